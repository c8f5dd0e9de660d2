namespace Platform.Input;

/// <summary>The three inputs one action can have: a key, a second key and a pad control.</summary>
public enum BindingSlot { Key, AltKey, Pad }
