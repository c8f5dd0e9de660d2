using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// Hinges this object's rigid body to <see cref="ConnectedBody"/> (or to the world when null):
/// doors, gates, barriers. <see cref="Anchor"/> and <see cref="Axis"/> are in this object's local
/// space. The hinge is built at the first physics step after it becomes active; changing the
/// anchor, axis, limits or the connected body rebuilds it.
/// </summary>
public sealed class HingeJoint : Component
{
    Rigidbody? _connectedBody;
    Vector3 _anchor;
    Vector3 _axis = Vector3.UnitX;
    bool _useLimits;
    JointLimits _limits = new(-90, 90);
    bool _useMotor;
    JointMotor _motor;

    [NotCloned] internal Jitter2.Dynamics.Constraints.HingeJoint? Joint;
    [NotCloned] internal PhysicsBody? Body1, Body2;
    [NotCloned] internal bool Queued;

    /// <summary>The other body, or null to hinge to the world.</summary>
    public Rigidbody? ConnectedBody { get => _connectedBody; set { _connectedBody = value; MarkChanged(); } }

    /// <summary>Hinge point, local space of this object.</summary>
    public Vector3 Anchor { get => _anchor; set { _anchor = value; MarkChanged(); } }

    /// <summary>Hinge axis, local space of this object.</summary>
    public Vector3 Axis { get => _axis; set { _axis = value; MarkChanged(); } }

    public bool UseLimits { get => _useLimits; set { _useLimits = value; MarkChanged(); } }

    /// <summary>Allowed angle range in degrees from the pose at connection.</summary>
    public JointLimits Limits { get => _limits; set { _limits = value; MarkChanged(); } }

    public bool UseMotor { get => _useMotor; set { _useMotor = value; ApplyMotor(); } }

    /// <summary>Target speed in degrees per second and the most torque (N·m) the motor may use.</summary>
    public JointMotor Motor { get => _motor; set { _motor = value; ApplyMotor(); } }

    /// <summary>Current hinge angle in degrees from the pose at connection.</summary>
    public float Angle => Joint is null ? 0f : (float)Joint.HingeAngle.Angle.Degree;

    /// <summary>Turning speed around the axis in degrees per second.</summary>
    public float Velocity
    {
        get
        {
            if (Joint is null) return 0f;
            var axis = Vector3.Normalize(Transform.TransformDirection(_axis));
            var w1 = Joint.Body1.AngularVelocity.ToV();
            var w2 = Joint.Body2.AngularVelocity.ToV();
            return Vector3.Dot(w2 - w1, axis) * 180f / MathF.PI;
        }
    }

    internal void ApplyMotor()
    {
        if (Joint?.Motor is not { } m) return;
        m.TargetVelocity = _useMotor ? _motor.TargetVelocity * MathF.PI / 180f : 0f;
        m.MaximumTorque = _useMotor ? MathF.Max(0, _motor.Force) : 0f;
        Joint.Body1.SetActivationState(true);
        if (Joint.Body2.MotionType != Jitter2.Dynamics.MotionType.Static) Joint.Body2.SetActivationState(true);
    }

    void MarkChanged()
    {
        if (Activated || Joint is not null) PhysicsWorld.Current.Queue(this);
    }

    protected internal override void OnActivate() => PhysicsWorld.Current.Queue(this);

    protected internal override void OnDeactivate() => PhysicsWorld.Current.Queue(this);

    internal bool IsLive => Activated && Enabled && !Destroyed;
}
