/*
 * Stretches cuts the forward lanes of the free-roam roads into pieces, and the test gives each
 * piece its own jeep, waypoints and Run record. The ground must be built and the player's jeep
 * switched off before the drivers are set down. One shared loop then steps the host and moves runs
 * into the done set when they finish or fall; those left when the steps run out count as stuck.
 */
using System.Numerics;
using Content.Kit.Valley;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;

namespace Game.Tests.World;

/// <summary>
/// Every road of the valley is drivable: a jeep on the waypoint follower drives each road (cut
/// into stretches of about 500 m, all driven at once, headless) from its start to its end without
/// getting stuck or falling through the ground.
/// </summary>
public class RoadDriveTests : GameTestBase
{
    /// <summary>
    /// Layer of the test's drivers. It is set not to collide with itself, so jeeps whose stretches
    /// meet or cross pass through each other.
    /// </summary>
    const int DriverLayer = 29;
    const float StretchLength = 500f;

    /// <summary>
    /// Waypoints is the length of the whole route, against which the driver's WaypointsPassed is
    /// judged.
    /// </summary>
    sealed record Run(string Name, WaypointFollower Driver, int Waypoints, List<SceneObject> Marks);

    static IEnumerable<(string Name, Vector3[] Points)> Stretches()
    {
        foreach (var road in ValleyPlan.RoadsIn(ValleyScenes.GamePlay))
        {
            var lane = RoadGeometry.Resample(road.Lane(forward: true), 8f);
            // With points 8 m apart, 500 / 8 = 62.5 is cut to 62 steps, about 496 m.
            int per = (int)(StretchLength / 8f);
            // Each stretch starts on the last point of the one before (0 to 62, 62 to 124), so no
            // gap is left between them.
            for (int start = 0, n = 0; start < lane.Count - 1; start += per, n++)
            {
                int end = Math.Min(lane.Count - 1, start + per);
                // Drops a tail of fewer than 3 steps: a lane of 65 points leaves 62 to 64, only 2
                // steps. What remains has at least 4 points, enough for the start heading below.
                if (end - start < 3) continue;
                yield return ($"{road.Id} #{n}", lane.GetRange(start, end - start + 1).ToArray());
            }
        }
    }

    [Fact]
    public void A_jeep_on_the_waypoint_follower_drives_every_road_to_its_end()
    {
        Boot("GamePlay");
        ReachScene("GamePlay", 3000);
        // One frame advances one physics step, so the loop's step count measures simulated time.
        Host.FrameTime = Clock.PhysicsStep;
        var terrain = ValleyTerrain.Shared;
        var ground = Host.FindFirst<TerrainColliderChunks>()!;
        // The drivers start all over the map, so the ground is built everywhere before they are
        // placed.
        ground.BuildAll();
        // The free-roam player's jeep stays out of the way.
        Host.FindFirst<VehicleController>()!.Object.SetActive(false);
        Physics.IgnoreLayerCollision(DriverLayer, DriverLayer);

        var template = Content.Vehicles.JeepRoster.JeepProperties.jeep[0];
        var runs = new List<Run>();
        foreach (var (name, points) in Stretches())
        {
            var holder = new SceneObject($"Route {name}");
            var marks = new List<SceneObject>();
            var waypoints = new List<Transform>();
            foreach (var p in points)
            {
                var wp = new SceneObject("Waypoint", holder.Transform);
                wp.Transform.Position = p with { Y = terrain.HeightAt(p.X, p.Z) };
                waypoints.Add(wp.Transform);
            }
            var jeep = SceneObject.Instantiate(template);
            jeep.Name = $"Driver {name}";
            SetLayer(jeep, DriverLayer);
            jeep.SetActive(true);
            var vc = jeep.GetComponent<VehicleController>()!;
            var heading = Vector3.Normalize(points[1] - points[0]);
            // Starts 0.6 m above the ground, to settle on its wheels, and level, since the
            // heading's Y is cleared.
            vc.Teleport(waypoints[0].Position + new Vector3(0, 0.6f, 0), Euler.LookRotation(heading with { Y = 0 }, Vector3.UnitY));
            vc.canControl = true;
            vc.wheelTypeChoise = WheelType.AWD;
            var driver = jeep.AddComponent<WaypointFollower>();
            driver.waypoints = waypoints;
            // The jeep already stands at waypoint 0, so it aims for the next.
            driver.WaypointIndex = 1;
            driver.targetSpeed = 45f;
            driver.avoidObstacles = false;
            // Aim close ahead, as a careful driver does on the hill road's hairpins.
            driver.lookAheadTime = 0f;
            runs.Add(new Run(name, driver, waypoints.Count, marks));
        }

        var failures = new List<string>();
        var done = new HashSet<Run>();
        // 3000 steps, shared by the runs because they drive at the same time.
        const int MaxSteps = 60 * 50;
        for (int step = 0; step < MaxSteps && done.Count < runs.Count; step++)
        {
            Host.Step();
            foreach (var run in runs)
            {
                if (done.Contains(run)) continue;
                var p = run.Driver.Transform.Position;
                // The 2 m margin keeps normal suspension travel and small height differences from
                // counting as a fall.
                if (p.Y < terrain.HeightAt(p.X, p.Z) - 2f)
                {
                    failures.Add($"{run.Name}: fell through the ground at {p}");
                    done.Add(run);
                }
                else if (run.Driver.WaypointsPassed >= run.Waypoints - 2)
                {
                    // Two waypoints short of the count is enough: 61 of 63. The driver stops so
                    // that it does not run on past its stretch.
                    run.Driver.driving = false;
                    done.Add(run);
                }
            }
        }
        foreach (var run in runs)
            if (!done.Contains(run))
                failures.Add($"{run.Name}: stuck at waypoint {run.Driver.WaypointsPassed + 1} of {run.Waypoints}, at {run.Driver.Transform.Position}");
        Assert.True(failures.Count == 0, $"{failures.Count} of {runs.Count} stretches failed:\n" + string.Join("\n", failures));
    }

    /// <summary>
    /// The layer belongs to each object separately, so the whole hierarchy is walked to reach
    /// colliders on children.
    /// </summary>
    static void SetLayer(SceneObject o, int layer)
    {
        o.Layer = layer;
        for (int i = 0; i < o.Transform.ChildCount; i++) SetLayer(o.Transform.GetChild(i).Object, layer);
    }
}
