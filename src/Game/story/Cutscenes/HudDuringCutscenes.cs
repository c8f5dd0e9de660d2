using Platform.Core;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// Fades the driving screens (dashboard, winch, map) out while a story cutscene plays and back
/// in after it, without switching them off: they keep their state for when play resumes.
/// </summary>
public sealed class HudDuringCutscenes : Component
{
    public SceneObject?[] screens = [];

    [NotCloned] bool _hidden;

    protected override void OnLateFrame()
    {
        bool hide = Day1ScriptHolder.instance is { InCutscene: true };
        if (hide == _hidden) return;
        _hidden = hide;
        foreach (var screen in screens)
        {
            if (screen is null) continue;
            var group = screen.GetComponent<CanvasGroup>() ?? screen.AddComponent<CanvasGroup>();
            group.Alpha = hide ? 0f : 1f;
            group.Interactable = !hide;
            group.BlocksRaycasts = !hide;
        }
    }
}
