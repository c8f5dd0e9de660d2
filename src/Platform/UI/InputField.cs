using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A one-line text entry. Clicking it (or Enter when selected) starts editing: typed characters
/// (filtered by <see cref="ContentType"/>) go in at the caret, Backspace and Delete remove,
/// Left, Right, Home and End move the caret, Enter or Escape ends the edit, and so does
/// selecting anything else. Keys are read in OnFrame.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler
{
    static InputField? _editing;

    static InputField() => Platform.Hosting.Engine.OnReset(() => _editing = null);

    [NotCloned] int _caret;
    [NotCloned] Image? _caretImage;

    /// <summary>The text component that shows the value.</summary>
    public Text? TextComponent { get; set; }

    /// <summary>Shown while the value is empty and not editing.</summary>
    public Graphic? Placeholder { get; set; }

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    /// <summary>Maximum length; 0 for none.</summary>
    public int CharacterLimit { get; set; }

    public Color CaretColor { get; set; } = new(255, 255, 255, 230);

    /// <summary>Called with the text after every change while editing.</summary>
    public UiEvent<string> OnValueChanged { get; } = new();

    /// <summary>Called with the text when an edit ends.</summary>
    public UiEvent<string> OnEndEdit { get; } = new();

    string _value = "";

    public string Value
    {
        get => _value;
        set
        {
            var v = value ?? "";
            if (v == _value) return;
            _value = v;
            _caret = Math.Min(_caret, _value.Length);
            Show();
            OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>True while this field takes the keyboard.</summary>
    public bool IsEditing => ReferenceEquals(_editing, this);

    /// <summary>True while any field takes the keyboard (menus stop reading the keys).</summary>
    public static bool AnyEditing => _editing is { IsActiveAndEnabled: true };

    /// <summary>Caret position, 0 to the text length.</summary>
    public int CaretPosition { get => _caret; set => _caret = Math.Clamp(value, 0, _value.Length); }

    public override void Submit()
    {
        if (IsInteractable && !IsEditing) BeginEdit();
    }

    public void PointerClick(PointerEvent e) => Submit();

    public void BeginEdit()
    {
        if (_editing is { } other && !ReferenceEquals(other, this)) other.EndEdit();
        _editing = this;
        EventSystem.CurrentSelected = Object;
        _caret = _value.Length;
        Show();
    }

    public void EndEdit()
    {
        if (!IsEditing) return;
        _editing = null;
        Show();
        OnEndEdit.Invoke(_value);
    }

    protected internal override void OnActivate() => Show();

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        EndEdit();
    }

    protected internal override void OnFrame()
    {
        if (!IsEditing) return;
        if (!IsSelected || !IsInteractable) { EndEdit(); return; }
        var typed = Platform.Input.Input.TypedText;
        string v = _value;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c < ' ' || !Accepts(v, _caret, c)) continue;
            if (CharacterLimit > 0 && v.Length >= CharacterLimit) break;
            v = v.Insert(_caret, c.ToString());
            _caret++;
        }
        if (Platform.Input.Input.GetKeyDown(Key.Backspace) && _caret > 0) { v = v.Remove(_caret - 1, 1); _caret--; }
        if (Platform.Input.Input.GetKeyDown(Key.Delete) && _caret < v.Length) v = v.Remove(_caret, 1);
        if (Platform.Input.Input.GetKeyDown(Key.Left)) _caret = Math.Max(0, _caret - 1);
        if (Platform.Input.Input.GetKeyDown(Key.Right)) _caret = Math.Min(v.Length, _caret + 1);
        if (Platform.Input.Input.GetKeyDown(Key.Home)) _caret = 0;
        if (Platform.Input.Input.GetKeyDown(Key.End)) _caret = v.Length;
        if (!ReferenceEquals(v, _value))
        {
            _value = v;
            Show();
            OnValueChanged.Invoke(_value);
        }
        if (Platform.Input.Input.GetKeyDown(Key.Enter) || Platform.Input.Input.GetKeyDown(Key.Escape)) EndEdit();
    }

    protected internal override void OnLateFrame() => PlaceCaret();

    /// <summary>Whether a character may go in at a position for the content type.</summary>
    public bool Accepts(string text, int at, char c) => ContentType switch
    {
        InputContentType.Integer => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !text.Contains('-')),
        InputContentType.Decimal => char.IsAsciiDigit(c) || (c == '-' && at == 0 && !text.Contains('-'))
                                    || (c is '.' or ',' && !text.Contains('.') && !text.Contains(',')),
        _ => !char.IsControl(c),
    };

    void Show()
    {
        if (TextComponent is not null) TextComponent.Value = _value;
        if (Placeholder is not null) Placeholder.Enabled = _value.Length == 0 && !IsEditing;
        PlaceCaret();
    }

    void PlaceCaret()
    {
        var text = TextComponent;
        if (text is null) return;
        bool show = IsEditing && (int)(Clock.RealTime * 2) % 2 == 0;
        if (_caretImage is null || _caretImage.Destroyed)
        {
            if (!IsEditing) return;
            var obj = new SceneObject("Caret", text.Transform);
            var rt = obj.AddComponent<RectTransform>();
            _caretImage = obj.AddComponent<Image>();
            _caretImage.RaycastTarget = false;
            rt.Pivot = new Vector2(0.5f, 0.5f);
        }
        _caretImage.Enabled = show;
        if (!show) return;
        _caretImage.Color = CaretColor;
        var layout = text.Layout;
        var (x, line) = layout.CaretPosition(_value, _caret);
        var crt = _caretImage.RectTransform;
        crt.AnchorMin = crt.AnchorMax = text.RectTransform.Pivot;
        crt.SizeDelta = new Vector2(Math.Max(2f, layout.FontSize * 0.08f), layout.LineHeight * 0.9f);
        crt.AnchoredPosition = new Vector2(x, layout.Top - layout.LineHeight * (line + 0.5f));
    }
}
