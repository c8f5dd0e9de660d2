/*
 * Assembles the title scene in code: Build creates one canvas, puts the MM and UIManager scripts
 * on it, and fills in the touch prompt, the menu column and the panels, wiring button clicks to MM
 * as it goes. MM gets its panels and texts through fields assigned here, so a renamed or dropped
 * assignment shows up in that script and not in this class. The private helpers build
 * self-contained pieces, the free ride, demo notice, rating prompt and promotion, each with its
 * own script on a holder object. Order matters near the end, because the promotion takes the
 * rating, settings and exit windows as arguments and the coin effect needs the coin bar to exist.
 */
using System.Numerics;
using Game.Shell;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>The title menu's screens: touch to play, the menu column, settings, exit, rating, free ride, promotion and demo notice.</summary>
internal static class TitleLayout
{
    /// <summary>Jeep prices by roster index, read from the garage's roster: the free ride lends the cheapest jeep not owned.</summary>
    public static int[] RosterPrices()
    {
        // The array is indexed by roster index and not by list position, so its length is the
        // highest index plus one. Indexes 0, 1 and 3 give four entries, with entry 2 left at price
        // 0. If two designs share an index, the later one's price stays. Max throws on an empty
        // roster, so at least one design is required.
        var designs = Content.Vehicles.RosterDesigns.All;
        var prices = new int[designs.Max(d => d.Index) + 1];
        foreach (var d in designs) prices[d.Index] = d.Price;
        return prices;
    }

