/*
 * Drives the garage shop as a player does, by taps, buy presses, sliders and typed text, then
 * checks the jeep on show, its record and the coins. A tap only previews an item; the buy press
 * changes the record and, for a part not yet owned, the balance. SpriteState on the buy button
 * tells the stages apart: 0 not bought, 1 bought but not fitted, 2 fitted. A selected value of -1
 * means nothing is chosen. Purchases are checked across a relaunch, camber across a reload of the
 * scene.
 */
using Game.Garage;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Tests.Garage;

public sealed class PartsShopTests : GarageTestBase
{
    /// <summary>
    /// Goes by which child of the mount is active, so it reports what is displayed and not what the
    /// record says. Gives null when no child is active and fails the test when two are.
    /// </summary>
    static SceneObject? ShownPart(CarCustomValues jeep, CustomCategory c)
    {
        var mount = jeep.MountOf(c)!;
        SceneObject? shown = null;
        for (int i = 0; i < mount.ChildCount; i++)
            if (mount.GetChild(i).Object.ActiveSelf)
            {
                Assert.True(shown is null, "only one part shows under a mount");
                shown = mount.GetChild(i).Object;
            }
        return shown;
    }

    [Fact]
    public void Bought_part_is_fitted_after_a_restart()
    {
        EnterGarage();
        Coins = 5000;
        OpenShop();
        OpenCategory(CustomCategory.Fenders);
        Assert.False(Shows(CategoryPath(CustomCategory.Fenders) + "BuyButton") && BuyButton(CustomCategory.Fenders).Unlocked,
            "no fender is fitted or bought on a new jeep");
        TapItem(CustomCategory.Fenders, 1);
        var jeep = JeepOnShow()!;
        Assert.Equal("Fender_Tube", ShownPart(jeep, CustomCategory.Fenders)?.Name);
        var buy = BuyButton(CustomCategory.Fenders);
        Assert.Equal(0, buy.SpriteState);
        Assert.True(buy.LockIcon!.ActiveSelf, "a part not bought shows the lock");
        Assert.Equal(jeep.FendorPrice.ToString(System.Globalization.CultureInfo.InvariantCulture), buy.PriceText!.Value);
        PressBuy(CustomCategory.Fenders);
        Assert.Equal(5000 - jeep.FendorPrice, Coins);
        Assert.Equal(2, buy.SpriteState);
        Assert.Equal(1, jeep.PrefDataInstance.selectedFendor);
        Assert.Equal([1], jeep.PrefDataInstance.unlockedFendor);
        PressBuy(CustomCategory.Fenders);
        // The second press finds the part already owned, so the balance stays one price below
        // 5000, not two.
        Assert.True(Coins == 5000 - jeep.FendorPrice, "pressing again only equips");
        // The roster template is read as well, because a record shared between it and the jeep on
        // show would carry the purchase into both.
        var template = Content.Vehicles.JeepRoster.JeepProperties.jeep[0].GetComponent<CarCustomValues>()!;
        Assert.Empty(template.PrefDataInstance.unlockedFendor);
        Assert.Equal(-1, template.PrefDataInstance.selectedFendor);

        Relaunch();
        ReachScene("JeepSelection");
        Step("jeep shown", () => JeepOnShow() is not null, 60);
        WaitForFitting();
        // The relaunch builds the garage anew, so the jeep is fetched again; the reference from
        // before belongs to the ended launch.
        var again = JeepOnShow()!;
        Assert.Equal("Fender_Tube", ShownPart(again, CustomCategory.Fenders)?.Name);
        Assert.Equal(5000 - again.FendorPrice, Coins);
    }

