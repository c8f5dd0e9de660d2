/*
 * Steers the title, mode and level select screens by key presses alone and follows the selection
 * by object name. Press feeds a key into the input state and steps the host, Selected reads the
 * result from the EventSystem, and Host.Find tells whether a window is open. Each test is one long
 * walk in which every key depends on where the previous one left the selection, so a step added or
 * removed in the middle shifts the rest.
 */
using Game.Shell;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Shell;

/// <summary>The title's prompts one at a time, and the menus steered with keys like a pad player would.</summary>
public class MenuKeysTests : GameTestBase
{
    /// <summary>
    /// Holds the key for one step and releases it for another. Without the released step, two
    /// presses of Down in a row would look like one key held, not two separate presses.
    /// </summary>
    void Press(Key key)
    {
        Input.Next.Keys[(int)key] = true;
        Host.Step(1);
        Input.Next.Keys[(int)key] = false;
        Host.Step(1);
    }

    /// <summary>
    /// The placeholder gives a failed assert something readable to show when nothing is selected.
    /// </summary>
    string Selected => EventSystem.CurrentSelected?.Name ?? "(none)";

    /// <summary>Boots twice, so this start of the title is one on which the promotion is due.</summary>
    void BootToSecondTitle()
    {
        Boot();
        ReachScene("MM");
        Relaunch();
        ReachScene("MM");
        Host.Step(2);
    }

    [Fact]
    public void The_promotion_waits_until_the_rating_prompt_is_closed()
    {
        BootToSecondTitle();
        Assert.NotNull(Host.Find("Rating/RatePanel"));
        Assert.True(Host.Find("Promotion/InAdPanel") is null, "the promotion showed on top of the rating prompt");
        Assert.Equal("Later", Selected);

        // Escape answers "later"; the same press must not also close the promotion that follows.
        Press(Key.Escape);
        // The rating prompt closes first and the promotion follows, so time is needed between the
        // two checks. The promotion still being open here shows that one Escape closed one window
        // only.
        Host.Step(2);
        Assert.Null(Host.Find("Rating/RatePanel"));
        Assert.NotNull(Host.Find("Promotion/InAdPanel"));
        Assert.Equal("Close", Selected);

        Press(Key.Escape);
        Assert.Null(Host.Find("Promotion/InAdPanel"));
    }

    [Fact]
    public void Enter_touches_the_title_then_arrows_walk_the_menu_and_escape_backs_out()
    {
        Boot();
        ReachScene("MM");
        Host.Step(2);
        // An open rating prompt would hold the selection and take the keys, so it is put away
        // before the walk begins.
        if (Host.Find("Rating/RatePanel") is not null) Press(Key.Escape);
        Assert.Equal("MainMenu", Selected);

        Press(Key.Enter);
        Assert.True(GameConstant.animPlay, "Enter on the title did not count as the touch");
        // The touch does not select a button at once; the menu gets 0.8 seconds before STARTButton
        // is expected.
        Host.StepSeconds(0.8f);
        Assert.Equal("STARTButton", Selected);
        Press(Key.Down);
        Assert.Equal("GARAGEButton", Selected);
        Press(Key.Down);
        Assert.Equal("SETTINGSButton", Selected);

        Press(Key.Enter);
        Assert.NotNull(Host.Find("Settings"));
        Assert.Equal("Master", Selected);
        Press(Key.Escape);
        Assert.Null(Host.Find("Settings"));
        Assert.NotNull(Host.Find("Canvas/MainMenu"));

        // Escape on the menu asks to leave; Escape again stays.
        Press(Key.Escape);
        Assert.NotNull(Host.Find("ExitPanel"));
        Assert.Equal("No", Selected);
        Press(Key.Escape);
        Assert.Null(Host.Find("ExitPanel"));
        // Back where the player was before the window opened.
        Assert.Equal("SETTINGSButton", Selected);
        Press(Key.Up);
        Assert.Equal("GARAGEButton", Selected);
        Press(Key.Up);
        Assert.Equal("STARTButton", Selected);

        // The two presses of Up have brought the selection back to STARTButton, so Enter leads on
        // to the mode choice.
        Press(Key.Enter);
        ReachScene("Mode");
        Host.Step(2);
        Assert.Equal("StoryButton", Selected);
        Press(Key.Right);
        Assert.Equal("FreeRoamButton", Selected);
        Press(Key.Escape);
        ReachScene("MM");
    }

    [Fact]
    public void The_level_select_starts_on_play_and_its_windows_take_the_keys()
    {
        Boot();
        ReachScene("MM");
        Store.SetInt(ProgressKeys.firsttime, 1);
        Platform.Scenes.Scenes.Load("Menu");
        ReachScene("Menu");
        Host.Step(2);
        Assert.Equal("PlayButton", Selected);
        Press(Key.Down);
        Assert.Equal("OptionsButton", Selected);
        Press(Key.Enter);
        Assert.NotNull(Host.Find("Options"));
        // Opening the window moves the selection into it, and closing it must hand the selection
        // back to OptionsButton, the button that opened it.
        Assert.Equal("QualityRight", Selected);
        Press(Key.Escape);
        Assert.Null(Host.Find("Options"));
        Assert.Equal("OptionsButton", Selected);

        // Up returns from OptionsButton to PlayButton, so the Enter that follows opens the stage
        // page and not the options again.
        Press(Key.Up);
        Press(Key.Enter);
        Assert.NotNull(Host.Find("StageMain"));
        // Either start is accepted, the entry named "0" or the close button, as both keep the keys
        // inside the page; the message names what was selected instead.
        Assert.True(Selected is "0" or "CloseButton", $"the stage page started on '{Selected}'");
        Press(Key.Escape);
        Assert.NotNull(Host.Find("Canvas/Panel"));
    }
}
