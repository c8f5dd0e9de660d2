/*
 * Tests the zones that end a mission, by placing the rig's jeep in trigger boxes and letting time
 * pass. The helpers build a trigger, assemble a wood or rock bay with its two parking markers, and
 * teleport the jeep for a given stay. Results are read from the rig's hub panels, the manager's
 * completion flag and whether the car can still be controlled. Each test makes its own FreeRoamRig
 * first, since the zones report to that rig's controllers.
 */
using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;

namespace Game.Tests.Freeplay;

/// <summary>The finish zones: the wood and rock bays' dwell, the stunt's arming, fail and finish.</summary>
public sealed class FinishZoneTests : BareEngine
{
    /// <summary>
    /// The two spots lie 30 m apart and the bay is 9 m long, so a jeep at Away touches neither the
    /// bay nor its markers.
    /// </summary>
    static readonly Vector3 BayAt = new(0, 1, 60);
    static readonly Vector3 Away = new(0, 1, 30);

    /// <summary>
    /// Builds a box that reports overlaps without blocking the jeep. The tag matters to the stunt
    /// test, where a fail volume is known by it.
    /// </summary>
    static SceneObject Trigger(string name, Vector3 at, Vector3 size, string tag = "Untagged", Transform? parent = null)
    {
        var obj = new SceneObject(name, parent) { Tag = tag };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
        return obj;
    }

    /// <summary>
    /// Puts the markers 1.5 m either side of the centre, at z 61.5 and 58.5, so a 4 m long jeep
    /// standing at BayAt covers both. The two finish types are wired by a switch, each through its
    /// own front, rear and particle fields.
    /// </summary>
    static (T finish, SceneObject particle) Bay<T>() where T : Component, new()
    {
        var bay = Trigger("Bay", BayAt, new Vector3(6, 4, 9));
        var front = Trigger("Front", BayAt + new Vector3(0, 0, 1.5f), new Vector3(1.2f, 2, 1), parent: bay.Transform).AddComponent<ParkingTrigger>();
        var rear = Trigger("Rear", BayAt - new Vector3(0, 0, 1.5f), new Vector3(1.2f, 2, 1), parent: bay.Transform).AddComponent<ParkingTrigger>();
        var particle = new SceneObject("Particle", bay.Transform);
        particle.SetActive(false);
        var f = bay.AddComponent<T>();
        switch (f)
        {
            case WoodFinishLevel w: w.front = front; w.rear = rear; w.particle = particle; break;
            case RockFinishLevel r: r.front = front; r.rear = rear; r.particle = particle; break;
        }
        return (f, particle);
    }

    /// <summary>
    /// Teleporting skips the ground between, so a zone along the way is not crossed by accident.
    /// </summary>
    static void Park(FreeRoamRig rig, Vector3 at, float seconds)
    {
        rig.Car.Teleport(at, Quaternion.Identity);
        Seconds(seconds);
    }

    [Fact]
    public void The_wood_bay_needs_both_markers_and_the_trailer_and_adds_up_the_seconds_parked()
    {
        var rig = new FreeRoamRig();
        var (wood, particle) = Bay<WoodFinishLevel>();
        Park(rig, BayAt, 2f);
        Assert.True(wood.front!.isActivated && wood.rear!.isActivated);
        Assert.False(rig.Hub.woodCarryLevelComp_UI!.ActiveSelf, "no trailer hitched");

        rig.Gm.TrailerConected(true);
        Assert.True(Game.Shell.GameConstants.trailerAttached);
        // Two stays of 0.6 s make 1.2 s. The first does not complete the level and the second
        // does, so the time survives leaving the bay. The 2 s spent here without a trailer did not
        // count.
        Park(rig, BayAt, 0.6f);
        Park(rig, Away, 0.5f);
        Assert.False(wood.canpark);
        Assert.False(rig.Hub.woodCarryLevelComp_UI!.ActiveSelf);
        Park(rig, BayAt, 0.6f);
        Assert.True(rig.Hub.woodCarryLevelComp_UI!.ActiveSelf, $"complete after {wood.time:0.00} s in all");
        Assert.True(rig.Gm.isGameCompleted);
        Assert.False(rig.Car.canControl);
        Assert.True(particle.ActiveSelf);
    }

