using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The sound service: one source plays every interface and game cue, so a new cue cuts off
/// the one still playing (it ducks out under the new one in <see cref="CueCutFadeSeconds"/>
/// instead of stopping dead). One per launch; later copies remove themselves.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    /// <summary>Seconds a cue cut off by the next one takes to fade out beneath it.</summary>
    public const float CueCutFadeSeconds = 0.05f;

    public AudioSource? effects;

    public AudioClip? levelComplete, levelFail, buttonClick, purchased, letsGo, checkPoint, coin, parked,
        noMoney, carChange, camchange, payToll, afterToll, foodOrder, aftermeal, atCofficePick;

    static SoundManager() => Engine.OnReset(() => instance = null);

    protected override void OnCreate()
    {
        if (instance && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        effects ??= GetComponent<AudioSource>();
        if (effects is not null)
        {
            effects.Volume = ProgressStore.Current.GetInt(ProgressKeys.UISound) == 1 ? 0f : 1f;
            effects.Bus = AudioBus.Interface;
            effects.CutFadeSeconds = CueCutFadeSeconds;
        }
        // Clips are synthesised in memory and owned by this service, so nothing is left to unload.
        Scenes.KeepAcrossLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Plays a cue from its start on the cue source. Values outside the cue list do nothing.</summary>
    public void PlayAudioClip(AudioClp clp)
    {
        var clip = ClipOf(clp);
        if (clip is null || effects is null) return;
        effects.Clip = clip;
        effects.Play();
    }

    /// <summary>Plays a cue on the live service, if there is one.</summary>
    public static void Play(AudioClp clp)
    {
        if (instance) instance!.PlayAudioClip(clp);
    }

    /// <summary>Sets the cue volume from the "UISound" setting: 0 when silent, else 1 (times the player's interface level).</summary>
    public static void ApplyVolume(bool silent)
    {
        if (instance && instance!.effects is { } e) e.Volume = silent ? 0f : 1f;
    }

    public AudioClip? ClipOf(AudioClp clp) => clp switch
    {
        AudioClp.LevelComplete => levelComplete,
        AudioClp.LevelFail => levelFail,
        AudioClp.ButtonClick => buttonClick,
        AudioClp.Purchased => purchased,
        AudioClp.LetsGo => letsGo,
        AudioClp.CheckPoint => checkPoint,
        AudioClp.Coin => coin,
        AudioClp.Parked => parked,
        AudioClp.NoMoney => noMoney,
        AudioClp.CarChange => carChange,
        AudioClp.CamChange => camchange,
        AudioClp.PayToll => payToll,
        AudioClp.AfterToll => afterToll,
        AudioClp.FoodOrder => foodOrder,
        AudioClp.AfterMeal => aftermeal,
        AudioClp.AtCofficePick => atCofficePick,
        _ => null,
    };
}
