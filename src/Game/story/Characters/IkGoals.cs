using Platform.Animation;
using Platform.Core;

namespace Game.Story;

/// <summary>What the figures' IK passes share: a hand held at a transform, the gaze, and letting both go.</summary>
internal static class IkGoals
{
    public static void Hold(Animator a, AvatarIKGoal goal, float weight, Transform at)
    {
        a.SetIKPositionWeight(goal, weight);
        a.SetIKRotationWeight(goal, weight);
        a.SetIKPosition(goal, at.Position);
        a.SetIKRotation(goal, at.Rotation);
    }

    public static void Look(Animator a, Transform at)
    {
        a.SetLookAtWeight(1f);
        a.SetLookAtPosition(at.Position);
    }

    /// <summary>The right hand and the gaze follow the animation alone.</summary>
    public static void Release(Animator a)
    {
        a.SetIKPositionWeight(AvatarIKGoal.RightHand, 0f);
        a.SetIKRotationWeight(AvatarIKGoal.RightHand, 0f);
        a.SetLookAtWeight(0f);
    }
}