    [Fact]
    public void The_rock_bay_completes_after_a_second_inside_without_a_trailer()
    {
        var rig = new FreeRoamRig();
        var (rock, particle) = Bay<RockFinishLevel>();
        Park(rig, BayAt, 0.5f);
        Assert.False(rig.Hub.rockCarryLevelComp_UI!.ActiveSelf);
        Seconds(0.7f);
        Assert.True(rig.Hub.rockCarryLevelComp_UI!.ActiveSelf);
        Assert.True(particle.ActiveSelf);
        // Hides the panel by hand, so that a second finish during the next second would show by
        // opening it again.
        rig.Hub.rockCarryLevelComp_UI.SetActive(false);
        Seconds(1f);
        Assert.False(rig.Hub.rockCarryLevelComp_UI.ActiveSelf, "a finished run does not finish again");
    }

    [Fact]
    public void After_the_arming_line_only_a_fail_volume_fails_the_stunt_and_the_end_pad_completes_it()
    {
        var rig = new FreeRoamRig();
        Trigger("Arm", new Vector3(0, 1, 20), new Vector3(8, 4, 2)).AddComponent<StuntMissionFailCheck>();
        // Slab and ground carry the same tag and differ in being a trigger or solid, which is the
        // difference the fail check has to see.
        var slab = Trigger("FailSlab", new Vector3(40, 0.5f, 0), new Vector3(10, 1, 10), "Terrain");
        var solid = new SceneObject("Ground") { Tag = "Terrain" };
        solid.Transform.Position = new Vector3(-40, 0.5f, 0);
        solid.AddComponent<BoxCollider>().Size = new Vector3(10, 1, 10);
        Trigger("End", new Vector3(0, 1, 80), new Vector3(8, 4, 4)).AddComponent<StuntFinishLevel>();

        // The slab is touched before the arming line at z 20 has been crossed, so it must do
        // nothing yet.
        Park(rig, new Vector3(40, 1, 0), 0.2f);
        Assert.False(rig.Hub.stuntLevelFail_UI!.ActiveSelf, "not armed yet");
        Park(rig, Away, 0.1f);
        Park(rig, new Vector3(0, 1, 20), 0.1f);
        Assert.True(rig.Hub.isStuntOn);
        Park(rig, new Vector3(-40, 1, 0), 0.2f);
        Assert.False(rig.Hub.stuntLevelFail_UI.ActiveSelf, "solid ground tagged for landings is not a fail volume");
        Park(rig, new Vector3(40, 1, 0), 0.2f);
        Assert.True(rig.Hub.stuntLevelFail_UI.ActiveSelf);
        Assert.True(rig.Car.canControl, "a fall keeps control");

        // Trying again disarms the stunt and closes the fail panel. The teleport to the end pad
        // then skips the arming line, so the pad completes the level even when unarmed.
        rig.Stunt.StuntMissionTryAgain();
        Assert.False(rig.Hub.isStuntOn);
        Assert.False(rig.Hub.stuntLevelFail_UI.ActiveSelf);
        Park(rig, new Vector3(0, 1, 80), 0.2f);
        Assert.True(rig.Hub.stuntLevelComp_UI!.ActiveSelf);
        Assert.False(rig.Car.canControl);
    }

    [Fact]
    public void A_challenge_bay_completes_the_level_after_a_second_across_both_markers()
    {
        var rig = new FreeRoamRig();
        Game.Shell.GameConstants.gameMode = Game.Shell.Mode.Challange;
        rig.Gm.levels = [new SceneObject("L0"), new SceneObject("L1")];
        rig.Gm.coinsPerLevel = [100, 200];
        var front = Trigger("Front", BayAt + new Vector3(0, 0, 1.5f), new Vector3(1.2f, 2, 1)).AddComponent<ParkingTrigger>();
        var rear = Trigger("Rear", BayAt - new Vector3(0, 0, 1.5f), new Vector3(1.2f, 2, 1)).AddComponent<ParkingTrigger>();
        var manager = new SceneObject("Parking").AddComponent<ParkingManager>();
        manager.Front = front;
        manager.Rear = rear;
        // Makes the level ask for a trailer, so the 1.5 s already spent across both markers must
        // not count. After hitching, 0.5 s is too short and 1.1 s is enough.
        rig.Gm.trailer = true;
        Park(rig, BayAt, 1.5f);
        Assert.False(rig.Gm.isGameCompleted, "the trailer is not hitched");
        rig.Gm.TrailerConected(true);
        Seconds(0.5f);
        Assert.False(rig.Gm.isGameCompleted);
        Seconds(0.6f);
        Assert.True(rig.Gm.isGameCompleted);
        // Level 0 pays coinsPerLevel[0], which is 100, and the current level moves from 0 to 1.
        Assert.Equal(100, rig.Gm.totalReward);
        Assert.Equal(1, Game.Shell.GameConstants.currentLevel);
    }
}
