namespace Platform.UI;

/// <summary>What text does when it is wider or taller than its rect.</summary>
public enum TextOverflow
{
    /// <summary>Breaks lines at the rect's width; lines below the rect still show.</summary>
    Wrap,
    /// <summary>Breaks lines at the rect's width and drops the lines that do not fit its height.</summary>
    Truncate,
    /// <summary>Breaks only at line feeds and draws past the rect.</summary>
    Overflow,
}
