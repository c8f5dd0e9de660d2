namespace Platform.Physics.Vehicles;

/// <summary>The unit speeds are shown in. The controller itself always works in km/h.</summary>
public enum SpeedUnit { KilometresPerHour = 0, MilesPerHour = 1 }
