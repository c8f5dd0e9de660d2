using System.Numerics;

namespace Platform.Input;

/// <summary>
/// Keyboard, mouse (the touch) and gamepad state for this frame. Devices (or tests, through
/// <see cref="Next"/>) write the next snapshot; the frame loop makes it current at frame start.
/// Mouse positions are window pixels from the top-left corner.
/// </summary>
public static class Input
{
    static readonly InputFrame _current = new();
    static readonly InputFrame _previous = new();

    /// <summary>The snapshot the next frame will see. Device backends and tests write here.</summary>
    public static InputFrame Next { get; } = new();

    /// <summary>Moves the next snapshot in; wheel and typed text are per frame.</summary>
    public static void BeginFrame()
    {
        _current.CopyTo(_previous);
        Next.CopyTo(_current);
        Next.Wheel = 0;
        Next.TypedCount = 0;
    }

    public static void Reset()
    {
        _current.Clear(); _previous.Clear(); Next.Clear();
    }

    public static bool GetKey(Key key) => _current.Keys[(int)key];
    public static bool GetKeyDown(Key key) => _current.Keys[(int)key] && !_previous.Keys[(int)key];
    public static bool GetKeyUp(Key key) => !_current.Keys[(int)key] && _previous.Keys[(int)key];

    public static bool GetMouseButton(MouseButton b) => _current.Mouse[(int)b];
    public static bool GetMouseButtonDown(MouseButton b) => _current.Mouse[(int)b] && !_previous.Mouse[(int)b];
    public static bool GetMouseButtonUp(MouseButton b) => !_current.Mouse[(int)b] && _previous.Mouse[(int)b];

    /// <summary>Mouse position in window pixels (top-left origin).</summary>
    public static Vector2 MousePosition => _current.MousePosition;

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    public static Vector2 MouseDelta => _current.MousePosition - _previous.MousePosition;

    /// <summary>Wheel steps this frame (positive away from the player).</summary>
    public static float MouseWheel => _current.Wheel;

    public static bool GamepadConnected => _current.PadConnected;
    public static bool GetGamepadButton(GamepadButton b) => _current.Pad[(int)b];
    public static bool GetGamepadButtonDown(GamepadButton b) => _current.Pad[(int)b] && !_previous.Pad[(int)b];
    public static float GetGamepadAxis(GamepadAxis a) => _current.Axes[(int)a];

    /// <summary>An axis this frame or last frame (edge tests of analog bindings).</summary>
    internal static float Axis(GamepadAxis a, bool previous) => (previous ? _previous : _current).Axes[(int)a];

    /// <summary>A pad button this frame or last frame.</summary>
    internal static bool Button(GamepadButton b, bool previous) => (previous ? _previous : _current).Pad[(int)b];

    /// <summary>Characters typed this frame, for text fields.</summary>
    public static ReadOnlySpan<char> TypedText => _current.Typed.AsSpan(0, _current.TypedCount);

    /// <summary>Dead zone for sticks.</summary>
    public const float DeadZone = 0.15f;

    /// <summary>Horizontal: A/D or arrows and the left stick; Vertical: W/S or arrows and the left stick (up positive). -1 to 1.</summary>
    public static float GetAxis(VirtualAxis axis)
    {
        float keys, stick;
        if (axis == VirtualAxis.Horizontal)
        {
            keys = (GetKey(Key.D) || GetKey(Key.Right) ? 1 : 0) - (GetKey(Key.A) || GetKey(Key.Left) ? 1 : 0);
            stick = GetGamepadAxis(GamepadAxis.LeftX);
        }
        else
        {
            keys = (GetKey(Key.W) || GetKey(Key.Up) ? 1 : 0) - (GetKey(Key.S) || GetKey(Key.Down) ? 1 : 0);
            stick = -GetGamepadAxis(GamepadAxis.LeftY);
        }
        if (MathF.Abs(stick) < DeadZone) stick = 0;
        return Math.Clamp(keys + stick, -1f, 1f);
    }

    /// <summary>True when any key, button or pad button went down this frame.</summary>
    public static bool AnyDown
    {
        get
        {
            for (int i = 0; i < _current.Keys.Length; i++) if (_current.Keys[i] && !_previous.Keys[i]) return true;
            for (int i = 0; i < _current.Mouse.Length; i++) if (_current.Mouse[i] && !_previous.Mouse[i]) return true;
            for (int i = 0; i < _current.Pad.Length; i++) if (_current.Pad[i] && !_previous.Pad[i]) return true;
            return false;
        }
    }
}
