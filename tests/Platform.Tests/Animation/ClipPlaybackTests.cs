/*
 * Checks the clip player: movement along keys, wrap modes, reverse play, events, auto-play, active
 * tracks, time scaling and lookup of missing clips. Most tests take a root with a sliding "Panel"
 * child from MakePlayer, start "Slide", step frames at 60 a second and read the panel through
 * PanelAt. Because the slide covers 10 units in one second, X divided by 10 gives the clip time in
 * seconds.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;
using Anim = Platform.Animation.Animation;

namespace Platform.Tests.Animation;

public sealed class ClipPlaybackTests : EngineFixture
{
    static readonly Vector3 Start = new(0, 0, 0), End = new(10, 0, 0);

    /// <summary>A root with a child "Panel" that slides from Start to End over one second.</summary>
    static Anim MakePlayer(WrapMode wrap = WrapMode.Once, Action<AnimationClip>? extra = null)
    {
        var root = new SceneObject("Menu");
        new SceneObject("Panel", root.Transform);
        var clip = new AnimationClip("Slide").Position("Panel", Interpolation.Linear, (0f, Start), (1f, End));
        clip.WrapMode = wrap;
        // Lets a test add events or tracks to the clip before the player receives it.
        extra?.Invoke(clip);
        var anim = root.AddComponent<Anim>();
        anim.Clips.Add(clip);
        // Sets the default clip, which AutoPlay starts; the other tests play it by name.
        anim.Clip = clip;
        return anim;
    }

    static Vector3 PanelAt(Anim anim) => anim.Transform.FindChild("Panel")!.LocalPosition;

    [Fact]
    public void A_clip_moves_its_child_along_its_keys_and_ends()
    {
        var anim = MakePlayer();
        int ended = 0;
        anim.Ended += _ => ended++;
        anim.Play("Slide");
        Frames(30);
        Assert.InRange(PanelAt(anim).X, 4.9f, 5.1f);
        Assert.True(anim.IsPlaying);
        // 70 frames in total pass the one-second end, where the panel rests exactly on the last
        // key and Ended has been raised once.
        Frames(40);
        Assert.Equal(End, PanelAt(anim));
        Assert.False(anim.IsPlaying);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_clip_played_backwards_starts_at_its_end_and_ends_at_its_first_key()
    {
        var anim = MakePlayer();
        anim["Slide"].Speed = -1;
        anim.Play("Slide");
        // Play applies the first pose at once, so the panel is already at End before a frame has
        // run.
        Assert.Equal(End, PanelAt(anim));
        Frames(30);
        Assert.InRange(PanelAt(anim).X, 4.9f, 5.1f);
        Frames(40);
        Assert.Equal(Start, PanelAt(anim));
        Assert.False(anim.IsPlaying);
        Assert.Equal(0f, anim["Slide"].Time);
    }

    /// <summary>
    /// Target for clip events, which look up its methods by name on the player's object.
    /// ReachedWith also keeps the argument the event carried.
    /// </summary>
    public sealed class EventCounter : Component
    {
        public int Calls;
        public int LastArgument;
        public void Reached() => Calls++;
        public void ReachedWith(int value) { Calls++; LastArgument = value; }
    }

    /// <summary>
    /// The event sits at 0.5 s. Once and Clamp pass it a single time, Loop passes it at 0.5, 1.5
    /// and 2.5 s, and PingPong passes it at the same times, the second while running backwards. The
    /// run lengths stop well clear of these moments, so frame rounding cannot change a count.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 2.2f, 1)]
    [InlineData(WrapMode.Clamp, 2.2f, 1)]
    [InlineData(WrapMode.Loop, 2.7f, 3)]
    [InlineData(WrapMode.PingPong, 2.7f, 3)]
    public void An_event_fires_each_time_playback_passes_it(WrapMode wrap, float seconds, int expected)
    {
        var anim = MakePlayer(wrap, c => c.Event(0.5f, "Reached"));
        var counter = anim.Object.AddComponent<EventCounter>();
        anim.Play("Slide");
        Frames((int)(seconds * 60));
        Assert.Equal(expected, counter.Calls);
    }

    [Fact]
    public void An_event_at_the_end_fires_once_with_its_argument_and_a_handler_event_gets_the_object()
    {
        SceneObject? seen = null;
        var anim = MakePlayer(WrapMode.Once, c => c.Event(1f, "ReachedWith", 7).Event(0.25f, o => seen = o));
        var counter = anim.Object.AddComponent<EventCounter>();
        anim.Play("Slide");
        // Two seconds run well past the end, which shows that the event on the last key is neither
        // skipped nor repeated.
        Frames(120);
        Assert.Equal(1, counter.Calls);
        Assert.Equal(7, counter.LastArgument);
        Assert.Same(anim.Object, seen);
    }

    [Fact]
    public void Clamp_holds_the_last_pose_and_keeps_playing()
    {
        var anim = MakePlayer(WrapMode.Clamp);
        anim.Play("Slide");
        // At 1.5 s the clip is past its end; unlike Once, Clamp still reports that it is playing.
        Frames(90);
        Assert.Equal(End, PanelAt(anim));
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void Ping_pong_comes_back()
    {
        var anim = MakePlayer(WrapMode.PingPong);
        anim.Play("Slide");
        Frames(90); // 1.5 s: halfway back
        Assert.InRange(PanelAt(anim).X, 4.8f, 5.2f);
        Assert.True(anim.IsPlaying);
    }

    [Fact]
    public void Auto_play_starts_the_default_clip_when_the_object_becomes_active()
    {
        var anim = MakePlayer();
        anim.AutoPlay = true;
        // The object is already active when AutoPlay is set, so it is switched off and on to
        // trigger the start. No frame is needed before the clip counts as playing.
        anim.Object.SetActive(false);
        anim.Object.SetActive(true);
        Assert.True(anim.IsPlayingClip("Slide"));
    }

    [Fact]
    public void An_active_track_switches_a_child_on_and_off()
    {
        var anim = MakePlayer(WrapMode.Once, c => c.Active("Panel", (0f, false), (0.5f, true)));
        anim.Play("Slide");
        var panel = anim.Transform.FindChild("Panel")!.Object;
        // The key at time 0 is applied by Play itself, and FindChild still finds the panel while
        // it is inactive.
        Assert.False(panel.ActiveSelf);
        Frames(40);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void Game_time_drives_clips_so_they_stand_still_at_time_scale_0()
    {
        var anim = MakePlayer();
        anim.Play("Slide");
        Clock.Scale = 0;
        Frames(30);
        Assert.Equal(Start, PanelAt(anim));
        anim.UnscaledTime = true;
        Frames(30);
        // Half a second of unscaled time gives X near 5, so the time spent at scale 0 is not
        // caught up afterwards.
        Assert.InRange(PanelAt(anim).X, 4.9f, 5.1f);
    }

    /// <summary>
    /// Linear gives a quarter of 10, Step holds the earlier key's value until the next key, and
    /// Smooth crosses the middle at the same point as Linear.
    /// </summary>
    [Theory]
    [InlineData(Interpolation.Linear, 0.25f, 2.5f)]
    [InlineData(Interpolation.Step, 0.25f, 0f)]
    [InlineData(Interpolation.Smooth, 0.5f, 5f)]
    public void Interpolation_shapes_the_way_between_keys(Interpolation mode, float t, float expected)
    {
        var clip = new AnimationClip("c").Position("", mode, (0f, Vector3.Zero), (1f, new Vector3(10, 0, 0)));
        Assert.Equal(expected, clip.Tracks[0].Evaluate(t).X, 3);
    }

    /// <summary>
    /// The two ways in differ: the indexer throws for an unknown name, while Play returns false.
    /// </summary>
    [Fact]
    public void Asking_for_a_clip_that_does_not_exist_is_an_error_the_message_names()
    {
        var anim = MakePlayer();
        var e = Assert.Throws<ArgumentException>(() => anim["Nope"]);
        Assert.Contains("Nope", e.Message);
        Assert.False(anim.Play("Nope"));
    }
}
