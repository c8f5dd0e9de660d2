using System.Numerics;
using Game.Freeplay;
using Platform.Core;
using static Content.Freeplay.FreeRoamPieces;

namespace Content.Freeplay;

/// <summary>The respawn group (`freeModeSpawnPoint`): the parent of the respawn points, the points, and the "SpawnNewPoint" volumes.</summary>
public static class RespawnBuilder
{
    public sealed record Built(SceneObject Group, SceneObject PointParent, Transform[] Starts);

    public static Built Build(Transform parent, FreeRoamPlan plan, Func<float, float, float> groundY)
    {
        var group = new SceneObject("freeModeSpawnPoint", parent);
        group.SetActive(false);
        // The parent is a candidate itself, and its points have no children of their own.
        var pointParent = Point(group.Transform, "spawnPointParent", OnGround(plan.RespawnParent, groundY, 0.5f), Quaternion.Identity);
        for (int i = 0; i < plan.RespawnPoints.Count; i++)
            Point(pointParent.Transform, "SpawnPoint" + i, OnGround(plan.RespawnPoints[i], groundY, 0.5f), Quaternion.Identity);
        for (int i = 0; i < plan.RespawnVolumes.Count; i++)
        {
            var (centre, size) = plan.RespawnVolumes[i];
            Volume(group.Transform, "SpawnNewPoint" + i, CarSpawn.VolumeTag, centre, size);
        }
        var startsRoot = new SceneObject("StartPoses", parent);
        var starts = plan.Starts.Select((s, i) => Point(startsRoot.Transform, "Start" + i, OnGround(s.Position, groundY, 1.2f), Heading(s.Heading)).Transform).ToArray();
        return new Built(group, pointParent, starts);
    }
}
