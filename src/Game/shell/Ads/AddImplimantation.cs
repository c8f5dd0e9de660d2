using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Services;

namespace Game.Shell;

/// <summary>
/// The ad service over the ad network: banner, interstitials between screens and rewarded
/// videos. It keeps no state: readiness is asked of the network each time. One per launch.
/// </summary>
public sealed class AddImplimantation : Component
{
    public static AddImplimantation? _instance;

    static AddImplimantation() => Engine.OnReset(() => _instance = null);

    protected override void OnCreate()
    {
        if (_instance && _instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        _instance = this;
        Scenes.KeepAcrossLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    public void ShowBanner() => AdNetwork.ShowBanner(BannerPosition.Top);

    public void HideBanner() => AdNetwork.HideBanner();

    /// <summary>Shows an interstitial when one is ready; otherwise nothing.</summary>
    public void AddIntersial()
    {
        if (AdNetwork.IsInterstitialReady) AdNetwork.ShowInterstitial();
    }

    /// <summary>Shows a rewarded video when one is available. It credits nothing.</summary>
    public void AddRewaded()
    {
        if (AdNetwork.IsRewardedReady) AdNetwork.ShowRewarded();
    }

    /// <summary>Shows or hides the banner through the live service, if there is one.</summary>
    public static void Banner(bool show)
    {
        if (!_instance) return;
        if (show) _instance!.ShowBanner();
        else _instance!.HideBanner();
    }

    /// <summary>Asks the live service for an interstitial, if there is one.</summary>
    public static void Interstitial()
    {
        if (_instance) _instance!.AddIntersial();
    }
}
