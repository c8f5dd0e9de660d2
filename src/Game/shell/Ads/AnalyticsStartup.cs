using Platform.Core;
using Platform.Services;

namespace Game.Shell;

/// <summary>Starts analytics before its first frame and reports how it went; the game sends no events.</summary>
public sealed class AnalyticsStartup : Component
{
    public event Action? OnInitialized;
    public event Action<string>? OnInitializationFailed;

    /// <summary>True once the start-up reported success (tests read it).</summary>
    public bool Initialized { get; private set; }

    protected override void OnFirstFrame() => AnalyticsService.Start(OnResult);

    void OnResult(AnalyticsResult result)
    {
        if (!result.Succeeded)
        {
            OnInitializationFailed?.Invoke(result.Failure ?? "unknown failure");
            Log.Warn("Analytics failed to start: " + result.Failure);
            return;
        }
        Initialized = true;
        OnInitialized?.Invoke();
        AnalyticsService.CollectionEnabled = true;
        Log.Info("Analytics started.");
    }
}
