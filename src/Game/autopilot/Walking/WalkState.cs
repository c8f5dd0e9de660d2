namespace Game.Autopilot;

/// <summary>What the walking autopilot is doing.</summary>
public enum WalkState
{
    Idle,
    Walking,
    /// <summary>The walker cannot move now (in a vehicle, held by a scene, inactive).</summary>
    Waiting,
    Arrived,
    /// <summary>Made no progress for too long.</summary>
    Stuck,
}
