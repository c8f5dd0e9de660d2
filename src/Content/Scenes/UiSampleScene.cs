/*
 * Fills one canvas with a noise backdrop, a title and three panels standing side by side, then
 * adds a timing label drawn in immediate mode. Build makes the panels and hands the transform of
 * each to a helper, which fills it with buttons, controls or pictures. No state lives in the
 * class: a handler that has to show something captures the label it writes to, so the label must
 * be created before its handler is attached. Ring supplies the only texture made pixel by pixel,
 * for the dials.
 */
using System.Numerics;
using Content.Look;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>A screen that shows every widget of the UI toolkit in the game's skin (a visual check).</summary>
public static class UiSampleScene
{
    public static void Build(Scene scene)
    {
        Fonts.Register();
        var canvas = UiSkin.Canvas("Canvas");
        var root = canvas.Transform;
        var backdrop = UiSkin.Backdrop(root, "Backdrop", Color.White);
        backdrop.Texture = Texture.Noise(128, new Color(22, 32, 40), new Color(40, 54, 58), cells: 6, seed: 3);

        UiSkin.Title(root, "Title", "UI SAMPLE", new Vector2(60, -58), new Vector2(900, 120), 120, Anchors.TopLeft)
            .Alignment = TextAnchor.UpperLeft;
        UiSkin.Label(root, "Subtitle", "Every widget of the toolkit, in the game's skin.", new Vector2(64, -168), new Vector2(900, 50), 34,
            Anchors.TopLeft, align: TextAnchor.UpperLeft, color: UiSkin.TextDim);

        // The panels share a bottom edge and sit 40 units apart: 60 + 480 ends at 540 and the next
        // starts at 580, which ends at 1140 before the last at 1180. Widening one means moving
        // those to its right.
        Buttons(UiSkin.Panel(root, "Buttons", new Vector2(60, 60), new Vector2(480, 800), Anchors.BottomLeft).Transform);
        Controls(UiSkin.Panel(root, "Controls", new Vector2(580, 60), new Vector2(560, 800), Anchors.BottomLeft).Transform);
        Pictures(UiSkin.Panel(root, "Pictures", new Vector2(1180, 60), new Vector2(680, 800), Anchors.BottomLeft).Transform);

        // This label hangs on its own object outside the canvas and is placed by an absolute rect.
        // Its text is a fixed sample, not a measurement.
        var fps = new SceneObject("Diagnostics").AddComponent<ImmediateLabel>();
        fps.Rect = new UiRect(10, 6, 600, 30);
        fps.Value = "immediate label: 16.7 ms (60 fps)";
        fps.Size = 22;
    }

    static void Buttons(Transform panel)
    {
        UiSkin.Label(panel, "Heading", "BUTTONS", new Vector2(0, -20), new Vector2(440, 60), 52, Anchors.Top, FontFace.Display, color: UiSkin.Accent);
        var clicks = UiSkin.Label(panel, "Clicks", "Clicked: nothing yet", new Vector2(0, 14), new Vector2(440, 50), 30, Anchors.Bottom, color: UiSkin.TextDim);
        // The handlers of the four buttons in the loop capture this one variable, so the count
        // runs across them: START and then QUIT ends with "Clicked: QUIT (2)". The BACK and
        // long-label handlers replace the text but leave the count alone.
        int count = 0;
        // Offsets go down from the panel's top. A step of 106 is the 88 high button plus a gap of
        // 18, so after four buttons y is -534 for LOCKED, and the last pair lands at -640.
        float y = -110;
        foreach (var (label, style) in new[] { ("START", ButtonStyle.Primary), ("SETTINGS", ButtonStyle.Secondary), ("BUY  500", ButtonStyle.Good), ("QUIT", ButtonStyle.Danger) })
        {
            var b = UiSkin.Button(panel, label, new Vector2(0, y), new Vector2(400, 88), anchor: Anchors.Top, style: style);
            b.OnClick.Add(() => clicks.Value = $"Clicked: {label} ({++count})");
            y -= 106;
        }
        var locked = UiSkin.Button(panel, "LOCKED", new Vector2(0, y), new Vector2(400, 88), anchor: Anchors.Top, style: ButtonStyle.Secondary);
        locked.Interactable = false;
        // The label is dimmed by hand, through the button's child named "Text". Both lookups are
        // asserted non-null, so renaming that child in the skin would make this line throw.
        locked.Transform.FindChild("Text")!.Object.GetComponent<Text>()!.Color = UiSkin.TextDim;
        // BACK and the long label share a row: their positions are 200 apart and each is 190 wide,
        // which leaves a gap of 10.
        var back = UiSkin.Button(panel, "BACK", new Vector2(-100, y - 106), new Vector2(190, 80), name: "Back_Btn", anchor: Anchors.Top, style: ButtonStyle.Secondary);
        back.IsBackButton = true;
        back.OnClick.Add(() => clicks.Value = "Back (Escape)");
        var wide = UiSkin.Button(panel, "A LABEL TOO LONG TO FIT", new Vector2(100, y - 106), new Vector2(190, 80), name: "Long", anchor: Anchors.Top);
        wide.OnClick.Add(() => clicks.Value = "Best fit shrinks labels");
    }

