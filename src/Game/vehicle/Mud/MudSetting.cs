namespace Game.Vehicle;

/// <summary>What a mud zone gives the jeep: top speed (km/h) and body drag.</summary>
public readonly record struct MudSetting(float TopSpeed, float Drag);
