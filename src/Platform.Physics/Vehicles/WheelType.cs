namespace Platform.Physics.Vehicles;

/// <summary>Which wheels the engine drives. The numbers are the ones the game stores and compares.</summary>
public enum WheelType
{
    /// <summary>Front wheels only.</summary>
    FWD = 0,
    /// <summary>Rear wheels only (and the extra rear wheels when asked).</summary>
    RWD = 1,
    /// <summary>All wheels, evenly.</summary>
    AWD = 2,
    /// <summary>All wheels, split by <see cref="VehicleController.biasedWheelTorque"/>.</summary>
    BIASED = 3,
}
