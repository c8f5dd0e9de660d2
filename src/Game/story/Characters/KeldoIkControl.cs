using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Story;

/// <summary>
/// The passenger: grips the handle as hard as the driver brakes, and now and then turns to look
/// at the driver when the jeep passes a camera point.
/// </summary>
public sealed class KeldoIkControl : Component, IAnimatorIKPass
{
    public Animator? animator;
    public bool ikActive = true;
    public Transform? rightHandObj;
    public Transform? LookForward;
    public Transform? LookDriver;
    public Transform? Target;
    public Transform? lookObj;
    /// <summary>Hand weight, 0 to 1: the driver's braking.</summary>
    public float Weight;
    public VehicleController? myc;
    public bool Once;

    protected override void OnFirstFrame()
    {
        animator ??= GetComponent<Animator>();
        myc ??= SceneObject.FindWithTag("Player")?.GetComponent<VehicleController>();
        Target = LookForward;
    }

    protected override void OnLateFrame()
    {
        Weight = myc is not null ? Math.Clamp(myc.inputs.brakeInput, 0f, 1f) : 0f;
        if (lookObj is null || Target is null) return;
        float f = MathF.Min(1f, 5f * Clock.Delta);
        lookObj.Position = Vector3.Lerp(lookObj.Position, Target.Position, f);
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
        // The harder the braking, the firmer the grip.
        if (rightHandObj is not null) IkGoals.Hold(a, AvatarIKGoal.RightHand, Weight, rightHandObj);
    }

    protected override void OnTriggerEnter(Platform.Core.Collider other)
    {
        if (Once || other.Object.Tag != "CamTrigger") return;
        Once = true;
        StartSequence(GlanceAtDriver());
    }

    IEnumerator<Wait?> GlanceAtDriver()
    {
        yield return Wait.Seconds(1f);
        Target = LookDriver;
        yield return Wait.Seconds(3f);
        Target = LookForward;
        yield return Wait.Seconds(8f);
        Once = false;
    }
}
