/*
 * Builds the PC settings window: a row of tabs, one page per tab, and a status line with reset and
 * done buttons below. Build fixes the tab order as display, sound and camera, then one page per
 * entry of ControlTabs. Stepper, SliderRow and Table fill the pages and record the widgets they
 * make in shared arrays and a list, which Build gives to the PcPage component at the end. The
 * value texts and key cells start out empty, and the window is returned inactive.
 */
using System.Numerics;
using Content.Look;
using Game.Shell;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>
/// The PC settings page: tabs for the display, sound and camera, and the controls table. Any
/// panel can carry one: build it, then open it from a button
/// (<c>button.OnClick.Add(page, p => p.Open())</c>); it shows over that panel and DONE, Escape
/// or B go back to it.
/// </summary>
public static class PcPageLayout
{
    /// <summary>The tabs of the controls table, each with its actions in order; every action sits on exactly one.</summary>
    public static readonly (string Title, InputAction[] Actions)[] ControlTabs =
    {
        ("DRIVING", new[]
        {
            InputAction.Throttle, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight, InputAction.Handbrake,
            InputAction.Nitrous, InputAction.GearUp, InputAction.GearDown, InputAction.CameraChange,
        }),
        ("ON FOOT", new[]
        {
            InputAction.MoveForward, InputAction.MoveBack, InputAction.MoveLeft, InputAction.MoveRight, InputAction.Run,
            InputAction.Jump, InputAction.EnterLeave,
        }),
        ("WINCH", new[]
        {
            InputAction.WinchHook, InputAction.WinchCycleTarget, InputAction.WinchConfirm, InputAction.WinchPowerUp, InputAction.WinchPowerDown,
        }),
        ("GEAR LEVER", new[]
        {
            InputAction.LeverPark, InputAction.LeverReverse, InputAction.LeverNeutral, InputAction.LeverDrive,
            InputAction.LeverStepUp, InputAction.LeverStepDown,
        }),
        ("LOOK & MENUS", new[]
        {
            InputAction.LookLeft, InputAction.LookRight, InputAction.LookUp, InputAction.LookDown, InputAction.Pause, InputAction.Map,
        }),
    };

    static readonly Vector2 CardSize = new(1760, 1000);
    /// <summary>
    /// Rows must fit the page height of 600. The six display rows end at 5 * 100 + 80 = 580. The
    /// longest controls table has nine actions and ends at 56 + 8 * 60 + 54 = 590; a tenth would
    /// end at 650 and run into the status line.
    /// </summary>
    const float PageWidth = 1680, PageHeight = 600, RowPitch = 100, TablePitch = 60;

