/*
 * Builds the whole level select screen and wires it to one MainMenu component. Build makes the
 * main panel on the first canvas, then the stage pages on a second canvas, then the options and
 * shop pop-ups, and stores each in a field of the menu. The buttons only call methods of the menu
 * or of the settings component, so what shows at run time is decided there. The stage window, its
 * pages and both pop-ups are switched off once built.
 */
using System.Globalization;
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>The level select on "Canvas": main panel, stage pages per level, compact options and the shop.</summary>
internal static class LevelSelectLayout
{
    public static void Build()
    {
        var canvas = MenuKit.Canvas("Canvas");
        var menu = canvas.AddComponent<MainMenu>();
        var ui = canvas.AddComponent<UIManager>();
        // The tint only darkens the scene; with catchesPointer off it does not take the pointer.
        MenuKit.Cover(canvas, "Tint", new Color(10, 14, 18, 110), catchesPointer: false);

        var panel = MenuKit.Group(canvas, "Panel");
        var heading = MenuKit.Label(panel, "Heading", "CHALLENGE", MenuKit.Top, new Vector2(0, -110), new Vector2(1200, 130), 120, FontFace.Display);
        heading.OutlineWidth = 4;
        heading.OutlineColor = new Color(16, 22, 30, 220);
        var column = MenuKit.Group(panel, "Buttons", MenuKit.Center, new Vector2(0, -60), new Vector2(560, 640));
        // Passing null as the colour gives the amber look with a dark label, which sets PLAY apart
        // from the glass buttons below it.
        var play = MenuKit.Button(column, "PlayButton", "PLAY", MenuKit.Top, Vector2.Zero, new Vector2(520, 120), null, 64);
        play.OnClick.Add(menu, m => m.NewGame());
        MenuKit.Focus(panel, play);
        MenuKit.Button(column, "OptionsButton", "OPTIONS", MenuKit.Top, new Vector2(0, -150), new Vector2(520, 110), MenuKit.Glass, 50).OnClick.Add(menu, m => m.OptionsToggle());
        MenuKit.Button(column, "ShopButton", "SHOP", MenuKit.Top, new Vector2(0, -290), new Vector2(520, 110), MenuKit.Glass, 50).OnClick.Add(menu, m => m.MarketToggle());
        // Last in the column: hidden until a level was played, it leaves no hole.
        var resume = MenuKit.Button(column, "ContinueButton", "CONTINUE", MenuKit.Top, new Vector2(0, -430), new Vector2(520, 110), MenuKit.Glass, 50);
        resume.OnClick.Add(menu, m => m.ResumeGame());
        var back = MenuKit.Button(panel, "BackButton", "BACK", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(280, 100), MenuKit.Glass, 48);
        back.OnClick.Add(menu, m => m.back());
        // Escape presses the button marked this way. The stage window and the pop-ups mark one of
        // their own on a higher canvas, so Escape closes them first.
        back.IsBackButton = true;
        menu.panel = panel;
        menu.devamBut = resume.Object;
        // Two fields of the menu refer to the same CONTINUE button, so switching it through one
        // shows in the other as well.
        menu.ResumeGameButton = resume.Object;
        menu.back_btn = back.Object;

        // The stage pages cover the main panel (which stays on below them), so they sit on a canvas of their own.
        var stageMain = MenuKit.Canvas("StageMain", MenuKit.Layers.Window);
        // The shade is on the holder itself: its children 0 and 1 stay the two halves the menu swaps.
        var shade = stageMain.AddComponent<Image>();
        shade.Color = new Color(10, 14, 18, 236);
        // Pages and Info have to be made before the close and arrow buttons: children are numbered
        // in the order they are added, and these two must get 0 and 1.
        var pagesHalf = MenuKit.Group(stageMain, "Pages");
        var infoHalf = MenuKit.Group(stageMain, "Info");
        MenuKit.Label(infoHalf, "Text", "Finish every stage of a level to open the next one.", MenuKit.Bottom, new Vector2(0, 60), new Vector2(1200, 60), 36, FontFace.Plain, color: MenuKit.TextDim);
        infoHalf.SetActive(false);
        menu.StageMain = stageMain;
        // Keys start on the first open stage (the stage buttons come alive when the page starts).
        MenuKit.Focus(stageMain);
        // The array follows the order in which ChallengeLevels lists the levels, and it holds at
        // least one page, because BuildPages adds a notice page when there are no levels.
        menu.Stages = BuildPages(pagesHalf).ToArray();
        var close = MenuKit.Button(stageMain, "CloseButton", "BACK", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(280, 100), MenuKit.Glass, 48);
        close.OnClick.Add(menu, m => m.CloseStages());
        close.IsBackButton = true;
        // With a single page, be it the only level or the notice, there is nothing to turn to, so
        // the arrows are left out.
        if (menu.Stages.Length > 1)
        {
            // The bound number is the direction handed to NexStage: -1 here, 1 for the arrow on
            // the right.
            MenuKit.Button(stageMain, "PrevPage", "<", MenuKit.Left, new Vector2(40, 0), new Vector2(110, 160), MenuKit.Glass, 80).OnClick.Add(menu, (m, i) => m.NexStage(i), -1);
            MenuKit.Button(stageMain, "NextPage", ">", MenuKit.Right, new Vector2(-40, 0), new Vector2(110, 160), MenuKit.Glass, 80).OnClick.Add(menu, (m, i) => m.NexStage(i), 1);
        }
        // Switched off only after its children are in place; the menu reaches it later through
        // StageMain.
        stageMain.SetActive(false);

        menu.Options = BuildCompactOptions(menu);
        menu.MarketObj = BuildShop(menu);
        // The level select shows the ad banner along the top, so its read-outs start below it.
        ui.Cointext = new[] { CommonPanels.CoinBar(canvas, belowBanner: true) };
        MenuKit.SelectionFrame(canvas);
        // The fade has its own canvas on the top layer, so it covers the stage window and the
        // pop-ups too, whatever the build order.
        MenuKit.Fade();
    }

