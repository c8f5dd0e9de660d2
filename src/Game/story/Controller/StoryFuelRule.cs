using Platform.Physics.Vehicles;

namespace Game.Story;

/// <summary>
/// While a story runs, 20 litres is the empty mark: the tank never shows less, the engine stops
/// there and the shop notice asks for fuel.
/// </summary>
public static class StoryFuelRule
{
    public const float EmptyMark = 20f;
    public const string FuelOutMessage = "Go to shop and fill fuel";

    /// <summary>Applies the rule after a fuel step of <paramref name="car"/>; nothing without a story.</summary>
    public static void Apply(VehicleController car)
    {
        var story = StoryManager.instance;
        if (story is null) return;
        if (car.fuelTank <= EmptyMark)
        {
            car.fuelTank = EmptyMark;
            car.engineRunning = false;
            story.energyYesNo = true;
            story.SetShopNotice(FuelOutMessage);
        }
        else
        {
            story.energyYesNo = false;
        }
    }
}
