using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The visible volume of a camera as six inward-facing world planes, plus the eye and the draw
/// distance (metres): anything farther from the eye than that is outside.
/// </summary>
public readonly struct Frustum
{
    readonly Plane _left, _right, _bottom, _top, _near, _far;

    public Vector3 Eye { get; }
    public float DrawDistance { get; }

    Frustum(Plane l, Plane r, Plane b, Plane t, Plane n, Plane f, Vector3 eye, float drawDistance)
    {
        _left = l; _right = r; _bottom = b; _top = t; _near = n; _far = f;
        Eye = eye;
        DrawDistance = drawDistance;
    }

    /// <summary>From a world-to-clip matrix (row vectors, depth 0..1 like <see cref="Camera.Perspective"/>).</summary>
    public static Frustum FromViewProjection(in Matrix4x4 m, Vector3 eye, float drawDistance)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum(P(c4 + c1), P(c4 - c1), P(c4 + c2), P(c4 - c2), P(c3), P(c4 - c3), eye, drawDistance);
    }

    static Plane P(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    /// <summary>Sphere test (world centre, radius in metres).</summary>
    public bool IsVisible(Vector3 center, float radius)
    {
        if (Vector3.DistanceSquared(center, Eye) > Sq(DrawDistance + radius)) return false;
        return Dist(_left, center) >= -radius && Dist(_right, center) >= -radius
            && Dist(_bottom, center) >= -radius && Dist(_top, center) >= -radius
            && Dist(_near, center) >= -radius && Dist(_far, center) >= -radius;
    }

    public bool IsVisible(in Bounds b) => Classify(b) != CullResult.Outside;

    /// <summary>Box test: fully inside, straddling a plane, or outside (also when all of it is beyond the draw distance).</summary>
    public CullResult Classify(in Bounds b)
    {
        var closest = Vector3.Clamp(Eye, b.Min, b.Max);
        if (Vector3.DistanceSquared(closest, Eye) > Sq(DrawDistance)) return CullResult.Outside;
        var result = CullResult.Inside;
        if (!Side(_left, b, ref result) || !Side(_right, b, ref result) || !Side(_bottom, b, ref result)
            || !Side(_top, b, ref result) || !Side(_near, b, ref result) || !Side(_far, b, ref result))
            return CullResult.Outside;
        if (result == CullResult.Inside)
        {
            // The far corner must also be within the draw distance to count as fully inside.
            var far = new Vector3(
                Eye.X < b.Center.X ? b.Max.X : b.Min.X,
                Eye.Y < b.Center.Y ? b.Max.Y : b.Min.Y,
                Eye.Z < b.Center.Z ? b.Max.Z : b.Min.Z);
            if (Vector3.DistanceSquared(far, Eye) > Sq(DrawDistance)) result = CullResult.Intersecting;
        }
        return result;
    }

    static bool Side(in Plane p, in Bounds b, ref CullResult result)
    {
        float r = MathF.Abs(p.Normal.X) * b.Extents.X + MathF.Abs(p.Normal.Y) * b.Extents.Y + MathF.Abs(p.Normal.Z) * b.Extents.Z;
        float d = Dist(p, b.Center);
        if (d < -r) return false;
        if (d < r) result = CullResult.Intersecting;
        return true;
    }

    static float Dist(in Plane p, Vector3 v) => Vector3.Dot(p.Normal, v) + p.D;
    static float Sq(float v) => v * v;
}