    /// <summary>Builds the page (inactive) on its own canvas above the settings panels.</summary>
    public static PcPage Build()
    {
        // Five above the Window layer gives 15: over the settings panels at 10, yet still below
        // prompts at 20.
        var window = MenuKit.Popup("PcSettings", "PC SETTINGS", CardSize, MenuKit.Layers.Window + 5);
        var card = MenuKit.CardOf(window);
        var page = window.AddComponent<PcPage>();
        page.group = window.AddComponent<CanvasGroup>();
        page.tabOn = MenuKit.Accent;
        page.tabOff = MenuKit.ButtonDark;
        page.cellColor = MenuKit.ButtonDark;
        // Both arrays are indexed by the number of a PcRow, not by the place on the page, so each
        // row used must be numbered below Count. Entries of sliders stay null for the rows built
        // as steppers.
        var values = new Text[(int)PcRow.Count];
        var sliders = new Slider?[(int)PcRow.Count];
        var cells = new List<PcBindingCell>();

        string[] titles = new string[2 + ControlTabs.Length];
        titles[0] = "DISPLAY";
        titles[1] = "SOUND & CAMERA";
        for (int i = 0; i < ControlTabs.Length; i++) titles[2 + i] = ControlTabs[i].Title;
        var tabImages = new Image[titles.Length];
        var pages = new SceneObject[titles.Length];
        // Seven tabs share 1760 - 80 = 1680, so each gets 240. The first is centred at -880 + 40 +
        // 120 = -720 and the last at 720; the 10 taken off the button's width is the gap between
        // them.
        float tabWidth = (CardSize.X - 80) / titles.Length;
        Button? firstTab = null;
        for (int i = 0; i < titles.Length; i++)
        {
            var tab = MenuKit.Button(card, "Tab" + i, titles[i], MenuKit.Top, new Vector2(-CardSize.X / 2 + 40 + tabWidth * (i + 0.5f), -120), new Vector2(tabWidth - 10, 70), MenuKit.ButtonDark, 26);
            // The tab's index is bound as a value, and it is also the index of its page and image,
            // so the three have to be filled in the same order.
            tab.OnClick.Add(page, (p, v) => p.PressTab(v), i);
            tabImages[i] = tab.Object.GetComponent<Image>()!;
            firstTab ??= tab;
            pages[i] = MenuKit.Group(card, "Page" + i, MenuKit.Top, new Vector2(0, -205), new Vector2(PageWidth, PageHeight));
        }

        // Display
        var display = pages[0];
        // Each stepper binds one method twice, with -1 for the left arrow and 1 for the right.
        Stepper(display, page, values, PcRow.WindowMode, 0, "WINDOW", p => p.CycleWindowMode(-1), p => p.CycleWindowMode(1));
        Stepper(display, page, values, PcRow.WindowSize, 1, "WINDOW SIZE", p => p.CycleWindowSize(-1), p => p.CycleWindowSize(1));
        Stepper(display, page, values, PcRow.VSync, 2, "VERTICAL SYNC", p => p.ToggleVSync(-1), p => p.ToggleVSync(1));
        Stepper(display, page, values, PcRow.FrameCap, 3, "FRAME CAP", p => p.CycleFrameCap(-1), p => p.CycleFrameCap(1));
        Stepper(display, page, values, PcRow.RenderScale, 4, "3D RENDER SCALE", p => p.CycleRenderScale(-1), p => p.CycleRenderScale(1));
        Stepper(display, page, values, PcRow.AutoTarget, 5, "AUTO SCALE HOLDS", p => p.CycleAutoTarget(-1), p => p.CycleAutoTarget(1));

        // Sound and camera: sliders hand the page their step number.
        var sound = pages[1];
        // Seven rows have to fit here. At 86 the last one ends at 6 * 86 + 80 = 596, inside the
        // page; at the usual 100 it would start at 600, below the page.
        const float pitch = 86;
        SliderRow(sound, page, values, sliders, PcRow.Music, 0, pitch, "MUSIC", PcPage.SliderSteps, (p, v) => p.SetMusic(v));
        SliderRow(sound, page, values, sliders, PcRow.Effects, 1, pitch, "SOUND EFFECTS", PcPage.SliderSteps, (p, v) => p.SetEffects(v));
        SliderRow(sound, page, values, sliders, PcRow.Interface, 2, pitch, "MENU SOUNDS", PcPage.SliderSteps, (p, v) => p.SetInterface(v));
        SliderRow(sound, page, values, sliders, PcRow.Distance, 3, pitch, "CHASE DISTANCE", PcPage.CameraSteps, (p, v) => p.SetDistance(v));
        SliderRow(sound, page, values, sliders, PcRow.Height, 4, pitch, "CHASE HEIGHT", PcPage.CameraSteps, (p, v) => p.SetHeight(v));
        SliderRow(sound, page, values, sliders, PcRow.Fov, 5, pitch, "FIELD OF VIEW", PcPage.CameraSteps, (p, v) => p.SetFov(v));
        Stepper(sound, page, values, PcRow.InvertLook, 6, "INVERT LOOK UP/DOWN", p => p.ToggleInvertLook(-1), p => p.ToggleInvertLook(1), pitch);

        // Controls
        for (int t = 0; t < ControlTabs.Length; t++) Table(pages[2 + t], page, ControlTabs[t].Actions, cells);

        page.status = MenuKit.Label(card, "Status", "Choose a key or pad cell, then press the new one. Menus always keep the arrows, Enter and Escape.",
            MenuKit.Bottom, new Vector2(0, 115), new Vector2(CardSize.X - 120, 50), 28, FontFace.Bold, color: MenuKit.TextDim);
        var reset = MenuKit.Button(card, "ResetKeys", "RESET KEYS", MenuKit.BottomLeft, new Vector2(40, 25), new Vector2(380, 85), MenuKit.ButtonDark, 36);
        reset.OnClick.Add(page, p => p.ResetKeys());
        var done = MenuKit.Button(card, "Done", "DONE", MenuKit.BottomRight, new Vector2(-40, 25), new Vector2(300, 85), null, 40);
        done.OnClick.Add(page, p => p.Close());
        done.IsBackButton = true;
        // Keys and pad start on the first tab, not on whichever button comes first in the tree.
        MenuKit.Focus(window, firstTab);

        page.tabs = tabImages;
        page.pages = pages;
        page.values = values;
        page.sliders = sliders;
        // The cells run tab by tab, then action by action, then slot by slot, three for each
        // action, so the nine driving actions fill indexes 0 to 26.
        page.cells = cells.ToArray();
        window.SetActive(false);
        return page;
    }

    /// <summary>
    /// Captions are left-aligned in a column from -780 to -160, clear of the widgets to the right.
    /// The height is a parameter because table rows are 54 high where the other rows are 80.
    /// </summary>
    static void RowLabel(SceneObject parent, string name, string text, float y, float height = 80) =>
        MenuKit.Label(parent, name, text, MenuKit.Top, new Vector2(-470, y), new Vector2(620, height), 34, FontFace.Bold, TextAnchor.MiddleLeft);

