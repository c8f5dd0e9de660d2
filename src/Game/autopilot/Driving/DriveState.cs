namespace Game.Autopilot;

/// <summary>What the driver is doing.</summary>
public enum DriveState
{
    /// <summary>No route to follow.</summary>
    Idle,
    /// <summary>Following the route.</summary>
    Driving,
    /// <summary>Backing off something it ran into, then it tries again.</summary>
    Recovering,
    /// <summary>The vehicle cannot move now (frozen, held by the game, no driver): it waits.</summary>
    Waiting,
    /// <summary>Stopped at the end of the route.</summary>
    Arrived,
    /// <summary>Made no progress after every recovery: it gave up.</summary>
    Stuck,
}
