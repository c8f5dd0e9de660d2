/*
 * Watches the showroom while the shop is used: where the wheels stand, what the coin read-out says
 * and when the engine figures show. The wheel test previews a part, lets the jeep settle and
 * compares each tyre with the top of the turntable. The other two compare the interface with the
 * balance and with the open tuning menu after each step.
 */
using System.Globalization;
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Game.Tests.Garage;

/// <summary>What the player sees around the shop: the jeep on the turntable and the coin read-out.</summary>
public sealed class ShopShowroomTests : GarageTestBase
{
    /// <summary>Height of the turntable's top face (world metres).</summary>
    float TurntableTop()
    {
        // The mesh bounds are in the disc's own space, so they are moved to world space before the
        // highest Y is taken; otherwise the disc's position and scale would be missed.
        var disc = Find("Showroom/Turntable/Disc").GetComponent<MeshRenderer>()!;
        return disc.Mesh!.Bounds.Transformed(disc.Transform.LocalToWorld).Max.Y;
    }

    [Theory]
    [InlineData(CustomCategory.RoofLights, 1)]
    [InlineData(CustomCategory.Wheels, 2)]
    [InlineData(CustomCategory.Cage, 0)]
    public void Jeep_on_show_keeps_its_wheels_on_the_turntable_while_parts_are_previewed(CustomCategory category, int item)
    {
        EnterGarage();
        Coins = 20000;
        OpenShop();
        OpenCategory(category);
        TapItem(category, item);
        Host.StepSeconds(3);
        var jeep = JeepOnShow()!;
        float top = TurntableTop();
        foreach (var wheel in jeep.Vehicle!.AllWheels)
        {
            var model = wheel.Object.GetComponent<WheelVisual>()!.Target!;
            // Counts the children that really draw, active and with an enabled renderer, so a
            // stock wheel left visible beside the previewed one gives 2 and fails.
            var shown = Enumerable.Range(0, model.ChildCount).Select(model.GetChild)
                .Where(t => t.Object.ActiveInHierarchy && t.Object.GetComponentInChildren<MeshRenderer>() is { Enabled: true })
                .ToList();
            Assert.True(shown.Count == 1, $"{wheel.Object.Name}: {shown.Count} wheels shown, expected one");
            // The tyre's lowest point is the model's centre less the collider's radius. With the
            // turntable top at 0.50 m it must lie between 0.46 m and 0.60 m.
            float bottom = model.Position.Y - wheel.Radius;
            Assert.True(bottom > top - 0.04f, $"{wheel.Object.Name}: tyre bottom {bottom:F2} m sinks into the turntable (top {top:F2} m)");
            Assert.True(bottom < top + 0.1f, $"{wheel.Object.Name}: tyre bottom {bottom:F2} m floats over the turntable (top {top:F2} m)");
        }
    }

    string CoinReadout => UIManager.Instance!.Cointext[0].Value;

    static string Shown(int coins) => CoinText.Of(coins);

    [Fact]
    public void Coin_read_out_follows_the_balance_while_the_garage_is_open()
    {
        EnterGarage();
        Coins = 20000;
        Host.Step(1);
        Assert.Equal(Shown(20000), CoinReadout);
        OpenShop();
        OpenCategory(CustomCategory.RoofLights);
        TapItem(CustomCategory.RoofLights, 1);
        PressBuy(CustomCategory.RoofLights);
        int left = 20000 - JeepOnShow()!.rofflightsPrice;
        Assert.Equal(left, Coins);
        Assert.Equal(Shown(left), CoinReadout);
        // Sets the balance directly, with no purchase to refresh the text, so the read-out has to
        // pick up the change by itself within a frame.
        Coins = 7;
        Host.Step(1);
        Assert.True(CoinReadout == Shown(7), $"read-out '{CoinReadout}' after the balance became 7");
    }

    [Theory]
    [InlineData("WHEELS")]
    [InlineData("SETUP")]
    [InlineData("ASSISTS")]
    [InlineData("COLOURS")]
    public void Engine_figures_give_way_to_an_open_tuning_menu(string menu)
    {
        EnterGarage();
        OpenShop();
        const string figures = Shop + "Figures";
        Assert.True(Shows(figures), "the figures show while no tuning menu is open");
        Click(Shop + "TuningTabs/Tuning" + menu);
        Assert.True(Shows(Shop + menu + "Menu"));
        Assert.False(Shows(figures), "the figures would lie over the open menu");
        Click(Shop + "TuningTabs/Tuning" + menu);
        Assert.True(Shows(figures), "closing the menu brings the figures back");
        // The menu is left open on purpose when the shop closes, to show that reopening does not
        // bring it back over the figures.
        Click(Shop + "TuningTabs/Tuning" + menu);
        Click(Shop + "Done");
        OpenShop();
        Assert.True(Shows(figures), "the shop opens again with its figures");
    }
}