    static void Controls(Transform panel)
    {
        UiSkin.Label(panel, "Heading", "CONTROLS", new Vector2(0, -20), new Vector2(520, 60), 52, Anchors.Top, FontFace.Display, color: UiSkin.Accent);
        // The starting text is typed to agree with the slider's initial 0.5, because the handler
        // rewrites it only when the value changes. Change both together.
        var value = UiSkin.Label(panel, "Volume Value", "Volume 0.50", new Vector2(30, -100), new Vector2(300, 44), 30, Anchors.TopLeft, align: TextAnchor.MiddleLeft);
        var volume = UiSkin.Slider(panel, "Volume", new Vector2(0, -150), new Vector2(480, 56), 0, 1, 0.5f, anchor: Anchors.Top);
        volume.OnValueChanged.Add(v => value.Value = $"Volume {v:0.00}");

        var gear = UiSkin.Label(panel, "Gear Value", "Gear  D", new Vector2(30, -220), new Vector2(300, 44), 30, Anchors.TopLeft, align: TextAnchor.MiddleLeft);
        var lever = UiSkin.Slider(panel, "Gear", new Vector2(0, -270), new Vector2(480, 56), 0, 3, 3, wholeNumbers: true, anchor: Anchors.Top);
        // The value indexes the string, so 0 shows P and 3 shows D, matching the initial "Gear
        // D". The slider's range has to stay within 0 to 3, or the index throws; the cast drops
        // fractions, so whole steps keep lever and letter in agreement.
        lever.OnValueChanged.Add(v => gear.Value = "Gear  " + "PRND"[(int)v]);

        // Low, Medium and High are tied together by this group, with Medium on at the start. Sound
        // is given no group and switches independently.
        var group = panel.Object.AddComponent<ToggleGroup>();
        UiSkin.Toggle(panel, "Low", "LOW", new Vector2(30, -340), false, Anchors.TopLeft, group);
        UiSkin.Toggle(panel, "Medium", "MEDIUM", new Vector2(30, -410), true, Anchors.TopLeft, group);
        UiSkin.Toggle(panel, "High", "HIGH", new Vector2(30, -480), false, Anchors.TopLeft, group);
        UiSkin.Toggle(panel, "Sound", "SOUND", new Vector2(300, -340), true, Anchors.TopLeft);

        UiSkin.Label(panel, "Drive Label", "2WD", new Vector2(300, -430), new Vector2(70, 40), 28, Anchors.TopLeft, FontFace.Bold);
        UiSkin.Switch(panel, "Drive", new Vector2(370, -418), new Vector2(110, 56), 1, Anchors.TopLeft);
        UiSkin.Label(panel, "Drive Label 4", "4WD", new Vector2(486, -430), new Vector2(70, 40), 28, Anchors.TopLeft, FontFace.Bold);

        UiSkin.Dropdown(panel, "Quality", new[] { "LOW", "MEDIUM", "HIGH" }, new Vector2(0, -580), new Vector2(480, 72), 1, Anchors.Top);
        UiSkin.InputField(panel, "Code", "Enter a number", new Vector2(0, -680), new Vector2(480, 72), InputContentType.Integer, Anchors.Top);
    }

