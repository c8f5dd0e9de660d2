namespace Platform.UI;

/// <summary>How a canvas scales its 1920 x 1080 reference layout to the window.</summary>
public enum ScaleMode
{
    /// <summary>Window width / reference width: the layout always spans the full width.</summary>
    MatchWidth,
    /// <summary>Window height / reference height: the layout always spans the full height.</summary>
    MatchHeight,
    /// <summary>A blend of the two set by <see cref="Canvas.MatchFactor"/> (0 = width, 1 = height).</summary>
    MatchWidthOrHeight,
    /// <summary>The smaller of the two ratios: the whole reference area is always on screen (extra room on the longer side).</summary>
    Expand,
}
