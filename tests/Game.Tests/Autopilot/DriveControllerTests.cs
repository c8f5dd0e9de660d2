/*
 * Drives a test car along an L-shaped route on flat ground, without the yard or its step list.
 * Yard builds the ground, car and driver and lets them settle; a test then calls Follow once and
 * runs frames until the driver reports the state it expects. The gearbox choice is a static
 * setting shared by all cars, so each test sets it anew through Yard.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Autopilot;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Tests.Autopilot;

/// <summary>The driver on a plain car with no lever on screen: the automatic and the manual gearbox, a stop at the end, backing off a wall.</summary>
public sealed class DriveControllerTests : BareEngine
{
    /// <summary>
    /// The gearbox setting is written before the car is built, and the closing second lets the car
    /// drop from its 0.6 m start height and come to rest before any route begins.
    /// </summary>
    static (VehicleController car, DriveController drive) Yard(bool automatic)
    {
        VehicleSettings.useAutomaticGear = automatic;
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        var car = TestCar.Build("Car", Color.White, new Vector3(0f, 0.6f, 0f), Quaternion.Identity);
        car.externalController = true;
        var drive = new SceneObject("Driver").AddComponent<DriveController>();
        drive.vehicle = car;
        Seconds(1f);
        return (car, drive);
    }

    /// <summary>Straight north 120 m, a right-angle bend, 60 m east.</summary>
    static RoutePath LShape() => new([new(0, 0, 0), new(0, 0, 120), new(60, 0, 120)], [60f, 60f, 60f]);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void It_drives_the_route_round_the_bend_and_stops_at_the_end_with_either_gearbox(bool automatic)
    {
        var (car, drive) = Yard(automatic);
        drive.Follow(LShape());
        int topGear = 0;
        // Allows 60 s of driving. The top gear is noted after each frame because the gear at the
        // final stop says nothing about changes made on the way.
        for (int i = 0; i < 60 * 60 && drive.State != DriveState.Arrived; i++)
        {
            Frames(1);
            topGear = Math.Max(topGear, car.currentGear);
        }
        Assert.Equal(DriveState.Arrived, drive.State);
        Assert.True(RouteMath.FlatDistance(car.Transform.Position, new Vector3(60, 0, 120)) < drive.arriveTolerance);
        Assert.True(topGear >= 1, $"It should have changed up (top gear {topGear}).");
        Assert.True(drive.MaxOffRoute < 3f, $"{drive.MaxOffRoute:0.0} m off the line.");
        // It stays stopped: with the automatic a held brake at a standstill would mean reverse.
        Seconds(3f);
        Assert.True(MathF.Abs(car.speed) < 1f, $"Still moving at {car.speed:0.0} km/h.");
        Assert.True(car.currentGear >= 0, "It should not have slipped into reverse.");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Against_a_wall_it_backs_off_in_reverse_tries_again_and_at_last_gives_up(bool automatic)
    {
        var (car, drive) = Yard(automatic);
        var wall = new SceneObject("Wall");
        // The wall stands 25 m along the 120 m first leg and reaches 40 m to either side, so the
        // route runs straight through it.
        wall.Transform.Position = new Vector3(0f, 1.5f, 25f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(80f, 3f, 1f);
        drive.Follow(LShape());
        bool reversed = false;
        for (int i = 0; i < 60 * 120 && drive.State != DriveState.Stuck; i++)
        {
            Frames(1);
            // Reverse gear and backward motion must occur in the same frame; selecting reverse
            // without moving, or rolling back in a forward gear, does not count. Once seen, it
            // stays true.
            reversed |= car.currentGear < 0 && car.speed < -2f;
        }
        Assert.True(reversed, "It should have backed away from the wall.");
        Assert.Equal(DriveState.Stuck, drive.State);
        // The driver may give up only after using its whole allowance of attempts, neither sooner
        // nor later.
        Assert.Equal(drive.maxRecoveries, drive.Recoveries);
        Assert.Contains("backing off", drive.StuckReason);
    }

    [Fact]
    public void A_car_held_by_the_game_is_waited_for()
    {
        var (car, drive) = Yard(automatic: true);
        // A kinematic body does not respond to forces, so the car stands still whatever the pedals
        // do. That must read as waiting, not as being blocked by an obstacle.
        car.rigid!.IsKinematic = true;
        drive.Follow(LShape());
        Seconds(15f);
        Assert.Equal(DriveState.Waiting, drive.State);
        Assert.Equal(0, drive.Recoveries);
        // Follow is not called again: the driver has to keep its route through the wait and finish
        // it once the body is released.
        car.rigid.IsKinematic = false;
        for (int i = 0; i < 60 * 60 && drive.State != DriveState.Arrived; i++) Frames(1);
        Assert.Equal(DriveState.Arrived, drive.State);
    }

    [Fact]
    public void A_parked_jeep_is_put_in_drive_only_from_the_drivers_seat()
    {
        var (car, drive) = Yard(automatic: true);
        car.Object.Tag = "Player";
        // Moving the knob to 0 takes control away, which the next check confirms before the driver
        // is given a route.
        car.GearKnob(0);
        Assert.False(car.canControl);
        drive.Follow(LShape());
        Seconds(5f);
        Assert.Equal(DriveState.Waiting, drive.State);
        Assert.False(car.canControl, "Nobody is inside: the lever should not have moved.");
        Assert.Equal(0, drive.Gears.LeverMoves);

        // The player's own jeep: the lever (its keys) goes to D and off it goes.
        car.SetAsPlayerVehicle();
        for (int i = 0; i < 60 * 60 && drive.State != DriveState.Arrived; i++) Frames(1);
        Assert.Equal(DriveState.Arrived, drive.State);
        Assert.True(drive.Gears.LeverMoves >= 1);
    }
}
