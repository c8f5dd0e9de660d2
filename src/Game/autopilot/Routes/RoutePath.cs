using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// A planned route to follow: points in driving order (world space), the speed limit of the
/// road leading to each point (km/h), the distance along the route at each point and how sharply
/// the route turns there (1/m). Built once when planned; following it allocates nothing.
/// </summary>
public sealed class RoutePath
{
    public RoutePath(IReadOnlyList<Vector3> points, IReadOnlyList<float> limitsKmh)
    {
        if (points.Count == 0) throw new ArgumentException("A route needs a point.", nameof(points));
        Points = points.ToArray();
        LimitsKmh = new float[Points.Length];
        for (int i = 0; i < Points.Length; i++) LimitsKmh[i] = i < limitsKmh.Count ? limitsKmh[i] : float.PositiveInfinity;
        Cumulative = new float[Points.Length];
        for (int i = 1; i < Points.Length; i++) Cumulative[i] = Cumulative[i - 1] + RouteMath.FlatDistance(Points[i - 1], Points[i]);
        Curvature = new float[Points.Length];
        // Judged over a few metres either side, so small kinks of a densely drawn road do not read as bends.
        for (int i = 1; i < Points.Length - 1; i++)
            Curvature[i] = TurnCurvature(PointAt(Cumulative[i] - CornerSpan), Points[i], PointAt(Cumulative[i] + CornerSpan));
    }

    /// <summary>A straight route from one point to another (no road known).</summary>
    public static RoutePath Straight(Vector3 from, Vector3 to, float limitKmh) => new([from, to], [limitKmh, limitKmh]);

    public Vector3[] Points { get; }

    /// <summary>Speed limit of the road that leads to each point, km/h.</summary>
    public float[] LimitsKmh { get; }

    /// <summary>Ground distance from the start at each point, metres.</summary>
    public float[] Cumulative { get; }

    /// <summary>How sharply the route bends at each point, 1/metres (0 at the ends).</summary>
    public float[] Curvature { get; }

    public float Length => Cumulative[^1];

    public Vector3 End => Points[^1];

    /// <summary>Segments shorter than this still count this long when a corner is judged, so one sharp vertex reads as a bend of a few metres' radius.</summary>
    public const float CornerSpan = 6f;

    /// <summary>
    /// Curvature at the middle of three points: the change of heading over the mean length of the
    /// two segments (each counted at most <see cref="CornerSpan"/>).
    /// </summary>
    public static float TurnCurvature(Vector3 a, Vector3 b, Vector3 c)
    {
        var d1 = RouteMath.Flat(b - a);
        var d2 = RouteMath.Flat(c - b);
        if (d1 == Vector3.Zero || d2 == Vector3.Zero) return 0f;
        float angle = MathF.Acos(Math.Clamp(Vector3.Dot(d1, d2), -1f, 1f));
        float l1 = MathF.Min(RouteMath.FlatDistance(a, b), CornerSpan);
        float l2 = MathF.Min(RouteMath.FlatDistance(b, c), CornerSpan);
        return angle / MathF.Max(0.5f, (l1 + l2) * 0.5f);
    }

    /// <summary>The point <paramref name="along"/> metres from the start (clamped to the route), searching from segment <paramref name="hint"/> on.</summary>
    public Vector3 PointAt(float along, int hint = 0)
    {
        if (along <= 0f) return Points[0];
        if (along >= Length) return Points[^1];
        for (int i = Math.Max(0, hint); i < Points.Length - 1; i++)
        {
            if (along > Cumulative[i + 1]) continue;
            float seg = Cumulative[i + 1] - Cumulative[i];
            return seg <= 1e-6f ? Points[i + 1] : Vector3.Lerp(Points[i], Points[i + 1], (along - Cumulative[i]) / seg);
        }
        return Points[^1];
    }

    /// <summary>
    /// The closest point of segments <paramref name="first"/> to <paramref name="last"/> to
    /// <paramref name="p"/> (ground plane): its segment and distance along the route.
    /// </summary>
    public (int segment, float along, float distance) Closest(Vector3 p, int first, int last)
    {
        if (Points.Length == 1) return (0, 0f, RouteMath.FlatDistance(Points[0], p));
        first = Math.Clamp(first, 0, Points.Length - 2);
        last = Math.Clamp(last, first, Points.Length - 2);
        int bestSeg = first;
        float bestAlong = 0f, bestDist = float.MaxValue;
        for (int i = first; i <= last; i++)
        {
            float t = RouteMath.ProjectFlat(Points[i], Points[i + 1], p);
            var q = Vector3.Lerp(Points[i], Points[i + 1], t);
            float d = RouteMath.FlatDistance(q, p);
            if (d < bestDist)
            {
                bestDist = d;
                bestSeg = i;
                bestAlong = Cumulative[i] + t * (Cumulative[i + 1] - Cumulative[i]);
            }
        }
        return (bestSeg, bestAlong, bestDist);
    }
}
