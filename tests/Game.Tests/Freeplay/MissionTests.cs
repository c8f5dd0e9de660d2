/*
 * Checks the four side missions against a FreeRoamRig, whose optional callback seeds the saved
 * progress the markers start from. Tests then call the hub and marker methods directly, or
 * teleport the car into a trigger, and compare saved counts, labels, panels and the run timer.
 * Completed counts drive the level shown: wood and rock stop at five, while time trial and stunt
 * wrap round. The time-trial tests also need AddRoute to be called before the trial is accepted,
 * because accepting collects the checkpoints.
 */
using System.Numerics;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Storage;

namespace Game.Tests.Freeplay;

/// <summary>The side missions: counts and rewards, levels shown, retirement, the accept panel, the time-trial route and clock.</summary>
public sealed class MissionTests : BareEngine
{
    /// <summary>
    /// Each row holds a mission name, the key of its saved count and its coin reward. The name must
    /// match a case in Complete.
    /// </summary>
    public static TheoryData<string, string, int> Missions => new()
    {
        { "TimeTrail", ProgressKeys.TimeTrail, 1000 },
        { "Wood", ProgressKeys.WoodCarry, 3000 },
        { "Rock", ProgressKeys.RocksCarry, 2000 },
        { "Stunt", ProgressKeys.Stunt, 3000 },
    };

