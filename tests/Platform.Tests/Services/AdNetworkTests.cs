/*
 * Checks the full-screen ads, banner and load events of the static AdNetwork, and their effect on
 * the clock, audio, overlay and back key. Frames advances the engine, which runs the countdowns
 * and delivers the delayed events. While the engine is headless, an ad closes itself once closing
 * is allowed. The two tests that need a real button or key press turn Headless off and restore it
 * in a finally block, because the flag is static and would otherwise carry over.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Services;
using Platform.Tests.Core;

namespace Platform.Tests.Services;

public sealed class AdNetworkTests : EngineFixture
{
    [Fact]
    public void An_interstitial_pauses_the_game_while_shown_and_restores_the_scale()
    {
        // A scale other than 1 shows that closing the ad restores the remembered value and does
        // not simply reset it.
        Clock.Scale = 0.5f;
        int closed = 0;
        Assert.True(AdNetwork.ShowInterstitial(() => closed++));
        Frames(3);
        Assert.Equal(0f, Clock.Scale);
        Assert.True(AudioListener.Paused);
        Assert.True(AdNetwork.IsCoveringScreen);
        // CloseCurrent does not wait for the close delay, and the clock, audio and callback are
        // all settled before it returns.
        AdNetwork.CloseCurrent();
        Assert.Equal(0.5f, Clock.Scale);
        Assert.False(AudioListener.Paused);
        Assert.Equal(1, closed);
        Assert.Null(AdNetwork.Showing);
    }

    [Fact]
    public void A_listener_already_paused_stays_paused_after_the_ad()
    {
        // The ad also pauses the listener, so it has to remember the earlier state; plain
        // unpausing on close would start sound the game had silenced.
        AudioListener.Paused = true;
        AdNetwork.ShowInterstitial();
        AdNetwork.CloseCurrent();
        Assert.True(AudioListener.Paused);
    }

    [Theory]
    [InlineData(AdKind.Interstitial)]
    [InlineData(AdKind.Rewarded)]
    public void Readiness_is_reported_as_set_and_nothing_shows_when_not_ready(AdKind kind)
    {
        Assert.True(AdNetwork.IsReady(kind), "every kind starts ready");
        AdNetwork.SetReady(kind, false);
        Assert.False(AdNetwork.IsReady(kind));
        bool shown = kind == AdKind.Interstitial ? AdNetwork.ShowInterstitial() : AdNetwork.ShowRewarded(() => { });
        Assert.False(shown);
        Assert.Null(AdNetwork.Showing);
        // A refused ad must not have paused the clock on its way out.
        Assert.Equal(1f, Clock.Scale);
        AdNetwork.SetReady(kind, true);
        Assert.True(kind == AdKind.Interstitial ? AdNetwork.IsInterstitialReady : AdNetwork.IsRewardedReady);
    }

    [Fact]
    public void A_rewarded_video_starts_at_once_counts_down_in_real_time_then_pays_and_closes_itself_headless()
    {
        int started = 0, finished = 0, rewarded = 0, closedEvents = 0, closed = 0;
        AdNetwork.RewardedRewarded += () => rewarded++;
        AdNetwork.RewardedClosed += () => closedEvents++;
        AdNetwork.ShowRewarded(() => started++, () => finished++, () => closed++);
        Assert.Equal(1, started);
        // Four seconds of frames leave about one on the countdown, so it lasts about five. The ad
        // holds the clock scale at 0, so the countdown must use unscaled time or it would never
        // move.
        Frames(60 * 4);
        Assert.Equal(0, finished);
        Assert.InRange(AdNetwork.Overlay!.Value.SecondsLeft, 0.9f, 1.1f);
        Assert.False(AdNetwork.TryClose(), "no close button during the countdown");
        // This brings the total to 302 frames, just over five seconds at 60 a second.
        Frames(62);
        Assert.Equal(1, finished);
        Assert.Equal(1, rewarded);
        Assert.Null(AdNetwork.Showing);
        // The reward is checked as soon as the ad ends, the closed event and callback one frame
        // later.
        Frames(1);
        Assert.Equal(1, closedEvents);
        Assert.Equal(1, closed);
        Assert.Equal(1f, Clock.Scale);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        int finished = 0;
        AdNetwork.ShowRewarded(null, () => finished++);
        Frames(30);
        AdNetwork.CloseCurrent();
        // 400 frames outlast the full countdown, so a timer still running after the early close
        // would pay out and be caught.
        Frames(400);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void An_interstitial_gets_its_close_button_after_a_moment()
    {
        AdNetwork.ShowInterstitial();
        Assert.False(AdNetwork.TryClose());
        Assert.False(AdNetwork.Overlay!.Value.CanClose);
        // The delay is turned into frames, with two more to cover the part frame lost in the cast
        // and the step at which closing happens.
        Frames((int)(AdNetwork.InterstitialCloseDelay * 60) + 2);
        Assert.Null(AdNetwork.Showing); // headless: it closes itself once it may be closed
    }

    [Fact]
    public void Only_one_full_screen_ad_shows_at_a_time()
    {
        Assert.True(AdNetwork.ShowInterstitial());
        // The second request returns false and is not queued; the first ad stays up.
        Assert.False(AdNetwork.ShowRewarded());
        Assert.Equal(AdKind.Interstitial, AdNetwork.Showing);
    }

    [Fact]
    public void Start_up_answers_arrive_after_the_call_on_the_main_thread()
    {
        int completed = 0, loaded = 0, opened = 0;
        AdNetwork.InitializationCompleted += () => completed++;
        AdNetwork.InterstitialLoaded += () => loaded++;
        AdNetwork.InterstitialOpened += () => opened++;
        AdNetwork.Initialize("85460dcd5", AdKind.Rewarded, AdKind.Interstitial, AdKind.Banner);
        AdNetwork.LoadInterstitial();
        // Completion is not reported inside Initialize, so a caller can finish its own set-up
        // first. One frame then delivers both this answer and the load's.
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(1, loaded);
        Assert.True(AdNetwork.IsInitialized);
        AdNetwork.ShowInterstitial();
        Frames(1);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_load_with_no_ad_to_give_reports_a_failure()
    {
        string? failure = null;
        AdNetwork.InterstitialLoadFailed += f => failure = f;
        // Readiness also decides how a load ends: with it off, the failure event is raised on the
        // next frame.
        AdNetwork.SetReady(AdKind.Interstitial, false);
        AdNetwork.LoadInterstitial();
        Frames(1);
        Assert.NotNull(failure);
    }

    [Fact]
    public void The_banner_shows_and_hides_at_the_top()
    {
        AdNetwork.LoadBanner(BannerPosition.Top);
        AdNetwork.ShowBanner();
        Assert.True(AdNetwork.IsBannerShown);
        Assert.Equal(BannerPosition.Top, AdNetwork.Banner);
        AdNetwork.HideBanner();
        Assert.False(AdNetwork.IsBannerShown);
        // Turning readiness off makes ShowBanner do nothing, so the banner stays hidden after the
        // call.
        AdNetwork.SetReady(AdKind.Banner, false);
        AdNetwork.ShowBanner();
        Assert.False(AdNetwork.IsBannerShown, "no banner to show");
    }

    [Fact]
    public void The_integration_check_only_writes_log_lines()
    {
        // The log is cleared first so that the line found below comes from this test.
        Log.Clear();
        AdNetwork.Initialize("85460dcd5");
        Frames(1);
        AdNetwork.ValidateIntegration();
        Assert.True(Log.Contains("app key 85460dcd5 - VERIFIED"));
        Assert.Null(AdNetwork.Showing);
    }

    /// <summary>
    /// Upper and lower case both pass. The third key is one character short, and the last has the
    /// right length but ends in a letter that is not a hexadecimal digit.
    /// </summary>
    [Theory]
    [InlineData("85460dcd5", true)]
    [InlineData("85460DCD5", true)]
    [InlineData("85460dcd", false)]
    [InlineData("85460dcdz", false)]
    public void App_keys_are_nine_hexadecimal_characters(string key, bool valid)
    {
        Assert.Equal(valid, IntegrationCheck.IsHexKey(key));
    }

    [Fact]
    public void A_new_launch_forgets_the_ad_state()
    {
        Clock.Scale = 1f;
        // Readiness, a running ad and a shown banner are all changed first, so the reset has
        // something to undo. The ad also pauses the audio, which is why the listener is checked at
        // the end.
        AdNetwork.SetReady(AdKind.Rewarded, false);
        AdNetwork.ShowInterstitial();
        AdNetwork.ShowBanner();
        Platform.Hosting.Engine.Reset();
        Assert.Null(AdNetwork.Showing);
        Assert.True(AdNetwork.IsRewardedReady);
        Assert.False(AdNetwork.IsBannerShown);
        Assert.False(AudioListener.Paused);
    }

    [Fact]
    public void The_overlay_covers_the_screen_and_its_close_button_appears_after_the_moment()
    {
        Platform.Hosting.Engine.Headless = false; // no auto-close: the player must press the button
        try
        {
            int closed = 0;
            AdNetwork.ShowInterstitial(() => closed++);
            Frames(2);
            var card = SceneObject.Find("AdOverlay/Card");
            Assert.NotNull(card);
            Assert.True(card!.ActiveInHierarchy);
            // FindChild reaches the button while it is hidden, so the test can tell a hidden
            // button from a missing one.
            Assert.False(card.Transform.FindChild("Close")!.Object.ActiveSelf, "no close button at first");
            Frames((int)(AdNetwork.InterstitialCloseDelay * 60) + 2);
            var close = SceneObject.Find("AdOverlay/Card/Close");
            Assert.NotNull(close);
            // Click returns true when the press is accepted, and the ad's callback has run by
            // then. The card itself is hidden only on the next frame.
            Assert.True(close!.GetComponent<Platform.UI.Button>()!.Click());
            Assert.Equal(1, closed);
            Frames(1);
            Assert.False(card.ActiveInHierarchy);
        }
        finally
        {
            Platform.Hosting.Engine.Headless = true;
        }
    }

    [Fact]
    public void The_banner_strip_follows_show_and_hide()
    {
        AdNetwork.ShowBanner();
        // IsBannerShown changes within the call, but the strip on screen is checked after a frame.
        // Once hidden, it can no longer be found by path.
        Frames(1);
        Assert.True(SceneObject.Find("AdOverlay/Banner")?.ActiveInHierarchy);
        AdNetwork.HideBanner();
        Frames(1);
        Assert.Null(SceneObject.Find("AdOverlay/Banner"));
    }

    [Fact]
    public void The_back_key_never_reaches_the_menu_under_an_ad_and_closes_it_once_allowed()
    {
        Platform.Hosting.Engine.Headless = false;
        try
        {
            var menu = new SceneObject("Menu").AddComponent<Platform.UI.Canvas>();
            menu.Object.AddComponent<Platform.UI.RectTransform>().Stretch();
            var backObj = new SceneObject("Back", menu.Transform);
            backObj.AddComponent<Platform.UI.RectTransform>().Place(Platform.UI.Anchors.Center, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(200, 100));
            backObj.AddComponent<Platform.UI.Image>();
            var back = backObj.AddComponent<Platform.UI.Button>();
            // This flag makes Escape press the button, so menuBacks counts every Escape that gets
            // through to the menu.
            back.IsBackButton = true;
            int menuBacks = 0;
            back.OnClick.Add(() => menuBacks++);
            // The menu button holds the selection beforehand, so the test can see the ad take it
            // away and give it back after closing.
            Platform.UI.EventSystem.CurrentSelected = backObj;
            AdNetwork.ShowInterstitial();
            Frames(2);
            Assert.NotSame(backObj, Platform.UI.EventSystem.CurrentSelected);
            // During the close delay Escape must be swallowed: it neither closes the ad nor
            // reaches the menu.
            PressEscape();
            Assert.Equal(0, menuBacks);
            Assert.NotNull(AdNetwork.Showing);
            Frames((int)(AdNetwork.InterstitialCloseDelay * 60) + 2);
            PressEscape();
            Assert.Null(AdNetwork.Showing);
            // The press that closed the ad must not also count as a press on the menu below.
            Assert.Equal(0, menuBacks);
            Frames(2);
            Assert.Same(backObj, Platform.UI.EventSystem.CurrentSelected);
            PressEscape();
            Assert.Equal(1, menuBacks);
        }
        finally
        {
            Platform.Hosting.Engine.Headless = true;
        }
    }

    /// <summary>
    /// Holds Escape for one frame and releases it for the next, so each call is a separate press. A
    /// key left down would not look newly pressed to the next call. Every call therefore uses two
    /// frames.
    /// </summary>
    static void PressEscape()
    {
        Platform.Input.Input.Next.Keys[(int)Platform.Input.Key.Escape] = true;
        Frames(1);
        Platform.Input.Input.Next.Keys[(int)Platform.Input.Key.Escape] = false;
        Frames(1);
    }
}
