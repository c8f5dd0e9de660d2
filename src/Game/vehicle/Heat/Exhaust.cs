using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Game.Vehicle;

/// <summary>Exhaust smoke that grows with engine heat: none when cold, a thick cloud from 85 degrees.</summary>
public sealed class Exhaust : Component
{
    public VehicleController? myc;
    public ParticleSystem? myParticleSystem;

    protected override void OnCreate() => myParticleSystem ??= GetComponent<ParticleSystem>();

    protected override void OnFrame()
    {
        if (myc is null || !myc.useEngineHeat || myParticleSystem is null) return;
        if (SmokeSize(myc.engineHeat) is float size) myParticleSystem.StartSize = size;
    }

    /// <summary>Smoke size for a heat; null between 84 and 85, where the size is left as it was.</summary>
    public static float? SmokeSize(float heat) => heat switch
    {
        < 20f => 0f,
        < 40f => 0.4f,
        <= 84f => 0.6f,
        >= 85f => 2f,
        _ => null,
    };
}
