using Platform.Core;

namespace Platform.Services;

/// <summary>The banner strip.</summary>
public static partial class AdNetwork
{
    /// <summary>True while the banner strip shows.</summary>
    public static bool BannerShown { get; private set; }

    /// <summary>Same as <see cref="BannerShown"/>.</summary>
    public static bool IsBannerShown => BannerShown;

    /// <summary>Where the banner sits.</summary>
    public static BannerPosition Banner { get; private set; } = BannerPosition.Top;

    /// <summary>Height of the banner strip in reference pixels (1080 high).</summary>
    public const float BannerHeight = 90f;

    /// <summary>Loads a banner (adaptive size) for a position; it shows on <see cref="ShowBanner"/>.</summary>
    public static void LoadBanner(BannerPosition position = BannerPosition.Top)
    {
        Banner = position;
        Post(() =>
        {
            if (_ready[(int)AdKind.Banner]) BannerLoaded?.Invoke();
            else BannerLoadFailed?.Invoke("No fill");
        });
    }

    /// <summary>Displays the banner strip (when the network has one).</summary>
    public static void ShowBanner(BannerPosition position = BannerPosition.Top)
    {
        Banner = position;
        if (!_ready[(int)AdKind.Banner]) { Log.Info("Ads: no banner to show."); return; }
        BannerShown = true;
        ServicesSystem.EnsureInstalled();
    }

    /// <summary>Hides the banner strip.</summary>
    public static void HideBanner() => BannerShown = false;
}
