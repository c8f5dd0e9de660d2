using Platform.Core;
using Platform.Rendering;
using Platform.Storage;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The customisation interface the garage's tuning controls call. Front means the two front
/// wheels; rear means every other wheel (the extra rear wheels included).
/// </summary>
public sealed partial class VehicleController
{
    [NotCloned] VehicleTuning? _factory;
    [NotCloned] bool _controlBeforeCustomisation = true;

    /// <summary>Key under which <see cref="SaveStats"/> stores this vehicle's tuning (the object's name + "_Tuning").</summary>
    public string TuningKey => Object.Name + "_Tuning";

    public void SetFrontCambers(float degrees) => ForWheels(true, w => w.Camber = degrees);
    public void SetRearCambers(float degrees) => ForWheels(false, w => w.Camber = degrees);

    /// <summary>Resting point of the front springs, 0 (extended) to 1 (compressed).</summary>
    public void SetFrontSuspensionTargets(float target) => ForWheels(true, w => w.SuspensionSpring = w.SuspensionSpring with { TargetPosition = target });
    public void SetRearSuspensionTargets(float target) => ForWheels(false, w => w.SuspensionSpring = w.SuspensionSpring with { TargetPosition = target });
    public void SetAllSuspensionTargets(float target) { SetFrontSuspensionTargets(target); SetRearSuspensionTargets(target); }

    /// <summary>Suspension travel of the front wheels, metres.</summary>
    public void SetFrontSuspensionsDistances(float distance) => ForWheels(true, w => w.SuspensionDistance = distance);
    public void SetRearSuspensionsDistances(float distance) => ForWheels(false, w => w.SuspensionDistance = distance);

    /// <summary>Spring rate of the front wheels, N/m.</summary>
    public void SetFrontSuspensionsSpringForce(float spring) => ForWheels(true, w => w.SuspensionSpring = w.SuspensionSpring with { Spring = spring });
    public void SetRearSuspensionsSpringForce(float spring) => ForWheels(false, w => w.SuspensionSpring = w.SuspensionSpring with { Spring = spring });

    /// <summary>Damper rate of the front wheels, N·s/m.</summary>
    public void SetFrontSuspensionsSpringDamper(float damper) => ForWheels(true, w => w.SuspensionSpring = w.SuspensionSpring with { Damper = damper });
    public void SetRearSuspensionsSpringDamper(float damper) => ForWheels(false, w => w.SuspensionSpring = w.SuspensionSpring with { Damper = damper });

    public void SetGearShiftingThreshold(float threshold) => gearShiftingThreshold = threshold;
    public void SetClutchThreshold(float inertia) => clutchInertia = inertia;

    /// <summary>Drive type (front, rear, all, biased).</summary>
    public void SetDrivetrainMode(WheelType type) => wheelTypeChoise = type;

    public void SetCounterSteering(bool on) => useCounterSteering = on;
    public void SetSteeringLimit(bool on) => useSteeringLimiter = on;
    public void SetNOS(bool on) => useNOS = on;
    public void SetTurbo(bool on) => useTurbo = on;
    public void SetExhaustFlame(bool on) => useExhaustFlame = on;
    public void SetRevLimiter(bool on) => useRevLimiter = on;
    public void SetPreviewSmoke(bool on) => previewSmoke = on;
    public void SetPreviewExhaustFlame(bool on) => previewExhaustFlame = on;

    /// <summary>Tyre smoke colour of a slot (the garage uses slot 0).</summary>
    public void SetSmokeColor(int slot, Color color)
    {
        if (slot < 0) return;
        if (slot >= tyreSmokeColors.Length) Array.Resize(ref tyreSmokeColors, slot + 1);
        tyreSmokeColors[slot] = color;
    }

    public void SetHeadlightsColor(Color color) => headlightsColor = color;
    public void SetESP(bool on) => ESP = on;
    public void SetABS(bool on) => ABS = on;
    public void SetTCS(bool on) => TCS = on;
    public void SetSH(bool on) => steeringHelper = on;
    public void SetSHStrength(float strength) => steerHelperStrength = Math.Clamp(strength, 0f, 1f);

    /// <summary>The global automatic gearbox (every vehicle).</summary>
    public static void SetTransmission(bool automatic) => VehicleSettings.useAutomaticGear = automatic;

    /// <summary>Top speed, km/h.</summary>
    public void SetMaximumSpeed(float kmh) => maxspeed = MathF.Max(0f, kmh);

    /// <summary>Peak engine torque, N·m.</summary>
    public void SetMaximumTorque(float torque) => maxEngineTorque = MathF.Max(0f, torque);

    /// <summary>Brake torque per wheel, N·m.</summary>
    public void SetMaximumBrake(float torque) => maxBrakeTorque = MathF.Max(0f, torque);

    /// <summary>
    /// Repairs the vehicle: engine cooled and restarted, the game's repair rule (deformation,
    /// loose parts) run.
    /// </summary>
    public void Repair()
    {
        engineHeat = 0f;
        StartEngine();
        VehicleRules.Repaired(this);
    }

    /// <summary>
    /// Garage mode: on, the driver loses control and the car stays put while it is tuned and
    /// the effects can be previewed; off, control comes back as it was and previews stop.
    /// </summary>
    public void SetCustomizationMode(bool on)
    {
        if (on == customizationMode) return;
        customizationMode = on;
        if (on)
        {
            _controlBeforeCustomisation = canControl;
            canControl = false;
        }
        else
        {
            canControl = _controlBeforeCustomisation;
            previewSmoke = false;
            previewExhaustFlame = false;
        }
    }

