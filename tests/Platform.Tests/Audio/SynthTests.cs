/*
 * Checks generated sound by measuring the samples, since the exact waveforms are not written down
 * here. Pitch is found by counting zero crossings for steady tones and by self-similarity for
 * plucked strings; loops, clip ends and mixing are checked at the samples where they could go
 * wrong. Note names and envelopes are compared as plain values. A last group draws through Synth
 * directly, where sample positions follow from time multiplied by the sample rate.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public sealed class SynthTests
{
    /// <summary>
    /// Counts changes of sign, with zero taken as positive, so a sample of exactly 0 does not add a
    /// crossing of its own.
    /// </summary>
    static int ZeroCrossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++) if ((s[i - 1] < 0) != (s[i] < 0)) n++;
        return n;
    }

    [Theory]
    [InlineData(Waveform.Sine, 440f)]
    [InlineData(Waveform.Square, 220f)]
    [InlineData(Waveform.Triangle, 330f)]
    public void A_tone_has_the_frequency_it_was_asked_for(Waveform wave, float hz)
    {
        var clip = AudioClip.Synthesize("tone", 1f, s => s.Tone(wave, hz, 0, 1f, 0.5f, Envelope.Held(0, 0)));
        Assert.Equal(AudioClip.SampleRate, clip.Frames);
        // A wave crosses zero twice per cycle: 440 Hz for one second gives about 880, and the
        // margin of 3 covers the ends.
        Assert.InRange(ZeroCrossings(clip.Samples), 2 * hz - 3, 2 * hz + 3);
    }

    /// <summary>The lag (in samples) with the strongest self-similarity, between two bounds.</summary>
    static int Period(ReadOnlySpan<float> s, int minLag, int maxLag)
    {
        int best = minLag;
        double bestScore = double.MinValue;
        for (int lag = minLag; lag <= maxLag; lag++)
        {
            double score = 0;
            // Multiplies the signal by a copy of itself shifted by the lag; the sum is largest
            // when the shift is a whole period and peaks meet peaks. On equal scores the smaller
            // lag stays.
            for (int i = 0; i + lag < s.Length; i++) score += s[i] * s[i + lag];
            if (score > bestScore) { bestScore = score; best = lag; }
        }
        return best;
    }

    [Theory]
    [InlineData("A2")]
    [InlineData("E4")]
    public void A_plucked_string_rings_at_its_pitch(string note)
    {
        float hz = Pitch.Of(note);
        var clip = AudioClip.Synthesize("pluck", 0.5f, s => s.Pluck(hz, 0, 0.5f, 0.5f, brightness: 0.3f, sustain: 1f));
        // Listens from 0.1 s to 0.2 s, after the attack of the pluck, where the string has settled
        // into its period.
        var middle = clip.Samples.AsSpan(AudioClip.SampleRate / 10, AudioClip.SampleRate / 10);
        float period = AudioClip.SampleRate / hz;
        // The bounds of 0.7 and 1.4 periods keep out two false matches: very small lags, where a
        // signal always resembles itself, and two whole periods, an octave too low.
        int found = Period(middle, (int)(period * 0.7f), (int)(period * 1.4f));
        Assert.InRange(found, period - 1.5f, period + 1.5f);
    }

    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("F#3", 54)]
    [InlineData("Bb2", 46)]
    public void Note_names_map_to_midi_numbers(string name, int midi)
    {
        // Twelve numbers per octave with C4 at 60: F#3 is C3 (48) plus 6, and Bb2 is C2 (36) plus
        // 10.
        Assert.Equal(midi, Pitch.NoteNumber(name));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.5f, 0.6f)]
    [InlineData(0.95f, 0.3f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_decays_holds_and_releases(float t, float expected)
    {
        // Attack 0.1 s, decay 0.2 s, held level 0.6, release 0.1 s. The release lies inside the
        // length of 1 s: it starts at 0.9, so 0.95 is halfway down from 0.6, at 0.3.
        var e = new Envelope(0.1f, 0.2f, 0.6f, 0.1f);
        Assert.Equal(expected, e.At(t, 1f), 3);
    }

    [Theory]
    [InlineData(LoopFold.Crossfade)]
    [InlineData(LoopFold.Wrap)]
    public void A_loop_joins_its_end_to_its_start_without_a_jump(LoopFold fold)
    {
        // The loop is 0.5 s with 0.05 s of overlap, and the tone is drawn for 0.6 s so that there
        // is sound beyond the loop's end to fold back.
        var recipe = new SoundRecipe(0.5f, s => s.Noise(0, -1, 0.5f, Envelope.Held(0, 0), lowPassHz: 300f).Tone(Waveform.Sine, 97f, 0, 0.6f, 0.3f, Envelope.Held(0, 0)), 0.05f, fold);
        var clip = AudioClip.Synthesize("loop", recipe);
        var s = clip.Samples;
        float biggestStep = 0;
        for (int i = 1; i < s.Length; i++) biggestStep = Math.Max(biggestStep, Math.Abs(s[i] - s[i - 1]));
        // When the clip repeats, its last sample is followed by its first, so this difference is
        // the step heard at the join. With a crossfade it may be no larger than the steps inside
        // the clip.
        float seam = Math.Abs(s[0] - s[^1]);
        if (fold == LoopFold.Crossfade) Assert.True(seam <= biggestStep * 1.01f, $"seam {seam} against steps up to {biggestStep}");
        // The overlap is folded into the loop, not added to it, so the length stays exactly 0.5 s.
        Assert.Equal(0.5f * AudioClip.SampleRate, s.Length);
    }

    [Fact]
    public void A_one_shot_ends_in_silence_and_nothing_exceeds_full_scale()
    {
        var clip = AudioClip.Synthesize("loud", 0.2f, s => s.Tone(Waveform.Square, 200f, 0, 0.2f, 3f, Envelope.Held(0, 0)));
        Assert.Equal(0f, clip.Samples[^1], 3);
        Assert.All(clip.Samples, v => Assert.InRange(v, -1f, 1f));
    }

    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Saw)]
    public void A_short_synth_with_an_origin_draws_the_same_samples_as_the_whole_timeline(Waveform wave)
    {
        void Draw(Synth s) => s
            .Tone(wave, 330f, 1.0f, 1.0f, 0.5f, new Envelope(0.01f, 0.3f, 0.5f, 0.1f), endHz: 440f)
            .Pluck(220f, 1.2f, 0.6f, 0.3f);
        var whole = new Synth(3f) { Seed = 5 };
        Draw(whole);
        // This synth covers 1.5 s to 2.5 s of the same timeline. Both sounds start before that, so
        // it must carry over the phase, pitch glide, envelope and string state of the part it does
        // not store. The seeds must be equal for random draws to agree.
        var part = new Synth(1f) { Origin = 1.5f, Seed = 5 };
        Draw(part);
        var expected = whole.Samples.Slice((int)(1.5f * AudioClip.SampleRate), AudioClip.SampleRate);
        var actual = part.Samples;
        for (int i = 0; i < actual.Length; i += 997)
            Assert.True(MathF.Abs(expected[i] - actual[i]) < 1e-4f, $"sample {i}: {actual[i]} instead of {expected[i]}");
    }

    [Fact]
    public void Mixing_adds_at_a_time_and_stops_at_the_end()
    {
        var target = new Synth(0.01f);
        var ones = new float[1000];
        Array.Fill(ones, 1f);
        // The 1000 ones run past the end of the 0.01 s target; the surplus is dropped without an
        // exception, and the last sample still gets its 0.25.
        target.Mix(ones, 0.005f, 0.25f);
        var s = target.Samples;
        int start = (int)(0.005f * AudioClip.SampleRate);
        Assert.Equal(0f, s[start - 1]);
        Assert.Equal(0.25f, s[start]);
        Assert.Equal(0.25f, s[^1]);
    }
}
