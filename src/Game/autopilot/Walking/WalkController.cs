using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Rendering;

namespace Game.Autopilot;

/// <summary>
/// Walks a <see cref="Walker"/> to a point as a player on the stick would: every physics step
/// it turns the way to go into the walker's camera-relative <see cref="Walker.moveInput"/>,
/// runs when far, hops when it stops making progress, and stops within a tolerance. It gets
/// into a vehicle through the walker's own entry (the get-in button's call).
/// </summary>
public sealed class WalkController : Component
{
    /// <summary>The walker to move.</summary>
    public Walker? walker;

    /// <summary>Within this ground distance of the target it has arrived, metres.</summary>
    public float arriveTolerance = 0.8f;

    /// <summary>Runs while further than this from the target, metres.</summary>
    public float runBeyond = 6f;

    /// <summary>Seconds without getting closer before it hops; after <see cref="giveUpSeconds"/> it gives up.</summary>
    public float hopAfter = 2f, giveUpSeconds = 10f;

    Vector3 _target;
    WalkState _state;
    float _best, _noProgress;
    float _sideTime;
    int _side;
    readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <summary>Not an obstacle to walk round (the vehicle it is walking up to), with everything below it.</summary>
    public Transform? notInTheWay;

    /// <summary>It looks this far ahead at knee height for walls and cars in the way, metres.</summary>
    public float lookAhead = 1.4f;

    public WalkState State => _state;

    public Vector3 Target => _target;

    /// <summary>Ground distance to the target from where the walker stands, metres.</summary>
    public float Distance => walker is null ? float.PositiveInfinity : RouteMath.FlatDistance(walker.Transform.Position, _target);

    /// <summary>Starts walking to <paramref name="target"/> (world space).</summary>
    public void WalkTo(Vector3 target, Walker? who = null, Transform? ignoring = null)
    {
        notInTheWay = ignoring;
        walker = who ?? walker;
        _target = target;
        _state = WalkState.Walking;
        _best = float.PositiveInfinity;
        _noProgress = 0f;
    }

    /// <summary>Stops and lets go of the stick.</summary>
    public void Stop()
    {
        if (walker is not null) walker.moveInput = Vector2.Zero;
        _state = WalkState.Idle;
    }

    protected override void OnDeactivate() => Stop();

    /// <summary>
    /// The stick position that walks towards <paramref name="direction"/> (world, flattened)
    /// for a view facing <paramref name="viewForward"/>: x along the view's right, y along its forward.
    /// </summary>
    public static Vector2 StickFor(Vector3 direction, Vector3 viewForward)
    {
        var fwd = RouteMath.Flat(viewForward);
        if (fwd == Vector3.Zero) fwd = Vector3.UnitZ;
        // The walker's own basis: right is up x forward.
        var right = Vector3.Cross(Vector3.UnitY, fwd);
        var d = RouteMath.Flat(direction);
        return new Vector2(Vector3.Dot(d, right), Vector3.Dot(d, fwd));
    }

    protected override void OnPhysicsStep()
    {
        var w = walker;
        if (w is null || _state is WalkState.Idle or WalkState.Stuck) return;
        if (!w || !w.Object.ActiveInHierarchy || !w.canMove || w.isDead)
        {
            if (_state != WalkState.Arrived) _state = WalkState.Waiting;
            return;
        }
        var pos = w.Transform.Position;
        float distance = RouteMath.FlatDistance(pos, _target);
        if (distance <= arriveTolerance)
        {
            w.moveInput = Vector2.Zero;
            w.runInput = false;
            _state = WalkState.Arrived;
            return;
        }
        if (_state == WalkState.Arrived && distance <= arriveTolerance * 2f) { w.moveInput = Vector2.Zero; return; }
        _state = WalkState.Walking;

        // The walker moves relative to its camera (or the main one, or itself); read the same view.
        var view = w.cameraTransform ?? Camera.Main?.Transform ?? w.Transform;
        var stick = StickFor(AroundObstacles(w, pos, _target - pos, distance, Clock.Delta), view.Forward);
        // Ease in over the last metre so it does not overshoot.
        float scale = Math.Clamp(distance / 1.2f, 0.35f, 1f);
        w.moveInput = stick * scale;
        w.runInput = distance > runBeyond;

        float dt = Clock.Delta;
        if (distance < _best - 0.2f) { _best = distance; _noProgress = 0f; return; }
        _noProgress += dt;
        if (_noProgress > giveUpSeconds)
        {
            w.moveInput = Vector2.Zero;
            _state = WalkState.Stuck;
            Log.Info($"Autopilot: the walker made no progress for {giveUpSeconds:0} s, {distance:0.0} m short.");
            return;
        }
        // Something low in the way: a hop now and then.
        if (_noProgress > hopAfter && w.isGrounded && ((int)(_noProgress * 2f) & 1) == 0) w.jumpInput = true;
    }

    /// <summary>
    /// The way to walk: straight at the target, or, with something solid just ahead, the first
    /// clear way round it turning the same side as last time (so it does not dither).
    /// </summary>
    Vector3 AroundObstacles(Walker w, Vector3 pos, Vector3 toTarget, float distance, float dt)
    {
        var direct = RouteMath.Flat(toTarget);
        if (direct == Vector3.Zero) return direct;
        _sideTime -= dt;
        float range = MathF.Min(lookAhead, distance);
        if (_sideTime <= 0f && Clear(w, pos, direct, range)) { _side = 0; return direct; }
        ReadOnlySpan<float> turns = [40f, 75f, 110f];
        int first = _side != 0 ? _side : 1;
        for (int pass = 0; pass < 2; pass++)
        {
            int side = pass == 0 ? first : -first;
            foreach (float deg in turns)
            {
                var d = Vector3.Transform(direct, Quaternion.CreateFromAxisAngle(Vector3.UnitY, side * deg * MathF.PI / 180f));
                if (!Clear(w, pos, d, lookAhead)) continue;
                if (_side != side) _sideTime = 0.5f;
                _side = side;
                return d;
            }
        }
        return direct;
    }

    bool Clear(Walker w, Vector3 pos, Vector3 dir, float range)
    {
        int n = Physics.RaycastAll(pos + Vector3.UnitY * 0.5f, dir, _hits, range);
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _hits[i];
            if (h.Rigidbody is not null && h.Rigidbody == w.rigid) continue;
            if (h.Transform.IsChildOf(w.Transform)) continue;
            if (notInTheWay is not null && h.Transform.IsChildOf(notInTheWay)) continue;
            // Ground it can walk up is not in the way.
            if (h.Normal.Y > 0.6f) continue;
            return false;
        }
        return true;
    }

    /// <summary>Where to stand to get into <paramref name="entry"/>'s vehicle: its door zone, else the spot beside the driver's door.</summary>
    public static Vector3 DoorOf(VehicleEntryPoint entry)
    {
        if (entry.door is not null) return entry.door.Transform.Position;
        var t = entry.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var c = t.GetChild(i);
            if (c.Object.CompareTag("door") && c.Object.ActiveInHierarchy) return c.Position;
        }
        return t.TransformPoint(new Vector3(-2.2f, 0f, 0f));
    }
}
