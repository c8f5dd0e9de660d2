using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Freeplay;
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
        var friend = Day1ScriptHolder.instance!.friendCharacterCar!.GetComponent<KeldoIkControl>()!;
        bool glanced = false;
        Play(StoryDayPlans.Day1(), day: 0, watch: () => glanced |= friend.Target == friend.LookDriver);
        Assert.Equal(coins - 50 - 25 + 2000, Store.GetInt(ProgressKeys.Coins));
        Assert.True(glanced, "the friend never turned to the driver: the drive missed the toll plaza's scenic point");
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(1)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.TollCheckPoint));
        AssertFriendsTalked(0);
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
        AssertFriendsTalked(1);
        AssertNoErrors();
    }

    [Fact]
    public void Day_three_races_the_boats_round_every_gate_and_is_paid()
    {
        int coins = OpenDayPage(2);
        int mostGatesPassed = 0;
        bool computerBoatsRaced = false, mapOnBoat = false;
        var map = SceneObject.FindAll<Platform.UI.Map.Minimap>()[0];
        Play(StoryDayPlans.Day3(), day: 2, watch: () =>
        {
            if (DisableBoatScene.instance?.Ship is { } ship && map.Player == ship.Transform) mapOnBoat = true;
            if (DisableBoatScene.instance?.checkPointController is { } chain) mostGatesPassed = Math.Max(mostGatesPassed, chain.CheckpointId);
            // The computer boats are out on the lake, going round, while the player races.
            if (Day1ScriptHolder.instance?.aiBoat is { } ai && ai.All(b => b?.GetComponent<Platform.Physics.Vehicles.WaypointFollower>() is { WaypointsPassed: >= 2 }))
                computerBoatsRaced = true;
        });
        Assert.Equal(DisableBoatScene.instance!.checkPointController!.CheckpointsList.Length, mostGatesPassed);
        Assert.True(computerBoatsRaced, "the computer boats did not race round the gates");
        Assert.True(mapOnBoat, "the map never showed the boat during the race");
        Assert.Same(Day1ScriptHolder.instance!.car!.Transform, map.Player);
        Assert.Equal(coins + 4000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(3)));
        AssertFriendsTalked(2);
        AssertNoErrors();
    }

    /// <summary>Every one-liner placed on the day's route was said: the volumes stand where the jeep drives.</summary>
    static void AssertFriendsTalked(int day)
    {
        var silent = Content.Story.DriveTalk.Lines.Where(l => l.Day == day).Select(l => l.Text)
            .Except(SceneObject.FindAll<TextTrigger>(includeInactive: true).Where(t => t.once).Select(t => t.s)).ToList();
        Assert.True(silent.Count == 0, "never said on the drive: " + string.Join(" | ", silent));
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
