using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// A mono buffer that recipes draw sounds into: tones, noise, plucked strings, filters and
/// effects, all at <see cref="AudioClip.SampleRate"/>. Times are seconds from the start of
/// the buffer; volumes are linear gains. Calls chain: <c>s.Tone(...).Noise(...).LowPass(...)</c>.
/// Parts of a big sound (the music's tracks) can be drawn into separate synths on separate
/// threads and mixed with <see cref="Mix(Synth, float, float)"/>.
/// </summary>
public sealed partial class Synth
{
    public const int Rate = AudioClip.SampleRate;

    readonly float[] _buffer;
    readonly int _frames;
    readonly int _tail;
    readonly LoopFold _fold;
    uint _noise;

    /// <param name="seconds">Length of the finished clip.</param>
    /// <param name="loopTail">Seconds rendered past the end and folded onto the start (loops).</param>
    /// <param name="fold">How the tail joins the start.</param>
    public Synth(float seconds, float loopTail = 0f, LoopFold fold = LoopFold.Crossfade)
    {
        _frames = Math.Max(1, (int)MathF.Round(seconds * Rate));
        _tail = Math.Max(0, (int)MathF.Round(loopTail * Rate));
        _fold = fold;
        _buffer = new float[_frames + _tail];
        _noise = 0x2545F491u;
    }

    /// <summary>Length of the finished clip in seconds.</summary>
    public float Seconds => _frames / (float)Rate;

    /// <summary>Everything drawn so far, including a loop's tail.</summary>
    public Span<float> Samples => _buffer;

    /// <summary>
    /// Time (seconds) of the buffer's first sample on the recipe's timeline: a short synth with an
    /// origin of 12 draws a note "at 12.5 s" half a second in. Lets a bar of a long piece be drawn
    /// once into a small buffer and mixed wherever it repeats.
    /// </summary>
    public float Origin { get; set; }

    /// <summary>Seed of the noise generator, for repeatable noise.</summary>
    public uint Seed { get => _noise; set => _noise = value == 0 ? 1u : value; }

    /// <summary>A random number in 0..1 from the synth's own generator (humanising timings).</summary>
    public float Random01() => (Oscillator.NextNoise(ref _noise) + 1f) * 0.5f;

    int Index(float seconds) => (int)MathF.Round((seconds - Origin) * Rate);

    /// <summary>Sample count of a duration.</summary>
    static int Count(float seconds) => (int)MathF.Round(seconds * Rate);

    /// <summary>
    /// Samples of a note: its first (which may lie before the buffer when the note began before
    /// <see cref="Origin"/>) and its end, cut at the buffer's end.
    /// </summary>
    (int first, int end) NoteSpan(float start, float length)
    {
        int a = Index(start);
        int b = Math.Min(_buffer.Length, Index(start + length));
        return (a, Math.Max(a, b));
    }

    (int from, int to) Range(float start, float length)
    {
        int a = Math.Clamp(Index(start), 0, _buffer.Length);
        int b = length < 0 ? _buffer.Length : Math.Clamp(Index(start + length), a, _buffer.Length);
        return (a, b);
    }

