using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Physics.Vehicles;

/// <summary>
/// Shows what the controller reports: tyre smoke where tyres slip (in the smoke colour of slot
/// 0), exhaust smoke with the engine's work, a flame when the limiter pops or nitrous burns,
/// and the headlights' colour. Updated once per frame.
/// </summary>
public sealed class VehicleEffects : Component
{
    /// <summary>The controller it follows; found on its object when empty.</summary>
    public VehicleController? vehicle;

    /// <summary>One smoke emitter per wheel, in the order of <see cref="VehicleController.AllWheels"/>; each is moved to its tyre's contact point.</summary>
    public ParticleSystem[] tyreSmoke = [];

    /// <summary>Smoke puffs per second from a fully sliding tyre.</summary>
    public float smokeRate = 45f;

    /// <summary>Exhaust smoke; its rate follows the engine speed and throttle.</summary>
    public ParticleSystem? exhaustSmoke;

    /// <summary>Exhaust flame, on while the controller says so.</summary>
    public ParticleSystem? exhaustFlame;

    /// <summary>Headlight lenses whose material takes the headlight colour.</summary>
    public MeshRenderer[] headlights = [];

    protected internal override void OnActivate() => vehicle ??= GetComponent<VehicleController>();

    protected internal override void OnFrame()
    {
        var v = vehicle;
        if (v is null) return;
        var wheels = v.AllWheels;
        var smokeColour = v.tyreSmokeColors.Length > 0 ? v.tyreSmokeColors[0] : Color.White;
        for (int i = 0; i < tyreSmoke.Length && i < wheels.Count; i++)
        {
            var ps = tyreSmoke[i];
            if (ps is null) continue;
            float amount = v.TyreSmoke(i);
            ps.Emitting = amount > 0f;
            ps.Rate = smokeRate * amount;
            ps.StartColor = smokeColour;
            ps.EndColor = smokeColour.WithAlpha((byte)0);
            if (wheels[i].GetGroundHit(out var hit)) ps.Transform.Position = hit.Point + hit.Normal * 0.15f;
        }
        if (exhaustSmoke is not null)
        {
            float load = v.engineRunning ? Math.Clamp(v.engineRPM / MathF.Max(1f, v.maxEngineRPM), 0f, 1f) : 0f;
            exhaustSmoke.Emitting = v.engineRunning;
            exhaustSmoke.Rate = 3f + 25f * load * (0.3f + v.EffectiveThrottle);
        }
        if (exhaustFlame is not null) exhaustFlame.Emitting = v.ExhaustFlameOn;
        for (int i = 0; i < headlights.Length; i++)
            if (headlights[i]?.Material is { } m && m.Color != v.headlightsColor) m.Color = v.headlightsColor;
    }
}
