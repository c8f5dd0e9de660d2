/*
 * Keeps the active components in one list per hook and calls them in the order they were added.
 * Register puts a component in _pending until RunFirstFrames has handled it, then AddToLists
 * places it by its Hooks. Each component stores its index in every list, or -1 when absent, so
 * Unregister can blank the entry without a search. Those indices must match the lists at all
 * times, so only Compact and the end of RunFirstFrames move entries.
 */
namespace Platform.Core;

/// <summary>
/// The lists of active components that override per-frame hooks. Removal leaves a hole that is
/// closed at the end of the frame, so the loops never shift entries or allocate.
/// </summary>
internal static class FrameRunner
{
    static readonly List<Component?> _pending = new(256);
    static readonly List<Component?> _frame = new(1024);
    static readonly List<Component?> _late = new(256);
    static readonly List<Component?> _physics = new(256);
    static bool _holes;

    /// <summary>
    /// Includes holes until Compact has run.
    /// </summary>
    public static int FrameCount => _frame.Count;

    public static void Reset()
    {
        _pending.Clear(); _frame.Clear(); _late.Clear(); _physics.Clear();
        _holes = false;
    }

    public static void Register(Component c)
    {
        if (!c.FirstFrameDone)
        {
            // The slot test prevents a second entry. Components without OnFirstFrame wait here
            // too, so their other hooks also start only after the next RunFirstFrames.
            if (c.PendingSlot < 0) { c.PendingSlot = _pending.Count; _pending.Add(c); }
            return;
        }
        AddToLists(c);
    }

    static void AddToLists(Component c)
    {
        var h = c.Hooks;
        if ((h & HookSet.Frame) != 0 && c.FrameSlot < 0) { c.FrameSlot = _frame.Count; _frame.Add(c); }
        if ((h & HookSet.LateFrame) != 0 && c.LateSlot < 0) { c.LateSlot = _late.Count; _late.Add(c); }
        if ((h & HookSet.PhysicsStep) != 0 && c.PhysicsSlot < 0) { c.PhysicsSlot = _physics.Count; _physics.Add(c); }
    }

    public static void Unregister(Component c)
    {
        if (c.PendingSlot >= 0) { _pending[c.PendingSlot] = null; c.PendingSlot = -1; _holes = true; }
        if (c.FrameSlot >= 0) { _frame[c.FrameSlot] = null; c.FrameSlot = -1; _holes = true; }
        if (c.LateSlot >= 0) { _late[c.LateSlot] = null; c.LateSlot = -1; _holes = true; }
        if (c.PhysicsSlot >= 0) { _physics[c.PhysicsSlot] = null; c.PhysicsSlot = -1; _holes = true; }
    }

    /// <summary>First-frame calls for every component that became active before this frame's pass began.</summary>
    public static void RunFirstFrames()
    {
        int n = _pending.Count;
        if (n == 0) return;
        for (int i = 0; i < n; i++)
        {
            var c = _pending[i];
            if (c is null) continue;
            // The entry and slot are cleared before the hook runs, so an Unregister from inside it
            // finds nothing pending to blank.
            _pending[i] = null;
            c.PendingSlot = -1;
            // Set before the call, so a component that switches itself off and on in OnFirstFrame
            // goes straight to the lists.
            c.FirstFrameDone = true;
            if ((c.Hooks & HookSet.FirstFrame) != 0) Guard.Run(c, static x => x.OnFirstFrame());
            // The hook may have switched the component off. If it was registered again meanwhile,
            // the slot tests in AddToLists prevent a duplicate.
            if (c.Activated) AddToLists(c);
        }
        // Keep the ones added during this pass for the next frame.
        int write = 0;
        // Everything below n is now null, so the newcomers move to the front: with three handled
        // and one added at index 3, that one gets slot 0.
        for (int i = n; i < _pending.Count; i++)
        {
            var c = _pending[i];
            if (c is null) continue;
            c.PendingSlot = write;
            _pending[write++] = c;
        }
        _pending.RemoveRange(write, _pending.Count - write);
    }

    public static void RunFrame()
    {
        // The count is fixed up front, so a component added during the pass is first called in the
        // next one. One removed and added again gets a new slot past n and isn't called twice.
        int n = _frame.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _frame[i];
            if (c is not null) Guard.Run(c, static x => x.OnFrame());
        }
    }

    public static void RunLateFrame()
    {
        int n = _late.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _late[i];
            if (c is not null) Guard.Run(c, static x => x.OnLateFrame());
        }
    }

    public static void RunPhysicsStep()
    {
        int n = _physics.Count;
        for (int i = 0; i < n; i++)
        {
            var c = _physics[i];
            if (c is not null) Guard.Run(c, static x => x.OnPhysicsStep());
        }
    }

    /// <summary>Closes the holes left by removals; called at the end of the frame.</summary>
    public static void Compact()
    {
        if (!_holes) return;
        _holes = false;
        // Must not run inside one of the loops above, since moving entries would make a loop skip
        // some.
        Compact(_frame, static (c, i) => c.FrameSlot = i);
        Compact(_late, static (c, i) => c.LateSlot = i);
        Compact(_physics, static (c, i) => c.PhysicsSlot = i);
        Compact(_pending, static (c, i) => c.PendingSlot = i);
    }

    static void Compact(List<Component?> list, Action<Component, int> setSlot)
    {
        int write = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is null) continue;
            // Order is kept: in [A, null, C], C moves to index 1 and its slot is updated to match.
            if (write != i) { list[write] = c; setSlot(c, write); }
            write++;
        }
        list.RemoveRange(write, list.Count - write);
    }
}
