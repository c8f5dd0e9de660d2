/*
 * Checks tweens of position, rotation, scale and plain values, along with easing, delay,
 * cancelling, time scaling, chaining and reuse of finished records. A test starts tweens through
 * the static Tween class, steps frames at 60 a second and compares the transform with its target.
 * End handlers are counted to show that they run once on completion and not after a cancel or a
 * destroyed object.
 */
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Tests.Core;

namespace Platform.Tests.Animation;

public sealed class TweenTests : EngineFixture
{
    static readonly Vector3 Target = new(4, 2, -6);

    [Theory]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutBounce)]
    public void A_move_reaches_its_target_in_its_time_and_calls_its_end_once(Ease ease)
    {
        var t = new SceneObject("Coin").Transform;
        int ended = 0;
        Tween.Move(t, Target, 1f, ease, () => ended++);
        Frames(30);
        Assert.NotEqual(Target, t.Position);
        Assert.Equal(0, ended);
        // Frame 60 is the last one of the second: the tween must land exactly on the target there,
        // even with easings such as OutBack that pass it on the way.
        Frames(30);
        Assert.Equal(Target, t.Position);
        Assert.Equal(1, ended);
        Frames(10);
        Assert.Equal(1, ended);
        Assert.False(Tween.IsTweening(t));
    }

    /// <summary>
    /// Ties the enum's zero value to OutQuad, so reordering Ease would change every call that
    /// relies on the default. At one half it gives 1 - 0.5 * 0.5 = 0.75.
    /// </summary>
    [Fact]
    public void The_default_easing_is_out_quad()
    {
        Assert.Equal(Ease.OutQuad, default(Ease));
        Assert.Equal(0.75f, Easing.Evaluate(default, 0.5f), 4);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.InQuad)]
    [InlineData(Ease.OutQuad)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InSine)]
    [InlineData(Ease.OutElastic)]
    public void Every_easing_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void Rotate_scale_and_local_moves_reach_their_targets()
    {
        var parent = new SceneObject("Parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        var t = new SceneObject("Child", parent).Transform;
        var turn = Euler.FromDegrees(0, 90, 0);
        // Three tweens share one transform, so each must write only its own property. The move is
        // local: X = 1 under a parent at 10 ends at world X = 11.
        Tween.MoveLocal(t, new Vector3(1, 0, 0), 0.5f);
        Tween.Rotate(t, turn, 0.5f);
        Tween.Scale(t, new Vector3(2, 2, 2), 0.5f);
        Frames(31);
        Assert.Equal(new Vector3(1, 0, 0), t.LocalPosition);
        Assert.Equal(new Vector3(11, 0, 0), t.Position);
        Assert.True(Euler.Angle(turn, t.Rotation) < 0.01f);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
    }

    [Fact]
    public void A_value_tween_hands_over_each_step_from_start_to_end()
    {
        var seen = new List<float>();
        Tween.Value(10f, 20f, 0.5f, seen.Add, Ease.Linear);
        Frames(40);
        // Half a second is 30 steps, and the remaining 10 frames add none. The first value comes
        // after one step, about 10.33, so the start value itself is not handed over.
        Assert.Equal(30, seen.Count);
        Assert.True(seen[0] > 10f && seen[0] < 11f);
        Assert.Equal(20f, seen[^1]);
    }

    [Fact]
    public void Cancelling_by_transform_stops_where_it_is_without_the_end()
    {
        var t = new SceneObject("Coin").Transform;
        int ended = 0;
        Tween.Move(t, Target, 1f, Ease.Linear, () => ended++);
        Frames(30);
        Tween.Cancel(t);
        var at = t.Position;
        Frames(60);
        Assert.Equal(at, t.Position);
        Assert.Equal(0, ended);
    }

    [Fact]
    public void Tweens_stand_still_at_time_scale_0_unless_unscaled()
    {
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        Tween.Move(a, Target, 0.5f);
        Tween.Move(b, Target, 0.5f).Unscaled();
        Clock.Scale = 0;
        // 40 frames outlast the 0.5 s duration, so the unscaled tween finishes while the scaled
        // one has not moved.
        Frames(40);
        Assert.Equal(Vector3.Zero, a.Position);
        Assert.Equal(Target, b.Position);
    }

    [Fact]
    public void A_delay_holds_the_start()
    {
        var t = new SceneObject("Coin").Transform;
        Tween.Move(t, Target, 0.5f).Delay(0.5f);
        // One frame short of the half-second delay. The next 32 bring the total to 61, just past
        // delay plus duration.
        Frames(29);
        Assert.Equal(Vector3.Zero, t.Position);
        Frames(32);
        Assert.Equal(Target, t.Position);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        var obj = new SceneObject("Coin");
        int ended = 0;
        Tween.Move(obj.Transform, Target, 0.5f, onComplete: () => ended++);
        Frames(5);
        SceneObject.Destroy(obj);
        // The tween would have ended in this time; instead it is dropped without its end handler
        // and leaves nothing in the running count.
        Frames(60);
        Assert.Equal(0, ended);
        Assert.Equal(0, Tween.RunningCount);
    }

    [Fact]
    public void An_end_handler_can_start_the_next_tween()
    {
        var t = new SceneObject("Camera").Transform;
        var second = new Vector3(0, 5, 0);
        // The second tween starts from inside the first one's end handler, while tweens are being
        // stepped. Each takes 15 frames, so 32 leave two to spare for the handover.
        Tween.Move(t, Target, 0.25f, Ease.Linear, () => Tween.Move(t, second, 0.25f));
        Frames(32);
        Assert.Equal(second, t.Position);
    }

    [Fact]
    public void Running_tweens_allocate_nothing_per_frame()
    {
        for (int i = 0; i < 50; i++)
        {
            var t = new SceneObject("C" + i).Transform;
            // Ten seconds keeps all 100 tweens running throughout, so no completion falls within
            // the measured steps.
            Tween.Move(t, Target, 10f);
            Tween.Rotate(t, Euler.FromDegrees(0, 90, 0), 10f);
        }
        Frames(2);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Steps the runner directly so that the rest of the engine's frame stays out of the count,
        // which covers this thread only.
        for (int i = 0; i < 30; i++) TweenRunner.Run(1f / 60f, 1f / 60f);
        long used = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(used == 0, $"{used} bytes allocated by 30 frames of 100 tweens");
    }

    [Fact]
    public void Finished_records_are_reused()
    {
        var t = new SceneObject("Coin").Transform;
        var first = Tween.Move(t, Target, 0.1f);
        // Ten frames outlast the 0.1 s tween, so its record is free before the second tween asks
        // for one.
        Frames(10);
        Assert.False(first.IsRunning);
        var second = Tween.Move(t, Vector3.Zero, 0.1f);
        Assert.True(second.IsRunning);
        first.Cancel(); // a stale handle must not touch the record's new tween
        Assert.True(second.IsRunning);
    }
}
