/*
 * Plays the StoryStage scene through the full host, with key presses and clicks on named objects
 * instead of direct handler calls. Enter boots the scene, waits for the controller and sets the
 * balance; the tests then act and step the host so that the game can react before they look at
 * windows, coins and fuel.
 */
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Input;

namespace Game.Tests.Story;

/// <summary>The story's screens and windows in the story yard, pressed the way a player would.</summary>
public sealed class StoryStageTests : GameTestBase
{
    /// <summary>
    /// Holds the key for one step and releases it for another. Without the release, a second Escape
    /// would look like one long press and would not resume the game.
    /// </summary>
    void Press(Key key)
    {
        Input.Next.Keys[(int)key] = true;
        Host.Step();
        Input.Next.Keys[(int)key] = false;
        Host.Step();
    }

    StoryManager Enter(int coins)
    {
        Boot("StoryStage");
        ReachScene("StoryStage");
        Step("story controller ready", () => StoryManager.instance?.carUI?.ActiveSelf == true);
        // Written once the scene is ready, so that nothing done during boot can change the amount;
        // the step after it lets the controller see the new balance.
        Store.SetInt(ProgressKeys.Coins, coins);
        Host.Step();
        return StoryManager.instance!;
    }

    [Fact]
    public void Escape_pauses_and_resumes_with_the_pause_window()
    {
        var story = Enter(0);
        Press(Key.Escape);
        Assert.Equal(0f, Clock.Scale);
        Assert.True(Find("PausePanel").ActiveSelf);

        Press(Key.Escape);
        Assert.Equal(1f, Clock.Scale);
        // Find may return null once the window is gone, so both a hidden and a removed panel count
        // as closed.
        Assert.False(Host.Find("PausePanel")?.ActiveSelf ?? false);
        Assert.True(story.carUI!.Transform.GetChild(0).Object.ActiveSelf);
        AssertNoErrors();
    }

    [Theory]
    [InlineData(199, false)]
    [InlineData(250, true)]
    public void The_shop_sells_fuel_for_200_coins_through_its_window(int coins, bool bought)
    {
        var story = Enter(coins);
        var car = story.Car!;
        car.fuelTank = 25f;
        Store.SetInt(ProgressKeys.shop, 1);
        story.shop!.SetActive(true);
        Host.Step();

        Assert.True(Host.Click("ShopButton"), "the shop button");
        Host.Step();
        Assert.True(Host.Click("ShopPanel/Card/FuelOffer"), "the fuel offer");
        Host.Step();
        // With 199 coins the path ends at the refusal, so there is no confirmation to click.
        if (!bought)
        {
            Assert.True(Find("NotEnoughDialog").ActiveSelf);
            Assert.Contains("Not Enough cash If you fill Fuel", Find("NotEnoughDialog/Message").GetComponent<Platform.UI.Text>()!.Value);
            return;
        }
        Assert.True(Host.Click("FuelConfirmation/Card/YesButton"), "yes");
        Host.Step(2);
        Assert.Equal(coins - 200, Store.GetInt(ProgressKeys.Coins));
        // Compared to one decimal, since frames run between the purchase and this check.
        Assert.Equal(61f, car.fuelTank, 1);
        Assert.Equal((coins - 200).ToString(), story.dollorText!.Value);
        AssertNoErrors();
    }
}
