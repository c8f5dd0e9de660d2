using Platform.Core;

namespace Platform.Services;

/// <summary>
/// A local stand-in for an analytics SDK's start-up: checks its dependencies and answers on the
/// main thread at the end of the frame. It succeeds unless <see cref="FailWith"/> set a failure
/// (tests). The game sends no events; collection is only switched on.
/// </summary>
public static class AnalyticsService
{
    static string? _failure;

    static AnalyticsService() => ServicesSystem.EnsureHooked();

    /// <summary>True after a successful start.</summary>
    public static bool IsStarted { get; private set; }

    /// <summary>Whether the game allows collection (set after a successful start).</summary>
    public static bool CollectionEnabled { get; set; }

    /// <summary>Makes the next starts fail with this text (null: succeed again).</summary>
    public static void FailWith(string? failure) => _failure = failure;

    /// <summary>Checks and fixes the SDK's dependencies; the answer comes at the end of the frame.</summary>
    public static void Start(Action<AnalyticsResult> onResult)
    {
        var failure = _failure;
        ServicesSystem.Post(() =>
        {
            var result = failure is null ? new AnalyticsResult(true, null) : new AnalyticsResult(false, failure);
            IsStarted = result.Succeeded;
            if (!result.Succeeded) Log.Warn($"Analytics: dependencies not available: {failure}");
            onResult(result);
        });
    }

    internal static void ResetState()
    {
        _failure = null;
        IsStarted = false;
        CollectionEnabled = false;
    }
}
