namespace Platform.Animation;

/// <summary>How a curve moves between its keys.</summary>
public enum Interpolation
{
    /// <summary>Straight lines between keys.</summary>
    Linear,
    /// <summary>A smooth curve through the keys (Catmull-Rom; rotations ease in and out).</summary>
    Smooth,
    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
