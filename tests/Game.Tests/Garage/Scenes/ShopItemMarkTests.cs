using Game.Garage;

namespace Game.Tests.Garage;

/// <summary>The shop marks the item the jeep shows: the one tapped, and on opening the one fitted.</summary>
public class ShopItemMarkTests : GarageTestBase
{
    int[] Marked(CustomCategory c)
    {
        var marked = new List<int>();
        var buttons = SH_Customizatoin.Instance!.ButtonsOf(c);
        foreach (var b in buttons)
            if (b.selectedMark is { ActiveSelf: true }) marked.Add(b.index);
        return marked.ToArray();
    }

    [Fact]
    public void Only_the_item_on_show_is_marked()
    {
        EnterGarage();
        Coins = 5000;
        OpenShop();
        OpenCategory(CustomCategory.Fenders);
        Assert.Empty(Marked(CustomCategory.Fenders));

        TapItem(CustomCategory.Fenders, 1);
        Assert.Equal([1], Marked(CustomCategory.Fenders));
        TapItem(CustomCategory.Fenders, 2);
        Assert.Equal([2], Marked(CustomCategory.Fenders));
        PressBuy(CustomCategory.Fenders);

        // Leave the shop and come back: the fitted item is the one marked.
        Click(Shop + "Done");
        Host.Step(2);
        OpenShop();
        OpenCategory(CustomCategory.Fenders);
        Assert.Equal([2], Marked(CustomCategory.Fenders));
    }
}
