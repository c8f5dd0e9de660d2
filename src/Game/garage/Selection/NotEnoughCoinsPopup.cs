using Platform.Core;

namespace Game.Garage;

/// <summary>A pop-up that hides itself a moment after it shows (real seconds, so a paused game still clears it).</summary>
public sealed class NotEnoughCoinsPopup : Component
{
    /// <summary>Seconds the pop-up stays.</summary>
    public float showSeconds = 1.6f;

    protected override void OnActivate() => StartSequence(HideLater());

    IEnumerator<Wait?> HideLater()
    {
        yield return Wait.RealSeconds(showSeconds);
        Object.SetActive(false);
    }
}
