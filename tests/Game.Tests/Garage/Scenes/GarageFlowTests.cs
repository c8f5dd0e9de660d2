/*
 * Plays through the garage as a player would: browsing, buying, selecting and leaving for the
 * title scene "MM". The store keeps the shown index under "Car" and ownership under "Car" plus the
 * index, while GameConstant.currentPreviewVehicle follows browsing and is settled once more on
 * leaving. Owning and selecting are separate steps, and several tests turn on that difference.
 * Tests that need an owned jeep write its store key before stepping to it.
 */
using Game.Garage;
using Game.Shell;

namespace Game.Tests.Garage;

public sealed class GarageFlowTests : GarageTestBase
{
    [Fact]
    public void Fresh_launch_shows_jeep_0_owned_and_selected()
    {
        EnterGarage();
        AssertShown(0);
        Assert.True(Shows(Panel + "Actions/Unlock_btn"), "the select button shows for the owned jeep");
        Assert.True(Shows(Panel + "Actions/Unlock_btn/selectedImage"), "jeep 0 carries the selected badge");
        Assert.False(Shows(Panel + "Actions/Lock_btn"));
        Assert.False(Shows(Panel + "Lock_image"));
        Assert.True(Shows(Panel + "Actions/custimization"));
        Assert.Equal(3, (int)GameConstants.gameMode);
        AssertNoErrors();
    }

    [Fact]
    public void Both_arrows_wrap_across_the_ends_and_show_one_jeep()
    {
        EnterGarage();
        // Four steps reach jeep 4, the fifth wraps to 0, and one step left wraps back to 4.
        for (int i = 1; i <= 4; i++)
        {
            Click(Panel + "RightArrow");
            AssertShown(i);
        }
        Click(Panel + "RightArrow");
        AssertShown(0);
        Click(Panel + "LeftArrow");
        AssertShown(4);
        // Browsing alone stores the shown index, even for a jeep the player does not own.
        Assert.Equal(4, Store.GetInt("Car"));
        Assert.True(Shows(Panel + "Actions/Lock_btn"), "the last jeep is locked on a fresh launch");
        Assert.True(Shows(Panel + "Lock_image"));
        Assert.Equal("$ " + Garage.jeepInfo[4].price, Garage.carPrice!.Value);
        Assert.Equal(Garage.jeepInfo[4].jeepName, Garage.JeepNameText!.Value);
        Click(Panel + "LeftArrow");
        AssertShown(3);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void Buying_needs_the_whole_price(int coinsOverPrice, bool buys)
    {
        EnterGarage();
        Click(Panel + "RightArrow");
        int price = Garage.jeepInfo[1].price;
        // The two cases sit on either side of the limit: the exact price buys and leaves 0, while
        // one coin less is refused and leaves the balance at price - 1.
        Coins = price + coinsOverPrice;
        Click(Panel + "Actions/Lock_btn");
        Assert.Equal(buys ? 0 : price - 1, Coins);
        Assert.Equal(buys ? 1 : 0, Store.GetInt("Car1"));
        // A purchase writes both keys, Car1 and lock1; a refused one leaves both at 0.
        Assert.Equal(buys ? 1 : 0, Store.GetInt("lock1"));
        Assert.Equal(!buys, Shows("GarageCanvas/NotEnoughCoins"));
        Assert.Equal(buys, Shows(Panel + "Actions/Unlock_btn"));
        Assert.Equal(Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), Find("GarageCanvas/CoinBar/CoinsText").GetComponent<Platform.UI.Text>()!.Value);
        // The pop-up must go away without a click, within 200 steps.
        if (!buys) Step("the pop-up hides itself", () => !Shows("GarageCanvas/NotEnoughCoins"), 200);
    }

