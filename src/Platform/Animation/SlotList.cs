namespace Platform.Animation;

/// <summary>
/// A list that entries can leave while it is being walked: leaving blanks the slot, and
/// <see cref="Compact"/> closes the gaps afterwards. No allocation once grown.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    readonly List<T?> _items = new();
    bool _holes;

    public int Count => _items.Count;

    public T? this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.Slot >= 0) return;
        item.Slot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        int slot = item.Slot;
        if (slot < 0 || slot >= _items.Count || !ReferenceEquals(_items[slot], item)) return;
        _items[slot] = null;
        item.Slot = -1;
        _holes = true;
    }

    public void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _items.Count; r++)
        {
            var item = _items[r];
            if (item is null) continue;
            item.Slot = w;
            _items[w++] = item;
        }
        _items.RemoveRange(w, _items.Count - w);
        _holes = false;
    }

    public void Clear()
    {
        foreach (var item in _items) if (item is not null) item.Slot = -1;
        _items.Clear();
        _holes = false;
    }
}
