using System.Numerics;

namespace Platform.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// A surface of revolution around Y from a profile given top to bottom; points on the axis
    /// (radius 0) close the ends. <paramref name="normals"/> are per profile point (radial, up).
    /// Repeated points make creases.
    /// </summary>
    public static void AddLathe(MeshBuilder b, IReadOnlyList<ProfilePoint> profile, IReadOnlyList<Vector2> normals, int segments)
    {
        segments = Math.Max(3, segments);
        int first = b.VertexCount;
        int ring = segments + 1;
        for (int k = 0; k < profile.Count; k++)
        {
            var p = profile[k];
            var n = normals[k];
            for (int s = 0; s <= segments; s++)
            {
                var (sin, cos) = Angle(s, segments);
                b.AddVertex(new Vector3(p.Radius * cos, p.Y, p.Radius * sin), new Vector3(n.X * cos, n.Y, n.X * sin),
                    new Vector2((float)s / segments, (float)k / (profile.Count - 1)));
            }
        }
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            ProfilePoint p = profile[k], q = profile[k + 1];
            if (p.Radius == q.Radius && p.Y == q.Y) continue;
            for (int s = 0; s < segments; s++)
            {
                int a = first + k * ring + s, bb = a + 1, d = a + ring, c = d + 1;
                var outward = BandNormal(p, q, s, segments);
                if (p.Radius > 0) Oriented(b, a, bb, c, outward);
                if (q.Radius > 0) Oriented(b, a, c, d, outward);
            }
        }
    }

    /// <summary>Like <see cref="AddLathe"/> but every face gets its own flat normal (faceted look).</summary>
    public static void AddFlatLathe(MeshBuilder b, IReadOnlyList<ProfilePoint> profile, int segments, Color color, float twist = 0)
    {
        segments = Math.Max(3, segments);
        for (int k = 0; k + 1 < profile.Count; k++)
        {
            ProfilePoint p = profile[k], q = profile[k + 1];
            if (p.Radius == q.Radius && p.Y == q.Y) continue;
            for (int s = 0; s < segments; s++)
            {
                Vector3 a = Point(p, s, segments, twist), bb = Point(p, s + 1, segments, twist);
                Vector3 c = Point(q, s + 1, segments, twist), d = Point(q, s, segments, twist);
                var outward = BandNormal(p, q, s, segments);
                if (p.Radius > 0 && q.Radius > 0)
                {
                    if (Vector3.Dot(Vector3.Cross(bb - a, c - a), outward) >= 0) b.AddFlatQuad(a, bb, c, d, color);
                    else b.AddFlatQuad(a, d, c, bb, color);
                }
                else if (p.Radius > 0) FlatOriented(b, a, bb, c, outward, color);
                else if (q.Radius > 0) FlatOriented(b, a, c, d, outward, color);
            }
        }
    }

    static Vector3 Point(ProfilePoint p, int s, int segments, float twist)
    {
        var (sin, cos) = Angle(s, segments, twist);
        return new Vector3(p.Radius * cos, p.Y, p.Radius * sin);
    }

    static (float sin, float cos) Angle(int s, int segments, float twist = 0)
    {
        if (s == segments && twist == 0) return (0, 1);
        float a = MathF.Tau * s / segments + twist;
        return MathF.SinCos(a);
    }

    /// <summary>Outward direction of the band between two profile points, at the middle of a segment.</summary>
    static Vector3 BandNormal(ProfilePoint p, ProfilePoint q, int s, int segments)
    {
        float dr = q.Radius - p.Radius, dy = q.Y - p.Y;
        var (sin, cos) = MathF.SinCos(MathF.Tau * (s + 0.5f) / segments);
        // The profile runs top to bottom on the +radius side, so (-dy, dr) points away from the solid.
        return new Vector3(-dy * cos, dr, -dy * sin);
    }

    static void Oriented(MeshBuilder b, int i0, int i1, int i2, Vector3 outward)
    {
        var face = b.FaceNormal(i0, i1, i2);
        if (Vector3.Dot(face, outward) >= 0) b.AddTriangle(i0, i1, i2);
        else b.AddTriangle(i0, i2, i1);
    }

    static void FlatOriented(MeshBuilder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 outward, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(c1 - a, c2 - a), outward) >= 0) b.AddFlatTriangle(a, c1, c2, color);
        else b.AddFlatTriangle(a, c2, c1, color);
    }
}
