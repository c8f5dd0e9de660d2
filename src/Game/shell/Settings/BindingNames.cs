/*
 * Turns a Key, a PadControl or one slot of an ActionBinding into the label a player reads. Both
 * tables are filled once, when the class is first used, and indexed by the enum's number, so a
 * lookup builds no text. The slot overload picks the pad, first key or second key and hands it to
 * one of the other two.
 */
using Platform.Input;

namespace Game.Shell;

/// <summary>How keys and pad controls are written on the controls table.</summary>
public static class BindingNames
{
    static readonly string[] _keys = BuildKeys();
    /// <summary>
    /// Position is the PadControl number, so this order must follow the enum; a control numbered
    /// past the end reads "?".
    /// </summary>
    static readonly string[] _pads =
    {
        "-", "A", "B", "X", "Y", "LB", "RB", "BACK", "START", "L STICK CLICK", "R STICK CLICK",
        "D-PAD UP", "D-PAD DOWN", "D-PAD LEFT", "D-PAD RIGHT", "LT", "RT",
        "L STICK LEFT", "L STICK RIGHT", "L STICK UP", "L STICK DOWN",
        "R STICK LEFT", "R STICK RIGHT", "R STICK UP", "R STICK DOWN",
    };

    static string[] BuildKeys()
    {
        var names = new string[(int)Key.Count];
        // Each key first gets its enum name in capitals; the lines below overwrite the ones that
        // read badly.
        for (int i = 0; i < names.Length; i++) names[i] = ((Key)i).ToString().ToUpperInvariant();
        names[(int)Key.None] = "-";
        // Relies on D0 to D9 being consecutive: d = 3 writes "3" at D0 + 3.
        for (int d = 0; d <= 9; d++) names[(int)Key.D0 + d] = d.ToString(System.Globalization.CultureInfo.InvariantCulture);
        names[(int)Key.Escape] = "ESC";
        names[(int)Key.Backspace] = "BACKSPACE";
        names[(int)Key.PageUp] = "PAGE UP";
        names[(int)Key.PageDown] = "PAGE DOWN";
        names[(int)Key.LeftShift] = "L SHIFT";
        names[(int)Key.RightShift] = "R SHIFT";
        names[(int)Key.LeftControl] = "L CTRL";
        names[(int)Key.RightControl] = "R CTRL";
        names[(int)Key.LeftAlt] = "L ALT";
        names[(int)Key.RightAlt] = "R ALT";
        names[(int)Key.Minus] = "MINUS";
        names[(int)Key.Equal] = "EQUALS";
        names[(int)Key.Comma] = "COMMA";
        names[(int)Key.Period] = "PERIOD";
        names[(int)Key.Slash] = "SLASH";
        return names;
    }

    /// <summary>
    /// The unsigned cast makes one comparison cover both ends: -1 becomes 4294967295 and gives "?".
    /// </summary>
    public static string Of(Key key) => (uint)key < (uint)_keys.Length ? _keys[(int)key] : "?";

    public static string Of(PadControl pad) => (uint)pad < (uint)_pads.Length ? _pads[(int)pad] : "?";

    /// <summary>The name of one slot's key or pad control.</summary>
    public static string Of(ActionBinding binding, BindingSlot slot) =>
        slot == BindingSlot.Pad ? Of(binding.Pad) : Of(slot == BindingSlot.Key ? binding.Key : binding.AltKey);
}
