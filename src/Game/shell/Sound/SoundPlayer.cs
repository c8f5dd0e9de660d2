using Platform.Audio;
using Platform.Core;

namespace Game.Shell;

/// <summary>The clatter of a carried load of wood or stones, played by scene events.</summary>
public sealed class SoundPlayer : Component
{
    public AudioClip[] Woods = Array.Empty<AudioClip>();
    public AudioClip[] Stones = Array.Empty<AudioClip>();

    [NotCloned] AudioSource? _source;
    static readonly Random Dice = new();

    protected override void OnFirstFrame()
    {
        var player = SceneObject.FindWithTag("Player");
        if (player is not null) Transform.SetParent(player.Transform);
        _source = Object.AddComponent<AudioSource>();
        _source.Volume = 1f;
        _source.Spatial = false;
        _source.Loop = false;
        _source.PlayOnActivate = false;
    }

    /// <summary>2 plays a random wood clip, anything else a random stone clip.</summary>
    public void PlaySound(int x)
    {
        var set = x == 2 ? Woods : Stones;
        if (set.Length == 0 || _source is null) return;
        _source.PlayOneShot(set[Dice.Next(set.Length)]);
    }
}