    /// <summary>
    /// An unknown name completes nothing, which shows up as an unchanged count in the calling test.
    /// </summary>
    static void Complete(FreeRoamRig rig, string mission)
    {
        switch (mission)
        {
            case "TimeTrail": rig.Hub.TimeTrailLevelComp(); break;
            case "Wood": rig.Hub.WoodCarryLevelComp(); break;
            case "Rock": rig.Hub.RockCarryMissionComp(); break;
            case "Stunt": rig.Hub.StuntMissionComplete(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Each_completion_adds_one_to_its_count_and_pays_its_reward(string mission, string key, int reward)
    {
        // Non-zero starting values tell adding from overwriting: for Wood, 2 becomes 3 and 500
        // coins become 3500.
        var rig = new FreeRoamRig(s => { s.SetInt(ProgressKeys.Coins, 500); s.SetInt(key, 2); });
        Complete(rig, mission);
        var s = FreeRoamRig.Store;
        Assert.Equal(3, s.GetInt(key));
        Assert.Equal(500 + reward, s.GetInt(ProgressKeys.Coins));
        // The other three counts were never seeded, so any value but 0 means a completion wrote to
        // the wrong key.
        foreach (var other in new[] { ProgressKeys.TimeTrail, ProgressKeys.WoodCarry, ProgressKeys.RocksCarry, ProgressKeys.Stunt }.Where(k => k != key))
            Assert.Equal(0, s.GetInt(other));
        Assert.True(rig.Car.canControl);
        Assert.True(rig.Points.ActiveSelf);
    }

    /// <summary>
    /// The label is the completed count plus one, so 4 completions show "Lv.5", the last level
    /// before retirement.
    /// </summary>
    [Theory]
    [InlineData(0, "Lv.1")]
    [InlineData(4, "Lv.5")]
    public void Wood_and_rock_show_the_next_level_until_the_fifth(int count, string label)
    {
        var rig = new FreeRoamRig(s => { s.SetInt(ProgressKeys.WoodCarry, count); s.SetInt(ProgressKeys.RocksCarry, count); });
        Assert.Equal(label, rig.Wood.lvlText!.Value);
        Assert.Equal(label, rig.Rock.lvlText!.Value);
        Assert.True(rig.Wood.Object.ActiveInHierarchy);
        Assert.True(rig.Wood.minimapItem!.ActiveSelf);
    }

    [Fact]
    public void Wood_and_rock_retire_after_five_and_stay_retired()
    {
        // Seeded one short of the limit, so a single completion of each takes the count from 4 to
        // 5.
        var rig = new FreeRoamRig(s => { s.SetInt(ProgressKeys.WoodCarry, 4); s.SetInt(ProgressKeys.RocksCarry, 4); });
        rig.Hub.WoodCarryLevelComp();
        rig.Hub.RockCarryMissionComp();
        Assert.Equal(5, FreeRoamRig.Store.GetInt(ProgressKeys.WoodCarry));
        foreach (var marker in new MissionMarker[] { rig.Wood, rig.Rock })
        {
            Assert.True(marker.Retired);
            Assert.False(marker.Transform.Parent!.Object.ActiveSelf, "the mission's own parent is hidden");
            Assert.False(marker.minimapItem!.ActiveSelf);
        }
        Assert.True(rig.TimeTrial.Object.ActiveInHierarchy, "the other missions stay offered");
        // Hiding and showing the mission points again must not bring a retired marker back.
        rig.Points.SetActive(false);
        rig.Points.SetActive(true);
        Assert.False(rig.Wood.Object.ActiveInHierarchy);
    }

    /// <summary>
    /// The level index is the count modulo 5 and the label is that index plus one: 7 gives index 2
    /// and "Lv.3", while 5 and 10 both return to index 0 and "Lv.1".
    /// </summary>
    [Theory]
    [InlineData(4, 4, "Lv.5")]
    [InlineData(5, 0, "Lv.1")]
    [InlineData(7, 2, "Lv.3")]
    [InlineData(10, 0, "Lv.1")]
    public void Time_trial_and_stunt_go_round_again_after_the_fifth(int count, int index, string label)
    {
        var rig = new FreeRoamRig(s => { s.SetInt(ProgressKeys.TimeTrail, count); s.SetInt(ProgressKeys.Stunt, count); });
        Assert.Equal(index, rig.TimeTrial.timeTrail_LevelNo);
        Assert.Equal(index, rig.Stunt.stunt_LevelNo);
        Assert.Equal(label, rig.TimeTrial.lvlText!.Value);
        Assert.Equal(label, rig.Stunt.lvlText!.Value);
    }

    /// <summary>
    /// Covers both kinds of panel: the time trial's halves the clock scale while the car is inside,
    /// the wood mission's leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_cancelled_accept_panel_comes_back_while_the_body_stays_inside(bool timeTrial)
    {
        var rig = new FreeRoamRig();
        MissionMarker marker = timeTrial ? rig.TimeTrial : rig.Wood;
        var panel = timeTrial ? rig.Hub.timeTrailMissionPick_UI! : rig.Hub.woodCarryMissionPick_UI!;
        rig.Car.Teleport(marker.Transform.Position, Quaternion.Identity);
        Frames(3);
        Assert.True(panel.ActiveSelf);
        Assert.Equal(timeTrial ? 0.5f : 1f, Clock.Scale);

        if (timeTrial) rig.TimeTrial.CancelBtnClick(); else rig.Wood.WoodMissionCancel();
        Assert.False(panel.ActiveSelf);
        // Cancelling hides the panel but leaves the slowed clock alone; the scale returns to 1
        // only once the car has left the marker.
        Assert.Equal(timeTrial ? 0.5f : 1f, Clock.Scale);
        Frames(3);
        Assert.True(panel.ActiveSelf, "shown again on the next step inside");

        rig.Car.Teleport(new Vector3(0, 0, 0), Quaternion.Identity);
        Frames(3);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(1f, Clock.Scale);
    }

    /// <summary>A level with three checkpoints under a route holder, like the scene's.</summary>
    static SceneObject[] AddRoute(FreeRoamRig rig, int level)
    {
        // The holder sits under the level's own object, so the route is found through that level.
        // The checkpoints come back in creation order, which the route comparison relies on.
        var holder = new SceneObject("Checkpoints", rig.TimeTrial.timeTrailLevels[level]!.Transform);
        holder.AddComponent<GetCheckPoints>();
        return Enumerable.Range(0, 3).Select(i => new SceneObject("CP" + i, holder.Transform) { Tag = "CheckPoint" }).ToArray();
    }

    [Fact]
    public void Accepting_a_time_trial_builds_the_route_of_its_level_and_starts_the_clock()
    {
        // Six completions wrap to index 1 (6 modulo 5), hence the route is added to level 1 and
        // finish point 1 is expected.
        var rig = new FreeRoamRig(s => s.SetInt(ProgressKeys.TimeTrail, 6));
        var cps = AddRoute(rig, 1);
        rig.TimeTrial.AcceptBtnClick();
        // The finish point goes last, after the three checkpoints, so the list holds four entries.
        Assert.Equal([.. cps, rig.TimeTrial.timeTrailFinishPoint[1]!], rig.Gm.cp);
        Assert.True(rig.Hub.isTimeTrailStart);
        Assert.True(rig.Gm.timer!.isTimeStart);
        Assert.Equal(40f, rig.Gm.timer.time);
        Assert.False(rig.Points.ActiveSelf);
        Frames(2);
        Assert.True(Vector3.Distance(rig.Jeep.Transform.Position, new Vector3(10, 1, 50)) < 0.05f, $"jeep at {rig.Jeep.Transform.Position}");
        // With the 2 frames above this makes 60, about one second of play, so the timer should
        // have gone from 40 to roughly 39.
        Frames(58);
        Assert.InRange(rig.Gm.timer.time, 38.9f, 39.1f);
    }

    [Fact]
    public void Running_out_of_time_fails_the_run_and_the_fail_button_offers_the_same_level_again()
    {
        var rig = new FreeRoamRig();
        var cps = AddRoute(rig, 0);
        rig.TimeTrial.AcceptBtnClick();
        // Imitates a run with one checkpoint passed by setting the state directly: the object
        // hidden and both counters at 1. The reset further down has to undo all three.
        cps[0].SetActive(false);
        rig.Gm.currentCheckPoint = 1;
        rig.Triggers.checkPointCount = 1;
        // Leaves so little time that it runs out within the ten frames below.
        rig.Gm.timer!.time = 0.05f;
        Frames(10);
        Assert.True(rig.Hub.timeTrailLevelFail_UI!.ActiveSelf);
        Assert.False(rig.Car.canControl);
        Assert.False(rig.Gm.timer.isTimeStart);

        // The fail button's handler clears the route and both counters, shows the checkpoints
        // again and gives control back. The saved count stays 0, so the same level is offered.
        rig.Hub.TimeTrailLevelFail();
        Assert.Empty(rig.Gm.cp);
        Assert.Equal(0, rig.Gm.currentCheckPoint);
        Assert.Equal(0, rig.Triggers.checkPointCount);
        Assert.True(cps[0].ActiveSelf, "hidden checkpoints come back");
        Assert.Equal(0, FreeRoamRig.Store.GetInt(ProgressKeys.TimeTrail));
        Assert.True(rig.Car.canControl);
        Assert.Equal("Lv.1", rig.TimeTrial.lvlText!.Value);
    }

    [Fact]
    public void The_finish_counts_only_after_every_checkpoint()
    {
        var rig = new FreeRoamRig();
        AddRoute(rig, 0);
        var finishObj = rig.TimeTrial.timeTrailFinishPoint[0]!;
        var zone = finishObj.AddComponent<BoxCollider>();
        zone.Size = new Vector3(8, 4, 8);
        zone.IsTrigger = true;
        var finish = finishObj.AddComponent<TimeTrailFinishLevel>();
        finishObj.Transform.Position = new Vector3(0, 1, 200);
        rig.TimeTrial.AcceptBtnClick();

        // Sets the passed count directly instead of driving the route; 2 of 3 must not finish the
        // run, even after a full second in the zone.
        rig.Triggers.checkPointCount = 2;
        rig.Car.Teleport(finishObj.Transform.Position, Quaternion.Identity);
        Seconds(1f);
        Assert.False(rig.Hub.timeTrailLevelComp_UI!.ActiveSelf, "one checkpoint missing");
        Assert.True(rig.Gm.timer!.isTimeStart);

        // Takes the car out of the finish zone so that the second arrival is a new entry.
        rig.Car.Teleport(Vector3.Zero, Quaternion.Identity);
        Frames(3);
        // Three is enough although the route list has four entries, since the finish itself is not
        // counted as a checkpoint.
        rig.Triggers.checkPointCount = 3;
        rig.Car.Teleport(finishObj.Transform.Position, Quaternion.Identity);
        Seconds(1f);
        Assert.True(rig.Hub.timeTrailLevelComp_UI!.ActiveSelf);
        Assert.False(rig.Gm.timer.isTimeStart);
        Assert.False(rig.Car.canControl);
    }
}
