using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Autopilot;

/// <summary>
/// Drives a <see cref="VehicleController"/> along a <see cref="RoutePath"/> through the real
/// physics, as a computer driver writing the vehicle's inputs every physics step: steers by
/// pure pursuit with a look-ahead that grows with speed, keeps to the road's limit and slows
/// for the bends ahead, stops at the end, backs off and retries when it makes no progress,
/// and waits while the vehicle is frozen. Works with any gearbox setting: it moves the lever
/// or the gear keys as a player would. Following allocates nothing per step.
/// </summary>
public sealed class DriveController : Component
{
    /// <summary>The vehicle to drive.</summary>
    public VehicleController? vehicle;

    /// <summary>Stopped within this ground distance of the route's end counts as arrived, metres.</summary>
    public float arriveTolerance = 3f;

    /// <summary>On: it stops at the route's end. Off: it arrives as it passes within <see cref="arriveTolerance"/> and carries on as it was (checkpoints, gates).</summary>
    public bool stopAtEnd = true;

    /// <summary>Below this the car counts as stopped, km/h.</summary>
    public float stopSpeedKmh = 3f;

    /// <summary>Sideways grip it trusts in bends, m/s² (the jeeps sit high).</summary>
    public float lateralAccel = 3.2f;

    /// <summary>Braking it plans with, m/s².</summary>
    public float brakeDecel = 2.5f;

    /// <summary>Look-ahead: this many metres at a standstill, plus <see cref="lookAheadSeconds"/> of travel, up to <see cref="lookAheadMax"/>.</summary>
    public float lookAheadMin = 4f, lookAheadSeconds = 0.6f, lookAheadMax = 22f;

    /// <summary>Further than this from the line it holds <see cref="offLineSpeedKmh"/> until back on it, metres and km/h.</summary>
    public float offLineMetres = 1.5f, offLineSpeedKmh = 22f;

    /// <summary>Never faster than this, whatever the road allows, km/h.</summary>
    public float topSpeedKmh = 70f;

    /// <summary>Seconds without progress (at a standstill) before it backs off; while moving it allows <see cref="circlingSeconds"/>.</summary>
    public float stuckSeconds = 3f, circlingSeconds = 12f;

    /// <summary>Backing off: at most this long and this far, seconds and metres.</summary>
    public float reverseSeconds = 2.5f, reverseMetres = 4f;

    /// <summary>Seconds on its side or roof before it gives up on the pedals.</summary>
    public float overturnedSeconds = 3f;

    /// <summary>Recoveries in a row without real progress before it gives up.</summary>
    public int maxRecoveries = 5;

    readonly GearHand _gears = new();
    RoutePath? _path;
    DriveState _state;
    int _segment;
    float _along, _bestAlong, _noProgress, _recoverTime, _lastSteer, _progressSinceRecovery;
    int _recoveries;
    float _upsideDown;
    Vector3 _recoverFrom;
    bool _claimed, _wasExternal;

    public DriveState State => _state;

    /// <summary>The route being followed, if any.</summary>
    public RoutePath? Path => _path;

    /// <summary>Ground distance driven along the route so far, metres.</summary>
    public float Along => _along;

    /// <summary>Route left to drive, metres.</summary>
    public float Remaining => _path is null ? 0f : MathF.Max(0f, _path.Length - _along);

    /// <summary>Why it gave up, when <see cref="State"/> is <see cref="DriveState.Stuck"/>.</summary>
    public string StuckReason { get; private set; } = "";

    /// <summary>True when it gave up because the car lies on its side or roof (a reset is the way out).</summary>
    public bool Overturned { get; private set; }

    /// <summary>Recoveries (backing off) since the route was given.</summary>
    public int Recoveries { get; private set; }

    /// <summary>The furthest the car has been from the route's centre line since the route was given (after joining it), metres.</summary>
    public float MaxOffRoute { get; private set; }

    /// <summary>The speed it aimed for in the last step, km/h.</summary>
    public float TargetSpeedKmh { get; private set; }

    /// <summary>The lever and gear keys it uses.</summary>
    public GearHand Gears => _gears;

