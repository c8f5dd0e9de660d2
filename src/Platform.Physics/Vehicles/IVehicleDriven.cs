using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Something a computer driver can steer through a <see cref="VehicleInputs"/>: cars, trucks
/// and boats alike.
/// </summary>
public interface IVehicleDriven
{
    /// <summary>The record the vehicle reads each physics step.</summary>
    VehicleInputs Inputs { get; }

    /// <summary>When set the vehicle ignores devices and reads only <see cref="Inputs"/>.</summary>
    bool ExternalControl { get; set; }

    /// <summary>Forward speed, km/h (negative backwards).</summary>
    float SpeedKmh { get; }

    /// <summary>Top speed, km/h.</summary>
    float MaxSpeedKmh { get; }

    /// <summary>Full-lock steering angle, degrees.</summary>
    float MaxSteerAngle { get; }

    /// <summary>Distance between the front and rear axles, metres.</summary>
    float Wheelbase { get; }

    /// <summary>The vehicle's root transform (forward is +Z).</summary>
    Transform Transform { get; }

    /// <summary>Puts it back upright where it is (after a roll-over).</summary>
    void ResetVehicle();
}
