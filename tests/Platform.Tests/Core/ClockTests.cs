/*
 * Checks how frame time is divided into fixed physics steps and how the time scale affects the
 * clocks. A counting component records steps while the tests run frames of chosen length.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Tests.Core;

public class ClockTests : EngineFixture
{
    sealed class StepCounter : Component
    {
        public int Steps;
        public float DeltaSeen;
        protected internal override void OnPhysicsStep()
        {
            Steps++;
            // Read inside the step, so the test can prove that Delta holds the fixed step there
            // and not the frame time.
            DeltaSeen = Clock.Delta;
        }
    }

    /// <summary>
    /// The counts fit a 0.02 step with the remainder carried over: 0.05 gives 2 steps and leaves
    /// 0.01, then 0.06 gives 3. A 0.5 frame would hold 25 steps, but 16 and 17 fit a frame time
    /// capped near 0.33.
    /// </summary>
    [Theory]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.05f, new[] { 2, 3, 2, 3 })]
    [InlineData(0.5f, new[] { 16, 17, 16, 17 })]
    public void Physics_steps_per_frame_fit_the_frame_time(float frameTime, int[] expected)
    {
        var counter = new SceneObject("P").AddComponent<StepCounter>();
        var seen = new int[expected.Length];
        for (int i = 0; i < expected.Length; i++)
        {
            int before = counter.Steps;
            Engine.RunFrame(frameTime);
            seen[i] = counter.Steps - before;
        }
        Assert.Equal(expected, seen);
        if (counter.Steps > 0) Assert.Equal(Clock.PhysicsStep, counter.DeltaSeen);
    }

    [Fact]
    public void Time_scale_zero_stops_game_time_and_physics_but_not_real_time()
    {
        var counter = new SceneObject("P").AddComponent<StepCounter>();
        Clock.Scale = 0;
        Frames(10);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0f, Clock.Time);
        Assert.Equal(10f / 60f, Clock.RealTime, 4);
        Assert.Equal(0f, Clock.Delta);
    }
}
