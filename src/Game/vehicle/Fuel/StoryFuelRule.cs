using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// The story's empty mark: while a story controller exists, a tank at or below 20 litres is held
/// at 20 and the engine stops until the jeep is refuelled. Without a story controller nothing happens.
/// </summary>
public sealed class StoryFuelRule : VehicleRule
{
    public const float EmptyMark = 20f;

    public override void FuelStep(VehicleController vehicle)
    {
        if (VehicleHosts.Story is not { } story) return;
        if (vehicle.fuelTank <= EmptyMark)
        {
            vehicle.fuelTank = EmptyMark;
            vehicle.KillEngine();
            story.FuelAtEmptyMark(true);
        }
        else story.FuelAtEmptyMark(false);
    }
}
