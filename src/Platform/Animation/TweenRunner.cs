/*
 * Keeps tweens in a running list and spent records in a pool. Rent appends a record that the
 * caller then fills in; Run advances each active one through delay, Begin, easing and Apply, then
 * sweeps the inactive ones back to the pool. Cancelling or finishing only clears Active, so a
 * record stays in the list until that sweep. User callbacks run in the middle of the walk and may
 * start or cancel tweens.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Animation;

/// <summary>Advances tweens; records come from a pool so running tweens allocate nothing.</summary>
internal static class TweenRunner
{
    static readonly List<TweenRecord> _running = new();
    static readonly Stack<TweenRecord> _pool = new();
    static int _nextId;

    public static int Count
    {
        get
        {
            // Counts flags rather than taking the list's size, since ended records stay listed
            // until the next sweep.
            int n = 0;
            foreach (var r in _running) if (r.Active) n++;
            return n;
        }
    }

    public static TweenRecord Rent()
    {
        AnimationSystem.EnsureInstalled();
        var r = _pool.Count > 0 ? _pool.Pop() : new TweenRecord();
        r.Clear();
        // A fresh number per rental makes handles from the record's previous use fail their Id
        // check.
        r.Id = ++_nextId;
        r.Active = true;
        _running.Add(r);
        return r;
    }

    /// <summary>
    /// Only flags the record: removing it here would shift the list while Run may be walking it.
    /// </summary>
    public static void Cancel(TweenRecord r) => r.Active = false;

    public static void Cancel(Transform t)
    {
        foreach (var r in _running) if (r.Active && ReferenceEquals(r.Target, t)) r.Active = false;
    }

    public static bool IsTweening(Transform t)
    {
        foreach (var r in _running) if (r.Active && ReferenceEquals(r.Target, t)) return true;
        return false;
    }

    public static void Clear()
    {
        foreach (var r in _running) { r.Clear(); _pool.Push(r); }
        _running.Clear();
    }

    public static void Run(float scaled, float real)
    {
        // The count is fixed up front, so a tween started by a callback lands past n and first
        // advances on the next Run.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var r = _running[i];
            if (!r.Active) continue;
            // A destroyed target ends the tween without calling OnComplete.
            if (r.Target is not null && !r.Target.Object) { r.Active = false; continue; }
            float dt = r.Unscaled ? real : scaled;
            if (r.Delay > 0)
            {
                r.Delay -= dt;
                if (r.Delay > 0) continue;
                // Time left over after the delay counts towards the tween: a delay of 0.1 with a
                // step of 0.25 leaves -0.15, so it starts 0.15 s in.
                dt = -r.Delay;
                r.Delay = 0;
            }
            // Begin comes after the delay, so the start value includes movement made while
            // waiting.
            if (!r.Started) Begin(r);
            r.Elapsed += dt;
            // Frame times summed in floats fall a hair short of whole seconds: count that as done.
            float t = r.Duration > 0 && r.Elapsed < r.Duration - 1e-5f ? r.Elapsed / r.Duration : 1f;
            Apply(r, Easing.Evaluate(r.Ease, t));
            // Active is tested again because the OnValue callback inside Apply may have cancelled
            // this tween, and then its end must not be called.
            if (t >= 1f && r.Active)
            {
                var done = r.OnComplete;
                // Cleared before the handler runs, so the handler already sees this tween as
                // ended; the record is not pooled yet, so a tween started there gets a different
                // one.
                r.Active = false;
                if (done is not null)
                {
                    // An exception is logged here so that it does not stop the remaining tweens or
                    // the sweep.
                    try { done(); }
                    catch (Exception e) { Log.Error($"Tween end handler: {e}"); }
                }
            }
        }
        // Return finished records to the pool, keeping the order of the rest.
        int w = 0;
        // Reads the full current count, not n, so tweens added during the walk are kept.
        for (int i = 0; i < _running.Count; i++)
        {
            var r = _running[i];
            if (r.Active) _running[w++] = r;
            else { r.Clear(); _pool.Push(r); }
        }
        _running.RemoveRange(w, _running.Count - w);
    }

    /// <summary>The exact end values, free of rounding.</summary>
    static void Finish(TweenRecord r, Transform? t)
    {
        switch (r.Kind)
        {
            case TweenKind.Value: r.OnValue?.Invoke(r.ToValue); return;
            case TweenKind.Move: t!.Position = r.ToPosition; return;
            case TweenKind.MoveLocal: t!.LocalPosition = r.ToPosition; return;
            case TweenKind.Scale: t!.LocalScale = r.ToPosition; return;
            case TweenKind.Rotate: t!.Rotation = r.ToRotation; return;
            case TweenKind.RotateLocal: t!.LocalRotation = r.ToRotation; return;
            case TweenKind.MoveRotate: t!.SetPositionAndRotation(r.ToPosition, r.ToRotation); return;
        }
    }

    /// <summary>
    /// Value and Path need nothing read here: their start comes from the caller or the path itself.
    /// </summary>
    static void Begin(TweenRecord r)
    {
        r.Started = true;
        var t = r.Target;
        if (t is null) return;
        switch (r.Kind)
        {
            case TweenKind.Move: r.FromPosition = t.Position; break;
            case TweenKind.MoveLocal: r.FromPosition = t.LocalPosition; break;
            case TweenKind.Rotate: r.FromRotation = t.Rotation; break;
            case TweenKind.RotateLocal: r.FromRotation = t.LocalRotation; break;
            case TweenKind.Scale: r.FromPosition = t.LocalScale; break;
            case TweenKind.MoveRotate: r.FromPosition = t.Position; r.FromRotation = t.Rotation; break;
        }
    }

    static void Apply(TweenRecord r, float e)
    {
        var t = r.Target;
        // Path is left out because it has no stored end position; PointOnPath gives its end.
        if (e == 1f && r.Kind != TweenKind.Path) { Finish(r, t); return; }
        switch (r.Kind)
        {
            case TweenKind.Value:
                // From 10 to 20 at e = 0.25 hands over 12.5.
                r.OnValue?.Invoke(r.FromValue + (r.ToValue - r.FromValue) * e);
                return;
            case TweenKind.Move: t!.Position = Vector3.Lerp(r.FromPosition, r.ToPosition, e); return;
            case TweenKind.MoveLocal: t!.LocalPosition = Vector3.Lerp(r.FromPosition, r.ToPosition, e); return;
            case TweenKind.Scale: t!.LocalScale = Vector3.Lerp(r.FromPosition, r.ToPosition, e); return;
            case TweenKind.Rotate: t!.Rotation = Quaternion.Slerp(r.FromRotation, r.ToRotation, e); return;
            case TweenKind.RotateLocal: t!.LocalRotation = Quaternion.Slerp(r.FromRotation, r.ToRotation, e); return;
            case TweenKind.MoveRotate:
                t!.SetPositionAndRotation(Vector3.Lerp(r.FromPosition, r.ToPosition, e), Quaternion.Slerp(r.FromRotation, r.ToRotation, e));
                return;
            case TweenKind.Path:
                var path = r.Path!;
                // PointOnPath clamps e to 0..1, so easing beyond that range stays at the path's
                // ends.
                t!.Position = path.PointOnPath(e);
                if (r.Orient) t.Rotation = Euler.LookRotation(path.DirectionAt(e), Vector3.UnitY);
                return;
        }
    }
}
