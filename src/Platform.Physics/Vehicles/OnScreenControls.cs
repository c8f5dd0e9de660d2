namespace Platform.Physics.Vehicles;

/// <summary>
/// What the game's on-screen driving widgets report. The widgets write these values each frame;
/// the player vehicle merges them with keyboard and gamepad according to
/// <see cref="VehicleSettings.controlStyle"/>.
/// </summary>
public static class OnScreenControls
{
    /// <summary>True while on-screen controls are shown; off means they are ignored.</summary>
    public static bool active;

    /// <summary>Throttle button or slider, 0 to 1.</summary>
    public static float throttle;
    /// <summary>Brake button, 0 to 1.</summary>
    public static float brake;
    /// <summary>Handbrake button, 0 to 1.</summary>
    public static float handbrake;
    /// <summary>Nitrous button, 0 to 1.</summary>
    public static float boost;
    /// <summary>Steer-left and steer-right buttons (used with <see cref="ControlStyle.TouchButtons"/>).</summary>
    public static bool steerLeft, steerRight;
    /// <summary>Device tilt around its long axis in degrees, right positive (used with <see cref="ControlStyle.Tilt"/>).</summary>
    public static float tiltDegrees;
    /// <summary>Tilt that gives full lock, degrees.</summary>
    public static float tiltRange = 30f;
    /// <summary>On-screen wheel turn, -1 to 1 (used with <see cref="ControlStyle.SteeringWheel"/>).</summary>
    public static float wheel;
    /// <summary>Gear buttons: +1 up, -1 down; consumed when read.</summary>
    public static int gear;

    /// <summary>Steering the current style gives, -1 to 1. Buttons give full lock; the controller smooths it.</summary>
    public static float Steer(ControlStyle style) => style switch
    {
        ControlStyle.Tilt => Math.Clamp(tiltDegrees / MathF.Max(1f, tiltRange), -1f, 1f),
        ControlStyle.SteeringWheel => Math.Clamp(wheel, -1f, 1f),
        _ => (steerRight ? 1f : 0f) - (steerLeft ? 1f : 0f),
    };

    /// <summary>Back to nothing pressed.</summary>
    public static void Clear()
    {
        active = false;
        throttle = brake = handbrake = boost = tiltDegrees = wheel = 0;
        steerLeft = steerRight = false;
        gear = 0;
        tiltRange = 30f;
    }
}
