/*
 * Builds the free-roam missions from four tables, one hidden level object per row, so adding a row
 * adds a numbered level. Build walks the tables in turn and hands each row's points to Pose for
 * the start and to Zone for the trigger boxes. Both take the final height from the terrain, so the
 * Y written in a table does not decide where an object stands. The levels hang under the overlay's
 * "freeModeLevels" object, and a second Build on the same overlay would add a second set beside
 * the first.
 */
using System.Numerics;
using Content.Kit.Valley;
using Platform.Core;
using Platform.Physics;

namespace Content.World;

/// <summary>
/// The free-roam mission levels under "freeModeLevels", all hidden until accepted: five each of
/// the time trial (child 0 start, child 1 the checkpoint holder, child 2 the finish), wood and
/// rock carrying (child 0 start, child 1 the finish zone) and the stunt park (child 0 start,
/// child 1 the finish pad). Time-trial checkpoints are spread along the road route to the finish.
/// </summary>
public static class GamePlayLevels
{
    static Vector3 V(float x, float y, float z) => new(x, y, z);
    static Vector3 At(string id) => ValleyPlan.At(id);

    /// <summary>Time trials: start, heading, checkpoints, finish.</summary>
    public static readonly (Vector3 Start, float Heading, int Checkpoints, Vector3 Finish)[] TimeTrials =
    [
        (V(-1420, 8, -1500), 90, 6, V(-1180, 8, -1400)),
        (At("A3"), 95, 8, At("A7a")),
        (V(700, 4, 200), 270, 7, V(-300, 3, 140)),
        (At("VS1"), 0, 8, At("SUM")),
        (At("CP1"), 270, 10, At("LC")),
    ];

    /// <summary>
    /// Row order gives the level number: "WoodCarry 1", 2 and 4 end at SM, 3 and 5 at TY. Build
    /// gives these starts heading 0.
    /// </summary>
    public static readonly (Vector3 From, Vector3 To)[] WoodLevels =
    [
        (V(-1460, 14, 460), At("SM")), (At("WC2"), At("SM")), (At("LC"), At("TY")), (At("WC4"), At("SM")), (At("WC5"), At("TY")),
    ];

    /// <summary>
    /// Only the finishes differ; Build starts each rock level at QY with heading 200.
    /// </summary>
    public static readonly Vector3[] RockFinishes = [At("CS1"), At("CS2"), At("CS3"), At("CS4"), At("CS5")];

    /// <summary>
    /// The finish is not stored: Build puts it 300 units ahead along the heading, so changing a
    /// heading also moves the finish pad.
    /// </summary>
    public static readonly (Vector3 Start, float Heading)[] StuntStarts =
    [
        (V(1250, 8, -1550), 90), (V(1250, 8, -1650), 90), (V(1250, 8, -1750), 90), (V(1250, 8, -1850), 90), (V(1850, 8, -1950), 270),
    ];

    static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    static SceneObject Pose(Transform parent, string name, Vector3 at, float heading, ValleyTerrain t)
    {
        var obj = new SceneObject(name, parent);
        // The incoming Y is replaced by ground height plus 0.5, which keeps the start just above
        // the terrain at that X and Z.
        obj.Transform.SetPositionAndRotation(at with { Y = t.HeightAt(at.X, at.Z) + 0.5f }, Yaw(heading));
        return obj;
    }

    static void Zone(Transform parent, string name, Vector3 at, Vector3 size, ValleyTerrain t, string tag = "Untagged")
    {
        var obj = new SceneObject(name, parent) { Tag = tag };
        // Raising the centre by half the height rests the box on the ground: a 5-high zone is
        // centred 2.5 above it.
        obj.Transform.Position = at with { Y = t.HeightAt(at.X, at.Z) + size.Y * 0.5f };
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = true;
    }

    public static void Build(OverlayBuilder overlay, ValleyTerrain t)
    {
        var graph = RoadGraph.For(ValleyScenes.GamePlay);
        var levels = overlay.Path("freeModeLevels");
        for (int i = 0; i < TimeTrials.Length; i++)
        {
            var (start, heading, checkpoints, finish) = TimeTrials[i];
            var level = new SceneObject($"TimeTrail {i + 1}", levels.Transform);
            Pose(level.Transform, "Start", start, heading, t);
            var holder = new SceneObject("GetCheckPoints", level.Transform);
            // Without a road route the checkpoints fall on the straight line from start to finish.
            var route = graph.Path(start, finish) ?? [start, finish];
            var along = RoadGeometry.Resample(route.ToArray(), 4f);
            for (int c = 1; c <= checkpoints; c++)
            {
                // Dividing by checkpoints + 1 keeps them off the finish. With 6 checkpoints and
                // 101 points, the first takes index 14 (1/7 of 100, cut down) and the last 85,
                // never 100.
                var p = along[(int)(c / (checkpoints + 1f) * (along.Count - 1))];
                Zone(holder.Transform, $"CheckPoint {c}", p, new Vector3(14, 5, 14), t, "CheckPoint");
            }
            Zone(level.Transform, "timeTrailFinishPoint", finish, new Vector3(14, 5, 14), t);
            level.SetActive(false);
        }
        for (int i = 0; i < WoodLevels.Length; i++)
        {
            var level = new SceneObject($"WoodCarry {i + 1}", levels.Transform);
            Pose(level.Transform, "Start", WoodLevels[i].From, 0, t);
            Zone(level.Transform, "WoodFinishLevel", WoodLevels[i].To, new Vector3(12, 5, 12), t);
            level.SetActive(false);
        }
        for (int i = 0; i < RockFinishes.Length; i++)
        {
            var level = new SceneObject($"RockCarry {i + 1}", levels.Transform);
            Pose(level.Transform, "Start", At("QY"), 200, t);
            Zone(level.Transform, "RockFinishLevel", RockFinishes[i], new Vector3(12, 5, 12), t);
            level.SetActive(false);
        }
        for (int i = 0; i < StuntStarts.Length; i++)
        {
            var level = new SceneObject($"Stunt {i + 1}", levels.Transform);
            var (start, heading) = StuntStarts[i];
            Pose(level.Transform, "Start", start, heading, t);
            // Heading 90 turns +Z into +X, so x 1250 gives a finish at x 1550; heading 270 from x
            // 1850 also ends at x 1550.
            var end = start + Vector3.Transform(new Vector3(0, 0, 300), Yaw(heading));
            Zone(level.Transform, "StuntFinishLevel", end, new Vector3(12, 5, 12), t);
            level.SetActive(false);
        }
    }
}
