/*
 * Checks StoryManager's rules on a StoryRig, a hand-built scene holding the controller, a jeep,
 * the energy meter and the dialogs. The tests put the rig into a state, call button handlers
 * directly or let time run with Seconds and Frames, then read back the scene objects, the jeep and
 * the saved values. Building a rig replaces ProgressStore.Current with a new in-memory store, so
 * the rig has to exist before a test writes to or reads from Store.
 */
using Game.Shell;
using Game.Story;
using Platform.Audio;
using Platform.Core;
using Platform.Storage;

namespace Game.Tests.Story;

/// <summary>The story controller's energy, fuel, refills, pause and day ends.</summary>
public sealed class StoryControllerTests : BareEngine
{
    /// <summary>
    /// Looks up Current on each use, because the rig's constructor replaces it; a cached reference
    /// would still point at the store from before the rig.
    /// </summary>
    static ProgressStore Store => ProgressStore.Current;

    [Fact]
    public void Energy_stands_still_until_play_runs_then_drains_with_game_time()
    {
        var rig = new StoryRig();
        Assert.False(rig.Energy.Object.ActiveSelf, "the meter is hidden until a day starts");
        rig.Energy.Object.SetActive(true);
        rig.Energy.time_ = 100f;
        // isGameStarted is still false here, so a whole second must leave the visible meter at
        // exactly 100.
        Seconds(1f);
        Assert.Equal(100f, rig.Energy.time_);

        rig.Story.isGameStarted = true;
        Seconds(1f);
        // The meter loses one unit a second, so 100 becomes about 99; the margin of 0.05 is three
        // frames at 60 a second.
        Assert.InRange(rig.Energy.time_, 98.95f, 99.05f);
        Assert.False(rig.Story.energyYesNo);
    }