    [Fact]
    public void Preview_without_buying_leaves_the_record_and_the_coins()
    {
        EnterGarage();
        int coins = Coins;
        OpenShop();
        OpenCategory(CustomCategory.BodyColor);
        Assert.False(Shows(CategoryPath(CustomCategory.BodyColor) + "BuyButton"), "no body colour chosen: no buy button until a tap");
        TapItem(CustomCategory.BodyColor, 2);
        Assert.True(Shows(CategoryPath(CustomCategory.BodyColor) + "BuyButton"));
        var jeep = JeepOnShow()!;
        Assert.Equal(PartsCatalogue_BodyColor(jeep, 2), jeep.BodyMat[0].Color);
        Assert.Equal(-1, jeep.PrefDataInstance.selectedBodyColor);
        Assert.Equal(coins, Coins);
        // Leaving the shop and stepping to the next jeep and back makes the garage dress this one
        // from its record again. With selectedBodyColor still -1, the paint falls back to the
        // first entry of CarColors.
        Click("GarageCanvas/CustomizationPanel/Done");
        Click(Panel + "RightArrow");
        Click(Panel + "LeftArrow");
        WaitForFitting();
        Assert.Equal(jeep.SH_Wheels!.Set!.CarColors[0], jeep.BodyMat[0].Color);
    }

    static Platform.Rendering.Color PartsCatalogue_BodyColor(CarCustomValues jeep, int i) => jeep.SH_Wheels!.Set!.BodyColors[i];

    [Fact]
    public void Not_enough_coins_for_a_part_changes_nothing()
    {
        EnterGarage();
        OpenShop();
        var jeep = JeepOnShow()!;
        // One coin short is the highest balance that must still be refused, so a price comparison
        // that is off by one fails here.
        Coins = jeep.winchPrice - 1;
        OpenCategory(CustomCategory.Winch);
        TapItem(CustomCategory.Winch, 0);
        PressBuy(CustomCategory.Winch);
        Assert.Equal(jeep.winchPrice - 1, Coins);
        Assert.Empty(jeep.PrefDataInstance.unlockWinchParent);
        Assert.Equal(-1, jeep.PrefDataInstance.selectedWinchParent);
        Assert.True(Shows("GarageCanvas/ShopNotEnoughCoins"));
        Assert.True(Log.Contains("Not Enough Coins "));
        Assert.Equal(0, BuyButton(CustomCategory.Winch).SpriteState);
    }

    [Fact]
    public void Panel_orders_equipped_then_bought_newest_first_then_the_rest_descending()
    {
        EnterGarage();
        OpenShop();
        var jeep = JeepOnShow()!;
        // The record is filled before the category opens, as the panel's order is read from it.
        // With 1 and 3 bought and 3 fitted, the six items come out as 3, then 1, then the unbought
        // 5, 4, 2 and 0.
        jeep.PrefDataInstance.unlockedWheel.Clear();
        jeep.PrefDataInstance.unlockedWheel.AddRange([1, 3]);
        jeep.PrefDataInstance.selectedWheel = 3;
        OpenCategory(CustomCategory.Wheels);
        var items = Find(CategoryPath(CustomCategory.Wheels) + "Items").Transform;
        var order = Enumerable.Range(0, items.ChildCount).Select(i => items.GetChild(i).Object.Name).ToArray();
        Assert.Equal(["Item3", "Item1", "Item5", "Item4", "Item2", "Item0"], order);
        var buy = BuyButton(CustomCategory.Wheels);
        Assert.Equal(2, buy.SpriteState);
        Assert.Equal(3, buy.Index);
        TapItem(CustomCategory.Wheels, 1);
        Assert.Equal(1, buy.SpriteState);
        Assert.False(buy.LockIcon!.ActiveSelf, "a bought item shows no lock");
        int coins = Coins;
        // Item 1 is already owned, so this press only moves the selection from 3 to 1 and costs
        // nothing.
        PressBuy(CustomCategory.Wheels);
        Assert.Equal(coins, Coins);
        Assert.Equal(2, buy.SpriteState);
        Assert.Equal(1, jeep.PrefDataInstance.selectedWheel);
    }

