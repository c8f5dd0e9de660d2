/*
 * Builds the settings popup with its four columns of rows, and fills the arrays that the
 * OptionsPanel on it works from. Build creates the window and panel first, then makes the rows
 * through the local functions Toggle and Selector, which also append to a shared highlight list.
 * Once the rows exist, the collected lists are copied to the panel beside starting values from
 * ProgressStore and EngineQuality. Row order matters, because the row arrays, the index arrays and
 * the highlights line up by position.
 */
using System.Numerics;
using Game.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Storage;
using Platform.UI;

namespace Content.Shell;

/// <summary>The full settings panel: sound, graphics, controls and interface, each toggle with its two state marks.</summary>
internal static class SettingsPanelLayout
{
    static readonly Color On = new(96, 186, 90, 255);
    static readonly Color Off = new(120, 120, 120, 255);
    static readonly Color ArrowColor = new(78, 90, 104, 255);

    /// <summary>Builds the panel (inactive) with <typeparamref name="T"/> on it; <paramref name="close"/> binds the close button.</summary>
    public static T Build<T>(Action<Button> close) where T : OptionsPanel, new()
    {
        var window = MenuKit.Popup("Settings", "SETTINGS", new Vector2(1500, 900));
        // Hidden before the panel is added and not shown again here, so the panel's arrays are
        // filled by the time a caller activates the window.
        window.SetActive(false);
        var card = MenuKit.CardOf(window);
        var panel = window.AddComponent<T>();
        // Takes one background image per row in creation order: sound fills 0 to 3, interface 4 to
        // 7, controls 8 to 11 and graphics 12 to 15. Bloom, row 2 of graphics, is therefore 14.
        // Adding or moving a row shifts the ones after it.
        var highlights = new List<Image>();
        var store = ProgressStore.Current;

        // The columns are 340 wide and their x values lie 370 apart, which leaves 30 between
        // neighbours.
        SceneObject Column(string name, string title, float x)
        {
            var col = MenuKit.Group(card, name, MenuKit.Top, new Vector2(x, -130), new Vector2(340, 640));
            MenuKit.Label(col, "Heading", title, MenuKit.Top, Vector2.Zero, new Vector2(340, 60), 40, FontFace.Display, color: MenuKit.Accent);
            return col;
        }

        // Despite their names, markOff is the text that is visible after building and markOn the
        // one that starts hidden. They stand for index 0 and 1, not for off and on: the sound rows
        // pass "ON" first because their zero state is audible.
        SceneObject Toggle(SceneObject col, string name, string label, int row, Action<T> press, string markOff, string markOn)
        {
            // Rows step down by 130 and are 110 high, leaving a gap of 20: row 0 sits at -80 and
            // row 3 at -470.
            var b = MenuKit.Button(col, name, "", MenuKit.Top, new Vector2(0, -80 - row * 130), new Vector2(320, 110), MenuKit.ButtonDark);
            // The panel travels beside the delegate, so it must exist before any row is made, and
            // handlers such as p => p.Music() need to capture nothing.
            b.OnClick.Add(panel, press);
            highlights.Add(b.Object.GetComponent<Image>()!);
            MenuKit.Label(b.Object, "Caption", label, MenuKit.Top, new Vector2(0, -4), new Vector2(300, 50), 30, FontFace.Bold);
            var marks = MenuKit.Group(b.Object, "Marks", MenuKit.Bottom, new Vector2(0, 10), new Vector2(200, 44));
            // Marks 0 and 1 are children 0 and 1 of the button's first child.
            b.Object.Transform.FindChild("Marks")!.SetAsFirstSibling();
            MakeMark(marks, "Mark0", markOff, MarkColor(markOff));
            MakeMark(marks, "Mark1", markOn, MarkColor(markOn)).Object.SetActive(false);
            return b.Object;
        }

        // A row with arrows that shows one of several choices. It makes a mark for each choice at
        // the same spot and activates only the one at index shown, so shown must lie within
        // choices or the row appears blank; the callers clamp it. The marks go into the caller's
        // list in choice order.
        SceneObject Selector(SceneObject col, string name, string label, int row, string[] choices, Action<T> left, Action<T> right, List<Image> marks, int shown)
        {
            var box = MenuKit.Box(col, name, MenuKit.Top, new Vector2(0, -80 - row * 130), new Vector2(320, 110), MenuKit.ButtonDark, true);
            highlights.Add(box);
            MenuKit.Label(box.Object, "Caption", label, MenuKit.Top, new Vector2(0, -4), new Vector2(300, 50), 30, FontFace.Bold);
            for (int i = 0; i < choices.Length; i++)
            {
                var mark = MakeMark(box.Object, "Choice" + i, choices[i], MenuKit.Accent, MenuKit.Bottom, new Vector2(0, 10), new Vector2(170, 44));
                marks.Add(mark);
                mark.Object.SetActive(i == shown);
            }
            // The arrows come after the marks, so they draw on top and stand apart in a lighter shade.
            var l = MenuKit.Button(box.Object, "Left", "<", MenuKit.BottomLeft, new Vector2(10, 10), new Vector2(60, 44), ArrowColor, 40, MenuKit.TextLight);
            // The box itself gets no click handler; only the two arrows change the choice.
            l.OnClick.Add(panel, left);
            var r = MenuKit.Button(box.Object, "Right", ">", MenuKit.BottomRight, new Vector2(-10, 10), new Vector2(60, 44), ArrowColor, 40, MenuKit.TextLight);
            r.OnClick.Add(panel, right);
            return box.Object;
        }

        var sound = Column("Sound", "SOUND", -555);
        var ui = Column("Interface", "INTERFACE", -185);
        var controls = Column("Controls", "CONTROLS", 185);
        var graphics = Column("Graphics", "GRAPHICS", 555);

        panel.soundType = new[]
        {
            Toggle(sound, "Master", "ALL AUDIO", 0, p => p.MasterMethod(), "ON", "PAUSED"),
            Toggle(sound, "Sound", "SOUND", 1, p => p.Sound(), "ON", "OFF"),
            Toggle(sound, "UISound", "MENU SOUNDS", 2, p => p.UI(), "ON", "OFF"),
            Toggle(sound, "Music", "MUSIC", 3, p => p.Music(), "ON", "OFF"),
        };
        panel.UITypes = new[]
        {
            Toggle(ui, "Speedometer", "SPEEDOMETER", 0, p => p.SpeedoMeter(), "CLASSIC", "SPORT"),
            Toggle(ui, "SteeringStyle", "STEERING HINTS", 1, p => p.SterringStyle(), "ON", "OFF"),
            Toggle(ui, "Fps", "FPS COUNTER", 2, p => p.FPS(), "HIDDEN", "SHOWN"),
            Toggle(ui, "SpeedUnit", "SPEED UNIT", 3, p => p.SpeedUnit(), "KM/H", "MPH"),
        };
        // Needs soundType filled, since the popup's focus goes to its first row, the master audio
        // button.
        MenuKit.Focus(window, panel.soundType[0].GetComponent<Button>()!);
        // Filled by Selector while the array below is being built, so it can be copied to the
        // panel only afterwards.
        var steerMarks = new List<Image>();
        panel.controlTypes = new[]
        {
            Selector(controls, "Steering", "STEERING", 0, new[] { "BUTTONS", "TILT", "WHEEL" }, p => p.LeftSter(), p => p.RightSteer(), steerMarks,
                Math.Clamp(store.GetInt(ProgressKeys.StearingSet), 0, 2)),
            Toggle(controls, "Race", "RACE ASSIST", 1, p => p.Race(), "OFF", "ON"),
            Toggle(controls, "Brake", "AUTO BRAKE", 2, p => p.Brake(), "OFF", "ON"),
            Toggle(controls, "Transmission", "GEARBOX", 3, p => p.Transmission(), "AUTO", "MANUAL"),
        };
        var qualityMarks = new List<Image>();
        panel.GrapicsTypes = new[]
        {
            Selector(graphics, "Quality", "QUALITY", 0, new[] { "LOW", "MEDIUM", "HIGH" }, p => p.LeftQuality(), p => p.RightQuality(), qualityMarks,
                // A stored index the panel does not list (3) keeps this mark: the level the launch set.
                Math.Clamp(EngineQuality.Level, 0, 2)),
            Toggle(graphics, "Vintage", "VINTAGE LOOK", 1, p => p.Vintage(), "OFF", "ON"),
            Toggle(graphics, "Bloom", "BLOOM", 2, p => p.Bloom(), "ON", "ON"),
            Toggle(graphics, "RenderDistance", "VIEW DISTANCE", 3, p => p.RanderDistance(), "AUTO", "AUTO"),
        };
        // The same clamp as for the visible quality mark, so the panel's position and the mark
        // agree: level 3 gives 2, which is "HIGH".
        panel.quailtyNo = Math.Clamp(EngineQuality.Level, 0, 2);
        // Matches the steering mark shown above: a stored 7 becomes 2 and a stored -1 becomes 0.
        panel.steerNo = Math.Clamp(store.GetInt(ProgressKeys.StearingSet), 0, 2);
        panel.stearing = steerMarks.ToArray();
        panel.quaility = qualityMarks.ToArray();
        // Copied last because a row made after this point would be missing from the array.
        panel.aldeselected = highlights.ToArray();
        panel.slected = new Color(92, 74, 36, 245);
        panel.Unslected = MenuKit.ButtonDark;
        // The toggles start from what is stored, so the first press always changes what is shown.
        panel.indexSound = new[] { Bit(store, ProgressKeys.Master), Bit(store, ProgressKeys.Sound), Bit(store, ProgressKeys.UISound), Bit(store, ProgressKeys.Music) };
        // ProgressKeys.Stearing belongs to the steering hints toggle; the choice of steering
        // control is kept apart under ProgressKeys.StearingSet.
        panel.indexUI = new[] { Bit(store, ProgressKeys.SpeedOMeter), Bit(store, ProgressKeys.Stearing), Bit(store, ProgressKeys.Fps), Bit(store, ProgressKeys.SpeedUnit) };
        // Slot 0 is the steering selector, whose position lives in steerNo.
        panel.indexControl = new[] { 0, Bit(store, ProgressKeys.Race), 0, 0 };
        panel.indexGrapichs = new int[4];

        var privacy = MenuKit.Button(card, "PrivacyPolicy", "PRIVACY POLICY", MenuKit.BottomLeft, new Vector2(40, 40), new Vector2(380, 90), MenuKit.ButtonDark, 34);
        privacy.OnClick.Add(panel, p => p.PrivacyPolicy());
        // Built here together with the panel, so the button below has a page to open.
        var pcPage = PcPageLayout.Build();
        MenuKit.Button(card, "PcSettingsButton", "PC SETTINGS", MenuKit.Bottom, new Vector2(0, 40), new Vector2(380, 90), MenuKit.ButtonDark, 34).OnClick.Add(pcPage, p => p.Open());
        var closeButton = MenuKit.Button(card, "Close", "DONE", MenuKit.BottomRight, new Vector2(-40, 40), new Vector2(300, 90), null, 44);
        closeButton.IsBackButton = true;
        // The callback runs before Build returns, so it cannot yet use the panel that the caller
        // is about to receive.
        close(closeButton);
        return panel;
    }

