namespace Platform.Physics;

/// <summary>
/// Tyre grip against slip. Up to the extremum the tyre grips (it holds up to the extremum value
/// times the load); beyond it the grip falls towards the asymptote value. Values are friction
/// coefficients (force / load), scaled by <see cref="Stiffness"/>. Forward slip is the slip ratio,
/// sideways slip the slip angle's tangent.
/// </summary>
[Platform.Core.DeepClone]
public struct WheelFrictionCurve
{
    public float ExtremumSlip;
    public float ExtremumValue;
    public float AsymptoteSlip;
    public float AsymptoteValue;
    public float Stiffness;

    public WheelFrictionCurve(float extremumSlip, float extremumValue, float asymptoteSlip, float asymptoteValue, float stiffness = 1f)
    {
        ExtremumSlip = extremumSlip;
        ExtremumValue = extremumValue;
        AsymptoteSlip = asymptoteSlip;
        AsymptoteValue = asymptoteValue;
        Stiffness = stiffness;
    }

    /// <summary>A road tyre pulling forward and back.</summary>
    public static WheelFrictionCurve DefaultForward => new(0.4f, 1f, 0.8f, 0.5f, 1f);

    /// <summary>A road tyre holding sideways.</summary>
    public static WheelFrictionCurve DefaultSideways => new(0.2f, 1f, 0.5f, 0.75f, 1f);

    /// <summary>Grip coefficient at a slip (its size is used).</summary>
    public readonly float Evaluate(float slip)
    {
        slip = MathF.Abs(slip);
        float value;
        if (slip <= ExtremumSlip) value = ExtremumSlip <= 0 ? ExtremumValue : ExtremumValue * slip / ExtremumSlip;
        else if (slip >= AsymptoteSlip) value = AsymptoteValue;
        else
        {
            float t = (slip - ExtremumSlip) / MathF.Max(1e-6f, AsymptoteSlip - ExtremumSlip);
            value = ExtremumValue + (AsymptoteValue - ExtremumValue) * t;
        }
        return value * Stiffness;
    }

    /// <summary>Most grip the tyre can give before it slides.</summary>
    public readonly float Peak => ExtremumValue * Stiffness;
}
