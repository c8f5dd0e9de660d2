/*
 * Plays the yard scene from end to end through the same inputs a player has: keys, screen buttons
 * and a vehicle steered by a scripted driver. StartDriving boots the scene and puts the lever in
 * D, DriveInto takes the jeep into a marker until its offer opens, and the tests then click, drive
 * to the goal and check the pay in the store. Waiting is done by Step with a frame limit, so a
 * stuck mission fails by name rather than running on. Gm and Hub read the live singletons, which
 * change when the scene restarts.
 */
using System.Numerics;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Input;
using Platform.Physics.Characters;

namespace Game.Tests.Freeplay;

/// <summary>
/// Each mission kind played in the yard as a player would: the scripted driver drives the jeep
/// into the marker through the physics, the accept button is pressed, the driver follows the
/// route the game shows, and the complete panel's button pays.
/// </summary>
public sealed class FreeRoamYardTests(Xunit.Abstractions.ITestOutputHelper output) : GameTestBase
{
    /// <summary>
    /// Looked up on each use, so after a restart it gives the new controller. A missing one fails
    /// the test with a clear message instead of a null reference.
    /// </summary>
    GameManager Gm => GameManager.instance ?? throw new Xunit.Sdk.XunitException("no free-roam controller");
    FreeModeScript Hub => FreeModeScript.instance ?? throw new Xunit.Sdk.XunitException("no free-roam hub");

    ScriptedDriver StartDriving()
    {
        Boot(Content.Scenes.FreeRoamYardScene.Name);
        ReachScene(Content.Scenes.FreeRoamYardScene.Name);
        // Being in the scene is not enough: the player vehicle and the mission points come a
        // little later, and the driver needs the first of them.
        Step("the jeep is out", () => GameManager.instance?.player is not null && FreeModeScript.instance?.freeModePoint?.ActiveSelf == true, 120);
        Assert.True(Host.Click("FreeRoamCanvas/GamePlayUI/Lever/LeverD"), "the lever's D");
        var driver = Gm.Jeep!.AddComponent<ScriptedDriver>();
        driver.vehicle = Gm.player;
        return driver;
    }

    /// <summary>Starts driving with <paramref name="done"/> levels of a mission behind the player (the markers read the count as they come back).</summary>
    ScriptedDriver StartDriving(string countKey, int done)
    {
        var driver = StartDriving();
        Store.SetInt(countKey, done);
        // The store is written after the scene is up, so the points are switched off and on to
        // make the markers read the new count. Without it they would still offer the first level.
        Hub.freeModePoint!.SetActive(false);
        Hub.freeModePoint.SetActive(true);
        return driver;
    }

    void DriveInto(ScriptedDriver driver, MissionMarker marker, SceneObject panel)
    {
        // Copies the position once, so the driver keeps a fixed goal even if the marker changes
        // while the offer opens.
        var at = marker.Transform.Position;
        driver.target = () => at;
        driver.stopAtTarget = true;
        driver.cruiseKmh = 25f;
        // The panel opening is the goal, not arrival, which proves that the physics trigger fired.
        // The limit is 2400 frames.
        Step("drive into the " + marker.Object.Name, () => panel.ActiveSelf, 60 * 40);
    }

