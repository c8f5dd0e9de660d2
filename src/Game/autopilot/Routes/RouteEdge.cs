using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// A piece of road between two nodes: a polyline in world space (metres) that starts at the
/// <see cref="From"/> node and ends at the <see cref="To"/> node. A one-way road may only be
/// driven from <see cref="From"/> to <see cref="To"/>.
/// </summary>
public sealed class RouteEdge
{
    public RouteEdge(int from, int to, Vector3[] points, bool oneWay, float speedLimitKmh, string kind, float laneOffset = 0f)
    {
        LaneOffset = laneOffset;
        if (points.Length < 2) throw new ArgumentException("A road needs at least two points.", nameof(points));
        From = from;
        To = to;
        Points = points;
        OneWay = oneWay;
        SpeedLimitKmh = speedLimitKmh;
        Kind = kind;
        Cumulative = new float[points.Length];
        for (int i = 1; i < points.Length; i++) Cumulative[i] = Cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
    }

    public int From { get; }
    public int To { get; }

    /// <summary>The road's centre line from <see cref="From"/> to <see cref="To"/>, world space.</summary>
    public Vector3[] Points { get; }

    public bool OneWay { get; }

    /// <summary>Top speed on this road, km/h.</summary>
    public float SpeedLimitKmh { get; }

    /// <summary>What sort of road it is ("asphalt", "dirt", "track" ...); for the reader and the look.</summary>
    public string Kind { get; }

    /// <summary>How far right of the centre line a car drives, metres, in either direction (0: on the line).</summary>
    public float LaneOffset { get; }

    /// <summary>Distance along the road at each point, metres.</summary>
    public float[] Cumulative { get; }

    public float Length => Cumulative[^1];

    /// <summary>The closest point of the road to <paramref name="p"/> on the ground plane, and how far along it lies.</summary>
    public (Vector3 point, float along, float distance) Closest(Vector3 p)
    {
        Vector3 best = Points[0];
        float bestAlong = 0f, bestDist = float.MaxValue;
        for (int i = 0; i < Points.Length - 1; i++)
        {
            float t = RouteMath.ProjectFlat(Points[i], Points[i + 1], p);
            var q = Vector3.Lerp(Points[i], Points[i + 1], t);
            float d = RouteMath.FlatDistance(q, p);
            if (d < bestDist)
            {
                bestDist = d;
                best = q;
                bestAlong = Cumulative[i] + t * (Cumulative[i + 1] - Cumulative[i]);
            }
        }
        return (best, bestAlong, bestDist);
    }

    /// <summary>The point <paramref name="along"/> metres from the start.</summary>
    public Vector3 PointAt(float along)
    {
        along = Math.Clamp(along, 0f, Length);
        for (int i = 0; i < Points.Length - 1; i++)
        {
            float seg = Cumulative[i + 1] - Cumulative[i];
            if (along <= Cumulative[i + 1] || i == Points.Length - 2)
                return seg <= 1e-6f ? Points[i] : Vector3.Lerp(Points[i], Points[i + 1], (along - Cumulative[i]) / seg);
        }
        return Points[^1];
    }

    /// <summary>Where a car driving this way keeps <paramref name="along"/> metres from the start: the centre line moved right by <see cref="LaneOffset"/>.</summary>
    public Vector3 LanePoint(float along, bool forward)
    {
        var p = PointAt(along);
        if (LaneOffset == 0f) return p;
        var tangent = RouteMath.Flat(PointAt(along + 0.5f) - PointAt(along - 0.5f));
        if (!forward) tangent = -tangent;
        return p + Vector3.Cross(Vector3.UnitY, tangent) * LaneOffset;
    }

    /// <summary>Appends the road's points (in its lane) after one distance up to another, in driving order (either way).</summary>
    internal void AppendBetween(float fromAlong, float toAlong, List<Vector3> into, List<float> limits)
    {
        bool forward = fromAlong <= toAlong;
        if (forward)
        {
            for (int i = 0; i < Points.Length; i++)
                if (Cumulative[i] > fromAlong && Cumulative[i] < toAlong) Add(into, limits, LanePoint(Cumulative[i], true));
        }
        else
        {
            for (int i = Points.Length - 1; i >= 0; i--)
                if (Cumulative[i] < fromAlong && Cumulative[i] > toAlong) Add(into, limits, LanePoint(Cumulative[i], false));
        }
        Add(into, limits, LanePoint(toAlong, forward));

        void Add(List<Vector3> pts, List<float> lim, Vector3 p)
        {
            if (pts.Count > 0 && Vector3.DistanceSquared(pts[^1], p) < 1e-4f) return;
            pts.Add(p);
            lim.Add(SpeedLimitKmh);
        }
    }
}
