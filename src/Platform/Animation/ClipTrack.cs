using System.Numerics;

namespace Platform.Animation;

/// <summary>
/// One animated property of one object of a clip: the child path below the animated object
/// ("" for the object itself), the property and its keys. Vector values use X, Y, Z; rotations
/// are quaternions in X, Y, Z, W; the active flag is X.
/// </summary>
public sealed class ClipTrack
{
    internal ClipTrack(string path, TrackProperty property, Interpolation interpolation, float[] times, Vector4[] values)
    {
        Path = path;
        Property = property;
        Interpolation = interpolation;
        Times = times;
        Values = values;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public Interpolation Interpolation { get; }
    public float[] Times { get; }
    public Vector4[] Values { get; }

    public float EndTime => Times.Length == 0 ? 0 : Times[^1];

    /// <summary>The value at a time in seconds (held before the first and after the last key).</summary>
    public Vector4 Evaluate(float time)
    {
        int n = Times.Length;
        if (n == 0) return default;
        if (n == 1 || time <= Times[0]) return Values[0];
        if (time >= Times[n - 1]) return Values[n - 1];
        int i = Array.BinarySearch(Times, time);
        if (i >= 0) return Values[i];
        int hi = ~i, lo = hi - 1;
        float span = Times[hi] - Times[lo];
        float u = span > 0 ? (time - Times[lo]) / span : 1f;
        if (Interpolation == Interpolation.Step) return Values[lo];
        if (Property == TrackProperty.Active) return Values[lo];
        if (Property == TrackProperty.Rotation)
        {
            if (Interpolation == Interpolation.Smooth) u = u * u * (3f - 2f * u);
            var a = ToQuaternion(Values[lo]);
            var b = ToQuaternion(Values[hi]);
            var q = Quaternion.Slerp(a, b, u);
            return new Vector4(q.X, q.Y, q.Z, q.W);
        }
        if (Interpolation == Interpolation.Linear) return Vector4.Lerp(Values[lo], Values[hi], u);
        var p0 = lo > 0 ? Values[lo - 1] : 2 * Values[lo] - Values[hi];
        var p3 = hi < n - 1 ? Values[hi + 1] : 2 * Values[hi] - Values[lo];
        return CatmullRom(p0, Values[lo], Values[hi], p3, u);
    }

    internal static Vector4 CatmullRom(Vector4 p0, Vector4 p1, Vector4 p2, Vector4 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    internal static Quaternion ToQuaternion(Vector4 v) => Quaternion.Normalize(new Quaternion(v.X, v.Y, v.Z, v.W));
}