    static void Pictures(Transform panel)
    {
        UiSkin.Label(panel, "Heading", "IMAGES AND TEXT", new Vector2(0, -20), new Vector2(640, 60), 52, Anchors.Top, FontFace.Display, color: UiSkin.Accent);
        UiSkin.Bar(panel, "Fuel", new Vector2(30, -110), new Vector2(300, 36), 0.3f, UiSkin.Warning, Anchors.TopLeft);
        UiSkin.Bar(panel, "Speed", new Vector2(30, -160), new Vector2(300, 36), 0.75f, UiSkin.Good, Anchors.TopLeft);
        var tall = UiSkin.Bar(panel, "Heat", new Vector2(350, -110), new Vector2(40, 86), 0.6f, UiSkin.Accent, Anchors.TopLeft);
        tall.FillMethod = FillMethod.Vertical;

        // One white texture serves all three dials; being white, it takes on whatever tint each
        // image sets.
        var dialTexture = Ring(128, 0.62f);
        float x = 410;
        foreach (var (fill, color) in new[] { (0.25f, UiSkin.Good), (0.65f, UiSkin.Accent), (0.9f, UiSkin.Warning) })
        {
            var dial = UiSkin.Rect(panel, "Dial", new Vector2(x, -100), new Vector2(80, 80), Anchors.TopLeft).Object.AddComponent<Image>();
            dial.Texture = dialTexture;
            dial.Color = color;
            dial.FillMethod = FillMethod.Radial360;
            dial.FillOrigin = 2;
            dial.FillAmount = fill;
            x += 86;
        }

        var turned = UiSkin.Panel(panel, "Turned", new Vector2(140, -300), new Vector2(220, 90), Anchors.TopLeft, UiSkin.PanelRaised);
        turned.RectTransform.Rotation = 12;
        UiSkin.Label(turned.Transform, "Text", "ROTATED 12°", Vector2.Zero, new Vector2(210, 80), 34, font: FontFace.Bold);
        // The scale applies to the child label as well: a 160 by 60 panel appears as 240 by 90.
        var scaled = UiSkin.Panel(panel, "Scaled", new Vector2(420, -300), new Vector2(160, 60), Anchors.TopLeft, UiSkin.PanelRaised);
        scaled.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1);
        UiSkin.Label(scaled.Transform, "Text", "SCALED 1.5", Vector2.Zero, new Vector2(150, 56), 26, font: FontFace.Bold, color: UiSkin.Accent);

        var grid = UiSkin.Panel(panel, "Alignment", new Vector2(30, -380), new Vector2(300, 180), Anchors.TopLeft, new Color(0, 0, 0, 90));
        // Looping over the enum gives each alignment its own label, and a value added later
        // appears without a change here. The labels lie over the same rect, so only their
        // alignment keeps them apart; "UpperLeft" is shortened to "U Left" to save room.
        foreach (TextAnchor a in Enum.GetValues<TextAnchor>())
        {
            var t = UiSkin.Label(grid.Transform, a.ToString(), a.ToString().Replace("Upper", "U ").Replace("Middle", "M ").Replace("Lower", "L "),
                Vector2.Zero, Vector2.Zero, 20, align: a, color: UiSkin.TextDim);
            t.RectTransform.Stretch();
            // On a stretched rect the size delta is relative to the parent, so -12 turns 300 by
            // 180 into 288 by 168 and keeps text off the edges.
            t.RectTransform.SizeDelta = new Vector2(-12, -12);
        }

