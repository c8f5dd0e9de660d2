/*
 * Tests the free ride's two decisions as plain calls: whether a lent jeep is kept or taken back,
 * and which jeep is lent. Times, prices and ownership are passed in, so no game is booted.
 */
using Game.Shell;

namespace Game.Tests.Shell;

public class FreeRideRuleTests
{
    static readonly DateTime Collected = new(2026, 3, 14, 9, 30, 0);

    /// <summary>
    /// Only full hours count, and they must exceed the wait of 24: 24:59 is still 24 hours and
    /// keeps the ride, while 25:00 ends it.
    /// </summary>
    [Theory]
    [InlineData(0, 30, FreeRideCheck.Keep)]
    [InlineData(23, 59, FreeRideCheck.Keep)]
    [InlineData(24, 0, FreeRideCheck.Keep)]
    [InlineData(24, 59, FreeRideCheck.Keep)]
    [InlineData(25, 0, FreeRideCheck.Stop)]
    [InlineData(72, 0, FreeRideCheck.Stop)]
    public void Whole_hours_past_the_wait_end_the_ride(int hours, int minutes, FreeRideCheck expected)
    {
        var now = Collected + new TimeSpan(hours, minutes, 0);
        Assert.Equal(expected, FreeRideRule.Check(FreeRideRule.FormatTime(Collected), now, 24));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    public void A_missing_or_broken_time_leaves_the_ride_alone(string text)
    {
        Assert.Equal(FreeRideCheck.Untouched, FreeRideRule.Check(text, Collected.AddDays(5), 24));
    }

    /// <summary>
    /// A time 30 hours before the collection gives Untouched, not Keep or Stop.
    /// </summary>
    [Fact]
    public void A_clock_set_back_leaves_the_ride_alone()
    {
        Assert.Equal(FreeRideCheck.Untouched, FreeRideRule.Check(FreeRideRule.FormatTime(Collected), Collected.AddHours(-30), 24));
    }

    /// <summary>
    /// In the second row jeeps 0, 1 and 3 are owned, so 2 at 12000 beats 4 at 35000. With nothing
    /// left to lend the result is -1.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, false, false, false }, 1)]
    [InlineData(new[] { true, true, false, true, false }, 2)]
    [InlineData(new[] { true, true, true, true, true }, -1)]
    public void The_cheapest_jeep_not_owned_is_lent(bool[] owned, int expected)
    {
        int[] prices = { 0, 5000, 12000, 20000, 35000 };
        Assert.Equal(expected, FreeRideRule.ChooseJeep(prices, i => owned[i]));
    }

    /// <summary>
    /// Jeep 4 at 1000 wins although it comes last. Once it is owned, jeeps 2 and 3 tie at 3000 and
    /// the lower index is taken.
    /// </summary>
    [Fact]
    public void Price_not_index_picks_the_lent_jeep()
    {
        int[] prices = { 0, 9000, 3000, 3000, 1000 };
        Assert.Equal(4, FreeRideRule.ChooseJeep(prices, i => i == 0));
        Assert.Equal(2, FreeRideRule.ChooseJeep(prices, i => i is 0 or 4));
    }
}
