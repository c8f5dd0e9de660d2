using Platform.Audio;
using Platform.Core;
using Platform.Hosting;

namespace Platform.Services;

/// <summary>
/// A local stand-in for an advertising mediation SDK: a banner strip, interstitial cards and
/// rewarded videos. Readiness is asked each time (<see cref="IsInterstitialReady"/>) and set by
/// tests (<see cref="SetReady"/>); every kind starts ready. While a full-screen ad covers the
/// screen the game is paused (time scale 0, listener paused) when <see cref="PauseGameWhileShowing"/>
/// holds, and both are restored when it closes. Timers run in real time. In headless runs an ad
/// closes itself as soon as its close button would appear. Answers and events come on the main
/// thread at the end of the frame.
/// </summary>
public static partial class AdNetwork
{
    static readonly bool[] _ready = { true, true, true };
    static AdKind? _showing;
    static float _shown;
    static bool _rewardGiven;
    static Action? _onClosed, _onFinished;
    static float _savedScale = 1f;
    static bool _savedPaused, _pausedByAd;

    static AdNetwork() => ServicesSystem.EnsureHooked();

    /// <summary>Seconds an interstitial stays before its close button appears.</summary>
    public static float InterstitialCloseDelay { get; set; } = 1.5f;

    /// <summary>Seconds a rewarded video runs before the reward and the close button.</summary>
    public static float RewardedSeconds { get; set; } = 5f;

    /// <summary>Pause the game while a full-screen ad shows (the start-up asks for it).</summary>
    public static bool PauseGameWhileShowing { get; set; } = true;

