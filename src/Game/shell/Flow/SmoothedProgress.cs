using System.Globalization;

namespace Game.Shell;

/// <summary>
/// The shown progress of a loading screen: it follows the real progress but moves at most one
/// frame time per frame (100 % per second), so a quick load still counts up smoothly.
/// </summary>
public struct SmoothedProgress
{
    /// <summary>Where activation is let in.</summary>
    public const float ActivationPoint = 0.9f;

    /// <summary>Shown progress, 0 to 1.</summary>
    public float Shown;

    /// <summary>Moves towards the real progress by at most <paramref name="frameSeconds"/>, never past it.</summary>
    public float Step(float real, float frameSeconds)
    {
        if (Shown < real) Shown = MathF.Min(real, Shown + MathF.Max(0, frameSeconds));
        return Shown;
    }

    /// <summary>True once the scene may switch in.</summary>
    public readonly bool ReadyToActivate => Shown >= ActivationPoint - 1e-6f;

    /// <summary>The percentage text, no decimals.</summary>
    public readonly string Percent => Format(Shown);

    public static string Format(float shown) => (shown * 100f).ToString("F0", CultureInfo.InvariantCulture);
}
