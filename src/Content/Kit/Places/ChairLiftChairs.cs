using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Kit.Places;

/// <summary>
/// Moves the chair lift's chairs round the cable loop at a steady speed, evenly spaced, each turned
/// to the way it travels. The chairs are the instances of the batch on the same object; every frame
/// rewrites their transforms in place.
/// </summary>
public sealed class ChairLiftChairs : Component
{
    Vector3[] _loop = [];
    float[] _along = [];
    float _offset;
    MeshInstances? _batch;

    /// <summary>The grips' closed path (world points, the first not repeated at the end).</summary>
    public Vector3[] Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            _along = new float[value.Length + 1];
            for (int i = 0; i < value.Length; i++) _along[i + 1] = _along[i] + Vector3.Distance(value[i], value[(i + 1) % value.Length]);
        }
    }

    /// <summary>Metres of cable between two chairs (rounded so they close the loop evenly).</summary>
    public float Spacing { get; set; } = 14f;

    /// <summary>Cable speed, m/s.</summary>
    public float Speed { get; set; } = 2f;

    /// <summary>Length of the loop, m.</summary>
    public float Length => _along.Length > 0 ? _along[^1] : 0f;

    /// <summary>How far (m) the first chair has gone round the loop from the bottom station.</summary>
    public float Offset => _offset;

    public int ChairCount { get; private set; }

    /// <summary>Where chair <paramref name="chair"/>'s grip is now (world).</summary>
    public Vector3 ChairPosition(int chair) => PointAt(DistanceOf(chair), out _);

    /// <summary>Sets up one instance per chair and puts them at their starting places.</summary>
    public void Place()
    {
        var batch = _batch = Object.GetComponent<MeshInstances>()!;
        ChairCount = Math.Max(1, (int)(Length / Spacing));
        batch.Transforms.Clear();
        for (int i = 0; i < ChairCount; i++) batch.Transforms.Add(Matrix4x4.Identity);
        Write(batch);
    }

    protected override void OnFrame()
    {
        if (_batch is null || ChairCount == 0 || Length <= 0f) return;
        _offset = (_offset + Speed * Clock.Delta) % Length;
        Write(_batch);
    }

    void Write(MeshInstances batch)
    {
        var origin = Transform.Position;
        var list = batch.Transforms;
        for (int i = 0; i < ChairCount && i < list.Count; i++)
        {
            var p = PointAt(DistanceOf(i), out var heading);
            list[i] = Matrix4x4.CreateFromQuaternion(Euler.FromDegrees(0, heading, 0)) * Matrix4x4.CreateTranslation(p - origin);
        }
        batch.MarkChanged();
    }

    float DistanceOf(int chair) => (_offset + chair * Length / ChairCount) % Length;

    // The point 's' metres round the loop and the heading (degrees) of the cable there.
    Vector3 PointAt(float s, out float heading)
    {
        int i = Array.BinarySearch(_along, s);
        if (i < 0) i = ~i - 1;
        i = Math.Clamp(i, 0, _loop.Length - 1);
        var a = _loop[i];
        var b = _loop[(i + 1) % _loop.Length];
        float span = _along[i + 1] - _along[i];
        float t = span > 1e-5f ? (s - _along[i]) / span : 0f;
        heading = MathF.Atan2(b.X - a.X, b.Z - a.Z) * 180f / MathF.PI;
        return Vector3.Lerp(a, b, t);
    }
}
