/*
 * Drives a Day1ScriptHolder from a StoryRig through its day pages, its start paths, its jeep setup
 * and its choice of behaviour preset. WithPanel furnishes the director before it starts, then a
 * test advances frames or calls the button methods and reads which scene objects are active. Saved
 * progress goes through the current ProgressStore, while GameConstant and VehicleSettings hold
 * static state. The panel tests therefore set isDayCompleteOrNo before building the rig, since
 * that flag decides between the panel and a direct start.
 */
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Game.Tests.Story;

/// <summary>The day director's selection panel, day pages and jeep handling.</summary>
public sealed class DayDirectorTests : BareEngine
{
    static ProgressStore Store => ProgressStore.Current;

    /// <summary>
    /// The callback runs before the director starts, so its start sees the panel already wired. The
    /// optional extra step comes last and can override the store or the fields set here.
    /// </summary>
    static StoryRig WithPanel(int savedDay, Action<StoryRig>? more = null) => new(beforeStart: rig =>
    {
        Store.SetInt(ProgressKeys.Days, savedDay);
        var d = rig.Director;
        d.storyModeImages = new SceneObject("StoryModeImages", rig.Story.Object.Transform.Parent);
        // Hidden beforehand, so a test that finds the panel active knows the director opened it.
        d.storyModeImages.SetActive(false);
        for (int i = 0; i < 7; i++)
        {
            var page = new SceneObject($"Day{i + 1}", d.storyModeImages.Transform);
            var info = page.AddComponent<StoryInformation>();
            // The index counts from zero while the object name counts from one: the page named
            // Day3 has index 2.
            info.index = i;
            info.start = new SceneObject("Play", page.Transform);
            info.lock_btn = new SceneObject("Locked", page.Transform);
            info.imagelock = new SceneObject("LockImage", page.Transform);
            d.storyDays[i] = page;
        }
        d.left_btn = new SceneObject("Left", d.storyModeImages.Transform);
        d.right_btn = new SceneObject("Right", d.storyModeImages.Transform);
        d.days = Enumerable.Range(0, 7).Select(i => new SceneObject($"DayRoot{i}", d.Object.Transform)).ToArray();
        more?.Invoke(rig);
    });

    /// <summary>
    /// Gives the first active page, or -1 when none is active. A page wrongly left on before the
    /// expected one changes the result: with day 4 saved and page 0 still active, this returns 0.
    /// </summary>
    static int ShownPage(Day1ScriptHolder d) => Array.FindIndex(d.storyDays, p => p!.ActiveSelf);

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void The_panel_opens_on_the_saved_day(int saved)
    {
        GameConstant.isDayCompleteOrNo = false;
        var rig = WithPanel(saved);
        Frames(1);
        Assert.True(rig.Director.storyModeImages!.ActiveSelf);
        Assert.Equal(saved, ShownPage(rig.Director));
        Assert.Equal(saved, rig.Director.daysImage);
    }

    [Fact]
    public void Page_arrows_hide_only_when_pressed_at_the_end_of_the_range()
    {
        GameConstant.isDayCompleteOrNo = false;
        var d = WithPanel(0).Director;
        Frames(1);

        // Pressing left on page 0 keeps the page and hides the arrow that was pressed.
        d.Left_Btn();
        Assert.Equal(0, ShownPage(d));
        Assert.False(d.left_btn!.ActiveSelf);
        Assert.True(d.right_btn!.ActiveSelf);

        // Six presses go from page 0 to page 6. Arriving at the last page leaves the right arrow
        // visible; it takes the seventh press, the one that cannot move, to hide it.
        for (int i = 0; i < 6; i++) d.Right_Btn();
        Assert.Equal(6, ShownPage(d));
        Assert.True(d.left_btn.ActiveSelf);
        Assert.True(d.right_btn.ActiveSelf);

        d.Right_Btn();
        Assert.Equal(6, ShownPage(d));
        Assert.False(d.right_btn.ActiveSelf);

        // Moving away from the end brings the hidden arrow back.
        d.Left_Btn();
        Assert.Equal(5, ShownPage(d));
        Assert.True(d.right_btn.ActiveSelf);
    }

