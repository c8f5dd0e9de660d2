using Platform.Physics.Vehicles;

namespace Content.Vehicles.Assembly;

/// <summary>
/// Engine, gearbox and brakes of one vehicle design. Torques N·m, engine speeds rev/min, speeds km/h.
/// The final drive follows from the top speed and the tyre size (see <see cref="VehicleController.FinalDriveRatio"/>).
/// </summary>
public sealed record Drivetrain
{
    public float PeakTorque { get; init; } = 300f;
    public float PeakTorqueRpm { get; init; } = 4000f;
    public float RedLine { get; init; } = 6500f;
    public float IdleRpm { get; init; } = 800f;
    /// <summary>Forward gear ratios, first gear first.</summary>
    public float[] Ratios { get; init; } = [3.8f, 2.3f, 1.55f, 1.15f, 0.88f];
    /// <summary>The automatic shifts up at this share of the red line ...</summary>
    public float ShiftUp { get; init; } = 0.85f;
    /// <summary>... and, pulling, down below this share of it.</summary>
    public float ShiftDown { get; init; } = 0.45f;
    public float TopSpeed { get; init; } = 120f;
    public float ReverseSpeed { get; init; } = 28f;
    public WheelType Drive { get; init; } = WheelType.RWD;
    /// <summary>Brake torque of each wheel at full brake.</summary>
    public float BrakeTorque { get; init; } = 2500f;
    public float EngineBrakeTorque { get; init; } = 40f;
    public float SteerAngle { get; init; } = 38f;

    /// <summary>Puts these numbers on a controller.</summary>
    public void ApplyTo(VehicleController vc)
    {
        vc.maxEngineTorque = PeakTorque;
        vc.maxEngineTorqueAtRPM = PeakTorqueRpm;
        vc.maxEngineRPM = RedLine;
        vc.minEngineRPM = IdleRpm;
        vc.gearRatios = (float[])Ratios.Clone();
        vc.gearShiftingThreshold = ShiftUp;
        vc.gearShiftDownThreshold = ShiftDown;
        vc.maxspeed = TopSpeed;
        vc.maxReverseSpeed = ReverseSpeed;
        vc.wheelTypeChoise = Drive;
        vc.maxBrakeTorque = BrakeTorque;
        vc.engineBrakeTorque = EngineBrakeTorque;
        vc.steerAngle = SteerAngle;
    }
}
