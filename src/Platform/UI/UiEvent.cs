using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A list of handlers a widget calls (a button's click, a pointer press). A handler bound to a
/// component is called with that component, so when a template is instantiated the clone's
/// handlers call the clone's components. Plain actions are shared as they are.
/// </summary>
public sealed class UiEvent : IDeepCloneable
{
    readonly List<(Component? Target, Action<Component>? Call, Action? Plain)> _handlers = new();

    /// <summary>Number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Calls <paramref name="call"/> with <paramref name="target"/> (remapped in clones).</summary>
    public void Add<T>(T target, Action<T> call) where T : Component =>
        _handlers.Add((target, c => call((T)c), null));

    /// <summary>A handler with a fixed int argument, as a button bound to "NexStage(1)".</summary>
    public void Add<T>(T target, Action<T, int> call, int argument) where T : Component =>
        _handlers.Add((target, c => call((T)c, argument), null));

    /// <summary>A handler with a fixed bool argument, as a button bound to "Setting(true)".</summary>
    public void Add<T>(T target, Action<T, bool> call, bool argument) where T : Component =>
        _handlers.Add((target, c => call((T)c, argument), null));

    /// <summary>A plain action (not retargeted in clones).</summary>
    public void Add(Action action) => _handlers.Add((null, null, action));

    public void Clear() => _handlers.Clear();

    /// <summary>Calls every handler in order; a destroyed target is skipped, and an exception is logged.</summary>
    public void Invoke()
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            var (target, call, plain) = _handlers[i];
            try
            {
                if (plain is not null) plain();
                else if (target is not null && !target.Destroyed) call!(target);
            }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }

    public object CloneWith(ICloneRemapper remapper)
    {
        var copy = new UiEvent();
        foreach (var (target, call, plain) in _handlers)
            copy._handlers.Add((target is null ? null : remapper.Remap(target), call, plain));
        return copy;
    }
}
