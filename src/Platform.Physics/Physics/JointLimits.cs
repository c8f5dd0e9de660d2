namespace Platform.Physics;

/// <summary>Angle range of a hinge in degrees, relative to its pose when it was connected.</summary>
[Platform.Core.DeepClone]
public struct JointLimits
{
    public float Min;
    public float Max;

    public JointLimits(float min, float max) { Min = min; Max = max; }
}
