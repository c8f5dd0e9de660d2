using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging
/// along the slider's rect. With <see cref="WholeNumbers"/> it snaps to whole values.
/// </summary>
public sealed class Slider : Selectable, IDragHandler
{
    float _min, _max = 1, _value;
    bool _whole;

    public float MinValue { get => _min; set { _min = value; SetValueWithoutNotify(_value); } }
    public float MaxValue { get => _max; set { _max = value; SetValueWithoutNotify(_value); } }
    public bool WholeNumbers { get => _whole; set { _whole = value; SetValueWithoutNotify(_value); } }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Stretched from the minimum end to the value (a bar), when set.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Kept at the value along the slider (a knob), when set.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Called with the new value whenever it changes.</summary>
    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, clamped (and rounded with whole numbers); setting it notifies on change.</summary>
    public float Value
    {
        get => _value;
        set
        {
            float old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0;
        set => Value = float.Lerp(_min, _max, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float v)
    {
        float lo = Math.Min(_min, _max), hi = Math.Max(_min, _max);
        v = Math.Clamp(v, lo, hi);
        if (_whole) v = MathF.Round(v);
        _value = v;
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (FillRect is { } f) SliderAxis.Span(f, Direction, 0, t);
        if (HandleRect is { } h) SliderAxis.Span(h, Direction, t, t);
    }

    protected internal override void OnActivate() => UpdateVisuals();

    public override void PointerDown(PointerEvent e)
    {
        base.PointerDown(e);
        if (IsInteractable) FollowPointer(e.Position);
    }

    public void Drag(PointerEvent e)
    {
        if (IsInteractable) FollowPointer(e.Position);
    }

    static RectTransform? AreaOf(RectTransform? part) => part?.Transform.Parent?.Object.GetComponent<RectTransform>();

    /// <summary>Arrows along the slider move it a whole step (or a tenth of the range).</summary>
    public override bool Step(Vector2 direction)
    {
        float along = SliderAxis.Along(Direction, direction);
        if (along == 0 || !IsInteractable) return false;
        float step = _whole ? 1 : (_max - _min) / 10f;
        Value = _value + along * step * MathF.Sign(_max - _min);
        return true;
    }

    void FollowPointer(Vector2 screen)
    {
        var area = AreaOf(FillRect) ?? AreaOf(HandleRect) ?? Object.GetComponent<RectTransform>();
        if (area is null) return;
        NormalizedValue = SliderAxis.FromPointer(area, Direction, screen);
    }
}
