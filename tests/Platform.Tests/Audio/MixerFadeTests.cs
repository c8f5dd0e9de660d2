using Platform.Audio;

namespace Platform.Tests.Audio;

/// <summary>Stops, cuts and pauses fade instead of jumping; voices never heard go at once.</summary>
public sealed class MixerFadeTests
{
    const int Rate = AudioClip.SampleRate;
    const float Amplitude = 0.7f;
    const float Hz = 220f;

    /// <summary>A loud sine: its largest sample step is the "normal" step anything else is measured against.</summary>
    static AudioClip Sine(float seconds = 2f)
    {
        var s = new float[(int)(seconds * Rate)];
        for (int i = 0; i < s.Length; i++) s[i] = Amplitude * MathF.Sin(2f * MathF.PI * Hz * i / Rate);
        return new AudioClip("sine", s);
    }

    static float NormalStep => Amplitude * 2f * MathF.PI * Hz / Rate;

    static VoiceSettings Settings(bool paused = false) => new(1f, 1f, 0f, true, paused);

    static float[] Render(AudioMixer mixer, float seconds)
    {
        var buffer = new float[(int)(seconds * Rate) * 2];
        // The device pulls in blocks; a change lands between two of them.
        for (int at = 0; at < buffer.Length; at += 1024)
            mixer.Render(buffer.AsSpan(at, Math.Min(1024, buffer.Length - at)));
        return buffer;
    }

    public enum Change { Stop, Cut, Pause, Resume }

    [Theory]
    [InlineData(Change.Stop)]
    [InlineData(Change.Cut)]
    [InlineData(Change.Pause)]
    [InlineData(Change.Resume)]
    public void A_voice_never_jumps_more_than_its_normal_step(Change change)
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Sine(), 0, Settings(paused: change == Change.Resume));
        var before = Render(mixer, 0.1003f);
        switch (change)
        {
            case Change.Stop: mixer.Stop(voice); break;
            case Change.Cut: mixer.Release(voice, 0.05f); mixer.Play(Sine(), 0, Settings()); break;
            case Change.Pause: mixer.Update(voice, Settings(paused: true)); break;
            case Change.Resume: mixer.Update(voice, Settings()); break;
        }
        var after = Render(mixer, 0.2f);
        var joined = before.Concat(after).ToArray();
        // A cut adds a second voice starting at its first sample: up to two normal steps.
        float allowed = (change == Change.Cut ? 2f : 1f) * NormalStep * 1.05f;
        float step = Loudness.LargestStep(joined, 2, 0);
        Assert.True(step <= allowed, $"{change}: a step of {step:F4} against a normal step of {NormalStep:F4}");
    }

    [Fact]
    public void A_stopped_voice_is_silent_once_its_fade_is_over()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Sine(), 0, Settings());
        Render(mixer, 0.05f);
        mixer.Stop(voice);
        Assert.Equal(0, mixer.ActiveVoices);
        Assert.Equal(1, mixer.SoundingVoices);
        Assert.False(mixer.IsVoicePlaying(voice));
        var fade = Render(mixer, AudioMixer.FadeSeconds + 0.002f);
        Assert.True(Loudness.Peak(fade.AsSpan(0, 100)) > 0.1f, "the voice fades rather than vanishing");
        Assert.All(Render(mixer, 0.01f), s => Assert.Equal(0f, s));
        Assert.Equal(0, mixer.SoundingVoices);
    }

    [Fact]
    public void A_voice_stopped_before_it_was_heard_makes_no_sound()
    {
        // Two cues asked for in the same frame: only the second is heard.
        var mixer = new AudioMixer();
        var dc = new float[Rate];
        Array.Fill(dc, 0.5f);
        int first = mixer.Play(new AudioClip("first", dc), 0, Settings());
        mixer.Release(first, 0.05f);
        Assert.Equal(0, mixer.SoundingVoices);
        mixer.Play(Sine(), 0, Settings());
        var heard = Render(mixer, 0.01f);
        Assert.Equal(0f, heard[0]);
    }

    [Fact]
    public void A_paused_voice_holds_its_place_and_carries_on_from_it()
    {
        var mixer = new AudioMixer();
        var ramp = new float[Rate];
        for (int i = 0; i < ramp.Length; i++) ramp[i] = i / (float)Rate * 0.5f;
        int voice = mixer.Play(new AudioClip("ramp", ramp), 0, Settings());
        Render(mixer, 0.1f);
        mixer.Update(voice, Settings(paused: true));
        Render(mixer, 0.5f);
        mixer.Update(voice, Settings());
        var resumed = Render(mixer, 0.05f);
        // 0.1 s in, plus the few milliseconds of fading out: nowhere near 0.6 s.
        float level = resumed[^2];
        Assert.InRange(level, 0.5f * 0.1f, 0.5f * 0.2f);
    }
}
