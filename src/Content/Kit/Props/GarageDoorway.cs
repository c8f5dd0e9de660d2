using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// The plateau garage's up-and-over door: an object named <see cref="Name"/> hinged at the top of
/// the opening, whose default clip swings the child <see cref="DoorName"/> up under the roof.
/// The door's collider is its child, so it moves with the clip.
/// </summary>
public static class GarageDoorway
{
    public const string Name = "garageAnimation";
    public const string DoorName = "GarageDoor";
    public const string ClipName = "GarageDoorOpen";
    public const string HingeName = "Hinge";
    public const float Duration = 1.6f;
    public const float OpenAngle = 88f;

    /// <summary>Hangs the door in the opening of a <see cref="PropKit.GarageShed"/> placed at <paramref name="shed"/>.</summary>
    public static SceneObject Build(Transform parent, PropPlacement shed)
    {
        var rotation = Euler.FromDegrees(0, shed.Heading, 0);
        var hinge = new Vector3(0, PropKit.GarageOpeningHeight, PropKit.GarageDepth * 0.5f - 0.4f);
        var o = new SceneObject(Name, parent);
        o.Transform.SetPositionAndRotation(shed.Position + Vector3.Transform(hinge, rotation), rotation);
        var pivot = new SceneObject(HingeName, o.Transform);
        var door = new SceneObject(DoorName, pivot.Transform);
        door.Transform.LocalPosition = new Vector3(0, -PropKit.GarageOpeningHeight * 0.5f, 0);
        var r = door.AddComponent<MeshRenderer>();
        r.Mesh = PropKit.Shared.GarageDoor;
        r.Material = PropKit.Material;
        var box = door.AddComponent<BoxCollider>();
        box.Size = new Vector3(PropKit.GarageOpening, PropKit.GarageOpeningHeight, 0.15f);
        var anim = o.AddComponent<Animation>();
        // Turning about the hinge's X axis swings the door's foot inwards and up.
        var clip = new AnimationClip(ClipName, Duration)
            .RotationEuler(HingeName, Interpolation.Smooth, (0f, Vector3.Zero), (Duration, new Vector3(OpenAngle, 0, 0)));
        anim.AddClip(clip);
        anim.Clip = clip;
        return o;
    }
}
