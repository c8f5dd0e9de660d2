/*
 * Holds the device state of one moment; Input keeps three of these and copies next to current and
 * current to previous each frame, so presses show up as differences between two snapshots.
 */
using System.Numerics;

namespace Platform.Input;

/// <summary>One snapshot of every device, written by the device backend or by a test.</summary>
public sealed class InputFrame
{
    public readonly bool[] Keys = new bool[(int)Key.Count];
    public readonly bool[] Mouse = new bool[(int)MouseButton.Count];
    public readonly bool[] Pad = new bool[(int)GamepadButton.Count];
    public readonly float[] Axes = new float[(int)GamepadAxis.Count];
    public Vector2 MousePosition;
    public float Wheel;
    public bool PadConnected;
    public readonly char[] Typed = new char[32];
    public int TypedCount;

    public void CopyTo(InputFrame other)
    {
        Array.Copy(Keys, other.Keys, Keys.Length);
        Array.Copy(Mouse, other.Mouse, Mouse.Length);
        Array.Copy(Pad, other.Pad, Pad.Length);
        Array.Copy(Axes, other.Axes, Axes.Length);
        other.MousePosition = MousePosition;
        other.Wheel = Wheel;
        other.PadConnected = PadConnected;
        // Only the first TypedCount characters are copied, so older ones may remain in the target
        // past its count; readers must stop there, as Input.TypedText does. A count above 32 makes
        // this throw.
        Array.Copy(Typed, other.Typed, TypedCount);
        other.TypedCount = TypedCount;
    }

    public void Clear()
    {
        Array.Clear(Keys); Array.Clear(Mouse); Array.Clear(Pad); Array.Clear(Axes);
        MousePosition = default; Wheel = 0; PadConnected = false; TypedCount = 0;
    }
}
