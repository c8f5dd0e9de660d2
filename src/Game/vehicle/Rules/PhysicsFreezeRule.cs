using Game.Shell;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>While the shared freeze flag is set, every vehicle and its wheels skip the physics step (parked display jeeps stay still).</summary>
public sealed class PhysicsFreezeRule : VehicleRule
{
    public override bool FreezesPhysics(VehicleController vehicle) => GameConstant.fuelfalse;
}
