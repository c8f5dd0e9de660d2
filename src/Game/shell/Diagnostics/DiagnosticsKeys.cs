using Platform.Core;
using Platform.Input;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// Kept across loads: F3 shows or hides the render-statistics box and the frame-time label in
/// any scene, and the frame-rate counter follows the "Fps" setting.
/// </summary>
public sealed class DiagnosticsKeys : Component
{
    public RenderStatsScript? stats;
    public FrameRatePerSecond? frameTime;
    /// <summary>Shown while "Fps" reads 1.</summary>
    public SceneObject? fpsCounter;

    protected override void OnCreate()
    {
        Scenes.KeepAcrossLoads(Object);
        stats ??= GetComponent<RenderStatsScript>();
        frameTime ??= GetComponent<FrameRatePerSecond>();
    }

    /// <summary>True while F3 has the statistics up.</summary>
    public bool StatsShown => stats is { Enabled: true };

    protected override void OnFrame()
    {
        if (fpsCounter is not null)
        {
            bool on = ProgressStore.Current.GetInt(ProgressKeys.Fps) == 1;
            if (fpsCounter.ActiveSelf != on) fpsCounter.SetActive(on);
        }
        if (!Input.GetKeyDown(Key.F3)) return;
        bool show = !StatsShown;
        if (stats is not null) stats.Enabled = show;
        if (frameTime is not null) frameTime.Enabled = show;
        Log.Info(show ? "Render statistics shown." : "Render statistics hidden.");
    }
}
