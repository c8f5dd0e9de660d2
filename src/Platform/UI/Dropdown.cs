using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A choice among <see cref="Options"/>. Clicking opens a list under the dropdown (on top of its
/// canvas); clicking an item picks it, clicking anywhere else closes the list.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    int _value;
    [NotCloned] SceneObject? _list;

    /// <summary>The option texts, in order.</summary>
    public List<string> Options { get; set; } = new();

    /// <summary>Shows the chosen option's text, when set.</summary>
    public Text? CaptionText { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>Height of one item of the open list, reference pixels.</summary>
    public float ItemHeight { get; set; } = 56;

    public float ItemFontSize { get; set; } = 30;
    public FontFace ItemFont { get; set; } = FontFace.Plain;
    public Color ListColor { get; set; } = new(24, 28, 34, 240);
    public Color ItemColor { get; set; } = new(44, 50, 58, 255);
    public Color ItemTextColor { get; set; } = new(236, 236, 230, 255);

    /// <summary>Index of the chosen option; setting it notifies on change.</summary>
    public int Value
    {
        get => _value;
        set
        {
            int old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    public void SetValueWithoutNotify(int v)
    {
        _value = Options.Count == 0 ? 0 : Math.Clamp(v, 0, Options.Count - 1);
        RefreshCaption();
    }

    /// <summary>True while the list is open.</summary>
    public bool IsOpen => _list is { IsDestroyed: false };

    /// <summary>The open list's root (a full-screen blocker holding the items), or null.</summary>
    public SceneObject? List => IsOpen ? _list : null;

    public void RefreshCaption()
    {
        if (CaptionText is not null) CaptionText.Value = _value < Options.Count ? Options[_value] : "";
    }

    protected internal override void OnActivate() => RefreshCaption();

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        Hide();
    }

    public override void Submit()
    {
        if (!IsInteractable) return;
        if (IsOpen) Hide(); else Show();
    }

    public void PointerClick(PointerEvent e) => Submit();

    /// <summary>Opens the list.</summary>
    public void Show()
    {
        if (IsOpen || Options.Count == 0) return;
        var canvas = RootCanvasObject();
        if (canvas is null) return;
        var canvasComp = canvas.GetComponent<Canvas>()!;
        float s = canvasComp.ScaleFactor;
        // Where the dropdown is, in canvas space (bottom-left origin, reference pixels).
        Span<Vector2> c = stackalloc Vector2[4];
        var own = Object.GetComponent<RectTransform>()!;
        own.GetScreenCorners(c);
        float h = Platform.Input.Screen.Height;
        float left = MathF.Min(c[0].X, c[1].X) / s, right = MathF.Max(c[2].X, c[3].X) / s;
        float bottom = (h - MathF.Max(c[0].Y, c[3].Y)) / s;
        float top = (h - MathF.Min(c[1].Y, c[2].Y)) / s;

        var blocker = new SceneObject(Name + " List", canvas.Transform);
        var brt = blocker.AddComponent<RectTransform>();
        brt.Stretch();
        var shade = blocker.AddComponent<Image>();
        shade.Color = Color.Clear;
        var close = blocker.AddComponent<Button>();
        close.OnClick.Add(this, static d => d.Hide());

        var panel = new SceneObject("Items", blocker.Transform);
        var prt = panel.AddComponent<RectTransform>();
        float height = ItemHeight * Options.Count + 8;
        prt.AnchorMin = prt.AnchorMax = Vector2.Zero;
        // Below the dropdown, or above it when the screen ends first.
        bool above = bottom - height < 0 && top + height <= h / s;
        prt.Pivot = new Vector2(0, above ? 0 : 1);
        prt.SizeDelta = new Vector2(right - left, height);
        prt.AnchoredPosition = new Vector2(left, above ? top : bottom);
        panel.AddComponent<Image>().Color = ListColor;

        for (int i = 0; i < Options.Count; i++)
        {
            var item = new SceneObject("Item " + i, panel.Transform);
            var irt = item.AddComponent<RectTransform>();
            irt.AnchorMin = new Vector2(0, 1); irt.AnchorMax = new Vector2(1, 1); irt.Pivot = new Vector2(0.5f, 1);
            irt.SizeDelta = new Vector2(-8, ItemHeight - 4);
            irt.AnchoredPosition = new Vector2(0, -4 - i * ItemHeight);
            var bg = item.AddComponent<Image>();
            bg.Color = i == _value ? Color.Lerp(ItemColor, Color.White, 0.2f) : ItemColor;
            var b = item.AddComponent<Button>();
            b.OnClick.Add(this, static (d, index) => d.Pick(index), i);
            var label = new SceneObject("Label", item.Transform);
            var lrt = label.AddComponent<RectTransform>();
            lrt.Stretch();
            lrt.SizeDelta = new Vector2(-24, 0);
            var t = label.AddComponent<Text>();
            t.Value = Options[i]; t.Font = ItemFont; t.FontSize = ItemFontSize; t.Color = ItemTextColor;
            t.Alignment = TextAnchor.MiddleLeft; t.Overflow = TextOverflow.Truncate;
        }
        _list = blocker;
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        if (_list is { IsDestroyed: false } l)
        {
            l.SetActive(false);
            SceneObject.Destroy(l);
        }
        _list = null;
    }

    void Pick(int index)
    {
        Hide();
        Value = index;
    }

    SceneObject? RootCanvasObject()
    {
        SceneObject? found = null;
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.Object.GetComponent<Canvas>() is not null) found = t.Object;
        return found;
    }
}
