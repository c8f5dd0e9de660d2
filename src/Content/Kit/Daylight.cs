using Platform.Rendering;

namespace Content.Kit;

/// <summary>The game's daytime sky, ambient light and haze; scenes choose only how far the haze starts and ends.</summary>
public static class Daylight
{
    /// <param name="fogStart">Metres from the camera where the haze begins.</param>
    /// <param name="fogEnd">Metres where it is full.</param>
    /// <param name="skyGround">Colour of the sky below the horizon; the haze colour when null.</param>
    public static void Apply(float fogStart, float fogEnd, Color? skyGround = null)
    {
        RenderSettings.AmbientColor = Palette.AmbientSky;
        RenderSettings.AmbientGroundColor = Palette.AmbientGround;
        RenderSettings.SkyTopColor = Palette.SkyTop;
        RenderSettings.SkyHorizonColor = Palette.SkyHorizon;
        RenderSettings.SkyGroundColor = skyGround ?? Palette.Haze;
        RenderSettings.FogEnabled = true;
        RenderSettings.FogColor = Palette.SkyHorizon;
        RenderSettings.FogStart = fogStart;
        RenderSettings.FogEnd = fogEnd;
    }
}
