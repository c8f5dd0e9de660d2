using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>The controller of the object tagged "Player" (the jeep being driven), or null while there is none.</summary>
public static class PlayerJeep
{
    public static VehicleController? Find() =>
        SceneObject.FindWithTag(VehicleTags.Player)?.GetComponent<VehicleController>();
}
