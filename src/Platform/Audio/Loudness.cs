namespace Platform.Audio;

/// <summary>
/// How loud a sound is to the ear rather than how high its peaks go: the signal is K-weighted
/// (a shelf that lifts the presence band and a high-pass that ignores rumble, the weighting
/// broadcast meters use) and its mean square taken over 400 ms windows every 100 ms. Results
/// are in LUFS (0 is a full-scale tone; cues sit around -15). A mono clip counts as one channel.
/// </summary>
public static class Loudness
{
    /// <summary>Length of the measuring window, seconds.</summary>
    public const float WindowSeconds = 0.4f;

    /// <summary>Distance between window starts, seconds.</summary>
    public const float HopSeconds = 0.1f;

    /// <summary>Reading for silence.</summary>
    public const float Silent = -120f;

    const int Rate = AudioClip.SampleRate;

    /// <summary>The loudest 400 ms window of a mono sound, LUFS. A sound shorter than a window counts the silence after it.</summary>
    public static float MaxMomentary(ReadOnlySpan<float> mono) => MaxMomentary(mono, 1);

    /// <summary>The loudest 400 ms window of interleaved stereo (left, right), LUFS; both channels add.</summary>
    public static float MaxMomentaryStereo(ReadOnlySpan<float> stereo) => MaxMomentary(stereo, 2);

    /// <summary>Mean loudness over the whole of a mono sound (no gating), LUFS: for loops such as the music.</summary>
    public static float Overall(ReadOnlySpan<float> mono)
    {
        var energy = WeightedSquares(mono, 1, out _);
        double sum = 0;
        foreach (var e in energy) sum += e;
        return ToLufs(sum / Math.Max(1, energy.Length));
    }

    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float max = 0;
        foreach (var s in samples) max = MathF.Max(max, MathF.Abs(s));
        return max;
    }

    /// <summary>Largest difference between neighbouring samples of one channel (stride 2 for one side of stereo).</summary>
    public static float LargestStep(ReadOnlySpan<float> samples, int stride = 1, int offset = 0)
    {
        float max = 0;
        for (int i = offset + stride; i < samples.Length; i += stride)
            max = MathF.Max(max, MathF.Abs(samples[i] - samples[i - stride]));
        return max;
    }

    /// <summary>A gain in decibels (a gain of 0 reads <see cref="Silent"/>).</summary>
    public static float Decibels(float gain) => gain <= 1e-6f ? Silent : 20f * MathF.Log10(gain);

    /// <summary>The linear gain of a number of decibels.</summary>
    public static float Gain(float decibels) => MathF.Pow(10f, decibels / 20f);

    static float MaxMomentary(ReadOnlySpan<float> samples, int channels)
    {
        var energy = WeightedSquares(samples, channels, out int frames);
        int window = (int)(WindowSeconds * Rate), hop = (int)(HopSeconds * Rate);
        // Running sums make every window cost the same whatever its length.
        var running = new double[frames + 1];
        for (int i = 0; i < frames; i++) running[i + 1] = running[i] + energy[i];
        double best = 0;
        int lastStart = Math.Max(0, frames - window);
        for (int start = 0; ; start += hop)
        {
            int from = Math.Min(start, lastStart);
            int to = Math.Min(frames, from + window);
            best = Math.Max(best, (running[to] - running[from]) / window);
            if (from >= lastStart) break;
        }
        return ToLufs(best);
    }

    static float ToLufs(double meanSquare) => meanSquare <= 1e-12 ? Silent : (float)(-0.691 + 10 * Math.Log10(meanSquare));

    /// <summary>K-weighted squares per frame, the channels summed.</summary>
    static double[] WeightedSquares(ReadOnlySpan<float> samples, int channels, out int frames)
    {
        frames = samples.Length / channels;
        var energy = new double[frames];
        for (int c = 0; c < channels; c++)
        {
            var shelf = Biquad.Shelf();
            var highPass = Biquad.HighPass();
            for (int i = 0; i < frames; i++)
            {
                double y = highPass.Next(shelf.Next(samples[i * channels + c]));
                energy[i] += y * y;
            }
        }
        return energy;
    }

    /// <summary>The two filter stages of the K-weighting, worked out for this sample rate.</summary>
    struct Biquad
    {
        double _b0, _b1, _b2, _a1, _a2, _x1, _x2, _y1, _y2;

        public static Biquad Shelf()
        {
            const double f0 = 1681.974450955533, gainDb = 3.999843853973347, q = 0.7071752369554196;
            double k = Math.Tan(Math.PI * f0 / Rate);
            double vh = Math.Pow(10, gainDb / 20), vb = Math.Pow(vh, 0.4996667741545416);
            double a0 = 1 + k / q + k * k;
            return new Biquad
            {
                _b0 = (vh + vb * k / q + k * k) / a0,
                _b1 = 2 * (k * k - vh) / a0,
                _b2 = (vh - vb * k / q + k * k) / a0,
                _a1 = 2 * (k * k - 1) / a0,
                _a2 = (1 - k / q + k * k) / a0,
            };
        }

        public static Biquad HighPass()
        {
            const double f0 = 38.13547087602444, q = 0.5003270373238773;
            double k = Math.Tan(Math.PI * f0 / Rate);
            double a0 = 1 + k / q + k * k;
            return new Biquad { _b0 = 1, _b1 = -2, _b2 = 1, _a1 = 2 * (k * k - 1) / a0, _a2 = (1 - k / q + k * k) / a0 };
        }

        public double Next(double x)
        {
            double y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
            _x2 = _x1; _x1 = x; _y2 = _y1; _y1 = y;
            return y;
        }
    }
}
