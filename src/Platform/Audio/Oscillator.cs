using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>Waveform values at a phase given in cycles (0..1 wraps).</summary>
public static class Oscillator
{
    const int TableSize = 4096;
    static readonly float[] _sine = BuildSine();

    static float[] BuildSine()
    {
        var t = new float[TableSize + 1];
        for (int i = 0; i <= TableSize; i++) t[i] = MathF.Sin(i * 2f * MathF.PI / TableSize);
        return t;
    }

    /// <summary>Sine from a table with linear interpolation (phase in cycles).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        double p = phase - Math.Floor(phase);
        double x = p * TableSize;
        int i = (int)x;
        float f = (float)(x - i);
        return _sine[i] + (_sine[i + 1] - _sine[i]) * f;
    }

    /// <summary>One sample of a waveform. Noise draws from <paramref name="noise"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(Waveform wave, double phase, ref uint noise)
    {
        double p = phase - Math.Floor(phase);
        switch (wave)
        {
            case Waveform.Sine: return Sine(p);
            case Waveform.Square: return p < 0.5 ? 1f : -1f;
            case Waveform.Pulse: return p < 0.25 ? 1f : -0.33f;
            case Waveform.Saw: return (float)(2 * p - 1);
            case Waveform.Triangle: return (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
            default: return NextNoise(ref noise);
        }
    }

    /// <summary>White noise in -1..1 from a small xorshift state (never 0).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float NextNoise(ref uint state)
    {
        if (state == 0) state = 0x9E3779B9u;
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (2f / 16777216f) - 1f;
    }
}
