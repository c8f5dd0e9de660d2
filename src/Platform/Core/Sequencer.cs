/*
 * Steps each running sequence's enumerator from one yielded wait to the next. Start runs a routine
 * up to its first wait, then Engine.RunFrame drives the rest through RunPhysics after each physics
 * step and RunFrame after the per-frame calls. Stopping only marks a sequence done and sets a
 * flag; its entry stays in the shared list until Compact runs at the end of RunFrame, so indexes
 * stay valid while routines start or stop others mid-loop.
 */
namespace Platform.Core;

/// <summary>Runs resumable sequences: after the per-frame calls, and after physics steps for physics waits.</summary>
internal static class Sequencer
{
    static readonly List<Sequence?> _running = new(128);
    static bool _holes;

    public static int Count => _running.Count;

    public static void Reset()
    {
        _running.Clear();
        _holes = false;
    }

    public static Sequence Start(Component owner, IEnumerator<Wait?> routine)
    {
        var seq = new Sequence(owner, routine);
        if (owner.Destroyed || !owner.Object.HierarchyActive)
        {
            Log.Warn($"Sequence not started: '{owner.Object.Name}' is inactive.");
            seq.IsDone = true;
            return seq;
        }
        (owner.Sequences ??= new List<Sequence>(2)).Add(seq);
        _running.Add(seq);
        // Runs the routine's first part inside Start, so a routine that never yields is already
        // done when the caller receives it.
        Advance(seq);
        return seq;
    }

    public static void Stop(Sequence seq)
    {
        if (seq.IsDone) return;
        seq.IsDone = true;
        seq.Owner?.Sequences?.Remove(seq);
        seq.Owner = null;
        _holes = true;
    }

    public static void StopAll(Component owner)
    {
        var list = owner.Sequences;
        if (list is null || list.Count == 0) return;
        // Ends the entries here instead of through Stop, which would remove from this same list
        // during the walk.
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var seq = list[i];
            seq.IsDone = true;
            seq.Owner = null;
        }
        list.Clear();
        _holes = true;
    }

    /// <summary>Resumes every sequence whose wait is over (frame waits only; physics waits resume in <see cref="RunPhysics"/>).</summary>
    public static void RunFrame()
    {
        // The count is fixed up front: sequences started during the loop are appended beyond it
        // and have already had their first step in Start.
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var seq = _running[i];
            if (seq is null || seq.IsDone) continue;
            if (seq.Kind == WaitKind.PhysicsStep) continue;
            if (Ready(seq)) Advance(seq);
        }
        Compact();
    }

    public static void RunPhysics()
    {
        int n = _running.Count;
        for (int i = 0; i < n; i++)
        {
            var seq = _running[i];
            if (seq is null || seq.IsDone || seq.Kind != WaitKind.PhysicsStep) continue;
            Advance(seq);
        }
    }

    /// <summary>
    /// The frame test keeps a zero-second wait yielded in frame 10 from resuming before frame 11.
    /// Until has no such test and depends on its condition alone.
    /// </summary>
    static bool Ready(Sequence seq) => seq.Kind switch
    {
        WaitKind.NextFrame => Clock.FrameCount > seq.WaitedFrame,
        WaitKind.Seconds => Clock.FrameCount > seq.WaitedFrame && Clock.Time >= seq.ResumeAt,
        WaitKind.RealSeconds => Clock.FrameCount > seq.WaitedFrame && Clock.RealTime >= seq.ResumeAt,
        WaitKind.Until => SafeCheck(seq),
        _ => false,
    };

    static bool SafeCheck(Sequence seq)
    {
        try { return seq.Condition!(); }
        catch (Exception e)
        {
            Log.Error($"Sequence condition failed: {e}");
            Stop(seq);
            return false;
        }
    }

    static void Advance(Sequence seq)
    {
        bool more;
        try { more = seq.Routine.MoveNext(); }
        catch (Exception e)
        {
            if (Guard.Rethrow) throw;
            Log.Error($"Sequence of {seq.Owner?.GetType().Name} failed: {e}");
            more = false;
        }
        // Stop has already cleared the owner, so no new wait may be recorded.
        if (seq.IsDone) return; // stopped from inside
        if (!more) { Stop(seq); return; }
        var wait = seq.Routine.Current;
        seq.WaitedFrame = Clock.FrameCount;
        if (wait is null) { seq.Kind = WaitKind.NextFrame; return; }
        var w = wait.Value;
        seq.Kind = w.Kind;
        seq.Condition = w.Condition;
        // Seconds(1.5) yielded at game time 12 gives 13.5, and the first later frame at or past
        // that resumes it.
        seq.ResumeAt = w.Kind switch
        {
            WaitKind.Seconds => Clock.Time + w.Duration,
            WaitKind.RealSeconds => Clock.RealTime + w.Duration,
            _ => 0,
        };
        // A condition that already holds still waits for the next frame's check.
    }

    /// <summary>
    /// Shifts live entries down in start order: [A, done, C] becomes [A, C], then the one leftover
    /// slot is cut.
    /// </summary>
    static void Compact()
    {
        if (!_holes) return;
        _holes = false;
        int write = 0;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s is null || s.IsDone) continue;
            _running[write++] = s;
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
