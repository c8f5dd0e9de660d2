using System.Numerics;
using Platform.Animation;
using Platform.Core;

namespace Game.Story;

/// <summary>
/// The driver's hands and gaze: the right hand travels between the wheel, the gear knob and the
/// winch crank; the left hand stays on the wheel.
/// </summary>
public sealed class IKControl : Component, IAnimatorIKPass
{
    public Animator? animator;
    public bool ikActive = true;
    public Transform? rightHandObj;
    public Transform? RightHandFollow;
    public Transform? leftHandObj;
    public Transform? lookObj;
    public Transform? Target;
    public Transform? GearKnob;
    public Transform? Crank;
    public bool Changing;

    protected override void OnFirstFrame()
    {
        animator ??= GetComponent<Animator>();
        if (RightHandFollow is not null && rightHandObj is not null)
            RightHandFollow.SetPositionAndRotation(rightHandObj.Position, rightHandObj.Rotation);
        Target = rightHandObj;
    }

    protected override void OnFrame()
    {
        if (RightHandFollow is null || Target is null) return;
        var from = RightHandFollow.Position;
        var to = Target.Position;
        float d2 = Vector3.DistanceSquared(from, to);
        if (d2 < 1e-10f) return;
        if (MathF.Sqrt(d2) > 0.05f)
        {
            float f = MathF.Min(1f, 5f * Clock.Delta);
            RightHandFollow.SetPositionAndRotation(Vector3.Lerp(from, to, f), Quaternion.Slerp(RightHandFollow.Rotation, Target.Rotation, f));
        }
        else
        {
            RightHandFollow.SetPositionAndRotation(to, Target.Rotation);
        }
    }

    public void HoldCrank() => Target = Crank;

    public void ReleaseCrank() => Target = rightHandObj;

    /// <summary>The hand goes to the gear knob on the first gear change of the scene only.</summary>
    public void ChangeGear()
    {
        if (Changing) return;
        Target = GearKnob;
        Changing = true;
    }

    public void OnAnimatorIK(int layerIndex)
    {
        var a = animator;
        if (a is null) return;
        if (!ikActive)
        {
            IkGoals.Release(a);
            return;
        }
        if (lookObj is not null) IkGoals.Look(a, lookObj);
        if (rightHandObj is not null && RightHandFollow is not null) IkGoals.Hold(a, AvatarIKGoal.RightHand, 1f, RightHandFollow);
        if (leftHandObj is not null) IkGoals.Hold(a, AvatarIKGoal.LeftHand, 1f, leftHandObj);
    }
}
