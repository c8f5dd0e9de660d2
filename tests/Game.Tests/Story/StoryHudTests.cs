using Game.Story;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Story;

/// <summary>The story's screens step aside while a cutscene is on screen and come back after it.</summary>
public sealed class StoryHudTests : BareEngine
{
    [Fact]
    public void A_shown_cutscene_fades_the_map_out_and_it_comes_back_with_its_state_once_the_cutscene_hides()
    {
        var map = new SceneObject("Map");
        var hud = new SceneObject("Hud").AddComponent<HudDuringCutscenes>();
        hud.screens = [map];
        var cutscene = new SceneObject("PickUpCutscene");
        cutscene.SetActive(false);
        cutscene.AddComponent<CutsceneOnScreen>();
        Frames(2);
        Assert.Equal(1f, Alpha(map));

        // Shown for a fixed time by its script, not as a skippable cutscene wait.
        cutscene.SetActive(true);
        Frames(2);
        Assert.Equal(0f, Alpha(map));
        Assert.True(map.ActiveSelf, "faded, not switched off");

        cutscene.SetActive(false);
        Frames(2);
        Assert.Equal(1f, Alpha(map));
    }

    static float Alpha(SceneObject screen) => screen.GetComponent<CanvasGroup>()?.Alpha ?? 1f;
}
