using Platform.Core;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// Gives keys and pad a starting point: when the top-most menu canvas is this one's and nothing
/// on it is selected, <see cref="first"/> becomes the selected widget. A window that opens over
/// the menu thus takes the selection, and the menu gets it back when the window closes.
/// </summary>
public sealed class MenuFocus : Component
{
    /// <summary>The widget selected first (scene value).</summary>
    public Selectable? first;

    protected override void OnLateFrame()
    {
        if (first is null || !first.IsInteractable) return;
        var top = UiSystem.TopMenuCanvas();
        if (top is null || !ReferenceEquals(RootCanvas(first.Object), top)) return;
        var current = EventSystem.CurrentSelectable;
        if (current is not null && current.IsInteractable && ReferenceEquals(RootCanvas(current.Object), top)) return;
        EventSystem.CurrentSelected = first.Object;
    }

    /// <summary>The outermost canvas an object is drawn on, or null.</summary>
    public static Canvas? RootCanvas(SceneObject obj)
    {
        Canvas? found = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() is { } c) found = c;
        return found;
    }
}
