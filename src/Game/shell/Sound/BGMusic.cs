using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Shell;

/// <summary>The background music player. One per launch; later copies remove themselves.</summary>
public sealed class BGMusic : Component
{
    public static BGMusic? instance;

    /// <summary>Volume of the music when it is on.</summary>
    public const float Level = 0.5f;

    public AudioSource? Music;
    public AudioClip? bg;

    static BGMusic() => Engine.OnReset(() => instance = null);

    protected override void OnCreate()
    {
        if (instance && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        Music ??= GetComponent<AudioSource>();
        if (Music is not null) Music.Bus = AudioBus.Music;
        var store = ProgressStore.Current;
        ApplyVolume(store.GetInt(ProgressKeys.Sound) == 1 || store.GetInt(ProgressKeys.Music) == 1);
        Scenes.KeepAcrossLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Starts the music of that kind from its beginning.</summary>
    public void Play_BG(Audiotypes cpl)
    {
        if (cpl != Audiotypes.Bg || Music is null) return;
        Music.Clip = bg;
        Music.Loop = true;
        Music.Play();
    }

    /// <summary>Music volume: 0 when silent, else <see cref="Level"/>.</summary>
    public static void ApplyVolume(bool silent)
    {
        if (instance && instance!.Music is { } m) m.Volume = silent ? 0f : Level;
    }
}