    /// <summary>
    /// Makes one page per level in the build, each with a grid of stage buttons, and returns them
    /// all inactive in level order. The result is never empty, so a caller may index the first page
    /// without a check.
    /// </summary>
    static List<SceneObject> BuildPages(SceneObject holder)
    {
        var pages = new List<SceneObject>();
        foreach (int level in ChallengeLevels.InBuild())
        {
            var page = MenuKit.Group(holder, "Level" + level.ToString(CultureInfo.InvariantCulture));
            MenuKit.Label(page, "Title", "LEVEL " + level.ToString(CultureInfo.InvariantCulture), MenuKit.Top, new Vector2(0, -110), new Vector2(1000, 120), 110, FontFace.Display);
            var grid = MenuKit.Group(page, "Grid", MenuKit.Center, new Vector2(0, -30), new Vector2(1300, 520));
            for (int s = 0; s < ChallengeLevels.StagesPerLevel; s++)
            {
                // Five columns 260 apart and two rows: s = 7 is column 2 of the lower row, at (0,
                // -130). The grid has room for ten stages; s = 10 would land on the same spot as s
                // = 5.
                var pos = new Vector2(-520 + (s % 5) * 260, s < 5 ? 130 : -130);
                // The object is named after the zero-based stage index while its label shows one
                // more, so the button named 0 reads 1. Keep the two apart when looking up a stage
                // by name.
                var b = MenuKit.Box(grid, s.ToString(CultureInfo.InvariantCulture), MenuKit.Center, pos, new Vector2(220, 220), MenuKit.Glass, true);
                var lockImage = MenuKit.Box(b.Object, "Lock", MenuKit.Center, Vector2.Zero, new Vector2(220, 220), new Color(0, 0, 0, 160));
                MenuKit.Label(lockImage.Object, "Text", "LOCKED", MenuKit.Center, Vector2.Zero, new Vector2(200, 60), 34, FontFace.Bold, color: MenuKit.TextDim);
                MenuKit.Label(b.Object, "Number", (s + 1).ToString(CultureInfo.InvariantCulture), MenuKit.Center, new Vector2(0, 10), new Vector2(200, 140), 110, FontFace.Display, color: MenuKit.Accent);
                // Lock goes to child index 0, ahead of the number, so the stage number is drawn
                // over the dark lock cover and not under it.
                b.Object.Transform.FindChild("Lock")!.SetAsFirstSibling();
                // The component is given only the level; the stage index is found nowhere but in
                // the object's name.
                b.Object.AddComponent<LevelButton>().Level = level;
            }
            page.SetActive(false);
            pages.Add(page);
        }
        if (pages.Count == 0)
        {
            // No challenge level is in this build yet: say so instead of showing dead buttons.
            var page = MenuKit.Group(holder, "ComingSoon");
            var card = MenuKit.Box(page, "Card", MenuKit.Center, new Vector2(0, 20), new Vector2(1100, 460), MenuKit.GlassLight).Object;
            MenuKit.Box(card, "Strip", MenuKit.Top, Vector2.Zero, new Vector2(1100, 14), MenuKit.Accent);
            MenuKit.Label(card, "Title", "COMING SOON", MenuKit.Top, new Vector2(0, -60), new Vector2(1000, 130), 120, FontFace.Display, color: MenuKit.Accent);
            MenuKit.Label(card, "Text", "The challenge levels are still being built.\nCheck back after the next update.", MenuKit.Center, new Vector2(0, -50), new Vector2(1000, 160), 44, FontFace.Bold);
            page.SetActive(false);
            pages.Add(page);
        }
        return pages;
    }

