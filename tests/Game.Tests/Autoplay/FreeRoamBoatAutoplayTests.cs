using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Freeplay;
using Platform.Core;

namespace Game.Tests.Autoplay;

/// <summary>The autopilot takes free roam's boat ride: from the start to the jetty, round every gate, and back on foot on the jetty.</summary>
public sealed class FreeRoamBoatAutoplayTests : GameTestBase
{
    [Fact]
    public void The_boat_ride_goes_round_every_gate_and_leaves_the_walker_on_the_jetty()
    {
        Boot("GamePlay");
        ReachScene("GamePlay", 3000);
        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = ValleyRoutes.For(ValleyScenes.GamePlay);
        pilot.resetButton = "ResetButton";
        var lines = new List<string>();
        pilot.progress = lines.Add;
        pilot.steps = FreeRoamPlans.Boat()!;
        Host.FrameTime = Clock.PhysicsStep;
        int mostGatesPassed = 0;
        Host.RunUntil(() =>
        {
            if (DisableBoatScene.instance?.checkPointController is { } chain) mostGatesPassed = Math.Max(mostGatesPassed, chain.CheckpointId);
            return pilot.Finished || pilot.Failed;
        }, 60 * 60 * 60);

        Assert.True(pilot.Finished, (pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
        var set = DisableBoatScene.instance!;
        Assert.Equal(set.checkPointController!.CheckpointsList.Length, mostGatesPassed);
        Assert.False(set.allGameObjectDisable!.ActiveSelf, "the boat set is put away");
        var walker = GameManager.instance!.myPlayer!;
        Assert.True(walker.ActiveInHierarchy);
        Assert.True(System.Numerics.Vector3.Distance(walker.Transform.Position, GameManager.instance.spawnPoint!.Position) < 3f, "the walker is not on the jetty");
        AssertNoErrors();
    }
}
