using Platform.Core;
using Platform.Hosting;

namespace Platform.UI;

/// <summary>What the UI did with the pointer this frame, for the game's world input.</summary>
public static class UiInput
{
    static UiInput() => Engine.OnReset(Reset);

    /// <summary>True when the pointer is over a graphic that catches it: world clicks should be ignored.</summary>
    public static bool PointerOverUi { get; internal set; }

    /// <summary>True while a press that began on the UI is held (drags of sliders and the like).</summary>
    public static bool PointerCaptured { get; internal set; }

    /// <summary>The object under the pointer that takes pointer events, or null.</summary>
    public static SceneObject? Hovered { get; internal set; }

    internal static void Reset()
    {
        PointerOverUi = false;
        PointerCaptured = false;
        Hovered = null;
    }
}
