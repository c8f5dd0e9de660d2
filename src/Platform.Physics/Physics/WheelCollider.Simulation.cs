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

    /// <summary>
    /// One physics step of the wheel: cast, suspension, tyre forces on the body. The tyre model
    /// grips up to the friction curve's extremum (it removes as much slip as the step allows, with
    /// gravity counted, so a braked car holds on a slope) and slides beyond it with the curve's
    /// falling grip. Each wheel takes its share of the body's mass, so wheels of one body do not
    /// overshoot together.
    /// </summary>
    internal void Simulate(PhysicsWorld world, float dt, int wheelsOnBody, int groundedOnBody)
    {
        var rb = Rigidbody;
        var body = rb?.Body;
        if (rb is null || body is null) { _grounded = false; return; }
        var jb = body.Body;
        bool drive = MathF.Abs(MotorTorque) > 1e-3f;
        float brakeAbs = MathF.Abs(BrakeTorque);
        bool released = brakeAbs < _lastBrake - 1e-3f;
        _lastBrake = brakeAbs;
        if (!jb.IsActive && !rb.IsKinematic)
        {
            if (!drive && !released) return; // parked and asleep: keep the last contact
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
        float fz = sprung * gUp + s.Spring * (comp - s.TargetPosition * sd) + s.Damper * cv;
        // Past full compression the bump stop takes over.
        if (bump > 0) fz += s.Spring * 4f * bump + sprung * MathF.Max(0, cv) / dt * 0.5f;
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
            _hit.ForwardSlip = 0;
            _hit.SidewaysSlip = 0;
            return;
        }

        var com = jb.Position.ToV();
        var r = contact - com;
        var v = jb.Velocity.ToV() + Vector3.Cross(jb.AngularVelocity.ToV(), r) + Physics.Gravity * dt;
        var groundRb = rh.Rigidbody;
        if (groundRb is not null && groundRb.Body is { IsDynamic: true }) v -= groundRb.GetPointVelocity(contact);
        float vf = Vector3.Dot(v, fwd);
        float vs = Vector3.Dot(v, side);
        int share = Math.Max(1, groundedOnBody);
        float mF = EffectiveMass(jb, rb.Mass, r, fwd) / share;
        float mS = EffectiveMass(jb, rb.Mass, r, side) / share;

        // Along the tyre: drive, then brake and rolling resistance as far as they can stop it.
        float driveF = MotorTorque / _radius;
        float vAfter = vf + driveF * dt / mF;
        float brakeMax = brakeAbs / _radius + RollingResistance * fz;
        float brakeF = -Math.Clamp(vAfter * mF / dt, -brakeMax, brakeMax);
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

        // Wheel spin: rolls with the ground, spins up when the drive breaks grip, locks under a strong brake.
        float rolling = vf / _radius;
        bool sliding = MathF.Abs(longReq) > peakF;
        if (sliding && brakeAbs / _radius > peakF && MathF.Abs(brakeF) >= MathF.Abs(driveF)) _omega = 0;
        else if (sliding && driveF != 0) _omega = (vf + MathF.Sign(driveF) * slipF * MathF.Max(MathF.Abs(vf), 1f)) / _radius;
        else _omega = rolling;
        _spin = (_spin + _omega * dt) % (2f * MathF.PI);

        _hit.ForwardSlip = MathF.Sign(longReq) * slipF;
        _hit.SidewaysSlip = vs / MathF.Max(MathF.Abs(vf), 1f);

        var force = up * fz + fwd * fLong + side * fLat;
        float app = ForceAppPointDistance < 0 ? _radius : ForceAppPointDistance;
        var at = (contact + up * app).ToJ();
        var jf = force.ToJ();
        jb.AddForce(in jf, in at, false);
        if (groundRb is not null && groundRb.Body is { IsDynamic: true } gb)
        {
            var back = (-force).ToJ();
            var cp = contact.ToJ();
            gb.Body.AddForce(in back, in cp, false);
        }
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
