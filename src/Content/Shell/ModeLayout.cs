/*
 * Builds the mode selection screen and wires it to one MM component. A small table gives each mode
 * its name, texts and action, and a loop turns each entry into a card that can be pressed as a
 * whole. After the cards come the back and settings buttons, then the shared panels, whose parts
 * are stored in the fields of MM.
 */
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>The mode selection: story, free roam and challenge cards, back and settings.</summary>
internal static class ModeLayout
{
    public static void Build()
    {
        var canvas = MenuKit.Canvas("Canvas");
        var mm = canvas.AddComponent<MM>();
        var main = MenuKit.Group(canvas, "ModeMenu");
        MenuKit.Cover(main, "Tint", new Color(10, 14, 18, 90), catchesPointer: false);
        var heading = MenuKit.Label(main, "Heading", "CHOOSE YOUR ROAD", MenuKit.Top, new Vector2(0, -60), new Vector2(1400, 130), 110, FontFace.Display);
        heading.OutlineWidth = 4;
        heading.OutlineColor = new Color(16, 22, 30, 220);

        (string name, string title, string text, Action<MM> press)[] modes =
        {
            ("Story", "STORY", "Seven days on the road: deliveries, detours and a race to the coast.", m => m.StoryMode()),
            ("FreeRoam", "FREE ROAM", "An open valley with four side missions, coin boxes and a boat course.", m => m.FreeMode()),
            ("Challenge", "CHALLENGE", "Levels of short stages that unlock one after the other.", m => m.Carear()),
        };
        Button? firstCard = null;
        for (int i = 0; i < modes.Length; i++)
        {
            var (name, title, text, press) = modes[i];
            // The empty label makes MenuKit leave out its own centred text, as the card brings its
            // own title and text. The cards sit at -540, 0 and 540, which centres exactly three;
            // being 480 wide, they leave gaps of 60.
            var card = MenuKit.Button(main, name + "Button", "", MenuKit.Center, new Vector2((i - 1) * 540, -20), new Vector2(480, 560), MenuKit.Glass);
            // The variable press is declared inside the loop body, so each card keeps its own
            // action.
            card.OnClick.Add(mm, (m) => press(m));
            firstCard ??= card;
            var strip = MenuKit.Box(card.Object, "Strip", MenuKit.Top, Vector2.Zero, new Vector2(480, 14), MenuKit.Accent);
            strip.RaycastTarget = false;
            MenuKit.Label(card.Object, "Title", title, MenuKit.Top, new Vector2(0, -60), new Vector2(440, 110), 84, FontFace.Display, color: MenuKit.Accent);
            MenuKit.Label(card.Object, "Text", text, MenuKit.Center, new Vector2(0, -20), new Vector2(400, 220), 38, FontFace.Plain);
            // PLAY is only a painted box that does not catch the pointer; the button is the card
            // around it.
            var go = MenuKit.Box(card.Object, "Go", MenuKit.Bottom, new Vector2(0, 40), new Vector2(300, 90), MenuKit.Accent);
            MenuKit.Label(go.Object, "Label", "PLAY", MenuKit.Center, Vector2.Zero, new Vector2(300, 90), 54, FontFace.Display, color: new Color(30, 24, 16));
        }

        // The table is a fixed list with entries, so firstCard is set by the time the loop ends.
        MenuKit.Focus(main, firstCard!);
        var back = MenuKit.Button(main, "BackButton", "BACK", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(280, 100), MenuKit.Glass, 48);
        back.OnClick.Add(mm, m => m.Back_Btn());
        back.IsBackButton = true;
        var settings = MenuKit.Button(main, "SettingsButton", "SETTINGS", MenuKit.BottomRight, new Vector2(-40, 40), new Vector2(340, 100), MenuKit.Glass, 48);
        settings.OnClick.Add(mm, (m, v) => m.Setting(v), true);

        mm.mainMenu = main;
        mm.coinsText = CommonPanels.CoinBar(canvas);
        // The settings panel hands its button to this callback, which binds it to Setting(false),
        // the counterpart of the true bound to SETTINGS above.
        mm.setting = SettingsPanelLayout.Build<Options>(b => b.OnClick.Add(mm, (m, v) => m.Setting(v), false)).Object;
        (mm.loadingPanel, mm.counterText) = CommonPanels.LoadingOverlay();
        mm.notice = CommonPanels.NoticeCard();
        MenuKit.SelectionFrame(canvas);
        MenuKit.Fade();
    }
}
