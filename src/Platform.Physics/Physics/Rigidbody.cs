using System.Numerics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A moving physics body. It uses the colliders on its object and below it (up to a nested
/// rigid body) as one compound shape. Positions, velocities and forces are world space, SI
/// units (metres, seconds, kilograms, newtons, radians). Forces added during a physics step
/// (in <c>OnPhysicsStep</c>) act in that step; forces added in a frame act in the next step.
/// </summary>
public sealed partial class Rigidbody : Component
{
    float _mass = 1f;
    float _drag;
    float _angularDrag = 0.05f;
    bool _isKinematic;
    bool _useGravity = true;
    RigidbodyConstraints _constraints;
    Vector3 _centerOfMass;
    bool _centerOfMassSet;
    Vector3 _velocity, _angularVelocity;

    [NotCloned] internal PhysicsBody? Body;
    [NotCloned] internal bool Queued;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => _mass;
        set { _mass = MathF.Max(1e-4f, value); Body?.ApplyMass(); }
    }

    /// <summary>Linear drag per second (velocity shrinks by about drag × step each step).</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = MathF.Max(0, value); Body?.ApplyDamping(); }
    }

    /// <summary>Angular drag per second.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = MathF.Max(0, value); Body?.ApplyDamping(); }
    }

    /// <summary>A kinematic body is moved by its transform or <see cref="MovePosition"/>, not by forces. Can toggle at run time.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set { if (_isKinematic == value) return; _isKinematic = value; Body?.ApplyMotionType(); }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; if (Body is not null) Body.Body.AffectedByGravity = value; }
    }

    /// <summary>
    /// Draw between physics steps: after each frame's updates (from the animation phase on, so in
    /// <c>OnLateFrame</c> and when drawn) the transform shows the pose between the last two steps,
    /// and it is back at the physics pose when the next frame starts. For the player's jeep and
    /// anything a camera follows, so motion looks smooth when frames and steps do not line up.
    /// </summary>
    public bool Interpolate { get; set; }

    /// <summary>World axes the body may not move along or turn around.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; Body?.ApplyConstraints(); }
    }

    /// <summary>Centre of mass in the object's local space. Computed from the colliders until set.</summary>
    public Vector3 CenterOfMass
    {
        get => Body is not null ? Body.CenterOfMassLocal : _centerOfMass;
        set { _centerOfMass = value; _centerOfMassSet = true; Body?.MarkShapesChanged(); }
    }

    /// <summary>Goes back to the centre of mass computed from the colliders.</summary>
    public void ResetCenterOfMass() { _centerOfMassSet = false; Body?.MarkShapesChanged(); }

    internal bool CenterOfMassSet => _centerOfMassSet;
    internal Vector3 CenterOfMassValue => _centerOfMass;

    /// <summary>World position of the centre of mass.</summary>
    public Vector3 WorldCenterOfMass => Body is not null ? Body.Body.Position.ToV() : Transform.TransformPoint(_centerOfMass);

    /// <summary>Velocity of the centre of mass, m/s, world space.</summary>
    public Vector3 Velocity
    {
        get => Body is not null ? Body.Body.Velocity.ToV() : _velocity;
        set
        {
            _velocity = value;
            if (Body is null || _isKinematic) return;
            Body.Body.Velocity = value.ToJ();
            if (value != Vector3.Zero) Body.Wake();
        }
    }

    /// <summary>Angular velocity, rad/s, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => Body is not null ? Body.Body.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is null || _isKinematic) return;
            Body.Body.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) Body.Wake();
        }
    }

    /// <summary>
    /// World position of the object's origin (not the centre of mass) as the physics sees it;
    /// setting it moves the transform, which places the body at the next step.
    /// </summary>
    public Vector3 Position
    {
        get
        {
            if (Body is null) return Transform.Position;
            var rot = Body.Body.Orientation.ToQ();
            return Body.Body.Position.ToV() - Vector3.Transform(Body.ComOffset, rot);
        }
        set { Transform.Position = value; }
    }

    /// <summary>World rotation as the physics sees it; setting it turns the transform.</summary>
    public Quaternion Rotation
    {
        get => Body is null ? Transform.Rotation : Body.Body.Orientation.ToQ();
        set { Transform.Rotation = value; }
    }

    /// <summary>True while the physics engine has put the body to rest.</summary>
    public bool IsSleeping => Body is not null && !Body.Body.IsActive;

    /// <summary>Adds a force (or impulse, see <paramref name="mode"/>) through the centre of mass. World space.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var b = EnsureBody();
        if (b is null || !b.IsDynamic) return;
        var j = ToImpulseOrForce(force, mode, out bool impulse);
        if (impulse) b.Body.ApplyImpulse(in j);
        else b.AddForce(j.ToV(), null, true);
    }

    /// <summary>Adds a force at a world point; off the centre of mass it also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        var b = EnsureBody();
        if (b is null || !b.IsDynamic) return;
        var j = ToImpulseOrForce(force, mode, out bool impulse);
        var p = position.ToJ();
        if (impulse) b.Body.ApplyImpulse(in j, in p);
        else b.AddForce(j.ToV(), position, true);
    }

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Adds a torque (N·m for Force; N·m·s for Impulse; rad/s² and rad/s for the mass-free modes). World space.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var b = EnsureBody();
        if (b is null || !b.IsDynamic) return;
        b.AddTorque(torque, mode);
    }

    /// <summary>Adds a torque given in the body's local axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    JVector ToImpulseOrForce(Vector3 v, ForceMode mode, out bool impulse)
    {
        impulse = mode is ForceMode.Impulse or ForceMode.VelocityChange;
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z))
        {
            Log.Warn($"Physics: ignored an invalid force {v} on '{Object.Path}'.");
            return JVector.Zero;
        }
        return mode switch
        {
            ForceMode.Acceleration or ForceMode.VelocityChange => (v * _mass).ToJ(),
            _ => v.ToJ(),
        };
    }

    /// <summary>
    /// Moves the body to a world position over the next physics step. A kinematic body pushes
    /// what it meets on the way; a dynamic one is placed there.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        var b = EnsureBody();
        if (b is null) { Transform.Position = position; return; }
        b.MoveTo(position, null);
    }

    /// <summary>Turns the body to a world rotation over the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        var b = EnsureBody();
        if (b is null) { Transform.Rotation = rotation; return; }
        b.MoveTo(null, rotation);
    }

    /// <summary>Moves and turns the body over the next physics step (see <see cref="MovePosition"/>).</summary>
    public void MovePositionAndRotation(Vector3 position, Quaternion rotation)
    {
        var b = EnsureBody();
        if (b is null) { Transform.SetPositionAndRotation(position, rotation); return; }
        b.MoveTo(position, rotation);
    }

    /// <summary>Puts the body to rest until something touches it or a force is added.</summary>
    public void Sleep()
    {
        var b = EnsureBody();
        if (b is null) return;
        b.Body.Velocity = JVector.Zero;
        b.Body.AngularVelocity = JVector.Zero;
        b.Body.SetActivationState(false);
    }

    public void WakeUp() => EnsureBody()?.Wake();

    /// <summary>Velocity (m/s) of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        var b = EnsureBody();
        if (b is null) return _velocity;
        var d = worldPoint - b.Body.Position.ToV();
        return b.Body.Velocity.ToV() + Vector3.Cross(b.Body.AngularVelocity.ToV(), d);
    }

    /// <summary>Velocity of a point given in the body's local space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 localPoint) => GetPointVelocity(Transform.TransformPoint(localPoint));

    internal PhysicsBody? EnsureBody()
    {
        if (Body is null && Activated && Enabled) PhysicsWorld.Current.Sync();
        return Body;
    }

    protected internal override void OnActivate() => PhysicsWorld.Current.Queue(this);

    protected internal override void OnDeactivate()
    {
        if (Body is not null)
        {
            _velocity = Body.Body.Velocity.ToV();
            _angularVelocity = Body.Body.AngularVelocity.ToV();
        }
        PhysicsWorld.Current.Queue(this);
    }

    internal Vector3 StoredVelocity => _velocity;
    internal Vector3 StoredAngularVelocity => _angularVelocity;
}
