using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// One game rule that lives inside every vehicle controller. Override only the moments the rule
/// cares about; the rest do nothing. Rules are added to <see cref="VehicleRules"/> and run in the
/// order they were added.
/// </summary>
public abstract class VehicleRule
{
    /// <summary>
    /// Asked at the start of each physics step: true makes the vehicle and its wheels skip the
    /// whole step. The vehicle is frozen when any rule says so.
    /// </summary>
    public virtual bool FreezesPhysics(VehicleController vehicle) => false;

    /// <summary>
    /// The gear lever moved to a position (0 P, 1 R, 2 N, 3 D). Return true when the rule has
    /// set the gearbox itself; when no rule does, <see cref="VehicleController.ApplyGearLever"/> runs.
    /// Every rule hears the move, in order, even after one handled it.
    /// </summary>
    public virtual bool GearLever(VehicleController vehicle, int position) => false;

    /// <summary>Every physics step while engine heat is on, right after the controller updated the heat.</summary>
    public virtual void EngineHeatStep(VehicleController vehicle) { }

    /// <summary>Every physics step while fuel consumption is on, after the tank was lowered.</summary>
    public virtual void FuelStep(VehicleController vehicle) { }

    /// <summary>A collider of the vehicle met a trigger volume (enter, every step inside, exit).</summary>
    public virtual void BodyTrigger(VehicleController vehicle, Collider other, TriggerPhase phase) { }

    /// <summary>
    /// The two- or four-wheel drive switch. Return true when the rule has set the drive itself;
    /// when no rule does, <see cref="VehicleController.ApplyDriveMode"/> runs.
    /// </summary>
    public virtual bool DriveModeSwitch(VehicleController vehicle, int mode) => false;

    /// <summary>The vehicle was repaired: deformation and loose parts go back.</summary>
    public virtual void Repaired(VehicleController vehicle) { }
}
