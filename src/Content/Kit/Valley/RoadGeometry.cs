using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>Small polyline helpers shared by the road builder, the terrain carver and traffic lanes.</summary>
public static class RoadGeometry
{
    /// <summary>Flat (X/Z) unit direction at point i of a polyline: the average of the segments either side.</summary>
    public static Vector2 Direction(ReadOnlySpan<Vector3> p, int i)
    {
        var a = p[Math.Max(0, i - 1)];
        var b = p[Math.Min(p.Length - 1, i + 1)];
        var d = new Vector2(b.X - a.X, b.Z - a.Z);
        return d.LengthSquared() < 1e-8f ? Vector2.UnitY : Vector2.Normalize(d);
    }

    /// <summary>Right-hand side of a flat direction (X east, Z north: heading north, right is east).</summary>
    public static Vector2 Right(Vector2 d) => new(d.Y, -d.X);

    /// <summary>The polyline moved sideways by <paramref name="offset"/> metres (+ to the right), heights kept.</summary>
    public static Vector3[] Offset(ReadOnlySpan<Vector3> p, float offset)
    {
        var result = new Vector3[p.Length];
        for (int i = 0; i < p.Length; i++)
        {
            var r = Right(Direction(p, i)) * offset;
            result[i] = new Vector3(p[i].X + r.X, p[i].Y, p[i].Z + r.Y);
        }
        return result;
    }

    /// <summary>Points every <paramref name="step"/> metres or closer along the polyline, the corners kept.</summary>
    public static List<Vector3> Resample(ReadOnlySpan<Vector3> p, float step)
    {
        var result = new List<Vector3>(p.Length * 4);
        for (int i = 0; i < p.Length - 1; i++)
        {
            float len = Vector3.Distance(p[i], p[i + 1]);
            int n = Math.Max(1, (int)MathF.Ceiling(len / step));
            for (int k = 0; k < n; k++) result.Add(Vector3.Lerp(p[i], p[i + 1], k / (float)n));
        }
        if (p.Length > 0) result.Add(p[^1]);
        return result;
    }

    /// <summary>
    /// Rounds the corners of a polyline: each inner corner is replaced by a short arc-like run of
    /// points (quadratic curve through the corner's neighbourhood), so roads bend instead of kinking.
    /// </summary>
    public static Vector3[] RoundCorners(ReadOnlySpan<Vector3> p, float radius, bool loop = false)
    {
        if (p.Length < 3) return p.ToArray();
        var result = new List<Vector3>(p.Length * 8);
        int n = p.Length;
        for (int i = 0; i < n; i++)
        {
            bool end = !loop && (i == 0 || i == n - 1);
            if (end) { result.Add(p[i]); continue; }
            var prev = p[(i - 1 + n) % n];
            var next = p[(i + 1) % n];
            var c = p[i];
            float r = MathF.Min(radius, MathF.Min(Vector3.Distance(prev, c), Vector3.Distance(c, next)) * 0.45f);
            var a = c + Vector3.Normalize(prev - c) * r;
            var b = c + Vector3.Normalize(next - c) * r;
            const int Steps = 6;
            for (int k = 0; k <= Steps; k++)
            {
                float t = k / (float)Steps;
                var q = (1 - t) * (1 - t) * a + 2 * (1 - t) * t * c + t * t * b;
                // Heights run straight to the corner's height and on, so a road keeps the height of the place it bends at.
                q.Y = t < 0.5f ? a.Y + (c.Y - a.Y) * 2 * t : c.Y + (b.Y - c.Y) * (2 * t - 1);
                result.Add(q);
            }
        }
        return result.ToArray();
    }

    /// <summary>Distance (flat) from point q to segment a-b, and the fraction along it of the nearest point.</summary>
    public static float SegmentDistance(Vector2 q, Vector2 a, Vector2 b, out float t)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        t = len2 < 1e-8f ? 0f : Math.Clamp(Vector2.Dot(q - a, ab) / len2, 0f, 1f);
        return Vector2.Distance(q, a + ab * t);
    }

    /// <summary>Flat distance from q to the polyline and the height of the line at the nearest point.</summary>
    public static float Distance(ReadOnlySpan<Vector3> p, Vector2 q, out float height)
    {
        float best = float.MaxValue;
        height = p.Length > 0 ? p[0].Y : 0;
        for (int i = 0; i < p.Length - 1; i++)
        {
            float d = SegmentDistance(q, new Vector2(p[i].X, p[i].Z), new Vector2(p[i + 1].X, p[i + 1].Z), out float t);
            if (d < best) { best = d; height = p[i].Y + (p[i + 1].Y - p[i].Y) * t; }
        }
        return best;
    }
}
