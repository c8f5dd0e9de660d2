using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Drives a rigid body on wheel colliders like a car: engine, gearbox, clutch, drive type,
/// brakes, steering with assists, fuel and heat. It reads a <see cref="VehicleInputs"/> every
/// physics step: from the keyboard, gamepad and on-screen controls while it is the player's
/// vehicle, or as written by a computer driver when <see cref="externalController"/> is set.
/// Speeds are km/h, torques N·m, engine speed rev/min; forward is the object's +Z.
/// </summary>
public sealed partial class VehicleController : Component, IVehicleDriven
{
    /// <summary>The body it drives; found on its object when created.</summary>
    public Rigidbody? rigid;

    /// <summary>The driver may drive it. Off: no throttle or steering, the handbrake holds.</summary>
    public bool canControl = true;

    /// <summary>Inputs come from a computer driver (or a test) writing <see cref="inputs"/>; devices are not read.</summary>
    public bool externalController;

    /// <summary>The inputs used in the last step (written by devices, or by a computer driver).</summary>
    public VehicleInputs inputs = new();

    /// <summary>Forward speed in km/h, negative when rolling backwards. Updated every physics step.</summary>
    public float speed;

    /// <summary>Top speed in km/h: the engine stops pushing above it.</summary>
    public float maxspeed = 120f;

    /// <summary>Extra downward push while moving, newtons per m/s of speed.</summary>
    public float downForce = 25f;

    /// <summary>True while customisation mode holds the vehicle for the garage.</summary>
    public bool customizationMode;

    // Per-step measurements, kept so the parts agree on one picture of the car.
    [NotCloned] Vector3 _localVelocity;
    [NotCloned] Vector3 _localAngular;
    [NotCloned] float _forwardMs;
    [NotCloned] int _groundedWheels;
    [NotCloned] bool _started;

    /// <summary>Speed in the unit <see cref="VehicleSettings.speedUnit"/> chooses (signed like <see cref="speed"/>).</summary>
    public float DisplaySpeed => VehicleSettings.ToDisplay(speed);

    /// <summary>Top speed in the chosen unit.</summary>
    public float DisplayMaxSpeed => VehicleSettings.ToDisplay(maxspeed);

    /// <summary>Number of wheels touching the ground in the last step.</summary>
    public int GroundedWheels => _groundedWheels;

    /// <summary>Velocity in the vehicle's own axes (m/s), as of the last step.</summary>
    public Vector3 LocalVelocity => _localVelocity;

    VehicleInputs IVehicleDriven.Inputs => inputs;
    bool IVehicleDriven.ExternalControl { get => externalController; set => externalController = value; }
    float IVehicleDriven.SpeedKmh => speed;
    float IVehicleDriven.MaxSpeedKmh => maxspeed;
    float IVehicleDriven.MaxSteerAngle => steerAngle;
    float IVehicleDriven.Wheelbase => Wheelbase;

    /// <summary>Makes this the vehicle the player drives (devices steer it, the chase camera may follow it).</summary>
    public void SetAsPlayerVehicle()
    {
        VehicleSettings.activePlayerVehicle = this;
        externalController = false;
    }

    protected internal override void OnCreate()
    {
        rigid ??= GetComponent<Rigidbody>();
        CollectWheels();
        CaptureFactoryTuning();
    }

    protected internal override void OnActivate()
    {
        rigid ??= GetComponent<Rigidbody>();
        if (!_started) { engineRPM = engineRunning ? minEngineRPM : 0f; _started = true; }
    }

    protected internal override void OnDeactivate()
    {
        // Switched off, the controller no longer holds its wheels frozen.
        for (int i = 0; i < _wheels.Length; i++) _wheels[i].Frozen = false;
    }

    protected internal override void OnDestroyed()
    {
        if (ReferenceEquals(VehicleSettings.activePlayerVehicle, this)) VehicleSettings.activePlayerVehicle = null;
    }

