namespace Platform.Physics;

/// <summary>
/// A wheel's suspension: <see cref="Spring"/> in N/m, <see cref="Damper"/> in N·s/m and
/// <see cref="TargetPosition"/>, the rest point as a fraction of the travel (0 = fully extended,
/// 1 = fully compressed). The wheel carries its share of the body's weight at the target point;
/// the spring works around it.
/// </summary>
[Platform.Core.DeepClone]
public struct SuspensionSpring
{
    public float Spring;
    public float Damper;
    public float TargetPosition;

    public SuspensionSpring(float spring, float damper, float targetPosition)
    {
        Spring = spring;
        Damper = damper;
        TargetPosition = targetPosition;
    }

    public static SuspensionSpring Default => new(35000f, 4500f, 0.5f);
}