    void Press(Key key)
    {
        // The key is held for one step and released in the next, so a later press of the same key
        // is seen as new.
        Input.Next.Keys[(int)key] = true;
        Host.Step();
        Input.Next.Keys[(int)key] = false;
        Host.Step();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_top_read_outs_stay_clear_of_the_banner_and_of_each_other(bool banner)
    {
        StartDriving();
        Platform.Services.AdNetwork.SetReady(Platform.Services.AdKind.Banner, true);
        if (banner) Platform.Services.AdNetwork.ShowBanner(Platform.Services.BannerPosition.Top);
        else Platform.Services.AdNetwork.HideBanner();
        // The condition never holds, so the run uses up its whole allowance and the layout can
        // settle after the banner changes.
        Host.RunUntil(() => false, 3);
        var hint = ScreenBox(Hub.freeMode_UI!.Transform.FindChild("MissionHint")!);
        var coins = ScreenBox(Gm.coinsText!.Transform.Parent!);
        var clock = ScreenBox(Hub.timetrail_Timmer_UI!.Transform);
        // Screen y grows downwards, so Min.Y is an element's top and Max.Y its foot.
        Assert.True(hint.Min.Y >= coins.Max.Y, $"the hint's top {hint.Min.Y:0} is above the coin bar's foot {coins.Max.Y:0}");
        // Scales the banner's height by the canvas factor to compare it with screen corners. The
        // checks below allow one unit for rounding.
        float bannerFoot = Platform.Services.AdNetwork.BannerHeight * Gm.coinsText.GetComponentInParent<Platform.UI.Canvas>()!.ScaleFactor;
        Assert.True(coins.Min.Y >= bannerFoot - 1f, $"the coin bar's top {coins.Min.Y:0} is behind the banner (down to {bannerFoot:0})");
        Assert.True(clock.Min.Y >= bannerFoot - 1f, $"the countdown's top {clock.Min.Y:0} is behind the banner (down to {bannerFoot:0})");
    }

    /// <summary>The screen box of a UI element, y down.</summary>
    static (Vector2 Min, Vector2 Max) ScreenBox(Transform element)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        element.Object.GetComponent<Platform.UI.RectTransform>()!.GetScreenCorners(corners);
        // Takes the extremes of all four corners, so the result does not depend on the order in
        // which they are filled in.
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return (min, max);
    }

    [Fact]
    public void The_jeep_starts_with_the_driver_in_it_and_the_walker_gets_out_and_in_by_button_and_by_E()
    {
        // The jeep belongs to the driver from the start, so the walker exists but is hidden.
        // Getting out swaps the two cameras and the two sets of controls, and getting in swaps
        // them back.
        StartDriving();
        var walker = Gm.myPlayer!;
        Assert.False(walker.ActiveSelf, "starts behind the wheel");
        Assert.Equal(3, Gm.Jeep!.GetComponent<CarSpawn>()!.spawnPoints.Length);
        Assert.Equal(JeepAngularDragExpected, Gm.Jeep.GetComponent<Platform.Physics.Rigidbody>()!.AngularDrag);

        Assert.True(Host.Click("FreeRoamCanvas/GamePlayUI/ExitButton"));
        Host.Step(3);
        Assert.True(walker.ActiveSelf);
        Assert.True(Gm.thirdPersonCamera!.ActiveSelf);
        Assert.False(Gm.chase_Cam!.Object.ActiveSelf);
        Assert.False(Gm.gamePlay_UI!.ActiveSelf);
        Assert.True(Gm.thirdPerson_UI!.ActiveSelf);
        // The button comes from standing near the door, so it may take some frames after the
        // walker appears.
        Step("the get-in button shows by the door", () => Gm.EnterButton!.ActiveSelf, 30);

        Assert.True(Host.Click("FreeRoamCanvas/EnterButton"));
        Host.Step(2);
        Assert.False(walker.ActiveSelf);
        Assert.True(Gm.chase_Cam.Object.ActiveSelf);
        Assert.True(Gm.gamePlay_UI.ActiveSelf);
        Assert.False(Gm.EnterButton!.ActiveSelf);

        Press(Key.E);
        Host.Step(2);
        Assert.True(walker.ActiveSelf, "E gets out");
        // Pressing E gets in only when there is a vehicle to enter, so the test waits until the
        // walker has noticed the jeep.
        Step("by the door again", () => walker.GetComponent<Walker>()!.nearVehicle is not null, 30);
        Press(Key.E);
        Host.Step(2);
        Assert.False(walker.ActiveSelf, "E gets in");
        Assert.True(Gm.player!.canControl);
        AssertNoErrors();
    }

    /// <summary>
    /// Taken from the manager's own constant, so the check shows that the value reaches the body
    /// and does not fix what the value is.
    /// </summary>
    const float JeepAngularDragExpected = GameManager.JeepAngularDrag;

