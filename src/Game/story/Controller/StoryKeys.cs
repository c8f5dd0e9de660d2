using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// The story's desktop keys: a running cutscene is skipped with Escape or a click; otherwise
/// Escape (or the bound pause key) pauses while no window is open, and the bound get-in key
/// presses the get-in button while it shows.
/// </summary>
public sealed class StoryKeys : Component
{
    public Button? pauseButton;
    public Canvas? hud;

    [NotCloned] Action<UiBackRequest>? _onBack;

    static Day1ScriptHolder? Director => StoryManager.instance?.day1Script;

    protected override void OnActivate()
    {
        _onBack ??= OnBack;
        UiNavigation.Back += _onBack;
    }

    protected override void OnDeactivate()
    {
        if (_onBack is not null) UiNavigation.Back -= _onBack;
    }

    // Escape reaches the open window's back button first; only with none open does it skip or pause.
    void OnBack(UiBackRequest request)
    {
        if (request.Handled || !Input.GetKeyDown(Key.Escape)) return;
        // During a cutscene Escape skips it (in the per-frame step), whatever is on screen.
        if (Director is { InCutscene: true })
        {
            request.Handled = true;
            return;
        }
        if (HudOnTop()) request.Handled = Pause();
    }

    protected override void OnFrame()
    {
        var d = Director;
        if (d is { InCutscene: true })
        {
            if (Input.GetKeyDown(Key.Escape) || Input.GetMouseButtonDown(MouseButton.Left) || Input.GetGamepadButtonDown(GamepadButton.Start)) d.SkipCutscene();
            return;
        }
        // Escape comes through the menus' back request above; the other pause bindings here.
        if (InputBindings.Down(InputAction.Pause) && !Input.GetKeyDown(Key.Escape) && HudOnTop()) Pause();
        if (InputBindings.Down(InputAction.EnterLeave))
        {
            var getIn = StoryManager.instance?.car_btn;
            if (getIn is not null && getIn.Object.ActiveInHierarchy && getIn.IsInteractable) getIn.Click();
        }
    }

    /// <summary>No window is open: the top canvas is one of the driving screens, below the windows' layer.</summary>
    bool HudOnTop()
    {
        var top = UiSystem.TopMenuCanvas();
        return top is null || top == hud || top.SortOrder < WindowLayer;
    }

    /// <summary>Canvas order from which a canvas is a window over the driving screens.</summary>
    public const int WindowLayer = 10;

    bool Pause()
    {
        if (pauseButton is null || !pauseButton.Object.ActiveInHierarchy || !pauseButton.IsInteractable) return false;
        pauseButton.Click();
        return true;
    }
}
