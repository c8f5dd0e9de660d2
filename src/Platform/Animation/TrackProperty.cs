namespace Platform.Animation;

/// <summary>What a clip track drives on its transform.</summary>
public enum TrackProperty
{
    /// <summary>Local position (metres, parent space).</summary>
    Position,
    /// <summary>Local rotation.</summary>
    Rotation,
    /// <summary>Local scale.</summary>
    Scale,
    /// <summary>The object's active flag (a value of 1 is on).</summary>
    Active,
}
