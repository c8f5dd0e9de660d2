/*
 * Plays the autopilot yard from boot to the finish button and disturbs it on the way: a held jeep,
 * a wall, an overturned car, a replaced step list. EnterYard loads the scene and finds the pilot,
 * Step runs until a condition holds within a frame limit, and RunTour runs on to the end. Tests
 * find their place in the tour by the length of Pilot.Done, where one finished step means the
 * driver is in the jeep.
 */
using System.Numerics;
using Content.Scenes;
using Game.Autopilot;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.UI;

namespace Game.Tests.Autopilot;

/// <summary>The yard's autopilot plays the yard as a player: on foot to the door, the lever to D, the roads, the button.</summary>
public sealed class AutopilotYardTests : AutopilotYardTestBase
{
    /// <summary>Game seconds the whole tour may take (it takes about 95).</summary>
    const int TourFrames = 60 * 200;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_roster_jeep_is_driven_round_the_yard_on_the_road_and_finishes_with_the_button(int jeep)
    {
        EnterYard(jeep);
        RunTour(TourFrames);

        // Comparing the names in order proves that no step was skipped, repeated or left over; the
        // next check wants one drive record per goal.
        Assert.Equal(Pilot.steps.Select(s => s.Name), Pilot.Done);
        Assert.Equal(AutopilotYardScene.Goals.Length, Pilot.Drives.Count);
        foreach (var drive in Pilot.Drives)
        {
            Assert.True(drive.Recoveries == 0, $"{drive.Step}: it had to back off {drive.Recoveries} times.");
            // The asphalt is 7 m wide, the tracks 4.5 m: the centre of the car stays near the line, corners cut a little.
            Assert.True(drive.MaxOffRoute < 4f, $"{drive.Step}: {drive.MaxOffRoute:0.0} m off the road.");
        }
        // Skipping all but one entry leaves only the last goal, where the jeep has to be standing
        // at the end.
        foreach (var (name, at) in AutopilotYardScene.Goals.Skip(AutopilotYardScene.Goals.Length - 1))
            Assert.True(RouteMath.FlatDistance(Jeep.Transform.Position, at) < 5f, $"The jeep ended at {Jeep.Transform.Position}, not at {name}.");
        // The count must be exactly one: a second press would fail here just as a missing one
        // would.
        Assert.Equal(1, Host.FindFirst<AutopilotYardScene.YardFinish>()!.finished);
        Assert.False(ButtonPresser.Showing(AutopilotYardScene.PanelName));
        AssertNoErrors();
    }

    [Fact]
    public void The_driver_walks_round_the_jeep_to_its_door_gets_in_and_moves_the_lever_from_P_to_D()
    {
        EnterYard();
        var walker = Pilot.Walker!;
        var lever = Host.FindFirst<GearScript>()!.GearSlider!;
        Assert.Equal(GearHand.Park, (int)lever.Value);

        Step("get in", () => Pilot.Done.Count == 1, 60 * 40);
        Assert.False(walker.Object.ActiveInHierarchy, "The driver should be inside.");
        // The jeep must hold the very walker that the pilot steered, not merely some driver.
        Assert.Same(walker, Jeep.GetComponent<VehicleEntryPoint>()!.driver);

        Step("the lever goes to D and the jeep moves off", () => (int)lever.Value == GearHand.Drive && Jeep.speed > 5f, 60 * 10);
        Assert.True(Jeep.canControl);
        Assert.False(Jeep.NGear);
    }

    [Fact]
    public void A_frozen_jeep_makes_the_autopilot_wait_not_give_up()
    {
        EnterYard();
        Step("drive off", () => Pilot.Done.Count == 1 && Jeep.speed > 10f, 60 * 50);
        // Holds the jeep in mid-drive. Twenty seconds at a standstill must count as waiting, with
        // no backing off, and the flag has to be cleared before the tour can go on.
        GameConstant.fuelfalse = true;
        Host.StepSeconds(20f);
        Assert.Equal(DriveState.Waiting, Pilot.Driving.State);
        Assert.Equal(0, Pilot.Driving.Recoveries);
        Assert.False(Pilot.Failed);

        GameConstant.fuelfalse = false;
        RunTour(TourFrames);
    }

