using Platform.Input;

namespace Game.Vehicle;

/// <summary>
/// The desktop keys and pad buttons of the jeep's extras, one named question each so they can be
/// rebound in one place.
/// </summary>
public static class VehicleKeys
{
    static readonly Key[] LeverKeys = [Key.D1, Key.D2, Key.D3, Key.D4];

    /// <summary>Held: the gearbox stays in gear 1 (Space).</summary>
    public static bool HoldGear() => Input.GetKey(Key.Space);

    /// <summary>A lever position picked this frame on the number row (1 P, 2 R, 3 N, 4 D), or -1.</summary>
    public static int LeverPosition()
    {
        for (int i = 0; i < LeverKeys.Length; i++) if (Input.GetKeyDown(LeverKeys[i])) return i;
        return -1;
    }

    /// <summary>One lever step this frame: -1 towards P (minus key), +1 towards D (equals key), else 0.</summary>
    public static int LeverStep()
    {
        if (Input.GetKeyDown(Key.Minus)) return -1;
        if (Input.GetKeyDown(Key.Equal)) return 1;
        return 0;
    }

    /// <summary>The winch button (F).</summary>
    public static bool Winch() => Input.GetKeyDown(Key.F);

    /// <summary>Next tree marker (Tab, or the right shoulder button).</summary>
    public static bool NextMarker() => Input.GetKeyDown(Key.Tab) || Input.GetGamepadButtonDown(GamepadButton.RightBumper);

    /// <summary>Previous tree marker (the left shoulder button).</summary>
    public static bool PreviousMarker() => Input.GetGamepadButtonDown(GamepadButton.LeftBumper);

    /// <summary>Hook the chosen marker's tree (Enter, or A).</summary>
    public static bool ConnectMarker() => Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(GamepadButton.A);

    /// <summary>Winch power up and down this frame: Page Up / Page Down, in slider units per second.</summary>
    public static float PowerKeys() => (Input.GetKey(Key.PageUp) ? 1f : 0f) - (Input.GetKey(Key.PageDown) ? 1f : 0f);

    /// <summary>The mouse wheel this frame (steps).</summary>
    public static float Wheel() => Input.MouseWheel;
}
