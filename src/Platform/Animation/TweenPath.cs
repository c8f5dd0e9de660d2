using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// A smooth curve through points (centripetal Catmull-Rom), parameterised by distance: <see cref="PointOnPath"/>
/// at 0.5 is halfway along the length. World positions in metres.
/// </summary>
public sealed class TweenPath
{
    const int SamplesPerSegment = 24;
    readonly Vector3[] _points;
    readonly float[] _cumulative;
    readonly float _length;

    public TweenPath(params Vector3[] points)
    {
        if (points.Length == 0) throw new ArgumentException("A path needs at least one point.", nameof(points));
        _points = (Vector3[])points.Clone();
        int segments = Math.Max(1, _points.Length - 1);
        _cumulative = new float[segments * SamplesPerSegment + 1];
        var prev = Segment(0, 0);
        for (int i = 1; i < _cumulative.Length; i++)
        {
            int seg = (i - 1) / SamplesPerSegment;
            float u = (i - seg * SamplesPerSegment) / (float)SamplesPerSegment;
            var p = Segment(seg, u);
            _cumulative[i] = _cumulative[i - 1] + Vector3.Distance(prev, p);
            prev = p;
        }
        _length = _cumulative[^1];
    }

    /// <summary>A path through the current world positions of transforms.</summary>
    public static TweenPath Through(IReadOnlyList<Transform> points)
    {
        var p = new Vector3[points.Count];
        for (int i = 0; i < p.Length; i++) p[i] = points[i].Position;
        return new TweenPath(p);
    }

    public IReadOnlyList<Vector3> Points => _points;

    /// <summary>Length of the curve in metres.</summary>
    public float Length => _length;

    /// <summary>The point at fraction <paramref name="t"/> (0..1, clamped) of the path's length.</summary>
    public Vector3 PointOnPath(float t)
    {
        if (_points.Length == 1) return _points[0];
        if (_length <= 0) return _points[0];
        float s = Math.Clamp(t, 0f, 1f) * _length;
        int lo = 0, hi = _cumulative.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_cumulative[mid] <= s) lo = mid; else hi = mid;
        }
        float span = _cumulative[hi] - _cumulative[lo];
        float f = span > 0 ? (s - _cumulative[lo]) / span : 0f;
        float sample = lo + f;
        int seg = Math.Min((int)(sample / SamplesPerSegment), _points.Length - 2);
        float u = sample / SamplesPerSegment - seg;
        return Segment(seg, Math.Clamp(u, 0f, 1f));
    }

    /// <summary>The direction of travel at <paramref name="t"/> (unit length).</summary>
    public Vector3 DirectionAt(float t)
    {
        const float step = 0.002f;
        float a = Math.Clamp(t - step, 0f, 1f), b = Math.Clamp(t + step, 0f, 1f);
        var d = PointOnPath(b) - PointOnPath(a);
        return d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitZ;
    }

    /// <summary>The fraction of the length at which the path passes point <paramref name="index"/>.</summary>
    public float FractionAtPoint(int index)
    {
        if (_points.Length <= 1 || _length <= 0) return 0f;
        index = Math.Clamp(index, 0, _points.Length - 1);
        return _cumulative[index * SamplesPerSegment] / _length;
    }

    Vector3 Segment(int seg, float u)
    {
        int n = _points.Length;
        if (n == 1) return _points[0];
        var p1 = _points[seg];
        var p2 = _points[seg + 1];
        var p0 = seg > 0 ? _points[seg - 1] : 2 * p1 - p2;
        var p3 = seg + 2 < n ? _points[seg + 2] : 2 * p2 - p1;
        return Centripetal(p0, p1, p2, p3, u);
    }

    /// <summary>Centripetal Catmull-Rom: no loops or overshoot where neighbouring points are unevenly spaced.</summary>
    static Vector3 Centripetal(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        const float eps = 1e-4f;
        float t0 = 0;
        float t1 = t0 + MathF.Max(eps, MathF.Sqrt(Vector3.Distance(p0, p1)));
        float t2 = t1 + MathF.Max(eps, MathF.Sqrt(Vector3.Distance(p1, p2)));
        float t3 = t2 + MathF.Max(eps, MathF.Sqrt(Vector3.Distance(p2, p3)));
        float t = t1 + u * (t2 - t1);
        var a1 = (t1 - t) / (t1 - t0) * p0 + (t - t0) / (t1 - t0) * p1;
        var a2 = (t2 - t) / (t2 - t1) * p1 + (t - t1) / (t2 - t1) * p2;
        var a3 = (t3 - t) / (t3 - t2) * p2 + (t - t2) / (t3 - t2) * p3;
        var b1 = (t2 - t) / (t2 - t0) * a1 + (t - t0) / (t2 - t0) * a2;
        var b2 = (t3 - t) / (t3 - t1) * a2 + (t - t1) / (t3 - t1) * a3;
        return (t2 - t) / (t2 - t1) * b1 + (t - t1) / (t2 - t1) * b2;
    }
}
