namespace Platform.Audio;

/// <summary>
/// What a sound device does for the engine: voices that play a clip with a volume, pitch and
/// pan. Sources keep their own state (playing, time, clip); a backend only makes it heard, so
/// with none installed every call still works, silently.
/// </summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice at <paramref name="startSeconds"/> into the clip. Returns a handle above 0, or 0 when no voice is free.</summary>
    int Play(AudioClip clip, float startSeconds, in VoiceSettings settings);

    /// <summary>Updates a playing voice (called every frame for every playing source).</summary>
    void Update(int voice, in VoiceSettings settings);

    /// <summary>Stops a voice with a fade of a few milliseconds; unknown or finished handles are ignored.</summary>
    void Stop(int voice);

    /// <summary>
    /// Lets a voice go: it fades out over <paramref name="seconds"/> while whatever comes next
    /// plays (a cue ducking under the one that cut it off). The handle is void at once.
    /// </summary>
    void Release(int voice, float seconds);

    /// <summary>Stops every voice (new launch).</summary>
    void StopAll();

    /// <summary>Overall gain 0..1 (the listener's volume).</summary>
    float MasterVolume { get; set; }

    /// <summary>Called once per frame after the sources pushed their settings.</summary>
    void EndFrame();

    /// <summary>Releases the device.</summary>
    void Shutdown();
}
