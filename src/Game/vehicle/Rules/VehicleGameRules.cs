using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>Installs the game's rules inside every vehicle controller, in the order they run. Called from the game's set-up.</summary>
public static class VehicleGameRules
{
    public static void Install()
    {
        VehicleRules.Add(new PhysicsFreezeRule());
        VehicleRules.Add(new GearLeverRule());
        VehicleRules.Add(new EngineHeatRule());
        VehicleRules.Add(new StoryFuelRule());
        VehicleRules.Add(new BodyTriggerRule());
    }
}
