namespace Game.Garage;

/// <summary>The ranges the parts shop keeps tuning values in before handing them to the vehicle.</summary>
public static class TuningLimits
{
    /// <summary>Spring force, newtons per metre.</summary>
    public const float MinSpring = 10000f, MaxSpring = 100000f;

    /// <summary>Spring damper, newton-seconds per metre.</summary>
    public const float MinDamper = 1000f, MaxDamper = 10000f;

    /// <summary>Engine speed fraction of the red line at which the gearbox shifts up.</summary>
    public const float MinGearShiftThreshold = 0.5f, MaxGearShiftThreshold = 0.95f;

    public const float MinClutchThreshold = 0.1f, MaxClutchThreshold = 0.9f;

    /// <summary>Values a text field falls back to when it holds no number.</summary>
    public const float DefaultMaxSpeed = 200f, DefaultMaxTorque = 2000f, DefaultMaxBrake = 2000f;

    public static float Spring(float v) => Math.Clamp(v, MinSpring, MaxSpring);
    public static float Damper(float v) => Math.Clamp(v, MinDamper, MaxDamper);
    public static float GearShiftThreshold(float v) => Math.Clamp(v, MinGearShiftThreshold, MaxGearShiftThreshold);
    public static float ClutchThreshold(float v) => Math.Clamp(v, MinClutchThreshold, MaxClutchThreshold);

    /// <summary>The number in a text field (invariant culture), or the fallback when it is not one.</summary>
    public static float NumberOr(string? text, float fallback) =>
        float.TryParse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float v)
            && float.IsFinite(v) ? v : fallback;
}
