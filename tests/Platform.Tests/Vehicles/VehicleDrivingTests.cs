/*
 * Drives a test car through its inputs and checks how it moves on flat ground and on a ramp. A
 * test lays the ground first, places the car just above it, sets throttle, brake, steering or
 * handbrake, and then advances the world with Run. The callback given to Run is called after each
 * physics step, so it can record a worst value along the way or end the run early by returning
 * false. Inputs keep their value between runs, so a test that changes manoeuvre must release the
 * old input itself.
 */
using System.Numerics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>How the test car drives on flat ground and slopes.</summary>
public sealed class VehicleDrivingTests : VehicleFixture
{
    [Theory]
    [InlineData(SpeedUnit.KilometresPerHour, 60f)]
    [InlineData(SpeedUnit.MilesPerHour, 60f)]
    public void Reaches_its_top_speed_and_no_more_in_the_chosen_unit(SpeedUnit unit, float topInUnit)
    {
        // The unit is static state and FromDisplay takes no unit argument, so it has to be chosen
        // before the top speed is converted.
        VehicleSettings.speedUnit = unit;
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.maxspeed = VehicleSettings.FromDisplay(topInUnit);
        car.inputs.throttleInput = 1f;
        float highest = 0f;
        Run(16f, () => { highest = MathF.Max(highest, car.DisplaySpeed); return true; });

        // For a top speed of 60 the car must end between 56.4 and 60.6; the peak is checked apart,
        // because an overshoot could have settled by now.
        Assert.InRange(car.DisplaySpeed, topInUnit * 0.94f, topInUnit * 1.01f);
        Assert.True(highest <= topInUnit * 1.01f, $"peaked at {highest:F1} {VehicleSettings.UnitLabel}, top speed {topInUnit}");
    }

    [Fact]
    public void Brakes_to_a_stop()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        // Ends on the first step at 60 km/h or after 8 s; the check below makes sure there is real
        // speed to brake from.
        Run(8f, () => car.speed < 60f);
        Assert.True(car.speed > 55f, $"only reached {car.speed:F1} km/h");

