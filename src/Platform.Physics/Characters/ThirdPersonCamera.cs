using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Characters;

/// <summary>
/// The walking camera: orbits behind its target at a fixed distance. The mouse turns it while
/// the right button is held (or always, with <see cref="followMouse"/>), the right stick too.
/// A ray cast keeps it in front of walls and ground. Moves its object after every per-frame update.
/// </summary>
public sealed class ThirdPersonCamera : Component
{
    /// <summary>What it follows (the walker).</summary>
    public Transform? target;

    /// <summary>Distance from the target's head, metres.</summary>
    public float distance = 4.5f;

    /// <summary>Head height on the target, metres.</summary>
    public float height = 1.6f;

    /// <summary>Degrees per pixel of mouse movement.</summary>
    public float mouseSpeed = 0.25f;

    /// <summary>Degrees per second at full stick.</summary>
    public float stickSpeed = 150f;

    /// <summary>Turns with the mouse without holding a button.</summary>
    public bool followMouse;

    /// <summary>Pitch limits, degrees.</summary>
    public float minPitch = -25f, maxPitch = 65f;

    /// <summary>Angles now, degrees.</summary>
    public float yaw, pitch = 15f;

    [NotCloned] readonly RaycastHit[] _hits = new RaycastHit[16];

    protected internal override void OnLateFrame()
    {
        if (target is null || !target.Object) return;
        float dt = MathF.Min(Clock.UnscaledDelta, 0.1f);
        if (followMouse || Input.Input.GetMouseButton(MouseButton.Right))
        {
            var d = Input.Input.MouseDelta;
            yaw += d.X * mouseSpeed;
            pitch += d.Y * mouseSpeed;
        }
        if (Input.Input.GamepadConnected)
        {
            float sx = Input.Input.GetGamepadAxis(GamepadAxis.RightX), sy = Input.Input.GetGamepadAxis(GamepadAxis.RightY);
            if (MathF.Abs(sx) > Input.Input.DeadZone) yaw += sx * stickSpeed * dt;
            if (MathF.Abs(sy) > Input.Input.DeadZone) pitch += sy * stickSpeed * dt;
        }
        pitch = Math.Clamp(pitch, minPitch, maxPitch);
        float ry = yaw * MathF.PI / 180f, rp = pitch * MathF.PI / 180f;
        var head = target.Position + Vector3.UnitY * height;
        var back = new Vector3(-MathF.Sin(ry) * MathF.Cos(rp), MathF.Sin(rp), -MathF.Cos(ry) * MathF.Cos(rp));
        float dist = distance;
        int n = Physics.RaycastAll(head, back, _hits, distance);
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Collider.IsTrigger || h.Transform.IsChildOf(target)) continue;
            dist = MathF.Min(dist, MathF.Max(0.4f, h.Distance - 0.25f));
        }
        var pos = head + back * dist;
        Transform.Position = pos;
        Transform.Rotation = Euler.LookRotation(head - pos, Vector3.UnitY);
    }
}
