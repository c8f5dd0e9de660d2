/*
 * Boots the whole game and checks what a launch sets up: starting progress, quality level, start
 * scene, long-lived services, sound cues and the promotion. The tests share one path: Boot, wait
 * with ReachScene until the title "MM" is up, then read the Store or the live objects. Relaunch
 * starts the game again within a test, with the stored progress kept and the shared static state
 * back at its start values.
 */
using Game.Shell;
using Platform.Services;

namespace Game.Tests.Shell;

public class BootTests : GameTestBase
{
    [Fact]
    public void A_fresh_data_folder_boots_to_the_title_with_the_starting_progress()
    {
        Boot();
        ReachScene("MM");
        Assert.Equal(500, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.Car(0)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(0)));
        Assert.Equal(0, Store.GetInt(ProgressKeys.Days));
        Assert.Equal(1, Store.GetInt(ProgressKeys.First));
        Assert.Equal(0, Store.GetInt(ProgressKeys.Car(1)));
        Step("coin read-out shows the balance", () => Find("Canvas/CoinBar/CoinsText").GetComponent<Platform.UI.Text>()!.Value == "500", 10);
        AssertNoErrors();
    }

    /// <summary>
    /// Each value is moved away from its starting one before the relaunch, so the asserts can tell
    /// the cases apart: coins reading 500 instead of 1234 would mean that the starting progress had
    /// been written over the player's.
    /// </summary>
    [Fact]
    public void A_second_launch_keeps_the_progress_and_starts_the_shared_state_at_zero()
    {
        Boot();
        ReachScene("MM");
        Store.SetInt(ProgressKeys.Coins, 1234);
        GameConstant.animPlay = true;
        GameConstants.gameMode = Mode.Challange;
        Relaunch();
        ReachScene("MM");
        Assert.Equal(1234, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(ProgressKeys.Car(0)));
        Assert.False(GameConstant.animPlay, "the title animation must play again after a restart");
        Assert.Equal(Mode.FreeMode, GameConstants.gameMode);
    }

    /// <summary>
    /// The stored index and the engine level are separate results: index 1 goes with level 1 in the
    /// third row and with level 0 in the fourth. Rows four and five differ only in cores, where
    /// going from 4 to 2 lowers the index from 1 to 0. In the last row eight cores do not make up
    /// for a system memory of 1000.
    /// </summary>
    [Theory]
    [InlineData(16000, 0, 8, 3, 2)]
    [InlineData(4000, 1000, 8, 2, 1)]
    [InlineData(3000, 1000, 1, 1, 1)]
    [InlineData(3000, 0, 4, 1, 0)]
    [InlineData(3000, 0, 2, 0, 0)]
    [InlineData(1000, 0, 8, 0, 0)]
    public void Every_launch_sets_the_quality_from_memory_and_cores(long system, long graphics, int cores, int index, int level)
    {
        // The overrides must be in place before Boot, because the launch itself reads them to
        // choose the quality.
        DeviceInfo.SystemMemoryOverride = system;
        DeviceInfo.GraphicsMemoryOverride = graphics;
        DeviceInfo.ProcessorCountOverride = cores;
        Boot();
        ReachScene("MM");
        Assert.Equal(index, Store.GetInt(ProgressKeys.QualityIndex));
        Assert.Equal(level, EngineQuality.Level);
    }

    /// <summary>
    /// The 500 coins show that the starting progress is written even when the launch goes to
    /// another scene than the title.
    /// </summary>
    [Fact]
    public void The_start_scene_of_the_command_line_follows_the_launch_steps()
    {
        Boot(startScene: "Menu");
        ReachScene("Menu");
        Assert.Equal(500, Store.GetInt(ProgressKeys.Coins));
    }

    [Fact]
    public void An_unknown_start_scene_shows_the_title()
    {
        Boot(startScene: "NoSuchScene");
        ReachScene("MM");
    }

    [Fact]
    public void An_unknown_scene_number_returns_to_the_title()
    {
        Boot();
        ReachScene("MM");
        // 99 stands for no scene. The Loading scene is still reached, and the game then has to go
        // on to the title instead of staying there.
        Store.SetInt(ProgressKeys.LoadLevel, 99);
        Platform.Scenes.Scenes.Load("Loading");
        ReachScene("Loading");
        ReachScene("MM");
    }

    [Fact]
    public void The_services_stay_single_across_title_visits()
    {
        Boot();
        ReachScene("MM");
        // Holds the instances of the first visit, so the asserts after the second visit can tell a
        // kept service from a replacement.
        var sound = SoundManager.instance;
        var music = BGMusic.instance;
        Platform.Scenes.Scenes.Load("Mode");
        ReachScene("Mode");
        Platform.Scenes.Scenes.Load("MM");
        ReachScene("MM");
        Host.Step(2);
        Assert.Same(sound, SoundManager.instance);
        Assert.Same(music, BGMusic.instance);
        // An unchanged instance field does not rule out a second copy living beside it, so the
        // objects themselves are counted too.
        Assert.Single(Platform.Core.SceneObject.FindAll<SoundManager>());
        Assert.Single(Platform.Core.SceneObject.FindAll<BGMusic>());
        Assert.Single(Platform.Core.SceneObject.FindAll<AddImplimantation>());
    }

    [Fact]
    public void Two_cues_in_one_frame_leave_only_the_second_playing()
    {
        Boot();
        ReachScene("MM");
        var manager = SoundManager.instance!;
        // No step runs between the two calls, so both cues fall in the same frame and the second
        // has to replace the first.
        manager.PlayAudioClip(AudioClp.Coin);
        manager.PlayAudioClip(AudioClp.NoMoney);
        Assert.Same(manager.noMoney, manager.effects!.Clip);
        Assert.Same(manager.noMoney, manager.effects.LastPlayedClip);
    }

    [Fact]
    public void The_sixteen_cues_are_distinct_clips()
    {
        Boot();
        ReachScene("MM");
        var manager = SoundManager.instance!;
        // Valid cues are the numbers 0 to 15, and 16 must give null. The distinct count would drop
        // below 16 if two cues shared a clip.
        var clips = Enumerable.Range(0, 16).Select(i => manager.ClipOf((AudioClp)i)).ToList();
        Assert.All(clips, c => Assert.NotNull(c));
        Assert.Equal(16, clips.Distinct().Count());
        Assert.Null(manager.ClipOf((AudioClp)16));
    }

    [Fact]
    public void The_promotion_shows_on_every_second_start()
    {
        var shown = new List<bool>();
        Boot();
        // Pass 0 uses the Boot above and later passes relaunch, which makes four starts in total.
        // The promotion is expected on the second and the fourth.
        for (int launch = 0; launch < 4; launch++)
        {
            if (launch > 0) Relaunch();
            ReachScene("MM");
            // The rating prompt, answered for good, stays out of the way.
            Store.SetInt(ProgressKeys.neverrate, 1);
            Host.Step(2);
            shown.Add(Host.Find("Promotion/InAdPanel") is not null);
        }
        Assert.Equal(new[] { false, true, false, true }, shown);
        _ = AdNetwork.IsInitialized;
    }

    [Fact]
    public void Every_long_lived_object_of_the_first_scene_starts_and_reaches_the_title()
    {
        // Roots that keep themselves across loads while they are created used to make the next root be skipped.
        Boot();
        ReachScene("MM");
        Assert.True(BGMusic.instance is { } music && music.Object.Scene?.Name == "KeptAcrossLoads", "the first scene's music player did not start or was not kept");
        var keys = Host.FindFirst<DiagnosticsKeys>();
        Assert.True(keys is not null, "the diagnostics keys did not survive the load of the title");
        // The setting is stored while the title is already running, so the chip has to appear
        // within two steps and without another launch.
        Store.SetInt(ProgressKeys.Fps, 1);
        Host.Step(2);
        Assert.NotNull(Host.Find("FpsCounter/Chip"));
    }
}
