using Platform.Core;

namespace Game.Freeplay;

/// <summary>A rain zone: drops run down the screen while the player is inside.</summary>
public sealed class RainStarter : Component
{
    public bool once;

    static WaterEffectEngine? Effect => SceneObject.Find("Canvas")?.GetComponent<WaterEffectEngine>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || !Parking.IsJeep(other)) return;
        if (Effect is { } effect) effect.Water = true;
        once = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!once || !Parking.IsJeep(other)) return;
        if (Effect is { } effect) effect.Water = false;
        once = false;
    }
}