    /// <summary>Starts following <paramref name="path"/> with <paramref name="car"/> (or the set <see cref="vehicle"/>).</summary>
    public void Follow(RoutePath path, VehicleController? car = null)
    {
        if (car is not null && !ReferenceEquals(car, vehicle)) Release();
        vehicle = car ?? vehicle;
        _path = path;
        _state = DriveState.Driving;
        _segment = 0;
        _along = _bestAlong = 0f;
        _noProgress = _recoverTime = _progressSinceRecovery = 0f;
        _recoveries = 0;
        Recoveries = 0;
        MaxOffRoute = 0f;
        StuckReason = "";
        Overturned = false;
        _upsideDown = 0f;
        if (vehicle is not null)
        {
            _gears.Attach(vehicle);
            var (seg, along, _) = path.Closest(vehicle.Transform.Position, 0, Math.Min(path.Points.Length - 2, 3));
            _segment = seg;
            _along = _bestAlong = along;
        }
    }

    /// <summary>Stops following: the car is left on its handbrake and the controls go back to the devices.</summary>
    public void Stop()
    {
        if (vehicle is not null && _claimed) Hold(vehicle);
        Release();
        _path = null;
        _state = DriveState.Idle;
    }

    protected override void OnDeactivate() => Stop();

    /// <summary>Takes the inputs over from the devices, every step: the game may hand the car to the player again meanwhile (getting in does).</summary>
    void Claim(VehicleController car)
    {
        if (!_claimed) _wasExternal = car.externalController;
        car.externalController = true;
        _claimed = true;
    }

    void Release()
    {
        if (_claimed && vehicle is not null) vehicle.externalController = _wasExternal;
        _claimed = false;
    }

    protected override void OnPhysicsStep()
    {
        var car = vehicle;
        var path = _path;
        if (car is null || path is null || !car) return;
        if (_state is DriveState.Idle or DriveState.Stuck) return;
        Claim(car);
        if (VehicleRules.Frozen(car) || car.rigid is null || car.rigid.IsKinematic)
        {
            _state = DriveState.Waiting;
            return;
        }
        float dt = Clock.Delta;
        var t = car.Transform;
        var pos = t.Position;
        // On its side or roof for a while: nothing a driver's pedals can do.
        _upsideDown = t.Up.Y < 0.3f ? _upsideDown + dt : 0f;
        if (_upsideDown > overturnedSeconds)
        {
            GiveUp(car, "the car lies on its side or roof");
            Overturned = true;
            return;
        }
        var fwd = RouteMath.Flat(t.Forward);
        // The right-hand side on the ground: up x forward (+X when facing +Z).
        var right = Vector3.Cross(Vector3.UnitY, fwd);

        var (seg, along, off) = path.Closest(pos, _segment - 1, _segment + 12);
        _segment = seg;
        _along = along;
        if (along > path.Cumulative[Math.Min(1, path.Points.Length - 1)] + 10f) MaxOffRoute = MathF.Max(MaxOffRoute, off);
        float endDistance = RouteMath.FlatDistance(pos, path.End);
        float kmh = car.speed;

        if (_state == DriveState.Arrived && !stopAtEnd) return;
        if (_state == DriveState.Arrived || (endDistance < arriveTolerance && (!stopAtEnd || MathF.Abs(kmh) < stopSpeedKmh)))
        {
            _state = DriveState.Arrived;
            // Passing through: keep going as it is until the next route comes.
            if (stopAtEnd) Hold(car);
            return;
        }
        if (_state == DriveState.Recovering)
        {
            Recover(car, pos, dt);
            return;
        }
        if (!_gears.Select(forward: true, dt))
        {
            // Not in drive yet (the lever is moving, a gear is changing): the hand on the lever has the pedals.
            car.inputs.handbrakeInput = 0f;
            _state = car.canControl ? DriveState.Driving : DriveState.Waiting;
            return;
        }
        _state = DriveState.Driving;

        float ms = kmh / 3.6f;
        float look = PurePursuit.LookAhead(ms, lookAheadMin, lookAheadSeconds, lookAheadMax);
        var aim = path.PointAt(_along + look, _segment);
        float wheelbase = ((IVehicleDriven)car).Wheelbase;
        var rear = pos - fwd * (wheelbase * 0.5f);
        float bearing = PurePursuit.Bearing(rear, fwd, right, aim);
        float reach = RouteMath.FlatDistance(rear, aim);
        float steer = endDistance < 1.5f ? 0f : PurePursuit.SteerInput(PurePursuit.ArcCurvature(bearing, reach), wheelbase, ((IVehicleDriven)car).MaxSteerAngle);
        car.inputs.steerInput = steer;
        _lastSteer = steer;

        float target = TargetSpeed(path, MathF.Abs(ms), MathF.Abs(bearing));
        // Wide of the line (out of a bend): back on it before speeding up.
        if (off > offLineMetres) target = MathF.Min(target, offLineSpeedKmh / 3.6f);
        TargetSpeedKmh = target * 3.6f;
        var (drive, slow) = PurePursuit.Pedals(ms, target, 0.25f, 0.6f);
        _gears.Pedals(drive, slow);
        car.inputs.handbrakeInput = 0f;

        WatchProgress(car, kmh, dt);
    }

