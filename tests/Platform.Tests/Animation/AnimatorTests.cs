/*
 * Checks the Animator: state changes by trigger, float and exit time, parameter storage, clip
 * events on re-enabling, two-bone hand IK and head look-at. State tests start from MakeAnimator's
 * three-state graph, while IK and look-at tests use MakeFigure's small skeleton. For IK, each
 * frame calls HandReacher.OnAnimatorIK, which hands goal and weight to the Animator, and the test
 * then reads the resulting hand position. Parameters are set before the frames that should react
 * to them.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public sealed class AnimatorTests : EngineFixture
{
    /// <summary>
    /// Builds a graph that rests in Idle, the first state added. Wave returns to Idle only after
    /// its whole clip has played (exit time 1), and the transition with a null source can enter Run
    /// from whichever state is current once Speed exceeds 2.
    /// </summary>
    static Animator MakeAnimator()
    {
        var animator = new SceneObject("Figure").AddComponent<Animator>();
        var idle = new AnimationClip("Idle", 1f);
        var wave = new AnimationClip("Wave", 0.5f);
        animator.AddState("Idle", idle);
        animator.AddState("Wave", wave, loop: false);
        animator.AddState("Run", idle);
        animator.AddTransition("Idle", "Wave").If("Wave");
        animator.AddTransition("Wave", "Idle").AfterExitTime(1f);
        animator.AddTransition(null, "Run").Greater("Speed", 2f);
        return animator;
    }

    [Fact]
    public void A_trigger_moves_the_state_and_resets_after_use()
    {
        var animator = MakeAnimator();
        // One frame puts the animator in its default state before the trigger is set.
        Frames(1);
        Assert.True(animator.IsInState("Idle"));
        animator.SetTrigger("Wave");
        Frames(1);
        Assert.True(animator.IsInState("Wave"));
        Assert.False(animator.IsTriggerSet("Wave"), "the transition used the trigger up");
        // Wave lasts 0.5 s, or 30 frames, so 40 frames reach its exit time. The trigger was used
        // up, so Idle does not go straight back to Wave.
        Frames(40);
        Assert.True(animator.IsInState("Idle"), "back after the wave's exit time");
        Assert.False(animator.IsInState("Wave"));
    }

    /// <summary>
    /// A trigger is cleared by the transition that consumes it, not by time passing; here only
    /// ResetTrigger removes it.
    /// </summary>
    [Fact]
    public void A_trigger_no_transition_uses_stays_set()
    {
        var animator = MakeAnimator();
        Frames(1);
        animator.SetTrigger("Jump");
        Frames(5);
        Assert.True(animator.IsTriggerSet("Jump"));
        animator.ResetTrigger("Jump");
        Assert.False(animator.IsTriggerSet("Jump"));
    }

    /// <summary>
    /// The threshold is 2 and the comparison is strict: 1 stays in Idle, 3 moves to Run.
    /// </summary>
    [Theory]
    [InlineData(1f, "Idle")]
    [InlineData(3f, "Run")]
    public void A_float_condition_picks_the_state(float speed, string expected)
    {
        var animator = MakeAnimator();
        animator.SetFloat("Speed", speed);
        Frames(2);
        Assert.Equal(expected, animator.CurrentStateName);
    }

    [Fact]
    public void Parameters_read_back_what_was_set_and_unknown_ones_read_zero()
    {
        var animator = MakeAnimator();
        animator.SetBool("Open", true);
        animator.SetInteger("Gear", 3);
        Assert.True(animator.GetBool("Open"));
        Assert.Equal(3, animator.GetInteger("Gear"));
        Assert.False(animator.GetBool("Missing"));
        Assert.Equal(0f, animator.GetFloat("Missing"));
    }

    /// <summary>
    /// Receives the clip's event, which finds Popped by its name in a string, so renaming the
    /// method means changing the clip as well.
    /// </summary>
    public sealed class PopCounter : Component
    {
        public int Pops;
        public void Popped() => Pops++;
    }

    [Fact]
    public void Enabling_an_animator_again_replays_its_default_state_and_its_end_event()
    {
        var obj = new SceneObject("Coins");
        var counter = obj.AddComponent<PopCounter>();
        var animator = obj.AddComponent<Animator>();
        animator.AddState("Pop", new AnimationClip("Pop", 0.5f).Event(0.5f, "Popped"), loop: false);
        // A full second is twice the clip's length. The event sits on the very last moment of a
        // clip that does not loop, so it must fire once there and not again while the state holds
        // its end.
        Frames(60);
        Assert.Equal(1, counter.Pops);
        animator.Enabled = false;
        Frames(5);
        animator.Enabled = true;
        Frames(60);
        Assert.Equal(2, counter.Pops);
    }

    /// <summary>
    /// Supplies the hand goal from inside the Animator's IK pass and counts the passes, so a test
    /// can change Goal and Weight between frames and see them applied in the next one.
    /// </summary>
    public sealed class HandReacher : Component, IAnimatorIKPass
    {
        public Vector3 Goal;
        public float Weight = 1;
        public int Passes;

        public void OnAnimatorIK(int layerIndex)
        {
            Passes++;
            var a = GetComponent<Animator>()!;
            a.SetIKPosition(AvatarIKGoal.RightHand, Goal);
            a.SetIKPositionWeight(AvatarIKGoal.RightHand, Weight);
        }
    }

    /// <summary>A figure with a right arm: shoulder at (0.2, 1.4, 0), upper arm and forearm 0.3 m each, hanging down.</summary>
    static (Animator animator, Transform hand) MakeFigure()
    {
        var body = new SceneObject("Figure");
        var shoulder = new SceneObject("Shoulder", body.Transform);
        shoulder.Transform.LocalPosition = new Vector3(0.2f, 1.4f, 0);
        var elbow = new SceneObject("Elbow", shoulder.Transform);
        elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var hand = new SceneObject("Hand", elbow.Transform);
        hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
        var head = new SceneObject("Head", body.Transform);
        head.Transform.LocalPosition = new Vector3(0, 1.7f, 0);
        var animator = body.AddComponent<Animator>();
        // Each path runs from the figure's root, so the names must match the hierarchy built
        // above. At rest the hand hangs at (0.2, 0.8, 0), and the arm reaches 0.6 m from the
        // shoulder.
        animator.SetChain(AvatarIKGoal.RightHand, "Shoulder", "Shoulder/Elbow", "Shoulder/Elbow/Hand");
        animator.HeadPath = "Head";
        return (animator, hand.Transform);
    }

    /// <summary>
    /// The goals lie about 0.47, 0.45 and 0.41 m from the shoulder, all within the 0.6 m reach, so
    /// the elbow has to bend for each of them.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.2f, 0.3f)]
    [InlineData(0.2f, 1.4f, 0.45f)]
    [InlineData(-0.1f, 1.6f, 0.2f)]
    public void Two_bone_IK_puts_the_hand_on_a_reachable_goal(float x, float y, float z)
    {
        var (animator, hand) = MakeFigure();
        var reacher = animator.Object.AddComponent<HandReacher>();
        reacher.Goal = new Vector3(x, y, z);
        Frames(1);
        Assert.True(Vector3.Distance(hand.Position, reacher.Goal) < 1e-3f, $"hand at {hand.Position}, goal {reacher.Goal}");
        Assert.Equal(1, reacher.Passes);
        var elbow = hand.Parent!;
        // The solver may only rotate the joints; a forearm that changed length would reach the
        // goal by stretching.
        Assert.Equal(0.3f, Vector3.Distance(elbow.Position, hand.Position), 3);
    }

    [Fact]
    public void Weight_zero_leaves_the_pose_and_weights_blend_from_it_each_frame()
    {
        var (animator, hand) = MakeFigure();
        var reacher = animator.Object.AddComponent<HandReacher>();
        var rest = hand.Position;
        reacher.Goal = new Vector3(0.5f, 1.4f, 0.3f);
        reacher.Weight = 0;
        Frames(3);
        Assert.True(Vector3.Distance(rest, hand.Position) < 1e-4f);
        reacher.Weight = 0.5f;
        // Several frames show that the blend does not build up. Starting from the rest pose each
        // time, the hand stays halfway, at (0.35, 1.1, 0.15); starting from the last result, it
        // would be 87.5% of the way after three frames.
        Frames(3);
        var halfway = Vector3.Lerp(rest, reacher.Goal, 0.5f);
        Assert.True(Vector3.Distance(halfway, hand.Position) < 1e-3f, $"hand at {hand.Position}, expected {halfway}");
    }

    [Fact]
    public void A_goal_out_of_reach_straightens_the_arm_towards_it()
    {
        var (animator, hand) = MakeFigure();
        var reacher = animator.Object.AddComponent<HandReacher>();
        // The goal is 2 m from the shoulder along X, far beyond the 0.6 m arm, so only direction
        // and near-full extension can be checked.
        reacher.Goal = new Vector3(2.2f, 1.4f, 0);
        Frames(1);
        var shoulder = hand.Parent!.Parent!.Position;
        var reach = hand.Position - shoulder;
        Assert.InRange(reach.Length(), 0.59f, 0.6f);
        Assert.True(Vector3.Dot(Vector3.Normalize(reach), Vector3.UnitX) > 0.999f, $"arm points {reach}");
    }

    /// <summary>
    /// The expected value is the angle left between the head and the point. Half weight covers half
    /// of 45 degrees and leaves 22.5; at 120 degrees the 75 degree limit stops the turn and leaves
    /// 45.
    /// </summary>
    [Theory]
    [InlineData(1f, 45f, 0f)]
    [InlineData(0.5f, 45f, 22.5f)]
    [InlineData(0f, 45f, 45f)]
    [InlineData(1f, 120f, 45f)]
    public void The_head_looks_at_the_point_by_its_weight_within_its_limit(float weight, float degrees, float expectedOff)
    {
        var (animator, _) = MakeFigure();
        var head = animator.Transform.FindChild("Head")!;
        var dir = Vector3.Transform(Vector3.UnitZ, Euler.FromDegrees(0, degrees, 0));
        animator.SetLookAtPosition(head.Position + dir * 2);
        animator.SetLookAtWeight(weight);
        animator.LookAtLimit = 75f;
        Frames(1);
        // Rounding can push the dot product slightly past 1, where Acos would return NaN, hence
        // the clamp.
        float off = MathF.Acos(Math.Clamp(Vector3.Dot(head.Forward, dir), -1f, 1f)) * 180f / MathF.PI;
        Assert.Equal(expectedOff, off, 0);
    }
}
