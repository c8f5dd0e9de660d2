using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>A deep-mud zone: slows all-wheel and rear-wheel-drive jeeps (see <see cref="MudTable.SpeedCar"/>). Its jeep is the one tagged "Player".</summary>
public sealed class SpeedCar : Component
{
    public VehicleController? mvc;

    protected override void OnFirstFrame() => mvc = PlayerJeep.Find();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Mine(other)) return;
        VehicleExtras.Of(mvc!).deepMud++;
        Inside(other);
    }

    protected override void OnTriggerStay(Collider other) => Inside(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (!Mine(other)) return;
        var extras = VehicleExtras.Of(mvc!);
        extras.deepMud = Math.Max(0, extras.deepMud - 1);
        MudTable.Apply(mvc!, MudTable.SpeedCar.Leave(mvc!.wheelTypeChoise));
    }

    void Inside(Collider other)
    {
        if (Mine(other)) MudTable.Apply(mvc!, MudTable.SpeedCar.Inside(mvc!.wheelTypeChoise));
    }

    bool Mine(Collider other)
    {
        if (!VehicleTags.IsBody(other)) return false;
        // The jeep may arrive after the zone's first frame.
        if (!mvc) mvc = PlayerJeep.Find();
        return mvc is not null && VehicleTags.VehicleOf(other) == mvc;
    }
}
