namespace Platform.UI;

/// <summary>The game's type faces.</summary>
public enum FontFace
{
    /// <summary>Condensed sans for body text and labels (Roboto Condensed).</summary>
    Plain,
    /// <summary>Bold condensed sans for buttons and values (Roboto Condensed Bold).</summary>
    Bold,
    /// <summary>Tall capitals display face for titles and big numbers (Bebas Neue).</summary>
    Display,
}
