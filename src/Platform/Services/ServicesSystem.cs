using Platform.Core;
using Platform.Hosting;

namespace Platform.Services;

/// <summary>
/// Delivers the simulated SDKs' answers on the main thread at the end of a frame (as the real
/// ones would, a moment after the call) and runs the ad timers in real time.
/// </summary>
internal sealed class ServicesSystem : IFrameSystem
{
    static readonly ServicesSystem _instance = new();
    static readonly List<Action> _pending = new();
    static readonly List<Action> _running = new();
    static bool _hooked, _installed;

    internal static void EnsureHooked()
    {
        if (_hooked) return;
        _hooked = true;
        Engine.OnReset(Reset);
    }

    internal static void EnsureInstalled()
    {
        EnsureHooked();
        if (_installed) return;
        _installed = true;
        Engine.AddSystem(FramePhase.EndOfFrame, _instance);
    }

    static void Reset()
    {
        _pending.Clear();
        _installed = false;
        AdNetwork.ResetState();
        AnalyticsService.ResetState();
        LinkOpener.ResetState();
    }

    /// <summary>Runs an answer at the end of this frame.</summary>
    public static void Post(Action answer)
    {
        EnsureInstalled();
        _pending.Add(answer);
    }

    public void Run(FramePhase phase)
    {
        AdNetwork.Tick(Clock.UnscaledDelta);
        if (_pending.Count == 0) return;
        _running.Clear();
        _running.AddRange(_pending);
        _pending.Clear();
        foreach (var answer in _running)
        {
            try { answer(); }
            catch (Exception e) { Log.Error($"SDK callback: {e}"); }
        }
        _running.Clear();
    }
}
