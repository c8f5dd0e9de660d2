using System.Globalization;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Game.Shell;

/// <summary>An immediate-mode label with the frame time and rate, in yellow at the top left.</summary>
public sealed class FrameRatePerSecond : Component
{
    public float deltaTime;

    static readonly Color Yellow = new(255, 255, 0, 255);

    /// <summary>The label last drawn.</summary>
    public string LastText { get; private set; } = "";

    protected override void OnFrame() => deltaTime = FrameSmoothing.Step(deltaTime, Clock.Delta);

    [NotCloned] float _shownMs = float.NaN;

    protected override void OnLateFrame()
    {
        int w = Screen.Width, h = Screen.Height;
        float ms = deltaTime * 1000f;
        // A new text only when the shown tenth of a millisecond changes: no string per frame.
        float tenths = MathF.Round(ms * 10f) / 10f;
        if (tenths != _shownMs)
        {
            _shownMs = tenths;
            float fps = deltaTime > 0 ? 1f / deltaTime : float.PositiveInfinity;
            LastText = string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", ms, fps);
        }
        ImmediateGui.Label(new UiRect(0, 0, w, h * 2 / 100), LastText, h * 2 / 50, Yellow, TextAnchor.UpperLeft);
    }
}