    /// <summary>The tuning now, as a record.</summary>
    public VehicleTuning CaptureTuning()
    {
        var t = new VehicleTuning
        {
            gearShiftingThreshold = gearShiftingThreshold,
            clutchInertia = clutchInertia,
            wheelTypeChoise = (int)wheelTypeChoise,
            ABS = ABS, TCS = TCS, ESP = ESP, steeringHelper = steeringHelper,
            steerHelperStrength = steerHelperStrength,
            useCounterSteering = useCounterSteering, useSteeringLimiter = useSteeringLimiter,
            useNOS = useNOS, useTurbo = useTurbo, useExhaustFlame = useExhaustFlame, useRevLimiter = useRevLimiter,
            maxspeed = maxspeed, maxEngineTorque = maxEngineTorque, maxBrakeTorque = maxBrakeTorque,
            tyreSmokeColor = Pack(tyreSmokeColors.Length > 0 ? tyreSmokeColors[0] : Color.White),
            headlightsColor = Pack(headlightsColor),
        };
        if (frontLeftWheel is { } f)
        {
            t.frontCamber = f.Camber;
            t.frontSuspensionDistance = f.SuspensionDistance;
            t.frontSuspensionTarget = f.SuspensionSpring.TargetPosition;
            t.frontSpring = f.SuspensionSpring.Spring;
            t.frontDamper = f.SuspensionSpring.Damper;
        }
        if (rearLeftWheel is { } r)
        {
            t.rearCamber = r.Camber;
            t.rearSuspensionDistance = r.SuspensionDistance;
            t.rearSuspensionTarget = r.SuspensionSpring.TargetPosition;
            t.rearSpring = r.SuspensionSpring.Spring;
            t.rearDamper = r.SuspensionSpring.Damper;
        }
        return t;
    }

    /// <summary>Applies a tuning record to this vehicle.</summary>
    public void ApplyTuning(VehicleTuning t)
    {
        SetFrontCambers(t.frontCamber);
        SetRearCambers(t.rearCamber);
        SetFrontSuspensionsDistances(t.frontSuspensionDistance);
        SetRearSuspensionsDistances(t.rearSuspensionDistance);
        SetFrontSuspensionTargets(t.frontSuspensionTarget);
        SetRearSuspensionTargets(t.rearSuspensionTarget);
        SetFrontSuspensionsSpringForce(t.frontSpring);
        SetRearSuspensionsSpringForce(t.rearSpring);
        SetFrontSuspensionsSpringDamper(t.frontDamper);
        SetRearSuspensionsSpringDamper(t.rearDamper);
        gearShiftingThreshold = t.gearShiftingThreshold;
        clutchInertia = t.clutchInertia;
        wheelTypeChoise = (WheelType)t.wheelTypeChoise;
        ABS = t.ABS; TCS = t.TCS; ESP = t.ESP; steeringHelper = t.steeringHelper;
        steerHelperStrength = t.steerHelperStrength;
        useCounterSteering = t.useCounterSteering; useSteeringLimiter = t.useSteeringLimiter;
        useNOS = t.useNOS; useTurbo = t.useTurbo; useExhaustFlame = t.useExhaustFlame; useRevLimiter = t.useRevLimiter;
        maxspeed = t.maxspeed; maxEngineTorque = t.maxEngineTorque; maxBrakeTorque = t.maxBrakeTorque;
        SetSmokeColor(0, Unpack(t.tyreSmokeColor));
        headlightsColor = Unpack(t.headlightsColor);
    }

    /// <summary>Stores the tuning in the progress store under <see cref="TuningKey"/>.</summary>
    public void SaveStats() => ProgressStore.Current.SetString(TuningKey, CaptureTuning().ToJson());

    /// <summary>Restores the tuning stored by <see cref="SaveStats"/>; false (and nothing changes) when none is stored.</summary>
    public bool LoadStats()
    {
        var t = VehicleTuning.FromJson(ProgressStore.Current.GetString(TuningKey, ""));
        if (t is null) return false;
        ApplyTuning(t);
        return true;
    }

    /// <summary>
    /// Resets the tuning to a reference vehicle of <see cref="VehicleSettings.referenceVehicles"/>;
    /// to this vehicle's own factory tuning when the list has no such entry.
    /// </summary>
    public void ResetStats(int referenceIndex = 0)
    {
        var refs = VehicleSettings.referenceVehicles;
        if (referenceIndex >= 0 && referenceIndex < refs.Count && refs[referenceIndex] is { } reference && reference != this)
            ApplyTuning(reference._factory ?? reference.CaptureTuning());
        else if (_factory is not null) ApplyTuning(_factory);
    }

    void CaptureFactoryTuning() => _factory ??= CaptureTuning();

    void ForWheels(bool front, Action<WheelCollider> set)
    {
        if (_wheels.Length == 0) CollectWheels();
        for (int i = 0; i < _wheels.Length; i++)
            if (IsFront(i) == front) set(_wheels[i]);
    }

    static uint Pack(Color c) => (uint)c.R << 24 | (uint)c.G << 16 | (uint)c.B << 8 | c.A;
    static Color Unpack(uint v) => new((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
}
