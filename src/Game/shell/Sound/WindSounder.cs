using Platform.Audio;
using Platform.Core;

namespace Game.Shell;

/// <summary>Ambient wind that swells as the player climbs.</summary>
public sealed class WindSounder : Component
{
    public AudioSource? mas;
    public Transform? pl;

    protected override void OnFirstFrame()
    {
        mas ??= GetComponent<AudioSource>();
        pl = SceneObject.FindWithTag("Player")?.Transform;
    }

    protected override void OnFrame()
    {
        if (pl is null || mas is null) return;
        mas.Volume = ses(pl.Position.Y);
    }

    /// <summary>The wind volume at a height in metres.</summary>
    public float ses(float x) => WindVolume.At(x);
}