    [Fact]
    public void Energy_at_exactly_zero_freezes_the_jeep_and_shows_the_notice_once_until_allowed_again()
    {
        var rig = new StoryRig();
        rig.Energy.Object.SetActive(true);
        rig.Energy.time_ = 0f;
        rig.Story.isGameStarted = true;
        Frames(2);

        Assert.True(rig.Car.rigid!.IsKinematic);
        Assert.True(rig.Story.energyYesNo);
        Assert.Equal("Go to shop and fill energy", rig.Notice.Value);
        Assert.True(rig.Story.goToShop!.ActiveSelf);
        Assert.True(rig.Story.shop!.ActiveSelf);

        // Hides the notice by hand while the meter is still at zero. Three more frames must not
        // reopen it, since energyYesNo is already true; boolFalsed lets it show again on the next
        // frame.
        rig.Story.goToShop.SetActive(false);
        Frames(3);
        Assert.False(rig.Story.goToShop.ActiveSelf);

        rig.Story.boolFalsed();
        Frames(1);
        Assert.True(rig.Story.goToShop.ActiveSelf);
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void A_fuel_refill_needs_200_coins_and_fills_to_61_litres(int coins, bool offered)
    {
        var rig = new StoryRig(coins);
        // 20 litres is the mark at which the engine stops, so the jeep starts this test out of
        // fuel with its engine off.
        rig.Car.fuelTank = 20f;
        rig.Car.engineRunning = false;

        rig.Story.FuelFullBtn();
        Assert.Equal(offered, rig.Story.fuelConfirmation!.Object.ActiveSelf);
        Assert.Equal(!offered, rig.Story.notEnoughDialogebox!.Object.ActiveSelf);
        if (!offered)
        {
            Assert.Equal("Not Enough cash If you fill Fuel click watch add  buttom to gain cash.", rig.ShortMessage.Value);
        }

        // Says yes even in the 199 case, where no confirmation was offered, so the handler has to
        // check the balance itself: the coins stay at 199, the tank at 20 and the engine off.
        rig.Story.FuelFullBtn1(true);
        Assert.Equal(offered ? 0 : 199, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(offered ? 61f : 20f, rig.Car.fuelTank);
        Assert.Equal(offered, rig.Car.engineRunning);
        // A successful purchase leaves the confirmation where it is.
        Assert.Equal(offered, rig.Story.fuelConfirmation.Object.ActiveSelf);

        // Passing false is the refusal, which closes the dialog without a purchase.
        rig.Story.FuelFullBtn1(false);
        Assert.False(rig.Story.fuelConfirmation.Object.ActiveSelf);
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void An_energy_refill_needs_200_coins_fills_the_meter_and_lets_the_jeep_move(int coins, bool bought)
    {
        var rig = new StoryRig(coins);
        rig.Energy.time_ = 0f;
        // Freezes the jeep as an empty meter would, so the test can tell whether the purchase
        // releases it.
        rig.Car.rigid!.IsKinematic = true;

        rig.Story.EnergyFullBtn();
        if (!bought) Assert.Equal("Not Enough cash If you fill Energy click watch add  buttom to gain cash.", rig.ShortMessage.Value);
        rig.Story.EnergyFullBtn1(true);

        // With 200 coins the meter goes from 0 to its full 600 and the balance to 0; with 199 the
        // meter, the jeep and the coins all stay as they were.
        Assert.Equal(bought ? 600f : 0f, rig.Energy.time_);
        Assert.Equal(!bought, rig.Car.rigid.IsKinematic);
        Assert.Equal(bought ? 0 : 199, Store.GetInt(ProgressKeys.Coins));
    }

    /// <summary>
    /// The mark itself counts as empty: 19.5 is raised to 20 and 20 stays, both stopping the
    /// engine, while 20.5 is left alone and the engine keeps running.
    /// </summary>
    [Theory]
    [InlineData(19.5f, 20f, false, true)]
    [InlineData(20f, 20f, false, true)]
    [InlineData(20.5f, 20.5f, true, false)]
    public void Twenty_litres_is_the_empty_mark(float before, float after, bool engineOn, bool out_)
    {
        var rig = new StoryRig();
        rig.Car.fuelTank = before;
        rig.Car.engineRunning = true;
        // FuelStep gets only the vehicle, so the rule has to find the running story by itself; the
        // rig supplies one.
        new Game.Vehicle.StoryFuelRule().FuelStep(rig.Car);
        Assert.Equal(after, rig.Car.fuelTank);
        Assert.Equal(engineOn, rig.Car.engineRunning);
        Assert.Equal(out_, rig.Story.energyYesNo);
        if (out_) Assert.Equal("Go to shop and fill fuel", rig.Notice.Value);
    }

    [Fact]
    public void The_fuel_rule_does_nothing_without_a_story()
    {
        var rig = new StoryRig();
        SceneObject.Destroy(rig.Story.Object);
        // Gives the destruction a frame to take effect before the rule looks for a story. With one
        // present, 5 litres would have been raised to 20.
        Frames(1);
        rig.Car.fuelTank = 5f;
        new Game.Vehicle.StoryFuelRule().FuelStep(rig.Car);
        Assert.Equal(5f, rig.Car.fuelTank);
    }

    /// <summary>
    /// Each row gives the handler, the day number it must save, the StoryMode index it must unlock
    /// (-1 for no check) and the coins it pays.
    /// </summary>
    [Theory]
    [InlineData("Day_1_end", 1, 1, 2000)]
    [InlineData("Day2_btn", 2, 2, 3000)]
    [InlineData("Day3_end", 3, 3, 4000)]
    [InlineData("Day4_btn", 4, 4, 5000)]
    [InlineData("Day5_btn", 5, 5, 7000)]
    [InlineData("Day6_end", 6, 6, 10000)]
    [InlineData("Day_0_end", 0, -1, 1000)]
    public void Each_day_end_writes_the_next_day_unlocks_it_and_pays(string handler, int nextDay, int unlocks, int coins)
    {
        var rig = new StoryRig(coins: 5);
        // Only day 0 starts unlocked, so an unlock seen later comes from the handler. Index 6 is
        // then opened as well, to show that no handler locks it again.
        for (int d = 0; d < 7; d++) Store.SetInt(ProgressKeys.StoryMode(d), d == 0 ? 1 : 0);
        Store.SetInt(ProgressKeys.Days, 3);
        Store.SetInt(ProgressKeys.StoryMode(6), 1);

        // The handler is found by name because the rows hold strings; GetMethod without flags sees
        // public methods only, so these must stay public. The second call must pay nothing:
        // Day_1_end leaves 5 + 2000 = 2005, not 4005.
        typeof(StoryManager).GetMethod(handler)!.Invoke(rig.Story, null);
        typeof(StoryManager).GetMethod(handler)!.Invoke(rig.Story, null);

        Assert.Equal(nextDay, Store.GetInt(ProgressKeys.Days));
        Assert.Equal(5 + coins, Store.GetInt(ProgressKeys.Coins));
        if (unlocks >= 0) Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(unlocks)));
        // Nothing is ever locked again, day 7's end included.
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(0)));
        Assert.Equal(1, Store.GetInt(ProgressKeys.StoryMode(6)));
    }

    [Fact]
    public void A_reward_near_the_top_of_the_balance_stops_there()
    {
        // Adding the 10000 reward to a balance 100 below int.MaxValue would overflow a plain int
        // sum, so the payment has to stop at the maximum.
        var rig = new StoryRig(coins: int.MaxValue - 100);
        rig.Story.Day6_end();
        Assert.Equal(int.MaxValue, Store.GetInt(ProgressKeys.Coins));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Pause_stops_time_and_pauses_sound_unless_muted_already(int master, bool pausesAudio)
    {
        var rig = new StoryRig();
        Store.SetInt(ProgressKeys.Master, master);
        // Brings the listener in line with the saved setting, where a nonzero Master means muted.
        // Resuming must then leave a muted game silent and restart the sound only when Master is
        // 0.
        AudioListener.Paused = master != 0;

        rig.Story.PauseButton();
        Assert.Equal(0f, Clock.Scale);
        Assert.True(AudioListener.Paused);
        Assert.False(rig.Story.carUI!.Transform.GetChild(0).Object.ActiveSelf);

        rig.Story.ResumeButton();
        Assert.Equal(1f, Clock.Scale);
        Assert.Equal(!pausesAudio, AudioListener.Paused);
        Assert.True(rig.Story.carUI.Transform.GetChild(0).Object.ActiveSelf);
    }

    [Fact]
    public void A_second_story_controller_leaves_the_first_in_charge()
    {
        var rig = new StoryRig();
        var second = new SceneObject("SecondStory").AddComponent<StoryManager>();
        Frames(1);
        Assert.Same(rig.Story, StoryManager.instance);
        // Tests the component through its conversion to bool, which is false once it has been
        // destroyed, although the variable still holds a reference.
        Assert.False(second);
    }
}
