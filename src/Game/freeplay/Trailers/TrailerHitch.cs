using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>
/// A mission trailer: its own rigid body on wheels, hinged about the vertical at the jeep's tow
/// hitch so it follows the jeep through the physics like a real trailer.
/// </summary>
public sealed class TrailerHitch : Component
{
    /// <summary>The tip of the tow bar, this object's local space; it sits on the jeep's hitch.</summary>
    public Vector3 towBarTip = new(0, 0.55f, 1.9f);
    /// <summary>The hinge to the jeep; built on the object with the trailer.</summary>
    public HingeJoint? hitch;

    /// <summary>Where the hitch is on a jeep, in the jeep's local space: just behind its body, at bumper height.</summary>
    public static Vector3 HitchPointOf(SceneObject jeep)
    {
        var body = jeep.Transform.FindChild("Body")?.Object.GetComponent<BoxCollider>();
        if (body is null) return new Vector3(0, 0.55f, -2.6f);
        var c = body.Transform.LocalPosition + body.Center;
        return new Vector3(0, c.Y - body.Size.Y * 0.5f + 0.1f, c.Z - body.Size.Z * 0.5f - 0.25f);
    }

    /// <summary>
    /// Shows the trailer of that index behind the free-roam jeep and hitches it. The jeep has just
    /// been sent to <paramref name="jeepPose"/> and gets there on the next physics step, so the
    /// trailer is lined up with that pose rather than with where the jeep still stands.
    /// </summary>
    public static void PutBehindJeep(int index, Transform? jeepPose)
    {
        var gm = GameManager.instance;
        if (gm is null || index < 0 || index >= gm.trailers.Length || gm.trailers[index] is not { } trailer || gm.Jeep is not { } jeep) return;
        trailer.GetComponent<TrailerHitch>()?.HitchTo(jeep, jeepPose?.Position ?? jeep.Transform.Position, jeepPose?.Rotation ?? jeep.Transform.Rotation);
        if (gm.chase_Cam is { } cam)
        {
            cam.distance = FreeModeScript.TrailerCamDistance;
            cam.height = FreeModeScript.TrailerCamHeight;
        }
    }

    /// <summary>
    /// Puts the trailer at the jeep's hitch, lined up with it and at rest, then hinges it there
    /// once the jeep has arrived at its pose (two physics steps later), so the hinge is built
    /// between two bodies that already sit where it expects them.
    /// </summary>
    public void HitchTo(SceneObject jeep, Vector3 jeepPosition, Quaternion rotation)
    {
        hitch ??= GetComponent<HingeJoint>();
        Object.SetActive(false);
        if (hitch is not null) hitch.Enabled = false;
        Place(jeep, jeepPosition, rotation);
        Object.SetActive(true);
        StartSequence(HitchWhenArrived(jeep));
    }

    void Place(SceneObject jeep, Vector3 jeepPosition, Quaternion rotation)
    {
        var tip = jeepPosition + Vector3.Transform(HitchPointOf(jeep), rotation);
        var position = tip - Vector3.Transform(towBarTip, rotation);
        Transform.SetPositionAndRotation(position, rotation);
        if (GetComponent<Rigidbody>() is not { } body) return;
        body.Position = position;
        body.Rotation = rotation;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    IEnumerator<Wait?> HitchWhenArrived(SceneObject jeep)
    {
        yield return Wait.PhysicsStep;
        yield return Wait.PhysicsStep;
        if (!jeep) yield break;
        Place(jeep, jeep.Transform.Position, jeep.Transform.Rotation);
        if (hitch is null) yield break;
        hitch.Anchor = towBarTip;
        hitch.Axis = Vector3.UnitY;
        hitch.ConnectedBody = jeep.GetComponent<Rigidbody>();
        hitch.Enabled = true;
    }
}
