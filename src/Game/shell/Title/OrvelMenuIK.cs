/*
 * Steers the head and right hand of an animated figure through inverse kinematics. OnFrame keeps a
 * live look target, and OnAnimatorIK turns that target and the hand target into weights and goals
 * on the animator. The ikActive flag switches both effects together.
 */
using Platform.Animation;
using Platform.Core;

namespace Game.Shell;

/// <summary>The title figure: its head follows the crow and its right hand can reach for an object.</summary>
public sealed class OrvelMenuIK : Component, IAnimatorIKPass
{
    public Animator? animator;
    public bool ikActive;
    public Transform? rightHandObj;
    public Transform? lookObj;

    protected override void OnFirstFrame() => animator ??= GetComponent<Animator>();

    protected override void OnFrame()
    {
        // The search by name runs only while no live target is held, so a destroyed crow is
        // replaced by the next one found.
        if (lookObj is null || lookObj.Object.IsDestroyed)
        {
            var crow = SceneObject.Find("Crow(Clone)");
            if (crow is not null) lookObj = crow.Transform;
        }
    }

    public void OnAnimatorIK(int layerIndex)
    {
        if (animator is null) return;
        // Zero weights hand the head and hand back to the plain animation.
        if (!ikActive)
        {
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 0);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 0);
            animator.SetLookAtWeight(0);
            return;
        }
        if (lookObj is not null && !lookObj.Object.IsDestroyed)
        {
            animator.SetLookAtWeight(1);
            animator.SetLookAtPosition(lookObj.Position);
        }
        if (rightHandObj is not null)
        {
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1);
            animator.SetIKRotationWeight(AvatarIKGoal.RightHand, 1);
            animator.SetIKPosition(AvatarIKGoal.RightHand, rightHandObj.Position);
            animator.SetIKRotation(AvatarIKGoal.RightHand, rightHandObj.Rotation);
        }
    }
}
