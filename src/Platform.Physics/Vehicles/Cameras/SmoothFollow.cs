using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// A plain follow camera: stays <see cref="distance"/> behind and <see cref="height"/> above its
/// target, turning and rising smoothly, and looks at it. Moves its object after every
/// per-frame update.
/// </summary>
public sealed class SmoothFollow : Component
{
    /// <summary>What it follows.</summary>
    public Transform? target;

    /// <summary>Distance behind the target, metres (ground plane).</summary>
    public float distance = 10f;

    /// <summary>Height above the target, metres.</summary>
    public float height = 5f;

    /// <summary>How quickly the height follows, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>How quickly it swings round behind, per second.</summary>
    public float rotationDamping = 3f;

    /// <summary>Height on the target it looks at, metres.</summary>
    public float lookHeight = 1f;

    [NotCloned] bool _placed;

    protected internal override void OnActivate() => _placed = false;

    protected internal override void OnLateFrame()
    {
        if (target is null || !target.Object) return;
        float dt = MathF.Min(Clock.UnscaledDelta, 0.1f);
        var fwd = target.Forward;
        float wantedYaw = MathF.Atan2(fwd.X, fwd.Z);
        float wantedHeight = target.Position.Y + height;

        var offset = Transform.Position - target.Position;
        float yaw = MathF.Atan2(-offset.X, -offset.Z);
        float y = Transform.Position.Y;
        if (!_placed) { yaw = wantedYaw; y = wantedHeight; _placed = true; }
        else
        {
            float d = MathF.IEEERemainder(wantedYaw - yaw, MathF.Tau);
            yaw += d * Math.Clamp(rotationDamping * dt, 0f, 1f);
            y += (wantedHeight - y) * Math.Clamp(heightDamping * dt, 0f, 1f);
        }
        var pos = target.Position - new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw)) * distance;
        pos.Y = y;
        Transform.Position = pos;
        Transform.Rotation = Euler.LookRotation(target.Position + Vector3.UnitY * lookHeight - pos, Vector3.UnitY);
    }
}
