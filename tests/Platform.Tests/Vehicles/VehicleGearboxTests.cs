/*
 * Covers manual, automatic and lever-driven gear changes. Gears count from 0 for first, with -1
 * for reverse, while neutral is the separate NGear flag; messages add 1 to show the usual gear
 * number. A change is only requested by a call or an input and lands some steps later, so the
 * tests run the world before they read currentGear. Tests of manual shifting turn the static
 * automatic setting off before they build the car.
 */
using System.Numerics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>Gear changes take time; the lever and neutral do what the game expects.</summary>
public sealed class VehicleGearboxTests : VehicleFixture
{
    [Fact]
    public void A_gear_change_opens_the_clutch_and_lands_after_the_shift_delay()
    {
        VehicleSettings.useAutomaticGear = false;
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.gearShiftingDelay = 0.3f;
        Run(0.2f);
        car.ChangeGear(2);
        // One step into the change the old gear still reads as current and only TargetGear shows
        // the new one.
        Steps(1);
        Assert.True(car.changingGear);
        Assert.Equal(0, car.currentGear);
        Assert.Equal(2, car.TargetGear);
        // Together with the step above this makes 0.32 s, just past the 0.3 s delay.
        Run(0.3f);
        Assert.False(car.changingGear);
        Assert.Equal(2, car.currentGear);
    }

    [Fact]
    public void The_automatic_gearbox_shifts_up_while_accelerating()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.inputs.throttleInput = 1f;
        int highest = 0;
        Run(10f, () => { highest = Math.Max(highest, car.currentGear); return true; });
        // Index 3 is fourth gear.
        Assert.True(highest >= 3, $"only reached gear {highest + 1}");
        Assert.True(car.engineRPM <= car.maxEngineRPM * 1.1f);
    }

    [Fact]
    public void A_car_that_cannot_hold_its_gear_shifts_down_into_its_band_and_stays_there()
    {
        // Heavy and held back hard: third gear cannot hold the speed it was entered at.
        Flat();
        // The ground reaches from z = -1000 to 1000, so starting at -900 leaves about 1900 m for a
        // full minute of driving.
        var car = Car(new Vector3(0, 0.1f, -900f), layout: new CarLayout { Mass = 3000f, Drag = 0.3f });
        car.inputs.throttleInput = 1f;
        int changesLate = 0, last = 0, lowestLate = 99;
        float t = 0f;
        Run(60f, () =>
        {
            t += 0.02f;
            if (t > 30f)
            {
                // The first 30 s are for settling. The previous gear is tracked during them too,
                // so the first late step is compared with a real value.
                if (car.currentGear != last) changesLate++;
                lowestLate = Math.Min(lowestLate, car.currentGear);
            }
            last = car.currentGear;
            return true;
        });
        Assert.True(changesLate <= 1, $"{changesLate} gear changes once settled: hunting");
        // First gear is exempt, as there is no lower forward gear to fall to.
        Assert.True(car.engineRPM >= car.DownShiftRpm || car.currentGear == 0,
            $"stranded in gear {car.currentGear + 1} at {car.engineRPM:F0} rpm (band from {car.DownShiftRpm:F0})");
    }

    [Fact]
    public void A_gear_it_fell_out_of_is_taken_again_once_the_lower_gear_is_at_its_limit()
    {
        // Geared for 60 km/h, first runs out at about 15: a drag that pulls the box back into
        // first must not keep it there once the drag is gone, throttle held down.
        Flat();
        var car = Car(new Vector3(0, 0.1f, -900f));
        car.maxspeed = 60f;
        car.semiAutomaticGear = true;
        car.inputs.throttleInput = 1f;
        // The drag is changed on the body while the car drives, which a CarLayout, applied at
        // build time, could not do.
        var body = car.GetComponent<Platform.Physics.Rigidbody>()!;
        Run(6f);
        // These two gear checks prove the setup: the box must first climb to third and then be
        // dragged back to first, or the last check would show nothing.
        Assert.True(car.currentGear >= 2, $"only in gear {car.currentGear + 1} after the start");
        body.Drag = 4f;
        Run(10f);
        Assert.True(car.currentGear == 0, $"the drag left it in gear {car.currentGear + 1}: the test lost its point");
        body.Drag = 0.05f;
        Run(15f);
        Assert.True(car.currentGear >= 2, $"still in gear {car.currentGear + 1} at {car.speed:F0} km/h, {car.engineRPM:F0} rpm");
    }

    [Fact]
    public void Manual_gears_follow_the_gear_input()
    {
        VehicleSettings.useAutomaticGear = false;
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.gearShiftingDelay = 0.1f;
        // Set once, it gives one gear, although 0.3 s would fit several changes of 0.1 s: the
        // input acts as a single press and not as a held lever.
        car.inputs.gearInput = 1;
        Run(0.3f);
        Assert.Equal(1, car.currentGear);
        car.inputs.gearInput = -1;
        Run(0.3f);
        // Has to be set again for the second step down: 1 to 0, then 0 to -1.
        car.inputs.gearInput = -1;
        Run(0.3f);
        Assert.Equal(-1, car.currentGear);
    }

    [Fact]
    public void Neutral_sends_no_torque_to_the_wheels()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.NGear = true;
        car.inputs.throttleInput = 1f;
        Run(2f);
        Assert.True(MathF.Abs(car.speed) < 0.5f, $"moved at {car.speed:F1} km/h in neutral");
        // Shows that the zero torque below comes from neutral and not from an engine that ignores
        // the throttle.
        Assert.True(car.engineRPM > car.minEngineRPM * 2f, "the free engine should rev");
        Assert.All(car.AllWheels, w => Assert.Equal(0f, w.MotorTorque));
    }

    /// <summary>
    /// Position 1 is reverse, 2 neutral and 3 drive; 0 takes control away without going to neutral.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, false)]
    [InlineData(1, false, true, true, true)]
    [InlineData(2, true, true, false, false)]
    [InlineData(3, false, true, true, false)]
    public void The_gear_lever_sets_control_neutral_and_gearbox(int pos, bool neutral, bool control, bool semi, bool reverse)
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        // Stopped first, so that a running engine at the end can only come from the lever.
        car.KillEngine();
        car.GearKnob(pos);
        // Reverse is reached through a timed gear change, so it needs these steps to land.
        Run(0.6f);
        Assert.Equal(neutral, car.NGear);
        Assert.Equal(control, car.canControl);
        Assert.Equal(semi, car.semiAutomaticGear);
        Assert.Equal(reverse, car.currentGear == -1);
        if (pos is 1 or 3) Assert.True(car.engineRunning, "R and D start the engine");
    }

    [Fact]
    public void An_installed_gear_lever_rule_replaces_the_plain_one()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        int seen = -1;
        // Returning true marks the lever as handled, so the neutral seen below comes from the
        // rule's own ApplyGearLever call.
        VehicleRules.Add(new TestRule { lever = (v, pos) => { seen = pos; v.ApplyGearLever(pos); return true; } });
        car.GearKnob(2);
        Assert.Equal(2, seen);
        Assert.True(car.NGear);
    }
}
