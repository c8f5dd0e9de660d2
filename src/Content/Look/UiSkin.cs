using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Look;

/// <summary>
/// The game's UI look: one palette and factories for canvases, panels, labels and widgets, so
/// every screen is coherent and readable. Positions and sizes are reference pixels (1920 x 1080,
/// y up) from an anchor point of the parent (see <see cref="Anchors"/>); the pivot sits at the anchor.
/// </summary>
public static class UiSkin
{
    public static readonly Color PanelDark = new(14, 18, 24, 214);
    public static readonly Color PanelRaised = new(36, 42, 50, 235);
    public static readonly Color Accent = new(244, 140, 36);
    public static readonly Color Good = new(76, 180, 92);
    public static readonly Color Warning = new(214, 58, 48);
    public static readonly Color TextLight = new(242, 238, 228);
    public static readonly Color TextDim = new(168, 174, 182);
    public static readonly Color Track = new(58, 64, 74, 255);
    public static readonly Color Outline = new(0, 0, 0, 170);

    /// <summary>A canvas on its own root object: 1920 x 1080 reference, scaled so the whole reference area shows on any window.</summary>
    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0, Transform? parent = null)
    {
        var obj = new SceneObject(name, parent);
        obj.AddComponent<RectTransform>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.Mode = ScaleMode.Expand;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty rect placed at an anchor of its parent.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Place(anchor ?? Anchors.Center, position, size);
        return rt;
    }

    /// <summary>A dark translucent panel.</summary>
    public static Panel Panel(Transform parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Color? color = null)
    {
        var panel = Rect(parent, name, position, size, anchor).Object.AddComponent<Panel>();
        panel.Color = color ?? PanelDark;
        return panel;
    }

    /// <summary>A full-screen panel (a backdrop or a modal shade).</summary>
    public static Panel Backdrop(Transform parent, string name = "Backdrop", Color? color = null)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Stretch();
        var panel = rt.Object.AddComponent<Panel>();
        panel.Color = color ?? new Color(0, 0, 0, 150);
        return panel;
    }

    /// <summary>A text; body text in the plain face by default, titles in <see cref="FontFace.Display"/>.</summary>
    public static Text Label(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 34,
        Vector2? anchor = null, FontFace font = FontFace.Plain, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var label = Rect(parent, name, position, size, anchor).Object.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Font = font;
        label.Alignment = align;
        label.Color = color ?? TextLight;
        return label;
    }

    /// <summary>A big title in the display face with a soft outline.</summary>
    public static Text Title(Transform parent, string name, string text, Vector2 position, Vector2 size, float fontSize = 96, Vector2? anchor = null)
    {
        var t = Label(parent, name, text, position, size, fontSize, anchor, FontFace.Display);
        t.OutlineWidth = 2;
        t.OutlineColor = Outline;
        return t;
    }

    public static Color StyleColor(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => Accent,
        ButtonStyle.Good => Good,
        ButtonStyle.Danger => Warning,
        _ => PanelRaised,
    };

    /// <summary>
    /// A button: coloured face, bold label (child "Text"), brighter on hover, darker when pressed.
    /// The object is named <paramref name="name"/> (the label when null) so tests click it by path.
    /// </summary>
    public static Button Button(Transform parent, string label, Vector2 position, Vector2? size = null, string? name = null,
        ButtonStyle style = ButtonStyle.Primary, Vector2? anchor = null, float? fontSize = null)
    {
        var s = size ?? new Vector2(320, 88);
        var rt = Rect(parent, name ?? label, position, s, anchor);
        var face = rt.Object.AddComponent<Image>();
        face.Color = StyleColor(style);
        var button = rt.Object.AddComponent<Button>();
        Tint(button);
        var text = Label(rt.Transform, "Text", label, Vector2.Zero, Vector2.Zero, fontSize ?? MathF.Round(s.Y * 0.42f), font: FontFace.Bold);
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-24, 0);
        text.BestFit = true;
        text.MinSize = 14;
        text.Overflow = TextOverflow.Truncate;
        return button;
    }

    static void Tint(Selectable s)
    {
        s.NormalColor = new Color(222, 222, 222);
        s.HighlightedColor = Color.White;
        s.PressedColor = new Color(165, 165, 165);
        s.DisabledColor = new Color(120, 120, 120, 150);
    }

    /// <summary>A horizontal bar that fills from the left: a track and a fill image (returned; set its FillAmount).</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, Vector2 size, float fill = 1f, Color? color = null, Vector2? anchor = null)
    {
        var track = Rect(parent, name, position, size, anchor);
        track.Object.AddComponent<Image>().Color = Track;
        var fillRt = new SceneObject("Fill", track.Transform).AddComponent<RectTransform>();
        fillRt.Stretch();
        fillRt.SizeDelta = new Vector2(-8, -8);
        var img = fillRt.Object.AddComponent<Image>();
        img.Color = color ?? Accent;
        img.FillMethod = FillMethod.Horizontal;
        img.FillAmount = fill;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A slider: track, fill from the minimum and a round-cornered knob.</summary>
    public static Slider Slider(Transform parent, string name, Vector2 position, Vector2 size, float min = 0, float max = 1, float value = 0,
        bool wholeNumbers = false, Vector2? anchor = null)
    {
        var rt = Rect(parent, name, position, size, anchor);
        var hit = rt.Object.AddComponent<Image>();
        hit.Color = Color.Clear;
        var track = new SceneObject("Track", rt.Transform).AddComponent<RectTransform>();
        track.AnchorMin = new Vector2(0, 0.5f); track.AnchorMax = new Vector2(1, 0.5f); track.SizeDelta = new Vector2(0, size.Y * 0.3f);
        track.Object.AddComponent<Image>().Color = Track;
        var area = new SceneObject("Fill Area", rt.Transform).AddComponent<RectTransform>();
        area.AnchorMin = new Vector2(0, 0.5f); area.AnchorMax = new Vector2(1, 0.5f); area.SizeDelta = new Vector2(0, size.Y * 0.3f);
        var fill = new SceneObject("Fill", area.Transform).AddComponent<RectTransform>();
        fill.SizeDelta = Vector2.Zero;
        fill.Object.AddComponent<Image>().Color = Accent;
        var handleArea = new SceneObject("Handle Area", rt.Transform).AddComponent<RectTransform>();
        handleArea.Stretch();
        // The knob's centre runs from one knob-half inside each end, so it never hangs over.
        handleArea.SizeDelta = new Vector2(-size.Y * 0.8f, 0);
        var handle = new SceneObject("Handle", handleArea.Transform).AddComponent<RectTransform>();
        handle.SizeDelta = new Vector2(size.Y * 0.8f, 0);
        var knob = handle.Object.AddComponent<Image>();
        knob.Color = TextLight;
        var slider = rt.Object.AddComponent<Slider>();
        slider.TargetGraphic = knob;
        Tint(slider);
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.WholeNumbers = wholeNumbers;
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A check box with a label to its right.</summary>
    public static Toggle Toggle(Transform parent, string name, string label, Vector2 position, bool isOn = false, Vector2? anchor = null, ToggleGroup? group = null)
    {
        var rt = Rect(parent, name, position, new Vector2(360, 64), anchor);
        rt.Object.AddComponent<Image>().Color = Color.Clear;
        var box = Rect(rt.Transform, "Background", new Vector2(0, 0), new Vector2(56, 56), Anchors.Left);
        // A light rim around a dark well, so a switched-off box still reads on dark panels.
        var boxImage = box.Object.AddComponent<Image>();
        boxImage.Color = TextDim;
        var well = Rect(box.Transform, "Well", Vector2.Zero, new Vector2(48, 48));
        var wellImage = well.Object.AddComponent<Image>();
        wellImage.Color = Track;
        wellImage.RaycastTarget = false;
        var mark = Rect(box.Transform, "Checkmark", Vector2.Zero, new Vector2(34, 34));
        var markImage = mark.Object.AddComponent<Image>();
        markImage.Color = Accent;
        markImage.RaycastTarget = false;
        var text = Label(rt.Transform, "Label", label, new Vector2(72, 0), new Vector2(288, 56), 32, Anchors.Left, align: TextAnchor.MiddleLeft);
        text.RaycastTarget = false;
        var toggle = rt.Object.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        Tint(toggle);
        toggle.Checkmark = markImage;
        toggle.Group = group;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>A two-position switch (a scrollbar with two steps): value 0 left, 1 right.</summary>
    public static Scrollbar Switch(Transform parent, string name, Vector2 position, Vector2? size = null, float value = 0, Vector2? anchor = null)
    {
        var s = size ?? new Vector2(150, 64);
        var rt = Rect(parent, name, position, s, anchor);
        rt.Object.AddComponent<Image>().Color = Track;
        var area = new SceneObject("Sliding Area", rt.Transform).AddComponent<RectTransform>();
        area.Stretch();
        area.SizeDelta = new Vector2(-8, -8);
        var handle = new SceneObject("Handle", area.Transform).AddComponent<RectTransform>();
        handle.SizeDelta = Vector2.Zero;
        var knob = handle.Object.AddComponent<Image>();
        knob.Color = Accent;
        var bar = rt.Object.AddComponent<Scrollbar>();
        bar.TargetGraphic = knob;
        Tint(bar);
        bar.HandleRect = handle;
        bar.Size = 0.5f;
        bar.NumberOfSteps = 2;
        bar.SetValueWithoutNotify(value);
        return bar;
    }

    /// <summary>A dropdown with a caption and an arrow mark; the list opens below it.</summary>
    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, Vector2 position, Vector2? size = null, int value = 0, Vector2? anchor = null)
    {
        var s = size ?? new Vector2(360, 72);
        var rt = Rect(parent, name, position, s, anchor);
        rt.Object.AddComponent<Image>().Color = PanelRaised;
        var caption = Label(rt.Transform, "Label", "", new Vector2(20, 0), new Vector2(s.X - 80, s.Y), 32, Anchors.Left, align: TextAnchor.MiddleLeft);
        caption.Overflow = TextOverflow.Truncate;
        // A chevron of two short bars, pointing down.
        for (int side = -1; side <= 1; side += 2)
        {
            var bar = Rect(rt.Transform, side < 0 ? "Arrow Left" : "Arrow Right", new Vector2(-34 + side * 7, 0), new Vector2(6, 22), Anchors.Right);
            bar.Pivot = new Vector2(0.5f, 0.5f);
            bar.Rotation = -side * 40;
            var img = bar.Object.AddComponent<Image>();
            img.Color = Accent;
            img.RaycastTarget = false;
        }
        var d = rt.Object.AddComponent<Dropdown>();
        Tint(d);
        d.Options = new List<string>(options);
        d.CaptionText = caption;
        d.ItemHeight = 60;
        d.ItemFontSize = 30;
        d.ListColor = new Color(20, 24, 30, 245);
        d.ItemColor = PanelRaised;
        d.ItemTextColor = TextLight;
        d.SetValueWithoutNotify(value);
        return d;
    }

    /// <summary>A one-line text entry with a dim placeholder.</summary>
    public static InputField InputField(Transform parent, string name, string placeholder, Vector2 position, Vector2? size = null,
        InputContentType contentType = InputContentType.Standard, Vector2? anchor = null)
    {
        var s = size ?? new Vector2(360, 72);
        var rt = Rect(parent, name, position, s, anchor);
        rt.Object.AddComponent<Image>().Color = new Color(8, 10, 14, 230);
        var text = Label(rt.Transform, "Text", "", Vector2.Zero, Vector2.Zero, 32, align: TextAnchor.MiddleLeft);
        text.RectTransform.Stretch();
        text.RectTransform.SizeDelta = new Vector2(-32, 0);
        text.Overflow = TextOverflow.Overflow;
        var hint = Label(rt.Transform, "Placeholder", placeholder, Vector2.Zero, Vector2.Zero, 32, align: TextAnchor.MiddleLeft, color: TextDim);
        hint.RectTransform.Stretch();
        hint.RectTransform.SizeDelta = new Vector2(-32, 0);
        var field = rt.Object.AddComponent<InputField>();
        Tint(field);
        field.TextComponent = text;
        field.Placeholder = hint;
        field.ContentType = contentType;
        field.CaretColor = Accent;
        return field;
    }
}
