using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// A computer car in traffic, on top of a <see cref="WaypointFollower"/>: it keeps to a lane (a
/// polyline of world points shifted sideways by <see cref="laneOffset"/>), stops for what is in
/// the lane ahead (the player, another car) with a sphere swept ahead, and stops at a point it is
/// told to (a toll booth) until it is told to go. At the end of an open lane it starts again at
/// its beginning once that is clear.
/// </summary>
public sealed class TrafficDriver : Component
{
    /// <summary>Cruising speed, km/h.</summary>
    public float cruiseSpeed = 50f;

    /// <summary>Gap kept to what is ahead once stopped, metres (from the front of the car).</summary>
    public float standoff = 3.5f;

    /// <summary>How far ahead it looks for obstacles, metres (grows with speed).</summary>
    public float lookAhead = 20f;

    /// <summary>At the end of an open lane, start again at its beginning.</summary>
    public bool restartAtEnd = true;

    /// <summary>Metres from the car's origin to its front.</summary>
    public float frontDistance = 2.2f;

    /// <summary>The lane as given (before the sideways shift).</summary>
    public IReadOnlyList<Vector3> Lane => _lane;

    /// <summary>Sideways shift of the lane to the right of its direction, metres.</summary>
    public float LaneOffset => _offset;

    /// <summary>Distance to the nearest obstacle ahead of the front, metres (infinity when clear).</summary>
    public float GapAhead { get; private set; } = float.PositiveInfinity;

    /// <summary>True while something in the lane ahead holds it up.</summary>
    public bool Blocked => GapAhead < standoff + 4f;

    /// <summary>True while it has a point to stop at.</summary>
    public bool HasStopPoint => _hasStop;

    [NotCloned] WaypointFollower? _follower;
    [NotCloned] Rigidbody? _body;
    [NotCloned] Vector3[] _lane = [];
    [NotCloned] float _offset;
    [NotCloned] Vector3 _stopAt;
    [NotCloned] bool _hasStop;
    [NotCloned] int _lookCountdown;
    [NotCloned] readonly Collider[] _overlaps = new Collider[8];

    /// <summary>The follower that steers the car.</summary>
    public WaypointFollower Follower => _follower ??= GetComponent<WaypointFollower>() ?? Object.AddComponent<WaypointFollower>();

    /// <summary>
    /// Drives along <paramref name="lane"/> (world points in driving order) shifted
    /// <paramref name="offset"/> metres to the right, heading for the first point past
    /// <paramref name="startDistance"/> metres along it.
    /// </summary>
    public void SetLane(IReadOnlyList<Vector3> lane, float offset = 0f, float startDistance = 0f, bool loop = false)
    {
        _lane = lane.ToArray();
        _offset = offset;
        var f = Follower;
        f.points.Clear();
        f.points.AddRange(Shifted(_lane, offset));
        f.loop = loop;
        f.avoidObstacles = false;
        // Tight to the lane: a short look ahead cuts corners less.
        f.lookAhead = 4f;
        f.lookAheadTime = 0.25f;
        f.reachRadius = 4f;
        f.targetSpeed = cruiseSpeed;
        f.ResetProgress();
        f.WaypointIndex = Math.Min(IndexAfter(_lane, startDistance), Math.Max(0, _lane.Length - 1));
    }

    /// <summary>Stops with the front of the car at <paramref name="point"/> (when it is ahead) and waits there until <see cref="Go"/>.</summary>
    public void StopAt(Vector3 point)
    {
        _stopAt = point;
        _hasStop = true;
    }

    /// <summary>Drives on after <see cref="StopAt"/>.</summary>
    public void Go() => _hasStop = false;

    protected internal override void OnPhysicsStep()
    {
        var f = Follower;
        var t = Transform;
        f.targetSpeed = cruiseSpeed;
        if (f.Finished && restartAtEnd && f.Count > 1) Restart(f);

        // Looking ahead is the costly part; every third step is often enough.
        if (--_lookCountdown <= 0)
        {
            _lookCountdown = 3;
            GapAhead = Sweep(t, MathF.Abs(f.Vehicle?.SpeedKmh ?? 0f) / 3.6f);
        }
        float limit = float.MaxValue;
        if (!float.IsPositiveInfinity(GapAhead)) limit = WaypointFollower.StoppingSpeed(GapAhead - standoff);
        if (_hasStop)
        {
            var fwd = Flat(t.Forward);
            float ahead = Vector3.Dot(Flat(_stopAt - t.Position), fwd) - frontDistance;
            if (ahead > -1.5f) limit = MathF.Min(limit, WaypointFollower.StoppingSpeed(ahead - 0.3f));
        }
        // Creeping the last metre is not worth it: stop and hold.
        f.speedLimit = limit < 4f ? 0f : limit;
    }

