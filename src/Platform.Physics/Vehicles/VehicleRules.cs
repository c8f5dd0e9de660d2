using Platform.Core;
using Platform.Hosting;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The game's rules inside every vehicle controller: an ordered list the game fills at boot.
/// The controller calls the dispatchers below at the moments each <see cref="VehicleRule"/>
/// member states. Launch state: the list is emptied on a new launch.
/// </summary>
public static class VehicleRules
{
    static readonly List<VehicleRule> _rules = new();

    static VehicleRules() => Engine.OnReset(Clear);

    /// <summary>The installed rules, in the order they run.</summary>
    public static IReadOnlyList<VehicleRule> All => _rules;

    /// <summary>Adds a rule after those already installed (a rule already in the list stays where it is).</summary>
    public static T Add<T>(T rule) where T : VehicleRule
    {
        if (!_rules.Contains(rule)) _rules.Add(rule);
        return rule;
    }

    /// <summary>Takes a rule out; false when it was not installed.</summary>
    public static bool Remove(VehicleRule rule) => _rules.Remove(rule);

    /// <summary>The first installed rule of a type, or null.</summary>
    public static T? Find<T>() where T : VehicleRule
    {
        for (int i = 0; i < _rules.Count; i++) if (_rules[i] is T t) return t;
        return null;
    }

    /// <summary>Removes every rule.</summary>
    public static void Clear() => _rules.Clear();

    /// <summary>True when any rule freezes this vehicle's physics step.</summary>
    public static bool Frozen(VehicleController vehicle)
    {
        for (int i = 0; i < _rules.Count; i++) if (_rules[i].FreezesPhysics(vehicle)) return true;
        return false;
    }

    /// <summary>Tells every rule about a lever move; true when one of them set the gearbox.</summary>
    public static bool GearLever(VehicleController vehicle, int position)
    {
        bool handled = false;
        for (int i = 0; i < _rules.Count; i++) handled |= _rules[i].GearLever(vehicle, position);
        return handled;
    }

    public static void EngineHeatStep(VehicleController vehicle)
    {
        for (int i = 0; i < _rules.Count; i++) _rules[i].EngineHeatStep(vehicle);
    }

    public static void FuelStep(VehicleController vehicle)
    {
        for (int i = 0; i < _rules.Count; i++) _rules[i].FuelStep(vehicle);
    }

    public static void BodyTrigger(VehicleController vehicle, Collider other, TriggerPhase phase)
    {
        for (int i = 0; i < _rules.Count; i++) _rules[i].BodyTrigger(vehicle, other, phase);
    }

    /// <summary>Tells every rule about the drive switch; true when one of them set the drive.</summary>
    public static bool DriveModeSwitch(VehicleController vehicle, int mode)
    {
        bool handled = false;
        for (int i = 0; i < _rules.Count; i++) handled |= _rules[i].DriveModeSwitch(vehicle, mode);
        return handled;
    }

    public static void Repaired(VehicleController vehicle)
    {
        for (int i = 0; i < _rules.Count; i++) _rules[i].Repaired(vehicle);
    }
}