    [Fact]
    public void A_locked_page_shows_the_lock_instead_of_the_play_button()
    {
        GameConstant.isDayCompleteOrNo = false;
        var d = WithPanel(0, _ =>
        {
            // A stored 1 opens a day and a 0 locks it. Both are written before the start, so the
            // pages can be read after one frame.
            Store.SetInt(ProgressKeys.StoryMode(0), 1);
            Store.SetInt(ProgressKeys.StoryMode(1), 0);
        }).Director;
        Frames(1);
        var day1 = d.storyDays[0]!.GetComponent<StoryInformation>()!;
        Assert.True(day1.start!.ActiveSelf);
        Assert.False(day1.lock_btn!.ActiveSelf);

        d.Right_Btn();
        var day2 = d.storyDays[1]!.GetComponent<StoryInformation>()!;
        Assert.False(day2.start!.ActiveSelf);
        Assert.True(day2.lock_btn!.ActiveSelf);
        Assert.True(day2.imagelock!.ActiveSelf);
    }

    [Fact]
    public void A_direct_start_skips_the_panel_and_starts_the_saved_day()
    {
        // This flag is static and outlives the rig, so the finally block clears it even when an
        // assertion fails; otherwise a later test could start directly too.
        GameConstant.isDayCompleteOrNo = true;
        try
        {
            var rig = WithPanel(2);
            Frames(2);
            Assert.False(rig.Director.storyModeImages!.ActiveSelf);
            // Checks the seven day roots together: root 2 must be on and the other six off.
            for (int i = 0; i < 7; i++) Assert.Equal(i == 2, rig.Director.days[i]!.ActiveSelf);
            Assert.True(rig.Story.isGameStarted);
        }
        finally
        {
            GameConstant.isDayCompleteOrNo = false;
        }
    }

    [Fact]
    public void The_play_button_stores_its_day_and_the_freeze_clears_two_seconds_in()
    {
        GameConstant.isDayCompleteOrNo = false;
        GameConstant.fuelfalse = true;
        var d = WithPanel(0).Director;
        d.DayIndex(3);
        Assert.Equal(3, Store.GetInt(ProgressKeys.Days));
        // The two waits bracket the limit: at 1.9 s the flag still holds, and at 1.9 + 0.2 = 2.1 s
        // it has cleared.
        Seconds(1.9f);
        Assert.True(GameConstant.fuelfalse);
        Seconds(0.2f);
        Assert.False(GameConstant.fuelfalse);
    }

    /// <summary>
    /// The last row asks for roster index 9, past the five jeeps, and expects the same 70 and 2000
    /// as index 4.
    /// </summary>
    [Theory]
    [InlineData(0, 60f, 2000f)]
    [InlineData(1, 60f, 2500f)]
    [InlineData(2, 65f, 2000f)]
    [InlineData(3, 60f, 2000f)]
    [InlineData(4, 70f, 2000f)]
    [InlineData(9, 70f, 2000f)]
    public void Story_handling_by_roster_index(int roster, float topSpeed, float mass)
    {
        var rig = new StoryRig();
        // The roster index is static and is set after the rig is built, so ControllerProperties
        // has to read it at the time of the call.
        GameConstant.currentPreviewVehicle = roster;
        rig.Director.ControllerProperties();
        Assert.Equal(topSpeed, rig.Car.maxspeed);
        Assert.Equal(mass, rig.Car.rigid!.Mass);
    }

    /// <summary>
    /// The preset starts at 2, so asking for 1 or 3 must leave 2 in place, while asking for 0 must
    /// change it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 2)]
    public void Only_presets_zero_and_two_are_taken(int asked, int expected)
    {
        _ = new StoryRig();
        VehicleSettings.behaviorSelectedIndex = 2;
        rigDirector().BehaviorInctance(asked);
        Assert.Equal(expected, VehicleSettings.behaviorSelectedIndex);

        // Fetches the director through its static instance, which building the rig has set.
        static Day1ScriptHolder rigDirector() => Day1ScriptHolder.instance!;
    }
}
