using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// A computer driver: steers a vehicle on its object round a loop of waypoints by writing the
/// vehicle's <see cref="VehicleInputs"/> each physics step. Aims at a point ahead on the
/// route, slows for corners and for cars ahead, backs out when stuck, goes round what blocks
/// the way for long and rights itself after a roll-over. Works for any
/// <see cref="IVehicleDriven"/> (cars, trucks, boats).
/// </summary>
public sealed class WaypointFollower : Component
{
    /// <summary>The route, in driving order; the last one leads back to the first.</summary>
    public List<Transform> waypoints = new();

    /// <summary>When <see cref="waypoints"/> is empty, the children of this object are the route.</summary>
    public Transform? path;

    /// <summary>The route as world points (lanes of the road graph); used before <see cref="waypoints"/> and <see cref="path"/> when not empty.</summary>
    public List<Vector3> points = new();

    /// <summary>The route is a loop. Off: it ends at the last point, where the car stops and <see cref="Finished"/> turns true.</summary>
    public bool loop = true;

    /// <summary>True once an open route's last point was reached.</summary>
    public bool Finished;

    /// <summary>Most speed allowed now, km/h (a traffic driver lowers it for what is ahead); below 0.5 it brakes to a stop and holds.</summary>
    public float speedLimit = float.MaxValue;

    /// <summary>The waypoint it heads for.</summary>
    public int WaypointIndex;

    /// <summary>Laps completed (the count goes up each time it passes the first waypoint again).</summary>
    public int Lap;

    /// <summary>Waypoints reached since the start.</summary>
    public int WaypointsPassed;

    /// <summary>Cruising speed on straights, km/h.</summary>
    public float targetSpeed = 50f;

    /// <summary>Distance ahead along the route it aims at, metres (grows with speed).</summary>
    public float lookAhead = 8f;

    /// <summary>More look-ahead per m/s of speed, seconds (short keeps tight to the line, long smooths it).</summary>
    public float lookAheadTime = 0.6f;

    /// <summary>A waypoint counts as reached inside this radius, metres (ground distance).</summary>
    public float reachRadius = 6f;

    /// <summary>Speed through sharp (90 degree) corners as a share of <see cref="targetSpeed"/>.</summary>
    public float cornerSpeedFactor = 0.45f;

    /// <summary>Looks ahead for cars and walls and brakes for them.</summary>
    public bool avoidObstacles = true;

    /// <summary>Off: it stops driving (coasts and brakes) but keeps its place on the route.</summary>
    public bool driving = true;

    [NotCloned] IVehicleDriven? _vehicle;
    [NotCloned] float _stuckTime, _reverseTime;
    [NotCloned] float _steerSign = 1f;
    [NotCloned] float _clearSpeed = float.MaxValue;
    [NotCloned] float _upsideDown, _blockedTime, _detourTime;
    [NotCloned] int _lookCountdown = _spread++ % 5;
    static int _spread;
    // Each launch staggers its followers the same way, whatever ran before it.
    static WaypointFollower() => Hosting.Engine.OnReset(static () => _spread = 0);
    [NotCloned] readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <summary>The vehicle it drives.</summary>
    public IVehicleDriven? Vehicle => _vehicle;

    /// <summary>Number of waypoints on the route.</summary>
    public int Count => points.Count > 0 ? points.Count : waypoints.Count > 0 ? waypoints.Count : path?.ChildCount ?? 0;

    /// <summary>Waypoint i of the route as a transform (wrapping); only for routes given as transforms.</summary>
    public Transform Waypoint(int i)
    {
        int n = waypoints.Count > 0 ? waypoints.Count : path!.ChildCount;
        i = ((i % n) + n) % n;
        return waypoints.Count > 0 ? waypoints[i] : path!.GetChild(i);
    }

    /// <summary>Position of waypoint i: wrapping round a loop, held at the ends of an open route.</summary>
    public Vector3 Point(int i)
    {
        int n = Count;
        i = loop ? ((i % n) + n) % n : Math.Clamp(i, 0, n - 1);
        if (points.Count > 0) return points[i];
        return (waypoints.Count > 0 ? waypoints[i] : path!.GetChild(i)).Position;
    }

    /// <summary>Back to the first waypoint with no laps counted.</summary>
    public void ResetProgress()
    {
        WaypointIndex = 0;
        Lap = 0;
        WaypointsPassed = 0;
        Finished = false;
    }

    protected internal override void OnActivate()
    {
        _vehicle = GetComponent<IVehicleDriven>();
        if (_vehicle is not null) _vehicle.ExternalControl = true;
    }

