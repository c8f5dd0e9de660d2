using Platform.Input;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The pedals and the wheel as the player works them: the keys and pad controls of
/// <see cref="InputBindings"/>, merged with the on-screen controls while those are shown.
/// </summary>
public static class DriverDevices
{
    /// <summary>Writes throttle, brake and steering into <paramref name="into"/>; the rest of it is left as it was.</summary>
    public static void ReadPedalsAndWheel(VehicleInputs into)
    {
        float throttle = InputBindings.Value(InputAction.Throttle);
        float brake = InputBindings.Value(InputAction.Brake);
        float steer = InputBindings.Axis(InputAction.SteerLeft, InputAction.SteerRight);
        if (OnScreenControls.active)
        {
            throttle = MathF.Max(throttle, OnScreenControls.throttle);
            brake = MathF.Max(brake, OnScreenControls.brake);
            float touch = OnScreenControls.Steer(VehicleSettings.controlStyle);
            if (MathF.Abs(touch) > MathF.Abs(steer)) steer = touch;
        }
        into.throttleInput = Math.Clamp(throttle, 0f, 1f);
        into.brakeInput = Math.Clamp(brake, 0f, 1f);
        into.steerInput = Math.Clamp(steer, -1f, 1f);
    }
}
