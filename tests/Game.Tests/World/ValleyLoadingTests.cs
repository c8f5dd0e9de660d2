/*
 * Runs the game headless to check two things about the valley: the asynchronous load of the story
 * scene, sampled as it proceeds, and the ground blocks built around the jeep in free roam. Each
 * test boots a scene and waits for it before acting.
 */
using System.Numerics;
using Content.Kit.Valley;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Scenes;

namespace Game.Tests.World;

/// <summary>The valley loads over many frames with honest progress, and its ground follows a jeep wherever it goes.</summary>
public class ValleyLoadingTests : GameTestBase
{
    [Fact]
    public void The_story_valley_builds_over_many_frames_and_its_progress_only_grows()
    {
        Boot("MM");
        ReachScene("MM");
        var load = Scenes.LoadAsync("OpenWorld");
        var seen = new List<float>();
        // The callback is polled until it returns true, and it records progress before reading
        // IsDone, so the final value is in the list too.
        Step("load the valley", () =>
        {
            seen.Add(load.Progress);
            return load.IsDone;
        }, 5000);
        Assert.Equal("OpenWorld", ActiveSceneName);
        var distinct = seen.Distinct().Count();
        // A load done in one go would show only a value or two; equal neighbours are allowed
        // below.
        Assert.True(distinct >= 8, $"the load moved its progress only {distinct} times");
        for (int i = 1; i < seen.Count; i++) Assert.True(seen[i] >= seen[i - 1], $"progress went back from {seen[i - 1]} to {seen[i]}");
        AssertNoErrors();
    }

    [Fact]
    public void The_ground_is_built_under_a_jeep_moved_across_the_map_before_it_can_fall()
    {
        Boot("GamePlay");
        ReachScene("GamePlay", 3000);
        var jeep = Host.FindFirst<VehicleController>()!;
        var ground = Host.FindFirst<TerrainColliderChunks>()!;
        int before = ground.BuiltCount;
        // From the start town to the quarry, 3.5 km away: nothing was built there.
        var quarry = ValleyPlan.At("QY");
        var at = quarry with { Y = ValleyTerrain.Shared.HeightAt(quarry.X, quarry.Z) + 0.8f };
        jeep.Teleport(at, jeep.Transform.Rotation);
        // Four seconds is long enough to tell: in free fall the jeep would drop some 78 m, far
        // past the half metre allowed.
        Host.StepSeconds(4);
        var p = jeep.Transform.Position;
        float floor = ValleyTerrain.Shared.HeightAt(p.X, p.Z);
        Assert.True(p.Y > floor - 0.5f, $"the jeep fell to {p.Y:F1} m, the ground is at {floor:F1} m");
        // The ray starts 20 m up and about 5 m to the side, so it meets the ground and not the
        // jeep, and ends 20 m below the jeep's height.
        Assert.True(Physics.Raycast(p + new Vector3(5.03f, 20f, 0.02f), -Vector3.UnitY, out var hit, 40f) && hit.Collider.Object.Tag == "Terrain",
            "no tagged ground beside the jeep");
        // Far blocks were let go: the count stays bounded.
        Assert.True(ground.BuiltCount < 60, $"{ground.BuiltCount} ground blocks are kept (built {before} at the start)");
    }
}
