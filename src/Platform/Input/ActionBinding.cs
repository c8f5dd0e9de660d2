namespace Platform.Input;

/// <summary>The key, second key and pad control of one action; <see cref="Key.None"/> and <see cref="PadControl.None"/> mean unbound.</summary>
public readonly record struct ActionBinding(Key Key, Key AltKey, PadControl Pad)
{
    /// <summary>The key or pad control in one slot, as a number of its enum.</summary>
    public int Get(BindingSlot slot) => slot switch
    {
        BindingSlot.Key => (int)Key,
        BindingSlot.AltKey => (int)AltKey,
        _ => (int)Pad,
    };

    /// <summary>This binding with one slot changed.</summary>
    public ActionBinding With(BindingSlot slot, int value) => slot switch
    {
        BindingSlot.Key => this with { Key = (Key)value },
        BindingSlot.AltKey => this with { AltKey = (Key)value },
        _ => this with { Pad = (PadControl)value },
    };
}
