namespace Platform.Physics;

/// <summary>A hinge motor: turns towards <see cref="TargetVelocity"/> (degrees per second) with at most <see cref="Force"/> (N·m).</summary>
[Platform.Core.DeepClone]
public struct JointMotor
{
    public float TargetVelocity;
    public float Force;

    public JointMotor(float targetVelocity, float force) { TargetVelocity = targetVelocity; Force = force; }
}
