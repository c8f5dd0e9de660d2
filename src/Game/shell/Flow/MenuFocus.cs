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
    /// <summary>The widget selected first (scene value); empty means the first one below this object that can be pressed.</summary>
    public Selectable? first;

    [NotCloned] Selectable? _last;

    protected override void OnLateFrame()
    {
        var top = UiSystem.TopMenuCanvas();
        if (top is null || !ReferenceEquals(RootCanvas(Object), top)) return;
        var current = EventSystem.CurrentSelectable;
        if (current is not null && current.IsInteractable && ReferenceEquals(RootCanvas(current.Object), top))
        {
            if (IsBelow(current.Transform)) _last = current;
            return;
        }
        // Back from a window: the widget that opened it, else the first one.
        var pick = _last is { IsInteractable: true } ? _last
            : first is { IsInteractable: true } ? first
            : first is null ? FirstBelow(Transform) : null;
        if (pick is not null) EventSystem.CurrentSelected = pick.Object;
    }

    bool IsBelow(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (ReferenceEquals(p, Transform)) return true;
        return false;
    }

    static Selectable? FirstBelow(Transform t)
    {
        if (!t.Object.ActiveInHierarchy) return null;
        if (t.Object.GetComponent<Selectable>() is { IsInteractable: true } s) return s;
        for (int i = 0; i < t.ChildCount; i++)
            if (FirstBelow(t.GetChild(i)) is { } found) return found;
        return null;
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
