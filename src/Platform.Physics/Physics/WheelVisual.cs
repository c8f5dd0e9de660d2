using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// Places a wheel's visual mesh object from <see cref="WheelCollider.GetWorldPose"/> after every
/// frame's updates. <see cref="Target"/> is the mesh object (the first child of this object when
/// not set); it must not be the wheel collider's own object, whose position is the mount point.
/// </summary>
public sealed class WheelVisual : Component
{
    /// <summary>The wheel to follow (the one on this object when not set).</summary>
    public WheelCollider? Wheel;

    /// <summary>The visual object moved each frame.</summary>
    public Transform? Target;

    protected internal override void OnLateFrame()
    {
        var wheel = Wheel ?? GetComponent<WheelCollider>();
        if (wheel is null) return;
        var target = Target ?? (Transform.ChildCount > 0 ? Transform.GetChild(0) : null);
        if (target is null || target == wheel.Transform) return;
        wheel.GetWorldPose(out var pos, out var rot);
        target.SetPositionAndRotation(pos, rot);
    }
}