    /// <summary>
    /// Builds the small options window on its own canvas and returns it inactive. The quality and
    /// control buttons act on the settings component on the window, while DONE goes through the
    /// menu, so that the same toggle opens and closes it.
    /// </summary>
    static SceneObject BuildCompactOptions(MainMenu menu)
    {
        var window = MenuKit.Popup("Options", "OPTIONS", new Vector2(1300, 820));
        var card = MenuKit.CardOf(window);
        var compact = window.AddComponent<SettingSctript>();
        MenuKit.Label(card, "QualityCaption", "GRAPHICS QUALITY", MenuKit.Top, new Vector2(0, -130), new Vector2(800, 60), 40, FontFace.Display, color: MenuKit.Accent);
        MenuKit.Button(card, "QualityLeft", "<", MenuKit.Top, new Vector2(-300, -200), new Vector2(100, 90), null, 60).OnClick.Add(compact, c => c.LeftQuality());
        // A stored index the panel does not list (3) keeps this label: the level the launch set.
        compact.QualityText = MenuKit.Label(card, "QualityText", new[] { "LOW", "MEDIUM", "HIGH" }[Math.Clamp(EngineQuality.Level, 0, 2)], MenuKit.Top, new Vector2(0, -200), new Vector2(440, 90), 64, FontFace.Display);
        var right = MenuKit.Button(card, "QualityRight", ">", MenuKit.Top, new Vector2(300, -200), new Vector2(100, 90), null, 60);
        right.OnClick.Add(compact, c => c.RightQuality());
        MenuKit.Focus(window, right);
        MenuKit.Label(card, "ControlsCaption", "CONTROLS", MenuKit.Top, new Vector2(0, -330), new Vector2(800, 60), 40, FontFace.Display, color: MenuKit.Accent);
        var marks = new List<Image>();
        string[] layouts = { "ARROWS", "ARROWS + SLIDER", "TILT", "WHEEL", "WHEEL + SLIDER", "TILT + SLIDER" };
        for (int i = 0; i < layouts.Length; i++)
        {
            // Three columns and two rows: i = 4 gives column 1 and row 1, so x = -400 + 400 = 0
            // and y = -410 - 120 = -530.
            var pos = new Vector2(-400 + (i % 3) * 400, -410 - (i / 3) * 120);
            var b = MenuKit.Button(card, "Layout" + i, layouts[i], MenuKit.Top, pos, new Vector2(370, 100), MenuKit.ButtonDark, 34);
            // The index is bound as a value and not captured: a lambda that captured i would see
            // the loop's final value, 6, on every button.
            b.OnClick.Add(compact, (c, v) => c.JaroSetting(v), i);
            marks.Add(b.Object.GetComponent<Image>()!);
        }
        // The marks stand in the same order as the layout names, so the number a button hands to
        // JaroSetting is also the index of its own image.
        compact.layoutMarks = marks.ToArray();
        // The same clamp as for the label, so number and text agree at the start: level 1 is
        // MEDIUM, and a level of 3 becomes 2, HIGH.
        compact.quailtyNo = Math.Clamp(EngineQuality.Level, 0, 2);
        compact.otherColor = MenuKit.ButtonDark;
        // The PC page is a separate window that sorts above this one, so it opens over the options
        // without closing them.
        var pcPage = PcPageLayout.Build();
        MenuKit.Button(card, "PcSettingsButton", "PC SETTINGS", MenuKit.BottomLeft, new Vector2(40, 30), new Vector2(360, 90), MenuKit.ButtonDark, 34).OnClick.Add(pcPage, p => p.Open());
        var close = MenuKit.Button(card, "Close", "DONE", MenuKit.Bottom, new Vector2(0, 30), new Vector2(300, 90), null, 44);
        close.OnClick.Add(menu, m => m.OptionsToggle());
        close.IsBackButton = true;
        window.SetActive(false);
        return window;
    }

    /// <summary>
    /// Builds a window that sells nothing: it holds a notice and a close button. That button is
    /// also the focus, as it is the only widget here that can be pressed.
    /// </summary>
    static SceneObject BuildShop(MainMenu menu)
    {
        var window = MenuKit.Popup("Shop", "SHOP", new Vector2(1000, 520));
        var card = MenuKit.CardOf(window);
        MenuKit.Label(card, "Text", "Coin packs are coming soon.\nEarn coins by finishing stages and story days.", MenuKit.Center, new Vector2(0, 30), new Vector2(900, 180), 42, FontFace.Bold);
        var close = MenuKit.Button(card, "Close", "CLOSE", MenuKit.Bottom, new Vector2(0, 40), new Vector2(300, 90), null, 44);
        close.OnClick.Add(menu, m => m.MarketToggle());
        close.IsBackButton = true;
        MenuKit.Focus(window, close);
        window.SetActive(false);
        return window;
    }
}
