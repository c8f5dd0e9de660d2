namespace Platform.Input;

/// <summary>
/// Pad inputs an action can be bound to: every button, both triggers and each stick pushed one
/// way. Analog ones read 0 to 1 through <see cref="InputBindings.Value"/>.
/// </summary>
public enum PadControl
{
    None,
    A, B, X, Y, LeftBumper, RightBumper, Back, Start, LeftStick, RightStick,
    DpadUp, DpadDown, DpadLeft, DpadRight,
    LeftTrigger, RightTrigger,
    LeftStickLeft, LeftStickRight, LeftStickUp, LeftStickDown,
    RightStickLeft, RightStickRight, RightStickUp, RightStickDown,
    Count,
}
