using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// The overload curve: untouched up to <see cref="Knee"/> of full scale, then bending smoothly
/// towards full scale without ever reaching it. Its slope is 1 at the knee and below 1 beyond,
/// so it never makes a jump bigger than the one it was given.
/// </summary>
public static class SoftLimit
{
    /// <summary>Level where the curve starts to bend (fraction of full scale).</summary>
    public const float Knee = 0.8f;

    const float Room = 1f - Knee;

    /// <summary>The limited value of one sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Apply(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        float over = (a - Knee) / Room;
        float y = Knee + Room * over / (1f + over);
        return x < 0 ? -y : y;
    }

    /// <summary>Gain that brings a level of <paramref name="peak"/> onto the curve (1 below the knee).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float GainFor(float peak) => peak <= Knee ? 1f : Apply(peak) / peak;
}
