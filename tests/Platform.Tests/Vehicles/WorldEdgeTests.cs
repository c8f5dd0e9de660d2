/*
 * Checks that WorldEdge catches a car falling below floorHeight and puts it back, at rest, where
 * it last stood on its wheels, or where it was placed if it never stood. Each test lets the car
 * fall until Resets changes, then steps a little further before reading its pose.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>A vehicle that leaves the ground's edge falls only to the floor height, then stands where it last stood on its wheels.</summary>
public sealed class WorldEdgeTests : VehicleFixture
{
    public WorldEdgeTests() => Log.ToConsole = false;

    /// <summary>
    /// The top is at y = 0 and the edges at 10 m from the centre, which the put-back check relies
    /// on.
    /// </summary>
    static SceneObject Yard() => StaticBox("Yard", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));

    [Fact]
    public void A_car_driven_off_the_yard_is_put_back_on_it_at_rest()
    {
        Yard();
        var car = Car(new Vector3(0, 0.1f, -5f));
        var edge = car.Object.AddComponent<WorldEdge>();
        edge.floorHeight = -10f;
        car.inputs.throttleInput = 1f;

        float lowest = float.MaxValue;
        Run(12f, () =>
        {
            lowest = MathF.Min(lowest, car.Transform.Position.Y);
            // Ends the run at the first put-back, before the held throttle can drive the car off
            // again.
            return edge.Resets == 0;
        });

        Steps(2);
        Assert.Equal(1, edge.Resets);
        // The floor is at -10; the extra metre allows for what a fast fall covers within a step.
        Assert.True(lowest > -11f, $"it fell to {lowest:F1} m, past the floor");
        var p = car.Transform.Position;
        Assert.True(MathF.Abs(p.X) < 10f && MathF.Abs(p.Z) < 10f && p.Y > -0.2f, $"put back at {p}, not on the yard");

        // The throttle is still held from the drive off the edge and would take the car there
        // again.
        car.inputs.throttleInput = 0f;
        car.inputs.brakeInput = 1f;
        Run(2f);
        Assert.True(edge.StandsOnItsWheels(), $"it should stand on its wheels after the put-back, at {car.Transform.Position}");
    }

    [Fact]
    public void A_car_that_never_stood_anywhere_returns_to_where_it_was_placed()
    {
        var start = new Vector3(3f, 50f, 4f);
        // No ground is built, so the car never stands and only its placement is left to return to.
        var car = Car(start);
        var edge = car.Object.AddComponent<WorldEdge>();
        edge.floorHeight = 0f;

        // Falling 50 m takes a little over 3 s, so 5 s is enough.
        Run(5f, () => edge.Resets == 0);
        Steps(1);

        Assert.Equal(1, edge.Resets);
        Assert.True(Vector3.Distance(car.Transform.Position, start) < 0.5f, $"put back at {car.Transform.Position}, placed at {start}");
        // One step of gravity since the put-back, not the speed of a 50 m fall.
        var v = car.GetComponent<Platform.Physics.Rigidbody>()!.Velocity;
        // A fall of 50 m would leave about 31 m/s, while one step of gravity adds only about 0.2.
        Assert.True(v.Length() < 1f, $"it should start again at rest, moving at {v}");
    }
}
