using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Keyframed motion of an object and its children: local position, rotation, scale and active
/// flag per child path, plus events at times. Times in seconds. Built in code, then shared
/// (read-only) by every player:
/// <code>new AnimationClip("Open").Position("Panel", Interpolation.Smooth, (0, a), (0.4f, b)).Event(0.4f, "Opened")</code>
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> _tracks = new();
    readonly List<AnimationEvent> _events = new();
    float _length;

    /// <param name="name">Name players look it up by.</param>
    /// <param name="length">Seconds; 0 means "the time of the last key or event".</param>
    public AnimationClip(string name, float length = 0f)
    {
        Name = name;
        _length = length;
    }

    public string Name { get; }

    /// <summary>Wrap mode a player uses unless its state overrides it.</summary>
    public WrapMode WrapMode { get; set; } = WrapMode.Once;

    /// <summary>Length in seconds.</summary>
    public float Length
    {
        get
        {
            if (_length > 0) return _length;
            float end = 0;
            foreach (var t in _tracks) end = Math.Max(end, t.EndTime);
            foreach (var e in _events) end = Math.Max(end, e.Time);
            return end;
        }
        set => _length = Math.Max(0, value);
    }

    public IReadOnlyList<ClipTrack> Tracks => _tracks;

    /// <summary>Events sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Keys of the local position of the object at <paramref name="path"/> ("" = the animated object).</summary>
    public AnimationClip Position(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        AddVectors(path, TrackProperty.Position, interpolation, keys);

    /// <summary>Keys of the local scale.</summary>
    public AnimationClip Scale(string path, Interpolation interpolation, params (float time, Vector3 value)[] keys) =>
        AddVectors(path, TrackProperty.Scale, interpolation, keys);

    /// <summary>Keys of the local rotation.</summary>
    public AnimationClip Rotation(string path, Interpolation interpolation, params (float time, Quaternion value)[] keys)
    {
        Array.Sort(keys, (a, b) => a.time.CompareTo(b.time));
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].time;
            var q = Quaternion.Normalize(keys[i].value);
            // Keep neighbours in the same hemisphere so smooth keys take the short way.
            if (i > 0 && Vector4.Dot(values[i - 1], new Vector4(q.X, q.Y, q.Z, q.W)) < 0) q = Quaternion.Negate(q);
            values[i] = new Vector4(q.X, q.Y, q.Z, q.W);
        }
        _tracks.Add(new ClipTrack(path, TrackProperty.Rotation, interpolation, times, values));
        return this;
    }

    /// <summary>Keys of the local rotation as Euler degrees (Z, then X, then Y).</summary>
    public AnimationClip RotationEuler(string path, Interpolation interpolation, params (float time, Vector3 degrees)[] keys)
    {
        var q = new (float, Quaternion)[keys.Length];
        for (int i = 0; i < keys.Length; i++) q[i] = (keys[i].time, Euler.FromDegrees(keys[i].degrees));
        return Rotation(path, interpolation, q);
    }

    /// <summary>Keys of the active flag (held until the next key).</summary>
    public AnimationClip Active(string path, params (float time, bool active)[] keys)
    {
        Array.Sort(keys, (a, b) => a.time.CompareTo(b.time));
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].time;
            values[i] = new Vector4(keys[i].active ? 1 : 0, 0, 0, 0);
        }
        _tracks.Add(new ClipTrack(path, TrackProperty.Active, Interpolation.Step, times, values));
        return this;
    }

    /// <summary>Calls a method by name on the animated object's components at a time.</summary>
    public AnimationClip Event(float time, string methodName, object? argument = null) =>
        AddEvent(new AnimationEvent(time, methodName, argument, null));

    /// <summary>Calls a handler with the animated object at a time.</summary>
    public AnimationClip Event(float time, Action<SceneObject> handler) =>
        AddEvent(new AnimationEvent(time, null, null, handler));

    AnimationClip AddEvent(AnimationEvent e)
    {
        int i = 0;
        while (i < _events.Count && _events[i].Time <= e.Time) i++;
        _events.Insert(i, e);
        return this;
    }

    AnimationClip AddVectors(string path, TrackProperty property, Interpolation interpolation, (float time, Vector3 value)[] keys)
    {
        Array.Sort(keys, (a, b) => a.time.CompareTo(b.time));
        var times = new float[keys.Length];
        var values = new Vector4[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            times[i] = keys[i].time;
            values[i] = new Vector4(keys[i].value, 0);
        }
        _tracks.Add(new ClipTrack(path, property, interpolation, times, values));
        return this;
    }

    public override string ToString() => $"{Name} ({Length:0.##} s)";
}
