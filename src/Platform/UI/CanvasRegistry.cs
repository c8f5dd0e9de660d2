using Platform.Hosting;

namespace Platform.UI;

/// <summary>The live root canvases, kept in draw order (sort order, then activation order).</summary>
internal static class CanvasRegistry
{
    static readonly List<Canvas> _all = new(8);
    static int _activations;

    static CanvasRegistry() => Engine.OnReset(() => { _all.Clear(); _activations = 0; });

    public static void Add(Canvas c)
    {
        if (_all.Contains(c)) return;
        c.ActivationOrder = ++_activations;
        _all.Add(c);
    }

    public static void Remove(Canvas c) => _all.Remove(c);

    /// <summary>Root canvases sorted bottom to top; the list is reused.</summary>
    public static List<Canvas> Sorted()
    {
        // Insertion sort: a handful of canvases, no allocation.
        for (int i = 1; i < _all.Count; i++)
        {
            var x = _all[i];
            int j = i - 1;
            while (j >= 0 && Before(x, _all[j])) { _all[j + 1] = _all[j]; j--; }
            _all[j + 1] = x;
        }
        return _all;
    }

    static bool Before(Canvas a, Canvas b) =>
        a.SortOrder != b.SortOrder ? a.SortOrder < b.SortOrder : a.ActivationOrder < b.ActivationOrder;

    /// <summary>Refreshes every root canvas; nested canvases are part of their root.</summary>
    public static void RefreshAll()
    {
        var list = Sorted();
        for (int i = 0; i < list.Count; i++)
            if (list[i].IsRoot) list[i].Refresh();
    }
}
