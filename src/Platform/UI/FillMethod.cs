namespace Platform.UI;

/// <summary>How an image shows only part of itself (its fill amount).</summary>
public enum FillMethod
{
    /// <summary>The whole image; the fill amount is ignored.</summary>
    None,
    /// <summary>Grows from the left (origin 0) or the right (origin 1).</summary>
    Horizontal,
    /// <summary>Grows from the bottom (origin 0) or the top (origin 1).</summary>
    Vertical,
    /// <summary>A pie sweep from the origin side: 0 bottom, 1 right, 2 top, 3 left.</summary>
    Radial360,
}
