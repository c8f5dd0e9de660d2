using System.Numerics;
using Platform.Core;

namespace Content.Kit;

/// <summary>Slowly circles a point, keeping above the ground and looking at the point (title and showcase views).</summary>
public sealed class OrbitCamera : Component
{
    public Vector3 Target { get; set; }
    /// <summary>Distance from the target on the ground plane (m).</summary>
    public float Radius { get; set; } = 80f;
    /// <summary>Height above the target (m).</summary>
    public float Height { get; set; } = 30f;
    /// <summary>Degrees per second (positive turns clockwise seen from above).</summary>
    public float Speed { get; set; } = 4f;
    /// <summary>Starting angle in degrees.</summary>
    public float Angle { get; set; }
    /// <summary>Ground height for clearance; null ignores the ground.</summary>
    public Func<float, float, float>? Ground { get; set; }
    /// <summary>Least height above the ground (m).</summary>
    public float Clearance { get; set; } = 6f;

    protected override void OnFirstFrame() => Place();

    protected override void OnFrame()
    {
        Angle += Speed * Clock.Delta;
        Place();
    }

    void Place()
    {
        float a = Angle * MathF.PI / 180f;
        var pos = Target + new Vector3(MathF.Sin(a) * Radius, Height, -MathF.Cos(a) * Radius);
        if (Ground is { } g) pos.Y = MathF.Max(pos.Y, g(pos.X, pos.Z) + Clearance);
        Transform.Position = pos;
        Transform.LookAt(Target);
    }
}
