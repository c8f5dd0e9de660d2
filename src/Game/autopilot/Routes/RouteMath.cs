using System.Numerics;

namespace Game.Autopilot;

/// <summary>Ground-plane sums the route planner and the drivers share (world space, metres, Y ignored).</summary>
public static class RouteMath
{
    public static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Where <paramref name="p"/> falls on the segment a-b, 0 to 1, on the ground plane.</summary>
    public static float ProjectFlat(Vector3 a, Vector3 b, Vector3 p)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float len2 = dx * dx + dz * dz;
        if (len2 < 1e-8f) return 0f;
        return Math.Clamp(((p.X - a.X) * dx + (p.Z - a.Z) * dz) / len2, 0f, 1f);
    }

    /// <summary>A direction flattened onto the ground and normalised (zero when it has no ground part).</summary>
    public static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        float len = v.Length();
        return len < 1e-6f ? Vector3.Zero : v / len;
    }
}
