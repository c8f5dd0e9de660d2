using Game.Autopilot;

namespace Game.Tests.Autopilot;

/// <summary>The helmsman's sums: rudder from the bearing and the bow's swing, throttle from how far round the gate lies.</summary>
public sealed class BoatHelmTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.2f, 0f, 0.44f)]
    [InlineData(-0.2f, 0f, -0.44f)]
    [InlineData(1f, 0f, 1f)]       // far to the right: full lock, no more
    [InlineData(-1f, 0f, -1f)]
    [InlineData(0.2f, 0.5f, -0.01f)] // already swinging right fast: the rudder eases off
    [InlineData(0f, -0.4f, 0.36f)]   // on course but swinging left: a touch of right rudder
    public void Rudder_follows_the_bearing_and_eases_against_the_swing(float bearing, float swing, float rudder) =>
        Assert.Equal(rudder, BoatHelm.Rudder(bearing, swing), 2);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(-0.8f, 1f)]
    [InlineData(1.5707964f, 0.5f)] // abeam
    [InlineData(3.1f, 0.5f)]       // behind: never below half, the rudder needs water past it
    public void Throttle_is_full_ahead_and_eases_for_a_hard_turn(float bearing, float throttle) =>
        Assert.Equal(throttle, BoatHelm.Throttle(bearing), 2);
}
