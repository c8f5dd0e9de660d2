using Platform.Rendering;

namespace Game.Shell;

/// <summary>
/// The game's quality levels 0 low, 1 medium, 2 high, mapped onto the renderer's rows (which
/// set draw distance, render scale, shadows and scenery density).
/// </summary>
public static class EngineQuality
{
    // The renderer's Low, Medium and High rows.
    static readonly int[] RendererRow = { 1, 2, 3 };

    /// <summary>The game level last set, 0 to 2; -1 before the launch detection.</summary>
    public static int Level { get; private set; } = -1;

    static EngineQuality() => Platform.Hosting.Engine.OnReset(() => Level = -1);

    /// <summary>Sets the engine quality level (0, 1 or 2); other values change nothing.</summary>
    public static void Set(int level)
    {
        if (level < 0 || level >= RendererRow.Length) return;
        Level = level;
        QualitySettings.Level = RendererRow[level];
    }
}
