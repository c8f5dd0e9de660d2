/*
 * Pins down the rules of the manager, the hub and the car's respawn without a real scene. Most
 * tests build a FreeRoamRig, set fields on its manager, call one method and compare the progress
 * store and the static GameConstants. Start pose choice and the respawn candidates are static
 * functions called directly, and the respawn test builds its own moving body. The order of setup
 * matters: the store is seeded through the rig's constructor, and game mode and level are set
 * after it.
 */
using System.Numerics;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Storage;

namespace Game.Tests.Freeplay;

/// <summary>The scene controller's rules: start poses, level results, the control toggle and respawns.</summary>
public sealed class FreeRoamControllerTests : BareEngine
{
    [Fact]
    public void A_single_start_pose_always_gives_that_pose()
    {
        var pose = new SceneObject("Start").Transform;
        // Two hundred draws that collapse to one distinct pose show that a list of one is handled
        // whatever the random source returns.
        var seen = Enumerable.Range(0, 200).Select(_ => FreeModeScript.StartPose([pose], FreeModeScript.RandomStart)).Distinct().ToList();
        Assert.Equal([pose], seen);
    }

    [Fact]
    public void Random_starts_cover_every_pose_and_never_pass_the_end()
    {
        var poses = Enumerable.Range(0, 3).Select(i => new SceneObject("Start" + i).Transform).ToArray();
        // With 600 draws from three poses, the chance of missing one is practically nil, so the
        // test is random but does not flicker.
        var picks = Enumerable.Range(0, 600).Select(_ => FreeModeScript.RandomStart(poses.Length)).ToList();
        Assert.All(picks, i => Assert.InRange(i, 0, poses.Length - 1));
        Assert.Equal(3, picks.Distinct().Count());
    }

    [Fact]
    public void The_hub_puts_the_jeep_at_the_start_pose_only_in_free_roam()
    {
        var rig = new FreeRoamRig();
        var pose = new SceneObject("Start");
        pose.Transform.SetPositionAndRotation(new Vector3(30, 2, -40), Euler.FromDegrees(0, 90, 0));
        rig.Hub.freeModePlayerSpawnPositions = [pose.Transform];
        // The pose is assigned before any frame runs, and the jeep is placed during these frames.
        Frames(2);
        Assert.Equal(Mode.FreeMode, GameConstants.gameMode);
        Assert.True(Vector3.Distance(pose.Transform.Position, rig.Jeep.Transform.Position) < 0.05f, $"jeep at {rig.Jeep.Transform.Position}");
        Assert.Equal(FreeModeScript.FreeRoamTopSpeed, rig.Car.maxspeed);
        Assert.True(rig.Gm.isGameStarted);
    }

    /// <summary>
    /// Above 90 gives three stars, above 50 and below 90 gives two, below 50 gives one. The limits
    /// themselves belong to no band, so 50 and 90 leave the store untouched.
    /// </summary>
    [Theory]
    [InlineData(50f, 0)]
    [InlineData(90f, 0)]
    [InlineData(90.5f, 3)]
    [InlineData(70f, 2)]
    [InlineData(50.5f, 2)]
    [InlineData(49.5f, 1)]
    public void Stars_follow_the_weight_and_exactly_50_or_90_write_nothing(float weight, int stars)
    {
        var rig = new FreeRoamRig();
        rig.Gm.levelNo = 2;
        rig.Gm.weight_percent = weight;
        rig.Gm.GiveStars();
        // A missing key also reads as 0, so HasKey is needed to tell "nothing written" from a
        // stored zero.
        Assert.Equal(stars != 0, FreeRoamRig.Store.HasKey("Level2stars"));
        Assert.Equal(stars, FreeRoamRig.Store.GetInt("Level2stars"));
    }

