using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// Attack, decay, sustain, release envelope. Times in seconds, sustain a level 0..1. The note
/// holds at sustain until its length minus the release, then fades to 0 by its end.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Short rise, then falls away: plucks, clicks, bells.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay, 0f, 0.005f);

    /// <summary>A held note with soft edges.</summary>
    public static Envelope Held(float attack = 0.01f, float release = 0.05f) => new(attack, 0f, 1f, release);

    /// <summary>Slow swell for pads.</summary>
    public static readonly Envelope Pad = new(0.35f, 0.3f, 0.8f, 0.5f);

    /// <summary>Level at <paramref name="t"/> seconds into a note lasting <paramref name="length"/> seconds.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float At(float t, float length)
    {
        if (t < 0 || t >= length) return 0f;
        float level;
        if (t < Attack) level = t / Attack;
        else if (Decay > 0 && t < Attack + Decay)
        {
            // Exponential-looking fall: quick at first, like a struck string.
            float d = (t - Attack) / Decay;
            level = Sustain + (1f - Sustain) * (1f - d) * (1f - d);
        }
        else level = Sustain;
        float releaseStart = length - Release;
        if (Release > 0 && t > releaseStart) level *= (length - t) / Release;
        return level;
    }
}
