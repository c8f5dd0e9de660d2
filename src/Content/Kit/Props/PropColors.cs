/*
 * Holds the named colours that the kit's mesh builders give to their faces, so a value changed
 * here shows on every prop built with it. Five entries are taken over from the world Palette, and
 * the rest are parsed from hex strings when the class is initialised. Builders derive lighter and
 * darker variants on the spot with Scaled, so those variants follow their base colour.
 */
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>Building and street colours, kept beside the world palette so every prop agrees.</summary>
public static class PropColors
{
    /// <summary>
    /// Follows the world palette: to recolour buildings alone, give this field its own value, since
    /// an edit in Palette reaches whatever else uses it.
    /// </summary>
    public static readonly Color Wall = Palette.Wall;
    public static readonly Color WallWarm = Color.FromHex("#E2C9A0");
    public static readonly Color WallBlue = Color.FromHex("#B9CBD6");
    public static readonly Color WallGreen = Color.FromHex("#C6D3AE");
    public static readonly Color Roof = Palette.Roof;
    public static readonly Color RoofSlate = Color.FromHex("#5B6470");
    public static readonly Color RoofBrown = Color.FromHex("#7A5140");
    public static readonly Color Plinth = Color.FromHex("#8A8478");
    public static readonly Color Concrete = Color.FromHex("#A9A79F");
    public static readonly Color ConcreteDark = Color.FromHex("#7E7C76");
    public static readonly Color Glass = Color.FromHex("#5D7E96");
    public static readonly Color Door = Color.FromHex("#6B4A33");
    public static readonly Color Frame = Color.FromHex("#F2EFE6");
    public static readonly Color Steel = Color.FromHex("#6A7079");
    public static readonly Color SteelLight = Color.FromHex("#B7BCC2");
    public static readonly Color Wood = Palette.Wood;
    public static readonly Color WoodDark = Color.FromHex("#6E4E34");
    public static readonly Color Plank = Color.FromHex("#B08A5C");
    public static readonly Color Bark = Palette.Bark;
    public static readonly Color Cut = Color.FromHex("#D9B98A");
    public static readonly Color Rock = Palette.Rock;
    public static readonly Color RockDark = Color.FromHex("#6F6D66");
    public static readonly Color Straw = Color.FromHex("#D8B860");
    public static readonly Color Red = Color.FromHex("#C8392E");
    public static readonly Color White = Color.FromHex("#F4F2EC");
    public static readonly Color Yellow = Color.FromHex("#F2C230");
    public static readonly Color Orange = Color.FromHex("#E8822E");
    public static readonly Color Blue = Color.FromHex("#2F64A8");
    public static readonly Color Green = Color.FromHex("#2F7D4A");
    /// <summary>
    /// Not pure black, which leaves Scaled something to lighten: tyre stacks alternate factors 1
    /// and 1.3, and the plateau house's doorway uses 1.4.
    /// </summary>
    public static readonly Color Black = Color.FromHex("#26282B");
    public static readonly Color Lamp = Color.FromHex("#FFF3C4");
    public static readonly Color Canvas = Color.FromHex("#D7CDB0");
}
