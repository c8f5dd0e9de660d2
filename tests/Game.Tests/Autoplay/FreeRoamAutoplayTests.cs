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

    /// <summary>A fresh launch into free roam, with <paramref name="done"/> levels of the mission behind the player.</summary>
    void LaunchFreeRoam(string? countKey = null, int done = 0)
    {
        Boot("GamePlay");
        if (countKey is not null) Store.SetInt(countKey, done);
        ReachScene("GamePlay", 3000);
        Step("free roam is up", () => GameManager.instance?.player is not null && FreeModeScript.instance?.freeModePoint?.ActiveInHierarchy == true, 600);
        Host.FrameTime = Clock.PhysicsStep;
    }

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
        if (!pilot.Finished && Gm.Jeep is { } j)
        {
            var at = j.Transform.Position;
            output.WriteLine($"car {at} fwd {j.Transform.Forward}");
            foreach (var c in SceneObject.FindAll<Collider>())
                if (!c.IsTrigger && System.Numerics.Vector3.Distance(c.Transform.Position, at) < 14f) output.WriteLine($"near: {c.Object.Path} {c.GetType().Name} at {c.Transform.Position}");
            foreach (var l in Log.Recent.TakeLast(30)) output.WriteLine("log " + l);
        }
        Assert.True(pilot.Finished, (m.Lost() ?? pilot.FailureLine ?? "not finished") + "\n" + string.Join("\n", lines.TakeLast(12)));
        return pilot;
    }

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
        LaunchFreeRoam();
        int coins = -1;
        var steps = FreeRoamPlans.For(mission)!;
        // What the coin boxes on the way paid is counted up to the complete panel's button.
        steps.Insert(steps.Count - 1, AutopilotStep.WaitUntil("note the coins", () => { coins = Store.GetInt(ProgressKeys.Coins); return true; }));
        Play(steps, mission);
        Assert.Equal(coins + reward, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(1, Store.GetInt(countKey));
        Assert.True(Gm.player!.canControl, "control is given back");
        output.WriteLine($"{mission}: paid at {Clock.Time:0} s of game time");
        AssertNoErrors();
    }
}

public sealed class FreeRoamAutoplayProbe(Xunit.Abstractions.ITestOutputHelper output) : GameTestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void Probe(int start)
    {
        Boot("GamePlay");
        ReachScene("GamePlay", 3000);
        Step("free roam is up", () => GameManager.instance?.player is not null && FreeModeScript.instance?.freeModePoint?.ActiveInHierarchy == true, 600);
        Host.FrameTime = Clock.PhysicsStep;
        var hub = FreeModeScript.instance!;
        var gm = GameManager.instance!;
        MissionMarker[] markers = [hub.timeTrailMissionScript!, hub.woodCarryMissionScript!, hub.rocksCarryMissionScript!, hub.stuntMissionScript!];
        var fails = new List<string>();
        foreach (var mk in markers)
        {
            var pose = hub.freeModePlayerSpawnPositions[start];
            gm.PlaceJeep(pose.Position, pose.Rotation);
            Host.Step(30);
            var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
            pilot.roads = ValleyRoutes.For(ValleyScenes.GamePlay);
            pilot.resetButton = "ResetButton";
            pilot.vehicleSource = () => GameManager.instance?.player;
            var m = mk;
            pilot.steps = [AutopilotStep.DriveTo("to " + m.Object.Name, () => m.Transform.Position, tolerance: 3f, timeoutSeconds: 900f)];
            Log.Clear();
            Host.RunUntil(() => pilot.Finished || pilot.Failed, 60 * 60 * 20);
            var line = $"start {start} -> {m.Object.Name}: {(pilot.Finished ? "ok" : pilot.FailureLine)} t={pilot.Drives.LastOrDefault()}";
            output.WriteLine(line);
            if (!pilot.Finished)
            {
                fails.Add(line);
                var at = gm.Jeep!.Transform.Position;
                foreach (var c in SceneObject.FindAll<Collider>())
                    if (!c.IsTrigger && System.Numerics.Vector3.Distance(c.Transform.Position, at) < 14f) output.WriteLine($"  near: {c.Object.Path} {c.GetType().Name} at {c.Transform.Position}");
                foreach (var l in Log.Recent.TakeLast(12)) output.WriteLine("  log " + l);
            }
            pilot.Halt();
            SceneObject.Destroy(pilot.Object);
            Host.Step(2);
        }
        Assert.Empty(fails);
    }
}

public sealed class FreeRoamRouteProbe(Xunit.Abstractions.ITestOutputHelper output)
{
    [Fact]
    public void Plaza()
    {
        var g = ValleyRoutes.For(ValleyScenes.GamePlay);
        var p = g.FindRoute(new System.Numerics.Vector3(-100, 9, -1400), new System.Numerics.Vector3(-500, 9, -1420), new System.Numerics.Vector3(-1, 0, 0))!;
        foreach (var pt in p.Points) if (pt.X < -200 && pt.X > -320) output.WriteLine(pt.ToString());
        p = g.FindRoute(new System.Numerics.Vector3(-500, 9, -1420), new System.Numerics.Vector3(-100, 9, -1400), new System.Numerics.Vector3(1, 0, 0))!;
        foreach (var pt in p.Points) if (pt.X < -200 && pt.X > -320) output.WriteLine("east " + pt.ToString());
    }
}
