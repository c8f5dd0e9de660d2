using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Vehicles;

/// <summary>
/// A showroom camera circling its target. Dragging (the left mouse button, the touch) turns it,
/// the wheel zooms; left alone it drifts slowly round. Moves its object after every per-frame update.
/// </summary>
public sealed class OrbitCamera : Component
{
    /// <summary>What it circles.</summary>
    public Transform? target;

    /// <summary>Distance from the target, metres.</summary>
    public float distance = 6f;

    /// <summary>Zoom limits, metres.</summary>
    public float distanceMin = 3f, distanceMax = 12f;

    /// <summary>Drag speeds, degrees per pixel.</summary>
    public float xSpeed = 0.25f, ySpeed = 0.2f;

    /// <summary>Pitch limits, degrees.</summary>
    public float yMinLimit = 2f, yMaxLimit = 60f;

    /// <summary>Spin after letting go fades at this rate, per second.</summary>
    public float smoothTime = 3f;

    /// <summary>Turn per second while nobody drags, degrees (0 stands still).</summary>
    public float autoRotateSpeed = 8f;

    /// <summary>Height on the target it looks at, metres.</summary>
    public float lookHeight = 0.8f;

    /// <summary>Angles now, degrees.</summary>
    public float yaw = 35f, pitch = 15f;

    [NotCloned] float _velX, _velY, _idle;

    protected internal override void OnLateFrame()
    {
        if (target is null || !target.Object) return;
        float dt = MathF.Min(Clock.UnscaledDelta, 0.1f);
        if (Input.Input.GetMouseButton(MouseButton.Left))
        {
            var d = Input.Input.MouseDelta;
            _velX = d.X * xSpeed;
            _velY = d.Y * ySpeed;
            _idle = 0f;
        }
        else _idle += dt;
        float wheel = Input.Input.MouseWheel;
        if (wheel != 0f) distance = Math.Clamp(distance - wheel * 0.5f, distanceMin, distanceMax);

        yaw += _velX;
        pitch = Math.Clamp(pitch + _velY, yMinLimit, yMaxLimit);
        float decay = Math.Clamp(dt * smoothTime, 0f, 1f);
        _velX -= _velX * decay;
        _velY -= _velY * decay;
        if (_idle > 2f) yaw += autoRotateSpeed * dt;

        float ry = yaw * MathF.PI / 180f, rp = pitch * MathF.PI / 180f;
        var look = target.Position + Vector3.UnitY * lookHeight;
        var pos = look - new Vector3(MathF.Sin(ry) * MathF.Cos(rp), -MathF.Sin(rp), MathF.Cos(ry) * MathF.Cos(rp)) * distance;
        Transform.Position = pos;
        Transform.Rotation = Euler.LookRotation(look - pos, Vector3.UnitY);
    }
}