        car.inputs.throttleInput = 0f;
        car.inputs.brakeInput = 1f;
        // The -1 stays if the car never stops, which fails the lower bound of the final check.
        float stopped = -1f, t = 0f;
        // Leaving at standstill matters: with the automatic gearbox, a brake held any longer would
        // start to reverse the car.
        Run(6f, () => { t += 0.02f; if (MathF.Abs(car.speed) < 0.5f) { stopped = t; return false; } return true; });
        Assert.True(stopped > 0f && stopped < 5f, $"still at {car.speed:F1} km/h after braking");
    }

    [Fact]
    public void Parked_on_a_15_degree_slope_with_the_handbrake_it_stays_put()
    {
        Slope(15f);
        // The same tilt as the ramp, so all wheels meet the surface and the nose points uphill.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -15f * MathF.PI / 180f);
        float a = 15f * MathF.PI / 180f;
        // A point 20 m up the ramp: y = sin 15° × 20 + 0.2 = 5.38 and z = cos 15° × 20 = 19.32.
        var car = Car(new Vector3(0, MathF.Sin(a) * 20f + 0.2f, MathF.Cos(a) * 20f), rot);
        car.inputs.handbrakeInput = 1f;
        // The drop onto the wheels must be over before the start is noted, or it would count as
        // creep.
        Run(1.5f);
        var start = car.Transform.Position;
        Run(60f);
        float moved = Vector3.Distance(start, car.Transform.Position);
        Assert.True(moved < 0.05f, $"crept {moved * 100f:F1} cm in 60 s");
    }

    [Fact]
    public void Climbs_a_20_degree_slope_in_first_gear()
    {
        VehicleSettings.useAutomaticGear = false;
        Flat();
        Slope(20f);
        // Starts on the flat, 6 m before the foot of the ramp at z = 0, so the car has to take the
        // kink as well.
        var car = Car(new Vector3(0, 0.1f, -6f));
        car.currentGear = 0;
        car.inputs.throttleInput = 1f;
        float startY = car.Transform.Position.Y;
        // A rise of 6 m is about 17.5 m along the ramp (6 / sin 20°).
        Run(10f, () => car.Transform.Position.Y - startY < 6f);
        float climbed = car.Transform.Position.Y - startY;
        Assert.True(climbed >= 6f, $"climbed only {climbed:F1} m (speed {car.speed:F1} km/h)");
        Assert.Equal(0, car.currentGear);
        Assert.True(car.speed > 3f, $"crawling at {car.speed:F1} km/h");
    }

    [Fact]
    public void Holding_the_brake_at_a_standstill_reverses_with_the_automatic_gearbox()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        Run(0.5f);
        car.inputs.brakeInput = 1f;
        Run(4f);
        Assert.Equal(-1, car.currentGear);
        Assert.True(car.speed < -5f, $"reversing at {car.speed:F1} km/h");
        Assert.True(car.Transform.Position.Z < -2f, $"at z = {car.Transform.Position.Z:F2}");
    }

    [Fact]
    public void Reverse_chosen_on_the_lever_drives_backwards_on_the_throttle()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        Run(0.5f);
        car.GearKnob(1);
        car.inputs.throttleInput = 1f;
        Run(3f);
        Assert.Equal(-1, car.currentGear);
        Assert.True(car.Transform.Position.Z < -2f, $"at z = {car.Transform.Position.Z:F2}");
        // Speed is negative in reverse, so the limit is a lower bound, with 1 km/h of slack.
        Assert.True(car.speed >= -car.maxReverseSpeed - 1f, $"{car.speed:F1} km/h beyond the reverse limit");
    }

    [Fact]
    public void Turns_right_with_positive_steering_and_stays_upright()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        Run(4f);
        car.inputs.steerInput = 1f;
        Run(4f);
        Assert.True(car.Transform.Position.X > 3f, $"x = {car.Transform.Position.X:F1}");
        Assert.True(car.Transform.Up.Y > 0.9f, "the car rolled over");
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(90f)]
    public void Full_lock_at_speed_turns_without_spinning_or_rolling(float kmh)
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        Run(20f, () => car.speed < kmh);
        car.inputs.throttleInput = 0.5f;
        car.inputs.steerInput = 1f;
        float worstSlip = 0f, lowestUp = 1f;
        Run(3f, () =>
        {
            var v = car.LocalVelocity;
            // Angle between the car's nose and its path: 1 m/s sideways at 10 m/s forwards gives
            // 5.7 degrees. The absolute Z keeps straight reversing at 0 instead of 180.
            worstSlip = MathF.Max(worstSlip, MathF.Abs(MathF.Atan2(v.X, MathF.Abs(v.Z))) * 180f / MathF.PI);
            lowestUp = MathF.Min(lowestUp, car.Transform.Up.Y);
            return true;
        });
        Assert.True(worstSlip < 10f, $"slid {worstSlip:F0} degrees sideways");
        Assert.True(lowestUp > 0.95f, $"leaned to {lowestUp:F2}");
        // Guards against passing by simply ploughing straight on, which would show no slip and no
        // lean.
        Assert.True(car.rigid!.AngularVelocity.Y > 0.2f, "it should still turn");
    }

    [Fact]
    public void The_handbrake_swings_the_tail_out()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        Run(20f, () => car.speed < 55f);
        car.inputs.throttleInput = 0f;
        car.inputs.steerInput = 1f;
        car.inputs.handbrakeInput = 1f;
        float worstSlip = 0f;
        Run(1.5f, () =>
        {
            var v = car.LocalVelocity;
            worstSlip = MathF.Max(worstSlip, MathF.Abs(MathF.Atan2(v.X, MathF.Abs(v.Z))) * 180f / MathF.PI);
            return true;
        });
        // The same 10 degrees that full lock alone must stay under, so the slide has to come from
        // the handbrake.
        Assert.True(worstSlip > 10f, $"only {worstSlip:F0} degrees of slide");
        Assert.True(car.Transform.Up.Y > 0.9f, "it rolled over");
    }

    [Fact]
    public void Sits_still_at_rest()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        Run(2f);
        var start = car.Transform.Position;
        float jitter = 0f;
        // Keeps the largest distance at any step, so a shake that returns to its start is caught
        // too.
        Run(3f, () => { jitter = MathF.Max(jitter, Vector3.Distance(start, car.Transform.Position)); return true; });
        Assert.True(jitter < 0.005f, $"moved {jitter * 1000f:F1} mm at rest");
    }
}
