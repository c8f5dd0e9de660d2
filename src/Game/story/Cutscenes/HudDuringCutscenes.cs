using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// Fades the driving screens (dashboard, winch, map) out while a story cutscene plays and back
/// in after it, without switching them off: they keep their state for when play resumes. The
/// jeep's own screens (dashboard, winch) are also faded while the player is on foot.
/// </summary>
public sealed class HudDuringCutscenes : Component
{
    /// <summary>Hidden during cutscenes.</summary>
    public SceneObject?[] screens = [];

    /// <summary>Hidden during cutscenes and whenever the story's driving screen is (on foot).</summary>
    public SceneObject?[] drivingOnly = [];

    [NotCloned] bool _inCutscene, _onFoot, _started;

    protected override void OnLateFrame()
    {
        bool inCutscene = Day1ScriptHolder.instance is { InCutscene: true } || CutsceneOnScreen.Any;
        bool onFoot = StoryManager.instance?.carUI is { } carUI && !carUI.ActiveInHierarchy;
        if (_started && inCutscene == _inCutscene && onFoot == _onFoot) return;
        _started = true;
        _inCutscene = inCutscene;
        _onFoot = onFoot;
        foreach (var screen in screens) CanvasGroup.Show(screen, !inCutscene);
        foreach (var screen in drivingOnly) CanvasGroup.Show(screen, !inCutscene && !onFoot);
    }
}
