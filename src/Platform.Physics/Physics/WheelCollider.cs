using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// A wheel for vehicles: a ray cast suspension from its mount point (this object's position plus
/// <see cref="Center"/>) down the vehicle's -up, with spring, damper, motor, brake, steering and
/// tyre friction. It needs a <see cref="Physics.Rigidbody"/> on a parent. The physics world runs
/// every wheel once per physics step, after the components' <c>OnPhysicsStep</c> (so set
/// <see cref="MotorTorque"/>, <see cref="BrakeTorque"/> and <see cref="SteerAngle"/> there or in a frame)
/// and before the bodies move; its forces act in that step. Angles in degrees, torques in N·m,
/// distances in metres.
/// </summary>
public sealed partial class WheelCollider : Collider
{
    float _radius = 0.4f;
    float _mass = 20f;
    float _suspensionDistance = 0.3f;
    Vector3 _center;

    [NotCloned] internal readonly int Id = PhysicsIds.Next();
    [NotCloned] Rigidbody? _rigidbody;

    /// <summary>Tyre radius.</summary>
    public float Radius { get => _radius; set => _radius = MathF.Max(0.01f, value); }

    /// <summary>Mass of the wheel in kilograms (its spin inertia).</summary>
    public float Mass { get => _mass; set => _mass = MathF.Max(0.1f, value); }

    /// <summary>Suspension travel: the wheel centre hangs up to this far below the mount point.</summary>
    public float SuspensionDistance { get => _suspensionDistance; set => _suspensionDistance = MathF.Max(0f, value); }

    /// <summary>Mount point offset in this object's local space.</summary>
    public Vector3 Center { get => _center; set => _center = value; }

    public SuspensionSpring SuspensionSpring { get; set; } = SuspensionSpring.Default;

    /// <summary>Where along the suspension axis the tyre forces act, measured up from the ground contact (the wheel centre by default).</summary>
    public float ForceAppPointDistance { get; set; } = -1f;

    /// <summary>Weight this wheel carries at rest (kg); 0 = the body's mass shared by its wheels.</summary>
    public float SprungMass { get; set; }

    /// <summary>
    /// Tilt of the wheel in degrees around its rolling direction (visual pose only): positive
    /// leans the top of the wheel towards the vehicle's right (+X), so give the left wheels the
    /// opposite sign for a symmetric camber.
    /// </summary>
    public float Camber { get; set; }

    /// <summary>Drive torque on the wheel, N·m (positive drives forward).</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m (its size is used).</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steering angle around the vehicle's up axis, degrees (positive turns right).</summary>
    public float SteerAngle { get; set; }

    /// <summary>Rolling resistance as a fraction of the load.</summary>
    public float RollingResistance { get; set; } = 0.015f;

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>
    /// While true the wheel is left out of the simulation: no ground cast, no suspension or tyre
    /// forces, no spin (<see cref="Rpm"/> reads 0). Cleared, it picks up from the ground it finds,
    /// with no kick from the time it stood still. Vehicles set it while their physics is frozen.
    /// </summary>
    public bool Frozen { get; set; }

    /// <summary>Layers the wheel stands on.</summary>
    public int GroundLayers { get; set; } = Physics.AllLayers;

    /// <summary>True when the tyre touches the ground (after the last physics step).</summary>
    public bool IsGrounded => _grounded;

    /// <summary>Wheel speed in revolutions per minute (positive rolling forward).</summary>
    public float Rpm => _omega * 60f / (2f * MathF.PI);

    /// <summary>Spin speed in rad/s.</summary>
    public float AngularVelocity => _omega;

    /// <summary>Suspension compression, 0 = fully extended, 1 = fully compressed.</summary>
    public float Compression => _suspensionDistance > 0 ? _compression / _suspensionDistance : 0f;

    /// <summary>The body this wheel pushes (found on the nearest parent).</summary>
    public Rigidbody? Rigidbody
    {
        get
        {
            if (_rigidbody is null || _rigidbody.Destroyed) _rigidbody = GetComponentInParent<Rigidbody>();
            return _rigidbody;
        }
    }

    /// <summary>The ground contact of the last physics step; false when in the air.</summary>
    public bool GetGroundHit(out WheelHit hit)
    {
        hit = _hit;
        return _grounded;
    }

    /// <summary>World pose for the visual wheel: follows the suspension, steering, camber and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var frame = Frame();
        var up = Vector3.Transform(Vector3.UnitY, frame);
        position = MountPoint - up * (_suspensionDistance - _compression);
        rotation = frame
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * Deg)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Camber * Deg)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitX, _spin);
    }

    /// <summary>World mount point (top of the suspension travel).</summary>
    public Vector3 MountPoint => Transform.TransformPoint(_center);

    /// <summary>World position of the wheel centre now.</summary>
    internal Vector3 WheelCenter
    {
        get
        {
            var up = Vector3.Transform(Vector3.UnitY, Frame());
            return MountPoint - up * (_suspensionDistance - _compression);
        }
    }

    Quaternion Frame() => Rigidbody is { } rb ? rb.Transform.Rotation : Transform.Rotation;

    const float Deg = MathF.PI / 180f;

    protected internal override void OnActivate() => PhysicsWorld.Current.AddWheel(this);

    protected internal override void OnDeactivate()
    {
        PhysicsWorld.Existing?.RemoveWheel(this);
        _grounded = false;
        _holding = false;
    }
}
