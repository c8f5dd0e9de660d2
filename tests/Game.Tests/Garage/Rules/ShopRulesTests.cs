/*
 * Pins the parts shop's pure rules: the order of item buttons in a panel, and the limits put on
 * tuning values typed or dragged by the player. No scene is needed, as each case passes plain
 * values and compares the result.
 */
using Game.Garage;

namespace Game.Tests.Garage;

public class ShopRulesTests
{
    [Fact]
    public void Panel_shows_equipped_first_then_bought_newest_first_then_the_rest_descending() =>
        Assert.Equal([3, 1, 5, 4, 2, 0], ShopListOrder.Arrange(6, [1, 3], 3));

    /// <summary>
    /// The base order is 3, 1 (bought, newest first), then 5, 4, 2, 0. The selected item is pulled
    /// to the front and the others keep their order, so 0 gives 0, 3, 1, 5, 4, 2; -1 moves nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, true, new[] { 3, 1, 5, 4, 2, 0 })]
    [InlineData(0, true, new[] { 0, 3, 1, 5, 4, 2 })]
    [InlineData(5, true, new[] { 5, 3, 1, 4, 2, 0 })]
    public void Equipped_move_follows_the_selection(int selected, bool stop, int[] expected) =>
        Assert.Equal(expected, ShopListOrder.Arrange(6, [1, 3], selected, stop));

    /// <summary>
    /// Unlocking can append the same index twice, so the list may hold repeats. Read from the end,
    /// 1, 2, 1, 2 gives 2 then 1, and the unbought 3 and 0 follow.
    /// </summary>
    [Fact]
    public void Duplicates_in_the_bought_list_keep_one_button_each() =>
        Assert.Equal([2, 1, 3, 0], ShopListOrder.Arrange(4, [1, 2, 1, 2], -1));

    [Theory]
    [InlineData(5000, 10000)]
    [InlineData(200000, 100000)]
    [InlineData(35000, 35000)]
    public void Spring_force_is_clamped(float value, float applied) => Assert.Equal(applied, TuningLimits.Spring(value));

    [Theory]
    [InlineData(10, 1000)]
    [InlineData(99999, 10000)]
    [InlineData(2500, 2500)]
    public void Damper_is_clamped(float value, float applied) => Assert.Equal(applied, TuningLimits.Damper(value));

    [Theory]
    [InlineData(0.1f, 0.5f, 0.1f, 0.1f)]
    [InlineData(0.99f, 0.95f, 0.95f, 0.9f)]
    [InlineData(0.7f, 0.7f, 0.7f, 0.7f)]
    public void Gearbox_thresholds_are_clamped(float value, float shift, float _, float clutch)
    {
        Assert.Equal(shift, TuningLimits.GearShiftThreshold(value));
        Assert.Equal(clutch, TuningLimits.ClutchThreshold(value));
    }

    /// <summary>
    /// "NaN" needs its own case because .NET can parse it as a float, so a successful parse alone
    /// does not prove a usable number.
    /// </summary>
    [Theory]
    [InlineData("abc", 200, 200)]
    [InlineData("", 2000, 2000)]
    [InlineData("155.5", 200, 155.5f)]
    [InlineData("NaN", 200, 200)]
    public void Text_field_that_is_not_a_number_takes_the_fallback(string text, float fallback, float expected) =>
        Assert.Equal(expected, TuningLimits.NumberOr(text, fallback));
}
