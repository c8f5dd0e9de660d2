/*
 * Holds the starting key, second key, pad control and live context of every play action in one
 * table indexed by the action's enum value. InputBindings copies the bindings out through
 * BindingOf when it is first used and on each reset, then changes only its own copy, so rebinding
 * never alters this table. It comes back through Of to compare contexts when it looks for clashes,
 * and its Rebind refuses to put a Reserved key in a key slot.
 */
namespace Platform.Input;

/// <summary>
/// What every action starts bound to, and when it is live. One row per <see cref="InputAction"/>,
/// in its order. Rows for the winch, the gear lever and the map are read by those features.
/// </summary>
public static class ActionDefaults
{
    /// <summary>One action's defaults and the caption the settings show for it.</summary>
    public readonly record struct Row(InputAction Action, string Caption, ActionContext Context, Key Key, Key AltKey, PadControl Pad);

    /// <summary>
    /// A row's position must equal its action's enum value, because lookups index by the cast and
    /// never compare the Action column: Jump is value 18, so it must be the nineteenth row. Two
    /// swapped rows would silently trade bindings and contexts, and a missing one would make the
    /// last lookup run past the end. Defaults are loaded without a clash check, so a new row must
    /// not reuse an input within an overlapping context; W can serve both Throttle and MoveForward
    /// because Driving and OnFoot do not overlap.
    /// </summary>
    static readonly Row[] _rows =
    {
        new(InputAction.Throttle, "THROTTLE", ActionContext.Driving, Key.W, Key.Up, PadControl.RightTrigger),
        new(InputAction.Brake, "BRAKE / REVERSE", ActionContext.Driving, Key.S, Key.Down, PadControl.LeftTrigger),
        new(InputAction.SteerLeft, "STEER LEFT", ActionContext.Driving, Key.A, Key.Left, PadControl.LeftStickLeft),
        new(InputAction.SteerRight, "STEER RIGHT", ActionContext.Driving, Key.D, Key.Right, PadControl.LeftStickRight),
        new(InputAction.Handbrake, "HANDBRAKE", ActionContext.Driving, Key.Space, Key.None, PadControl.B),
        new(InputAction.Nitrous, "NITROUS", ActionContext.Driving, Key.LeftShift, Key.RightShift, PadControl.A),
        new(InputAction.GearUp, "GEAR UP", ActionContext.Driving, Key.Period, Key.None, PadControl.RightBumper),
        new(InputAction.GearDown, "GEAR DOWN", ActionContext.Driving, Key.Comma, Key.None, PadControl.LeftBumper),
        new(InputAction.CameraChange, "CHANGE CAMERA", ActionContext.Driving, Key.C, Key.None, PadControl.RightStick),
        new(InputAction.LookLeft, "LOOK LEFT", ActionContext.Always, Key.J, Key.None, PadControl.RightStickLeft),
        new(InputAction.LookRight, "LOOK RIGHT", ActionContext.Always, Key.L, Key.None, PadControl.RightStickRight),
        new(InputAction.LookUp, "LOOK UP", ActionContext.Always, Key.I, Key.None, PadControl.RightStickUp),
        new(InputAction.LookDown, "LOOK DOWN", ActionContext.Always, Key.K, Key.None, PadControl.RightStickDown),
        new(InputAction.MoveForward, "WALK FORWARD", ActionContext.OnFoot, Key.W, Key.Up, PadControl.LeftStickUp),
        new(InputAction.MoveBack, "WALK BACK", ActionContext.OnFoot, Key.S, Key.Down, PadControl.LeftStickDown),
        new(InputAction.MoveLeft, "WALK LEFT", ActionContext.OnFoot, Key.A, Key.Left, PadControl.LeftStickLeft),
        new(InputAction.MoveRight, "WALK RIGHT", ActionContext.OnFoot, Key.D, Key.Right, PadControl.LeftStickRight),
        new(InputAction.Run, "RUN", ActionContext.OnFoot, Key.LeftShift, Key.RightShift, PadControl.LeftStick),
        new(InputAction.Jump, "JUMP", ActionContext.OnFoot, Key.Space, Key.None, PadControl.A),
        new(InputAction.EnterLeave, "GET IN / OUT", ActionContext.Always, Key.E, Key.None, PadControl.Y),
        new(InputAction.WinchHook, "WINCH: HOOK", ActionContext.Driving, Key.F, Key.None, PadControl.X),
        new(InputAction.WinchCycleTarget, "WINCH: NEXT TREE", ActionContext.Driving, Key.Tab, Key.None, PadControl.DpadRight),
        new(InputAction.WinchConfirm, "WINCH: CONFIRM", ActionContext.Driving, Key.Enter, Key.None, PadControl.DpadLeft),
        new(InputAction.WinchPowerUp, "WINCH: PULL HARDER", ActionContext.Driving, Key.PageUp, Key.None, PadControl.DpadUp),
        new(InputAction.WinchPowerDown, "WINCH: PULL SOFTER", ActionContext.Driving, Key.PageDown, Key.None, PadControl.DpadDown),
        new(InputAction.LeverPark, "LEVER: P", ActionContext.Driving, Key.D1, Key.None, PadControl.None),
        new(InputAction.LeverReverse, "LEVER: R", ActionContext.Driving, Key.D2, Key.None, PadControl.None),
        new(InputAction.LeverNeutral, "LEVER: N", ActionContext.Driving, Key.D3, Key.None, PadControl.None),
        new(InputAction.LeverDrive, "LEVER: D", ActionContext.Driving, Key.D4, Key.None, PadControl.None),
        new(InputAction.LeverStepUp, "LEVER: STEP UP", ActionContext.Driving, Key.Equal, Key.None, PadControl.None),
        new(InputAction.LeverStepDown, "LEVER: STEP DOWN", ActionContext.Driving, Key.Minus, Key.None, PadControl.None),
        new(InputAction.Pause, "PAUSE", ActionContext.Always, Key.Escape, Key.P, PadControl.Start),
        new(InputAction.Map, "MAP", ActionContext.Always, Key.M, Key.None, PadControl.Back),
    };

    /// <summary>Keys the window itself uses (fullscreen, diagnostics): never bound to an action.</summary>
    public static readonly Key[] Reserved = { Key.F3, Key.F11 };

    public static IReadOnlyList<Row> Rows => _rows;

    /// <summary>
    /// Indexes straight by enum value, so InputAction.Count, one past the last row, throws instead
    /// of returning an empty row.
    /// </summary>
    public static Row Of(InputAction action) => _rows[(int)action];

    /// <summary>
    /// Keeps only the three inputs of the row, leaving out its caption and context. The result is a
    /// value, so calling With on it makes a changed copy and the default stays as it was.
    /// </summary>
    public static ActionBinding BindingOf(InputAction action)
    {
        var r = _rows[(int)action];
        return new ActionBinding(r.Key, r.AltKey, r.Pad);
    }
}
