/*
 * Parses each colour from its hex string once, when the class is initialised, and keeps it in a
 * static readonly field. No colour is derived from another, so light and dark partners have to be
 * retuned by hand. The valley's map picture has its own colours in ValleyMapPainter, so a change
 * here doesn't reach it.
 */
using Platform.Rendering;

namespace Content.Kit;

/// <summary>The game's low-poly colours. Scenes and kit pieces take colours from here so the world stays coherent.</summary>
public static class Palette
{
    public static readonly Color Grass = Color.FromHex("#7FA650");
    /// <summary>
    /// Brighter than Grass in all three channels, as GrassDark is darker in all three (red runs 9D,
    /// 7F, 5E); retune them together to keep that order.
    /// </summary>
    public static readonly Color GrassLight = Color.FromHex("#9DBA5E");
    public static readonly Color GrassDark = Color.FromHex("#5E8A42");
    public static readonly Color Meadow = Color.FromHex("#B4BE6A");
    public static readonly Color Dirt = Color.FromHex("#9C7A55");
    public static readonly Color DirtDark = Color.FromHex("#7A5C40");
    public static readonly Color Mud = Color.FromHex("#5E4A36");
    public static readonly Color Rock = Color.FromHex("#8E8C84");
    public static readonly Color Sand = Color.FromHex("#D8C595");
    public static readonly Color Asphalt = Color.FromHex("#4A4C50");
    public static readonly Color RoadLine = Color.FromHex("#E8E2C8");
    public static readonly Color Water = Color.FromHex("#4F8FB8");
    public static readonly Color WaterDeep = Color.FromHex("#2F6A91");
    public static readonly Color Bark = Color.FromHex("#6E4E34");
    public static readonly Color Leaves = Color.FromHex("#3F7D45");
    public static readonly Color LeavesLight = Color.FromHex("#6A9E48");
    public static readonly Color LeavesAutumn = Color.FromHex("#C9873A");
    public static readonly Color SkyTop = Color.FromHex("#5C92D6");
    public static readonly Color SkyHorizon = Color.FromHex("#C9DCE6");
    /// <summary>
    /// Within six steps of SkyHorizon in each channel (C4 D6 E2 against C9 DC E6), so changing one
    /// alone makes the two drift apart.
    /// </summary>
    public static readonly Color Haze = Color.FromHex("#C4D6E2");
    public static readonly Color Sun = Color.FromHex("#FFF1DC");
    public static readonly Color AmbientSky = Color.FromHex("#7C889E");
    public static readonly Color AmbientGround = Color.FromHex("#565040");
    public static readonly Color Wall = Color.FromHex("#E6DCC8");
    public static readonly Color Roof = Color.FromHex("#A5483A");
    public static readonly Color Wood = Color.FromHex("#9A6B45");
    public static readonly Color JeepRed = Color.FromHex("#C0392B");
}
