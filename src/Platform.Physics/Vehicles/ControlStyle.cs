namespace Platform.Physics.Vehicles;

/// <summary>The steering style of the on-screen controls (the stored numbers 0 to 2).</summary>
public enum ControlStyle
{
    /// <summary>Left and right buttons.</summary>
    TouchButtons = 0,
    /// <summary>Tilting the device steers.</summary>
    Tilt = 1,
    /// <summary>An on-screen steering wheel.</summary>
    SteeringWheel = 2,
}
