/*
 * Smooths Clock.Delta every frame and writes the rounded rate to the text only when that whole
 * number changes.
 */
using Platform.Core;
using Platform.Scenes;
using Platform.UI;

namespace Game.Shell;

/// <summary>A frame-rate text refreshed every frame, kept across scene loads.</summary>
public sealed class FrameRates : Component
{
    public Text? fpsText;
    public float deltaTime;
    /// <summary>Not used.</summary>
    public SceneObject? alwaysOnCanvas;

    /// <summary>
    /// Rate returns no negative number, so -1 makes the first rate count as a change and reach the
    /// text.
    /// </summary>
    [NotCloned] int _shown = -1;

    protected override void OnFirstFrame() => Scenes.KeepAcrossLoads(Object);

    protected override void OnFrame()
    {
        deltaTime = FrameSmoothing.Step(deltaTime, Clock.Delta);
        int fps = FrameSmoothing.Rate(deltaTime);
        if (fps == _shown || fpsText is null) return;
        _shown = fps;
        fpsText.Value = fps == int.MaxValue ? "∞" : fps.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
