namespace Platform.Storage;

// Change notification per key, so read-outs follow the store instead of polling it.
public sealed partial class ProgressStore
{
    /// <summary>
    /// Calls <paramref name="onChange"/> (on the main thread, right after the write) whenever the
    /// value at <paramref name="key"/> changes, is deleted, or the store is cleared. Read-outs
    /// bind to this instead of polling. A watcher added twice is called twice.
    /// </summary>
    public void Watch(string key, Action onChange)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(onChange);
        _watchers.Add((key, onChange));
    }

    /// <summary>Removes one registration made by <see cref="Watch"/>; nothing happens when there is none.</summary>
    public void Unwatch(string key, Action onChange)
    {
        for (int i = _watchers.Count - 1; i >= 0; i--)
        {
            if (_watchers[i].Key == key && _watchers[i].OnChange == onChange)
            {
                _watchers.RemoveAt(i);
                return;
            }
        }
    }

    void Notify(string? key)
    {
        // By index and backwards: a watcher may remove itself or others while being told.
        for (int i = _watchers.Count - 1; i >= 0; i--)
        {
            if (i >= _watchers.Count)
                continue;
            var (watched, onChange) = _watchers[i];
            if (key is null || string.Equals(watched, key, StringComparison.Ordinal))
                onChange();
        }
    }
}
