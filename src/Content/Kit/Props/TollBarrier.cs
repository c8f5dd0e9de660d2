using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// A lane barrier: the post (instanced), and an object carrying the clip <see cref="ClipName"/>
/// that swings its "Arm" up (forwards) and down again (speed -1). The arm's blocking box is its
/// child, named <see cref="ColliderName"/> on the booth lane's barrier and <see cref="OtherColliderName"/> elsewhere,
/// so a search by name finds the one the story hides.
/// </summary>
public static class TollBarrier
{
    public const string ClipName = "Tool_anim";
    public const string ArmName = "Arm";
    public const string ColliderName = "toolCollider";
    public const string OtherColliderName = "BarrierCollider";
    /// <summary>How far the arm turns up (degrees).</summary>
    public const float OpenAngle = 82f;
    /// <summary>Seconds the arm takes to open or close.</summary>
    public const float Duration = 1f;

    /// <summary>
    /// Builds a barrier whose post stands at <paramref name="post"/> (world, on the ground) and whose
    /// arm reaches across the lane to the post's right seen along <paramref name="heading"/>.
    /// Closed blocks the lane; open leaves the arm up and its collider off.
    /// </summary>
    public static SceneObject Build(Transform parent, PropSet props, string name, Vector3 post, float heading, bool closed, string colliderName = OtherColliderName)
    {
        var kit = PropKit.Shared;
        props.Place(kit.BarrierPost, post, heading);
        var o = new SceneObject(name, parent);
        o.Transform.SetPositionAndRotation(post + new Vector3(0, PropKit.BarrierHingeHeight, 0), Euler.FromDegrees(0, heading, 0));
        var arm = new SceneObject(ArmName, o.Transform);
        var r = arm.AddComponent<MeshRenderer>();
        r.Mesh = kit.BarrierArm;
        r.Material = PropKit.Material;
        var block = new SceneObject(colliderName, arm.Transform);
        var box = block.AddComponent<BoxCollider>();
        box.Center = new Vector3(PropKit.BarrierLength * 0.5f, 0, 0);
        box.Size = new Vector3(PropKit.BarrierLength, 0.4f, 0.3f);

        var anim = o.AddComponent<Animation>();
        var clip = new AnimationClip(ClipName, Duration)
            .RotationEuler(ArmName, Interpolation.Smooth, (0f, Vector3.Zero), (Duration, new Vector3(0, 0, OpenAngle)));
        anim.AddClip(clip);
        anim.Clip = clip;
        if (!closed)
        {
            arm.Transform.LocalRotation = Euler.FromDegrees(0, 0, OpenAngle);
            block.SetActive(false);
        }
        return o;
    }

    /// <summary>Plays the barrier open (forwards) or closed (backwards from the end).</summary>
    public static void Play(Animation barrier, bool open)
    {
        barrier[ClipName].Speed = open ? 1f : -1f;
        barrier.Play(ClipName);
    }
}
