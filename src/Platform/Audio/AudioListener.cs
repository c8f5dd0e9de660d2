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
        Current = null;
    }
}
