using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>The four corner wheels. Left empty, they are found among the children by position.</summary>
    public WheelCollider? frontLeftWheel, frontRightWheel, rearLeftWheel, rearRightWheel;

    /// <summary>More rear wheels (six-wheelers, trailers behind the rear axle).</summary>
    public WheelCollider[] extraRearWheels = [];

    /// <summary>Which wheels the engine drives.</summary>
    public WheelType wheelTypeChoise = WheelType.RWD;

    /// <summary>With rear or biased drive, the extra rear wheels are driven too.</summary>
    public bool applyEngineTorqueToExtraRearWheels = true;

    /// <summary>With biased drive, the share of torque sent to the rear, percent.</summary>
    public float biasedWheelTorque = 70f;

    /// <summary>Full-lock steering angle at low speed, degrees.</summary>
    public float steerAngle = 38f;

    /// <summary>Full-lock steering angle at <see cref="highspeedsteerAngleAtspeed"/> and above (with the steering limit on), degrees.</summary>
    public float highspeedsteerAngle = 12f;

    /// <summary>Speed at which the steering is limited to <see cref="highspeedsteerAngle"/>, km/h.</summary>
    public float highspeedsteerAngleAtspeed = 100f;

    /// <summary>Tyre grip follows the friction of the ground's physic material.</summary>
    public bool useSurfaceGrip = true;

    /// <summary>With the steering limit on: cornering pull allowed at full lock, in multiples of the tyres' grip.</summary>
    public float steerLimitGrip = 1.3f;

    /// <summary>How fast the wheels follow the steering input, full locks per second.</summary>
    public float steeringSpeed = 3f;

    /// <summary>Brake torque of each wheel at full brake, N·m.</summary>
    public float maxBrakeTorque = 2500f;

    /// <summary>Share of the brake torque the rear wheels get.</summary>
    public float rearBrakeShare = 0.6f;

    /// <summary>Extra rear-wheel brake torque at full handbrake, N·m.</summary>
    public float handbrakeTorque = 5000f;

    /// <summary>How much sideways grip the rear tyres lose at full handbrake, 0 to 1 (slides the tail).</summary>
    public float handbrakeSlide = 0.45f;

    /// <summary>Top speed backwards, km/h.</summary>
    public float maxReverseSpeed = 28f;

    /// <summary>Share of engine torque that reaches the wheels.</summary>
    public float drivelineEfficiency = 0.9f;

    /// <summary>Rolling resistance per wheel, N·m of brake torque.</summary>
    public float rollingResistance = 15f;

    /// <summary>Steering angle now (of the front wheels), degrees.</summary>
    public float SteerAngleNow => _steer;

    [NotCloned] WheelCollider[] _wheels = [];
    [NotCloned] float[] _baseSideStiffness = [];
    [NotCloned] float[] _baseForwardStiffness = [];
    [NotCloned] float[] _driveShare = [];
    [NotCloned] float _steerInput;
    [NotCloned] float _steer;

    /// <summary>Every wheel: front-left, front-right, rear-left, rear-right, then the extra rear wheels.</summary>
    public IReadOnlyList<WheelCollider> AllWheels => _wheels;

    /// <summary>Distance between the axles, metres (2.5 when the wheels are not known).</summary>
    public float Wheelbase
    {
        get
        {
            if (_wheelbase > 0f) return _wheelbase;
            if (frontLeftWheel is null || rearLeftWheel is null) return 2.5f;
            float front = Transform.InverseTransformPoint(frontLeftWheel.Transform.Position).Z;
            float rear = Transform.InverseTransformPoint(rearLeftWheel.Transform.Position).Z;
            return _wheelbase = MathF.Max(0.5f, MathF.Abs(front - rear));
        }
    }

    [NotCloned] float _wheelbase;

    /// <summary>
    /// The two- or four-wheel drive switch: 1 four-wheel drive, anything else two-wheel (rear)
    /// drive. The game's rules hear it first (<see cref="VehicleRule.DriveModeSwitch"/>);
    /// when none of them sets the drive, <see cref="ApplyDriveMode"/> does.
    /// </summary>
    public void DriveModeSwitch(int mode)
    {
        if (!VehicleRules.DriveModeSwitch(this, mode)) ApplyDriveMode(mode);
    }

    /// <summary>Drive type and extra rear wheels for a drive mode (1 four-wheel, else rear-wheel).</summary>
    public void ApplyDriveMode(int mode)
    {
        bool four = mode == 1;
        wheelTypeChoise = four ? WheelType.AWD : WheelType.RWD;
        applyEngineTorqueToExtraRearWheels = four;
    }

    /// <summary>Finds the wheels again (after wheels were added or swapped).</summary>
    public void CollectWheels()
    {
        if (frontLeftWheel is null || frontRightWheel is null || rearLeftWheel is null || rearRightWheel is null)
            AssignCornersByPosition();
        int n = 0;
        var list = new List<WheelCollider>(4 + extraRearWheels.Length);
        void Add(WheelCollider? w) { if (w is not null && !list.Contains(w)) { list.Add(w); n++; } }
        Add(frontLeftWheel); Add(frontRightWheel); Add(rearLeftWheel); Add(rearRightWheel);
        foreach (var w in extraRearWheels) Add(w);
        _wheels = list.ToArray();
        _wheelbase = 0f;
        _baseSideStiffness = new float[_wheels.Length];
        _baseForwardStiffness = new float[_wheels.Length];
        _driveShare = new float[_wheels.Length];
        _wheelDrag = new float[_wheels.Length];
        _espBrake = new float[_wheels.Length];
        for (int i = 0; i < _wheels.Length; i++)
        {
            _baseSideStiffness[i] = _wheels[i].SidewaysFriction.Stiffness;
            _baseForwardStiffness[i] = _wheels[i].ForwardFriction.Stiffness;
        }
    }

    void AssignCornersByPosition()
    {
        var found = Object.GetComponentsInChildren<WheelCollider>(includeInactive: true);
        if (found.Length == 0) return;
        var extras = new List<WheelCollider>();
        // Front wheels are the two furthest forward; the rest, rear, by position.
        Array.Sort(found, (a, b) => LocalZ(b).CompareTo(LocalZ(a)));
        for (int i = 0; i < found.Length; i++)
        {
            var w = found[i];
            bool left = Transform.InverseTransformPoint(w.Transform.Position).X < 0;
            if (i < 2)
            {
                if (left) frontLeftWheel ??= w; else frontRightWheel ??= w;
            }
            else if (left && rearLeftWheel is null) rearLeftWheel = w;
            else if (!left && rearRightWheel is null) rearRightWheel = w;
            else extras.Add(w);
        }
        if (extraRearWheels.Length == 0 && extras.Count > 0) extraRearWheels = extras.ToArray();
    }

    float LocalZ(WheelCollider w) => Transform.InverseTransformPoint(w.Transform.Position).Z;

    bool IsFront(int i) => i < 2;

    int CountGroundedWheels()
    {
        int n = 0;
        for (int i = 0; i < _wheels.Length; i++) if (_wheels[i].IsGrounded) n++;
        return n;
    }

    /// <summary>Share of drive torque of wheel i (0 to 1) for the current drive type; shares add up to 1.</summary>
    void ComputeDriveShares()
    {
        int n = _wheels.Length;
        if (n == 0) return;
        int rearCount = 0;
        for (int i = 2; i < n; i++) if (i < 4 || applyEngineTorqueToExtraRearWheels) rearCount++;
        int frontCount = Math.Min(2, n);
        float front, rear;
        switch (wheelTypeChoise)
        {
            case WheelType.FWD: front = 1f; rear = 0f; break;
            case WheelType.AWD:
                int total = frontCount + rearCount;
                front = total > 0 ? (float)frontCount / total : 0f;
                rear = 1f - front;
                break;
            case WheelType.BIASED:
                rear = Math.Clamp(biasedWheelTorque / 100f, 0f, 1f);
                front = 1f - rear;
                break;
            default: front = 0f; rear = 1f; break;
        }
        if (rearCount == 0) { front = 1f; rear = 0f; }
        for (int i = 0; i < n; i++)
        {
            if (IsFront(i)) _driveShare[i] = front / frontCount;
            else if (i < 4 || applyEngineTorqueToExtraRearWheels) _driveShare[i] = rearCount > 0 ? rear / rearCount : 0f;
            else _driveShare[i] = 0f;
        }
    }

    /// <summary>Signed mean turning speed of the driven wheels, rev/min.</summary>
    float DrivenWheelRpm()
    {
        if (_wheels.Length == 0) return _forwardMs / (2f * MathF.PI * 0.4f) * 60f;
        ComputeDriveShares();
        float sum = 0f, weight = 0f;
        for (int i = 0; i < _wheels.Length; i++)
        {
            float s = _driveShare[i];
            if (s <= 0f) continue;
            sum += _wheels[i].Rpm * s;
            weight += s;
        }
        return weight > 0f ? sum / weight : 0f;
    }

    float DrivenWheelRadius()
    {
        if (_wheels.Length == 0) return 0.4f;
        float sum = 0f;
        for (int i = 0; i < _wheels.Length; i++) sum += _wheels[i].Radius;
        return MathF.Max(0.05f, sum / _wheels.Length);
    }

    void ApplySteering(float dt)
    {
        float target = canControl ? Math.Clamp(inputs.steerInput, -1f, 1f) : 0f;
        // Quicker back to the centre than away from it, like a self-centring rack.
        float rate = steeringSpeed * (MathF.Abs(target) < MathF.Abs(_steerInput) ? 1.6f : 1f) * dt;
        _steerInput += Math.Clamp(target - _steerInput, -rate, rate);

        float kmh = MathF.Abs(speed);
        float lockAngle = steerAngle;
        if (useSteeringLimiter)
        {
            float t = Math.Clamp(kmh / MathF.Max(1f, highspeedsteerAngleAtspeed), 0f, 1f);
            lockAngle = steerAngle + (highspeedsteerAngle - steerAngle) * t;
            // And no more lock than the tyres can turn into: the angle whose cornering pull is
            // a little over what the grip gives, so full lock at speed bites instead of spinning.
            float v2 = MathF.Max(_forwardMs * _forwardMs, 1f);
            float grip = frontLeftWheel is not null ? frontLeftWheel.SidewaysFriction.Peak : 1f;
            float gripAngle = MathF.Atan(steerLimitGrip * grip * 9.81f * Wheelbase / v2) * 180f / MathF.PI;
            lockAngle = MathF.Min(lockAngle, MathF.Max(gripAngle, 2.5f));
        }
        float angle = _steerInput * lockAngle;

        if (useCounterSteering && kmh > 8f && _groundedWheels > 0)
        {
            // Steer into a slide: the front wheels point along the direction of travel.
            float drift = MathF.Atan2(_localVelocity.X, MathF.Abs(_localVelocity.Z)) * 180f / MathF.PI;
            angle += drift * counterSteeringFactor * VehicleSettings.Behavior.CounterSteerScale;
        }
        _steer = Math.Clamp(angle, -steerAngle, steerAngle);
        if (frontLeftWheel is not null) frontLeftWheel.SteerAngle = _steer;
        if (frontRightWheel is not null) frontRightWheel.SteerAngle = _steer;
    }

    void ApplyDrive()
    {
        ComputeDriveShares();
        float ratio = CurrentRatio;
        // The drive fades out over the last 1.5 km/h, so the car settles on its top speed.
        float limiter;
        if (ratio >= 0) limiter = Math.Clamp((maxspeed - speed) / 1.5f + 0.3f, 0f, 1f);
        else limiter = Math.Clamp((MathF.Min(maxReverseSpeed, maxspeed) + speed) / 1.5f + 0.3f, 0f, 1f);
        float total = engineTorque * MathF.Abs(ratio) * clutchEngagement * drivelineEfficiency * limiter * MathF.Sign(ratio);

        // Closed throttle with the clutch in: the engine holds the car back a little.
        float engineDrag = 0f;
        if (EffectiveThrottle < 0.05f && engineRunning && !NGear)
            engineDrag = engineBrakeTorque * Math.Clamp(engineRPM / maxEngineRPM, 0f, 1f) * MathF.Abs(ratio) * clutchEngagement;

        TCSAct = false;
        for (int i = 0; i < _wheels.Length; i++)
        {
            var w = _wheels[i];
            float share = _driveShare[i];
            float torque = total * share;
            if (TCS && torque != 0f && w.GetGroundHit(out var hit))
            {
                // Keep the drive just under what the tyre can pass to the ground at its load;
                // the threshold lets some spin through (0 none, 1 up to twice the grip).
                float grip = w.ForwardFriction.Peak * hit.Force * w.Radius * (1f + Math.Clamp(TCSThreshold, 0f, 1f) * (1f - Math.Clamp(TCSStrength, 0f, 1f)) * 2f);
                float limit = grip * (1.05f - 0.1f * Math.Clamp(TCSStrength, 0f, 1f));
                if (MathF.Abs(torque) > limit)
                {
                    torque = MathF.Sign(torque) * limit;
                    TCSAct = true;
                }
            }
            w.MotorTorque = torque;
            _wheelDrag[i] = engineDrag * share;
        }
    }

    void ApplyBrakes()
    {
        float brake = EffectiveBrake;
        float handbrake = Math.Clamp(inputs.handbrakeInput, 0f, 1f);
        var preset = VehicleSettings.Behavior;
        ABSAct = false;
        bool parked = MathF.Abs(speed) < 3f && EffectiveThrottle < 0.05f;
        for (int i = 0; i < _wheels.Length; i++)
        {
            var w = _wheels[i];
            bool front = IsFront(i);
            float torque = brake * maxBrakeTorque * (front ? 1f : rearBrakeShare);
            if (ABS && torque > 0f && MathF.Abs(speed) > 5f && w.GetGroundHit(out var hit) && hit.ForwardSlip < -ABSThreshold)
            {
                torque *= 0.25f;
                ABSAct = true;
            }
            // At a standstill the handbrake holds on every wheel, as a parked car in gear does.
            if (!front || parked) torque += handbrake * handbrakeTorque;
            torque += _wheelDrag[i] + rollingResistance + _espBrake[i];
            w.BrakeTorque = torque;

            float surface = SurfaceGrip(w);
            var side = w.SidewaysFriction;
            float grip = front ? preset.FrontGrip : preset.RearGrip;
            if (!front) grip *= 1f - handbrakeSlide * handbrake * Math.Clamp(MathF.Abs(speed) / 20f, 0f, 1f);
            side.Stiffness = _baseSideStiffness[i] * grip * surface;
            w.SidewaysFriction = side;
            var forward = w.ForwardFriction;
            forward.Stiffness = _baseForwardStiffness[i] * surface;
            w.ForwardFriction = forward;
        }
    }

    /// <summary>
    /// Tyre grip of the ground under a wheel: its physic material's friction against the default
    /// material's (so mud or ice materials make the car slide), 1 when not known.
    /// </summary>
    float SurfaceGrip(WheelCollider w)
    {
        if (!useSurfaceGrip || !w.GetGroundHit(out var hit) || hit.Collider is not PhysicsCollider ground) return 1f;
        float reference = PhysicMaterial.Default.DynamicFriction;
        if (reference <= 0f) return 1f;
        return Math.Clamp(ground.SharedMaterial.DynamicFriction / reference, 0.1f, 1.5f);
    }

    [NotCloned] float[] _wheelDrag = [];
    [NotCloned] float[] _espBrake = [];

    void ApplyDownForce(Rigidbody body)
    {
        if (_groundedWheels == 0) return;
        float v = MathF.Abs(_forwardMs);
        body.AddForce(-Transform.Up * downForce * v);
    }

    /// <summary>Strength of the parked hold, 0 (off) to 1.</summary>
    public float parkingHold = 1f;

    /// <summary>Most the parked hold can resist, m/s² (about 0.6 g).</summary>
    public float parkingHoldAcceleration = 6f;

    /// <summary>Lets go of every wheel (kinematic body, frozen): no torque, no steering.</summary>
    void ReleaseWheels()
    {
        for (int i = 0; i < _wheels.Length; i++)
        {
            _wheels[i].MotorTorque = 0f;
            _wheels[i].BrakeTorque = 0f;
        }
    }

    /// <summary>
    /// On the handbrake (or the foot brake with no throttle) at walking pace, anchors the car
    /// where it stopped, so it does not creep down slopes on tyre slip. A firm push (a crash, a
    /// winch) still moves it: the hold gives at most <see cref="parkingHoldAcceleration"/>.
    /// </summary>
    void HoldWhenParked(Rigidbody body)
    {
        bool holding = inputs.handbrakeInput > 0.5f || (EffectiveBrake > 0.5f && EffectiveThrottle < 0.05f && !changingGear);
        if (_groundedWheels < 3 || parkingHold <= 0f || !holding || EffectiveThrottle > 0.05f || MathF.Abs(speed) > 2f)
        {
            _parked = false;
            return;
        }
        var pos = Transform.Position;
        if (!_parked)
        {
            if (MathF.Abs(speed) > 0.5f) return;
            _parked = true;
            _parkAnchor = pos;
        }
        var up = Transform.Up;
        var v = body.Velocity;
        var along = v - up * Vector3.Dot(v, up);
        var off = pos - _parkAnchor;
        off -= up * Vector3.Dot(off, up);
        // A stiff, well-damped spring to the anchor (about 7 rad/s).
        var accel = -(off * 50f + along * 10f) * parkingHold;
        float len = accel.Length();
        if (len > parkingHoldAcceleration) accel *= parkingHoldAcceleration / len;
        body.AddForce(accel * body.Mass);
    }

    [NotCloned] bool _parked;
    [NotCloned] Vector3 _parkAnchor;
}