    float Sweep(Transform t, float ms)
    {
        var fwd = t.Forward;
        var origin = t.Position + t.Up * 1.1f + fwd * (frontDistance + 0.9f);
        float range = lookAhead + ms * 1.5f;
        _body ??= GetComponent<Rigidbody>();
        var ignore = _body?.Body?.Body;
        if (!PhysicsWorld.Current.SphereCast(origin, 0.8f, fwd, out var hit, range, Physics.AllLayers, false, ignore)) return float.PositiveInfinity;
        // Rising ground ahead is not in the way.
        if (Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.7f && hit.Rigidbody is null) return float.PositiveInfinity;
        return hit.Distance + 0.9f;
    }

    void Restart(WaypointFollower f)
    {
        var start = f.points[0];
        // Only when nothing stands on the start.
        int n = Physics.OverlapSphere(start + Vector3.UnitY * 1.2f, 3f, _overlaps);
        for (int i = 0; i < n; i++)
            if (_overlaps[i] is PhysicsCollider { AttachedRigidbody: not null } c && !c.Transform.IsChildOf(Transform)) return;
        var dir = Flat(f.points[1] - start);
        var rot = dir.LengthSquared() > 1e-6f ? Euler.LookRotation(Vector3.Normalize(dir), Vector3.UnitY) : Transform.Rotation;
        if (f.Vehicle is VehicleController vc) vc.Teleport(start + Vector3.UnitY * 0.3f, rot);
        else Transform.SetPositionAndRotation(start + Vector3.UnitY * 0.3f, rot);
        f.ResetProgress();
        f.WaypointIndex = 1;
    }

    /// <summary>The lane's points moved <paramref name="offset"/> metres to the right of the way it runs.</summary>
    public static Vector3[] Shifted(IReadOnlyList<Vector3> lane, float offset)
    {
        var result = new Vector3[lane.Count];
        for (int i = 0; i < lane.Count; i++)
        {
            var a = lane[Math.Max(0, i - 1)];
            var b = lane[Math.Min(lane.Count - 1, i + 1)];
            var dir = Flat(b - a);
            if (dir.LengthSquared() < 1e-8f || offset == 0f) { result[i] = lane[i]; continue; }
            dir = Vector3.Normalize(dir);
            result[i] = lane[i] + Vector3.Cross(Vector3.UnitY, dir) * offset;
        }
        return result;
    }

    /// <summary>The point <paramref name="distance"/> metres along a polyline and the way it runs there.</summary>
    public static (Vector3 Point, Vector3 Direction) Along(IReadOnlyList<Vector3> lane, float distance)
    {
        if (lane.Count == 0) return (Vector3.Zero, Vector3.UnitZ);
        if (lane.Count == 1) return (lane[0], Vector3.UnitZ);
        float left = MathF.Max(0f, distance);
        for (int i = 0; i + 1 < lane.Count; i++)
        {
            var seg = lane[i + 1] - lane[i];
            float len = seg.Length();
            if (len < 1e-5f) continue;
            if (left <= len || i + 2 == lane.Count)
                return (lane[i] + seg * MathF.Min(1f, left / len), Vector3.Normalize(Flat(seg).LengthSquared() > 1e-8f ? Flat(seg) : Vector3.UnitZ));
            left -= len;
        }
        return (lane[^1], Vector3.UnitZ);
    }

    static int IndexAfter(IReadOnlyList<Vector3> lane, float distance)
    {
        float run = 0f;
        for (int i = 0; i + 1 < lane.Count; i++)
        {
            run += Vector3.Distance(lane[i], lane[i + 1]);
            if (run > distance + 0.5f) return i + 1;
        }
        return lane.Count - 1;
    }

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
