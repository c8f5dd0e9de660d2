using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;

namespace Content.Shell;

/// <summary>Builds the shell's menu widgets in one look: dark glass panels, amber accents, bold labels.</summary>
internal static class MenuKit
{
    public static readonly Color Glass = new(18, 24, 30, 215);
    public static readonly Color GlassLight = new(34, 44, 54, 230);
    public static readonly Color Accent = new(242, 170, 40, 255);
    public static readonly Color AccentDark = new(196, 120, 20, 255);
    public static readonly Color TextLight = new(245, 240, 228, 255);
    public static readonly Color TextDim = new(200, 196, 184, 255);
    public static readonly Color Shade = new(0, 0, 0, 150);
    public static readonly Color ButtonDark = new(40, 50, 60, 240);

    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);
    public static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>A screen canvas at 1920 x 1080 reference pixels.</summary>
    public static SceneObject Canvas(string name, int sortOrder = 0)
    {
        var obj = new SceneObject(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.Mode = ScaleMode.MatchWidthOrHeight;
        canvas.MatchFactor = 0.5f;
        canvas.SortOrder = sortOrder;
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    /// <summary>An empty layout node stretched over its parent.</summary>
    public static SceneObject Group(SceneObject parent, string name)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        return obj;
    }

    public static SceneObject Group(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        return obj;
    }

    /// <summary>A coloured rectangle placed at an anchor of its parent.</summary>
    public static Image Box(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, bool catchesPointer = false)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A full-screen rectangle (shades, loading screens).</summary>
    public static Image Cover(SceneObject parent, string name, Color color, bool catchesPointer = true)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Stretch();
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    public static Text Label(SceneObject parent, string name, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = 40, FontFace font = FontFace.Bold, TextAnchor align = TextAnchor.MiddleCenter, Color? color = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var label = obj.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Font = font;
        label.Alignment = align;
        label.Color = color ?? TextLight;
        label.Overflow = TextOverflow.Wrap;
        return label;
    }

    /// <summary>A button with a centred label; the caller binds its click.</summary>
    public static Button Button(SceneObject parent, string name, string label, Vector2 anchor, Vector2 position, Vector2 size,
        Color? color = null, float fontSize = 40, Color? labelColor = null)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Place(anchor, position, size);
        var image = obj.AddComponent<Image>();
        image.Color = color ?? Accent;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        if (label.Length > 0)
        {
            var text = Label(obj, "Label", label, Center, Vector2.Zero, size, fontSize, FontFace.Display, TextAnchor.MiddleCenter,
                labelColor ?? (color is null ? new Color(30, 24, 16, 255) : TextLight));
            text.RaycastTarget = false;
        }
        return button;
    }

    /// <summary>A framed window: shade behind, glass card, title strip.</summary>
    public static SceneObject Window(SceneObject parent, string name, string title, Vector2 size, bool shade = true)
    {
        var root = Group(parent, name);
        Frame(root, title, size, shade);
        return root;
    }

    static void Frame(SceneObject root, string title, Vector2 size, bool shade)
    {
        if (shade) Cover(root, "Shade", Shade);
        var card = Box(root, "Card", Center, Vector2.Zero, size, Glass, catchesPointer: true).Object;
        Box(card, "TitleStrip", Top, Vector2.Zero, new Vector2(size.X, 96), Accent);
        Label(card, "Title", title, Top, new Vector2(0, -6), new Vector2(size.X - 40, 90), 56, FontFace.Display, TextAnchor.MiddleCenter, new Color(30, 24, 16, 255));
    }

    /// <summary>
    /// A window on its own canvas above the menu: it takes the pointer and the keys while it
    /// shows, and Escape presses its back button, not the one of the menu below.
    /// </summary>
    public static SceneObject Popup(string name, string title, Vector2 size, int sortOrder = Layers.Window)
    {
        var root = Canvas(name, sortOrder);
        Frame(root, title, size, shade: true);
        return root;
    }

    /// <summary>Canvas sort orders of the shell screens, bottom to top.</summary>
    public static class Layers
    {
        public const int Menu = 0;
        public const int Window = 10;
        public const int Prompt = 20;
        public const int Loading = 30;
        public const int Notice = 40;
        public const int Fade = 50;
    }

    /// <summary>A full-screen fade on top of everything: it starts black, so the scene fades in, and fades out before a move.</summary>
    public static Game.Shell.Fader Fade(bool startBlack = true)
    {
        var root = Canvas("Fader", Layers.Fade);
        var cover = Cover(root, "FadingCanvas", new Color(8, 10, 12, startBlack ? (byte)255 : (byte)0), catchesPointer: false);
        var fader = root.AddComponent<Game.Shell.Fader>();
        fader.FadingCanvas = cover;
        return fader;
    }

    /// <summary>The outline that follows the selected widget while keys or a pad steer the menus.</summary>
    public static Game.Shell.SelectionFrame SelectionFrame(SceneObject canvas)
    {
        var frame = new SceneObject("SelectionOutline", canvas.Transform);
        var rect = frame.AddComponent<RectTransform>();
        rect.Stretch();
        rect.SizeDelta = new Vector2(20, 20);
        void Edge(string name, Vector2 min, Vector2 max, Vector2 size)
        {
            var edge = new SceneObject(name, frame.Transform);
            var r = edge.AddComponent<RectTransform>();
            r.AnchorMin = min;
            r.AnchorMax = max;
            r.Pivot = (min + max) * 0.5f;
            r.SizeDelta = size;
            var image = edge.AddComponent<Image>();
            image.Color = TextLight;
            image.RaycastTarget = false;
        }
        Edge("Top", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, 6));
        Edge("Bottom", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 6));
        Edge("Left", new Vector2(0, 0), new Vector2(0, 1), new Vector2(6, 0));
        Edge("Right", new Vector2(1, 0), new Vector2(1, 1), new Vector2(6, 0));
        var outline = canvas.AddComponent<Game.Shell.SelectionFrame>();
        outline.frame = frame;
        return outline;
    }

    /// <summary>Makes <paramref name="first"/> the widget keys and pad start from on its canvas.</summary>
    /// <remarks>Without <paramref name="first"/>, the first widget below <paramref name="holder"/> that can be pressed.</remarks>
    public static void Focus(SceneObject holder, Selectable? first = null) => holder.AddComponent<Game.Shell.MenuFocus>().first = first;

    /// <summary>The card of a window built by <see cref="Window"/>.</summary>
    public static SceneObject CardOf(SceneObject window) => window.Transform.FindChild("Card")!.Object;
}
