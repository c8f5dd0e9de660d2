namespace Platform.Audio;

/// <summary>
/// The group a source is heard through; each has its own volume on the listener
/// (<see cref="AudioListener.SetBusVolume"/>), so settings can turn music, game sounds and
/// interface cues up and down apart.
/// </summary>
public enum AudioBus
{
    /// <summary>Game sounds: engines, tyres, winch, wind, splashes, clatter.</summary>
    Effects = 0,
    /// <summary>The background music.</summary>
    Music = 1,
    /// <summary>Interface and game cues: clicks, coins, chimes, fanfares.</summary>
    Interface = 2,
}
