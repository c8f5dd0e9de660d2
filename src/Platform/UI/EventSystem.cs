using Platform.Core;
using Platform.Hosting;

namespace Platform.UI;

/// <summary>Which widget is "currently selected": the last one pressed, or moved to with the keys or pad.</summary>
public static class EventSystem
{
    static SceneObject? _selected;

    static EventSystem() => Engine.OnReset(() => _selected = null);

    /// <summary>The selected widget's object; null when none (or it was destroyed).</summary>
    public static SceneObject? CurrentSelected
    {
        get => _selected is { IsDestroyed: false } ? _selected : null;
        set => _selected = value;
    }

    /// <summary>The selectable widget on the selected object, if any.</summary>
    public static Selectable? CurrentSelectable => CurrentSelected?.GetComponent<Selectable>();
}
