using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>Filters and effects over a stretch of the buffer (length below 0 means "to the end").</summary>
public sealed partial class Synth
{
    /// <summary>Two-pole low-pass (resonance 0.7 is flat; higher rings at the corner).</summary>
    public Synth LowPass(float hz, float start = 0f, float length = -1f, float resonance = 0.707f)
    {
        var (a, b) = Range(start, length);
        Biquad(a, b, hz, resonance, highPass: false);
        return this;
    }

    /// <summary>Two-pole high-pass.</summary>
    public Synth HighPass(float hz, float start = 0f, float length = -1f, float resonance = 0.707f)
    {
        var (a, b) = Range(start, length);
        Biquad(a, b, hz, resonance, highPass: true);
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Biquad(int a, int b, float hz, float q, bool highPass)
    {
        float w = 2f * MathF.PI * Math.Min(hz, Rate * 0.45f) / Rate;
        float cos = MathF.Cos(w), alpha = MathF.Sin(w) / (2f * q);
        float b0, b1, b2;
        if (highPass) { b0 = (1 + cos) / 2; b1 = -(1 + cos); b2 = b0; }
        else { b0 = (1 - cos) / 2; b1 = 1 - cos; b2 = b0; }
        float a0 = 1 + alpha, a1 = -2 * cos, a2 = 1 - alpha;
        b0 /= a0; b1 /= a0; b2 /= a0; a1 /= a0; a2 /= a0;
        float x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (int i = a; i < b; i++)
        {
            float x = _buffer[i];
            float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x; y2 = y1; y1 = y;
            _buffer[i] = y;
        }
    }

    /// <summary>Multiplies by a gain.</summary>
    public Synth Gain(float gain, float start = 0f, float length = -1f)
    {
        var (a, b) = Range(start, length);
        for (int i = a; i < b; i++) _buffer[i] *= gain;
        return this;
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public Synth Normalize(float peak = 0.9f)
    {
        float max = 0;
        foreach (var s in _buffer) max = Math.Max(max, MathF.Abs(s));
        if (max > 1e-6f) Gain(peak / max);
        return this;
    }

    /// <summary>
    /// Scales the clip (not a loop's tail) so its loudest 400 ms reads <paramref name="lufs"/>
    /// (<see cref="Loudness.MaxMomentary"/>), but never lifts the loudest sample past
    /// <paramref name="maxPeak"/>. Cues matched this way sound equally loud whatever their peaks.
    /// </summary>
    public Synth MatchLoudness(float lufs, float maxPeak = SoftLimit.Knee)
    {
        var clip = _buffer.AsSpan(0, _frames);
        float now = Loudness.MaxMomentary(clip);
        if (now <= Loudness.Silent) return this;
        float gain = Loudness.Gain(lufs - now);
        float peak = Loudness.Peak(_buffer);
        if (peak * gain > maxPeak) gain = maxPeak / peak;
        return Gain(gain);
    }

    /// <summary>Scales the clip so its mean loudness over its whole length (<see cref="Loudness.Overall"/>) reads <paramref name="lufs"/>, peaks capped as in <see cref="MatchLoudness"/>.</summary>
    public Synth MatchOverallLoudness(float lufs, float maxPeak = SoftLimit.Knee)
    {
        float now = Loudness.Overall(_buffer.AsSpan(0, _frames));
        if (now <= Loudness.Silent) return this;
        float gain = Loudness.Gain(lufs - now);
        float peak = Loudness.Peak(_buffer);
        if (peak * gain > maxPeak) gain = maxPeak / peak;
        return Gain(gain);
    }

    /// <summary>Soft saturation: warmer, and it tames peaks. Amount 1 is gentle, 5 is gritty.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Drive(float amount, float start = 0f, float length = -1f)
    {
        var (a, b) = Range(start, length);
        float norm = 1f / SoftClip(amount);
        for (int i = a; i < b; i++) _buffer[i] = SoftClip(_buffer[i] * amount) * norm;
        return this;
    }

    /// <summary>A cheap tanh: the same gentle knee, flat at ±1 beyond ±3.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float SoftClip(float x)
    {
        if (x >= 3f) return 1f;
        if (x <= -3f) return -1f;
        float x2 = x * x;
        return x * (27f + x2) / (27f + 9f * x2);
    }

    /// <summary>Amplitude wobble at <paramref name="hz"/>, depth 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Tremolo(float hz, float depth, float start = 0f, float length = -1f)
    {
        var (a, b) = Range(start, length);
        for (int i = a; i < b; i++)
            _buffer[i] *= 1f - depth * 0.5f * (1f + Oscillator.Sine((i - a) * (double)hz / Rate));
        return this;
    }

    /// <summary>Feedback echo over the whole buffer.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Echo(float delaySeconds, float feedback, float mix)
    {
        int d = Math.Max(1, Count(delaySeconds));
        var wet = new float[_buffer.Length];
        for (int i = d; i < _buffer.Length; i++) wet[i] = (_buffer[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < _buffer.Length; i++) _buffer[i] += wet[i] * mix;
        return this;
    }

    /// <summary>A small room: four damped combs into two all-passes (Schroeder). Mix 0..1.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public Synth Reverb(float mix, float roomSeconds = 1.2f, float damping = 0.4f)
    {
        int[] combs = { 1557, 1617, 1491, 1422 };
        ReadOnlySpan<int> passes = stackalloc int[] { 225, 556 };
        int n = _buffer.Length;
        var dry = _buffer;
        // The combs are independent: long buffers run them side by side.
        var outs = new float[combs.Length][];
        if (n > Rate * 4) Parallel.For(0, combs.Length, c => outs[c] = Comb(dry, combs[c], roomSeconds, damping));
        else for (int c = 0; c < combs.Length; c++) outs[c] = Comb(dry, combs[c], roomSeconds, damping);
        var wet = outs[0];
        for (int c = 1; c < outs.Length; c++)
        {
            var o = outs[c];
            for (int i = 0; i < n; i++) wet[i] += o[i];
        }
        foreach (int len in passes)
        {
            var line = new float[len];
            int p = 0;
            for (int i = 0; i < n; i++)
            {
                float o = line[p];
                float x = wet[i];
                line[p] = x + o * 0.5f;
                wet[i] = o - x * 0.5f;
                p = p + 1 == len ? 0 : p + 1;
            }
        }
        for (int i = 0; i < n; i++) _buffer[i] = _buffer[i] * (1 - mix * 0.5f) + wet[i] * mix;
        return this;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float[] Comb(float[] input, int len, float roomSeconds, float damping)
    {
        int n = input.Length;
        var output = new float[n];
        var line = new float[len];
        float fb = MathF.Pow(10f, -3f * len / (roomSeconds * Rate));
        float store = 0;
        int p = 0;
        for (int i = 0; i < n; i++)
        {
            float o = line[p];
            store = o * (1 - damping) + store * damping;
            line[p] = input[i] + store * fb;
            p = p + 1 == len ? 0 : p + 1;
            output[i] = o * 0.25f;
        }
        return output;
    }

    /// <summary>Linear fade in from silence over the first seconds.</summary>
    public Synth FadeIn(float seconds)
    {
        int n = Math.Min(_buffer.Length, Count(seconds));
        for (int i = 0; i < n; i++) _buffer[i] *= i / (float)n;
        return this;
    }

    /// <summary>Linear fade to silence over the last seconds of the clip (not the loop tail).</summary>
    public Synth FadeOut(float seconds)
    {
        int n = Math.Min(_frames, Count(seconds));
        for (int i = 0; i < n; i++) _buffer[_frames - 1 - i] *= i / (float)n;
        for (int i = _frames; i < _buffer.Length; i++) _buffer[i] = 0;
        return this;
    }

    /// <summary>The finished samples: a loop's tail folded onto its start, peaks past the limiter's knee bent under full scale.</summary>
    internal float[] Finish()
    {
        var result = new float[_frames];
        Array.Copy(_buffer, result, _frames);
        int tail = Math.Min(_tail, _frames);
        for (int i = 0; i < tail; i++)
        {
            float t = _buffer[_frames + i];
            if (_fold == LoopFold.Wrap) result[i] += t;
            else
            {
                float w = i / (float)tail;
                result[i] = result[i] * w + t * (1 - w);
            }
        }
        if (_tail == 0)
        {
            // A one-shot ends at silence, never on a click.
            int fade = Math.Min(result.Length, Rate / 200);
            for (int i = 0; i < fade; i++) result[result.Length - 1 - i] *= i / (float)fade;
        }
        for (int i = 0; i < result.Length; i++) result[i] = SoftLimit.Apply(result[i]);
        return result;
    }
}
