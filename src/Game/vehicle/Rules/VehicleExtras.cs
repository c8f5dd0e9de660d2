using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// What this game adds to a vehicle controller: the lever flags, the overheating warning and
/// the overheat effect. Lives on the jeep next to its controller; the rules add it when a jeep
/// has none.
/// </summary>
public sealed class VehicleExtras : Component
{
    /// <summary>Lever in P.</summary>
    public bool ParkPos;
    /// <summary>Lever in N.</summary>
    public bool NullPos;
    /// <summary>Lever in R.</summary>
    public bool reversele;

    /// <summary>Text that shows the overheating warning (the dashboard hands it over).</summary>
    public Text? dangerText;
    /// <summary>Warning object shown while overheating.</summary>
    public SceneObject? DikkatHandle;
    /// <summary>Shown once the engine reaches its cooling threshold, before a challenge level fails.</summary>
    public SceneObject? overheatEffect;

    /// <summary>Seconds left before an overheated engine fails the level; below 0 when none is pending.</summary>
    [NotCloned] internal float failCountdown = -1f;

    /// <summary>Deep-mud cores the jeep is in: while in one, the apron round it leaves the jeep to the core.</summary>
    [NotCloned] internal int deepMud;

    /// <summary>The extras of a vehicle, added on first use.</summary>
    public static VehicleExtras Of(VehicleController vehicle) =>
        vehicle.GetComponent<VehicleExtras>() ?? vehicle.Object.AddComponent<VehicleExtras>();

    /// <summary>
    /// The extra-axle drive flag, shown as "H": the engine also drives the extra rear wheels.
    /// A jeep without extra wheels never shows it (the flag then drives nothing).
    /// </summary>
    public static bool ExtraAxleDrive(VehicleController vehicle) =>
        vehicle.applyEngineTorqueToExtraRearWheels && vehicle.extraRearWheels.Length > 0;
}
