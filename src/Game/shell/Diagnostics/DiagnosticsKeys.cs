using Platform.Core;
using Platform.Input;
using Platform.Scenes;

namespace Game.Shell;

/// <summary>Kept across loads: F3 shows or hides the render-statistics box in any scene.</summary>
public sealed class DiagnosticsKeys : Component
{
    public RenderStatsScript? stats;

    protected override void OnCreate()
    {
        Scenes.KeepAcrossLoads(Object);
        stats ??= GetComponent<RenderStatsScript>();
    }

    protected override void OnFrame()
    {
        if (!Input.GetKeyDown(Key.F3) || stats is null) return;
        stats.Enabled = !stats.Enabled;
        Log.Info(stats.Enabled ? "Render statistics shown." : "Render statistics hidden.");
    }
}
