/*
 * Lets cars with a `TrafficDriver` run along a five-point road and measures where they go and
 * where they stop. `Driver` attaches the component and sets its lane, which is the centre line
 * shifted sideways by an offset. The road starts towards +Z, so a car placed at x = offset begins
 * on its lane. `OffLane` measures how far a car strays from the shifted line.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>A traffic car keeps its lane, stops for what is ahead and at the point it is told to.</summary>
public sealed class TrafficDriverTests : VehicleFixture
{
    /// <summary>A road centre line: 150 m north, a gentle bend, 150 m east.</summary>
    static readonly Vector3[] Road =
    [
        new(0, 0, 0), new(0, 0, 150), new(10, 0, 175), new(35, 0, 185), new(185, 0, 185),
    ];

    static TrafficDriver Driver(VehicleController car, float offset, float startDistance = 0f)
    {
        var d = car.Object.AddComponent<TrafficDriver>();
        d.cruiseSpeed = 45f;
        // With no restart the follower can reach `Finished`, which the lane test waits for.
        d.restartAtEnd = false;
        d.SetLane(Road, offset, startDistance);
        return d;
    }

    /// <summary>Distance from the point to the nearest segment of the shifted lane, on the ground.</summary>
    static float OffLane(Vector3[] lane, Vector3 p)
    {
        // Stays at `float.MaxValue` if the lane has fewer than two points, as there is no segment
        // to measure.
        float best = float.MaxValue;
        for (int i = 0; i + 1 < lane.Length; i++)
        {
            var a = new Vector2(lane[i].X, lane[i].Z);
            var b = new Vector2(lane[i + 1].X, lane[i + 1].Z);
            var q = new Vector2(p.X, p.Z);
            // t is how far along the segment the nearest point lies, clamped so that it stays
            // between the two ends. For a = (0, 0), b = (0, 150) and q = (3, 75), t is 0.5 and the
            // distance 3. Neighbouring points must differ, or the division gives NaN.
            float t = Math.Clamp(Vector2.Dot(q - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(q, a + (b - a) * t));
        }
        return best;
    }

    [Theory]
    [InlineData(1.8f)]
    [InlineData(-1.8f)]
    public void It_keeps_to_its_lane_to_the_end_of_the_road(float offset)
    {
        Flat();
        var car = Car(new Vector3(offset, 0.1f, 5f));
        var d = Driver(car, offset);
        var lane = TrafficDriver.Shifted(Road, offset);
        float worst = 0f;
        // The callback records the worst distance as the car goes and answers false once the
        // follower has finished.
        Run(60f, () =>
        {
            // Past the first few metres, where it pulls away.
            if (car.Transform.Position.Z > 20f) worst = MathF.Max(worst, OffLane(lane, car.Transform.Position));
            return !d.Follower.Finished;
        });
        Assert.True(d.Follower.Finished, $"did not reach the end: at {car.Transform.Position}");
        Assert.True(worst < 1.2f, $"strayed {worst:F2} m from its lane");
        // Finished means that the follower is at the end, not that the car stands still, so it
        // gets more time to brake.
        Run(3f);
        Assert.True(MathF.Abs(car.speed) < 1f, $"still moving at {car.speed:F1} km/h at the end");
        Assert.True(Vector3.Distance(car.Transform.Position, lane[^1]) < 8f, "stops at the end of the lane");
    }

    [Fact]
    public void It_stops_short_of_a_car_standing_in_its_lane_and_goes_on_when_it_has_gone()
    {
        Flat();
        var parked = Car(new Vector3(1.8f, 0.1f, 90f));
        parked.inputs.handbrakeInput = 1f;
        var car = Car(new Vector3(1.8f, 0.1f, 5f));
        var d = Driver(car, 1.8f);
        Run(30f);
        // This is the distance between the cars' positions, not their bumpers, so the range below
        // includes one car length.
        float gap = parked.Transform.Position.Z - car.Transform.Position.Z;
        Assert.True(MathF.Abs(car.speed) < 1f, $"still moving at {car.speed:F1} km/h");
        Assert.True(d.Blocked);
        // Both cars are about 4.2 m long: about the standoff between bumpers, no touching.
        Assert.InRange(gap, 4.2f + 1.5f, 4.2f + d.standoff + 4f);
        Assert.True(MathF.Abs(parked.Transform.Position.Z - 90f) < 0.3f, "it pushed the parked car");

        // Nothing calls `Go` here: the driver has to notice by itself that the lane is clear.
        SceneObject.Destroy(parked.Object);
        Run(6f);
        Assert.True(car.speed > 15f, $"did not drive on: {car.speed:F1} km/h");
    }

    [Fact]
    public void Told_to_stop_at_a_booth_it_waits_there_until_told_to_go()
    {
        Flat();
        var car = Car(new Vector3(1.8f, 0.1f, 5f));
        var d = Driver(car, 1.8f);
        var booth = new Vector3(1.8f, 0f, 110f);
        d.StopAt(booth);
        Run(30f);
        // The nose is what must stop at the booth. Adding `frontDistance` to Z works because the
        // road still runs straight north at 110.
        float front = car.Transform.Position.Z + d.frontDistance;
        Assert.True(MathF.Abs(car.speed) < 1f, $"still moving at {car.speed:F1} km/h");
        Assert.InRange(front, booth.Z - 2.5f, booth.Z + 0.5f);
        d.Go();
        Run(8f);
        Assert.True(car.Transform.Position.Z > booth.Z + 10f, "it should drive on through the booth");
    }

    [Fact]
    public void A_start_distance_places_its_target_past_that_point()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        var d = Driver(car, 0f, 160f);
        // The second road point is 150 along, so a start at 160 is already past it and the next
        // target is index 2.
        Assert.Equal(2, d.Follower.WaypointIndex);
        // 75 is halfway along the first segment, which gives the point (0, 0, 75) and the
        // direction +Z.
        var (p, dir) = TrafficDriver.Along(Road, 75f);
        Assert.True(Vector3.Distance(p, new Vector3(0, 0, 75)) < 1e-3f);
        Assert.True(Vector3.Distance(dir, Vector3.UnitZ) < 1e-3f);
    }
}
