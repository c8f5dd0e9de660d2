namespace Content.Kit.Valley;

/// <summary>How a location is reached from the road graph.</summary>
public enum LocationReach
{
    /// <summary>A bay or point on a road: a jeep drives to it.</summary>
    Road,
    /// <summary>A short walk from a road (a beach, a shore, a fire ring).</summary>
    Walk,
    /// <summary>Up the chair lift or on foot from the hill road.</summary>
    Lift,
    /// <summary>On the lake.</summary>
    Water,
    /// <summary>A reserved stage far below the valley.</summary>
    Stage,
    /// <summary>A zone (rain, a cliff), not a place to stand.</summary>
    Zone,
}
