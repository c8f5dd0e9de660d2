using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class AutoRenderScaleTests
{
    const float Target = 60f;

    /// <summary>Feeds frames for a number of seconds; each frame takes what the cost model says at the scale of the moment.</summary>
    static void Run(AutoRenderScale auto, float seconds, Func<float, float> frameAt, List<float>? trace = null)
    {
        float t = 0;
        while (t < seconds)
        {
            float dt = frameAt(auto.Scale);
            auto.Feed(dt);
            t += dt;
            trace?.Add(auto.Scale);
        }
    }

    [Fact]
    public void Slow_frames_lower_the_scale_a_step_at_a_time_and_never_below_half()
    {
        var auto = new AutoRenderScale(Target, 1f);
        var seen = new List<float>();
        Run(auto, 30f, _ => 0.05f, seen);
        Assert.Equal(AutoRenderScale.MinScale, auto.Scale, 3);
        Assert.Equal(5, auto.Changes);
        Assert.True(seen.Min() >= AutoRenderScale.MinScale - 1e-4f, "went below half");
        // One step at a time.
        for (int i = 1; i < seen.Count; i++) Assert.True(MathF.Abs(seen[i] - seen[i - 1]) < 0.11f);
    }

    [Fact]
    public void Fast_frames_raise_the_scale_back_to_full()
    {
        var auto = new AutoRenderScale(Target, 0.5f);
        Run(auto, 60f, _ => 0.005f);
        Assert.Equal(AutoRenderScale.MaxScale, auto.Scale, 3);
        Assert.Equal(5, auto.Changes);
    }

    [Theory]
    // Fill-bound: the frame costs the pixel count. 0.7 fits 60 fps, 0.8 does not.
    [InlineData(0.0300f, 0f, 0.7f)]
    // The same with jitter of +-15 % frame to frame.
    [InlineData(0.0300f, 0.15f, 0.7f)]
    public void A_frame_cost_between_two_steps_settles_on_the_one_that_fits_without_flicker(float fullCost, float jitter, float expected)
    {
        var random = new Random(7);
        var auto = new AutoRenderScale(Target, 1f);
        float Cost(float scale) => fullCost * scale * scale * (1f + jitter * (2f * (float)random.NextDouble() - 1f));
        Run(auto, 40f, Cost);
        int settledAt = auto.Changes;
        Run(auto, 300f, Cost);
        Assert.Equal(expected, auto.Scale, 3);
        Assert.True(auto.Changes - settledAt <= 2, $"the scale changed {auto.Changes - settledAt} times in five settled minutes");
    }

    [Fact]
    public void A_step_that_is_fast_below_and_slow_above_is_retried_ever_more_rarely()
    {
        // A cost cliff: 0.7 is well under budget, 0.8 well over it. Each failed raise doubles the wait before the next.
        var auto = new AutoRenderScale(Target, 0.7f);
        var trace = new List<float>();
        Run(auto, 600f, s => s > 0.75f ? 0.03f : 0.008f, trace);
        int changes = auto.Changes;
        Assert.True(changes <= 30, $"{changes} changes in ten minutes");
        // In the last five minutes it tried the higher step at most a few times.
        int late = 0;
        for (int i = trace.Count / 2 + 1; i < trace.Count; i++) if (trace[i] > trace[i - 1]) late++;
        Assert.True(late <= 5, $"{late} raises in the last five minutes");
        Assert.Equal(0.7f, auto.Scale, 3);
    }

    [Fact]
    public void Frame_times_inside_the_band_change_nothing()
    {
        var auto = new AutoRenderScale(Target, 0.8f);
        // Alternating just over and just under the budget: neither slow nor fast on average.
        bool odd = false;
        Run(auto, 120f, _ => (odd = !odd) ? 0.019f : 0.015f);
        Assert.Equal(0, auto.Changes);
        Assert.Equal(0.8f, auto.Scale, 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(0.5f)]
    public void Frames_that_were_not_measured_or_were_hitches_are_ignored(float frame)
    {
        var auto = new AutoRenderScale(Target, 0.8f);
        for (int i = 0; i < 1000; i++) Assert.False(auto.Feed(frame));
        Assert.Equal(0.8f, auto.Scale, 3);
    }

    [Theory]
    [InlineData(0.1f, 0.5f)]
    [InlineData(0.74f, 0.7f)]
    [InlineData(2f, 1f)]
    public void The_start_scale_snaps_to_a_step_inside_the_range(float start, float expected) =>
        Assert.Equal(expected, new AutoRenderScale(Target, start).Scale, 3);
}
