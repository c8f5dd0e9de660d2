using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>A deep-mud zone: slows all-wheel and rear-wheel-drive jeeps (see <see cref="MudTable.SpeedCar"/>). Its jeep is the one tagged "Player".</summary>
public sealed class SpeedCar : Component
{
    public VehicleController? mvc;

    protected override void OnFirstFrame() =>
        mvc = SceneObject.FindWithTag(VehicleTags.Player)?.GetComponent<VehicleController>();

    protected override void OnTriggerEnter(Collider other) => Inside(other);
    protected override void OnTriggerStay(Collider other) => Inside(other);

    protected override void OnTriggerExit(Collider other)
    {
        if (Mine(other)) MudTable.Apply(mvc!, MudTable.SpeedCar.Leave(mvc!.wheelTypeChoise));
    }

    void Inside(Collider other)
    {
        if (Mine(other)) MudTable.Apply(mvc!, MudTable.SpeedCar.Inside(mvc!.wheelTypeChoise));
    }

    bool Mine(Collider other) => mvc is not null && VehicleTags.IsBody(other) && VehicleTags.VehicleOf(other) == mvc;
}