    /// <summary>
    /// A note of one waveform. The pitch glides exponentially from <paramref name="hz"/> to
    /// <paramref name="endHz"/> over the note when that is above 0. Vibrato depth is in semitones.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Tone(Waveform wave, float hz, float start, float length, float volume, Envelope envelope,
        float endHz = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (a, b) = NoteSpan(start, length);
        if (b <= 0) return this;
        if (b <= a) return this;
        double phase = 0;
        // An exponential glide is a constant frequency ratio per sample.
        double glide = endHz > 0 ? Math.Pow(endHz / hz, 1.0 / Math.Max(1, Count(length))) : 1.0;
        double f = hz;
        float vib = VibratoScale(vibratoDepth);
        float len = length;
        for (int i = a; i < b; i++)
        {
            float t = (i - a) / (float)Rate;
            double fi = vib > 0 ? f * (1f + vib * Oscillator.Sine(t * vibratoHz)) : f;
            phase += fi / Rate;
            f *= glide;
            float x = Oscillator.Sample(wave, phase, ref _noise);
            if (i >= 0) _buffer[i] += x * volume * envelope.At(t, len);
        }
        return this;
    }

    /// <summary>Frequency swing per unit of vibrato, for depths of a fraction of a semitone.</summary>
    static float VibratoScale(float semitones) => semitones > 0 ? MathF.Pow(2f, semitones / 12f) - 1f : 0f;

    /// <summary>
    /// A note built from sine partials: <paramref name="partials"/>[k] is the level of harmonic k+1.
    /// Softer than the raw waveforms (flutes, organs, pads, bass).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Harmonics(float hz, float start, float length, float volume, Envelope envelope, ReadOnlySpan<float> partials,
        float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var (a, b) = NoteSpan(start, length);
        if (b <= 0) return this;
        if (b <= a) return this;
        // Partials above the audible band would alias: leave them out.
        int n = Math.Min(partials.Length, Math.Max(1, (int)(Rate * 0.45f / (hz * 1.02f))));
        Span<float> levels = stackalloc float[n];
        partials[..n].CopyTo(levels);
        float vib = VibratoScale(vibratoDepth);
        // Rotating phasors instead of sine calls: (re, im) turns by the note's angle each sample,
        // the vibrato's by its own; both are renormalised now and then against drift.
        double re = 1, im = 0;
        double lfoRe = 1, lfoIm = 0;
        double lfoW = 2 * Math.PI * vibratoHz / Rate;
        double lfoCos = Math.Cos(lfoW), lfoSin = Math.Sin(lfoW);
        double w0 = 2 * Math.PI * hz / Rate;
        for (int i = a; i < b; i++)
        {
            float t = (i - a) / (float)Rate;
            double w = w0;
            if (vib > 0)
            {
                w *= 1 + vib * lfoIm;
                double lr = lfoRe * lfoCos - lfoIm * lfoSin;
                lfoIm = lfoRe * lfoSin + lfoIm * lfoCos;
                lfoRe = lr;
            }
            double cw = 1 - w * w * 0.5 + w * w * w * w / 24, sw = w - w * w * w / 6;
            double nr = re * cw - im * sw;
            im = re * sw + im * cw;
            re = nr;
            if (((i - a) & 1023) == 0)
            {
                double m = 1 / Math.Sqrt(re * re + im * im);
                re *= m; im *= m;
                double lm = 1 / Math.Sqrt(lfoRe * lfoRe + lfoIm * lfoIm);
                lfoRe *= lm; lfoIm *= lm;
            }
            // sin((k+1)x) = 2 cos(x) sin(kx) - sin((k-1)x)
            float s1 = (float)im;
            float c2 = 2f * (float)re;
            float prev = 0f, cur = s1, sum = levels[0] * s1;
            for (int k = 1; k < n; k++)
            {
                float next = c2 * cur - prev;
                prev = cur;
                cur = next;
                sum += levels[k] * cur;
            }
            if (i >= 0) _buffer[i] += sum * volume * envelope.At(t, length);
        }
        return this;
    }

    /// <summary>
    /// Noise with an envelope, optionally band-limited by one-pole filters (Hz; 0 = off). The
    /// low-pass corner can sweep to <paramref name="endLowPassHz"/> over the note.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Noise(float start, float length, float volume, Envelope envelope, float lowPassHz = 0f, float highPassHz = 0f,
        float endLowPassHz = 0f)
    {
        var (a, b) = NoteSpan(start, length);
        if (b <= 0) return this;
        float lp = 0, hpIn = 0, hpOut = 0;
        float hpK = highPassHz > 0 ? OnePole(highPassHz) : 0;
        for (int i = a; i < b; i++)
        {
            float t = (i - a) / (float)Rate;
            float x = Oscillator.NextNoise(ref _noise);
            if (lowPassHz > 0)
            {
                float corner = endLowPassHz > 0 ? lowPassHz * MathF.Pow(endLowPassHz / lowPassHz, t / length) : lowPassHz;
                lp += OnePole(corner) * (x - lp);
                x = lp;
            }
            if (highPassHz > 0)
            {
                // y = x - lowpass(x)
                hpIn += hpK * (x - hpIn);
                hpOut = x - hpIn;
                x = hpOut;
            }
            if (i >= 0) _buffer[i] += x * volume * envelope.At(t, length);
        }
        return this;
    }

    /// <summary>
    /// A plucked string (Karplus-Strong): guitar, banjo, bass. <paramref name="brightness"/> 0..1
    /// shapes the pick noise; <paramref name="sustain"/> 0..1 how long the string rings. The string
    /// is damped over the last 40 ms of <paramref name="length"/>.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Pluck(float hz, float start, float length, float volume, float brightness = 0.5f, float sustain = 0.5f)
    {
        var (a, b) = NoteSpan(start, length);
        if (b <= 0) return this;
        if (b <= a) return this;
        float delay = Rate / hz - 0.5f;
        int size = (int)delay + 3;
        Span<float> line = size <= 4096 ? stackalloc float[size] : new float[size];
        // Excite with noise, softened by a low-pass for a duller pick.
        float lp = 0, k = 0.15f + 0.85f * brightness;
        float mean = 0;
        for (int i = 0; i < size; i++) { lp += k * (Oscillator.NextNoise(ref _noise) - lp); line[i] = lp; mean += lp; }
        mean /= size;
        for (int i = 0; i < size; i++) line[i] -= mean;
        float gain = 0.990f + 0.0095f * Math.Clamp(sustain, 0f, 1f);
        int write = 0;
        float prev = 0;
        int noteEnd = Index(start + length);
        int damp = Math.Min(noteEnd - a, (int)(0.04f * Rate));
        const int attack = Rate / 1000; // 1 ms: a pick, not a click
        for (int i = a; i < b; i++)
        {
            float readPos = write - delay;
            if (readPos < 0) readPos += size;
            int r0 = (int)readPos;
            float frac = readPos - r0;
            int r1 = r0 + 1 == size ? 0 : r0 + 1;
            float s = line[r0] + (line[r1] - line[r0]) * frac;
            line[write] = gain * 0.5f * (s + prev);
            prev = s;
            write = write + 1 == size ? 0 : write + 1;
            float env = 1f;
            int fromEnd = noteEnd - i;
            if (fromEnd < damp) env = fromEnd / (float)damp;
            int fromStart = i - a;
            if (fromStart < attack) env *= fromStart / (float)attack;
            if (i >= 0) _buffer[i] += s * volume * env;
        }
        return this;
    }

    /// <summary>Adds another clip's samples at a time with a gain.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Mix(ReadOnlySpan<float> samples, float start, float volume)
    {
        int a = Index(start);
        int from = Math.Max(0, -a);
        int to = Math.Min(samples.Length, _buffer.Length - a);
        if (to <= from) return this;
        var src = samples[from..to];
        var dst = _buffer.AsSpan(a + from, to - from);
        int i = 0;
        if (System.Numerics.Vector.IsHardwareAccelerated)
        {
            int width = System.Numerics.Vector<float>.Count;
            var gain = new System.Numerics.Vector<float>(volume);
            for (; i <= src.Length - width; i += width)
            {
                var sum = new System.Numerics.Vector<float>(dst[i..]) + new System.Numerics.Vector<float>(src[i..]) * gain;
                sum.CopyTo(dst[i..]);
            }
        }
        for (; i < src.Length; i++) dst[i] += src[i] * volume;
        return this;
    }

    /// <summary>Adds a clip at a time with a gain.</summary>
    public Synth Mix(AudioClip clip, float start, float volume) => Mix(clip.Samples, start, volume);

    /// <summary>Adds everything another synth drew, its tail included.</summary>
    public Synth Mix(Synth other, float start, float volume) => Mix(other._buffer, start, volume);

    static float OnePole(float hz) => 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);
}
