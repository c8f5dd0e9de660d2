/*
 * Builds the pay window hidden and returns the clear image on its canvas root as the handle for
 * showing it. PAY looks up the player's vehicle when clicked, not when built, so the window can
 * exist before a vehicle is assigned; if the manager or vehicle is null, the click does nothing.
 * The window neither checks coins nor closes itself: both are left to ToolHighWay and the code
 * holding the image.
 */
using System.Numerics;
using Content.Shell;
using Game.Story;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story.Dialogs;

/// <summary>"toolImage": the toll booth's pay window, shown while the jeep stands in the booth lane.</summary>
public static class TollPanel
{
    public static Image Build()
    {
        var root = MenuKit.Canvas("toolImage", MenuKit.Layers.Window);
        var holder = root.AddComponent<Image>();
        holder.Color = Color.Clear;
        holder.RaycastTarget = false;
        // The card catches the pointer while the root image ignores it, so the root image does not
        // block the screen around the card.
        var card = MenuKit.Box(root, "Card", MenuKit.Right, new Vector2(-80, 60), new Vector2(620, 420), MenuKit.Glass, catchesPointer: true).Object;
        MenuKit.Box(card, "TitleStrip", MenuKit.Top, Vector2.Zero, new Vector2(620, 90), MenuKit.Accent);
        MenuKit.Label(card, "Title", "HIGHWAY TOLL", MenuKit.Top, new Vector2(0, -4), new Vector2(600, 84), 52, FontFace.Display, TextAnchor.MiddleCenter, new Color(30, 24, 16, 255));
        MenuKit.Label(card, "Line", "The barrier lifts once the toll is paid.", MenuKit.Top, new Vector2(0, -110), new Vector2(560, 100), 36, FontFace.Bold);
        MenuKit.Label(card, "Price", $"{PlayerScripts.TollPrice} COINS", MenuKit.Center, new Vector2(0, -30), new Vector2(560, 80), 64, FontFace.Display, color: MenuKit.Accent);
        var pay = MenuKit.Button(card, "PayButton", "PAY", MenuKit.Bottom, new Vector2(0, 30), new Vector2(320, 100), null, 54);
        // The jeep the player drives pays: the scripts hand it over once a day starts.
        pay.OnClick.Add(() => StoryManager.instance?.carPalyer?.ToolHighWay());
        MenuKit.Focus(root, pay);
        root.SetActive(false);
        return holder;
    }
}
