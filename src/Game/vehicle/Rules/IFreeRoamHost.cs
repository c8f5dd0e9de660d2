using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>What the vehicle rules ask of the free-roam controller. It registers itself in <see cref="VehicleHosts.FreeRoam"/>.</summary>
public interface IFreeRoamHost
{
    /// <summary>The jeep the player drives in free roam.</summary>
    VehicleController? player { get; }
}
