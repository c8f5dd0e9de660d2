namespace Platform.Rendering;

/// <summary>
/// The look of the world: ambient light, fog, sky and the quality-driven limits. Process-wide;
/// scenes set what they need when they build, and a new launch restores the defaults.
/// </summary>
public static class RenderSettings
{
    static float _renderScale = 0.75f;
    static float? _playerScale;

    static RenderSettings()
    {
        ResetDefaults();
        RenderRegistry.Touch();
    }

    /// <summary>Light from the sky on surfaces facing up.</summary>
    public static Color AmbientColor { get; set; }
    /// <summary>Light bounced from the ground on surfaces facing down.</summary>
    public static Color AmbientGroundColor { get; set; }

    public static bool FogEnabled { get; set; }
    public static Color FogColor { get; set; }
    /// <summary>Distance (m) where fog begins.</summary>
    public static float FogStart { get; set; }
    /// <summary>Distance (m) where fog is full.</summary>
    public static float FogEnd { get; set; }

    /// <summary>Sky colour straight up.</summary>
    public static Color SkyTopColor { get; set; }
    /// <summary>Sky colour at the horizon (usually the fog colour).</summary>
    public static Color SkyHorizonColor { get; set; }
    /// <summary>Colour below the horizon where no ground is drawn.</summary>
    public static Color SkyGroundColor { get; set; }

    /// <summary>Metres beyond which nothing is drawn (set by the quality level).</summary>
    public static float DrawDistance { get; set; }

    /// <summary>Fraction of the window size the 3D view is drawn at, 0.25..1 (set by the quality level).</summary>
    public static float RenderScale
    {
        get => _renderScale;
        set => _renderScale = Math.Clamp(value, 0.25f, 1f);
    }

    /// <summary>The player's own render scale (0.25..1), which wins over the quality level's; null follows the quality level.</summary>
    public static float? PlayerRenderScale
    {
        get => _playerScale;
        set => _playerScale = value is { } v ? Math.Clamp(v, 0.25f, 1f) : null;
    }

    /// <summary>The scale the 3D view is drawn at: the player's, else the quality level's.</summary>
    public static float ViewScale => _playerScale ?? _renderScale;

    /// <summary>Blob shadows under vehicles and props (set by the quality level).</summary>
    public static bool Shadows { get; set; }

    /// <summary>Ground height (m) at world (x, z) for blob shadows; null puts them at the object's feet.</summary>
    public static Func<float, float, float>? GroundHeight { get; set; }

    /// <summary>Back to the look of a fresh launch (the quality level's limits are applied separately).</summary>
    public static void ResetDefaults()
    {
        AmbientColor = new Color(150, 160, 180);
        AmbientGroundColor = new Color(95, 88, 70);
        FogEnabled = true;
        FogColor = new Color(196, 214, 226);
        FogStart = 60f;
        FogEnd = 220f;
        SkyTopColor = new Color(92, 146, 214);
        SkyHorizonColor = new Color(196, 214, 226);
        SkyGroundColor = new Color(120, 130, 120);
        GroundHeight = null;
        DrawDistance = 220f;
        RenderScale = 0.75f;
        PlayerRenderScale = null;
        Shadows = true;
    }
}