    /// <summary>
    /// Creates the whole title scene and returns nothing; the results live on in the scene objects
    /// and in the fields set on MM and UIManager. Each call makes a new set of canvases.
    /// </summary>
    public static void Build()
    {
        var canvas = MenuKit.Canvas("Canvas");
        var mm = canvas.AddComponent<MM>();
        var ui = canvas.AddComponent<UIManager>();

        // The whole screen is the touch-to-play button until the menu opens.
        var main = MenuKit.Group(canvas, "MainMenu");
        // The button needs a graphic as its target, so a fully transparent image serves, leaving
        // the scene behind visible.
        var cover = main.AddComponent<Image>();
        cover.Color = Color.Clear;
        var touch = main.AddComponent<Button>();
        touch.TargetGraphic = cover;
        touch.OnClick.Add(mm, m => m.TouchAnyScreen());

        // The logo sits over bright sky: a dark outline keeps it readable whatever the camera shows.
        var logo = MenuKit.Group(main, "Logo", MenuKit.TopLeft, new Vector2(60, -150), new Vector2(1000, 260));
        var title = MenuKit.Label(logo, "Title", "MUDLINE VALLEY", MenuKit.TopLeft, Vector2.Zero, new Vector2(1000, 170), 170, FontFace.Display, TextAnchor.MiddleLeft);
        title.OutlineWidth = 4;
        title.OutlineColor = new Color(16, 22, 30, 220);
        MenuKit.Box(logo, "StripeShadow", MenuKit.TopLeft, new Vector2(9, -175), new Vector2(520, 8), new Color(16, 22, 30, 160));
        MenuKit.Box(logo, "Stripe", MenuKit.TopLeft, new Vector2(6, -172), new Vector2(520, 8), MenuKit.Accent);
        var tagline = MenuKit.Label(logo, "Tagline", "OFF-ROAD ADVENTURES", MenuKit.TopLeft, new Vector2(6, -186), new Vector2(900, 60), 46, FontFace.Bold, TextAnchor.MiddleLeft, MenuKit.Accent);
        tagline.OutlineWidth = 3;
        tagline.OutlineColor = new Color(16, 22, 30, 230);

        // The touch-to-play prompt, worded for mouse and keyboard, breathes gently so the eye finds it; the group is what the intro slides away.
        var tap = MenuKit.Group(main, "TapToPlay", MenuKit.Bottom, new Vector2(0, 130), new Vector2(900, 90));
        var tapLabel = MenuKit.Label(tap, "Label", "CLICK OR PRESS ENTER", MenuKit.Center, Vector2.Zero, new Vector2(900, 90), 76, FontFace.Display);
        tapLabel.OutlineWidth = 4;
        tapLabel.OutlineColor = new Color(16, 22, 30, 230);
        // The first and last keys are both scale 1, so the loop restarts without a jump; the peak
        // of 1.08 falls halfway, at 0.8 s. "Label" is the child's name under the group that
        // carries the Animation, so renaming the child means changing this track too.
        var pulse = new AnimationClip("Pulse", 1.6f) { WrapMode = WrapMode.Loop }
            .Scale("Label", Interpolation.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.08f)), (1.6f, Vector3.One));
        var tapAnim = tap.AddComponent<Animation>();
        tapAnim.AddClip(pulse);
        tapAnim.Clip = pulse;
        tapAnim.AutoPlay = true;
        // Unscaled time keeps the pulse running even if the game's time scale is zero.
        tapAnim.UnscaledTime = true;


        // The menu column waits off screen; the opening animation slides it in.
        var column = MenuKit.Group(main, "Buttons", MenuKit.Right, new Vector2(700, -70), new Vector2(520, 740));
        // Before the touch, Enter or the pad's A is the touch; after it, the column takes over.
        MenuKit.Focus(main, touch);
        // Filled in by the first pass of the loop below and needed after it, when the column's
        // focus is set.
        Button? start = null;
        string[] labels = { "START", "GARAGE", "SETTINGS", "RATE US", "EXIT" };
        // Rows are 120 high and step down by 146, which leaves a gap of 26; the fifth starts at
        // -584 and ends at -704, inside the column's 740. A sixth row would not fit. Object names
        // are the label without spaces plus "Button", so "RATE US" becomes "RATEUSButton". The
        // first row alone gets the larger text and no glass colour.
        for (int i = 0; i < labels.Length; i++)
        {
            var b = MenuKit.Button(column, labels[i].Replace(" ", "", StringComparison.Ordinal) + "Button", labels[i], MenuKit.Top,
                new Vector2(0, -i * 146), new Vector2(480, 120), i == 0 ? null : MenuKit.Glass, i == 0 ? 64 : 50);
            // Actions are matched by position, so reordering or inserting a label means
            // renumbering these cases as well. Case 0 must stay reachable, as it is what sets
            // start.
            switch (i)
            {
                case 0: b.OnClick.Add(mm, m => m.Start_Btn()); start = b; break;
                case 1: b.OnClick.Add(mm, m => m.GarageBtn()); break;
                // Passes true, while the settings panel's own button, wired further down, calls
                // the same method with false.
                case 2: b.OnClick.Add(mm, (m, v) => m.Setting(v), true); break;
                case 3: b.OnClick.Add(mm, m => m.RateUs_Btn()); break;
                case 4: b.OnClick.Add(mm, m => m.ExitPanelShow()); b.IsBackButton = true; break;
            }
        }
        MenuKit.Focus(column, start!);
        // The first keys repeat the positions given to the two groups when they were created,
        // (700, -70) and (0, 130). Change them together, or the groups will jump when the clip
        // begins. The prompt is gone after 0.3 s, while the column takes the full 0.6 s to reach
        // its place. Track names are resolved under main, so this Animation has to sit there.
        var intro = new AnimationClip("MenuIntro", 0.6f)
            .Position("Buttons", Interpolation.Smooth, (0f, new Vector3(700, -70, 0)), (0.6f, new Vector3(-60, -70, 0)))
            .Position("TapToPlay", Interpolation.Smooth, (0f, new Vector3(0, 130, 0)), (0.3f, new Vector3(0, -300, 0)));
        var anim = main.AddComponent<Animation>();
        anim.AddClip(intro);
        anim.Clip = intro;
        anim.UnscaledTime = true;

        var freeRide = BuildFreeRide(main);
        _ = freeRide;

        // One coin text serves both scripts: MM holds it directly and UIManager in a one-element
        // array. It is also used below to find the coin bar for the coin effect.
        mm.coinsText = CommonPanels.CoinBar(canvas);
        ui.Cointext = new[] { mm.coinsText };
        mm.mainMenu = main;
        mm.taptoPlay = tap;

        // The panel's builder hands its button to this callback, which lets a shared layout be
        // wired to MM here without knowing about it.
        mm.setting = SettingsPanelLayout.Build<Options1>(b => b.OnClick.Add(mm, (m, v) => m.Setting(v), false)).Object;

        // The popup is filled in and wired first, then hidden, and MM keeps the reference it needs
        // to show it again. NO holds both the starting focus and the back action, so a stray
        // confirm or back press does not leave the game.
        var exit = MenuKit.Popup("ExitPanel", "LEAVING?", new Vector2(900, 480));
        var exitCard = MenuKit.CardOf(exit);
        MenuKit.Label(exitCard, "Question", "Do you really want to leave the trails?", MenuKit.Center, new Vector2(0, 30), new Vector2(800, 120), 44, FontFace.Bold);
        MenuKit.Button(exitCard, "Yes", "YES", MenuKit.Bottom, new Vector2(-200, 50), new Vector2(320, 100), MenuKit.ButtonDark).OnClick.Add(mm, m => m.YesExitPanel());
        var no = MenuKit.Button(exitCard, "No", "NO", MenuKit.Bottom, new Vector2(200, 50), new Vector2(320, 100));
        no.OnClick.Add(mm, m => m.NoExitPanel());
        no.IsBackButton = true;
        MenuKit.Focus(exit, no);
        exit.SetActive(false);
        mm.exitPanel = exit;

        BuildDemoNotice(canvas);
        // The rating prompt and any open window go first; a promotion due at this start waits until they close.
        var rater = BuildRatePrompt();
        // These three windows become the promotion's waiting list, so they must be built before
        // this call. Add any new window that should hold the promotion back.
        BuildPromotion(rater, mm.setting, exit);
        // The text's parent is passed as the bar, so the text must remain a child of it.
        CoinFlyIn.Build(canvas, mm.coinsText.Object.Transform.Parent!);
        (mm.loadingPanel, mm.counterText) = CommonPanels.LoadingOverlay();
        // Above the touch-to-play prompt, between the free ride card and the menu column.
        mm.notice = CommonPanels.NoticeCard(bottom: 230);
        MenuKit.SelectionFrame(canvas);
        MenuKit.Fade();
    }

    /// <summary>
    /// Builds two faces of one corner card: the offer with its button, and the badge for a ride in
    /// progress. The script sits on their shared holder, so it stays active whichever face is
    /// hidden. The offer is left showing and the badge hidden as the starting state.
    /// </summary>
    static DailyWaitScipt BuildFreeRide(SceneObject main)
    {
        var holder = MenuKit.Group(main, "FreeRide", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(560, 200));
        var ride = holder.AddComponent<DailyWaitScipt>();
        // The script reads prices by roster index, so it needs this array and not the roster list
        // in its own order.
        ride.prices = RosterPrices();
        var offer = MenuKit.Box(holder, "Offer", MenuKit.Center, Vector2.Zero, new Vector2(560, 200), MenuKit.Glass, true).Object;
        MenuKit.Label(offer, "Title", "DAILY FREE RIDE", MenuKit.Top, new Vector2(0, -10), new Vector2(520, 60), 44, FontFace.Display, color: MenuKit.Accent);
        MenuKit.Label(offer, "Text", "Drive a locked jeep free for 24 hours.", MenuKit.Center, new Vector2(0, 5), new Vector2(520, 50), 30, FontFace.Plain);
        MenuKit.Button(offer, "GetRide", "GET RIDE", MenuKit.Bottom, new Vector2(0, 14), new Vector2(300, 70), null, 38).OnClick.Add(ride, r => r.GetFreeRide());
        var badge = MenuKit.Box(holder, "Active", MenuKit.BottomLeft, Vector2.Zero, new Vector2(420, 80), new Color(60, 130, 70, 230)).Object;
        MenuKit.Label(badge, "Text", "FREE RIDE ACTIVE", MenuKit.Center, Vector2.Zero, new Vector2(400, 70), 38, FontFace.Display);
        ride.offer = offer;
        ride.activeBadge = badge;
        badge.SetActive(false);
        return ride;
    }

    /// <summary>
    /// The script goes on the holder and is given the card as a separate child, so hiding the card
    /// does not deactivate the script that the close button calls.
    /// </summary>
    static void BuildDemoNotice(SceneObject canvas)
    {
        var holder = MenuKit.Group(canvas, "EndOfDemo", MenuKit.TopRight, new Vector2(-40, -40), new Vector2(560, 150));
        var demo = holder.AddComponent<endofdemo>();
        var card = MenuKit.Box(holder, "Card", MenuKit.Center, Vector2.Zero, new Vector2(560, 150), MenuKit.Glass, true).Object;
        MenuKit.Label(card, "Title", "EARLY ACCESS", MenuKit.TopLeft, new Vector2(20, -10), new Vector2(400, 56), 40, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        MenuKit.Label(card, "Text", "More trails arrive with the next level pack.", MenuKit.BottomLeft, new Vector2(20, 14), new Vector2(520, 70), 28, FontFace.Plain, TextAnchor.MiddleLeft);
        MenuKit.Button(card, "Close", "X", MenuKit.TopRight, new Vector2(-10, -10), new Vector2(56, 56), MenuKit.ButtonDark, 34).OnClick.Add(demo, d => d.Close());
        demo.endofdemoobj = card;
    }

    /// <summary>
    /// Returns the window and not the canvas, because the promotion has to watch the part that
    /// opens and closes. The script is on the canvas, outside the window it controls.
    /// </summary>
    static SceneObject BuildRatePrompt()
    {
        var holder = MenuKit.Canvas("Rating", MenuKit.Layers.Prompt);
        var rate = holder.AddComponent<RateScript>();
        var window = MenuKit.Window(holder, "RatePanel", "ENJOYING THE RIDE?", new Vector2(1000, 500));
        var card = MenuKit.CardOf(window);
        MenuKit.Label(card, "Text", "Give Mudline Valley a rating and help other drivers find it.", MenuKit.Center, new Vector2(0, 40), new Vector2(900, 130), 40, FontFace.Bold);
        MenuKit.Button(card, "Never", "NEVER", MenuKit.Bottom, new Vector2(-320, 50), new Vector2(280, 100), MenuKit.ButtonDark).OnClick.Add(rate, r => r.never());
        // LATER has the focus and the back action, so a reflex key press neither refuses for good
        // nor sends the player off to rate.
        var later = MenuKit.Button(card, "Later", "LATER", MenuKit.Bottom, new Vector2(0, 50), new Vector2(280, 100), MenuKit.ButtonDark);
        later.OnClick.Add(rate, r => r.later());
        later.IsBackButton = true;
        MenuKit.Focus(window, later);
        MenuKit.Button(card, "Rate", "RATE", MenuKit.Bottom, new Vector2(320, 50), new Vector2(280, 100)).OnClick.Add(rate, r => r.rate());
        rate.rater = window;
        return window;
    }

    /// <summary>
    /// Takes the windows that must be closed before the promotion appears and hands them to the
    /// script as its list.
    /// </summary>
    static void BuildPromotion(params SceneObject[] first)
    {
        var holder = MenuKit.Canvas("Promotion", MenuKit.Layers.Prompt);
        var inAd = holder.AddComponent<InAd>();
        inAd.after = first;
        var window = MenuKit.Window(holder, "InAdPanel", "NEW FROM OUR GARAGE", new Vector2(1000, 560));
        var card = MenuKit.CardOf(window);
        MenuKit.Label(card, "Game", "MUD RALLY", MenuKit.Center, new Vector2(0, 90), new Vector2(900, 110), 100, FontFace.Display, color: MenuKit.Accent);
        MenuKit.Label(card, "Text", "Race through rivers and mud pits. Free on the store.", MenuKit.Center, new Vector2(0, -20), new Vector2(900, 80), 38, FontFace.Bold);
        var close = MenuKit.Button(card, "Close", "CLOSE", MenuKit.Bottom, new Vector2(-200, 50), new Vector2(320, 100), MenuKit.ButtonDark);
        close.OnClick.Add(inAd, a => a.CloseAd());
        close.IsBackButton = true;
        MenuKit.Focus(window, close);
        MenuKit.Button(card, "Open", "GET IT", MenuKit.Bottom, new Vector2(200, 50), new Vector2(320, 100)).OnClick.Add(inAd, a => a.OpenUrl());
        inAd.InAdOb = window;
        // Only the window is hidden; its canvas stays active, so the script on it can still run
        // and open the window later.
        window.SetActive(false);
    }
}
