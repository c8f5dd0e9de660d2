using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Drives a rigid body like a boat from a <see cref="VehicleInputs"/>: a propeller pushes at the
/// stern while it is under the water line, a rudder turns the hull in proportion to its speed,
/// and the keel resists sliding sideways. It floats on nothing by itself: whatever keeps it on
/// the water (buoyancy) sets <see cref="waterLevel"/>; without a water level it has no drive.
/// A ride hands it to the player (<see cref="SetAsPlayerBoat"/>): then it reads the throttle,
/// brake and steering of <see cref="Platform.Input.InputBindings"/> and the on-screen controls,
/// as the jeep does. Computer drivers steer it like any <see cref="IVehicleDriven"/>.
/// </summary>
public sealed class BoatController : Component, IVehicleDriven
{
    /// <summary>The body it drives; found on its object when created.</summary>
    public Rigidbody? rigid;

    /// <summary>The inputs read each physics step (written by devices or a computer driver).</summary>
    public VehicleInputs inputs = new();

    /// <summary>Inputs come from a computer driver or a test; devices are not read. A boat waits this way until a ride hands it to the player.</summary>
    public bool externalController = true;

    /// <summary>True when this boat reads the keyboard, gamepad and on-screen controls.</summary>
    public bool ReadsDevices => !externalController;

    /// <summary>Height of the water surface under the boat, or NaN on dry land.</summary>
    public float waterLevel = float.NaN;

    /// <summary>Propeller thrust at full throttle, newtons; astern it gives <see cref="reverseShare"/> of it.</summary>
    public float thrust = 9000f;
    public float reverseShare = 0.4f;

    /// <summary>Top speed, km/h: the propeller stops pushing above it.</summary>
    public float maxspeed = 45f;

    /// <summary>Turning torque of the rudder at full lock and <see cref="rudderFullSpeed"/>, N·m.</summary>
    public float rudderTorque = 9000f;

    /// <summary>Speed from which the rudder has its full effect, km/h.</summary>
    public float rudderFullSpeed = 15f;

    /// <summary>How strongly the keel cancels sideways sliding, per second.</summary>
    public float keelGrip = 1.5f;

    /// <summary>How hard the hull rights itself on the water, per second squared (a wide hull sits level).</summary>
    public float righting = 20f;

    /// <summary>How quickly rolling and pitching die out on the water, per second.</summary>
    public float rockDamping = 8f;

    /// <summary>Where the propeller sits, in the boat's space.</summary>
    public Vector3 propeller = new(0f, -0.1f, -2.2f);

    /// <summary>Length of the hull, metres (how tightly a computer driver may turn it).</summary>
    public float length = 5f;

    /// <summary>Forward speed, km/h, as of the last step.</summary>
    public float speed;

    /// <summary>True when the propeller was under water in the last step.</summary>
    public bool InWater { get; private set; }

    VehicleInputs IVehicleDriven.Inputs => inputs;
    bool IVehicleDriven.ExternalControl { get => externalController; set => externalController = value; }
    float IVehicleDriven.SpeedKmh => speed;
    float IVehicleDriven.MaxSpeedKmh => maxspeed;
    float IVehicleDriven.MaxSteerAngle => 35f;
    float IVehicleDriven.Wheelbase => length * 0.6f;

    protected internal override void OnCreate() => rigid ??= GetComponent<Rigidbody>();

    /// <summary>The player drives it now: devices steer it until a computer driver takes it back.</summary>
    public void SetAsPlayerBoat() => externalController = false;

    protected internal override void OnPhysicsStep()
    {
        var body = rigid;
        if (body is null || body.IsKinematic) return;
        if (ReadsDevices) DriverDevices.ReadPedalsAndWheel(inputs);
        var t = Transform;
        var v = body.Velocity;
        var fwd = t.Forward;
        float forwardMs = Vector3.Dot(v, fwd);
        speed = forwardMs * 3.6f;
        var prop = t.TransformPoint(propeller);
        InWater = !float.IsNaN(waterLevel) && prop.Y < waterLevel;
        if (!InWater) return;
        Right(body, t.Up);

        float throttle = Math.Clamp(inputs.throttleInput, 0f, 1f) - Math.Clamp(inputs.brakeInput, 0f, 1f) * reverseShare;
        float limit = throttle >= 0f ? Math.Clamp((maxspeed - speed) / 3f, 0f, 1f) : Math.Clamp((maxspeed * 0.3f + speed) / 3f, 0f, 1f);
        var flatFwd = Vector3.Normalize(new Vector3(fwd.X, 0f, fwd.Z) + new Vector3(0f, 0f, 1e-6f));
        // Pushed through its centre of mass: a low propeller would stand a light hull on its stern.
        body.AddForce(flatFwd * thrust * throttle * limit);

        // The rudder bites with the water flowing past it; backing up, it steers the other way.
        float bite = Math.Clamp(MathF.Abs(speed) / rudderFullSpeed, 0f, 1f) * MathF.Sign(forwardMs == 0f ? 1f : forwardMs);
        body.AddTorque(Vector3.UnitY * Math.Clamp(inputs.steerInput, -1f, 1f) * rudderTorque * bite);

        // The keel: sideways motion is mostly cancelled.
        var right = t.Right;
        float side = Vector3.Dot(v, right);
        body.AddForce(-right * side * keelGrip * body.Mass);
    }

    /// <summary>The water's righting moment: the hull turns back level, and its rocking dies out.</summary>
    void Right(Rigidbody body, Vector3 up)
    {
        var tilt = Vector3.Cross(up, Vector3.UnitY);
        var w = body.AngularVelocity;
        var rocking = new Vector3(w.X, 0f, w.Z);
        body.AddTorque((tilt * righting - rocking * rockDamping) * body.Mass);
    }

    /// <summary>Jumps the boat to a pose with every motion stopped (a start line, a restart).</summary>
    public void Teleport(Vector3 position, Quaternion rotation) => PoseJump.To(Transform, rigid, position, rotation);

    /// <summary>Puts the boat back upright where it is, every motion stopped.</summary>
    public void ResetVehicle()
    {
        var fwd = Transform.Forward;
        fwd.Y = 0f;
        if (fwd.LengthSquared() < 1e-6f) fwd = Vector3.UnitZ;
        var rot = Euler.LookRotation(Vector3.Normalize(fwd), Vector3.UnitY);
        var pos = Transform.Position + Vector3.UnitY * 0.3f;
        if (rigid is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MovePositionAndRotation(pos, rot);
        }
        else Transform.SetPositionAndRotation(pos, rot);
    }
}
