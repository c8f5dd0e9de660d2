namespace Platform.UI;

/// <summary>A button: press and release on it (or Enter / pad A when selected) calls <see cref="OnClick"/>.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Handlers called on a click, in order.</summary>
    public UiEvent OnClick { get; } = new();

    /// <summary>Called when the pointer goes down on the button (interactable only).</summary>
    public UiEvent OnPointerDown { get; } = new();

    /// <summary>Called when a press that began on the button is released.</summary>
    public UiEvent OnPointerUp { get; } = new();

    /// <summary>Escape or the pad's B clicks this button when its canvas is the top-most menu.</summary>
    public bool IsBackButton { get; set; }

    /// <summary>Clicks the button as the player would; false (and no handler runs) when hidden, disabled or not interactable.</summary>
    public bool Click() => Press();

    public override void Submit()
    {
        if (IsInteractable) OnClick.Invoke();
    }

    public override void PointerDown(PointerEvent e)
    {
        base.PointerDown(e);
        if (IsInteractable) OnPointerDown.Invoke();
    }

    public override void PointerUp(PointerEvent e)
    {
        bool wasPressed = Pressed;
        base.PointerUp(e);
        if (wasPressed) OnPointerUp.Invoke();
    }

    public void PointerClick(PointerEvent e)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