    protected internal override void OnDeactivate()
    {
        if (_vehicle is null) return;
        _vehicle.Inputs.Clear();
        _vehicle.Inputs.brakeInput = 1f;
    }

    protected internal override void OnPhysicsStep()
    {
        var v = _vehicle;
        if (v is null || Count == 0) return;
        var inputs = v.Inputs;
        if (!driving || Finished)
        {
            inputs.steerInput = 0f;
            HoldStill(inputs, v.SpeedKmh);
            return;
        }
        float dt = Clock.Delta;
        var t = v.Transform;
        var pos = t.Position;
        // On its side or roof for a while: set it back on its wheels and carry on.
        if (t.Up.Y < 0.3f) _upsideDown += dt; else _upsideDown = 0f;
        if (_upsideDown > 3f)
        {
            _upsideDown = 0f;
            v.ResetVehicle();
            return;
        }
        AdvanceWaypoints(pos);

        float kmh = v.SpeedKmh;
        float ms = MathF.Abs(kmh) / 3.6f;
        var aim = AimPoint(pos, lookAhead + ms * lookAheadTime);
        // Going round something that has blocked the way for a while.
        if (_detourTime > 0f)
        {
            _detourTime -= dt;
            aim += t.Right * 5f;
        }

        // Pure pursuit: the steering angle that puts the aim point on the car's arc.
        var local = t.InverseTransformPoint(aim);
        float ld = MathF.Max(1f, MathF.Sqrt(local.X * local.X + local.Z * local.Z));
        float alpha = MathF.Atan2(local.X, MathF.Max(0.01f, local.Z));
        if (local.Z < 0) alpha = MathF.Atan2(local.X, local.Z);
        float delta = MathF.Atan(2f * v.Wheelbase * MathF.Sin(alpha) / ld) * 180f / MathF.PI;
        float steer = Math.Clamp(delta / MathF.Max(1f, v.MaxSteerAngle), -1f, 1f);

        float wanted = MathF.Min(targetSpeed, v.MaxSpeedKmh) * CornerFactor(pos, ms);
        // An open route ends at its last point: slow down to stop there.
        if (!loop) wanted = MathF.Min(wanted, StoppingSpeed(Flat(Point(Count - 1) - pos).Length()));
        // Aiming far off the nose: slow down to get round.
        wanted *= 1f - 0.5f * Math.Clamp(MathF.Abs(alpha) / (MathF.PI / 2f), 0f, 1f);
        if (avoidObstacles)
        {
            // Looking ahead is the costly part; every fifth step is often enough.
            if (--_lookCountdown <= 0)
            {
                _lookCountdown = 5;
                _clearSpeed = ClearSpeed(t, ms);
            }
            if (_detourTime <= 0f) wanted = MathF.Min(wanted, _clearSpeed);
            if (_clearSpeed < 3f && MathF.Abs(kmh) < 3f) _blockedTime += dt; else _blockedTime = 0f;
            if (_blockedTime > 4f)
            {
                _blockedTime = 0f;
                _detourTime = 3f;
            }
        }

        wanted = MathF.Min(wanted, speedLimit);
        float throttle, brake;
        float error = wanted - kmh;
        // Told to stop: brake firmly down to a standstill and hold it there.
        if (speedLimit < 0.5f)
        {
            inputs.steerInput = steer;
            HoldStill(inputs, kmh);
            _stuckTime = 0f;
            return;
        }
        throttle = Math.Clamp(error / 8f, 0f, 1f);
        brake = error < -4f ? Math.Clamp(-error / 15f, 0f, 1f) : 0f;

        // Stuck against something: back out with the wheels the other way.
        if (_reverseTime > 0f)
        {
            _reverseTime -= dt;
            inputs.throttleInput = 0f;
            inputs.brakeInput = 1f;
            inputs.steerInput = -steer * _steerSign;
            inputs.handbrakeInput = 0f;
            return;
        }
        if (throttle > 0.5f && MathF.Abs(kmh) < 2f) _stuckTime += dt;
        else _stuckTime = 0f;
        if (_stuckTime > 3f)
        {
            _stuckTime = 0f;
            _reverseTime = 1.5f;
            _steerSign = 1f;
        }

        inputs.throttleInput = throttle;
        inputs.brakeInput = brake;
        inputs.steerInput = steer;
        inputs.handbrakeInput = 0f;
        inputs.boostInput = 0f;
    }

