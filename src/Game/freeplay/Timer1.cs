using Platform.Core;

namespace Game.Freeplay;

/// <summary>A mission's countdown, in seconds of game time.</summary>
public sealed class Timer1 : Component
{
    /// <summary>Seconds left.</summary>
    public float timeRemaining;

    /// <summary>Adds a bonus to the time left.</summary>
    public void AddSeconds(float seconds) => timeRemaining += seconds;
}
