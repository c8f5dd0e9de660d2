using Platform.Core;
using Platform.Services;

namespace Platform.UI;

/// <summary>
/// Keeps a top-anchored screen element clear of the ad banner: while a top banner shows, the
/// element sits the banner's height lower, and goes back when the banner hides.
/// </summary>
public sealed class BelowBanner : Component
{
    [NotCloned] float _shift;

    /// <summary>How far down it sits now, reference pixels (0 or the banner's height).</summary>
    public float Shift => _shift;

    protected internal override void OnLateFrame()
    {
        float want = AdNetwork.BannerShown && AdNetwork.Banner == BannerPosition.Top ? AdNetwork.BannerHeight : 0f;
        if (want == _shift || GetComponent<RectTransform>() is not { } rect) return;
        var p = rect.AnchoredPosition;
        rect.AnchoredPosition = new System.Numerics.Vector2(p.X, p.Y + _shift - want);
        _shift = want;
    }
}
