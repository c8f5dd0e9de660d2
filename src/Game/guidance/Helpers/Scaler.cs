using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Game.Guidance;

/// <summary>Wide screens (twice as wide as tall or more) fit the canvas by height, others by width.</summary>
public sealed class Scaler : Component
{
    public Canvas? mysc;

    protected override void OnFirstFrame() => mysc ??= Object.GetComponent<Canvas>();

    protected override void OnFrame()
    {
        if (mysc is null) return;
        var mode = MatchFor(Screen.Width, Screen.Height);
        if (mysc.Mode != mode) mysc.Mode = mode;
    }

    /// <summary>Whole-number width over height of 2 or more matches height.</summary>
    public static ScaleMode MatchFor(int width, int height) =>
        height > 0 && width / height >= 2 ? ScaleMode.MatchHeight : ScaleMode.MatchWidth;
}
