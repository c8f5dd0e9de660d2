/*
 * Checks the Loudness meter against tones whose readings are known, then checks
 * Synth.MatchLoudness, which uses such readings to scale a sound. The expected numbers rest on
 * energy arithmetic: a tenth of the amplitude is 20 dB less, a quarter of the energy 6 dB less,
 * and double the energy 3 dB more.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>The K-weighted 400 ms loudness that cues are matched by.</summary>
public sealed class LoudnessTests
{
    const int Rate = AudioClip.SampleRate;

    static float[] Sine(float hz, float amplitude, float seconds)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = amplitude * MathF.Sin(2f * MathF.PI * hz * i / Rate);
        return s;
    }

    [Theory]
    [InlineData(997f, 1f, -3.0f)]      // the meters' reference: a full-scale 1 kHz tone in one channel
    [InlineData(997f, 0.1f, -23.0f)]
    [InlineData(60f, 1f, -6.6f)]       // rumble counts for less
    [InlineData(4000f, 1f, 0.4f)]      // the presence band for more
    public void A_steady_tone_reads_its_weighted_level(float hz, float amplitude, float expected)
    {
        // Precision 0 rounds both sides to whole decibels, so the expected -6.6 accepts a reading
        // that rounds to -7.
        Assert.Equal(expected, Loudness.MaxMomentary(Sine(hz, amplitude, 2f)), 0);
    }

    [Fact]
    public void The_loudest_window_counts_and_a_short_sound_counts_the_silence_after_it()
    {
        var quietThenLoud = Sine(997f, 0.1f, 2f).Concat(Sine(997f, 1f, 0.5f)).ToArray();
        // The loud half second is longer than the 400 ms window, so one window lies wholly inside
        // it and reads -3; the two quiet seconds do not pull the result down.
        Assert.Equal(-3f, Loudness.MaxMomentary(quietThenLoud), 0);
        // 100 ms of tone in a 400 ms window: a quarter of the energy, 6 dB down.
        Assert.Equal(-9f, Loudness.MaxMomentary(Sine(997f, 1f, 0.1f)), 0);
        Assert.Equal(Loudness.Silent, Loudness.MaxMomentary(new float[Rate]));
    }

    [Fact]
    public void Stereo_adds_its_channels()
    {
        var mono = Sine(997f, 0.5f, 1f);
        var stereo = new float[mono.Length * 2];
        for (int i = 0; i < mono.Length; i++) stereo[2 * i] = stereo[2 * i + 1] = mono[i];
        // The same signal in both channels doubles the energy, and 10 * log10(2) is 3.01 dB.
        Assert.Equal(Loudness.MaxMomentary(mono) + 3.01f, Loudness.MaxMomentaryStereo(stereo), 1);
    }

    [Fact]
    public void Matching_loudness_brings_different_sounds_to_the_same_reading_within_the_peak_cap()
    {
        var quiet = new Synth(0.5f).Tone(Waveform.Sine, 500f, 0, 0.5f, 0.05f, Envelope.Held());
        var bright = new Synth(0.5f).Tone(Waveform.Saw, 2000f, 0, 0.5f, 0.1f, Envelope.Held());
        // MatchLoudness scales the synth's own samples in place, so Samples must be read after it.
        // A reading of -15 needs a sine of only about 0.25 amplitude, far enough from the knee for
        // the target to be reached.
        quiet.MatchLoudness(-15f);
        bright.MatchLoudness(-15f);
        Assert.Equal(-15f, Loudness.MaxMomentary(quiet.Samples), 1);
        Assert.Equal(-15f, Loudness.MaxMomentary(bright.Samples), 1);
        // Five milliseconds fill 1/80 of the window, about 19 dB down, so even a full-scale tone
        // would read near -22. The target is out of reach and the peak cap decides the gain.
        var spiky = new Synth(0.5f).Tone(Waveform.Sine, 500f, 0, 0.005f, 0.1f, Envelope.Held(0, 0));
        spiky.MatchLoudness(-15f);
        Assert.True(Loudness.Peak(spiky.Samples) <= SoftLimit.Knee + 1e-4f, "a sound that cannot reach the level stops at the knee");
    }
}
