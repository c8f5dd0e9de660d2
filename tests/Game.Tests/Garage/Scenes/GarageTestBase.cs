/*
 * Gives the garage scene tests their shared steps: entering the garage, clicking by object path,
 * reading the balance and opening the parts shop. EnterGarage comes first, since the other helpers
 * need the scene and its jeeps to exist. Most helpers build a path from the constants below and
 * the category's number, so they depend on the names in the scene's hierarchy. Waits are counted
 * in host steps, not in real time.
 */
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Tests.Garage;

/// <summary>Boots the game into the garage and drives it through its buttons.</summary>
public abstract class GarageTestBase : GameTestBase
{
    protected const string Panel = "GarageCanvas/Overall_UI/";
    protected const string Shop = "GarageCanvas/CustomizationPanel/";

    /// <summary>
    /// Fails with a clear message when no garage is loaded, instead of a null reference later in
    /// the test.
    /// </summary>
    protected JeepSelection Garage => JeepSelection.instance ?? throw new Xunit.Sdk.XunitException("No garage.");

    protected void EnterGarage()
    {
        Boot("JeepSelection");
        ReachScene("JeepSelection");
        // The instance is tested first because the Garage property throws without one. Five cars
        // and a jeep on show mean that the roster is built, and 60 is the limit on the wait.
        Step("garage shows a jeep", () => JeepSelection.instance && Garage.cars.Count == 5 && JeepOnShow() is not null, 60);
        WaitForFitting();
    }

    /// <summary>
    /// A click that the button does not accept fails the test at once, so a later assertion never
    /// runs on a step that did not happen.
    /// </summary>
    protected void Click(string path) =>
        Assert.True(Find(path).GetComponent<Button>()!.Click(), $"'{path}' did not take the click.");

    /// <summary>
    /// True only if the object and all its parents are active. A path that finds nothing counts as
    /// not shown.
    /// </summary>
    protected bool Shows(string path) => Host.Find(path) is { ActiveInHierarchy: true };

    protected int Coins
    {
        get => Store.GetInt(ProgressKeys.Coins);
        // Writes the store directly, so a test can set any balance without earning it.
        set => Store.SetInt(ProgressKeys.Coins, value);
    }

    protected static CarCustomValues? JeepOnShow() => VehicleSettings.activePlayerVehicle?.GetComponent<CarCustomValues>();

    /// <summary>Lets the fitting that follows every activation (0.01 s) happen.</summary>
    protected void WaitForFitting() => Host.Step(3);

    /// <summary>Only the jeep at this index is shown.</summary>
    protected void AssertShown(int index)
    {
        // The garage's own index, the preview index and the visible objects have to agree; the
        // loop also catches a second jeep left showing.
        Assert.Equal(index, Garage.currentCar);
        Assert.Equal(index, GameConstant.currentPreviewVehicle);
        for (int i = 0; i < Garage.cars.Count; i++)
            Assert.True(Garage.cars[i].ActiveSelf == (i == index), $"jeep {i} shown: {Garage.cars[i].ActiveSelf}, expected only jeep {index}");
    }

    protected void OpenShop()
    {
        Click(Panel + "Actions/custimization");
        Host.Step(2);
        Assert.True(SH_Customizatoin.Instance, "the parts shop opened");
    }

    protected void OpenCategory(CustomCategory c)
    {
        // Tabs and panels are named by the enum's number, so renumbering CustomCategory changes
        // the paths used here.
        Click(Shop + "Categories/Tab" + (int)c);
        Host.Step(1);
    }

    /// <summary>
    /// Ends with a slash, so callers append the child's name directly.
    /// </summary>
    protected string CategoryPath(CustomCategory c) => Shop + "Panel" + (int)c + "/";

    protected void TapItem(CustomCategory c, int index) => Click(CategoryPath(c) + "Items/Item" + index + "/Button");

    protected BuybtnValueRef BuyButton(CustomCategory c) => Find(CategoryPath(c) + "BuyButton").GetComponent<BuybtnValueRef>()!;

    /// <summary>
    /// Presses the button whatever state it is in; the test has to pick an item with TapItem first
    /// if it wants to buy that one.
    /// </summary>
    protected void PressBuy(CustomCategory c) => Click(CategoryPath(c) + "BuyButton");
}
