using Platform.UI;

namespace Platform.Raylib.UI;

/// <summary>
/// A text's glyph run as baked into the run page: what it was baked from (so a change is seen),
/// where it sits on the page, and how recently it changed.
/// </summary>
internal sealed class TextRun
{
    // What the bake was made from.
    public TextLayout? Layout;
    public int LayoutVersion;
    public string? Value;
    public FontAtlas? Atlas;
    public float ScaleX, ScaleY, FracX, FracY, OutlineWidth;
    public byte OutlineAlpha;

    // Where it is: the slot on the page (page pixels, y down) and the baked box's offset from the
    // text's whole-pixel position on screen. An outlined run keeps its outline left, its glyphs right.
    public int Generation = -1;
    public int SlotX, SlotY, SlotWidth, SlotHeight;
    public int BoxX, BoxY, Width, Height;
    public bool Outlined, Baked, Queued;
    // Bumped when what it shows changes; the box was measured for BoxVersion.
    public int KeyVersion, BoxVersion;

    // Texts that change every frame are drawn directly until they settle.
    public int LastChange = int.MinValue / 2, Streak;
}
