using Content.Look;
using Game.Shell;
using Platform.Audio;

namespace Game.Tests.Sound;

/// <summary>The game's own sounds through the mixer: cuts, pauses and a crowded moment without clicks or overload.</summary>
public sealed class CueMixTests
{
    static AudioClip Clip(string name) => SoundRecipes.Get(name);

    static float LargestStep(float[] stereo) =>
        MathF.Max(Loudness.LargestStep(stereo, 2, 0), Loudness.LargestStep(stereo, 2, 1));

    [Theory]
    [InlineData("fanfare", "click")]
    [InlineData("coin", "buzzer")]
    [InlineData("buzzer", "chime")]
    [InlineData("chime", "fail")]
    public void A_cue_cut_off_by_the_next_never_jumps_more_than_their_own_steps(string first, string second)
    {
        var a = Clip(first);
        var b = Clip(second);
        float cutAt = MathF.Min(0.25f, a.Length * 0.5f);
        var mix = SoundCheck.Cut(a, b, cutAt);
        // The worst either clip does by itself, both at once: the most a clean cut can show.
        float own = Loudness.LargestStep(a.Samples) + Loudness.LargestStep(b.Samples);
        int at = SoundCheck.Take.FrameAt(cutAt);
        var around = mix.AsSpan(2 * (at - 200), 2 * 4000).ToArray();
        float step = LargestStep(around);
        Assert.True(step <= own * 1.02f, $"{first} -> {second}: step {step:F3} at the cut, the clips' own steps add to {own:F3}");
        Assert.True(Loudness.Peak(mix) < 1f);
    }

    [Fact]
    public void Pausing_and_resuming_the_music_fades_it_out_and_in()
    {
        var music = SoundRecipes.MusicLoop;
        var mix = SoundCheck.PauseAndResume(music, BGMusic.Level, 1f, 1.5f);
        float own = Loudness.LargestStep(music.Samples.AsSpan(0, 3 * AudioClip.SampleRate)) * BGMusic.Level;
        float step = LargestStep(mix);
        Assert.True(step <= own * 1.05f, $"step {step:F4} against the music's own {own:F4}");
        // Silent while paused (after the fade), sounding again after the resume.
        int paused = SoundCheck.Take.FrameAt(1.2f), resumed = SoundCheck.Take.FrameAt(1.7f);
        Assert.Equal(0f, Loudness.Peak(mix.AsSpan(2 * paused, 2 * 1000)));
        Assert.True(Loudness.Peak(mix.AsSpan(2 * resumed, 2 * 4000)) > 0.01f);
    }

    [Fact]
    public void Music_wind_an_engine_and_three_cues_together_stay_under_full_scale_without_new_jumps()
    {
        var limited = SoundCheck.Crowd();
        var raw = SoundCheck.Crowd(limiter: false);
        Assert.True(Loudness.Peak(raw) > SoftLimit.Knee, "the crowd should reach the limiter");
        Assert.True(Loudness.Peak(limited) < 1f, $"peak {Loudness.Peak(limited):F3}");
        // The limiter only ever takes gain away smoothly: it adds no step the sounds did not have.
        Assert.True(LargestStep(limited) <= LargestStep(raw) + 1e-3f, $"step {LargestStep(limited):F4} against {LargestStep(raw):F4} unlimited");
    }
}