    /// <summary>A mark's colour says what it shows: green for on, grey for off, the accent for a plain choice.</summary>
    internal static Color MarkColor(string mark) => mark switch
    {
        "ON" or "SHOWN" => On,
        "OFF" or "PAUSED" or "HIDDEN" => Off,
        _ => MenuKit.Accent,
    };

    /// <summary>
    /// Only a stored 1 counts as set; any other number, such as 2 or -1, becomes 0, so the result
    /// always picks one of a toggle's two marks.
    /// </summary>
    static int Bit(ProgressStore store, string key) => store.GetInt(key) == 1 ? 1 : 0;

    /// <summary>
    /// Fills the 200 by 44 marks group of a toggle, so both its marks lie exactly on top of each
    /// other.
    /// </summary>
    static Image MakeMark(SceneObject parent, string name, string text, Color color) =>
        MakeMark(parent, name, text, color, MenuKit.Center, Vector2.Zero, new Vector2(200, 44));

    static Image MakeMark(SceneObject parent, string name, string text, Color color, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var mark = MenuKit.Box(parent, name, anchor, pos, size, color);
        MenuKit.Label(mark.Object, "Text", text, MenuKit.Center, Vector2.Zero, size, 28, FontFace.Bold, color: new Color(20, 20, 20, 255));
        return mark;
    }
}
