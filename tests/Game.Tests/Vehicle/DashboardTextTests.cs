/*
 * Checks the two pure functions that turn vehicle state into dashboard text, without an engine or
 * a scene.
 */
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>The dashboard's speed rounding and gear letters.</summary>
public sealed class DashboardTextTests
{
    /// <summary>
    /// Negative speeds round away from zero, -12.2 to -13, but a tiny roll of -0.04 shows 0 instead
    /// of -1.
    /// </summary>
    [Theory]
    [InlineData(49.9f, 49)]
    [InlineData(-0.5f, -1)]
    [InlineData(50f, 50)]
    [InlineData(-12.2f, -13)]
    [InlineData(0.04f, 0)]
    [InlineData(-0.04f, 0)]
    public void The_speed_is_always_rounded_down(float speed, int shown) =>
        Assert.Equal(shown, DashboardText.ShownSpeed(speed));

    /// <summary>
    /// The first true flag wins, so park hides the other three. Gears count from zero, so gear 2
    /// reads D3.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, 2, "P")]
    [InlineData(false, true, true, false, 0, "R")]
    [InlineData(false, false, true, true, 0, "H")]
    [InlineData(false, false, false, true, 0, "N")]
    [InlineData(false, false, false, false, 0, "D1")]
    [InlineData(false, false, false, false, 2, "D3")]
    public void The_gear_letter_follows_park_reverse_extra_axle_neutral_then_drive(bool park, bool reverse, bool extraAxle, bool neutral, int gear, string text) =>
        Assert.Equal(text, DashboardText.Gear(park, reverse, extraAxle, neutral, gear));
}
