/*
 * Tests SoftLimit in three settings: the bare curve, a clip rendered by AudioClip.Synthesize, and
 * a mix of several voices with the mixer's Limiter on and off. The curve tests fix its shape; the
 * other two check what follows from it, that loud sound stays under full scale without larger
 * jumps between samples. Sines serve as material because their steepest step can be worked out or
 * measured on the unlimited mix.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>The overload guard of the mixer and of the clip render: smooth, under full scale, untouched below its knee.</summary>
public sealed class LimiterTests
{
    const int Rate = AudioClip.SampleRate;

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.8f, 0.8f)]
    [InlineData(-0.8f, -0.8f)]
    [InlineData(1.0f, 0.9f)]
    [InlineData(-3f, -0.98f)]
    public void The_curve_leaves_quiet_samples_alone_and_bends_loud_ones_under_full_scale(float x, float expected)
    {
        Assert.Equal(expected, SoftLimit.Apply(x), 2);
    }

    [Fact]
    public void The_curve_rises_everywhere_never_steeper_than_one_and_never_reaches_full_scale()
    {
        float previous = SoftLimit.Apply(-20f);
        // Walks the curve in steps of 0.001 from -20 to 20, comparing neighbours. A slope of at
        // most 1 means the limiter cannot enlarge the step between two samples, which would be
        // heard as a click. The small tolerances only absorb float rounding.
        for (float x = -20f + 0.001f; x <= 20f; x += 0.001f)
        {
            float y = SoftLimit.Apply(x);
            Assert.True(y > previous - 1e-7f, $"falls at {x}");
            Assert.True(y - previous <= 0.001f * 1.0001f, $"steeper than 1 at {x}");
            Assert.True(MathF.Abs(y) < 1f, $"reaches full scale at {x}");
            previous = y;
        }
    }

    [Fact]
    public void A_clip_rendered_past_full_scale_bends_smoothly_instead_of_jumping()
    {
        // 1.01 used to become 0.76 in one sample.
        var clip = AudioClip.Synthesize("loud", 0.1f, s => s.Tone(Waveform.Sine, 200f, 0, 0.1f, 1.3f, Envelope.Held(0, 0)));
        Assert.All(clip.Samples, v => Assert.InRange(v, -0.999f, 0.999f));
        // The steepest step of a sine is amplitude * 2π * frequency / rate, here for the unlimited
        // amplitude of 1.3; bending may only make it smaller.
        float normal = 1.3f * 2f * MathF.PI * 200f / Rate;
        // The last Rate / 200 samples, 5 ms, stay out of the measurement, so the end of the clip
        // is not held to this bound.
        Assert.True(Loudness.LargestStep(clip.Samples.AsSpan(0, clip.Frames - Rate / 200)) <= normal * 1.001f);
    }

    static AudioClip Sine(float hz, float amplitude, float seconds = 1f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return new AudioClip($"sine {hz}", s);
    }

    /// <summary>
    /// Renders half a second in blocks of 1024 floats, or 512 stereo frames, with a shorter last
    /// block if needed. The one-second clips do not end within it, so no clip end adds a step of
    /// its own.
    /// </summary>
    static float[] Mix(bool limiter, params AudioClip[] clips)
    {
        var mixer = new AudioMixer { Limiter = limiter };
        foreach (var c in clips) mixer.Play(c, 0, new VoiceSettings(1f, 1f, 0f, false, false));
        var buffer = new float[Rate / 2 * 2];
        for (int at = 0; at < buffer.Length; at += 1024) mixer.Render(buffer.AsSpan(at, Math.Min(1024, buffer.Length - at)));
        return buffer;
    }

    [Fact]
    public void A_mix_over_full_scale_stays_under_it_without_making_bigger_steps()
    {
        var clips = new[] { Sine(110f, 0.6f), Sine(277f, 0.5f), Sine(440f, 0.45f), Sine(1230f, 0.3f) };
        var limited = Mix(true, clips);
        var raw = Mix(false, clips);
        // The amplitudes add up to 1.85 at most. This check makes sure the peaks really meet:
        // without an overload the limiter would have nothing to do and the test would prove
        // nothing.
        Assert.True(Loudness.Peak(raw) > 1.3f, "the test mix should overload");
        Assert.True(Loudness.Peak(limited) < 1f, $"peak {Loudness.Peak(limited)}");
        // Stride 2 from offset 0 compares left samples with left samples; reading the interleaved
        // buffer straight through would mix the channels.
        float rawStep = Loudness.LargestStep(raw, 2, 0), step = Loudness.LargestStep(limited, 2, 0);
        Assert.True(step <= rawStep + 1e-3f, $"limited step {step:F4} against {rawStep:F4} unlimited");
    }

    [Fact]
    public void A_mix_below_the_knee_passes_unchanged()
    {
        var clips = new[] { Sine(110f, 0.3f), Sine(440f, 0.3f) };
        // The peak cannot pass 0.6, so the comparison is exact, with no tolerance: below the knee
        // the limiter must not alter a sample.
        Assert.Equal(Mix(false, clips), Mix(true, clips));
    }
}
