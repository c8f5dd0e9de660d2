using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Game.Garage;

/// <summary>A full-screen image that fades from opaque to clear when shown, then hides itself (real seconds).</summary>
public sealed class ScreenFadeIn : Component
{
    public float seconds = 0.6f;
    public Image? image;

    protected override void OnActivate() => StartSequence(Fade());

    IEnumerator<Wait?> Fade()
    {
        var img = image ?? GetComponent<Image>();
        float t = 0;
        while (t < seconds && img is not null)
        {
            img.Color = img.Color.WithAlpha(1f - t / seconds);
            t += Clock.UnscaledDelta;
            yield return Wait.NextFrame;
        }
        Object.SetActive(false);
        if (img is not null) img.Color = img.Color.WithAlpha((byte)255);
    }
}
