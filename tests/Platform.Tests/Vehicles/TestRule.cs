/*
 * Forwards each overridden `VehicleRule` hook to an optional delegate, so a test fills in just the
 * ones it needs and registers the rule with `VehicleRules.Add`. A delegate left null does nothing,
 * and a hook that returns a bool then answers false.
 */
using Platform.Physics.Vehicles;

namespace Platform.Tests.Vehicles;

/// <summary>A vehicle rule made of lambdas, for tests that need one moment of one rule.</summary>
sealed class TestRule : VehicleRule
{
    public Func<VehicleController, bool>? freeze;
    public Func<VehicleController, int, bool>? lever;
    public Action<VehicleController>? heat, fuel, repaired;
    public Func<VehicleController, int, bool>? drive;

    /// <summary>
    /// The lambda is asked on each call, so one that captures a local can change its answer
    /// mid-test.
    /// </summary>
    public override bool FreezesPhysics(VehicleController v) => freeze?.Invoke(v) ?? false;
    public override bool GearLever(VehicleController v, int position) => lever?.Invoke(v, position) ?? false;
    public override void EngineHeatStep(VehicleController v) => heat?.Invoke(v);
    public override void FuelStep(VehicleController v) => fuel?.Invoke(v);
    public override bool DriveModeSwitch(VehicleController v, int mode) => drive?.Invoke(v, mode) ?? false;
    public override void Repaired(VehicleController v) => repaired?.Invoke(v);
}
