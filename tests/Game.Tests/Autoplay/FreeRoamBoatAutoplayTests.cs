/*
 * Plays the boat plan in free roam with one Autoplayer and watches the screens while it runs. The
 * RunUntil callback does double duty: it records gate progress and screen mistakes, and it ends
 * the run once the pilot finishes or fails. The asserts afterwards judge those records, then the
 * state the ride left behind.
 */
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
    public void The_boat_ride_goes_round_every_gate_and_leaves_the_walker_on_the_jetty_with_the_screens_of_each_ride()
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
        // What shows while the jeep is driven and while the boat is out: the jeep's dashboard, the
        // marker hint, and what the map's arrow follows.
        var dashboard = SceneObject.Find(Content.VehiclePlay.Dashboard.CanvasName)!;
        var hint = FreeModeScript.instance!.freeMode_UI!.Transform.FindChild("MissionHint")!.Object;
        var map = SceneObject.FindFirst<Platform.UI.Map.Minimap>()!;
        bool seenDriving = false, seenBoating = false;
        // Mistakes are collected here instead of asserted inside the callback, so one run can
        // report several kinds.
        var wrong = new List<string>();
        Host.RunUntil(() =>
        {
            // The highest id is kept, so a later reset of the chain or loss of the set's instance
            // cannot lower the result.
            if (DisableBoatScene.instance?.checkPointController is { } chain) mostGatesPassed = Math.Max(mostGatesPassed, chain.CheckpointId);
            // A dashboard without a CanvasGroup counts as fully shown.
            float shown = dashboard.GetComponent<Platform.UI.CanvasGroup>()?.Alpha ?? 1f;
            // The first two seconds of game time are not judged.
            if (DrivingScreens.Driving && Clock.Time > 2f)
            {
                seenDriving = true;
                if (shown < 1f) wrong.Add("the dashboard faded while driving");
                if (map.Player != GameManager.instance!.Jeep!.Transform) wrong.Add("the map followed something else while driving");
            }
            // Boat checks begin only after a gate has been passed while the set is active with a
            // ship, so boarding is not judged.
            if (mostGatesPassed > 0 && DisableBoatScene.instance is { allGameObjectDisable.ActiveInHierarchy: true, Ship: { } ship })
            {
                seenBoating = true;
                if (shown > 0f) wrong.Add("the jeep's dashboard showed in the boat");
                if (hint.ActiveInHierarchy) wrong.Add("the marker hint showed in the boat");
                if (map.Player != ship.Transform) wrong.Add("the map did not follow the boat");
            }
            return pilot.Finished || pilot.Failed;
        }, 60 * 60 * 60);
        // An empty list of mistakes proves nothing unless both phases were seen, so this comes
        // first. A pilot that gets stuck before the boat therefore fails here, without its
        // FailureLine.
        Assert.True(seenDriving && seenBoating, $"driving seen {seenDriving}, boating seen {seenBoating}");
        // The same mistake may be added on many passes; Distinct reports it once.
        Assert.Empty(wrong.Distinct());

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
