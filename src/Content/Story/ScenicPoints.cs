using System.Numerics;
using Content.Kit.Valley;
using Content.World;
using Platform.Core;
using Platform.Physics;

namespace Content.Story;

/// <summary>
/// The valley's scenic points on the story's drives: an invisible "CamTrigger" volume across the
/// road part-way along a leg, where the friend in the passenger seat turns to look at the driver.
/// They stand outside the day roots: whichever day drives past, the glance comes.
/// </summary>
public static class ScenicPoints
{
    public const string Tag = "CamTrigger", RootName = "ScenicPoints";

    /// <summary>A point <paramref name="Along"/> of the way by road from one place to the next.</summary>
    public sealed record Point(string Name, string From, string To, float Along);

    public static readonly Point[] Points =
    [
        // Rolling up to the booths, day 1: he turns as the driver gets the toll ready.
        new("TollPlaza", "A3", "A4", 0.9f),
        // The east-shore road where it runs nearest the water, on the way north on days 4, 5 and 7.
        new("LakeView", "LT2", "VS1", 0.38f),
    ];

    /// <summary>Across every lane of the road (x), a little above the roof (y), and along it (z) deeper than a fast jeep goes in one physics step.</summary>
    public static readonly Vector3 Size = new(40f, 6f, 8f);

    public static void Build(OverlayBuilder overlay, Func<float, float, float> groundY)
    {
        var roads = RoadGraph.For(ValleyScenes.OpenWorld);
        var root = overlay.Path(RootName).Transform;
        foreach (var point in Points)
        {
            var path = roads.Path(ValleyPlan.Location(point.From).Position, ValleyPlan.Location(point.To).Position);
            if (path is null || path.Count < 2)
            {
                Log.Warn($"Story: no road from {point.From} to {point.To} for the scenic point {point.Name}.");
                continue;
            }
            var at = DriveTalk.PointAlong(path, point.Along);
            var ahead = DriveTalk.PointAlong(path, point.Along + 0.02f) - at;
            float yaw = MathF.Atan2(ahead.X, ahead.Z);
            var volume = new SceneObject(point.Name, root) { Tag = Tag };
            volume.Transform.SetPositionAndRotation(at with { Y = groundY(at.X, at.Z) + 2f }, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            var box = volume.AddComponent<BoxCollider>();
            box.Size = Size;
            box.IsTrigger = true;
        }
    }
}
