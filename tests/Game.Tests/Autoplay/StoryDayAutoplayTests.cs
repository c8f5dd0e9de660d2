using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Shell;
using Game.Story;
using Platform.Core;

namespace Game.Tests.Autoplay;

/// <summary>The autopilot plays a story day from its page to its end panel, through the real physics and triggers.</summary>
public sealed class StoryDayAutoplayTests : GameTestBase
{
    [Fact]
    public void Day_one_is_played_to_its_end_and_paid()
    {
        int coins = OpenDayPage(0);
        Play(StoryDayPlans.Day1(), day: 0);
        Assert.Equal(coins - 50 - 25 + 2000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(1)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.TollCheckPoint));
        AssertNoErrors();
    }

    [Fact]
    public void Day_one_resumed_past_the_toll_drives_on_from_the_rest_point()
    {
        int coins = OpenDayPage(0);
        Store.SetInt(ProgressKeys.TollCheckPoint, 1);
        var resume = new List<AutopilotStep>
        {
            AutopilotStep.Press("PlayButton"),
            // No intro and no walk: the jeep waits past the toll with the friends aboard.
            AutopilotStep.WaitUntil("the resume", () => StoryGoals.ArrowLabel() == "Rest Point" && StoryManager.instance?.isGameStarted == true, 30f),
            AutopilotStep.DriveTo("to the rest area", StoryGoals.ArrowWhileLabelled("Rest Point"), timeoutSeconds: 600f),
        };
        // From the rest area on, the day goes as it does without the resume.
        var day = StoryDayPlans.Day1();
        resume.AddRange(day.SkipWhile(s => s.Name != "into the restaurant bay"));
        Play(resume, day: 0);
        Assert.Equal(coins - 25 + 2000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(1)));
        AssertNoErrors();
    }

    [Fact]
    public void Day_two_leaves_the_house_crosses_the_gorge_and_is_paid()
    {
        int coins = OpenDayPage(1);
        var story = StoryManager.instance!;
        bool winchEarly = false, winchShown = false;
        Play(StoryDayPlans.Day2(), day: 1, watch: () =>
        {
            // The winch is offered only once the jeep is over the broken bridge.
            if (_pilot?.Done.Count is null or 0 || story.hookButton?.ActiveInHierarchy != true) return;
            if (_pilot?.Done.Contains("off-road to the gorge") == true) winchShown = true;
            else winchEarly = true;
        });
        Assert.False(winchEarly, "the winch was offered before the bridge");
        Assert.True(winchShown, "the winch was never offered after the bridge");
        Assert.Equal(coins + 3000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(2)));
        AssertNoErrors();
    }

    Autoplayer? _pilot;

    /// <summary>Boots the story and opens the page of day index <paramref name="day"/> as the selection panel does once it is the day to play; returns the coins then.</summary>
    int OpenDayPage(int day)
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        if (day > 0)
        {
            Store.SetInt(ProgressKeys.StoryMode(day), 1);
            Store.SetInt(ProgressKeys.Days, day);
            Day1ScriptHolder.instance!.StartMethodGame();
        }
        return Store.GetInt(ProgressKeys.Coins);
    }

    /// <summary>Runs the steps until the day's end has been paid ("Days" moves on), failing with where the autopilot got stuck.</summary>
    void Play(List<AutopilotStep> steps, int day, Action? watch = null)
    {
        var pilot = _pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = ValleyRoutes.For(ValleyScenes.OpenWorld);
        pilot.resetButton = "ResetButton";
        var lines = new List<string>();
        pilot.progress = lines.Add;
        pilot.steps = steps;
        Host.FrameTime = Clock.PhysicsStep;
        Host.RunUntil(() =>
        {
            watch?.Invoke();
            return pilot.Finished || pilot.Failed || Store.GetInt(ProgressKeys.Days) == day + 1;
        }, 60 * 60 * 50);
        Assert.True(Store.GetInt(ProgressKeys.Days) == day + 1, (pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
    }
}