    /// <summary>The speed to drive now, m/s: the road's limit, the bends ahead and the stop at the end, each with room to brake.</summary>
    float TargetSpeed(RoutePath path, float speed, float bearing)
    {
        float target = MathF.Min(topSpeedKmh, path.LimitsKmh[Math.Min(_segment + 1, path.Points.Length - 1)]) / 3.6f;
        float horizon = speed * speed / (2f * brakeDecel) + 15f;
        for (int i = _segment + 1; i < path.Points.Length; i++)
        {
            float ahead = path.Cumulative[i] - _along;
            if (ahead > horizon) break;
            float there = MathF.Min(path.LimitsKmh[i] / 3.6f, PurePursuit.CornerSpeed(path.Curvature[i], lateralAccel));
            // Some distance before the bend is already taken up by turning into it.
            target = MathF.Min(target, PurePursuit.SpeedToBrakeFor(there, ahead - 2f, brakeDecel));
        }
        if (stopAtEnd)
        {
            float stopAt = path.Length - _along - arriveTolerance * 0.4f;
            target = MathF.Min(target, PurePursuit.SpeedToBrakeFor(0f, stopAt, brakeDecel));
        }
        // Facing well away from the route: turn round slowly.
        if (bearing > 1.0f) target = MathF.Min(target, 2.5f);
        // Never stall short of the end: creep the last metres.
        return MathF.Max(target, Remaining > arriveTolerance * 0.5f ? 1.2f : 0f);
    }

    void WatchProgress(VehicleController car, float kmh, float dt)
    {
        if (_along > _bestAlong + 1f)
        {
            _progressSinceRecovery += _along - _bestAlong;
            _bestAlong = _along;
            _noProgress = 0f;
            if (_progressSinceRecovery > 15f) _recoveries = 0;
            return;
        }
        _noProgress += dt;
        float limit = MathF.Abs(kmh) < 2f ? stuckSeconds : circlingSeconds;
        if (_noProgress < limit) return;
        _noProgress = 0f;
        if (++_recoveries > maxRecoveries)
        {
            GiveUp(car, $"no progress at {_along:0} m of {_path?.Length ?? 0:0} m after {maxRecoveries} tries backing off");
            return;
        }
        Recoveries++;
        _progressSinceRecovery = 0f;
        _state = DriveState.Recovering;
        _recoverTime = 0f;
        _recoverFrom = car.Transform.Position;
        var at = car.Transform.Position;
        Log.Info($"Autopilot: no progress at {_along:0} m of {_path?.Length ?? 0:0} m, at ({at.X:0}, {at.Y:0}, {at.Z:0}); backing off (try {_recoveries}).");
    }

    void Recover(VehicleController car, Vector3 pos, float dt)
    {
        _recoverTime += dt;
        bool done = _recoverTime > reverseSeconds || RouteMath.FlatDistance(pos, _recoverFrom) > reverseMetres;
        if (done)
        {
            _state = DriveState.Driving;
            _noProgress = 0f;
            _gears.Pedals(0f, 0f);
            return;
        }
        car.inputs.handbrakeInput = 0f;
        // Backing up with the wheels turned the other way points the nose round what stopped it.
        car.inputs.steerInput = _lastSteer >= 0f ? -1f : 1f;
        if (!_gears.Select(forward: false, dt))
        {
            // Getting into reverse does not count against the time backing off.
            _recoverTime -= dt * 0.5f;
            return;
        }
        _gears.Pedals(0.7f, 0f);
    }

    void GiveUp(VehicleController car, string reason)
    {
        _state = DriveState.Stuck;
        StuckReason = reason;
        Hold(car);
        Log.Info($"Autopilot: gave up driving: {reason}.");
    }

    void Hold(VehicleController car)
    {
        car.inputs.steerInput = 0f;
        // Brake while rolling; at a standstill only the handbrake, so the automatic does not take the held brake as a wish to reverse.
        bool rolling = MathF.Abs(car.speed) > stopSpeedKmh;
        _gears.Pedals(0f, rolling ? 1f : 0f);
        car.inputs.handbrakeInput = MathF.Abs(car.speed) < 15f ? 1f : 0f;
    }
}
