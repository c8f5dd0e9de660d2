using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>What the vehicle rules ask of the story controller. The story controller registers itself in <see cref="VehicleHosts.Story"/>.</summary>
public interface IStoryHost
{
    /// <summary>The story jeep (the director's car), or null before a day starts.</summary>
    VehicleController? StoryJeep { get; }

    /// <summary>The story's coin-shop panel, shown when the player cannot pay.</summary>
    SceneObject? shopPanel { get; }

    /// <summary>The story's coin read-out.</summary>
    Text? dollorText { get; }

    /// <summary>The fuel rule found the tank at the empty mark (true) or above it (false).</summary>
    void FuelAtEmptyMark(bool empty);

    /// <summary>Puts the story jeep's own values back after a mud zone (the director's controller properties).</summary>
    void ControllerProperties();
}