    [Fact]
    public void Buying_jeep_2_and_leaving_at_once_keeps_the_previous_choice()
    {
        EnterGarage();
        Store.SetInt("Car1", 1);
        Click(Panel + "RightArrow");
        Click(Panel + "Actions/Unlock_btn");
        Assert.True(Shows(Panel + "Actions/Unlock_btn/selectedImage"));
        Click(Panel + "RightArrow");
        Coins = Garage.jeepInfo[2].price;
        Click(Panel + "Actions/Lock_btn");
        Assert.True(Shows(Panel + "Actions/Unlock_btn"), "the bought jeep offers the select button");
        // Buying makes the jeep owned but not selected, so the button asks the player to select
        // it.
        Assert.True(Shows(Panel + "Actions/Unlock_btn/selectImage"), "the select prompt, not the badge");
        Assert.False(Shows(Panel + "Actions/Unlock_btn/selectedImage"));
        Click(Panel + "Back");
        ReachScene("MM");
        // Jeep 2 is owned and on show, but jeep 1 is still the selected one, so leaving settles on
        // 1.
        Assert.Equal(1, GameConstant.currentPreviewVehicle);
    }

    [Fact]
    public void Leaving_on_a_locked_jeep_falls_back_to_jeep_0()
    {
        EnterGarage();
        Store.SetInt("Car1", 1);
        Click(Panel + "RightArrow");
        Click(Panel + "Actions/Unlock_btn");
        Click(Panel + "RightArrow");
        Click(Panel + "RightArrow");
        // The preview index follows the arrows onto the locked jeep 3, which is why leaving has to
        // correct it.
        Assert.Equal(3, GameConstant.currentPreviewVehicle);
        Click(Panel + "Back");
        ReachScene("MM");
        // The result is 0 and not the selected jeep 1: a locked jeep on show skips the search for
        // a selection.
        Assert.Equal(0, GameConstant.currentPreviewVehicle);
    }

    [Fact]
    public void Leaving_on_an_owned_unselected_jeep_keeps_the_selected_one()
    {
        EnterGarage();
        Store.SetInt("Car2", 1);
        Click(Panel + "RightArrow");
        Click(Panel + "RightArrow");
        Click(Panel + "Back");
        ReachScene("MM");
        // Jeep 2 was owned but never selected, so the selection from the fresh launch, jeep 0,
        // still holds.
        Assert.Equal(0, GameConstant.currentPreviewVehicle);
    }

    [Fact]
    public void A_new_launch_drives_jeep_0_whatever_was_chosen_before()
    {
        EnterGarage();
        Store.SetInt("Car1", 1);
        Click(Panel + "RightArrow");
        Click(Panel + "Actions/Unlock_btn");
        Click(Panel + "Back");
        ReachScene("MM");
        // Confirms that the choice took effect in this session, so the 0 after the relaunch shows
        // a reset and not a failed selection.
        Assert.Equal(1, GameConstant.currentPreviewVehicle);
        Relaunch();
        ReachScene("JeepSelection");
        Assert.Equal(0, GameConstant.currentPreviewVehicle);
        AssertShown(0);
    }

    [Fact]
    public void Title_garage_button_opens_the_garage()
    {
        Boot();
        ReachScene("MM");
        var mm = Host.FindFirst<MM>();
        Assert.NotNull(mm);
        // Calls the handler directly, so this covers the scene change and not the button's wiring.
        mm!.GarageBtn();
        ReachScene("JeepSelection");
    }

    [Fact]
    public void Inside_a_story_the_garage_starts_hidden_and_leaves_physics_running()
    {
        JeepSelection.storyControllerPresent = () => true;
        Boot("JeepSelection");
        // The static hook is set on both sides of Boot, so it answers true during the boot and
        // again when the scene is reached. EnterGarage leaves no room for this between its two
        // calls.
        JeepSelection.storyControllerPresent = () => true;
        ReachScene("JeepSelection");
        Host.Step(2);
        Assert.False(Garage.cars[0].ActiveSelf, "the jeep on show is hidden until the story opens the garage");
        Assert.False(Garage.canvasOverall!.ActiveSelf);
        Assert.False(Garage.lights!.ActiveSelf);
        Assert.False(Garage.disableGameObject!.ActiveSelf);
        // The flag must stay false, because the jeeps of a running story have to keep moving while
        // the garage is hidden.
        Assert.False(GameConstant.fuelfalse, "only a garage on its own freezes the jeeps");
    }
}
