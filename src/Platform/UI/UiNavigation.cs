using Platform.Hosting;

namespace Platform.UI;

/// <summary>Menu navigation with keys and gamepad: arrows or stick move, Enter or A press, Escape or B go back.</summary>
public static class UiNavigation
{
    static readonly UiBackRequest _request = new();

    static UiNavigation() => Engine.OnReset(() => { Back = null; Enabled = true; KeysInUse = false; _request.Handled = false; });

    /// <summary>
    /// Raised (in the input phase) on Escape or B. Unless a handler sets Handled, the UI then
    /// clicks the interactable button marked <see cref="Button.IsBackButton"/> on the top-most menu canvas.
    /// </summary>
    public static event Action<UiBackRequest>? Back;

    /// <summary>Switches key and pad navigation off (the game may drive with the same keys).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>True after a navigation key or pad press, until the mouse moves or clicks: the selected widget then shows a frame.</summary>
    public static bool KeysInUse { get; set; }

    /// <summary>Colour of the frame round the selected widget while <see cref="KeysInUse"/>.</summary>
    public static Platform.Rendering.Color FrameColor { get; set; } = new(255, 214, 120, 255);

    /// <summary>Raises <see cref="Back"/>; true when a handler took it.</summary>
    internal static bool RaiseBack()
    {
        _request.Handled = false;
        Back?.Invoke(_request);
        return _request.Handled;
    }
}
