using Platform.Core;

namespace Content.Story.Cutscenes;

/// <summary>
/// A view that lasts as long as a menu shows: once the menu is gone it hides itself, so its
/// camera never stays over the game (the meal scripts hide the first counter view but not the second).
/// </summary>
public sealed class HideWithMenu : Component
{
    public SceneObject? menu;

    protected override void OnFrame()
    {
        if (menu is not null && !menu.ActiveInHierarchy) Object.SetActive(false);
    }
}
