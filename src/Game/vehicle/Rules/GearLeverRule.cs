using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// The gear lever (0 P, 1 R, 2 N, 3 D): the controller's own lever work plus this game's lever
/// flags. Any other position changes nothing.
/// </summary>
public sealed class GearLeverRule : VehicleRule
{
    /// <summary>Lever flags per position: P, R, N, D.</summary>
    static readonly (bool park, bool neutral, bool reverse)[] Flags =
    [
        (true, false, false),
        (false, false, true),
        (false, true, false),
        (false, false, false),
    ];

    public override bool GearLever(VehicleController vehicle, int position)
    {
        Log.Info($"Gear lever: {position}");
        if (position < 0 || position >= Flags.Length) return true;
        vehicle.ApplyGearLever(position);
        var extras = VehicleExtras.Of(vehicle);
        (extras.ParkPos, extras.NullPos, extras.reversele) = Flags[position];
        return true;
    }
}
