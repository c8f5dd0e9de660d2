/*
 * Drives audio sources and reads back two results: the volume heard per bus, and the number of
 * voices a mixer holds while one clip replaces another. The bus test installs no backend and reads
 * HeardVolume after a frame has run. The cut test puts an AudioMixer into the static
 * AudioDevice.Backend and must clear it again, or later tests would play into it.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Tests.Core;

namespace Platform.Tests.Audio;

/// <summary>Volumes per group of sources (music, effects, interface) on the listener, and the cue cut of a source.</summary>
public sealed class AudioBusTests : EngineFixture
{
    static AudioSource Source(AudioBus bus, float volume = 0.8f)
    {
        var source = new SceneObject("Speaker " + bus).AddComponent<AudioSource>();
        source.Bus = bus;
        source.Volume = volume;
        source.Loop = true;
        source.Clip = AudioClip.Silence("hum", 1f);
        source.Play();
        return source;
    }

    [Fact]
    public void A_bus_volume_scales_only_its_own_sources_and_a_new_launch_restores_it()
    {
        var music = Source(AudioBus.Music);
        var effects = Source(AudioBus.Effects);
        var cues = Source(AudioBus.Interface);
        AudioListener.SetBusVolume(AudioBus.Music, 0.25f);
        AudioListener.SetBusVolume(AudioBus.Interface, 2f);
        Frames(1);
        // Source volume 0.8 times bus volume 0.25 gives 0.2. The 2 asked for on the interface bus
        // is held to 1, so the cues stay at 0.8.
        Assert.Equal(0.2f, music.HeardVolume, 4);
        Assert.Equal(0.8f, effects.HeardVolume, 4);
        Assert.Equal(0.8f, cues.HeardVolume, 4);
        Assert.Equal(1f, AudioListener.BusVolume(AudioBus.Interface));

        Engine.Reset();
        Assert.Equal(1f, AudioListener.BusVolume(AudioBus.Music));
    }

    [Fact]
    public void A_new_clip_lets_the_old_one_fade_out_beneath_it_for_the_cut_fade()
    {
        var mixer = new AudioMixer();
        AudioDevice.Backend = mixer;
        try
        {
            var source = new SceneObject("Cues").AddComponent<AudioSource>();
            source.CutFadeSeconds = 0.05f;
            var dc = new float[AudioClip.SampleRate];
            Array.Fill(dc, 0.5f);
            source.Clip = new AudioClip("first", dc);
            source.Play();
            // The first clip has to be heard before it is cut: a voice released before any render
            // goes at once, and SoundingVoices would then be 1 instead of 2.
            mixer.Render(new float[256]);
            source.Clip = new AudioClip("second", dc);
            source.Play();
            Assert.Equal(1, mixer.ActiveVoices);
            Assert.Equal(2, mixer.SoundingVoices);
            // Two channels for 0.05 s plus 32 spare frames: the fade is over by then, while the
            // one-second second clip still sounds.
            mixer.Render(new float[2 * AudioClip.SampleRate / 20 + 64]);
            Assert.Equal(1, mixer.SoundingVoices);
        }
        finally
        {
            AudioDevice.Backend = null;
        }
    }
}
