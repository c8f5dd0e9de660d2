using Platform.Input;

namespace Game.Vehicle;

/// <summary>
/// The desktop keys and pad buttons of the jeep's extras, read through the player's bindings
/// (the PC settings page), one named question each.
/// </summary>
public static class VehicleKeys
{
    static readonly InputAction[] LeverActions = [InputAction.LeverPark, InputAction.LeverReverse, InputAction.LeverNeutral, InputAction.LeverDrive];

    /// <summary>Held: the gearbox stays in gear 1 (Space).</summary>
    public static bool HoldGear() => Input.GetKey(Key.Space);

    /// <summary>A lever position picked this frame (1 P, 2 R, 3 N, 4 D by default), or -1.</summary>
    public static int LeverPosition()
    {
        for (int i = 0; i < LeverActions.Length; i++) if (InputBindings.Down(LeverActions[i])) return i;
        return -1;
    }

    /// <summary>One lever step this frame: -1 towards P, +1 towards D, else 0.</summary>
    public static int LeverStep()
    {
        if (InputBindings.Down(InputAction.LeverStepDown)) return -1;
        if (InputBindings.Down(InputAction.LeverStepUp)) return 1;
        return 0;
    }

    /// <summary>The winch button (F by default).</summary>
    public static bool Winch() => InputBindings.Down(InputAction.WinchHook);

    /// <summary>Next tree marker (Tab, or the right shoulder button while the markers are up).</summary>
    public static bool NextMarker() => InputBindings.Down(InputAction.WinchCycleTarget) || Input.GetGamepadButtonDown(GamepadButton.RightBumper);

    /// <summary>Previous tree marker (the left shoulder button).</summary>
    public static bool PreviousMarker() => Input.GetGamepadButtonDown(GamepadButton.LeftBumper);

    /// <summary>Hook the chosen marker's tree (Enter, or A).</summary>
    public static bool ConnectMarker() => InputBindings.Down(InputAction.WinchConfirm) || Input.GetGamepadButtonDown(GamepadButton.A);

    /// <summary>Winch power up and down this frame, in slider units per second (Page Up / Page Down by default).</summary>
    public static float PowerKeys() => (InputBindings.Held(InputAction.WinchPowerUp) ? 1f : 0f) - (InputBindings.Held(InputAction.WinchPowerDown) ? 1f : 0f);

    /// <summary>The mouse wheel this frame (steps).</summary>
    public static float Wheel() => Input.MouseWheel;
}
