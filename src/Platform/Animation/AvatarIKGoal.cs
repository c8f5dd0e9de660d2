namespace Platform.Animation;

/// <summary>The limbs an <see cref="Animator"/> can reach with inverse kinematics.</summary>
public enum AvatarIKGoal
{
    LeftFoot,
    RightFoot,
    LeftHand,
    RightHand,
}