    /// <summary>The application key given at initialisation.</summary>
    public static string? AppKey { get; private set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>Raised the frame after <see cref="Initialize"/>.</summary>
    public static event Action? InitializationCompleted;

    public static event Action? BannerLoaded;
    public static event Action<string>? BannerLoadFailed;
    public static event Action? InterstitialLoaded;
    public static event Action<string>? InterstitialLoadFailed;
    public static event Action? InterstitialOpened;
    public static event Action? InterstitialClosed;
    public static event Action? RewardedOpened;
    /// <summary>The viewer watched to the end: the moment a network pays a reward.</summary>
    public static event Action? RewardedRewarded;
    public static event Action? RewardedClosed;
    public static event Action<bool>? RewardedAvailabilityChanged;

    /// <summary>Starts the SDK with an application key and the ad units to serve.</summary>
    public static void Initialize(string appKey, params AdKind[] units)
    {
        AppKey = appKey;
        Log.Info($"Ads: initialising with key {appKey} for {string.Join(", ", units)}.");
        ServicesSystem.Post(() =>
        {
            IsInitialized = true;
            InitializationCompleted?.Invoke();
        });
    }

    /// <summary>Runs the SDK's integration check (log lines only).</summary>
    public static void ValidateIntegration() => IntegrationCheck.Run();

    /// <summary>Tests and content: whether the network has an ad of a kind to show.</summary>
    public static void SetReady(AdKind kind, bool ready)
    {
        bool was = _ready[(int)kind];
        _ready[(int)kind] = ready;
        if (kind == AdKind.Rewarded && was != ready) Post(() => RewardedAvailabilityChanged?.Invoke(ready));
    }

    public static bool IsReady(AdKind kind) => _ready[(int)kind];

    public static bool IsInterstitialReady => _ready[(int)AdKind.Interstitial];

    public static bool IsRewardedReady => _ready[(int)AdKind.Rewarded];

    /// <summary>The full-screen ad on screen, or null.</summary>
    public static AdKind? Showing => _showing;

    /// <summary>True while an interstitial or rewarded video covers the screen (menus below must not take clicks).</summary>
    public static bool IsCoveringScreen => _showing is not null;

    /// <summary>What the overlay painter draws, or null when no full-screen ad shows.</summary>
    public static AdOverlayState? Overlay
    {
        get
        {
            if (_showing is not { } kind) return null;
            float total = kind == AdKind.Rewarded ? RewardedSeconds : InterstitialCloseDelay;
            float left = Math.Max(0, total - _shown);
            return new AdOverlayState(kind, _shown, left, left <= 0, kind == AdKind.Rewarded && _rewardGiven);
        }
    }

    /// <summary>Loads an interstitial (it is ready unless a test said otherwise).</summary>
    public static void LoadInterstitial() => Post(() =>
    {
        if (_ready[(int)AdKind.Interstitial]) InterstitialLoaded?.Invoke();
        else InterstitialLoadFailed?.Invoke("No fill");
    });

    /// <summary>Shows an interstitial card when one is ready. False (and nothing shows) otherwise.</summary>
    public static bool ShowInterstitial(Action? onClosed = null)
    {
        if (_showing is not null || !IsInterstitialReady) return false;
        Open(AdKind.Interstitial);
        _onClosed = onClosed;
        Post(() => InterstitialOpened?.Invoke());
        return true;
    }

    /// <summary>
    /// Shows a rewarded video when one is ready: <paramref name="onStarted"/> runs at once,
    /// <paramref name="onFinished"/> when the countdown ends (the reward), <paramref name="onClosed"/>
    /// when the player closes it. False (and nothing shows) otherwise.
    /// </summary>
    public static bool ShowRewarded(Action? onStarted = null, Action? onFinished = null, Action? onClosed = null)
    {
        if (_showing is not null || !IsRewardedReady) return false;
        Open(AdKind.Rewarded);
        _onFinished = onFinished;
        _onClosed = onClosed;
        Post(() => RewardedOpened?.Invoke());
        try { onStarted?.Invoke(); }
        catch (Exception e) { Log.Error($"Rewarded start handler: {e}"); }
        return true;
    }

    /// <summary>The close button: closes the ad once its close button shows. False before that.</summary>
    public static bool TryClose()
    {
        if (Overlay is not { CanClose: true }) return false;
        CloseCurrent();
        return true;
    }

    /// <summary>Closes the full-screen ad at once (tests). A rewarded video closed early pays no reward.</summary>
    public static void CloseCurrent()
    {
        if (_showing is not { } kind) return;
        _showing = null;
        if (_pausedByAd)
        {
            Clock.Scale = _savedScale;
            AudioListener.Paused = _savedPaused;
            _pausedByAd = false;
        }
        var closed = _onClosed;
        _onClosed = null;
        _onFinished = null;
        Log.Info($"Ads: {kind} closed.");
        if (kind == AdKind.Interstitial) Post(() => InterstitialClosed?.Invoke());
        else Post(() => RewardedClosed?.Invoke());
        if (closed is not null)
        {
            try { closed(); }
            catch (Exception e) { Log.Error($"Ad close handler: {e}"); }
        }
    }

    static void Open(AdKind kind)
    {
        ServicesSystem.EnsureInstalled();
        _showing = kind;
        _shown = 0;
        _rewardGiven = false;
        Log.Info($"Ads: showing {kind}.");
        if (PauseGameWhileShowing)
        {
            _savedScale = Clock.Scale;
            _savedPaused = AudioListener.Paused;
            Clock.Scale = 0;
            AudioListener.Paused = true;
            _pausedByAd = true;
        }
    }

    static void Post(Action a) => ServicesSystem.Post(a);

    internal static void Tick(float realDelta)
    {
        if (_showing is { } kind)
        {
            _shown += realDelta;
            if (kind == AdKind.Rewarded && !_rewardGiven && _shown >= RewardedSeconds)
            {
                _rewardGiven = true;
                var finished = _onFinished;
                _onFinished = null;
                RewardedRewarded?.Invoke();
                try { finished?.Invoke(); }
                catch (Exception e) { Log.Error($"Rewarded finish handler: {e}"); }
            }
            if (Engine.Headless && Overlay is { CanClose: true }) CloseCurrent();
        }
        if (_showing is not null || BannerShown || _overlayMade) RefreshOverlay();
    }

    static bool _overlayMade;

    static void RefreshOverlay()
    {
        _overlayMade = true;
        AdOverlay.Ensure().Refresh();
    }

    internal static void ResetState()
    {
        _overlayMade = false;
        AdOverlay.Forget();
        if (_pausedByAd) CloseCurrent();
        _showing = null;
        _shown = 0;
        _rewardGiven = false;
        _savedScale = 1f;
        _savedPaused = false;
        _pausedByAd = false;
        _onClosed = _onFinished = null;
        for (int i = 0; i < _ready.Length; i++) _ready[i] = true;
        BannerShown = false;
        Banner = BannerPosition.Top;
        IsInitialized = false;
        AppKey = null;
        PauseGameWhileShowing = true;
        InterstitialCloseDelay = 1.5f;
        RewardedSeconds = 5f;
        InitializationCompleted = null;
        BannerLoaded = null;
        BannerLoadFailed = null;
        InterstitialLoaded = null;
        InterstitialLoadFailed = null;
        InterstitialOpened = null;
        InterstitialClosed = null;
        RewardedOpened = null;
        RewardedRewarded = null;
        RewardedClosed = null;
        RewardedAvailabilityChanged = null;
    }
}
