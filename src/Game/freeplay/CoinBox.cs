using Platform.Core;

namespace Game.Freeplay;

/// <summary>
/// A coin box's look: it turns slowly and vanishes when the jeep drives through. The jeep's own
/// trigger handler pays and removes the volume; this only keeps the box from staying in sight.
/// </summary>
public sealed class CoinBox : Component
{
    public SceneObject? look;
    /// <summary>Turn rate, degrees per second.</summary>
    public float spin = 90f;

    protected override void OnFrame()
    {
        if (look is not null) look.Transform.LocalRotation = Euler.FromDegrees(0, Clock.Time * spin, 0);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (Parking.IsJeep(other)) look?.SetActive(false);
    }
}
