/*
 * Checks that the shown loading progress is limited both by frame time and by the real progress.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class SmoothedProgressTests
{
    [Fact]
    public void A_load_that_is_done_at_once_still_counts_up_one_frame_time_per_frame()
    {
        var p = new SmoothedProgress();
        const float dt = 1f / 60f;
        int frames = 0;
        float last = 0;
        while (!p.ReadyToActivate)
        {
            float shown = p.Step(0.9f, dt);
            Assert.True(shown - last <= dt + 1e-6f, $"The shown progress jumped from {last} to {shown}.");
            last = shown;
            frames++;
            Assert.True(frames < 1000, "never reached 90 %");
        }
        // Reaching 0.9 at 1/60 per frame takes 54 frames; one either way allows for float
        // rounding.
        Assert.InRange(frames, 53, 55);
        Assert.Equal("90", p.Percent);
    }

    [Fact]
    public void The_shown_progress_never_passes_the_real_one()
    {
        var p = new SmoothedProgress();
        // A hundred steps of 0.05 could add up to 5, so only the cap keeps the result at 0.25.
        for (int i = 0; i < 100; i++) p.Step(0.25f, 0.05f);
        Assert.Equal(0.25f, p.Shown, 5);
        Assert.False(p.ReadyToActivate);
    }

    [Theory]
    [InlineData(0f, "0")]
    [InlineData(0.4567f, "46")]
    [InlineData(0.9f, "90")]
    public void The_percentage_has_no_decimals(float shown, string text) => Assert.Equal(text, SmoothedProgress.Format(shown));
}
