using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>Pieces several menus share: the coin read-out, the loading overlay and the notice card.</summary>
internal static class CommonPanels
{
    /// <summary>The coin read-out at the top left; <paramref name="belowBanner"/> keeps it clear of the ad banner strip.</summary>
    public static Text CoinBar(SceneObject canvas, bool belowBanner = false)
    {
        float top = belowBanner ? -30 - Platform.Services.AdNetwork.BannerHeight : -30;
        var bar = MenuKit.Box(canvas, "CoinBar", MenuKit.TopLeft, new Vector2(30, top), new Vector2(320, 84), MenuKit.Glass).Object;
        var coin = MenuKit.Box(bar, "CoinIcon", MenuKit.Left, new Vector2(14, 0), new Vector2(56, 56), MenuKit.Accent);
        MenuKit.Label(coin.Object, "Sign", "$", MenuKit.Center, Vector2.Zero, new Vector2(56, 56), 40, FontFace.Display, color: new Color(90, 60, 10));
        return MenuKit.Label(bar, "CoinsText", "0", MenuKit.Right, new Vector2(-20, 0), new Vector2(220, 70), 50, FontFace.Display, TextAnchor.MiddleRight);
    }

    /// <summary>The loading overlay, on its own canvas above every window.</summary>
    public static (SceneObject panel, Text counter) LoadingOverlay()
    {
        var panel = MenuKit.Canvas("LoadingPanel", MenuKit.Layers.Loading);
        MenuKit.Cover(panel, "Shade", new Color(14, 18, 22, 245));
        MenuKit.Label(panel, "Title", "LOADING", MenuKit.Center, new Vector2(0, 90), new Vector2(800, 120), 110, FontFace.Display);
        // The number ends where the sign begins, so "100" and "%" never touch.
        var counter = MenuKit.Label(panel, "Counter", "0", MenuKit.Center, new Vector2(-136, -40), new Vector2(300, 110), 96, FontFace.Display, TextAnchor.MiddleRight, MenuKit.Accent);
        MenuKit.Label(panel, "Percent", "%", MenuKit.Center, new Vector2(64, -40), new Vector2(80, 110), 80, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        MenuKit.Label(panel, "Hint", "Tip: low gears climb steep, muddy slopes best.", MenuKit.Bottom, new Vector2(0, 90), new Vector2(1400, 60), 34, FontFace.Plain, color: MenuKit.TextDim);
        panel.SetActive(false);
        return (panel, counter);
    }

    /// <summary>The notice card, on its own canvas so it shows over windows too; <paramref name="bottom"/> is its gap to the screen's bottom.</summary>
    public static Notice NoticeCard(float bottom = 118)
    {
        var holder = MenuKit.Canvas("Notice", MenuKit.Layers.Notice);
        var notice = holder.AddComponent<Notice>();
        // Narrow enough to sit between the corner cards of the title and above the mode cards' row.
        var card = MenuKit.Box(holder, "Card", MenuKit.Bottom, new Vector2(0, bottom), new Vector2(700, 116), new Color(20, 24, 28, 235)).Object;
        MenuKit.Box(card, "Edge", MenuKit.Left, Vector2.Zero, new Vector2(12, 116), MenuKit.Accent);
        notice.message = MenuKit.Label(card, "Message", "", MenuKit.Center, new Vector2(6, 0), new Vector2(650, 108), 34, FontFace.Bold);
        notice.card = card;
        card.SetActive(false);
        return notice;
    }
}
