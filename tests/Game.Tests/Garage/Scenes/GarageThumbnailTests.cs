using Game.Garage;
using Platform.Core;
using Platform.UI;

namespace Game.Tests.Garage;

/// <summary>A jeep's thumbnail shows the paint the jeep wears, after painting and on the next launch.</summary>
public class GarageThumbnailTests : GarageTestBase
{
    const string Thumb0Paint = Panel + "Thumbnails/Thumb0/Picture/Paint";

    [Fact]
    public void A_painted_jeeps_thumbnail_takes_the_new_paint_and_keeps_it_next_launch()
    {
        EnterGarage();
        var jeep = JeepOnShow()!;
        var factory = Find(Thumb0Paint).GetComponent<Image>()!.Color;
        var paint = jeep.SH_Wheels!.Set!.BodyColors[2];
        Assert.NotEqual(factory, paint);

        Coins = 5000;
        OpenShop();
        OpenCategory(CustomCategory.BodyColor);
        TapItem(CustomCategory.BodyColor, 2);
        PressBuy(CustomCategory.BodyColor);
        Click(Shop + "Done");
        Host.Step(2);
        Assert.Equal(paint, Find(Thumb0Paint).GetComponent<Image>()!.Color);

        // Another jeep on show: the painted one's thumbnail keeps its paint.
        Click(Panel + "RightArrow");
        Host.Step(3);
        Assert.Equal(paint, Find(Thumb0Paint).GetComponent<Image>()!.Color);

        Relaunch();
        ReachScene("JeepSelection");
        Step("garage shows a jeep", () => JeepSelection.instance && Garage.cars.Count == 5 && JeepOnShow() is not null, 60);
        WaitForFitting();
        Assert.Equal(paint, Find(Thumb0Paint).GetComponent<Image>()!.Color);
    }
}
