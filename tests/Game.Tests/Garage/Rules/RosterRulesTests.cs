/*
 * Pins the garage's pure index and price rules with plain values, without a scene: stepping
 * through five jeeps, choosing the jeep to drive on leaving, and affording a price.
 */
using Game.Garage;

namespace Game.Tests.Garage;

public class RosterRulesTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 4)]
    [InlineData(4, 0)]
    public void Right_arrow_steps_on_and_wraps_past_the_last_jeep(int from, int to) =>
        Assert.Equal(to, RosterRules.Right(from, 5));

    [Theory]
    [InlineData(4, 3)]
    [InlineData(1, 0)]
    [InlineData(0, 4)]
    public void Left_arrow_steps_back_and_wraps_to_the_last_jeep(int from, int to) =>
        Assert.Equal(to, RosterRules.Left(from));

    /// <summary>
    /// An unowned current jeep gives 0 even though jeep 1 is selected. An owned one gives way to
    /// the selected jeep; with 1 and 3 both marked the later one, 3, wins, and with none marked the
    /// current jeep stays.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { false, true, false, false, false }, 3, 1)]
    [InlineData(true, new[] { false, true, false, true, false }, 0, 3)]
    [InlineData(true, new[] { false, false, false, false, false }, 2, 2)]
    [InlineData(false, new[] { false, true, false, false, false }, 3, 0)]
    public void Leaving_settles_on_the_selected_jeep_or_falls_back_to_jeep_0(bool owned, bool[] selected, int current, int expected) =>
        Assert.Equal(expected, RosterRules.JeepToDriveOnLeave(owned, selected, current));

    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(999, 1000, false)]
    [InlineData(0, 0, true)]
    public void Balance_equal_to_the_price_is_enough(int coins, int price, bool ok) =>
        Assert.Equal(ok, RosterRules.CanAfford(coins, price));
}
