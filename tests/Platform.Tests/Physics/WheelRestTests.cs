/*
 * Checks that wheel colliders bring a car to rest and keep it there: after a drop, braked on a
 * slope, and while a rule freezes the vehicle. Most scenes come from Flat or Slope plus
 * WheelsOnly, which leaves the controller out so that brake torque set through Brake is the only
 * input. Tests let the car settle first, record a position or wheel pose, run on, and compare. The
 * freeze test keeps the controller on, because the rule acts on a car under throttle.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Physics;

/// <summary>Hard landings, parking on slopes and frozen vehicles, on the game's plain car with only its wheels at work.</summary>
public class WheelRestTests : PhysicsFixture
{
    static readonly CarLayout Layout = new();

    /// <summary>Height of the car's origin above flat ground with the springs at their target.</summary>
    static float RestHeight => -(Layout.MountHeight - Layout.SuspensionDistance * 0.5f - Layout.WheelRadius);

    static void Flat() => StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));

    /// <summary>
    /// The angle is negated so that the ramp rises towards +Z. The box is 1 m thick and its centre
    /// lies half a metre below the origin along the surface normal, so the surface itself passes
    /// through the origin and positions can be given relative to it.
    /// </summary>
    static Quaternion Slope(float degrees)
    {
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        StaticBox("Ramp", -Vector3.Transform(Vector3.UnitY, rot) * 0.5f, new Vector3(200, 1, 200), rot);
        return rot;
    }

    /// <summary>The plain car with its controller switched off: the wheels alone hold it.</summary>
    static VehicleController WheelsOnly(Vector3 position, Quaternion rotation)
    {
        var car = CarRig.Build("Car", Layout, position, rotation);
        car.Enabled = false;
        return car;
    }

    static void Brake(VehicleController car, float torque)
    {
        foreach (var w in car.AllWheels) w.BrakeTorque = torque;
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_drop_onto_the_wheels_never_bounces_higher_than_it_fell_and_settles(float height)
    {
        Flat();
        var car = WheelsOnly(new Vector3(0, RestHeight + height, 0), Quaternion.Identity);
        var body = car.Transform;
        float start = body.Position.Y;
        bool landed = false, rising = false;
        float apex = float.MinValue;
        // Nothing is recorded until the first wheel touches down, as the fall itself would count
        // as the highest point. After that the loop follows the body until its upward speed is
        // gone again, which is the top of the first rebound. A landing without any rebound runs
        // through all 200 steps, about 4 s.
        for (int i = 0; i < 200; i++)
        {
            Steps(1);
            landed |= car.AllWheels[0].IsGrounded;
            if (!landed) continue;
            float vy = car.rigid!.Velocity.Y;
            if (vy > 0) rising = true;
            else if (rising) break; // past the first rebound apex
            apex = MathF.Max(apex, body.Position.Y);
        }
        Assert.True(landed, "the car never reached the ground");
        Assert.True(apex < start, $"bounced to {apex:F2} m after a drop from {start:F2} m");

        Seconds(4f);
        float settled = body.Position.Y;
        Assert.InRange(settled, RestHeight - 0.03f, RestHeight + 0.03f);
        Seconds(1f);
        Assert.True(MathF.Abs(body.Position.Y - settled) < 0.005f, $"still moving: {settled:F3} then {body.Position.Y:F3}");
        Assert.True(body.Up.Y > 0.99f, "lands level");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(180f)]
    [InlineData(90f)]
    public void Full_brakes_hold_a_car_on_a_15_degree_slope_for_a_minute(float heading)
    {
        var slope = Slope(15f);
        // The right-hand rotation applies first: the car is yawed about its own up axis and then
        // tilted with the ramp, so its wheels stay flat on it at any heading. 0 points the nose
        // uphill, 180 downhill and 90 across.
        var rot = slope * Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var car = WheelsOnly(Vector3.Transform(new Vector3(0, RestHeight + 0.05f, 0), slope), rot);
        car.Object.AddComponent<KeepAwake>();
        Brake(car, car.maxBrakeTorque);
        Seconds(1.5f);
        // The start is taken after 1.5 s so that the 5 cm drop and the springs' settling do not
        // count as creep.
        var start = car.Transform.Position;
        Seconds(60f);
        float moved = Vector3.Distance(start, car.Transform.Position);
        Assert.True(moved < 0.05f, $"crept {moved:F3} m in a minute");

        Brake(car, 0f);
        Seconds(2f);
        // A car standing across the slope has its wheels pointing sideways to the fall line, so
        // releasing the brakes need not set it rolling.
        if (heading != 90f)
            Assert.True(Vector3.Distance(start, car.Transform.Position) > 0.5f, "rolls away once the brakes are off");
    }

    [Theory]
    [InlineData(15f, true)]
    [InlineData(15f, false)]
    [InlineData(0f, true)]
    public void A_wheel_at_rest_does_not_turn(float degrees, bool keptAwake)
    {
        var slope = Slope(degrees);
        var car = WheelsOnly(Vector3.Transform(new Vector3(0, RestHeight + 0.05f, 0), slope), slope);
        if (keptAwake) car.Object.AddComponent<KeepAwake>();
        Brake(car, car.maxBrakeTorque);
        Seconds(3f);
        var poses = new Quaternion[car.AllWheels.Count];
        for (int i = 0; i < poses.Length; i++) car.AllWheels[i].GetWorldPose(out _, out poses[i]);
        Seconds(1f);
        for (int i = 0; i < poses.Length; i++)
        {
            var w = car.AllWheels[i];
            Assert.True(MathF.Abs(w.Rpm) < 1e-3f, $"{w.Name} turns at {w.Rpm} rpm at rest");
            w.GetWorldPose(out _, out var now);
            // The angle between two rotations is 2 acos |dot|. The absolute value is needed
            // because q and -q are the same rotation, and the clamp because rounding can push the
            // dot above 1, where Acos gives NaN. A dot one float step below 1 already yields about
            // 0.0007 rad, so the limit of 0.001 leaves room for little but rounding.
            float turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(now), Quaternion.Normalize(poses[i]))), 0f, 1f));
            Assert.True(turned < 1e-3f, $"{w.Name} visual turned {turned} rad in a second at rest");
        }
    }

    [Fact]
    public void Frozen_vehicle_physics_parks_the_car_on_its_wheels_and_it_drives_on_after()
    {
        Flat();
        var car = CarRig.Build("Car", Layout, new Vector3(0, RestHeight + 0.05f, 0), Quaternion.Identity);
        car.externalController = true;
        car.inputs.throttleInput = 1f;
        Seconds(2f);
        Assert.True(car.AllWheels[0].Rpm > 50f, "the wheels turn while the car drives");

        bool frozen = true;
        // The lambda captures the local variable and not its value, so setting frozen to false
        // further down ends the freeze without touching the rule. The throttle stays at full the
        // whole time.
        VehicleRules.Add(new Vehicles.TestRule { freeze = _ => frozen });
        Seconds(3f);
        var start = car.Transform.Position;
        var pose = new Quaternion[car.AllWheels.Count];
        for (int i = 0; i < pose.Length; i++) car.AllWheels[i].GetWorldPose(out _, out pose[i]);
        Seconds(2f);
        for (int i = 0; i < pose.Length; i++)
        {
            var w = car.AllWheels[i];
            Assert.Equal(0f, w.Rpm);
            w.GetWorldPose(out _, out var now);
            Assert.True(MathF.Abs(Quaternion.Dot(now, pose[i])) > 0.99999f, $"{w.Name} spins while frozen");
        }
        Assert.True(Vector3.Distance(start, car.Transform.Position) < 0.02f, $"a frozen car stands still, but moved {Vector3.Distance(start, car.Transform.Position):F3} m despite full throttle");
        Assert.InRange(car.Transform.Position.Y, RestHeight - 0.05f, RestHeight + 0.05f);

        frozen = false;
        // Tracking the peak over 150 steps catches a hop in the moment of release, which the final
        // position alone would miss.
        float highest = float.MinValue;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            highest = MathF.Max(highest, car.Transform.Position.Y);
        }
        Assert.True(highest < RestHeight + 0.1f, $"jumped to {highest:F2} m when the freeze ended (rest {RestHeight:F2} m)");
        Assert.Equal(4, car.GroundedWheels);
        Assert.True(Vector3.Distance(start, car.Transform.Position) > 0.5f, "the throttle drives it on once the freeze ends");
        Assert.True(car.Transform.Up.Y > 0.99f, "level on its wheels");
    }
}
