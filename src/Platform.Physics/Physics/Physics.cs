using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// World queries and settings. All positions and directions are world space; distances in
/// metres. Queries see the world as of the last physics step (pending changes are applied first).
/// Triggers are skipped unless asked for.
/// </summary>
public static class Physics
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    static readonly uint[] _ignore = new uint[32];

    /// <summary>Gravity in m/s², world space. Default (0, -9.81, 0).</summary>
    public static Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    static Physics() => Hosting.Engine.OnReset(Reset);

    static void Reset()
    {
        Gravity = new Vector3(0, -9.81f, 0);
        Array.Clear(_ignore);
    }

    /// <summary>Makes colliders on layers <paramref name="a"/> and <paramref name="b"/> pass through each other (and not trigger each other), or collide again.</summary>
    public static void IgnoreLayerCollision(int a, int b, bool ignore = true)
    {
        if ((uint)a > 31 || (uint)b > 31) throw new ArgumentOutOfRangeException(nameof(a), "Layers are 0 to 31.");
        if (ignore) { _ignore[a] |= 1u << b; _ignore[b] |= 1u << a; }
        else { _ignore[a] &= ~(1u << b); _ignore[b] &= ~(1u << a); }
    }

    public static bool GetIgnoreLayerCollision(int a, int b) =>
        (uint)a <= 31 && (uint)b <= 31 && (_ignore[a] & (1u << b)) != 0;

    /// <summary>Layer mask with the given layers set.</summary>
    public static int LayerMask(params int[] layers)
    {
        int mask = 0;
        foreach (var l in layers) mask |= 1 << l;
        return mask;
    }

    /// <summary>The nearest hit along a ray. <paramref name="direction"/> need not be unit length.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.Raycast(origin, direction, out hit, maxDistance, layerMask, includeTriggers, null);

    /// <summary>True when anything is hit along the ray.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers) =>
        Raycast(origin, direction, out _, maxDistance, layerMask);

    /// <summary>
    /// Every hit along the ray (one per collider, nearest first) into <paramref name="results"/>;
    /// returns how many were written. Allocates nothing.
    /// </summary>
    public static int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.RaycastAll(origin, direction, results, maxDistance, layerMask, includeTriggers);

    /// <summary>Sweeps a sphere of <paramref name="radius"/> along the ray; the first thing it touches.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, includeTriggers, null);

    /// <summary>Colliders touching a sphere, each once, into <paramref name="results"/>; returns the count. Allocates nothing.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, bool includeTriggers = false) =>
        PhysicsWorld.Current.OverlapSphere(center, radius, results, layerMask, includeTriggers);

    /// <summary>Applies pending collider and body changes now (otherwise done at the next step or query).</summary>
    public static void SyncTransforms() => PhysicsWorld.Current.Sync();
}
