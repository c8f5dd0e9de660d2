namespace Platform.Core;

/// <summary>Destroys wait for the end of the frame (and for their delay in game time).</summary>
internal static class DestroyQueue
{
    struct Entry
    {
        public SceneObject? Object;
        public Component? Component;
        public float DueTime;
    }

    static readonly List<Entry> _entries = new(64);

    public static void Reset() => _entries.Clear();

    public static void Add(SceneObject? obj, Component? component, float delay)
    {
        _entries.Add(new Entry { Object = obj, Component = component, DueTime = Clock.Time + MathF.Max(0, delay) });
    }

    /// <summary>Runs every destroy that is due; ones queued by those destroys wait for the next frame.</summary>
    public static void Flush()
    {
        int n = _entries.Count;
        if (n == 0) return;
        int write = 0;
        for (int i = 0; i < n; i++)
        {
            var e = _entries[i];
            if (e.DueTime > Clock.Time + 1e-6f) { _entries[write++] = e; continue; }
            if (e.Object is not null) e.Object.DestroyNow();
            else if (e.Component is not null && !e.Component.Destroyed) e.Component.Object.RemoveComponentNow(e.Component);
        }
        for (int i = n; i < _entries.Count; i++) _entries[write++] = _entries[i];
        _entries.RemoveRange(write, _entries.Count - write);
    }

    /// <summary>Destroys a whole list at once (used by scene unloads).</summary>
    public static void DestroyAll(IReadOnlyList<SceneObject> roots)
    {
        for (int i = roots.Count - 1; i >= 0; i--) roots[i].DestroyNow();
    }
}
