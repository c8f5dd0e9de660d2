/*
 * Initialises the ad network for three kinds of ad and requests the top banner in OnCreate, while
 * the interstitial load waits for the completion event. The handler stays subscribed through
 * deactivation and is removed in OnDestroyed.
 */
using Platform.Core;
using Platform.Services;

namespace Game.Shell;

/// <summary>Starts the ad network with the build's key and units, then loads a banner and one interstitial.</summary>
public sealed class AdSdkStartup : Component
{
    [NotCloned] bool _subscribed;

    protected override void OnCreate()
    {
        Log.Info($"Ads: units {ShellConfig.RewardedUnit}, {ShellConfig.InterstitialUnit}, {ShellConfig.BannerUnit}.");
        AdNetwork.Initialize(ShellConfig.AdAppKey, AdKind.Rewarded, AdKind.Interstitial, AdKind.Banner);
        AdNetwork.LoadBanner(BannerPosition.Top);
    }

    protected override void OnActivate()
    {
        // OnActivate runs again when the object is hidden and shown; a second subscription would
        // make one completion load two interstitials.
        if (_subscribed) return;
        AdNetwork.InitializationCompleted += SdkInitializationCompletedEvent;
        _subscribed = true;
    }

    protected override void OnDestroyed()
    {
        // The event is static and would otherwise keep a reference to the destroyed component.
        if (_subscribed) AdNetwork.InitializationCompleted -= SdkInitializationCompletedEvent;
        _subscribed = false;
    }

    void SdkInitializationCompletedEvent()
    {
        Log.Info("Ads: initialisation completed.");
        AdNetwork.PauseGameWhileShowing = true;
        AdNetwork.LoadInterstitial();
        AdNetwork.ValidateIntegration();
    }
}