    [Fact]
    public void Level_complete_in_free_roam_changes_nothing_but_the_cue()
    {
        var rig = new FreeRoamRig(s => s.SetInt(ProgressKeys.Coins, 700));
        rig.Gm.levels = [new SceneObject("L0"), new SceneObject("L1")];
        rig.Gm.coinsPerLevel = [100, 200];
        rig.Gm.coinEarned = 15;
        var panel = new SceneObject("Complete");
        panel.SetActive(false);
        rig.Gm.levelComplete_UI = panel;
        // Comparing the number of keys catches a new entry under any name, not only the ones
        // checked below.
        int keys = FreeRoamRig.Store.Count;
        rig.Gm.LevelComplete();
        // Waits before looking, so a panel that opens with a delay would be caught too.
        Seconds(3f);
        Assert.Equal(700, FreeRoamRig.Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(keys, FreeRoamRig.Store.Count);
        Assert.Equal(0, GameConstants.currentLevel);
        Assert.Equal(0, rig.Gm.totalReward);
        Assert.False(panel.ActiveSelf);
        Assert.False(rig.Car.rigid!.IsKinematic);
    }

    [Fact]
    public void Level_complete_in_a_challenge_level_pays_unlocks_the_next_and_wraps_after_the_last()
    {
        // Level 1 pays coinsPerLevel[1] plus the coins picked up: 200 + 15 = 215, and 700 + 215 =
        // 915 in the store.
        var rig = new FreeRoamRig(s => { s.SetInt(ProgressKeys.Coins, 700); s.SetInt("Level1", 1); });
        GameConstants.gameMode = Mode.Challange;
        GameConstants.currentLevel = 1;
        rig.Gm.levelNo = 1;
        rig.Gm.levels = [new SceneObject("L0"), new SceneObject("L1"), new SceneObject("L2")];
        rig.Gm.coinsPerLevel = [100, 200, 300];
        rig.Gm.coinEarned = 15;
        rig.Gm.LevelComplete();
        var s = FreeRoamRig.Store;
        Assert.Equal(915, s.GetInt(ProgressKeys.Coins));
        Assert.Equal(215, rig.Gm.totalReward);
        Assert.Equal(2, GameConstants.currentLevel);
        Assert.Equal(1, s.GetInt("Level2"));
        Assert.Equal(2, s.GetInt(ProgressKeys.LevelUnlocked));
        Assert.Equal(3, s.GetInt("Level1stars"));
        Assert.Equal(1, s.GetInt("Level1completed"));
        Assert.True(rig.Car.rigid!.IsKinematic);

        // Level 2 is the last of three, so the current level returns to 0 and no key for a fourth
        // level is written.
        rig.Gm.levelNo = 2;
        rig.Gm.LevelComplete();
        Assert.Equal(0, GameConstants.currentLevel);
        Assert.False(s.HasKey("Level3"));
    }

    [Fact]
    public void The_doubled_reward_pays_the_total_once_more_and_shows_twice_it()
    {
        var rig = new FreeRoamRig(s => s.SetInt(ProgressKeys.Coins, 1000));
        rig.Gm.totalCoinTxt = new SceneObject("Total").AddComponent<Platform.UI.Text>();
        // The store goes from 1000 to 1250, one more payment of the total, while the text shows
        // 250 * 2 = 500. With the reward type set to Weight, the same call pays no coins.
        rig.Gm.totalReward = 250;
        rig.Gm.ShowVideo();
        rig.Gm.GiveReward();
        Assert.Equal(1250, FreeRoamRig.Store.GetInt(ProgressKeys.Coins));
        Assert.Equal("500", rig.Gm.totalCoinTxt.Value);
        GameConstants.rewardType = RewardType.Weight;
        rig.Gm.GiveReward();
        Assert.Equal(1250, FreeRoamRig.Store.GetInt(ProgressKeys.Coins));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(-3, 1)]
    public void Change_control_turns_1_into_0_and_anything_else_into_1(int before, int after)
    {
        var rig = new FreeRoamRig();
        GameConstants.controller = before;
        // Not a plain flip: 2 and -3 also become 1, so a stray value is brought back into range by
        // one press.
        rig.Gm.ChangeControl();
        Assert.Equal(after, GameConstants.controller);
    }

    [Fact]
    public void Respawn_candidates_are_the_parent_and_its_active_children()
    {
        var parent = new SceneObject("Parent");
        var a = new SceneObject("A", parent.Transform);
        var off = new SceneObject("Off", parent.Transform);
        off.SetActive(false);
        var b = new SceneObject("B", a.Transform);
        // The order is parent first, then down through the children. B is a grandchild and still
        // counts, while the inactive object is left out.
        Assert.Equal([parent.Transform, a.Transform, b.Transform], GameManager.ActiveTransformsUnder(parent));
    }

    [Fact]
    public void Respawn_keeps_the_point_nearest_when_the_volume_is_entered_and_the_parent_counts()
    {
        var parent = new SceneObject("SpawnParent");
        parent.Transform.Position = new Vector3(6, 20, 0);
        var far = new SceneObject("FarPoint", parent.Transform);
        far.Transform.Position = new Vector3(16, 20, 0);

        // The volume spans x 5 to 7 and the car is 1 m wide, so contact starts near x 4.5, about
        // 1.5 m along x from the parent and 11.5 m from the far point. Ten metres later, after
        // half a second, the far point would be nearer, so a choice made at the end of the wait
        // would pick the wrong one.
        var volume = new SceneObject("Kill") { Tag = CarSpawn.VolumeTag };
        volume.Transform.Position = new Vector3(6, 0, 0);
        var zone = volume.AddComponent<BoxCollider>();
        zone.Size = new Vector3(2, 4, 4);
        zone.IsTrigger = true;

        // A body sliding east at 20 m/s: it enters by the parent, and half a second later it is past the far point.
        var car = new SceneObject("Car") { Tag = "Player" };
        var body = car.AddComponent<Rigidbody>();
        body.UseGravity = false;
        car.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var spawn = car.AddComponent<CarSpawn>();
        spawn.spawnPointsParent = parent;
        spawn.spawnPoints = GameManager.ActiveTransformsUnder(parent);
        Frames(1);
        body.Velocity = new Vector3(20, 0, 0);
        // The cap ends the loop when no point is ever chosen, and the check after it then fails
        // instead of hanging.
        int frames = 0;
        while (spawn.closestSpawnPoint is null && frames++ < 60) Frames(1);
        Assert.Same(parent.Transform, spawn.closestSpawnPoint);
        // At 20 m/s a quarter of a second adds about 5 m, so the car is near x 9.5. The next 0.28
        // s takes it past the half-second wait.
        Seconds(0.25f);
        Assert.True(car.Transform.Position.X > 9f, "still sliding before the wait is over");
        Seconds(0.28f);
        // The velocity is kept, so within a frame or two of the move it has slid on a little.
        Assert.True(Vector3.Distance(car.Transform.Position, parent.Transform.Position) < 1.5f, $"put back at the parent, not at {car.Transform.Position}");
    }
}