    /// <summary>Walks the walker towards a point with its stick, as seen from its camera.</summary>
    void WalkTo(Walker walker, Vector3 goal, float within, int maxFrames)
    {
        // The condition does the steering: it is evaluated again as frames pass and sets the stick
        // anew, so a turning camera is followed.
        Step($"walk to {goal}", () =>
        {
            var to = goal - walker.Transform.Position;
            to.Y = 0;
            // Lets go of the stick on arrival, or the walker would go on past the goal. Returning
            // here also keeps a zero vector out of Normalize below, as long as the given distance
            // is not negative.
            if (to.Length() <= within) { walker.moveInput = Vector2.Zero; return true; }
            var f = walker.cameraTransform!.Forward;
            f.Y = 0;
            f = Vector3.Normalize(f);
            // Gives the camera's right on the ground: facing +Z this is +X. A goal straight to the
            // right then becomes stick (1, 0), and one straight ahead (0, 1).
            var r = Vector3.Cross(Vector3.UnitY, f);
            var dir = Vector3.Normalize(to);
            walker.moveInput = new Vector2(Vector3.Dot(dir, r), Vector3.Dot(dir, f));
            walker.runInput = true;
            return false;
        }, maxFrames);
    }

    [Fact]
    public void The_paragliding_ride_from_the_site_by_jeep_to_the_walk_back_and_into_the_jeep()
    {
        var driver = StartDriving();
        var set = Hub.Allparagalinding!.Transform;
        // Takes the spot from the plan rather than from a scene object, so the test also shows
        // that the built site lies where the plan says.
        var site = Content.Freeplay.YardPlan.Build().Paragliding.SiteByJeep;
        driver.target = () => site;
        driver.stopAtTarget = true;
        driver.cruiseKmh = 25f;
        Step("drive to the paragliding site", () => Hub.paragling[0]!.ActiveSelf, 60 * 40);
        // Reaching the site by jeep points the guide at child 0 of the set. The later steps use
        // child 1 for the offer and child 5 for the place where the walker is put back.
        Assert.Same(set.GetChild(0), Hub.myPlayer!.targetDestination);
        // The jeep has to stand still, because the walk back later aims at its position as read
        // once.
        Step("stop", () => MathF.Abs(Gm.player!.speed) < 0.5f, 600);
        Assert.True(Host.Click("FreeRoamCanvas/GamePlayUI/ExitButton"));
        var walker = Gm.myPlayer!.GetComponent<Walker>()!;
        WalkTo(walker, set.GetChild(1).Position, 1f, 60 * 30);
        Step("the offer opens", () => Hub.paragling[1]!.ActiveSelf, 60);
        Assert.True(Gm.jumpButton!.ActiveSelf);
        Assert.True(Host.Click("ParaglidingOffer/Card/FirstButton"));
        // The ride goes through TakingOff, Airborne and Landed in turn. Each wait has its own
        // limit, so a failure names the stage that got stuck.
        Assert.Equal(FreeModeScript.RideState.TakingOff, Hub.Ride);
        Step("take off", () => Hub.Ride == FreeModeScript.RideState.Airborne, 60 * 8);
        Assert.True(Hub.paraGalidingPalyerCamera!.ActiveSelf);
        Step("land", () => Hub.Ride == FreeModeScript.RideState.Landed, 60 * 60);
        // The window opens some time after landing, so it gets a wait of its own.
        Step("the after-landing window", () => Hub.paragling[2]!.ActiveSelf, 60 * 6);
        Assert.True(Host.Click("ParaglidingLanded/Card/FirstButton"));
        Host.Step(2);
        Assert.True(walker.Object.ActiveSelf);
        Assert.False(Hub.paraGalidingPalyer!.ActiveSelf);
        Assert.True(Vector3.Distance(walker.Transform.Position, set.GetChild(5).Position) < 1f);
        // Stops 2.5 m from the jeep's centre, since the body is in the way of getting closer. The
        // wait for the button then proves that this is near enough.
        WalkTo(walker, Gm.Jeep!.Transform.Position, 2.5f, 60 * 30);
        Step("by the door", () => Gm.EnterButton!.ActiveSelf, 60 * 5);
        Assert.True(Host.Click("FreeRoamCanvas/EnterButton"));
        Host.Step(2);
        Assert.False(walker.Object.ActiveSelf);
        Assert.True(Gm.chase_Cam!.Object.ActiveSelf);
        AssertNoErrors();
    }

