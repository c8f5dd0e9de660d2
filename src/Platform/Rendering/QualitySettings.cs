namespace Platform.Rendering;

/// <summary>
/// Quality levels 0 ("Very Low") to 5 ("Ultra"). Setting <see cref="Level"/> applies the row's
/// draw distance, render scale and shadows to <see cref="RenderSettings"/>; instanced scenery
/// reads <see cref="Density"/>. Figures are tuned for a software renderer at 720p.
/// </summary>
public static class QualitySettings
{
    /// <summary>The level a fresh launch starts at.</summary>
    public const int DefaultLevel = 2;

    static readonly QualityLevel[] _levels =
    {
        new("Very Low", 110f, 0.5f, false, 0.35f),
        new("Low", 150f, 0.6f, false, 0.55f),
        new("Medium", 220f, 0.75f, true, 0.75f),
        new("High", 300f, 0.85f, true, 0.9f),
        new("Very High", 420f, 1f, true, 1f),
        new("Ultra", 600f, 1f, true, 1f),
    };

    static int _level = DefaultLevel;

    static QualitySettings() => RenderRegistry.Touch();

    public static IReadOnlyList<QualityLevel> Levels => _levels;

    public static int Count => _levels.Length;

    /// <summary>Names in level order, for dropdowns.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(_levels, l => l.Name);

    /// <summary>Current level, 0..5 (clamped); setting it applies the row.</summary>
    public static int Level
    {
        get => _level;
        set
        {
            _level = Math.Clamp(value, 0, _levels.Length - 1);
            Apply();
        }
    }

    public static QualityLevel Current => _levels[_level];

    public static string Name => Current.Name;

    /// <summary>Fraction (0..1) of trees, bushes and grass drawn.</summary>
    public static float Density { get; private set; } = _levels[DefaultLevel].Density;

    public static QualityLevel Get(int level) => _levels[Math.Clamp(level, 0, _levels.Length - 1)];

    static void Apply()
    {
        var l = _levels[_level];
        RenderSettings.DrawDistance = l.DrawDistance;
        RenderSettings.RenderScale = l.RenderScale;
        RenderSettings.Shadows = l.Shadows;
        Density = l.Density;
    }

    internal static void ResetDefaults() => Level = DefaultLevel;
}
