using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Base of the widgets the player presses (button, toggle, slider, scrollbar, dropdown, input
/// field): interactable flag, colour tint of the target graphic by state, pointer handling,
/// keyboard and pad navigation. Pointer calls arrive in the input phase, before OnFrame.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    bool _interactable = true;
    [NotCloned] internal bool Hovered, Pressed;

    /// <summary>False while a canvas group above switches interaction off (set by the canvas each frame).</summary>
    [NotCloned] internal bool GroupInteractable = true;

    /// <summary>False greys the widget out; it still catches the pointer but does nothing.</summary>
    public bool Interactable { get => _interactable; set { _interactable = value; UpdateTint(); } }

    /// <summary>The graphic tinted by state; the first graphic on this object when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color HighlightedColor { get; set; } = new(235, 235, 235, 255);
    public Color PressedColor { get; set; } = new(190, 190, 190, 255);
    public Color DisabledColor { get; set; } = new(170, 170, 170, 140);

    /// <summary>True when it can be pressed now: interactable, enabled and active.</summary>
    public bool IsInteractable => _interactable && GroupInteractable && IsActiveAndEnabled;

    /// <summary>True when this is the currently selected widget.</summary>
    public bool IsSelected => EventSystem.CurrentSelected is { } s && ReferenceEquals(s, Object);

    Graphic? Target => TargetGraphic ?? Object.GetComponent<Graphic>();

    public virtual void PointerEnter(PointerEvent e) { Hovered = true; UpdateTint(); }
    public virtual void PointerExit(PointerEvent e) { Hovered = false; UpdateTint(); }

    public virtual void PointerDown(PointerEvent e)
    {
        if (!IsInteractable) return;
        Pressed = true;
        UpdateTint();
    }

    public virtual void PointerUp(PointerEvent e) { Pressed = false; UpdateTint(); }

    /// <summary>Enter or the pad's A on the selected widget.</summary>
    public virtual void Submit() { }

    /// <summary>
    /// A navigation key along the widget's own axis (screen direction, y down). A slider or
    /// scrollbar takes it to change its value and returns true; otherwise the selection moves.
    /// </summary>
    public virtual bool Step(System.Numerics.Vector2 direction) => false;

    /// <summary>Acts as a click would (tests and the headless host); false when it cannot be pressed.</summary>
    public virtual bool Press()
    {
        if (!IsInteractable) return false;
        EventSystem.CurrentSelected = Object;
        Submit();
        return true;
    }

    internal void UpdateTint()
    {
        var g = Target;
        if (g is null) return;
        g.Tint = !_interactable || !GroupInteractable ? DisabledColor
            : Pressed ? PressedColor
            : Hovered || IsSelected ? HighlightedColor
            : NormalColor;
    }

    protected internal override void OnDeactivate()
    {
        Hovered = false;
        Pressed = false;
        UpdateTint();
    }
}
