using Platform.Hosting;

namespace Platform.Input;

/// <summary>
/// The table every play action is read through: its keys and pad control, live for this launch.
/// Rebinding a key an action of the same moment already has swaps the two, so no input is ever
/// bound twice where both could fire. Menus do not read this table: they keep their fixed
/// arrows, Enter and Escape, so a bad binding cannot lock a player out.
/// </summary>
public static class InputBindings
{
    static readonly ActionBinding[] _bindings = new ActionBinding[(int)InputAction.Count];

    /// <summary>Pad sticks and triggers past this count as pressed (0..1).</summary>
    public const float PressThreshold = 0.5f;

    static InputBindings()
    {
        ResetToDefaults();
        Engine.OnReset(() =>
        {
            Changed = null;
            ResetToDefaults();
        });
    }

    /// <summary>Called after any binding changes (the settings page redraws, the store is written).</summary>
    public static event Action? Changed;

    public static ActionBinding Get(InputAction action) => _bindings[(int)action];

    /// <summary>Sets a whole binding without swapping (loading stored bindings).</summary>
    public static void Set(InputAction action, ActionBinding binding)
    {
        _bindings[(int)action] = binding;
        Changed?.Invoke();
    }

    /// <summary>Every action back to its default.</summary>
    public static void ResetToDefaults()
    {
        for (int i = 0; i < _bindings.Length; i++) _bindings[i] = ActionDefaults.BindingOf((InputAction)i);
        Changed?.Invoke();
    }

    /// <summary>True when the two actions can be live at the same moment.</summary>
    public static bool Overlap(InputAction a, InputAction b)
    {
        var ca = ActionDefaults.Of(a).Context;
        var cb = ActionDefaults.Of(b).Context;
        return ca == cb || ca == ActionContext.Always || cb == ActionContext.Always;
    }

    /// <summary>
    /// Binds one slot of an action to a key (Key and AltKey slots, a <see cref="Key"/> value) or
    /// pad control (Pad slot, a <see cref="PadControl"/> value). Every other slot of an action
    /// live at the same moment that held it takes this slot's old value instead. Returns the
    /// actions that gave it up (empty when there was no conflict); refuses reserved keys.
    /// </summary>
    public static bool Rebind(InputAction action, BindingSlot slot, int value, List<InputAction> swapped)
    {
        swapped.Clear();
        if (slot != BindingSlot.Pad && Array.IndexOf(ActionDefaults.Reserved, (Key)value) >= 0) return false;
        if (slot == BindingSlot.Pad ? value < 0 || value >= (int)PadControl.Count : value < 0 || value >= (int)Key.Count) return false;
        int old = _bindings[(int)action].Get(slot);
        if (old == value) return true;
        bool none = slot == BindingSlot.Pad ? value == (int)PadControl.None : value == (int)Key.None;
        if (!none)
        {
            for (int i = 0; i < _bindings.Length; i++)
            {
                var other = (InputAction)i;
                if (!Overlap(action, other)) continue;
                foreach (var s in SlotsLike(slot))
                {
                    if (other == action && s == slot) continue;
                    if (_bindings[i].Get(s) != value) continue;
                    _bindings[i] = _bindings[i].With(s, old);
                    if (other != action && !swapped.Contains(other)) swapped.Add(other);
                }
            }
        }
        _bindings[(int)action] = _bindings[(int)action].With(slot, value);
        Changed?.Invoke();
        return true;
    }

    static readonly BindingSlot[] KeySlots = { BindingSlot.Key, BindingSlot.AltKey };
    static readonly BindingSlot[] PadSlots = { BindingSlot.Pad };

    static BindingSlot[] SlotsLike(BindingSlot slot) => slot == BindingSlot.Pad ? PadSlots : KeySlots;

    // Reading

    /// <summary>0 to 1: 1 while a key is held, the trigger or stick travel for analog pad controls.</summary>
    public static float Value(InputAction action)
    {
        var b = _bindings[(int)action];
        if (KeyHeld(b.Key) || KeyHeld(b.AltKey)) return 1f;
        return PadValue(b.Pad, previous: false);
    }

