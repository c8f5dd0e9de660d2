/*
 * Drives the real yard scene through the base class helpers to check buying fuel. Each test calls
 * AtThePump, which sets the purse and a low tank, then moves the jeep beside the pump until the
 * button appears. The tests then click or drive off and read the results from the store, the jeep
 * and the canvas.
 */
using System.Numerics;
using Content.Scenes;
using Game.Shell;
using Game.Vehicle;

namespace Game.Tests.Vehicle;

/// <summary>The yard's pump: the button shows at the pump, a full tank costs exactly the price, and short of coins the shop opens.</summary>
public sealed class FuelStationTests : WinchYardTestBase
{
    const string Button = "Canvas/FuelButton";

    void AtThePump(int coins)
    {
        EnterYard();
        Store.SetInt(ProgressKeys.Coins, coins);
        Jeep.fuelTank = 25f;
        // The button must be absent before the move, otherwise its later appearance would not show
        // that the pump caused it.
        Assert.Null(Host.Find(Button));
        Place(Ground(WinchYardScene.PumpAt.X + 4f, WinchYardScene.PumpAt.Z));
        Step("the fill-up button shows at the pump", () => Host.Find(Button) is not null, 120);
    }

    [Fact]
    public void Paying_exactly_the_price_fills_62_litres_and_leaves_nothing()
    {
        AtThePump(WinchYardScene.FuelPrice);
        Assert.True(Host.Click(Button));
        Assert.Equal(0, Store.GetInt(ProgressKeys.Coins));
        Assert.Equal(FuelStation.FullTank, Jeep.fuelTank, 1);
        Assert.Null(Host.Find(Button));
        Assert.True(Host.FindFirst<FuelStation>()!.fuelYesNo);
        // The store and tank are checked straight after the click, but the purse text is read only
        // after one more frame.
        Host.Step();
        Assert.Equal("0", Find("Canvas/Purse/Coins").GetComponent<Platform.UI.Text>()!.Value);
    }

    [Fact]
    public void One_coin_short_opens_the_shop_with_the_no_money_cue_and_charges_nothing()
    {
        AtThePump(WinchYardScene.FuelPrice - 1);
        Assert.True(Host.Click(Button));
        Assert.Equal(WinchYardScene.FuelPrice - 1, Store.GetInt(ProgressKeys.Coins));
        // Precision 0 compares whole litres, so a trace of fuel burnt meanwhile does not fail the
        // test.
        Assert.Equal(25f, Jeep.fuelTank, 0);
        Assert.NotNull(Host.Find("Canvas/CoinShop"));
        var sound = SoundManager.instance!;
        Assert.Same(sound.ClipOf(AudioClp.NoMoney), sound.effects!.Clip);
    }

    [Fact]
    public void Driving_away_hides_the_button_and_forgets_the_fill()
    {
        AtThePump(1000);
        Host.Click(Button);
        Place(Ground(0, -30));
        var pump = Host.FindFirst<FuelStation>()!;
        Assert.False(pump.fuelYesNo);
        Assert.Null(Host.Find(Button));
    }
}
