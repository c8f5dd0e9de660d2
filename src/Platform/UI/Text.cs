using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A text in a rect. Sizes are reference pixels (the font's height from descender to ascender);
/// the painter picks a glyph atlas near the scaled size so it stays crisp at any window size.
/// </summary>
public sealed class Text : Graphic
{
    [NotCloned] readonly TextLayout _layout = new();

    /// <summary>What the painter keeps for this text between frames (its cached glyph run).</summary>
    [NotCloned] internal object? PaintState;

    /// <summary>Texts let the pointer through by default (labels on buttons, captions over pictures).</summary>
    public Text() => RaycastTarget = false;

    /// <summary>The string shown; line feeds break lines.</summary>
    public string Value { get; set; } = "";

    public FontFace Font { get; set; } = FontFace.Plain;

    /// <summary>Font size in reference pixels.</summary>
    public float FontSize { get; set; } = 32;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    public TextOverflow Overflow { get; set; } = TextOverflow.Wrap;

    /// <summary>Shrinks the size (down to <see cref="MinSize"/>) until the text fits its rect.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 10;

    /// <summary>Line distance as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Outline thickness in reference pixels; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = new(0, 0, 0, 200);

    /// <summary>The current line layout (recomputed only when something it depends on changed).</summary>
    public TextLayout Layout
    {
        get { _layout.Update(this, RectTransform.Rect); return _layout; }
    }

    /// <summary>The layout for the rect of the last layout pass (the painter's path: no layout check).</summary>
    internal TextLayout LayoutForCachedRect()
    {
        _layout.Update(this, RectTransform.CachedRect);
        return _layout;
    }
}
