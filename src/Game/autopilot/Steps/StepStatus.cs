namespace Game.Autopilot;

/// <summary>How a step stands after an update.</summary>
public enum StepStatus { Running, Done, Failed }