    /// <summary>
    /// Adds one row with a caption, two arrows and a value between them. The value text is made
    /// empty and stored under the row's number, where the page can find it to write the current
    /// setting.
    /// </summary>
    static void Stepper(SceneObject parent, PcPage page, Text[] values, PcRow row, int index, string label, Action<PcPage> left, Action<PcPage> right, float pitch = RowPitch)
    {
        float y = -index * pitch;
        var group = MenuKit.Group(parent, row.ToString(), MenuKit.Top, new Vector2(0, y), new Vector2(PageWidth, 80));
        RowLabel(group, "Caption", label, 0);
        MenuKit.Button(group, "Left", "<", MenuKit.Top, new Vector2(20, 0), new Vector2(90, 80), MenuKit.ButtonDark, 44).OnClick.Add(page, left);
        MenuKit.Box(group, "Well", MenuKit.Top, new Vector2(370, 0), new Vector2(580, 80), new Color(20, 26, 32, 235));
        values[(int)row] = MenuKit.Label(group, "Value", "", MenuKit.Top, new Vector2(370, 0), new Vector2(570, 80), 34, FontFace.Display);
        MenuKit.Button(group, "Right", ">", MenuKit.Top, new Vector2(720, 0), new Vector2(90, 80), MenuKit.ButtonDark, 44).OnClick.Add(page, right);
    }

    /// <summary>
    /// Adds one row with a slider that moves in whole steps from 0 to steps, and stores both the
    /// slider and its value text under the row's number.
    /// </summary>
    static void SliderRow(SceneObject parent, PcPage page, Text[] values, Slider?[] sliders, PcRow row, int index, float pitch, string label, int steps, Action<PcPage, float> changed)
    {
        float y = -index * pitch;
        var group = MenuKit.Group(parent, row.ToString(), MenuKit.Top, new Vector2(0, y), new Vector2(PageWidth, 80));
        RowLabel(group, "Caption", label, 0);
        var slider = UiSkin.Slider(group.Transform, "Slider", new Vector2(300, 0), new Vector2(640, 64), 0, steps, steps, wholeNumbers: true, anchor: MenuKit.Top);
        // The handler is added after the slider is made, so setting its first value does not reach
        // the page as a change by the player.
        slider.OnValueChanged.Add(page, changed);
        sliders[(int)row] = slider;
        values[(int)row] = MenuKit.Label(group, "Value", "", MenuKit.Top, new Vector2(720, 0), new Vector2(200, 80), 32, FontFace.Display, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// The order must follow the numbering of BindingSlot, because Table casts the heading's index
    /// to a slot. SlotX needs an entry for each heading; its 310 steps leave 20 between cells 290
    /// wide.
    /// </summary>
    static readonly string[] SlotHeadings = { "KEY", "SECOND KEY", "PAD" };
    static readonly float[] SlotX = { 50, 360, 670 };

    /// <summary>
    /// Lays out one controls tab: a heading line, then one row per action with a cell for each
    /// slot. New cells are appended to the caller's list, which all the tables share.
    /// </summary>
    static void Table(SceneObject parent, PcPage page, InputAction[] actions, List<PcBindingCell> cells)
    {
        MenuKit.Label(parent, "ActionHeading", "ACTION", MenuKit.Top, new Vector2(-470, 0), new Vector2(620, 48), 28, FontFace.Display, TextAnchor.MiddleLeft, MenuKit.Accent);
        for (int s = 0; s < SlotHeadings.Length; s++)
            MenuKit.Label(parent, "Heading" + s, SlotHeadings[s], MenuKit.Top, new Vector2(SlotX[s], 0), new Vector2(290, 48), 28, FontFace.Display, color: MenuKit.Accent);
        for (int r = 0; r < actions.Length; r++)
        {
            var action = actions[r];
            // The first row starts at -56, just under the 48 high headings, and each next one 60
            // lower, so r = 2 lies at -176.
            float y = -56 - r * TablePitch;
            var group = MenuKit.Group(parent, action.ToString(), MenuKit.Top, new Vector2(0, y), new Vector2(PageWidth, 54));
            RowLabel(group, "Caption", ActionDefaults.Of(action).Caption, 0, 54);
            for (int s = 0; s < SlotHeadings.Length; s++)
            {
                // The button is made without a label because MenuKit returns only the button; the
                // text is added below so that the cell can keep a reference to it.
                var button = MenuKit.Button(group, ((BindingSlot)s).ToString(), "", MenuKit.Top, new Vector2(SlotX[s], 0), new Vector2(290, 54), MenuKit.ButtonDark);
                var cell = button.Object.AddComponent<PcBindingCell>();
                cell.action = action;
                cell.slot = (BindingSlot)s;
                cell.background = button.Object.GetComponent<Image>();
                cell.label = MenuKit.Label(button.Object, "Label", "", MenuKit.Center, Vector2.Zero, new Vector2(280, 54), 30, FontFace.Display);
                // The text lies over the button, so it must not catch the pointer, or it could
                // take the press meant for the button.
                cell.label.RaycastTarget = false;
                // The click is bound to the cell, and the page is looked up at the press by
                // climbing the parents. Where no page is found, the press does nothing.
                button.OnClick.Add(cell, c => FindPage(c)?.BeginRebind(c));
                cells.Add(cell);
            }
        }
    }

    /// <summary>
    /// Starts at the component's own object and goes up parent by parent, so the nearest PcPage
    /// wins; past the topmost object it gives null.
    /// </summary>
    static PcPage? FindPage(Component c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<PcPage>() is { } p) return p;
        return null;
    }
}
