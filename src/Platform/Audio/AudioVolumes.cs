using Platform.Hosting;

namespace Platform.Audio;

/// <summary>
/// The player's three volume levels, 0 to 1: music, sound effects and the interface's cues.
/// Each level is the listener's volume of its bus, so every source of that kind follows at
/// once; the on/off sound settings still mute on top.
/// </summary>
public static class AudioVolumes
{
    static float _music = 1f, _effects = 1f, _interface = 1f;

    static AudioVolumes() => Engine.OnReset(() => { _music = _effects = _interface = 1f; Changed = null; });

    /// <summary>Raised after any level changes.</summary>
    public static event Action? Changed;

    public static float Music { get => _music; set => Set(ref _music, value, AudioBus.Music); }
    public static float Effects { get => _effects; set => Set(ref _effects, value, AudioBus.Effects); }
    public static float Interface { get => _interface; set => Set(ref _interface, value, AudioBus.Interface); }

    static void Set(ref float field, float value, AudioBus bus)
    {
        value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        if (field == value) return;
        field = value;
        AudioListener.SetBusVolume(bus, value);
        Changed?.Invoke();
    }
}
