/*
 * Opens each category that has part icons and checks that every icon is large enough and readable.
 * Readable means that at least half of the icon's solid pixels differ in luminance by 0.2 or more
 * from the colour behind it. IconCategories supplies the cases, while Behind and Luminance give
 * the value each pixel is compared with.
 */
using Game.Garage;
using Platform.Rendering;
using Platform.UI;

namespace Game.Tests.Garage;

public sealed class ShopIconTests : GarageTestBase
{
    /// <summary>
    /// Weighted brightness on a scale of 0 to 1: black gives 0, white 1 and full green about 0.72.
    /// </summary>
    static float Luminance(Color c) => (0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B) / 255f;

    /// <summary>The colour right behind the icon: its backdrop when it has one, else the button face.</summary>
    static Color Behind(Image icon)
    {
        var button = icon.Transform.Parent!;
        var backdrop = button.FindChild("IconBackdrop")?.Object.GetComponent<Image>();
        return (backdrop ?? button.Object.GetComponent<Image>()!).Color;
    }

    public static TheoryData<CustomCategory> IconCategories()
    {
        var data = new TheoryData<CustomCategory>();
        foreach (var c in CustomCategories.All)
            if (c == CustomCategory.Wheels || CustomCategories.IsListPart(c) || CustomCategories.IsSinglePart(c)) data.Add(c);
        return data;
    }

    [Theory]
    [MemberData(nameof(IconCategories))]
    public void Part_icons_are_big_enough_and_stand_out_from_what_is_behind_them(CustomCategory category)
    {
        EnterGarage();
        OpenShop();
        OpenCategory(category);
        var items = Find(CategoryPath(category) + "Items").Transform;
        for (int i = 0; i < items.ChildCount; i++)
        {
            var icon = items.GetChild(i).FindChild("Button/Swatch")!.Object.GetComponent<Image>()!;
            var name = items.GetChild(i).Object.Name;
            Assert.NotNull(icon.Texture);
            var size = icon.RectTransform.SizeDelta;
            Assert.True(MathF.Min(size.X, size.Y) >= 76, $"{category} {name}: icon area {size} is too small to read");
            float back = Luminance(Behind(icon));
            int opaque = 0, distinct = 0;
            foreach (var p in icon.Texture!.Pixels)
            {
                // Pixels less than about half opaque are skipped, so the clear margin round a part
                // does not count for or against it.
                if (p.A < 128) continue;
                opaque++;
                if (MathF.Abs(Luminance(p) - back) >= 0.2f) distinct++;
            }
            // Has to come before the next check, whose message divides by opaque even when the
            // check passes.
            Assert.True(opaque > 0, $"{category} {name}: empty icon");
            Assert.True(distinct >= opaque * 0.5f,
                $"{category} {name}: only {distinct * 100 / opaque}% of the part differs clearly from the colour behind it (luminance {back:F2})");
        }
    }
}
