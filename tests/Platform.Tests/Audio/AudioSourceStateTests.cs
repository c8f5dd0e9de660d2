/*
 * Follows the state of an AudioSource (IsPlaying, IsPaused, Time, LastPlayedClip) over simulated
 * frames, with no backend installed by these tests. Each test makes a source with a silent clip of
 * known length, calls a playback method and runs frames of 1/60 s, so elapsed time is the frame
 * count divided by 60. The listener's pause and volume and the clock's scale are static, so they
 * act on sources from outside.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Audio;

/// <summary>Sources keep the same state with no sound device as they would with one.</summary>
public sealed class AudioSourceStateTests : EngineFixture
{
    /// <summary>
    /// The clip is silent because only its length matters here: it decides when playback ends or
    /// wraps.
    /// </summary>
    static AudioSource MakeSource(float clipSeconds = 0.5f, bool loop = false)
    {
        var source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = AudioClip.Silence("tone", clipSeconds);
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void Play_starts_from_the_beginning_and_remembers_the_clip()
    {
        var source = MakeSource();
        source.Play();
        Frames(6);
        Assert.True(source.IsPlaying);
        Assert.Same(source.Clip, source.LastPlayedClip);
        // Six frames are 0.1 s; the range leaves room for rounding in the summed frame times.
        Assert.InRange(source.Time, 0.09f, 0.11f);
        // A second Play on a source already playing restarts it rather than being ignored, so Time
        // is exactly 0 before another frame runs.
        source.Play();
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_clip_stops_after_its_length_unless_it_loops(bool loop, bool playingAfter)
    {
        var source = MakeSource(0.5f, loop);
        source.Play();
        Frames(27); // 0.45 s
        Assert.True(source.IsPlaying, "still inside the clip");
        Frames(9); // 0.6 s
        Assert.Equal(playingAfter, source.IsPlaying);
        // After 0.6 s a loop of 0.5 s has wrapped once and stands near 0.1 s, so Time is the place
        // in the clip and not the total time played.
        if (loop) Assert.InRange(source.Time, 0.05f, 0.15f);
    }

    [Fact]
    public void Stop_ends_playback_and_rewinds()
    {
        var source = MakeSource(2f);
        source.Play();
        Frames(30);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        // More frames after the stop show that nothing brings the source back to life by itself.
        Frames(5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_one_shot_plays_over_the_clip_and_ends_after_its_own_length()
    {
        var source = MakeSource(3f);
        var ping = AudioClip.Silence("ping", 0.2f);
        source.PlayOneShot(ping, 0.5f);
        // The one-shot becomes LastPlayedClip but leaves Clip alone, so a later Play would still
        // start the three-second clip.
        Assert.Same(ping, source.LastPlayedClip);
        Assert.NotSame(ping, source.Clip);
        Assert.True(source.IsPlaying, "a one-shot counts as playing");
        Frames(15); // 0.25 s
        Assert.False(source.IsPlaying, "the one-shot is over and the clip never started");
    }

    [Fact]
    public void A_new_clip_on_the_same_source_cuts_off_the_one_before()
    {
        var source = MakeSource(3f);
        source.Play();
        Frames(10);
        var second = AudioClip.Silence("second", 1f);
        // Assigning the clip is only half of the change: Play is what makes it LastPlayedClip and
        // sets Time back to 0.
        source.Clip = second;
        source.Play();
        Assert.Same(second, source.LastPlayedClip);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void The_listener_pause_holds_time_except_for_sources_that_ignore_it()
    {
        var held = MakeSource(2f);
        var menu = MakeSource(2f);
        menu.IgnoreListenerPause = true;
        held.Play();
        menu.Play();
        Frames(6);
        AudioListener.Paused = true;
        float heldAt = held.Time;
        Frames(30);
        Assert.Equal(heldAt, held.Time);
        Assert.True(held.IsPlaying, "a listener pause does not stop sources");
        // The pause lasts 30 frames, 0.5 s, so the menu source should be about 0.5 s ahead; 0.4
        // leaves a margin.
        Assert.True(menu.Time > heldAt + 0.4f, "a source that ignores the pause runs on");
        AudioListener.Paused = false;
        Frames(6);
        Assert.True(held.Time > heldAt);
    }

    [Fact]
    public void Pause_holds_a_source_until_UnPause()
    {
        var source = MakeSource(2f);
        source.Play();
        Frames(6);
        source.Pause();
        float at = source.Time;
        Frames(20);
        // Unlike a listener pause, which leaves IsPlaying true, pausing the source itself turns
        // IsPlaying off and IsPaused on. Code that waits for a sound to end must tell this apart
        // from a finished clip.
        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.Equal(at, source.Time);
        source.UnPause();
        Frames(6);
        Assert.True(source.IsPlaying);
        Assert.True(source.Time > at);
    }

    [Fact]
    public void Sound_runs_in_real_time_through_a_stopped_game()
    {
        var source = MakeSource(2f);
        source.Play();
        // With the game clock at scale 0, 30 frames still move the source on by 0.5 s, so its time
        // cannot come from scaled game time.
        Clock.Scale = 0;
        Frames(30);
        Assert.InRange(source.Time, 0.49f, 0.51f);
    }

    [Fact]
    public void Switching_the_object_off_stops_it_and_play_on_activate_starts_it_again()
    {
        var source = MakeSource(2f);
        source.PlayOnActivate = true;
        // The object is already active when PlayOnActivate is set, so it has to go off and on
        // again for the activation to happen.
        source.Object.SetActive(false);
        source.Object.SetActive(true);
        Assert.True(source.IsPlaying, "played on activation");
        Frames(10);
        source.Object.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object is a call without effect, not an error.
        source.Play();
        Assert.False(source.IsPlaying, "a switched-off source cannot play");
    }

    [Fact]
    public void The_listener_volume_is_kept_within_0_and_1()
    {
        AudioListener.Volume = 3f;
        Assert.Equal(1f, AudioListener.Volume);
        AudioListener.Volume = -1f;
        Assert.Equal(0f, AudioListener.Volume);
    }
}
