using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// What the driver asks of a vehicle this step. Devices, the on-screen controls and computer
/// drivers all write one of these; the controller only reads it.
/// </summary>
[DeepClone]
public sealed class VehicleInputs
{
    /// <summary>Accelerator, 0 to 1.</summary>
    public float throttleInput;
    /// <summary>Brake pedal, 0 to 1.</summary>
    public float brakeInput;
    /// <summary>Steering, -1 (full left) to 1 (full right).</summary>
    public float steerInput;
    /// <summary>Clutch pedal, 0 (engaged) to 1 (pressed, disengaged).</summary>
    public float clutchInput;
    /// <summary>Handbrake, 0 to 1.</summary>
    public float handbrakeInput;
    /// <summary>Nitrous button, 0 to 1.</summary>
    public float boostInput;
    /// <summary>Manual gear request: +1 shift up, -1 shift down, 0 nothing (consumed by the gearbox).</summary>
    public int gearInput;
    /// <summary>Camera orbit this frame, degrees per second scaled to -1..1 stick range.</summary>
    public float orbitX, orbitY;
    /// <summary>Camera zoom (wheel) this frame.</summary>
    public Vector2 scroll;

    /// <summary>Back to no input at all.</summary>
    public void Clear()
    {
        throttleInput = brakeInput = steerInput = clutchInput = handbrakeInput = boostInput = 0;
        gearInput = 0;
        orbitX = orbitY = 0;
        scroll = Vector2.Zero;
    }

    /// <summary>Copies every field into <paramref name="other"/>.</summary>
    public void CopyTo(VehicleInputs other)
    {
        other.throttleInput = throttleInput;
        other.brakeInput = brakeInput;
        other.steerInput = steerInput;
        other.clutchInput = clutchInput;
        other.handbrakeInput = handbrakeInput;
        other.boostInput = boostInput;
        other.gearInput = gearInput;
        other.orbitX = orbitX;
        other.orbitY = orbitY;
        other.scroll = scroll;
    }
}
