using System.Numerics;
using Game.Freeplay;
using Game.Guidance;
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Tests.Story;

/// <summary>Day 3's goal arrow: from the lake point to the friends on the sand, gate by gate round the race, and home after it.</summary>
public sealed class BoatRaceArrowTests : GameTestBase
{
    Day1ScriptHolder D => Day1ScriptHolder.instance!;
    IntelligentDistanceCalculator Arrow => D.arrowcamera!;

    /// <summary>Boots day 3 and gets into the jeep; returns once the arrow shows the lake point.</summary>
    void InTheJeepOnDayThree()
    {
        Boot("OpenWorld");
        ReachScene("OpenWorld", 3000);
        Step("the day pages show", () => StoryManager.instance?.day1Script?.storyModeImages?.ActiveSelf == true, 600);
        Store.SetInt(ProgressKeys.StoryMode(2), 1);
        Store.SetInt(ProgressKeys.Days, 2);
        D.StartMethodGame();
        Host.Step(3);
        Assert.True(Host.Click("StoryModeImages/Day3Page/Card/PlayButton"), "the play button");
        var story = StoryManager.instance!;
        Step("the day starts", () => story.isGameStarted && !D.InCutscene, 3000);
        story.EnterInCar();
        Step("the lake point is the goal", () => D.arrowText?.Value == "Boating", 600);
    }

    /// <summary>The arrow leads to <paramref name="goal"/> and turns towards it as the screen's camera sees it.</summary>
    void AssertLeadsTo(Transform? goal, string label, Camera view)
    {
        // A camera just switched on settles in a frame or two, and the arrow measures from the last frame's view.
        Host.Step(5);
        Assert.True(goal is not null, $"no goal for \"{label}\"");
        Assert.Equal(label, D.arrowText!.Value);
        Assert.True(Arrow.Enabled && D.arrowLocate!.ActiveInHierarchy, $"the arrow is hidden at \"{label}\"");
        Assert.Same(goal, Arrow.target);
        Assert.True(Arrow.playerCamera is not null, "the arrow has no view to measure from");
        var viewPoint = Arrow.playerCamera!;
        Assert.True(Vector3.Distance(view.Transform.Position, viewPoint.Position) < 0.5f, $"the arrow measures from {viewPoint.Position}, not from the view on screen at {view.Transform.Position}");
        Assert.Equal(Vector3.Distance(viewPoint.Position, goal!.Position), Arrow.totalDistance, 0.5f);
        float want = ArrowMath.TurnDegrees(viewPoint, goal.Position);
        float off = Euler.Angle(Arrow.arrow2D_Object!.Transform.LocalRotation, Euler.FromDegrees(0f, 180f, want));
        Assert.True(off < 2f, $"at \"{label}\" the arrow is {off:0.0} degrees off the goal's way ({want:0.0})");
        // The number on the arrow reads upright however the arrow turns, as the goal's label does: not turned, not mirrored.
        var m = Arrow.distanceWithArrow_Text!.RectTransform.LocalToScreen;
        var upright = D.arrowText.RectTransform.LocalToScreen;
        Assert.True(MathF.Sign(m.M11) == MathF.Sign(upright.M11) && MathF.Sign(m.M22) == MathF.Sign(upright.M22) && MathF.Abs(m.M12) < 1e-3f * MathF.Abs(m.M11),
            $"at \"{label}\" the arrow's number is turned or mirrored ({m}; upright is {upright})");
    }

    void PassEveryGate(CheckpointController chain, BoatController boat, Camera boatView)
    {
        var gates = chain.CheckpointsList;
        for (int i = 0; i < gates.Length; i++)
        {
            AssertLeadsTo(gates[i].Transform, Day1ScriptHolder.GateLabel(i, gates.Length), boatView);
            boat.Teleport(gates[i].Transform.Position with { Y = 0.3f }, gates[i].Transform.Rotation);
            Step($"through gate {i + 1}", () => chain.CheckpointId == i + 1, 30);
        }
        AssertLeadsTo(chain.finish?.Transform, Day1ScriptHolder.FinishLabel, boatView);
        boat.Teleport(chain.finish!.Transform.Position with { Y = 0.3f }, chain.finish.Transform.Rotation);
        Step("over the finish", () => StoryManager.instance!.AgainBoat_UI!.ActiveSelf, 30);
    }

    [Fact]
    public void The_arrow_leads_to_the_sand_then_gate_by_gate_to_the_finish_and_after_the_race_home()
    {
        InTheJeepOnDayThree();
        var story = StoryManager.instance!;
        var lakeGoal = Arrow.target!;

        // Into the beach car park: parked, on foot, the goal is the friends on the sand.
        story.Car!.Teleport(lakeGoal.Position, story.Car.Transform.Rotation);
        Step("parked at the beach", () => story.thirdPersonUI?.ActiveSelf == true, 120);
        var sand = D.trigersDay3[0]!.Transform.GetChild(0);
        AssertLeadsTo(sand, "Beach", story.camThirdPerson!.GetComponent<Camera>()!);

        // Onto the sand: the beach scene, then the race.
        story.thirdPersonPlayer!.Transform.Position = sand.Position;
        var set = DisableBoatScene.instance!;
        var chain = set.checkPointController!;
        Step("the race starts", () => chain.Object.ActiveInHierarchy && !D.InCutscene, 60 * 15);
        var boat = set.Ship!.GetComponent<BoatController>()!;
        var boatView = set.allGameObjectDisable!.Transform.FindChild("BoatCamera")!.Object.GetComponent<Camera>()!;
        PassEveryGate(chain, boat, boatView);

        // Racing again starts the arrow at the first gate again.
        Assert.True(Host.Click("AgainBoat_UI/Card/RaceAgainButton"), "race again");
        Step("the race starts again", () => chain.Object.ActiveInHierarchy && chain.CheckpointId == 0, 120);
        PassEveryGate(chain, boat, boatView);

        // Back to the beach: no race goal is left; the friends' scene, then home.
        Assert.True(Host.Click("AgainBoat_UI/Card/LeaveButton"), "back to the beach");
        Host.Step(2);
        Assert.False(D.arrowLocate!.ActiveInHierarchy, "the arrow still shows a race goal after the race");
        Step("the way home", () => D.arrowText!.Value == "Go To Hotel", 60 * 12);
        AssertLeadsTo(D.lake!.Transform.GetChild(0), "Go To Hotel", story.camCar!.GetComponent<Camera>()!);
        AssertNoErrors();
    }
}
