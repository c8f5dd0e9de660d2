namespace Platform.Rendering;

/// <summary>An unordered list with O(1) removal by the slot each item remembers; no allocation once grown.</summary>
internal sealed class RenderList<T> where T : class, IRenderSlot
{
    T[] _items = new T[64];

    public int Count { get; private set; }

    public T this[int i] => _items[i];

    public void Add(T item)
    {
        if (item.RenderSlot >= 0) return;
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        item.RenderSlot = Count;
        _items[Count++] = item;
    }

    public void Remove(T item)
    {
        int slot = item.RenderSlot;
        if (slot < 0 || slot >= Count || !ReferenceEquals(_items[slot], item)) return;
        var last = _items[--Count];
        _items[slot] = last;
        last.RenderSlot = slot;
        _items[Count] = null!;
        item.RenderSlot = -1;
    }

    public void Clear()
    {
        for (int i = 0; i < Count; i++) _items[i].RenderSlot = -1;
        Array.Clear(_items, 0, Count);
        Count = 0;
    }
}

/// <summary>Remembers where a component sits in its render list.</summary>
internal interface IRenderSlot
{
    int RenderSlot { get; set; }
}
