namespace Platform.Physics.Vehicles;

/// <summary>Which trigger moment a rule hook is called for.</summary>
public enum TriggerPhase { Enter, Stay, Exit }
