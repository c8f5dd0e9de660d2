/*
 * Builds the story's windows once, hidden, and leaves them in StoryManager's fields or in the
 * click handlers that open them. The shop comes first because both the HUD's shop button and the
 * shop notice open that same object. Buttons pass the player's choice to StoryManager, which does
 * the buying, pausing and scene changes, while the handlers here mostly show and hide windows.
 * Questions and notices use the Prompt layer, apart from the shop and pause windows. Some windows
 * are read by child position, so the order in which their parts are created matters.
 */
using System.Numerics;
using Content.Shell;
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Story;

/// <summary>The story's windows: shop, refill confirmations, not enough coins, the shop notice, pause, and the loading screen home.</summary>
internal static class StoryPanels
{
    /// <summary>
    /// Needs the two buttons StoryHud.Build returned. The field names mislead: petrolConfirmation
    /// holds the energy question, and fuelConfirmation the one about the tank.
    /// </summary>
    public static void Build(StoryManager story, Button pauseButton, Button shopButton)
    {
        var shop = ShopPanel(story);
        shopButton.OnClick.Add(() => shop.SetActive(true));
        story.fuelConfirmation = Confirmation(story, "FuelConfirmation", "FILL THE TANK", "Fill the tank for 200 coins?", (s, yes) => s.FuelFullBtn1(yes));
        story.petrolConfirmation = Confirmation(story, "EnergyConfirmation", "GET ENERGY", "Refill your energy for 200 coins?", (s, yes) => s.EnergyFullBtn1(yes));
        story.notEnoughDialogebox = NotEnough(story);
        story.goToShop = ShopNotice(shop);
        story.shopPanel = shop;
        Pause(story, pauseButton);
        story.menuLoading = Loading("MenuLoading", "MM");
    }

