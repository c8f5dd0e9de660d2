using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// The ears of the scene: put one on the main camera so spatial sources pan and fade with
/// distance from it. Its static members act on all sound: <see cref="Paused"/> holds every
/// source (except those that ignore it) and <see cref="Volume"/> is the overall gain.
/// </summary>
public sealed class AudioListener : Component
{
    static float _volume = 1f;
    static readonly float[] _buses = { 1f, 1f, 1f };

    static AudioListener() => AudioSystem.EnsureHooked();

    /// <summary>Pauses every source that does not ignore the listener's pause; their time stands still.</summary>
    public static bool Paused { get; set; }

    /// <summary>Overall gain 0..1.</summary>
    public static float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (AudioDevice.Backend is { } b) b.MasterVolume = _volume;
        }
    }

    /// <summary>Volume 0..1 of one group of sources (music, effects, interface); 1 unless set. Applies from the next frame.</summary>
    public static float BusVolume(AudioBus bus) => (uint)bus < (uint)_buses.Length ? _buses[(int)bus] : 1f;

    /// <summary>Sets the volume 0..1 of one group of sources; the sources glide to it without a click.</summary>
    public static void SetBusVolume(AudioBus bus, float volume)
    {
        if ((uint)bus < (uint)_buses.Length) _buses[(int)bus] = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>The listener last switched on, or null (spatial sources then hear from the main camera).</summary>
    public static AudioListener? Current { get; private set; }

    protected internal override void OnActivate() => Current = this;

    protected internal override void OnDeactivate()
    {
        if (ReferenceEquals(Current, this)) Current = null;
    }

    internal static void ResetGlobals()
    {
        Paused = false;
        _volume = 1f;
        Array.Fill(_buses, 1f);
        Current = null;
    }
}
