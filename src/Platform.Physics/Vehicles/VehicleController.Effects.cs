using Platform.Rendering;

namespace Platform.Physics.Vehicles;

public sealed partial class VehicleController
{
    /// <summary>Flames from the exhaust when the limiter cuts in or nitrous burns.</summary>
    public bool useExhaustFlame;

    /// <summary>Shows the exhaust flame all the time (garage preview).</summary>
    public bool previewExhaustFlame;

    /// <summary>Shows tyre smoke all the time (garage preview).</summary>
    public bool previewSmoke;

    /// <summary>Tyre smoke colours by slot; slot 0 is the one the garage sets.</summary>
    public Color[] tyreSmokeColors = [new Color(235, 235, 235, 160)];

    /// <summary>Colour of the headlights.</summary>
    public Color headlightsColor = new(255, 242, 224);

    /// <summary>Slip above which a tyre smokes.</summary>
    public float smokeSlip = 0.45f;

    /// <summary>True in steps where the exhaust should show a flame.</summary>
    public bool ExhaustFlameOn { get; private set; }

    /// <summary>Smoke intensity of each wheel (same order as <see cref="AllWheels"/>), 0 to 1, as of the last step.</summary>
    public float TyreSmoke(int wheel)
    {
        if (previewSmoke) return 1f;
        if ((uint)wheel >= (uint)_wheels.Length || !_wheels[wheel].GetGroundHit(out var hit)) return 0f;
        float slip = MathF.Max(MathF.Abs(hit.ForwardSlip), MathF.Abs(hit.SidewaysSlip));
        return Math.Clamp((slip - smokeSlip) * 2f, 0f, 1f);
    }

    void UpdateEffects()
    {
        ExhaustFlameOn = previewExhaustFlame || (useExhaustFlame && engineRunning && (cutGas || usingNOS));
    }
}
