namespace Content.VehiclePlay;

/// <summary>The mud zones a scene can place.</summary>
public enum MudZoneKind
{
    /// <summary>A bog (<c>Speedcar1</c>) holding the body's "Mud" and "Collide" volumes; leaving it puts the jeep's values back.</summary>
    Bog,
    /// <summary>Deep mud (<c>SpeedCar</c>) inside its apron (<c>Speedcar2</c>), free roam only; leaving the apron gives 50 km/h.</summary>
    DeepMud,
}
