using Content.Autoplay;
using Content.Kit.Valley;
using Game.Autopilot;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;

namespace Game.Tests.Autoplay;

/// <summary>
/// The autopilot plays free roam's side missions in the valley through the real physics and
/// triggers: from a fresh launch into "GamePlay" it drives into the marker, accepts, plays the
/// level from what the game shows and collects on the complete panel.
/// </summary>
public sealed class FreeRoamAutoplayTests(Xunit.Abstractions.ITestOutputHelper output) : GameTestBase
{
    GameManager Gm => GameManager.instance ?? throw new Xunit.Sdk.XunitException("no free-roam controller");
    FreeModeScript Hub => FreeModeScript.instance ?? throw new Xunit.Sdk.XunitException("no free-roam hub");

    /// <summary>
    /// A fresh launch into free roam, with <paramref name="done"/> levels of the mission behind the
    /// player, the jeep moved to the start nearest the mission's marker: free roam picks its start
    /// at random, and each run of a test should drive the same way.
    /// </summary>
    void LaunchFreeRoam(string mission, string? countKey = null, int done = 0)
    {
        Boot("GamePlay");
        if (countKey is not null) Store.SetInt(countKey, done);
        ReachScene("GamePlay", 3000);
        Step("free roam is up", () => GameManager.instance?.player is not null && FreeModeScript.instance?.freeModePoint?.ActiveInHierarchy == true, 600);
        Host.FrameTime = Clock.PhysicsStep;
        MissionMarker marker = mission switch
        {
            "timetrial" => Hub.timeTrailMissionScript!,
            "wood" => Hub.woodCarryMissionScript!,
            "rock" => Hub.rocksCarryMissionScript!,
            _ => Hub.stuntMissionScript!,
        };
        var start = Hub.freeModePlayerSpawnPositions.MinBy(t => System.Numerics.Vector3.Distance(t.Position, marker.Transform.Position))!;
        Gm.PlaceJeep(start.Position, start.Rotation);
        Host.RunUntil(() => false, 30);
        _start = Gm.Jeep!.Transform.Position;
    }

    /// <summary>Where the jeep set off from.</summary>
    System.Numerics.Vector3 _start;

