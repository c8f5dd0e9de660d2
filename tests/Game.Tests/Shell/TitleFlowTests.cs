/*
 * Walks the menus as a player would, from the title scene MM through Mode to Menu, and checks what
 * each button shows, hides or loads. Most tests begin with BootToTitle, which clears the prompts
 * of a start; the two that are about those prompts call Boot themselves. Host.Find returns null
 * for an object that is hidden, so null checks here mean "not showing".
 */
using Game.Shell;
using Platform.Core;
using Platform.Scenes;
using Platform.Services;
using Platform.UI;

namespace Game.Tests.Shell;

public class TitleFlowTests : GameTestBase
{
    /// <summary>
    /// Presses the button component directly and fails with its path when the click is refused, so
    /// a broken step in a long walk can be told apart.
    /// </summary>
    void Click(string path) => Assert.True(Find(path).GetComponent<Button>()!.Click(), $"'{path}' did not take the click.");

    void BootToTitle()
    {
        Boot();
        ReachScene("MM");
        // With no interstitial ready, an ad cannot come between the menu steps that follow.
        AdNetwork.SetReady(AdKind.Interstitial, false);
        Host.Step(2);
        // The prompts of a start stand between the player and the menu; answer them first.
        if (Host.Find("Rating/RatePanel") is not null) Click("Rating/RatePanel/Card/Later");
    }

    [Fact]
    public void Touch_start_mode_and_back_lead_where_the_menu_says()
    {
        BootToTitle();
        Assert.NotNull(Host.Find("Canvas/MainMenu/TapToPlay"));
        Click("Canvas/MainMenu");
        Assert.True(GameConstant.animPlay);
        Assert.Null(Host.Find("Canvas/MainMenu/TapToPlay"));
        // Gives the menu's buttons time to come in after the first touch before one is pressed.
        Host.StepSeconds(0.8f);
        Click("Canvas/MainMenu/Buttons/STARTButton");
        ReachScene("Mode");
        Click("Canvas/ModeMenu/BackButton");
        ReachScene("MM");
        Host.Step(2);
        // The first touch counts for the whole run: returning from Mode shows the menu without
        // asking for another.
        Assert.Null(Host.Find("Canvas/MainMenu/TapToPlay"));
        Click("Canvas/MainMenu/Buttons/STARTButton");
        ReachScene("Mode");
        Click("Canvas/ModeMenu/ChallengeButton");
        ReachScene("Menu");
        AssertNoErrors();
    }

    [Fact]
    public void Modes_not_in_the_build_show_a_coming_soon_notice()
    {
        BootToTitle();
        Scenes.Load("Mode");
        ReachScene("Mode");
        Host.Step(2);
        var mm = Find("Canvas").GetComponent<MM>()!;
        Click("Canvas/ModeMenu/StoryButton");
        Host.Step(2);
        // The notice is expected only in a build without the OpenWorld scene.
        if (!Scenes.Exists("OpenWorld"))
        {
            Assert.Equal("Mode", ActiveSceneName);
            Assert.Contains("coming soon", mm.notice!.Shown);
            Assert.NotNull(Host.Find("Notice/Card"));
        }
    }

    [Fact]
    public void The_smoothed_loading_percentage_never_jumps()
    {
        BootToTitle();
        Scenes.Load("Mode");
        ReachScene("Mode");
        Host.Step(2);
        var mm = Find("Canvas").GetComponent<MM>()!;
        mm.Carear();
        float last = 0;
        int frames = 0;
        while (ActiveSceneName == "Mode" && frames < 400)
        {
            Host.Step();
            frames++;
            // Leaves before mm is read again, since it belongs to the scene that has just been
            // replaced; last keeps the final value shown there.
            if (ActiveSceneName != "Mode") break;
            Assert.True(mm.counter - last <= Host.FrameTime + 1e-4f, $"The shown progress jumped from {last} to {mm.counter} in frame {frames}.");
            last = mm.counter;
        }
        Assert.Equal("Menu", ActiveSceneName);
        // At 1/60 per frame, 0.9 needs 54 frames, so an earlier switch means the counter was
        // skipped.
        Assert.True(frames >= 54, $"The scene switched after {frames} frames, before 90 % could be shown at one frame time per frame.");
        Assert.True(last >= 0.9f - 1e-4f, $"The scene switched with {last} shown.");
    }

    [Fact]
    public void Exit_panel_opens_and_closes()
    {
        BootToTitle();
        Click("Canvas/MainMenu");
        Host.StepSeconds(0.8f);
        Click("Canvas/MainMenu/Buttons/EXITButton");
        Host.Step();
        Assert.NotNull(Host.Find("ExitPanel"));
        Assert.Null(Host.Find("Canvas/MainMenu"));
        Click("ExitPanel/Card/No");
        Host.Step();
        Assert.NotNull(Host.Find("Canvas/MainMenu"));
        Assert.Null(Host.Find("ExitPanel"));
    }

    [Fact]
    public void The_rating_prompt_stays_hidden_once_answered_with_never()
    {
        // Uses Boot because BootToTitle would answer the prompt with Later, and this test needs it
        // open to choose Never.
        Boot();
        ReachScene("MM");
        Host.Step(2);
        Click("Rating/RatePanel/Card/Never");
        Assert.Equal(1, Store.GetInt(ProgressKeys.neverrate));
        Relaunch();
        ReachScene("MM");
        Host.Step(2);
        Assert.Null(Host.Find("Rating/RatePanel"));
    }

    [Fact]
    public void The_level_select_first_visit_shows_the_stage_pages_and_a_clear_card_without_levels()
    {
        BootToTitle();
        Scenes.Load("Menu");
        ReachScene("Menu");
        Host.Step(2);
        Assert.True(Store.HasKey(ProgressKeys.Level(1)), "Level1 is created on the first visit");
        Assert.Equal(0, Store.GetInt(ProgressKeys.Level(1)));
        Assert.NotNull(Host.Find("StageMain"));
        Assert.Null(Host.Find("Canvas/Panel"));
        Assert.NotNull(Host.Find("StageMain/Pages/ComingSoon"));
        Assert.Null(Host.Find("Canvas/Panel/Buttons/ContinueButton"));
        Click("StageMain/CloseButton");
        ReachScene("MM");
    }

    [Fact]
    public void A_due_promotion_waits_while_the_settings_are_open()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        // Every second start has the promotion due; the rating prompt goes before it.
        Relaunch();
        ReachScene("MM");
        Host.Step(2);
        Assert.True(SceneObject.FindFirst<InAd>()!.Waiting, "the promotion should be due and waiting for the rating prompt");
        // The settings are opened while the rating prompt is still up. Answering the prompt then
        // removes one of the two things holding the promotion back, so its absence below is due to
        // the open settings alone.
        Click("Canvas/MainMenu");
        Host.StepSeconds(0.8f);
        Click("Canvas/MainMenu/Buttons/SETTINGSButton");
        Click("Rating/RatePanel/Card/Later");
        Host.Step(3);
        Assert.Null(Host.Find("Promotion/InAdPanel"));

        // With the settings closed nothing holds the promotion back, and it must appear without
        // being asked for again.
        Click("Settings/Card/Close");
        Host.Step(3);
        Assert.NotNull(Host.Find("Promotion/InAdPanel"));
    }
}