        var wrap = UiSkin.Label(panel, "Wrapped", "Wrapped text breaks at spaces to stay inside its rect, line after line.",
            new Vector2(350, -380), new Vector2(300, 120), 28, Anchors.TopLeft, align: TextAnchor.UpperLeft);
        wrap.Overflow = TextOverflow.Wrap;
        var cut = UiSkin.Label(panel, "Truncated", "Truncated text drops the lines that do not fit below the rect's bottom edge at all.",
            new Vector2(350, -510), new Vector2(300, 64), 28, Anchors.TopLeft, align: TextAnchor.UpperLeft, color: UiSkin.TextDim);
        cut.Overflow = TextOverflow.Truncate;

        var outlined = UiSkin.Label(panel, "Outlined", "OUTLINED 123", new Vector2(30, -580), new Vector2(300, 70), 56, Anchors.TopLeft, FontFace.Display, color: UiSkin.Accent);
        outlined.OutlineWidth = 3;
        outlined.OutlineColor = new Color(0, 0, 0, 230);

        // A list in a masked viewport, scrolled with the wheel or by dragging.
        var view = UiSkin.Panel(panel, "List", new Vector2(350, -590), new Vector2(300, 150), Anchors.TopLeft, new Color(0, 0, 0, 110));
        view.Object.AddComponent<Mask>();
        var content = new SceneObject("Content", view.Transform).AddComponent<RectTransform>();
        // Anchored across the viewport's top edge with its pivot there too, the content keeps the
        // viewport's width and extends downwards from the top.
        content.AnchorMin = new Vector2(0, 1); content.AnchorMax = new Vector2(1, 1); content.Pivot = new Vector2(0.5f, 1);
        // Twelve rows of 44 make 528 units inside a viewport 150 high, so there is something to
        // scroll. The row count and height are repeated in the loop below and must agree with it.
        content.SizeDelta = new Vector2(0, 12 * 44);
        for (int i = 0; i < 12; i++)
            UiSkin.Label(content.Transform, "Row " + i, $"Stage {i + 1}  -  {(i + 1) * 150} coins", new Vector2(16, -i * 44), new Vector2(268, 44), 26,
                Anchors.TopLeft, align: TextAnchor.MiddleLeft, color: i % 2 == 0 ? UiSkin.TextLight : UiSkin.TextDim);
        var scroll = view.Object.AddComponent<ScrollView>();
        scroll.Content = content;
        // Moves the list by one and a half rows (66 / 44), so that it opens part-way down with
        // rows cut by the mask. The content has to be assigned first, as it is what moves.
        scroll.MoveBy(new Vector2(0, 66));

        UiSkin.Label(panel, "Note", "Aa Bb Cc  0123456789  plain  ·  bold  ·  DISPLAY", new Vector2(0, 14), new Vector2(640, 40), 26, Anchors.Bottom, color: UiSkin.TextDim);
    }

    /// <summary>A white ring with soft edges (inner radius as a fraction of the outer), for dial fills.</summary>
    static Texture Ring(int size, float inner)
    {
        var t = new Texture(size, size, default, "Ring");
        // The centre lies between pixels for an even size: 128 gives c = 63.5 and outer = 63,
        // which leaves a margin for the soft edge.
        float c = (size - 1) / 2f, outer = size / 2f - 1;
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float d = MathF.Sqrt((x - c) * (x - c) + (y - c) * (y - c));
                // Two ramps, each one pixel wide, are multiplied: the first fades out at the outer
                // radius, the second fades in from the inner one. With outer 63 and inner 0.62 the
                // hole ends at 39.06, so d = 50 gives 1, d = 62.5 gives 0.5 and d = 30 gives 0.
                float a = Math.Clamp(outer - d, 0f, 1f) * Math.Clamp(d - outer * inner, 0f, 1f);
                t[x, y] = new Color(255, 255, 255, (byte)(a * 255));
            }
        return t;
    }
}
