namespace Platform.Input;

/// <summary>
/// Everything the player does in play, by name. The game reads these through
/// <see cref="InputBindings"/>, never raw keys, so the player can rebind every one. The names are
/// stored (as text) with the bindings: renaming one loses its custom binding.
/// </summary>
public enum InputAction
{
    // Driving
    Throttle, Brake, SteerLeft, SteerRight, Handbrake, Nitrous, GearUp, GearDown, CameraChange,
    LookLeft, LookRight, LookUp, LookDown,
    // On foot
    MoveForward, MoveBack, MoveLeft, MoveRight, Run, Jump,
    // Both
    EnterLeave,
    // Winch
    WinchHook, WinchCycleTarget, WinchConfirm, WinchPowerUp, WinchPowerDown,
    // Gear lever
    LeverPark, LeverReverse, LeverNeutral, LeverDrive, LeverStepUp, LeverStepDown,
    // Anywhere in play
    Pause, Map,
    Count,
}
