/*
 * Checks that BelowBanner shifts a top element down by the banner's height while a banner shows at
 * the top, and takes back just that shift afterwards. A single test drives the ad network through
 * top, hidden and bottom, running a few frames after each change before it reads the position.
 */
using System.Numerics;
using Platform.Services;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class BelowBannerTests : UiFixture
{
    [Fact]
    public void A_top_element_moves_down_while_a_top_banner_shows_and_back_when_it_hides()
    {
        var canvas = MakeCanvas();
        var rect = Rect("Coins", canvas.Transform, new Vector2(30, -30), new Vector2(320, 84));
        rect.Object.AddComponent<BelowBanner>();
        AdNetwork.SetReady(AdKind.Banner, true);

        AdNetwork.ShowBanner(BannerPosition.Top);
        Frames(3);
        Assert.Equal(new Vector2(30, -30 - AdNetwork.BannerHeight), rect.AnchoredPosition);

        // Moved by a script meanwhile: the shift stays on top of the new place.
        rect.AnchoredPosition += new Vector2(0, -10);
        // Hiding adds the height back to the current position, not to a remembered one: -30 -
        // height - 10 + height = -40, so the script's move survives.
        AdNetwork.HideBanner();
        Frames(2);
        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);

        AdNetwork.ShowBanner(BannerPosition.Bottom);
        Frames(2);
        Assert.Equal(new Vector2(30, -40), rect.AnchoredPosition);
    }
}
