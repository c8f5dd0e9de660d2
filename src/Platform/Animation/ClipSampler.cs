/*
 * Binds clip tracks to transforms, writes their values at a given time, and fires clip events.
 * Bind resolves each track's path once into an array parallel to the clip's tracks, which the
 * caller keeps and hands to Sample on later frames. FireEvents works on a window of time instead,
 * and passes each due event to its handler or, by method name, to SendMessage, which looks methods
 * up by reflection through a shared cache.
 */
using System.Numerics;
using System.Reflection;
using Platform.Core;

namespace Platform.Animation;

/// <summary>Applies a clip's pose at a time to an object tree, and fires its events.</summary>
internal static class ClipSampler
{
    /// <summary>
    /// Keyed by runtime type and method name. A null value records that the type has no such
    /// method, so the search is not repeated. Find locks it on each access.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> _methods = new();

    /// <summary>The transforms a clip's tracks drive below <paramref name="root"/>, one per track (null when the path is absent).</summary>
    public static Transform?[] Bind(Transform root, AnimationClip clip)
    {
        var tracks = clip.Tracks;
        var result = new Transform?[tracks.Count];
        for (int i = 0; i < tracks.Count; i++)
            result[i] = tracks[i].Path.Length == 0 ? root : root.FindChild(tracks[i].Path);
        return result;
    }

    public static void Sample(AnimationClip clip, Transform?[] bound, float time)
    {
        var tracks = clip.Tracks;
        // A track added to the clip after binding has no slot in the array, so the second test
        // skips it.
        for (int i = 0; i < tracks.Count && i < bound.Length; i++)
        {
            var t = bound[i];
            if (t is null || !t.Object) continue;
            var track = tracks[i];
            var v = track.Evaluate(time);
            switch (track.Property)
            {
                case TrackProperty.Position: t.LocalPosition = new Vector3(v.X, v.Y, v.Z); break;
                case TrackProperty.Scale: t.LocalScale = new Vector3(v.X, v.Y, v.Z); break;
                case TrackProperty.Rotation: t.LocalRotation = ClipTrack.ToQuaternion(v); break;
                case TrackProperty.Active:
                    // Active keys are stored as 1 or 0 in X, so 0.5 splits them.
                    bool on = v.X >= 0.5f;
                    // SetActive is called only on a change, not on every sampled frame.
                    if (t.Object.ActiveSelf != on) t.Object.SetActive(on);
                    break;
            }
        }
    }

    /// <summary>
    /// Fires events whose time lies in the window swept from <paramref name="from"/> to
    /// <paramref name="to"/> (either direction). The start of the window counts only when
    /// <paramref name="includeStart"/> (the first frame after Play).
    /// </summary>
    public static void FireEvents(AnimationClip clip, SceneObject target, float from, float to, bool includeStart)
    {
        var events = clip.Events;
        if (events.Count == 0) return;
        // The window leaves out its start and includes its end, so adjoining windows fire an event
        // once: one at 0.4 fires for 0.3 to 0.4 but not for 0.4 to 0.5.
        if (to >= from)
        {
            for (int i = 0; i < events.Count; i++)
            {
                float t = events[i].Time;
                if ((t > from || (includeStart && t == from)) && t <= to) Fire(events[i], target);
            }
        }
        else
        {
            // Playing backwards walks the sorted list from its end, so a sweep from 1.0 to 0.5
            // fires an event at 0.9 before one at 0.6.
            for (int i = events.Count - 1; i >= 0; i--)
            {
                float t = events[i].Time;
                if ((t < from || (includeStart && t == from)) && t >= to) Fire(events[i], target);
            }
        }
    }

    static void Fire(AnimationEvent e, SceneObject target)
    {
        // Tested per event, because an earlier one in the same window may have destroyed the
        // object.
        if (!target) return;
        if (e.Handler is not null)
        {
            // A throwing handler is logged here so the remaining events still fire.
            try { e.Handler(target); }
            catch (Exception ex) { Log.Error($"Animation event on '{target.Name}': {ex}"); }
            return;
        }
        if (e.MethodName is null) return;
        SendMessage(target, e.MethodName, e.Argument);
    }

    /// <summary>Calls a method by name on each component of the object that has one.</summary>
    public static void SendMessage(SceneObject target, string method, object? argument)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c) continue;
            var m = Find(c.GetType(), method);
            if (m is null) continue;
            try
            {
                var ps = m.GetParameters();
                m.Invoke(c, ps.Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException ex)
            {
                // Invoke wraps what the called method throws, so the inner exception holds the
                // real error.
                Log.Error($"{c.GetType().Name}.{method} on '{target.Name}' (animation event): {ex.InnerException}");
            }
        }
    }

    static MethodInfo? Find(Type type, string name)
    {
        lock (_methods)
        {
            if (_methods.TryGetValue((type, name), out var m)) return m;
            m = null;
            // Walks from the runtime type up to its bases, one level at a time, so the most
            // derived match wins and private methods declared on a base class are found too.
            for (var t = type; t is not null && m is null; t = t.BaseType)
            {
                foreach (var candidate in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (candidate.Name != name || candidate.GetParameters().Length > 1) continue;
                    m = candidate;
                    break;
                }
            }
            _methods[(type, name)] = m;
            return m;
        }
    }
}
