/*
 * Checks fuel burn and engine heat against their per-step formulas, and the limits at both ends of
 * the tank. The tests switch the feature on for their own car, hold the throttle, and compare the
 * level before and after single physics steps of 0.02 s. The last test adds a game rule and shows
 * that it sees, and may overwrite, the level the step has just produced.
 */
using System.Numerics;
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>Fuel burn and engine heat follow the formulas per physics step.</summary>
public sealed class VehicleFuelAndHeatTests : VehicleFixture
{
    [Fact]
    public void Fuel_falls_by_engine_speed_over_10000_times_rate_times_step()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useFuelConsumption = true;
        car.fuelConsumptionRate = 2f;
        car.inputs.throttleInput = 1f;
        Run(1f);
        // The expected value uses the engine speed read after the step, so the burn must use that
        // same speed. At 3000 rpm and rate 2 a step takes 0.3 × 2 × 0.02 = 0.012.
        for (int i = 0; i < 20; i++)
        {
            float before = car.fuelTank;
            Steps(1);
            float expected = before - car.engineRPM / 10000f * car.fuelConsumptionRate * 0.02f;
            Assert.Equal(expected, car.fuelTank, 4);
        }
        // With the engine near 0 rpm the formula would hold without any fuel being burnt.
        Assert.True(car.engineRPM > 1000f, "the test needs a running engine");
    }

    /// <summary>
    /// One start runs dry within the run, the other lies far above the 62 tank and must be cut down
    /// to it.
    /// </summary>
    [Theory]
    [InlineData(0.0001f, 0f)]
    [InlineData(500f, 62f)]
    public void Fuel_stays_between_empty_and_the_tank_size(float start, float expected)
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useFuelConsumption = true;
        car.fuelTankCapacity = 62f;
        car.fuelTank = start;
        car.inputs.throttleInput = 1f;
        Run(0.5f);
        Assert.InRange(car.fuelTank, 0f, 62f);
        // One decimal leaves room for the little that is burnt in 25 steps.
        Assert.Equal(expected, car.fuelTank, 1);
    }

    [Fact]
    public void An_empty_tank_stops_the_engine()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useFuelConsumption = true;
        car.fuelTank = 0.001f;
        car.inputs.throttleInput = 1f;
        Run(1f);
        Assert.False(car.engineRunning);
        Assert.Equal(0f, car.engineTorque);
    }

    [Fact]
    public void With_fuel_consumption_off_the_tank_keeps_its_level()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        // Consumption is not switched on here, so the test also relies on it being off by default.
        car.fuelTank = 40f;
        car.inputs.throttleInput = 1f;
        Run(1f);
        Assert.Equal(40f, car.fuelTank);
    }

    [Fact]
    public void Engine_heat_rises_with_the_throttle_and_falls_without_it()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useEngineHeat = true;
        car.engineHeatRate = 5f;
        car.inputs.throttleInput = 1f;
        Run(0.5f);
        float before = car.engineHeat;
        Steps(1);
        // At 5000 rpm one step adds 0.5 × 5 × 0.02 = 0.05.
        Assert.Equal(before + car.engineRPM / 10000f * 5f * 0.02f, car.engineHeat, 4);

        car.inputs.throttleInput = 0f;
        before = car.engineHeat;
        Steps(1);
        // Cooling ignores engine speed: a flat 0.02 per step, stopping at 0.
        Assert.Equal(MathF.Max(0f, before - 0.02f), car.engineHeat, 4);
        Run(5f);
        Assert.Equal(0f, car.engineHeat);
    }

    [Fact]
    public void The_game_rules_run_after_each_fuel_and_heat_step()
    {
        Flat();
        var car = Car(new Vector3(0, 0.1f, 0));
        car.useFuelConsumption = true;
        car.useEngineHeat = true;
        int fuel = 0, heat = 0;
        VehicleRules.Add(new TestRule
        {
            fuel = v => { fuel++; if (v.fuelTank <= 20f) { v.fuelTank = 20f; v.KillEngine(); } },
            heat = _ => heat++,
        });
        // Just above the rule's limit, so the first burns take it below 20 and the rule lifts it
        // back.
        car.fuelTank = 20.0001f;
        car.inputs.throttleInput = 1f;
        Steps(10);
        // The hooks are still called on the steps after the rule has killed the engine.
        Assert.Equal(10, fuel);
        Assert.Equal(10, heat);
        Assert.Equal(20f, car.fuelTank);
        Assert.False(car.engineRunning);
    }
}
