using Platform.Core;
using Platform.Hosting;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Places where the game puts its own rules inside every vehicle controller. The platform
/// calls them at the moments stated; the game installs them at boot. Cleared on a new launch.
/// </summary>
public static class VehicleRules
{
    static VehicleRules() => Engine.OnReset(Reset);

    /// <summary>
    /// While it returns true every vehicle skips its whole physics step (parked display jeeps
    /// stay still). Asked at the start of each step.
    /// </summary>
    public static Func<bool>? physicsFrozen;

    /// <summary>The gear lever moved to a position (0 P, 1 R, 2 N, 3 D). Called by <see cref="VehicleController.GearKnob"/>.</summary>
    public static Action<VehicleController, int>? gearLever;

    /// <summary>
    /// Called every physics step while <see cref="VehicleController.useEngineHeat"/> is on, right
    /// after the controller updated <see cref="VehicleController.engineHeat"/>.
    /// </summary>
    public static Action<VehicleController>? engineHeatStep;

    /// <summary>Called every physics step while fuel consumption is on, after the tank was lowered.</summary>
    public static Action<VehicleController>? fuelStep;

    /// <summary>A collider of the vehicle met a trigger volume (enter, every step inside, exit).</summary>
    public static Action<VehicleController, Collider, TriggerPhase>? bodyTrigger;

    /// <summary>
    /// The two- or four-wheel drive switch (<see cref="VehicleController.DriveModeSwitch"/>). When
    /// not installed the controller only changes its drive type.
    /// </summary>
    public static Action<VehicleController, int>? driveModeSwitch;

    /// <summary>The vehicle was repaired (<see cref="VehicleController.Repair"/>): deformation and loose parts go back.</summary>
    public static Action<VehicleController>? repaired;

    /// <summary>True when the freeze hook is installed and says so.</summary>
    public static bool Frozen => physicsFrozen is not null && physicsFrozen();

    static void Reset()
    {
        physicsFrozen = null;
        gearLever = null;
        engineHeatStep = null;
        fuelStep = null;
        bodyTrigger = null;
        driveModeSwitch = null;
        repaired = null;
    }
}
