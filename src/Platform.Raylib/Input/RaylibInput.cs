/*
 * Copies raylib's current device state into the engine's InputFrame, once per pass of the window
 * host's loop and before the frame runs. Two static tables translate between the engine's and
 * raylib's numbering, and Poll walks both. Held keys, buttons and axes are overwritten on each
 * call, while wheel movement and typed characters add to what the snapshot already contains.
 */
using Platform.Input;

using RlKey = Raylib_cs.KeyboardKey;
using RlPad = Raylib_cs.GamepadButton;

namespace Platform.Raylib.Input;

/// <summary>Reads keyboard, mouse and the first gamepad into the engine's next input snapshot.</summary>
public static class RaylibInput
{
    static readonly RlKey[] _keys = BuildKeyTable();
    /// <summary>
    /// The position here is the index Poll writes in next.Pad, so reordering entries remaps
    /// buttons.
    /// </summary>
    static readonly RlPad[] _pad =
    {
        RlPad.RightFaceDown, RlPad.RightFaceRight, RlPad.RightFaceLeft, RlPad.RightFaceUp,
        RlPad.LeftTrigger1, RlPad.RightTrigger1, RlPad.MiddleLeft, RlPad.MiddleRight,
        RlPad.LeftThumb, RlPad.RightThumb,
        RlPad.LeftFaceUp, RlPad.LeftFaceDown, RlPad.LeftFaceLeft, RlPad.LeftFaceRight,
    };

    /// <summary>
    /// Builds the table indexed by the engine's Key. A key with no entry here stays RlKey.Null, the
    /// zero value, and Poll reports it as up.
    /// </summary>
    static RlKey[] BuildKeyTable()
    {
        var t = new RlKey[(int)Key.Count];
        // These three loops need letters, digits and function keys to be consecutive in both
        // enums: i = 2 pairs Key.A + 2 with RlKey.A + 2.
        for (int i = 0; i < 26; i++) t[(int)Key.A + i] = RlKey.A + i;
        for (int i = 0; i < 10; i++) t[(int)Key.D0 + i] = RlKey.Zero + i;
        for (int i = 0; i < 12; i++) t[(int)Key.F1 + i] = RlKey.F1 + i;
        t[(int)Key.Space] = RlKey.Space; t[(int)Key.Enter] = RlKey.Enter; t[(int)Key.Escape] = RlKey.Escape;
        t[(int)Key.Tab] = RlKey.Tab; t[(int)Key.Backspace] = RlKey.Backspace; t[(int)Key.Delete] = RlKey.Delete;
        t[(int)Key.Home] = RlKey.Home; t[(int)Key.End] = RlKey.End; t[(int)Key.PageUp] = RlKey.PageUp; t[(int)Key.PageDown] = RlKey.PageDown;
        t[(int)Key.Up] = RlKey.Up; t[(int)Key.Down] = RlKey.Down; t[(int)Key.Left] = RlKey.Left; t[(int)Key.Right] = RlKey.Right;
        t[(int)Key.LeftShift] = RlKey.LeftShift; t[(int)Key.RightShift] = RlKey.RightShift;
        t[(int)Key.LeftControl] = RlKey.LeftControl; t[(int)Key.RightControl] = RlKey.RightControl;
        t[(int)Key.LeftAlt] = RlKey.LeftAlt; t[(int)Key.RightAlt] = RlKey.RightAlt;
        t[(int)Key.Minus] = RlKey.Minus; t[(int)Key.Equal] = RlKey.Equal; t[(int)Key.Comma] = RlKey.Comma;
        t[(int)Key.Period] = RlKey.Period; t[(int)Key.Slash] = RlKey.Slash;
        return t;
    }

    /// <summary>Writes the devices' current state into <paramref name="next"/>; call after the window polled its events.</summary>
    public static void Poll(InputFrame next)
    {
        for (int i = 1; i < (int)Key.Count; i++) next.Keys[i] = _keys[i] != RlKey.Null && Raylib_cs.Raylib.IsKeyDown(_keys[i]);
        // Numpad Enter counts as Enter. This must follow the loop, which assigns the same slot and
        // would erase it.
        next.Keys[(int)Key.Enter] |= Raylib_cs.Raylib.IsKeyDown(RlKey.KpEnter);
        next.Mouse[(int)MouseButton.Left] = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        next.Mouse[(int)MouseButton.Right] = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right);
        next.Mouse[(int)MouseButton.Middle] = Raylib_cs.Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle);
        next.MousePosition = Raylib_cs.Raylib.GetMousePosition();
        next.Wheel += Raylib_cs.Raylib.GetMouseWheelMove();
        bool pad = Raylib_cs.Raylib.IsGamepadAvailable(0);
        next.PadConnected = pad;
        // Without a pad each button reads false, so one held while unplugging does not stay down;
        // the axes are cleared below to the same effect.
        for (int i = 0; i < _pad.Length; i++) next.Pad[i] = pad && Raylib_cs.Raylib.IsGamepadButtonDown(0, _pad[i]);
        if (pad)
        {
            next.Axes[(int)GamepadAxis.LeftX] = Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftX);
            next.Axes[(int)GamepadAxis.LeftY] = Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftY);
            next.Axes[(int)GamepadAxis.RightX] = Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightX);
            next.Axes[(int)GamepadAxis.RightY] = Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightY);
            // Triggers report -1 at rest and 1 when pulled.
            next.Axes[(int)GamepadAxis.LeftTrigger] = (Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.LeftTrigger) + 1f) * 0.5f;
            next.Axes[(int)GamepadAxis.RightTrigger] = (Raylib_cs.Raylib.GetGamepadAxisMovement(0, Raylib_cs.GamepadAxis.RightTrigger) + 1f) * 0.5f;
        }
        else Array.Clear(next.Axes);
        int ch;
        // Each call takes one code point off raylib's queue, 0 meaning empty. The loop drains it
        // even when Typed is full, so leftovers do not surface in a later frame. Code points from
        // 0x10000 up are dropped, as they do not fit one char.
        while ((ch = Raylib_cs.Raylib.GetCharPressed()) != 0)
            if (next.TypedCount < next.Typed.Length && ch < 0x10000) next.Typed[next.TypedCount++] = (char)ch;
    }
}