    /// <summary>True while the action is held (analog past <see cref="PressThreshold"/>).</summary>
    public static bool Held(InputAction action) => Value(action) >= PressThreshold;

    /// <summary>True on the frame the action was pressed.</summary>
    public static bool Down(InputAction action)
    {
        var b = _bindings[(int)action];
        if (KeyDown(b.Key) || KeyDown(b.AltKey)) return true;
        return PadDown(b.Pad);
    }

    /// <summary>True on the frame a pad control was pressed (analog ones past <see cref="PressThreshold"/>); rebinding listens with it.</summary>
    public static bool PadDown(PadControl pad) =>
        pad != PadControl.None && PadValue(pad, false) >= PressThreshold && PadValue(pad, true) < PressThreshold;

    /// <summary>True when another action live at the same moment has the same key or pad control in one of its slots.</summary>
    public static bool HasConflict(InputAction action, BindingSlot slot)
    {
        int value = _bindings[(int)action].Get(slot);
        if (value == 0) return false;
        for (int i = 0; i < _bindings.Length; i++)
        {
            var other = (InputAction)i;
            if (!Overlap(action, other)) continue;
            foreach (var s in SlotsLike(slot))
                if ((other != action || s != slot) && _bindings[i].Get(s) == value) return true;
        }
        return false;
    }

    /// <summary>An axis from two actions, -1 (negative held) to 1 (positive held).</summary>
    public static float Axis(InputAction negative, InputAction positive) =>
        Math.Clamp(Value(positive) - Value(negative), -1f, 1f);

    static bool KeyHeld(Key k) => k != Key.None && Input.GetKey(k);
    static bool KeyDown(Key k) => k != Key.None && Input.GetKeyDown(k);

    static float PadValue(PadControl pad, bool previous)
    {
        switch (pad)
        {
            case PadControl.None: return 0f;
            case PadControl.LeftTrigger: return Math.Clamp(Input.Axis(GamepadAxis.LeftTrigger, previous), 0f, 1f);
            case PadControl.RightTrigger: return Math.Clamp(Input.Axis(GamepadAxis.RightTrigger, previous), 0f, 1f);
            case PadControl.LeftStickLeft: return Stick(-Input.Axis(GamepadAxis.LeftX, previous));
            case PadControl.LeftStickRight: return Stick(Input.Axis(GamepadAxis.LeftX, previous));
            case PadControl.LeftStickUp: return Stick(-Input.Axis(GamepadAxis.LeftY, previous));
            case PadControl.LeftStickDown: return Stick(Input.Axis(GamepadAxis.LeftY, previous));
            case PadControl.RightStickLeft: return Stick(-Input.Axis(GamepadAxis.RightX, previous));
            case PadControl.RightStickRight: return Stick(Input.Axis(GamepadAxis.RightX, previous));
            case PadControl.RightStickUp: return Stick(-Input.Axis(GamepadAxis.RightY, previous));
            case PadControl.RightStickDown: return Stick(Input.Axis(GamepadAxis.RightY, previous));
            default:
                int button = (int)pad - (int)PadControl.A;
                return Input.Button((GamepadButton)button, previous) ? 1f : 0f;
        }
    }

    static float Stick(float v) => v < Input.DeadZone ? 0f : MathF.Min(v, 1f);

    // Names, as the store keeps them

    /// <summary>Reads a stored key name; false for anything that is not a key this game knows.</summary>
    public static bool TryParseKey(string text, out Key key) => TryParse(text, (int)Key.Count, out key);

    /// <summary>Reads a stored pad control name; false for anything that is not a pad control.</summary>
    public static bool TryParsePad(string text, out PadControl pad) => TryParse(text, (int)PadControl.Count, out pad);

    static bool TryParse<T>(string text, int count, out T value) where T : struct, Enum
    {
        value = default;
        // Names only: a number would parse as any value, known or not.
        if (string.IsNullOrEmpty(text) || !char.IsLetter(text[0])) return false;
        if (!Enum.TryParse(text, ignoreCase: false, out value)) return false;
        int n = Convert.ToInt32(value);
        return n >= 0 && n < count;
    }
}
