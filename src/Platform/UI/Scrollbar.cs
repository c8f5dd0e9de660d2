namespace Platform.UI;

/// <summary>
/// A handle along a track: value 0..1, handle size 0..1 of the track, optional number of steps
/// (2 makes a two-position switch). Pressing or dragging moves the handle's centre to the pointer.
/// </summary>
public sealed class Scrollbar : Selectable, IDragHandler
{
    float _value, _size = 0.2f;
    int _steps;

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>The handle; its anchors are set from value and size.</summary>
    public RectTransform? HandleRect { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    /// <summary>Handle size as a fraction of the track, 0 to 1.</summary>
    public float Size { get => _size; set { _size = Math.Clamp(value, 0f, 1f); UpdateVisuals(); } }

    /// <summary>0 or 1 for a smooth value; 2 or more snaps to that many positions.</summary>
    public int NumberOfSteps { get => _steps; set { _steps = Math.Max(0, value); SetValueWithoutNotify(_value); } }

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

    public void SetValueWithoutNotify(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        if (_steps > 1) v = MathF.Round(v * (_steps - 1)) / (_steps - 1);
        _value = v;
        UpdateVisuals();
    }

    void UpdateVisuals()
    {
        if (HandleRect is null) return;
        float start = _value * (1 - _size);
        SliderAxis.Span(HandleRect, Direction, start, start + _size);
    }

    protected internal override void OnActivate() => UpdateVisuals();

    public override void PointerDown(PointerEvent e)
    {
        base.PointerDown(e);
        if (IsInteractable) Follow(e);
    }

    public void Drag(PointerEvent e)
    {
        if (IsInteractable) Follow(e);
    }

    /// <summary>Arrows along the bar move it one step (or a tenth).</summary>
    public override bool Step(System.Numerics.Vector2 direction)
    {
        float along = SliderAxis.Along(Direction, direction);
        if (along == 0 || !IsInteractable) return false;
        Value = _value + along * (_steps > 1 ? 1f / (_steps - 1) : 0.1f);
        return true;
    }

    void Follow(PointerEvent e)
    {
        var track = HandleRect?.Transform.Parent?.Object.GetComponent<RectTransform>() ?? Object.GetComponent<RectTransform>();
        if (track is null) return;
        float t = SliderAxis.FromPointer(track, Direction, e.Position);
        Value = _size >= 1 ? 0 : (t - _size * 0.5f) / (1 - _size);
    }
}