    protected internal override void OnPhysicsStep()
    {
        bool frozen = VehicleRules.Frozen(this);
        // The wheels stand still with the controller.
        for (int i = 0; i < _wheels.Length; i++) _wheels[i].Frozen = frozen;
        if (frozen) return;
        var body = rigid;
        if (body is null || body.IsKinematic) { ReleaseWheels(); return; }
        float dt = Clock.Delta;

        ReadInputs();
        Measure(body);
        UpdateGearbox(dt);
        UpdateEngine(dt);
        ApplySteering(dt);
        ApplyDrive();
        ApplyBrakes();
        ApplyAssists(body, dt);
        ApplyDownForce(body);
        HoldWhenParked(body);
        UpdateFuel(dt);
        UpdateHeat(dt);
        UpdateEffects();
    }

    /// <summary>One physics step of this controller alone (for the benchmark).</summary>
    internal void StepForBench() => OnPhysicsStep();

    void Measure(Rigidbody body)
    {
        var rot = Transform.Rotation;
        var inv = Quaternion.Inverse(rot);
        _localVelocity = Vector3.Transform(body.Velocity, inv);
        _localAngular = Vector3.Transform(body.AngularVelocity, inv);
        _forwardMs = _localVelocity.Z;
        speed = _forwardMs * 3.6f;
        _groundedWheels = CountGroundedWheels();
    }

    /// <summary>
    /// Puts the vehicle back on its wheels where it is: upright, facing the way it faced, lifted
    /// a little, every motion stopped.
    /// </summary>
    public void ResetVehicle()
    {
        var t = Transform;
        var fwd = t.Forward;
        fwd.Y = 0;
        if (fwd.LengthSquared() < 1e-6f) fwd = Vector3.UnitZ;
        var rot = Euler.LookRotation(Vector3.Normalize(fwd), Vector3.UnitY);
        var pos = t.Position;
        // Stand it on the ground below with the wheels just touching, or lift it a metre.
        if (GroundBelow(pos + Vector3.UnitY * 4f, 12f, out float groundY))
            pos.Y = groundY - LowestWheelPoint() + 0.05f;
        else pos.Y += 1f;
        if (rigid is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MovePositionAndRotation(pos, rot);
            body.WakeUp();
        }
        else t.SetPositionAndRotation(pos, rot);
        currentGear = 0;
        changingGear = false;
        _shiftTimer = 0;
        _luggedGear = -1;
    }

    [NotCloned] readonly RaycastHit[] _groundHits = new RaycastHit[8];

    bool GroundBelow(Vector3 from, float range, out float y)
    {
        int n = Physics.RaycastAll(from, -Vector3.UnitY, _groundHits, range);
        for (int i = 0; i < n; i++)
        {
            ref var h = ref _groundHits[i];
            if (h.Rigidbody is not null && h.Rigidbody == rigid) continue;
            if (h.Transform.IsChildOf(Transform)) continue;
            y = h.Point.Y;
            return true;
        }
        y = 0f;
        return false;
    }

    /// <summary>Height of the lowest tyre bottom below the origin with the suspension hanging free (negative below).</summary>
    float LowestWheelPoint()
    {
        if (_wheels.Length == 0) return 0f;
        float low = float.MaxValue;
        for (int i = 0; i < _wheels.Length; i++)
        {
            var w = _wheels[i];
            float mount = Transform.InverseTransformPoint(w.MountPoint).Y;
            low = MathF.Min(low, mount - w.SuspensionDistance - w.Radius);
        }
        return low;
    }

    /// <summary>Puts the vehicle at a pose with every motion stopped (spawn points, recoveries).</summary>
    public void Teleport(Vector3 position, Quaternion rotation) => PoseJump.To(Transform, rigid, position, rotation);

    protected internal override void OnTriggerEnter(Collider other) => VehicleRules.BodyTrigger(this, other, TriggerPhase.Enter);
    protected internal override void OnTriggerStay(Collider other) => VehicleRules.BodyTrigger(this, other, TriggerPhase.Stay);
    protected internal override void OnTriggerExit(Collider other) => VehicleRules.BodyTrigger(this, other, TriggerPhase.Exit);
}
