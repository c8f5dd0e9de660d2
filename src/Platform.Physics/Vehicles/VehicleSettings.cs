using Platform.Hosting;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Settings shared by every vehicle: the speed unit, the steering style, the automatic gearbox,
/// the handling preset and the vehicle the player drives. Cleared on every new launch.
/// </summary>
public static class VehicleSettings
{
    static VehicleSettings() => Engine.OnReset(Reset);

    /// <summary>Unit of <see cref="VehicleController.DisplaySpeed"/>; the controller works in km/h.</summary>
    public static SpeedUnit speedUnit;

    /// <summary>Steering style of the on-screen controls.</summary>
    public static ControlStyle controlStyle;

    /// <summary>
    /// True: gears change by themselves and braking at a standstill selects reverse.
    /// False: the driver shifts (<see cref="VehicleInputs.gearInput"/>), unless a vehicle is in
    /// semi-automatic mode.
    /// </summary>
    public static bool useAutomaticGear = true;

    /// <summary>Index into <see cref="HandlingPreset.All"/>.</summary>
    public static int behaviorSelectedIndex;

    /// <summary>The vehicle the player drives now, or null. Set by <see cref="VehicleController.SetAsPlayerVehicle"/>.</summary>
    public static VehicleController? activePlayerVehicle;

    /// <summary>Reference vehicles whose tuning a jeep can be reset to, by index.</summary>
    public static readonly List<VehicleController> referenceVehicles = new();

    /// <summary>The preset now in force.</summary>
    public static HandlingPreset Behavior => HandlingPreset.At(behaviorSelectedIndex);

    /// <summary>Km/h converted to the chosen unit.</summary>
    public static float ToDisplay(float kmh) => speedUnit == SpeedUnit.MilesPerHour ? kmh * 0.621371f : kmh;

    /// <summary>A speed in the chosen unit converted to km/h.</summary>
    public static float FromDisplay(float value) => speedUnit == SpeedUnit.MilesPerHour ? value / 0.621371f : value;

    /// <summary>"km/h" or "mph".</summary>
    public static string UnitLabel => speedUnit == SpeedUnit.MilesPerHour ? "mph" : "km/h";

    static void Reset()
    {
        speedUnit = SpeedUnit.KilometresPerHour;
        controlStyle = ControlStyle.TouchButtons;
        useAutomaticGear = true;
        behaviorSelectedIndex = 0;
        activePlayerVehicle = null;
        referenceVehicles.Clear();
        OnScreenControls.Clear();
    }
}
