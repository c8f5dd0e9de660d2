namespace Game.Garage;

/// <summary>The parts catalogue asset; the game uses only its first set.</summary>
public sealed class SH_Wheels
{
    public ChangableWheels[] wheels = [];

    /// <summary>The set in use (the first), or null when the catalogue is empty.</summary>
    public ChangableWheels? Set => wheels.Length > 0 ? wheels[0] : null;
}
