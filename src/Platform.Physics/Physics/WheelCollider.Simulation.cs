using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class WheelCollider
{
    [NotCloned] bool _grounded;
    [NotCloned] WheelHit _hit;
    [NotCloned] float _compression;
    [NotCloned] bool _hadContact;
    [NotCloned] float _omega;
    [NotCloned] float _spin;
    [NotCloned] float _lastBrake;
    [NotCloned] bool _holding;
    [NotCloned] Vector3 _anchor;
    [NotCloned] bool _wasFrozen;

    // A braked tyre whose contact moves slower than this sticks where it is.
    const float HoldSpeed = 0.1f;
    // Share of the drift from the anchor pulled back per step while the tyre sticks.
    const float HoldPull = 0.2f;
    // Further than this from the anchor the tyre has slid: it sticks again where it stops.
    const float HoldReach = 0.25f;
    // Squared natural frequency times the step squared the spring may reach; explicit steps ring
    // up past 4, so 1 leaves room.
    const float StiffestFollowed = 1f;

    /// <summary>
    /// One physics step of the wheel: cast, suspension, tyre forces on the body. The tyre model
    /// grips up to the friction curve's extremum (it removes as much slip as the step allows, with
    /// gravity counted) and slides beyond it with the curve's falling grip. A braked tyre that has
    /// come to rest sticks to its spot on the ground (static friction), so a parked car does not
    /// creep down a slope. Each wheel takes its share of the body's mass, so wheels of one body do
    /// not overshoot together.
    /// </summary>
    internal void Simulate(PhysicsWorld world, float dt, int wheelsOnBody, int groundedOnBody)
    {
        var rb = Rigidbody;
        var body = rb?.Body;
        if (rb is null || body is null) { _grounded = false; return; }
        var jb = body.Body;
        // Frozen (parked display jeeps): no drive, no steering work, no spin; the suspension
        // still carries the body and the tyre holds like a locked brake, so the jeep stands still
        // on its wheels instead of dropping onto its belly.
        bool frozen = Frozen;
        if (frozen) _wasFrozen = true;
        else if (_wasFrozen)
        {
            // Back from a freeze: measure the suspension afresh so the damper sees no jump.
            _wasFrozen = false;
            _hadContact = false;
            _holding = false;
            _lastBrake = MathF.Abs(BrakeTorque);
            if (!jb.IsActive && !rb.IsKinematic) jb.SetActivationState(true);
        }
        float motor = frozen ? 0f : MotorTorque;
        bool drive = MathF.Abs(motor) > 1e-3f;
        float brakeAbs = frozen ? FrozenBrake : MathF.Abs(BrakeTorque);
        bool released = brakeAbs < _lastBrake - 1e-3f;
        _lastBrake = brakeAbs;
        if (!jb.IsActive && !rb.IsKinematic)
        {
            if (!drive && !released)
            {
                // Parked and asleep: keep the last contact; nothing rolls.
                _omega = 0;
                return;
            }
            jb.SetActivationState(true);
        }

        var frame = rb.Transform.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, frame);
        var mount = MountPoint;
        float sd = _suspensionDistance;
        // Cast from a little above the mount so a mount point pushed into the ground still finds it.
        const float lead = 0.1f;
        float reach = sd + _radius + lead;
        if (!world.Raycast(mount + up * lead, -up, out var rh, reach, GroundLayers, false, jb))
        {
            _grounded = false;
            _hadContact = false;
            _holding = false;
            _compression = 0;
            _hit = default;
            FreeSpin(dt);
            return;
        }

        float x = rh.Distance - lead - _radius;
        float comp = sd - x;
        float bump = 0;
        if (comp > sd) { bump = comp - sd; comp = sd; }
        if (comp < 0) comp = 0;
        float cv = _hadContact ? (comp - _compression) / dt : 0f;
        _compression = comp;
        _hadContact = true;
        _grounded = true;

        var s = SuspensionSpring;
        float sprung = SprungMass > 0 ? SprungMass : rb.Mass / Math.Max(1, wheelsOnBody);
        float gUp = MathF.Max(0f, Vector3.Dot(up, -Physics.Gravity));
        // The damper never pushes harder than it takes to stop the wheel's travel in one step
        // (a stronger push would throw the body back: energy from nowhere).
        float damp = s.Damper * cv;
        float dampMax = sprung * MathF.Abs(cv) / dt;
        damp = Math.Clamp(damp, -dampMax, dampMax);
        // A light body on a stiff spring rings faster than a step can follow and throws itself
        // off: the spring is never stiffer than this wheel's share of the mass can follow.
        float spring = MathF.Min(s.Spring, sprung * StiffestFollowed / (dt * dt));
        float fz = sprung * gUp + spring * (comp - s.TargetPosition * sd) + damp;
        // Past full compression the spring gives no more than the weight: the bump stop holds
        // the body and eases it back out (a spring pushing over that extra distance would throw it).
        if (bump > 0) fz = sprung * gUp;
        if (fz < 0) fz = 0;

        var n = rh.Normal;
        var wheelRot = frame * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Deg);
        var fwd0 = Vector3.Transform(Vector3.UnitZ, wheelRot);
        var fwd = fwd0 - n * Vector3.Dot(fwd0, n);
        fwd = fwd.LengthSquared() > 1e-8f ? Vector3.Normalize(fwd) : Vector3.Transform(Vector3.UnitZ, frame);
        var side = Vector3.Normalize(Vector3.Cross(n, fwd));
        var contact = rh.Point;

        _hit.Point = contact;
        _hit.Normal = n;
        _hit.ForwardDir = fwd;
        _hit.SidewaysDir = side;
        _hit.Collider = rh.Collider;
        _hit.Force = fz;

        if (rb.IsKinematic)
        {
            _omega = 0;
            _holding = false;
            _hit.ForwardSlip = 0;
            _hit.SidewaysSlip = 0;
            return;
        }

        float app = ForceAppPointDistance < 0 ? _radius : ForceAppPointDistance;
        var at = contact + up * app;
        var groundRb = rh.Rigidbody;
        var groundBody = groundRb?.Body is { IsDynamic: true } gbody ? gbody : null;
        // Bottomed out: the bump stop takes the blow.
        if (bump > 0) BumpStop(jb, rb.Mass, at, up, groundBody, MathF.Min(bump * BumpPull / dt, BumpOutSpeed));

        var com = jb.Position.ToV();
        var r = contact - com;
        var vNow = jb.Velocity.ToV() + Vector3.Cross(jb.AngularVelocity.ToV(), r);
        if (groundBody is not null) vNow -= groundRb!.GetPointVelocity(contact);
        var v = vNow + Physics.Gravity * dt;
        float vfNow = Vector3.Dot(vNow, fwd);
        float vsNow = Vector3.Dot(vNow, side);
        float vf = Vector3.Dot(v, fwd);
        float vs = Vector3.Dot(v, side);
        int share = Math.Max(1, groundedOnBody);
        float mF = EffectiveMass(jb, rb.Mass, r, fwd) / share;
        float mS = EffectiveMass(jb, rb.Mass, r, side) / share;

        float driveF = motor / _radius;
        float brakeHold = brakeAbs / _radius;

        // Static friction: a braked tyre at rest sticks to its spot on fixed ground, and the
        // drift from that spot is pulled back, so tyre slip cannot creep the car away.
        bool canHold = brakeHold > MathF.Abs(driveF) && groundRb is null;
        if (!canHold) _holding = false;
        else if (!_holding && vfNow * vfNow + vsNow * vsNow < HoldSpeed * HoldSpeed)
        {
            _holding = true;
            _anchor = contact;
        }
        if (_holding)
        {
            var off = contact - _anchor;
            if (off.LengthSquared() > HoldReach * HoldReach) _anchor = contact;
            else
            {
                vf += Vector3.Dot(off, fwd) * HoldPull / dt;
                vs += Vector3.Dot(off, side) * HoldPull / dt;
            }
        }

        // Along the tyre: drive, then brake and rolling resistance as far as they can stop it.
        float vAfter = vf + driveF * dt / mF;
        float brakeMax = brakeHold + RollingResistance * fz;
        float brakeWant = vAfter * mF / dt;
        float brakeF = -Math.Clamp(brakeWant, -brakeMax, brakeMax);
        float longReq = driveF + brakeF;
        float latReq = -vs * mS / dt;

        var ff = ForwardFriction;
        var sf = SidewaysFriction;
        float peakF = ff.Peak * fz;
        float peakS = sf.Peak * fz;
        Solve(longReq, peakF, ff, fz, out float fLong, out float slipF);
        Solve(latReq, peakS, sf, fz, out float fLat, out _);
        float peak = MathF.Max(peakF, peakS);
        float mag = MathF.Sqrt(fLong * fLong + fLat * fLat);
        if (mag > peak && mag > 1e-6f)
        {
            float k = peak / mag;
            fLong *= k;
            fLat *= k;
        }

        // A stuck tyre that needs more than the brake or the grip gives starts to slide.
        bool sliding = MathF.Abs(longReq) > peakF;
        if (_holding && (sliding || MathF.Abs(brakeWant) > brakeMax || mag > peak)) _holding = false;

        // Wheel spin: rolls with the ground, spins up when the drive breaks grip, locks under a
        // strong brake, stands still while the tyre sticks. Measured from the contact's speed
        // now, so a tyre at rest does not turn.
        if (_holding || frozen) _omega = 0;
        else if (sliding && brakeHold > peakF && MathF.Abs(brakeF) >= MathF.Abs(driveF)) _omega = 0;
        else if (sliding && driveF != 0) _omega = (vfNow + MathF.Sign(driveF) * slipF * MathF.Max(MathF.Abs(vfNow), 1f)) / _radius;
        else _omega = MathF.Abs(vfNow) < RestSpeed ? 0f : vfNow / _radius;
        _spin = (_spin + _omega * dt) % (2f * MathF.PI);

        _hit.ForwardSlip = _holding ? 0f : MathF.Sign(longReq) * slipF;
        _hit.SidewaysSlip = vsNow / MathF.Max(MathF.Abs(vfNow), 1f);

        // Acting in this very step: Jitter's own accumulator would apply them a step late, and a
        // lagging spring feeds energy into every bounce.
        var force = up * fz + fwd * fLong + side * fLat;
        body.AddStepForce(force, at);
        groundBody?.AddStepForce(-force, contact);
    }

    // Brake torque (N·m) a frozen wheel holds with: more than any tyre grip can pass.
    const float FrozenBrake = 1e6f;

    // Contact speeds below this (m/s) are numerical noise: the wheel stands still.
    const float RestSpeed = 1e-3f;

    // Share of the depth past full compression taken back per step, and the fastest way out (m/s).
    const float BumpPull = 0.2f;
    const float BumpOutSpeed = 1f;

    /// <summary>
    /// The bump stop: an impulse along the suspension that stops the compression at the mount
    /// (no rebound, so a hard landing loses its energy instead of bouncing back) and lets the
    /// body out at no more than <paramref name="outSpeed"/>.
    /// </summary>
    static void BumpStop(RigidBody jb, float mass, Vector3 at, Vector3 up, PhysicsBody? ground, float outSpeed)
    {
        var r = at - jb.Position.ToV();
        float vUp = Vector3.Dot(jb.Velocity.ToV() + Vector3.Cross(jb.AngularVelocity.ToV(), r), up);
        float inv = 1f / EffectiveMass(jb, mass, r, up);
        Vector3 rg = default;
        if (ground is not null)
        {
            var gj = ground.Body;
            rg = at - gj.Position.ToV();
            vUp -= Vector3.Dot(gj.Velocity.ToV() + Vector3.Cross(gj.AngularVelocity.ToV(), rg), up);
            inv += 1f / EffectiveMass(gj, ground.Owner!.Mass, rg, up);
        }
        if (vUp >= outSpeed) return;
        var impulse = up * ((outSpeed - vUp) / inv);
        Push(jb, mass, r, impulse);
        if (ground is not null) Push(ground.Body, ground.Owner!.Mass, rg, -impulse);
    }

    static void Push(RigidBody b, float mass, Vector3 r, Vector3 impulse)
    {
        b.Velocity += (impulse / mass).ToJ();
        var t = Vector3.Cross(r, impulse).ToJ();
        var invI = b.Data.InverseInertiaWorld;
        b.AngularVelocity += JVector.Transform(in t, in invI);
    }

    static void Solve(float required, float peak, in WheelFrictionCurve curve, float load, out float force, out float slip)
    {
        if (peak <= 1e-6f)
        {
            force = 0;
            slip = MathF.Abs(required) > 1e-6f ? MathF.Max(curve.AsymptoteSlip, curve.ExtremumSlip) : 0f;
            return;
        }
        float use = MathF.Abs(required) / peak;
        slip = use * curve.ExtremumSlip;
        force = use <= 1f ? required : MathF.Sign(required) * curve.Evaluate(slip) * load;
    }

    static float EffectiveMass(RigidBody jb, float mass, Vector3 r, Vector3 d)
    {
        var rxd = Vector3.Cross(r, d).ToJ();
        var invI = jb.Data.InverseInertiaWorld;
        var w = JVector.Transform(in rxd, in invI);
        float inv = 1f / mass + JVector.Dot(in rxd, in w);
        return inv > 1e-9f ? 1f / inv : mass;
    }

    void FreeSpin(float dt)
    {
        float inertia = 0.5f * _mass * _radius * _radius;
        _omega += MotorTorque / inertia * dt;
        float brake = MathF.Abs(BrakeTorque) / inertia * dt + 0.5f * dt;
        _omega = MathF.Abs(_omega) <= brake ? 0f : _omega - MathF.Sign(_omega) * brake;
        _omega = Math.Clamp(_omega, -300f, 300f);
        _spin = (_spin + _omega * dt) % (2f * MathF.PI);
    }

    internal bool GroundedForShare => _grounded;
}