    [Fact]
    public void A_wall_across_the_road_makes_it_back_off_and_retry_then_say_where_it_is_stuck()
    {
        EnterYard();
        Step("get in", () => Pilot.Done.Count == 1, 60 * 40);
        // A wall across the loop's west road, north of the first junction.
        var wall = new SceneObject("Wall");
        // The wall spans x -100 to 100 and y 0 to 4. It is added only once the driver is inside,
        // so the walk to the door is not affected.
        wall.Transform.Position = new Vector3(0f, 2f, 30f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(200f, 4f, 1f);

        Host.RunUntil(() => Pilot.Failed, 60 * 150);
        Assert.True(Pilot.Failed, "It should have given up at the wall.");
        Assert.True(Pilot.Driving.Recoveries >= 3, $"It backed off only {Pilot.Driving.Recoveries} times.");
        // The line has to name the failed step and also carry the driver's own state, so that a
        // reader learns both where and why it ended.
        Assert.Contains("'drive to GoalNorth' (gave up)", Pilot.FailureLine);
        Assert.Contains("Stuck", Pilot.FailureLine);
    }

    [Fact]
    public void Driving_through_a_point_keeps_going_and_the_next_drive_takes_over_on_the_move()
    {
        EnterYard();
        Step("get in", () => Pilot.Done.Count == 1, 60 * 40);
        // The running tour is halted before its steps are swapped; Run then starts the new list
        // with the driver already seated.
        Pilot.Halt();
        var north = AutopilotYardScene.Goals[0].at;
        Pilot.steps = [.. AutopilotStep.DriveThroughAll("gate", [() => new Vector3(0f, 0f, 20f), () => new Vector3(0f, 0f, 45f)]),
            AutopilotStep.DriveTo("north", () => north)];
        Pilot.Run();
        float speedAtGate = 0f;
        // The condition doubles as a probe: it stores the speed at the check that first sees two
        // steps done, which also ends the wait. Reading it afterwards would be less direct, as the
        // next drive is already under way.
        Step("through the gates", () => { if (Pilot.Done.Count == 2) speedAtGate = Jeep.speed; return Pilot.Done.Count >= 2; }, 60 * 40);
        Assert.True(speedAtGate > 15f, $"It slowed to {speedAtGate:0} km/h at the gate.");
        RunTour(60 * 60);
        // Unlike the gates, the final point is a DriveTo, so here the jeep must be both close and
        // almost at rest.
        Assert.True(RouteMath.FlatDistance(Jeep.Transform.Position, north) < 4f);
        Assert.True(MathF.Abs(Jeep.speed) < 3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Overturned_it_presses_the_reset_button_or_says_it_lies_on_its_roof(bool hasReset)
    {
        EnterYard();
        if (!hasReset) Pilot.resetButton = null;
        Step("drive off", () => Pilot.Done.Count == 1 && Jeep.speed > 10f, 60 * 50);
        var p = Jeep.Transform.Position;
        // Lifts the jeep 1.5 m and rolls it half a turn about Z, so that it comes down on its
        // roof.
        Jeep.Teleport(p + Vector3.UnitY * 1.5f, Euler.FromDegrees(0f, 0f, 180f));

        if (hasReset)
        {
            RunTour(TourFrames);
            // Even when the reset succeeds and the tour finishes, the mishap must have left a line
            // in the log.
            Assert.Contains(Log.Recent, l => l.Contains("on its side or roof"));
            return;
        }
        Host.RunUntil(() => Pilot.Failed, 60 * 20);
        Assert.True(Pilot.Failed);
        Assert.Contains("on its side or roof", Pilot.FailureLine);
    }

    [Fact]
    public void Walking_and_driving_allocate_nothing_per_physics_step_or_frame()
    {
        // The engine calls these hooks; call them here so only the autopilot's own work is counted.
        var flags = System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance;
        // Invoking through the base class method still runs the override of the component passed
        // in.
        var physicsStep = typeof(Component).GetMethod("OnPhysicsStep", flags)!;
        var frame = typeof(Component).GetMethod("OnFrame", flags)!;
        long Allocated(Component stepped)
        {
            // Five uncounted rounds let one-time allocations, such as those of a first call,
            // happen before the measurement starts.
            for (int i = 0; i < 5; i++) { physicsStep.Invoke(stepped, null); frame.Invoke(Pilot, null); }
            // This counter covers the current thread only, so work done on other threads does not
            // enter the result.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 200; i++) { physicsStep.Invoke(stepped, null); frame.Invoke(Pilot, null); }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        EnterYard();
        // Waiting for the walking state makes sure the busy path is measured, not an idle walker;
        // the driver is likewise measured at speed.
        Step("walking to the door", () => Pilot.Walking.State == WalkState.Walking, 60);
        Assert.Equal(0, Allocated(Pilot.Walking));
        Step("drive off", () => Pilot.Done.Count == 1 && Jeep.speed > 10f, 60 * 50);
        Assert.Equal(0, Allocated(Pilot.Driving));
    }
}
