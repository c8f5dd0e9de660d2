using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>Puts the jeep back at the nearest respawn point, half a second after it reaches a respawn volume.</summary>
public sealed class CarSpawn : Component
{
    public const string VolumeTag = "SpawnNewPoint";
    public const float Delay = 0.5f;

    public SceneObject? spawnPointsParent;
    public Transform[] spawnPoints = [];
    public Transform? closestSpawnPoint;

    /// <summary>The nearest point to <paramref name="from"/>; on equal distances the earlier one.</summary>
    public static Transform? Nearest(Transform[] points, Vector3 from)
    {
        Transform? best = null;
        float bestD = float.PositiveInfinity;
        foreach (var p in points)
        {
            if (p is null) continue;
            float d = Vector3.DistanceSquared(from, p.Position);
            if (d < bestD) { bestD = d; best = p; }
        }
        return best;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag(VolumeTag)) return;
        // The point is chosen now, where the jeep went off, not where it has fallen to by then.
        closestSpawnPoint = Nearest(spawnPoints, Transform.Position);
        StartSequence(PutBack(closestSpawnPoint));
    }

    IEnumerator<Wait?> PutBack(Transform? point)
    {
        yield return Wait.Seconds(Delay);
        if (point is null) yield break;
        var body = GetComponent<Rigidbody>();
        if (body is not null) body.Position = point.Position;
        Transform.Position = point.Position;
    }
}
