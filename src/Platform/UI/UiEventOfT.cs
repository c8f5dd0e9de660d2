using Platform.Core;

namespace Platform.UI;

/// <summary>
/// A list of handlers that receive a value (a slider's value, a toggle's state, a field's text).
/// Handlers bound to a component are retargeted in clones, as in <see cref="UiEvent"/>.
/// </summary>
public sealed class UiEvent<TValue> : IDeepCloneable
{
    readonly List<(Component? Target, Action<Component, TValue>? Call, Action<TValue>? Plain)> _handlers = new();

    public int Count => _handlers.Count;

    /// <summary>Calls <paramref name="call"/> with <paramref name="target"/> and the new value.</summary>
    public void Add<T>(T target, Action<T, TValue> call) where T : Component =>
        _handlers.Add((target, (c, v) => call((T)c, v), null));

    /// <summary>Calls <paramref name="call"/> with <paramref name="target"/>, ignoring the value (as "ChangeGear()").</summary>
    public void Add<T>(T target, Action<T> call) where T : Component =>
        _handlers.Add((target, (c, _) => call((T)c), null));

    /// <summary>A plain action (not retargeted in clones).</summary>
    public void Add(Action<TValue> action) => _handlers.Add((null, null, action));

    public void Clear() => _handlers.Clear();

    public void Invoke(TValue value)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            var (target, call, plain) = _handlers[i];
            try
            {
                if (plain is not null) plain(value);
                else if (target is not null && !target.Destroyed) call!(target, value);
            }
            catch (Exception e) { Log.Error($"UI handler failed: {e}"); }
        }
    }

    public object CloneWith(ICloneRemapper remapper)
    {
        var copy = new UiEvent<TValue>();
        foreach (var (target, call, plain) in _handlers)
            copy._handlers.Add((target is null ? null : remapper.Remap(target), call, plain));
        return copy;
    }
}