    /// <summary>
    /// Brakes to a stop, then holds the car on the handbrake: a foot held on the brake at a
    /// standstill would make the automatic gearbox pick reverse.
    /// </summary>
    static void HoldStill(VehicleInputs inputs, float kmh)
    {
        bool moving = MathF.Abs(kmh) > 1.5f;
        inputs.throttleInput = 0f;
        inputs.brakeInput = moving ? 0.8f : 0f;
        inputs.handbrakeInput = moving ? 0f : 1f;
        inputs.boostInput = 0f;
    }

    /// <summary>One physics step of this driver alone (for the benchmark).</summary>
    internal void StepForBench() => OnPhysicsStep();

    void AdvanceWaypoints(Vector3 pos)
    {
        int n = Count;
        for (int guard = 0; guard < n; guard++)
        {
            var wp = Point(WaypointIndex);
            var prev = Point(WaypointIndex - 1);
            var d = Flat(wp - pos);
            bool reached = d.LengthSquared() < reachRadius * reachRadius;
            // Overshot it without coming inside the radius: past the line through it, close by.
            var seg = Flat(wp - prev);
            if (!reached && seg.LengthSquared() > 1e-4f && d.LengthSquared() < 9f * reachRadius * reachRadius)
                reached = Vector3.Dot(seg, -d) > 0f;
            if (!reached) return;
            WaypointsPassed++;
            if (!loop && WaypointIndex >= n - 1)
            {
                Finished = true;
                return;
            }
            WaypointIndex = (WaypointIndex + 1) % n;
            if (WaypointIndex == 1 % n && WaypointsPassed > 1) Lap++;
            if (n == 1) return;
        }
    }

    /// <summary>The point <paramref name="ahead"/> metres on along the route from where the car is.</summary>
    Vector3 AimPoint(Vector3 pos, float ahead)
    {
        var a = Point(WaypointIndex - 1);
        var b = Point(WaypointIndex);
        var ab = b - a;
        float len = ab.Length();
        float s = len > 1e-3f ? Math.Clamp(Vector3.Dot(pos - a, ab) / len, 0f, len) : 0f;
        float left = ahead;
        int i = WaypointIndex;
        for (int guard = 0; guard < Count + 1; guard++)
        {
            float remain = len - s;
            if (left <= remain && len > 1e-3f) return a + ab * ((s + left) / len);
            left -= remain;
            a = b;
            i++;
            b = Point(i);
            ab = b - a;
            len = ab.Length();
            s = 0f;
        }
        return b;
    }

    /// <summary>Share of the cruising speed allowed given the next corner and how near it is.</summary>
    float CornerFactor(Vector3 pos, float ms)
    {
        var prev = Point(WaypointIndex - 1);
        var cur = Point(WaypointIndex);
        var next = Point(WaypointIndex + 1);
        var inDir = Flat(cur - prev);
        var outDir = Flat(next - cur);
        if (inDir.LengthSquared() < 1e-4f || outDir.LengthSquared() < 1e-4f) return 1f;
        float cos = Vector3.Dot(Vector3.Normalize(inDir), Vector3.Normalize(outDir));
        float turn = MathF.Acos(Math.Clamp(cos, -1f, 1f)) / (MathF.PI / 2f);
        float corner = 1f - (1f - cornerSpeedFactor) * Math.Clamp(turn, 0f, 1.5f);
        corner = MathF.Max(0.25f, corner);
        // Only brake for it once it is within a few seconds of braking distance.
        float distance = Flat(cur - pos).Length();
        float brakeZone = 10f + ms * 2.5f;
        if (distance > brakeZone) return 1f;
        float t = distance / brakeZone;
        return corner + (1f - corner) * t;
    }

    float ClearSpeed(Transform t, float ms)
    {
        float range = 6f + ms * 1.5f;
        var origin = t.Position + t.Up * 0.7f + t.Forward * 2.6f;
        int n = Physics.RaycastAll(origin, t.Forward, _hits, range);
        float nearest = float.MaxValue;
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Collider.IsTrigger || h.Transform.IsChildOf(t)) continue;
            // Only things standing up in the way: not the ground or a slope.
            if (Vector3.Dot(h.Normal, Vector3.UnitY) > 0.6f) continue;
            nearest = MathF.Min(nearest, h.Distance);
        }
        if (nearest == float.MaxValue) return float.MaxValue;
        float gap = MathF.Max(0f, nearest - 3f);
        return gap / range * targetSpeed;
    }

    /// <summary>Speed (km/h) from which a firm, comfortable stop (3 m/s²) ends <paramref name="distance"/> metres on.</summary>
    public static float StoppingSpeed(float distance) => MathF.Sqrt(2f * 3f * MathF.Max(0f, distance)) * 3.6f;

    static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