    static SceneObject ShopPanel(StoryManager story)
    {
        // The card is 1100 wide, which is what the row of three offers below is sized for.
        var root = MenuKit.Popup("ShopPanel", "SHOP", new Vector2(1100, 640));
        var card = MenuKit.CardOf(root);
        var coins = MenuKit.Box(card, "Coins", MenuKit.Top, new Vector2(0, -120), new Vector2(360, 70), MenuKit.GlassLight).Object;
        MenuKit.Label(coins, "Sign", "COINS", MenuKit.Left, new Vector2(16, 0), new Vector2(140, 60), 34, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.TextDim);
        story.shopDollartext = MenuKit.Label(coins, "Value", "0", MenuKit.Right, new Vector2(-16, 0), new Vector2(200, 60), 48, FontFace.Display, TextAnchor.MiddleRight, MenuKit.Accent);

        (string name, string title, string price, Action<StoryManager> buy)[] offers =
        [
            ("FuelOffer", "FUEL", "200", s => s.FuelFullBtn()),
            ("EnergyOffer", "ENERGY", "200", s => s.EnergyFullBtn()),
            ("VideoOffer", "WATCH A VIDEO", "+200", s => s.Rewardvideo()),
        ];
        Button? first = null;
        for (int i = 0; i < offers.Length; i++)
        {
            var (name, title, price, buy) = offers[i];
            // Offsets are counted from the middle offer: i = 0, 1, 2 gives -340, 0, 340, and a
            // width of 310 leaves gaps of 30. A fourth offer would land at 680, beyond the card's
            // half width of 550, so adding one means laying the row out again.
            var b = MenuKit.Button(card, name, "", MenuKit.Center, new Vector2((i - 1) * 340, -40), new Vector2(310, 250), MenuKit.GlassLight);
            // The locals are declared inside the loop, so each handler keeps its own offer's
            // action. The press does not close the shop, and the price is label text that never
            // reaches the controller; changing it here changes no charge.
            b.OnClick.Add(story, s => buy(s));
            MenuKit.Label(b.Object, "Title", title, MenuKit.Top, new Vector2(0, -20), new Vector2(290, 80), 52, FontFace.Display);
            MenuKit.Label(b.Object, "Price", price + " COINS", MenuKit.Bottom, new Vector2(0, 24), new Vector2(290, 60), 40, FontFace.Display, color: MenuKit.Accent);
            first ??= b;
        }
        var close = MenuKit.Button(card, "CloseButton", "CLOSE", MenuKit.Bottom, new Vector2(0, 30), new Vector2(260, 90), MenuKit.ButtonDark, 44);
        close.OnClick.Add(() => root.SetActive(false));
        close.IsBackButton = true;
        MenuKit.Focus(root, first);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The answer callback lets one layout serve both refills: YES sends true, NO sends false, and
    /// each then hides the window. The amount in the question is plain text and must be kept in
    /// step with what the controller charges.
    /// </summary>
    static Image Confirmation(StoryManager story, string name, string title, string question, Action<StoryManager, bool> answer)
    {
        var root = MenuKit.Popup(name, title, new Vector2(900, 420), MenuKit.Layers.Prompt);
        var card = MenuKit.CardOf(root);
        MenuKit.Label(card, "Question", question, MenuKit.Center, new Vector2(0, 30), new Vector2(820, 120), 46, FontFace.Bold);
        var yes = MenuKit.Button(card, "YesButton", "YES", MenuKit.Bottom, new Vector2(-160, 40), new Vector2(260, 100), null, 50);
        yes.OnClick.Add(story, s => answer(s, true));
        // A yes closes the question too, so the player is not left looking at it after paying.
        yes.OnClick.Add(() => root.SetActive(false));
        var no = MenuKit.Button(card, "NoButton", "NO", MenuKit.Bottom, new Vector2(160, 40), new Vector2(260, 100), MenuKit.ButtonDark, 50);
        no.OnClick.Add(story, s => answer(s, false));
        no.OnClick.Add(() => root.SetActive(false));
        // Back counts as NO, so the controller still hears a refusal when the player backs out.
        no.IsBackButton = true;
        MenuKit.Focus(root, yes);
        root.SetActive(false);
        // The story's fields for these questions are Images, so one is added to the root as a
        // handle; through its Object the controller reaches the whole popup.
        return root.AddComponent<Image>();
    }

    /// <summary>
    /// Unlike the confirmations, this starts from a bare canvas, because the message has to be the
    /// root's second child. A popup's own layout would not give that order.
    /// </summary>
    static Image NotEnough(StoryManager story)
    {
        var root = MenuKit.Canvas("NotEnoughDialog", MenuKit.Layers.Prompt);
        var box = root.AddComponent<Image>();
        // The image is there as the handle that is returned, so it is made fully transparent and
        // draws nothing over the game.
        box.Color = Color.Clear;
        // Child 0 is the window, child 1 the message the controller writes.
        var window = MenuKit.Window(root, "Window", "NOT ENOUGH COINS", new Vector2(1000, 460));
        // Parented to the root and not to the window's card, which keeps it at index 1. Anything
        // new on the root must be created after it.
        MenuKit.Label(root, "Message", "", MenuKit.Center, new Vector2(0, 30), new Vector2(900, 160), 40, FontFace.Bold);
        var card = MenuKit.CardOf(window);
        var video = MenuKit.Button(card, "WatchVideo", "WATCH A VIDEO", MenuKit.Bottom, new Vector2(-200, 40), new Vector2(360, 100), null, 44);
        video.OnClick.Add(story, s => s.Rewardvideo());
        video.OnClick.Add(() => root.SetActive(false));
        var close = MenuKit.Button(card, "CloseButton", "CLOSE", MenuKit.Bottom, new Vector2(200, 40), new Vector2(300, 100), MenuKit.ButtonDark, 44);
        close.OnClick.Add(() => root.SetActive(false));
        close.IsBackButton = true;
        MenuKit.Focus(root, video);
        root.SetActive(false);
        return box;
    }

    static SceneObject ShopNotice(SceneObject shop)
    {
        var root = MenuKit.Canvas("GoToShop", MenuKit.Layers.Prompt);
        // Child 0 holds the text.
        var text = MenuKit.Label(root, "Message", "", MenuKit.Center, new Vector2(0, 60), new Vector2(900, 90), 56, FontFace.Display, color: MenuKit.Accent);
        text.OutlineWidth = 3;
        text.OutlineColor = new Color(10, 10, 10, 220);
        var go = MenuKit.Button(root, "ShopButton", "GO TO SHOP", MenuKit.Center, new Vector2(-170, -60), new Vector2(320, 100), null, 46);
        // Opens the shop directly and hides the notice, which sits on the Prompt layer and would
        // otherwise stay up along with the shop.
        go.OnClick.Add(() => { shop.SetActive(true); root.SetActive(false); });
        var later = MenuKit.Button(root, "LaterButton", "LATER", MenuKit.Center, new Vector2(170, -60), new Vector2(260, 100), MenuKit.ButtonDark, 46);
        later.OnClick.Add(() => root.SetActive(false));
        later.IsBackButton = true;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Nothing is stored in StoryManager here: the window is reachable through the handlers that
    /// capture it, so the pause button is the way to open it.
    /// </summary>
    static void Pause(StoryManager story, Button pauseButton)
    {
        var root = MenuKit.Popup("PausePanel", "PAUSED", new Vector2(760, 700));
        var card = MenuKit.CardOf(root);
        (string name, string label, Action<StoryManager> press)[] rows =
        [
            ("ResumeButton", "RESUME", s => { s.ResumeButton(); root.SetActive(false); }),
            ("RestartButton", "RESTART DAY", s => s.Restart()),
            ("MenuButton", "MAIN MENU", s => s.BackToMenu()),
        ];
        Button? first = null;
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, label, press) = rows[i];
            // Rows step down by 130: -150, -280, -410. The settings button at -540 is the next
            // step, so a new row here has to push it down and make the card taller.
            var b = MenuKit.Button(card, name, label, MenuKit.Top, new Vector2(0, -150 - i * 130), new Vector2(520, 104), i == 0 ? null : MenuKit.GlassLight, 52);
            b.OnClick.Add(story, s => press(s));
            // Back on the pause window acts as RESUME, so backing out also tells the controller to
            // resume and does not just hide the window.
            if (i == 0) b.IsBackButton = true;
            first ??= b;
        }
        var settings = MenuKit.Button(card, "SettingsButton", "SETTINGS", MenuKit.Top, new Vector2(0, -540), new Vector2(520, 104), MenuKit.GlassLight, 52);
        // Declared before the call because the close handler passed to Build refers to the panel
        // that Build has yet to return. The handler captures the variable and reads it at the
        // click, when it is set.
        SceneObject? panel = null;
        panel = SettingsPanelLayout.Build<Options>(b => b.OnClick.Add(() => panel?.SetActive(false))).Object;
        settings.OnClick.Add(() => panel.SetActive(true));
        MenuKit.Focus(root, first);
        root.SetActive(false);

        // The controller is told first, then the window appears. RESUME undoes both steps in the
        // same order.
        pauseButton.OnClick.Add(story, s => { s.PauseButton(); root.SetActive(true); });
    }

    /// <summary>
    /// The loader gets the scene to load and the bar to fill, which starts empty and grows
    /// sideways. Whether the panel starts hidden is left to LoadingOverlay, as it is not switched
    /// off here.
    /// </summary>
    static SceneObject Loading(string name, string scene)
    {
        var (panel, _) = CommonPanels.LoadingOverlay();
        panel.Name = name;
        var bar = MenuKit.Box(panel, "Bar", MenuKit.Bottom, new Vector2(0, 180), new Vector2(900, 24), MenuKit.Accent);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        var loader = panel.AddComponent<AsyncLoading>();
        loader.SceneName = scene;
        loader.FillImage = bar;
        return panel;
    }
}
