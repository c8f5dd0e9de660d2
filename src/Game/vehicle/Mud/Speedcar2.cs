using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// The apron round deep mud (free roam): slows the jeep less, and leaving it sets 50 km/h, so
/// a deep-mud core inside an apron never leaves the jeep capped at 15. Inside a core the core's values hold.
/// </summary>
public sealed class Speedcar2 : Component
{
    public VehicleController? mvc;

    protected override void OnFirstFrame() => mvc = VehicleHosts.FreeRoam?.player;

    protected override void OnTriggerEnter(Collider other) => Inside(other);
    protected override void OnTriggerStay(Collider other) => Inside(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (Mine(other)) MudTable.Apply(mvc!, MudTable.Speedcar2.Leave(mvc!.wheelTypeChoise));
    }

    void Inside(Collider other)
    {
        // In the deep-mud core the core's values hold.
        if (Mine(other) && VehicleExtras.Of(mvc!).deepMud == 0) MudTable.Apply(mvc!, MudTable.Speedcar2.Inside(mvc!.wheelTypeChoise));
    }

    bool Mine(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return false;
        // The free-roam jeep may arrive after the zone's first frame.
        if (!mvc) mvc = VehicleHosts.FreeRoam?.player;
        return mvc is not null && VehicleTags.VehicleOf(other) == mvc;
    }
}
