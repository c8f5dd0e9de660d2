/*
 * Checks the wind volume by height and the smoothing of frame times into a displayed rate.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class SmallRulesTests
{
    /// <summary>
    /// The volume rises linearly from 30 to 45 and is clamped outside: 37.5 is halfway, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(29.9f, 0f)]
    [InlineData(30f, 0f)]
    [InlineData(37.5f, 0.5f)]
    [InlineData(45f, 1f)]
    [InlineData(400f, 1f)]
    public void Wind_gets_louder_with_height(float height, float volume) => Assert.Equal(volume, WindVolume.At(height), 4);

    [Fact]
    public void The_frame_average_settles_on_a_steady_frame_time()
    {
        float d = 0;
        for (int i = 0; i < 500; i++) d = FrameSmoothing.Step(d, 1f / 60f);
        Assert.Equal(1f / 60f, d, 5);
    }

    [Theory]
    [InlineData(60, 60)]
    [InlineData(30, 30)]
    [InlineData(144, 144)]
    [InlineData(59.94, 60)]
    [InlineData(24, 24)]
    public void A_steady_frame_rate_shows_as_itself(double framesPerSecond, int shown)
    {
        float frameTime = (float)(1.0 / framesPerSecond);
        float d = 0;
        for (int i = 0; i < 2000; i++) d = FrameSmoothing.Step(d, frameTime);

        // Compared without tolerance: the average must reach the frame time itself, not stall just
        // short of it.
        Assert.Equal(frameTime, d);
        Assert.Equal(shown, FrameSmoothing.Rate(d));
    }
}
