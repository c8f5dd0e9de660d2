/*
 * Checks how several rules share the hooks of VehicleRules, a static list that the controller
 * consults. Step hooks such as fuel and heat reach the rules in the order they were added. Freeze
 * is true if one rule says so, and for lever and drive a rule returns true to keep the plain
 * behaviour from running.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>Several game rules share each hook of the controller, in the order they were added.</summary>
public sealed class VehicleRuleHookTests : VehicleFixture
{
    [Fact]
    public void Every_rule_hears_each_step_in_the_order_it_was_added()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useEngineHeat = true;
        car.useFuelConsumption = true;
        var heard = new List<string>();
        VehicleRules.Add(new TestRule { heat = _ => heard.Add("heat A"), fuel = _ => heard.Add("fuel A") });
        // Leaves its fuel hook unset, which must simply be passed over.
        VehicleRules.Add(new TestRule { heat = _ => heard.Add("heat B") });
        // A single step, so the list holds one call per hook and also shows that fuel comes before
        // heat.
        Steps(1);
        Assert.Equal(["fuel A", "heat A", "heat B"], heard);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void Any_rule_can_freeze_the_vehicle(bool first, bool second, bool frozen)
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        VehicleRules.Add(new TestRule { freeze = _ => first });
        VehicleRules.Add(new TestRule { freeze = _ => second });
        Assert.Equal(frozen, VehicleRules.Frozen(car));
    }

    [Fact]
    public void The_plain_lever_runs_only_when_no_rule_set_the_gearbox()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        int watched = 0;
        // Returning false means it only watches and leaves the gearbox to others.
        VehicleRules.Add(new TestRule { lever = (_, _) => { watched++; return false; } });
        car.GearKnob(2);
        Assert.True(car.NGear, "no rule handled N: the plain lever disconnects the engine");

        // The first half left neutral on; without clearing it the next check could not tell who
        // set it.
        car.NGear = false;
        VehicleRules.Add(new TestRule { lever = (_, _) => true });
        car.GearKnob(2);
        Assert.False(car.NGear, "a rule handled N: the plain lever stays out of it");
        // The watcher was asked again although a later rule handled the lever, as it comes first
        // in the order.
        Assert.Equal(2, watched);
    }

    [Fact]
    public void A_rule_that_sets_the_drive_keeps_the_plain_switch_out()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.wheelTypeChoise = WheelType.RWD;
        VehicleRules.Add(new TestRule { drive = (v, _) => { v.wheelTypeChoise = WheelType.BIASED; return true; } });
        // The value set by the rule has to survive the call, which it does only if the plain
        // switch does not write its own afterwards.
        car.DriveModeSwitch(1);
        Assert.Equal(WheelType.BIASED, car.wheelTypeChoise);
    }

    [Fact]
    public void A_rule_added_twice_runs_once_and_a_removed_rule_no_more()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        int repairs = 0;
        var rule = new TestRule { repaired = _ => repairs++ };
        VehicleRules.Add(rule);
        VehicleRules.Add(rule);
        car.Repair();
        // One Remove is enough after two Adds, so the second Add left no extra entry behind.
        Assert.True(VehicleRules.Remove(rule));
        car.Repair();
        Assert.Equal(1, repairs);
    }

    [Fact]
    public void A_new_launch_starts_with_no_rules()
    {
        VehicleRules.Add(new TestRule());
        Engine.Reset();
        Assert.Empty(VehicleRules.All);
    }
}
