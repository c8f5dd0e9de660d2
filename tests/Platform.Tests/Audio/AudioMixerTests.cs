/*
 * Checks AudioMixer by pulling interleaved stereo blocks from it and comparing single samples or
 * voice counts. Clips of one constant value make the expected output a plain number, whatever the
 * position in the clip. Most of the work happens without the engine: Play returns a voice number,
 * Update changes that voice, and Render moves time on. The last test goes through AudioSource
 * instead, with the mixer installed as the static backend for its duration.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Audio;

/// <summary>The software mixer that device backends pull from.</summary>
public sealed class AudioMixerTests : EngineFixture
{
    /// <summary>
    /// The length is given in frames, not seconds, so a test can state exactly at which rendered
    /// frame the clip runs out.
    /// </summary>
    static AudioClip Constant(float value, int frames)
    {
        var samples = new float[frames];
        Array.Fill(samples, value);
        return new AudioClip("dc", samples);
    }

    /// <summary>
    /// The buffer holds two floats per frame, so frame n has its left sample at 2 * n and its right
    /// one at 2 * n + 1.
    /// </summary>
    static float[] Render(AudioMixer mixer, int frames)
    {
        var buffer = new float[frames * 2];
        mixer.Render(buffer);
        return buffer;
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 0.5f)]
    public void A_voice_sounds_past_the_clip_end_only_when_it_loops(bool loop, float expectedLeft)
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.5f, 100), 0, new VoiceSettings(1f, 1f, 0f, loop, false));
        var out1 = Render(mixer, 150);
        Assert.Equal(0.5f, out1[2 * 10], 3);
        // Frame 140 lies 40 frames past the end of the 100-frame clip: silent for a single pass,
        // and 40 frames into the second pass for a loop.
        Assert.Equal(expectedLeft, out1[2 * 140], 3);
        Assert.Equal(loop ? 1 : 0, mixer.ActiveVoices);
    }

    [Fact]
    public void Pan_moves_the_sound_between_the_channels()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.5f, 1000), 0, new VoiceSettings(1f, 1f, -1f, false, false));
        var buffer = Render(mixer, 100);
        // The constant 0.5 comes out as 0.5 when centred, so a reading above 0.6 shows that a hard
        // pan raises the near channel as well as emptying the far one.
        Assert.True(buffer[2 * 50] > 0.6f, "hard left is louder on the left");
        Assert.Equal(0f, buffer[2 * 50 + 1], 3);
    }

    [Fact]
    public void Master_volume_and_pause_silence_the_output()
    {
        var mixer = new AudioMixer();
        int voice = mixer.Play(Constant(0.5f, 10000), 0, new VoiceSettings(1f, 1f, 0f, true, false));
        // The pause arrives before the first render, so there is no sound to fade out and the very
        // first block must already be zero.
        mixer.Update(voice, new VoiceSettings(1f, 1f, 0f, true, true));
        Assert.All(Render(mixer, 64), s => Assert.Equal(0f, s));
        mixer.Update(voice, new VoiceSettings(1f, 1f, 0f, true, false));
        mixer.MasterVolume = 0f;
        Render(mixer, 64); // the gain glides down over one block
        Assert.All(Render(mixer, 64), s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Pitch_two_plays_through_a_clip_in_half_the_frames()
    {
        var mixer = new AudioMixer();
        mixer.Play(Constant(0.5f, 200), 0, new VoiceSettings(1f, 2f, 0f, false, false));
        // At pitch 2 the 200-frame clip lasts 100 output frames: after 99 the voice is still
        // active, and two more carry it past the end.
        Render(mixer, 99);
        Assert.Equal(1, mixer.ActiveVoices);
        Render(mixer, 2);
        Assert.Equal(0, mixer.ActiveVoices);
    }

    [Fact]
    public void Sources_drive_the_installed_backend_and_release_their_voices()
    {
        var mixer = new AudioMixer();
        AudioDevice.Backend = mixer;
        try
        {
            var source = new SceneObject("Speaker").AddComponent<AudioSource>();
            source.Clip = Constant(0.1f, AudioClip.SampleRate);
            source.Loop = true;
            source.Play();
            source.PlayOneShot(Constant(0.1f, 100));
            // The one-shot gets a voice of its own beside the looping clip, hence two.
            Assert.Equal(2, mixer.ActiveVoices);
            Frames(2);
            source.Stop();
            Assert.Equal(0, mixer.ActiveVoices);
            source.Play();
            // Switching the object off must release the voice just as Stop does; otherwise the
            // loop would go on in the mixer with no active source behind it.
            source.Object.SetActive(false);
            Assert.Equal(0, mixer.ActiveVoices);
        }
        finally
        {
            AudioDevice.Backend = null;
        }
    }
}
