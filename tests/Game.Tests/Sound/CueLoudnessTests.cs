using Content.Look;
using Game.Shell;
using Platform.Audio;

namespace Game.Tests.Sound;

/// <summary>The cues are balanced by how loud they sound, the music sits under them.</summary>
public sealed class CueLoudnessTests
{
    /// <summary>Half the width of the band every cue must land in, dB.</summary>
    const float Band = 1.5f;

    public static TheoryData<AudioClp> EveryCue()
    {
        var data = new TheoryData<AudioClp>();
        foreach (var (cue, _) in SoundCheck.Cues()) data.Add(cue);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCue))]
    public void Every_cue_is_as_loud_as_the_others(AudioClp cue)
    {
        var clip = SoundCheck.Cues().Single(c => c.cue == cue).clip;
        float lufs = Loudness.MaxMomentary(clip.Samples);
        Assert.InRange(lufs, SoundRecipes.CueLoudness - Band, SoundRecipes.CueLoudness + Band);
        Assert.True(Loudness.Peak(clip.Samples) <= SoftLimit.Knee + 1e-3f, $"{clip.Name} peaks into the limiter");
    }

    [Fact]
    public void The_music_as_played_sits_6_to_10_dB_under_the_cues()
    {
        float music = Loudness.Overall(SoundRecipes.MusicLoop.Samples) + Loudness.Decibels(BGMusic.Level);
        Assert.InRange(SoundRecipes.CueLoudness - music, 6f, 10f);
    }

    [Fact]
    public void The_coin_is_a_soft_tone_not_a_square_wave()
    {
        // A square's odd harmonics put a tenth of its energy above 3 kHz; the soft coin keeps it near its notes.
        var coin = SoundRecipes.Coin;
        float high = 1f - SoundCheck.BandShare(coin, 0f, 3000f);
        Assert.True(high < 0.05f, $"{high:P0} of the coin's energy lies above 3 kHz");
    }
}