    [Fact]
    public void Fitting_a_wheel_set_sizes_the_wheel_colliders_and_turns_right_wheels_round()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        var vc = jeep.Vehicle!;
        jeep.ChangeSelectedWheel(1);
        float expected = WheelRadiusOf(jeep, 1);
        Assert.All(vc.AllWheels, w => Assert.Equal(expected, w.Radius, 3));
        var right = vc.frontRightWheel!.Object.Transform.GetChild(0);
        var fitted = right.GetChild(right.ChildCount - 1);
        // Rotating the unit X axis by a half turn gives X = -1, so adding 1 leaves about 0; a
        // wheel that was not turned would give 2.
        Assert.True(MathF.Abs(System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, fitted.LocalRotation).X + 1) < 1e-3f,
            "a right-hand wheel is turned round to face outwards");
        Assert.Equal(jeep.TyreSizeValue, fitted.LocalScale.X, 3);
    }

    static float WheelRadiusOf(CarCustomValues jeep, int i) => Content.Vehicles.WheelDesigns.All[i].Radius * jeep.TyreSizeValue;

    /// <summary>
    /// Each slider is pushed past both ends: springs stop at 10000 and 100000, dampers at 1000 and
    /// 10000. A spring value of 5000 is therefore applied as 10000.
    /// </summary>
    [Theory]
    [InlineData("frontSuspensionSprings", 5000f, 10000f)]
    [InlineData("frontSuspensionSprings", 200000f, 100000f)]
    [InlineData("frontSuspensionDampers", 100f, 1000f)]
    [InlineData("frontSuspensionDampers", 50000f, 10000f)]
    public void Spring_and_damper_sliders_are_clamped(string slider, float value, float applied)
    {
        EnterGarage();
        OpenShop();
        Click(Shop + "TuningTabs/TuningSETUP");
        var s = Find(Shop + "SETUPMenu/" + slider).GetComponent<Slider>()!;
        // Going to the middle first makes the next assignment a real change, even if the slider
        // already rested at the limit under test.
        s.Value = (s.MinValue + s.MaxValue) / 2;
        s.Value = value;
        var fl = VehicleSettings.activePlayerVehicle!.frontLeftWheel!;
        // "Suspension" does not contain "Spring", so the damper rows fall through to the Damper
        // figure.
        float got = slider.Contains("Spring") ? fl.SuspensionSpring.Spring : fl.SuspensionSpring.Damper;
        Assert.Equal(applied, got);
    }

    [Fact]
    public void Top_speed_field_that_is_not_a_number_sets_200_and_shows_it()
    {
        EnterGarage();
        OpenShop();
        var field = Find(Shop + "Figures/maxSpeed").GetComponent<InputField>()!;
        field.BeginEdit();
        field.Value = "fast";
        field.EndEdit();
        Assert.Equal(200f, VehicleSettings.activePlayerVehicle!.maxspeed);
        Assert.Equal("200", field.Value);
    }

    [Fact]
    public void Saved_camber_comes_back_on_the_next_visit()
    {
        EnterGarage();
        OpenShop();
        Click(Shop + "TuningTabs/TuningWHEELS");
        var slider = Find(Shop + "WHEELSMenu/frontCamber").GetComponent<Slider>()!;
        slider.Value = -6f;
        Click(Shop + "WHEELSMenu/SaveCamber");
        var name = VehicleSettings.activePlayerVehicle!.Object.Name;
        Assert.Equal(-6f, Store.GetFloat(name + "_FrontCamber", 0));
        Click(Shop + "Done");
        Click(Panel + "Back");
        ReachScene("MM");
        // The scene is left and loaded again within one launch, so this covers fitting the saved
        // camber on a scene load, not after a restart.
        Platform.Scenes.Scenes.Load("JeepSelection");
        ReachScene("JeepSelection");
        Step("jeep shown", () => JeepOnShow() is not null, 60);
        WaitForFitting();
        Assert.Equal(-6f, VehicleSettings.activePlayerVehicle!.frontLeftWheel!.Camber);
    }
}
