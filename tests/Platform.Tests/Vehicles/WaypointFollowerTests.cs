/*
 * Lets a WaypointFollower drive the test car and checks that it laps a route, recovers from its
 * roof, resets its counters and stops for an obstacle. The tests build the route from plain scene
 * objects, hand their transforms to the follower and then only step the world; they never touch
 * the car's inputs themselves.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>The computer driver gets round its loop.</summary>
public sealed class WaypointFollowerTests : VehicleFixture
{
    /// <summary>
    /// A square seen from above, starting in the middle of the +Z side and going on to +X, so the
    /// turns are to the right. The last corner leads back to the first point.
    /// </summary>
    static List<Transform> Loop(float halfSize)
    {
        var root = new SceneObject("Route");
        var list = new List<Transform>();
        Vector3[] corners =
        [
            new(0, 0, halfSize), new(halfSize, 0, halfSize), new(halfSize, 0, -halfSize),
            new(-halfSize, 0, -halfSize), new(-halfSize, 0, halfSize),
        ];
        foreach (var c in corners)
        {
            var wp = new SceneObject("WP", root.Transform);
            wp.Transform.Position = c;
            list.Add(wp.Transform);
        }
        return list;
    }

    [Fact]
    public void Completes_a_lap_of_its_waypoints()
    {
        Flat();
        var route = Loop(30f);
        // On the -X side of the square facing +Z, so the car already travels in the direction of
        // the route.
        var car = Car(new Vector3(-30f, 0.1f, 20f));
        var ai = car.Object.AddComponent<WaypointFollower>();
        ai.waypoints = route;
        ai.targetSpeed = 45f;
        float t = 0f;
        // Stops as soon as the first lap is counted; t only feeds the failure message.
        Run(60f, () => { t += 0.02f; return ai.Lap < 1; });
        Assert.True(ai.Lap >= 1, $"lap {ai.Lap}, waypoint {ai.WaypointIndex}, passed {ai.WaypointsPassed} after {t:F0} s");
        // A lap closes when the first point is reached again, so five waypoints need at least six
        // passes.
        Assert.True(ai.WaypointsPassed >= route.Count + 1);
        Assert.True(car.externalController, "the follower drives through the inputs");
        Assert.True(car.Transform.Up.Y > 0.9f, "it rolled over");
    }

    [Fact]
    public void A_rolled_over_computer_car_rights_itself_and_drives_on()
    {
        Flat();
        // Half a turn about the forward axis puts the car on its roof, placed high enough to drop
        // onto it.
        var car = Car(new Vector3(0, 2.2f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI));
        var ai = car.Object.AddComponent<WaypointFollower>();
        ai.waypoints = Loop(30f);
        Run(2f);
        // Righting must not come at once: after 2 s the car still lies on its roof, and it then
        // has 6 s to get up and drive.
        Assert.True(car.Transform.Up.Y < 0f, "the test needs the car on its roof");
        Run(6f);
        Assert.True(car.Transform.Up.Y > 0.9f, "it should be back on its wheels");
        Assert.True(car.speed > 5f, $"and driving, not at {car.speed:F1} km/h");
    }

    [Fact]
    public void Reset_progress_starts_the_count_again()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var ai = car.Object.AddComponent<WaypointFollower>();
        ai.waypoints = Loop(20f);
        // All three start away from zero, so a counter that is not reset shows up.
        ai.WaypointIndex = 3; ai.Lap = 2; ai.WaypointsPassed = 12;
        ai.ResetProgress();
        Assert.Equal((0, 0, 0), (ai.WaypointIndex, ai.Lap, ai.WaypointsPassed));
    }

    [Fact]
    public void Brakes_for_a_wall_in_its_way()
    {
        Flat();
        // The near face is at z = 39.5, half the wall's thickness before its centre.
        StaticBox("Wall", new Vector3(0, 1.5f, 40f), new Vector3(20, 3, 1));
        var wp = new SceneObject("Far");
        // Far behind the wall on a straight line, so following the route alone would drive into
        // it.
        wp.Transform.Position = new Vector3(0, 0, 200f);
        var car = Car(new Vector3(0, 0.1f, 0));
        var ai = car.Object.AddComponent<WaypointFollower>();
        ai.waypoints = [wp.Transform];
        ai.targetSpeed = 60f;
        Run(12f);
        // Measured at the car's position, not its front bumper, hence the 1.5 m of room to the
        // wall's face.
        Assert.True(car.Transform.Position.Z < 38f, $"hit the wall at z = {car.Transform.Position.Z:F1}");
        Assert.True(MathF.Abs(car.speed) < 8f, $"still at {car.speed:F1} km/h");
    }
}