    [Fact]
    public void Pause_freezes_time_and_sound_and_restart_from_it_brings_free_roam_back_running()
    {
        StartDriving();
        Press(Key.Escape);
        // Frames are still stepped at scale 0, which is how the resume click can be handled while
        // game time stands still.
        Assert.Equal(0f, Clock.Scale);
        Assert.True(Platform.Audio.AudioListener.Paused);
        Assert.True(Gm.pause_UI!.ActiveSelf);
        Assert.False(Gm.gamePlay_UI!.ActiveSelf);
        Assert.True(Host.Click("PauseUI/Card/ResumeButton"));
        Assert.Equal(1f, Clock.Scale);
        Assert.False(Platform.Audio.AudioListener.Paused);

        // Pauses again, so the restart is made from frozen time and muted sound. Both must be
        // undone, or the new scene would come up standing still.
        Press(Key.Escape);
        // Keeps the old controller for comparison. Without it the wait would end at once on the
        // instance that is about to go away.
        var before = Gm;
        Assert.True(Host.Click("PauseUI/Card/RestartButton"));
        Step("free roam again", () => GameManager.instance is { } g && g != before && g.player is not null, 120);
        Assert.Equal(1f, Clock.Scale);
        Assert.False(Platform.Audio.AudioListener.Paused);
        Assert.Equal(Content.Scenes.FreeRoamYardScene.Name, ActiveSceneName);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Each_time_trial_level_is_driven_through_every_checkpoint_in_time_and_paid(int level)
    {
        // The number of levels already done is also the index of the one offered next: with 3
        // done, the fourth level is played.
        var driver = StartDriving(ProgressKeys.TimeTrail, level);
        int coins = Store.GetInt(ProgressKeys.Coins);
        DriveInto(driver, Hub.timeTrailMissionScript!, Hub.timeTrailMissionPick_UI!);
        // Time runs at half speed while the offer is open, and accepting brings it back to full.
        Assert.Equal(0.5f, Clock.Scale);
        Assert.True(Host.Click("TimeTrailAccept/Card/AcceptButton"));
        Assert.Equal(1f, Clock.Scale);
        Step("the route is built", () => Gm.cp.Count > 0, 10);
        // The last entry in the route is the finish, so the checkpoints are one fewer.
        int checkpoints = Gm.cp.Count - 1;
        // Read before the drive, while no checkpoint has been reached, because the same field
        // counts down and is read again at the end for the time left.
        float limit = Gm.timer!.time;
        driver.stopAtTarget = false;
        driver.cruiseKmh = 40f;
        // Evaluated as the drive goes on, so the goal moves along with currentCheckPoint. Once the
        // index passes the end of the list, the last entry is used, which avoids reading out of
        // range.
        driver.target = () => Gm.currentCheckPoint < Gm.cp.Count ? Gm.cp[Gm.currentCheckPoint].Transform.Position : Gm.cp[^1].Transform.Position;
        // Waits for the complete panel only; a run that ends in failure shows up as this step
        // running out of its 5400 frames.
        Step("reach the finish", () => Hub.timeTrailLevelComp_UI!.ActiveSelf, 60 * 90);
        Assert.False(Hub.timeTrailLevelFail_UI!.ActiveSelf);
        output.WriteLine($"level {level + 1}: {checkpoints} checkpoints, limit {limit} s + {5 * checkpoints} s, {Gm.timer.time:0.0} s left");
        Assert.True(Gm.timer.time > 0f, $"beaten with {Gm.timer.time:0.0} s left of {limit} + {5 * checkpoints}");
        Assert.True(Host.Click("TimeTrailComplete/Card/OkButton"));
        // The reward is paid by the panel's button, so the store is compared only after the click.
        Assert.Equal(coins + TimeTrailMissionScript.CompletionReward, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(level + 1, Store.GetInt(ProgressKeys.TimeTrail));
        // The label shows the next level counted from 1 and wraps after five: after level index 0
        // it reads Lv.2, and after index 4 it is 5 % 5 + 1, so Lv.1.
        Assert.Equal("Lv." + ((level + 1) % 5 + 1), Hub.timeTrailMissionScript!.lvlText!.Value);
        Assert.True(Gm.player!.canControl);
        AssertNoErrors();
    }

    /// <summary>
    /// One body serves both carrying missions; the flag picks the marker, panels, trailer, reward
    /// and count that belong together.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Carrying_level_1_tows_the_trailer_to_the_bay_and_is_paid(bool wood)
    {
        var driver = StartDriving();
        int coins = Store.GetInt(ProgressKeys.Coins);
        MissionMarker marker = wood ? Hub.woodCarryMissionScript! : Hub.rocksCarryMissionScript!;
        DriveInto(driver, marker, wood ? Hub.woodCarryMissionPick_UI! : Hub.rockCarryMissionPick_UI!);
        Assert.True(Host.Click(wood ? "WoodAccept/Card/AcceptButton" : "RockAccept/Card/AcceptButton"));
        // Slot 1 holds the wood trailer and slot 2 the rock one.
        var trailer = Gm.trailers[wood ? 1 : 2]!;
        Assert.True(trailer.ActiveSelf);
        // Only the wood mission sets this flag. The rock trailer is out as well, and is shown to
        // follow by the distance check after parking.
        Assert.Equal(wood, Gm.trailer_Attached);
        var bay = marker.CurrentLevel!.Transform.FindChild("Bay")!;
        var bayAt = bay.Position;
        driver.target = () => bayAt;
        driver.stopAtTarget = true;
        driver.cruiseKmh = 25f;
        var panel = wood ? Hub.woodCarryLevelComp_UI! : Hub.rockCarryLevelComp_UI!;
        Step("park in the bay", () => panel.ActiveSelf, 60 * 60);
        // Measured before the OK click, because the click puts the trailer away.
        float gap = Vector3.Distance(Gm.Jeep!.Transform.Position, trailer.Transform.Position);
        Assert.True(gap < 6f, $"the trailer came along ({gap:0.0} m behind)");
        Assert.True(Host.Click(wood ? "WoodComplete/Card/OkButton" : "RockComplete/Card/OkButton"));
        int reward = wood ? WoodCarryMissionScript.CompletionReward : RocksCarryMissionScript.CompletionReward;
        Assert.Equal(coins + reward, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(wood ? ProgressKeys.WoodCarry : ProgressKeys.RocksCarry));
        Assert.False(trailer.ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_stunt_level_is_driven_over_the_raised_course_and_paid(int level)
    {
        // Starts with the earlier levels counted as done, so the level under test is the one the
        // marker offers.
        var driver = StartDriving(ProgressKeys.Stunt, level);
        int coins = Store.GetInt(ProgressKeys.Coins);
        DriveInto(driver, Hub.stuntMissionScript!, Hub.stuntMissionPick_UI!);
        Assert.True(Host.Click("StuntAccept/Card/AcceptButton"));
        // The driver heads straight for the finish with no points between, so each course must be
        // drivable in a direct line from its start.
        var finish = Hub.stuntMissionScript!.CurrentLevel!.Transform.FindChild("Finish")!.Position;
        driver.target = () => finish;
        driver.stopAtTarget = false;
        // The floating gap is jumped into from its kicker, which takes speed.
        driver.cruiseKmh = level == 3 ? 50f : 30f;
        // Remembers whether the stunt was armed at any moment, since the flag may be off again by
        // the time a result panel is up.
        bool armed = false;
        // Ends on either panel, so a fall is reported as a fall at once and not as a timeout after
        // 3600 frames.
        Step("reach the end pad", () => { armed |= Hub.isStuntOn; return Hub.stuntLevelComp_UI!.ActiveSelf || Hub.stuntLevelFail_UI!.ActiveSelf; }, 60 * 60);
        Assert.False(Hub.stuntLevelFail_UI!.ActiveSelf, "fell off the course");
        Assert.True(armed, "the arming line was crossed");
        Assert.True(Host.Click("StuntComplete/Card/OkButton"));
        Assert.Equal(coins + StuntMissionScript.CompletionReward, Store.GetInt(ProgressKeys.Coins));
        // The count goes up by one from the seeded value, so finishing the last level stores 5.
        Assert.Equal(level + 1, Store.GetInt(ProgressKeys.Stunt));
        AssertNoErrors();
    }
}
