using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>Escape (or the pad's Start) pauses free roam while no window is open.</summary>
public sealed class FreeRoamKeys : Component
{
    public Button? pauseButton;
    public Canvas? hud;

    [NotCloned] Action<UiBackRequest>? _onBack;

    protected override void OnActivate()
    {
        _onBack ??= OnBack;
        UiNavigation.Back += _onBack;
    }

    protected override void OnDeactivate()
    {
        if (_onBack is not null) UiNavigation.Back -= _onBack;
    }

    // Escape reaches the open window's back button first; only with none open does it pause.
    void OnBack(UiBackRequest request)
    {
        if (request.Handled || !Input.GetKeyDown(Key.Escape) || !HudOnTop()) return;
        request.Handled = Pause();
    }

    protected override void OnFrame()
    {
        if (Input.GetGamepadButtonDown(GamepadButton.Start) && HudOnTop()) Pause();
    }

    bool HudOnTop()
    {
        var top = UiSystem.TopMenuCanvas();
        return top is null || top == hud;
    }

    bool Pause()
    {
        if (pauseButton is null || !pauseButton.Object.ActiveInHierarchy || !pauseButton.IsInteractable) return false;
        pauseButton.Click();
        return true;
    }
}
