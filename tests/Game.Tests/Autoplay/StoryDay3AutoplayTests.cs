/*
 * Opens the story at its third day by writing saved progress, then lets an Autoplayer play that
 * day's plan. The RunUntil callback records the gates passed and whether the computer boats raced,
 * and it stops when the saved day count moves on. The asserts check that progress, the race and
 * the pay.
 */
using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Freeplay;
using Game.Shell;
using Game.Story;
using Platform.Core;

namespace Game.Tests.Autoplay;

/// <summary>The autopilot plays story day 3 from its page: the lake, the walk to the sand, the boat race round every gate, the friends and the hotel.</summary>
public sealed class StoryDay3AutoplayTests : GameTestBase
{
    [Fact]
    public void Day_three_races_the_boats_round_every_gate_and_is_paid()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        // Days counts from zero, so 2 selects the third day. Both keys are written before
        // StartMethodGame runs, and the coins are read after it as the baseline for the pay.
        Store.SetInt(ProgressKeys.StoryMode(2), 1);
        Store.SetInt(ProgressKeys.Days, 2);
        Day1ScriptHolder.instance!.StartMethodGame();
        int coins = Store.GetInt(ProgressKeys.Coins);

        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = ValleyRoutes.For(ValleyScenes.OpenWorld);
        pilot.resetButton = "ResetButton";
        var lines = new List<string>();
        pilot.progress = lines.Add;
        pilot.steps = StoryDayPlans.Day3();
        Host.FrameTime = Clock.PhysicsStep;
        int mostGatesPassed = 0;
        bool computerBoatsRaced = false;
        Host.RunUntil(() =>
        {
            if (DisableBoatScene.instance?.checkPointController is { } chain) mostGatesPassed = Math.Max(mostGatesPassed, chain.CheckpointId);
            // The computer boats are out on the lake, going round, while the player races.
            if (Day1ScriptHolder.instance?.aiBoat is { } ai && ai.All(b => b?.GetComponent<Platform.Physics.Vehicles.WaypointFollower>() is { WaypointsPassed: >= 2 }))
                computerBoatsRaced = true;
            // Days reaching 3 ends the run even if the pilot still has steps left.
            return pilot.Finished || pilot.Failed || Store.GetInt(ProgressKeys.Days) == 3;
        }, 60 * 60 * 50);

        // Success is judged by the saved day count, not by pilot.Finished, because the run can
        // stop before the plan's last step completes.
        Assert.True(Store.GetInt(ProgressKeys.Days) == 3, (pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
        Assert.Equal(DisableBoatScene.instance!.checkPointController!.CheckpointsList.Length, mostGatesPassed);
        Assert.True(computerBoatsRaced, "the computer boats did not race round the gates");
        Assert.Equal(coins + 4000, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(3)));
        AssertNoErrors();
    }
}
