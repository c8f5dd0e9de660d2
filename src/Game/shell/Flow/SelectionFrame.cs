using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// Outlines the selected widget while the player steers the menus with keys or a pad; the
/// outline hides again as soon as the mouse is used.
/// </summary>
public sealed class SelectionFrame : Component
{
    /// <summary>The outline: a rect stretched over its parent with a margin (scene value).</summary>
    public SceneObject? frame;

    [NotCloned] bool _keys;
    [NotCloned] SceneObject? _on;

    /// <summary>The widget the outline sits on, or null while hidden.</summary>
    public SceneObject? Outlined => frame is { ActiveInHierarchy: true } ? _on : null;

    protected override void OnFirstFrame() => frame?.SetActive(false);

    protected override void OnLateFrame()
    {
        if (frame is null) return;
        if (Input.GetMouseButtonDown(MouseButton.Left) || Input.MouseDelta != System.Numerics.Vector2.Zero) _keys = false;
        if (NavigationPressed()) _keys = true;
        var selected = EventSystem.CurrentSelected;
        if (!_keys || selected is null || !selected.ActiveInHierarchy)
        {
            frame.SetActive(false);
            return;
        }
        if (!ReferenceEquals(selected, _on))
        {
            _on = selected;
            frame.Transform.SetParent(selected.Transform, false);
        }
        frame.SetActive(true);
    }

    static bool NavigationPressed() =>
        Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Right) ||
        Input.GetGamepadButtonDown(GamepadButton.DpadUp) || Input.GetGamepadButtonDown(GamepadButton.DpadDown) ||
        Input.GetGamepadButtonDown(GamepadButton.DpadLeft) || Input.GetGamepadButtonDown(GamepadButton.DpadRight) ||
        MathF.Abs(Input.GetGamepadAxis(GamepadAxis.LeftX)) > 0.6f || MathF.Abs(Input.GetGamepadAxis(GamepadAxis.LeftY)) > 0.6f;
}
