using Platform.Core;
using Platform.Hosting;

namespace Game.Story;

/// <summary>
/// Marks a cutscene's root: while one is shown, its camera is on screen and the story's own
/// screens step aside, whether the script waits on it as a cutscene or for a fixed time.
/// </summary>
public sealed class CutsceneOnScreen : Component
{
    static int _shown;

    static CutsceneOnScreen() => Engine.OnReset(() => _shown = 0);

    /// <summary>True while any cutscene root is shown.</summary>
    public static bool Any => _shown > 0;

    protected override void OnActivate() => _shown++;

    protected override void OnDeactivate() => _shown = Math.Max(0, _shown - 1);
}
