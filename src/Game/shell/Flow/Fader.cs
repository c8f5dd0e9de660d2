using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// A full-screen fade: 0.02 alpha per frame (50 frames to full, whatever the frame rate),
/// then the next scene loads.
/// </summary>
public sealed class Fader : Component
{
    public Image? FadingCanvas;
    public bool fading;

    const float StepPerFrame = 0.02f;

    [NotCloned] float _alpha;

    /// <summary>The fade's opacity, 0 to 1.</summary>
    public float Alpha => _alpha;

    protected override void OnFirstFrame()
    {
        if (FadingCanvas is not null)
        {
            FadingCanvas.Enabled = true;
            _alpha = FadingCanvas.Color.A / 255f;
        }
        fading = false;
    }

    protected override void OnFrame()
    {
        if (FadingCanvas is null) return;
        // A fixed step per frame: the fade takes 50 frames at any frame rate.
        if (fading && _alpha < 1f) _alpha = MathF.Min(1f, _alpha + StepPerFrame);
        else if (!fading && _alpha > 0f) _alpha = MathF.Max(0f, _alpha - StepPerFrame);
        FadingCanvas.Color = FadingCanvas.Color.WithAlpha(_alpha);
        FadingCanvas.Object.SetActive(_alpha > 0f && _alpha <= 1f);
    }

    /// <summary>Finds the fader of the scene and fades to the level.</summary>
    public static void FadeToLevel(string lvl) => SceneObject.FindFirst<Fader>()?.LoadLevel(lvl);

    public void LoadLevel(string lvl) => StartSequence(FadeAndLoad(lvl));

    IEnumerator<Wait?> FadeAndLoad(string lvl)
    {
        fading = true;
        yield return Wait.RealSeconds(1f);
        var load = Scenes.LoadAsync(lvl);
        yield return Wait.Until(() => load.IsDone);
    }
}
