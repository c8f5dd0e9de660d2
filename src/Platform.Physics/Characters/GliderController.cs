using System.Numerics;
using Platform.Core;
using Platform.Input;

namespace Platform.Physics.Characters;

/// <summary>
/// A paraglider ride: glides forward at <see cref="airSpeed"/>, sinks slowly, turns with A/D
/// (or <see cref="steerInput"/>), sinks faster with S and flies flatter with W. It lands on the
/// first ground it touches (a collider tagged "Terrain", or ground found under it) and stays
/// there. Needs a rigid body on its object; gravity is taken over while flying.
/// </summary>
public sealed class GliderController : Component
{
    /// <summary>The body it flies; found on its object when created.</summary>
    public Rigidbody? rigid;

    /// <summary>Forward speed, m/s.</summary>
    public float airSpeed = 9f;

    /// <summary>Sink rate with no input, m/s.</summary>
    public float sinkRate = 1.3f;

    /// <summary>Turn rate at full steering, degrees per second.</summary>
    public float turnRate = 40f;

    /// <summary>Steering from the on-screen controls, -1 to 1.</summary>
    public float steerInput;

    /// <summary>Pitch from the on-screen controls: 1 flatter glide, -1 dive.</summary>
    public float pitchInput;

    /// <summary>Reads keyboard and gamepad.</summary>
    public bool readDevices = true;

    /// <summary>In the air.</summary>
    public bool flying;

    /// <summary>Set when it touched down; cleared by <see cref="Launch"/>.</summary>
    public bool landed;

    /// <summary>Height above the ground at which it counts as down, metres.</summary>
    public float landingHeight = 0.25f;

    [NotCloned] float _bank;
    [NotCloned] readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <summary>Takes off from where it is, heading the way it faces.</summary>
    public void Launch()
    {
        rigid ??= GetComponent<Rigidbody>();
        flying = true;
        landed = false;
        if (rigid is null) return;
        rigid.Constraints |= RigidbodyConstraints.FreezeRotation;
        rigid.UseGravity = false;
        rigid.IsKinematic = false;
    }

    protected internal override void OnCreate()
    {
        rigid ??= GetComponent<Rigidbody>();
        if (rigid is not null) rigid.Constraints |= RigidbodyConstraints.FreezeRotation;
    }

    protected internal override void OnPhysicsStep()
    {
        var body = rigid;
        if (body is null || !flying) return;
        float dt = Clock.Delta;
        float steer = steerInput, pitch = pitchInput;
        if (readDevices)
        {
            float x = Input.Input.GetAxis(VirtualAxis.Horizontal);
            float y = Input.Input.GetAxis(VirtualAxis.Vertical);
            if (MathF.Abs(x) > MathF.Abs(steer)) steer = x;
            if (MathF.Abs(y) > MathF.Abs(pitch)) pitch = y;
        }
        steer = Math.Clamp(steer, -1f, 1f);
        pitch = Math.Clamp(pitch, -1f, 1f);

        _bank += (steer - _bank) * Math.Clamp(dt * 2f, 0f, 1f);
        var t = Transform;
        var fwd = t.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-6f) fwd = Vector3.UnitZ;
        float yaw = MathF.Atan2(fwd.X, fwd.Z) + _bank * turnRate * MathF.PI / 180f * dt;
        fwd = new Vector3(MathF.Sin(yaw), 0f, MathF.Cos(yaw));
        // Banked into the turn, as a wing hangs.
        t.Rotation = Euler.LookRotation(fwd, Vector3.UnitY) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -_bank * 0.35f);

        float speed = airSpeed * (1f - 0.25f * pitch);
        float sink = sinkRate * (pitch >= 0f ? 1f - 0.35f * pitch : 1f - 1.5f * pitch);
        body.Velocity = fwd * speed - Vector3.UnitY * sink;

        if (NearGround(body)) Land();
    }

    bool NearGround(Rigidbody body)
    {
        var origin = Transform.Position + Vector3.UnitY * 0.5f;
        int n = Physics.RaycastAll(origin, -Vector3.UnitY, _hits, 0.5f + landingHeight);
        for (int i = 0; i < n; i++)
        {
            if (_hits[i].Rigidbody == body || _hits[i].Transform.IsChildOf(Transform) || _hits[i].Collider.IsTrigger) continue;
            return true;
        }
        return false;
    }

    protected internal override void OnCollision(Collision collision)
    {
        if (flying && collision.Object.CompareTag("Terrain")) Land();
    }

    void Land()
    {
        flying = false;
        landed = true;
        if (rigid is null) return;
        rigid.UseGravity = true;
        rigid.Velocity = Vector3.Zero;
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() > 1e-6f) Transform.Rotation = Euler.LookRotation(Vector3.Normalize(fwd), Vector3.UnitY);
    }
}
