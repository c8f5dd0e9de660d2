namespace Platform.Audio;

/// <summary>
/// The installed sound backend. Null (the default, and always in headless runs) means silent:
/// sources run their state exactly the same way.
/// </summary>
public static class AudioDevice
{
    static IAudioBackend? _backend;

    /// <summary>The backend in use, or null when silent. The windowed host sets it once at start.</summary>
    public static IAudioBackend? Backend
    {
        get => _backend;
        set
        {
            if (ReferenceEquals(_backend, value)) return;
            _backend?.StopAll();
            _backend = value;
            if (value is not null) value.MasterVolume = AudioListener.Volume;
        }
    }

    /// <summary>True when a backend makes the sound heard.</summary>
    public static bool IsAudible => _backend is not null;
}
