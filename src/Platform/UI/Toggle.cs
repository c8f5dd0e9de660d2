namespace Platform.UI;

/// <summary>An on/off switch. Clicking flips it; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool _isOn;
    [Platform.Core.NotCloned] ToggleGroup? _registeredIn;

    /// <summary>Shown while on (its component is enabled), hidden while off.</summary>
    public Graphic? Checkmark { get; set; }

    ToggleGroup? _group;

    /// <summary>Optional group of exclusive toggles.</summary>
    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group = value;
            if (!IsActiveAndEnabled) return;
            _registeredIn?.Unregister(this);
            _registeredIn = value;
            value?.Register(this);
        }
    }

    /// <summary>Called with the new state whenever it changes.</summary>
    public UiEvent<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    void Set(bool value, bool notify)
    {
        if (_isOn == value) { UpdateVisuals(); return; }
        if (!value && Group is { AllowSwitchOff: false } g && g.IsRegistered(this) && !g.Switching) { UpdateVisuals(); return; }
        _isOn = value;
        if (value) Group?.TurnOthersOff(this);
        UpdateVisuals();
        if (notify) OnValueChanged.Invoke(value);
    }

    void UpdateVisuals()
    {
        if (Checkmark is { } c) c.Enabled = _isOn;
    }

    protected internal override void OnActivate()
    {
        _registeredIn = Group;
        Group?.Register(this);
        UpdateVisuals();
    }

    protected internal override void OnDeactivate()
    {
        base.OnDeactivate();
        _registeredIn?.Unregister(this);
        _registeredIn = null;
    }

    public override void Submit()
    {
        if (IsInteractable) IsOn = !_isOn;
    }

    public void PointerClick(PointerEvent e) => Submit();
}