    /// <summary>Runs the steps to their end; fails with where the autopilot got stuck or what the game's fail panel said.</summary>
    Autoplayer Play(List<AutopilotStep> steps, string mission)
    {
        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = ValleyRoutes.For(ValleyScenes.GamePlay);
        pilot.resetButton = "ResetButton";
        pilot.vehicleSource = () => GameManager.instance?.player;
        var lines = new List<string>();
        pilot.progress = lines.Add;
        pilot.steps = steps;
        var m = FreeRoamPlans.Named(mission)!;
        Host.RunUntil(() => pilot.Finished || pilot.Failed || m.Lost() is not null, 60 * 60 * 40);
        output.WriteLine(string.Join("\n", lines));
        foreach (var d in pilot.Drives) output.WriteLine(d.ToString());
        output.WriteLine($"ended at {Clock.Time:0} s of game time, from the start at {_start}");
        foreach (var l in Log.Recent.Where(l => l.Contains("no progress"))) output.WriteLine(l);
        Assert.True(pilot.Finished, (m.Lost() ?? pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
        return pilot;
    }

    /// <summary>A mission's five levels.</summary>
    public static TheoryData<int> Levels => new(1, 2, 3, 4, 5);

    public static TheoryData<string, string, int> Missions => new()
    {
        { "timetrial", ProgressKeys.TimeTrail, 1000 },
        { "wood", ProgressKeys.WoodCarry, 3000 },
        { "rock", ProgressKeys.RocksCarry, 2000 },
        { "stunt", ProgressKeys.Stunt, 3000 },
    };

    [Theory]
    [MemberData(nameof(Missions))]
    public void Level_one_of_each_mission_is_accepted_completed_and_paid(string mission, string countKey, int reward)
    {
        LaunchFreeRoam(mission);
        var steps = FreeRoamPlans.For(mission)!;
        var coins = NoteCoinsBeforeCollecting(steps, () => Store.GetInt(ProgressKeys.Coins));
        // The "drive into a marker" hint goes while the level is played and comes back after it.
        var hint = Hub.freeMode_UI!.Transform.FindChild("MissionHint")!.Object;
        bool hintDuringLevel = false;
        steps.Insert(steps.Count - 1, AutopilotStep.WaitUntil("look at the hint", () => { hintDuringLevel = hint.ActiveSelf; return true; }));
        Play(steps, mission);
        Host.RunUntil(() => false, 5);
        Assert.False(hintDuringLevel, "the marker hint showed during the level");
        Assert.True(hint.ActiveSelf, "the marker hint did not come back");
        Assert.Equal(coins() + reward, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(countKey));
        Assert.True(Gm.player!.canControl, "control is given back");
        output.WriteLine($"{mission}: paid at {Clock.Time:0} s of game time");
        AssertNoErrors();
    }

    /// <summary>Inserts a step before the complete panel's button that notes the coins, so the coin boxes met on the way do not count as pay.</summary>
    static Func<int> NoteCoinsBeforeCollecting(List<AutopilotStep> steps, Func<int> coins)
    {
        int noted = -1;
        steps.Insert(steps.Count - 1, AutopilotStep.WaitUntil("note the coins", () => { noted = coins(); return true; }));
        return () => noted;
    }

    [Fact]
    public void The_map_shows_the_missions_the_boat_and_the_glider_and_a_carrying_levels_bay_while_it_runs()
    {
        LaunchFreeRoam("wood");
        Host.RunUntil(() => false, 3);
        // A marker's pin sits on its "MinimapItem": it is named after the marker.
        string[] Shown() => [.. SceneObject.FindAll<Platform.UI.Map.MapPin>().Where(p => p.ShownOn is not null).Select(p => p.Object.Name == "MinimapItem" ? p.Transform.Parent!.Object.Name : p.Object.Name).OrderBy(n => n)];
        Assert.Equal(["BoatPoint", "OfferVolume", "RockCarryMission", "StuntMission", "TimeTrailMission", "WoodCarryMission"], Shown());
        Play([.. FreeRoamPlans.Wood().Take(4)], "wood");
        Assert.Contains("Bay", Shown());
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Time_trial_levels_are_beaten_with_time_to_spare(int level)
    {
        LaunchFreeRoam("timetrial", ProgressKeys.TimeTrail, level - 1);
        var steps = FreeRoamPlans.TimeTrial(level);
        float limit = 0f, left = 0f;
        int checkpoints = 0;
        // The limit as the countdown starts, and what is left as the finish stops it.
        steps.Insert(steps.FindIndex(s => s.Name == "the route arrow shows") + 1,
            AutopilotStep.WaitUntil("note the limit", () => { limit = Gm.timer!.time; checkpoints = Gm.cp.Count - 1; return true; }));
        var coins = NoteCoinsBeforeCollecting(steps, () => { left = Gm.timer!.time; return Store.GetInt(ProgressKeys.Coins); });
        Play(steps, "timetrial");
        output.WriteLine($"time trial level {level}: limit {limit:0} s + 5 s for each of {checkpoints} checkpoints; beaten with {left:0.0} s left");
        Assert.Equal(level, Store.GetInt(ProgressKeys.TimeTrail));
        Assert.Equal(coins() + TimeTrailMissionScript.CompletionReward, Store.GetInt(ProgressKeys.Coins));
        // A good driver beats the clock with room: a tenth of the limit at least.
        Assert.True(left > 0.1f * limit, $"level {level} beaten with only {left:0.0} s left of {limit:0} s");
        AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Stunt_levels_are_driven_over_their_course_without_touching_the_ground(int level)
    {
        LaunchFreeRoam("stunt", ProgressKeys.Stunt, level - 1);
        var steps = FreeRoamPlans.Stunt(level);
        var coins = NoteCoinsBeforeCollecting(steps, () => Store.GetInt(ProgressKeys.Coins));
        Play(steps, "stunt");
        Assert.Equal(level, Store.GetInt(ProgressKeys.Stunt));
        Assert.Equal(coins() + StuntMissionScript.CompletionReward, Store.GetInt(ProgressKeys.Coins));
        AssertNoErrors();
    }

    [Fact]
    public void The_command_lines_mission_is_played_from_the_title_through_its_free_roam_button_and_ends_paid()
    {
        AutoplaySession.Mission = "stunt";
        try
        {
            Boot();
            Assert.True(Host.RunUntil(() => Platform.Hosting.Engine.QuitRequested, 60 * 60 * 30), "the runner never finished");
            Assert.Equal(0, AutoplaySession.ExitCode);
            Assert.Equal(1, Store.GetInt(ProgressKeys.Stunt));
            Assert.Contains(Log.Recent, l => l.Contains("the stunt mission's level 1 was played and paid"));
            AssertNoErrors();
        }
        finally
        {
            AutoplaySession.Mission = null;
            AutoplaySession.ExitCode = 1;
        }
    }
}
