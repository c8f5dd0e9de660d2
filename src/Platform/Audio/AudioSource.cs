using System.Numerics;
using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// Plays clips on its object. The source keeps its own state (playing, time, last clip) and
/// runs the same with or without a sound device. Time advances in real time (sound is not
/// slowed by the time scale) times <see cref="Pitch"/>, and stands still while paused or while
/// <see cref="AudioListener.Paused"/> holds (unless <see cref="IgnoreListenerPause"/>).
/// Switching the object off stops it; <see cref="PlayOnActivate"/> starts it again.
/// </summary>
public sealed partial class AudioSource : Component
{
    const int MaxOneShots = 6;

    struct OneShot
    {
        public AudioClip? Clip;
        public float Time;
        public float VolumeScale;
        public int Voice;
    }

    float _volume = 1f;
    float _pitch = 1f;
    [NotCloned] bool _playing;
    [NotCloned] bool _paused;
    [NotCloned] float _time;
    [NotCloned] int _voice;
    [NotCloned] OneShot[]? _oneShots;
    [NotCloned] internal int SystemSlot = -1;

    static AudioSource() => AudioSystem.EnsureHooked();

    /// <summary>The clip that <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Gain 0..1.</summary>
    public float Volume { get => _volume; set => _volume = Math.Clamp(value, 0f, 1f); }

    /// <summary>Playback rate: 1 as recorded, 2 an octave up and twice as fast (0.05..8).</summary>
    public float Pitch { get => _pitch; set => _pitch = Math.Clamp(value, 0.05f, 8f); }

    /// <summary>Starts over at the end of the clip instead of stopping.</summary>
    public bool Loop { get; set; }

    /// <summary>Plays the clip from the start each time the source becomes active.</summary>
    public bool PlayOnActivate { get; set; }

    /// <summary>Silences the source; it keeps playing.</summary>
    public bool Mute { get; set; }

    /// <summary>Keeps playing while <see cref="AudioListener.Paused"/> holds (interface sounds over a pause menu).</summary>
    public bool IgnoreListenerPause { get; set; }

    /// <summary>True: panned and faded by distance from the listener. False: heard the same everywhere (2D).</summary>
    public bool Spatial { get; set; }

    /// <summary>Metres within which a spatial source is at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Metres beyond which a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 100f;

    /// <summary>The group whose listener volume applies (<see cref="AudioListener.BusVolume"/>).</summary>
    public AudioBus Bus { get; set; }

    /// <summary>
    /// Seconds the sound cut off by the next <see cref="Play"/> takes to fade under the new one
    /// (at least the mixer's few milliseconds; longer lets short cues overlap instead of cutting).
    /// </summary>
    public float CutFadeSeconds { get; set; }

    /// <summary>True while the clip or a one-shot plays and the source is not paused.</summary>
    public bool IsPlaying => !_paused && (_playing || AnyOneShot());

    /// <summary>True after <see cref="Pause"/> until <see cref="UnPause"/>, <see cref="Play"/> or <see cref="Stop"/>.</summary>
    public bool IsPaused => _paused;

    /// <summary>The clip most recently started by <see cref="Play"/> or <see cref="PlayOneShot"/> (tests and diagnostics).</summary>
    public AudioClip? LastPlayedClip { get; private set; }

    /// <summary>Seconds into <see cref="Clip"/>. Setting it seeks.</summary>
    public float Time
    {
        get => _time;
        set
        {
            float length = Clip?.Length ?? 0f;
            _time = Math.Clamp(value, 0f, length);
            if (_playing && Clip is not null) Restart(Clip);
        }
    }

    /// <summary>Gain the listener hears right now after distance (0 when muted or out of range).</summary>
    public float HeardVolume { get; private set; }

    /// <summary>Pan the listener hears right now, -1 left .. 1 right.</summary>
    public float HeardPan { get; private set; }

    /// <summary>Plays <see cref="Clip"/> from the start, cutting off what this source played before.</summary>
    public void Play()
    {
        if (Clip is null) return;
        if (!CanPlay()) return;
        StopVoices(CutFadeSeconds);
        _paused = false;
        _playing = true;
        _time = 0;
        LastPlayedClip = Clip;
        Restart(Clip);
    }

    /// <summary>Plays a clip once on top of whatever plays, at <paramref name="volumeScale"/> of the source's volume. Does not change <see cref="Clip"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is null || !CanPlay()) return;
        _oneShots ??= new OneShot[MaxOneShots];
        int slot = 0;
        float oldest = -1;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (_oneShots[i].Clip is null) { slot = i; oldest = float.MaxValue; break; }
            if (_oneShots[i].Time > oldest) { oldest = _oneShots[i].Time; slot = i; }
        }
        ref var shot = ref _oneShots[slot];
        if (shot.Clip is not null && shot.Voice != 0) AudioDevice.Backend?.Stop(shot.Voice);
        shot.Clip = clip;
        shot.Time = 0;
        shot.VolumeScale = Math.Max(0f, volumeScale);
        shot.Voice = AudioDevice.Backend?.Play(clip, 0, Settings(shot.VolumeScale, false)) ?? 0;
        LastPlayedClip = clip;
    }

    /// <summary>Stops the clip and every one-shot; time goes back to 0.</summary>
    public void Stop()
    {
        StopVoices(0f);
        _playing = false;
        _paused = false;
        _time = 0;
    }

    /// <summary>Holds playback where it is.</summary>
    public void Pause()
    {
        if (_playing || AnyOneShot()) _paused = true;
    }

    /// <summary>Resumes after <see cref="Pause"/>.</summary>
    public void UnPause() => _paused = false;

    protected internal override void OnActivate()
    {
        AudioSystem.Add(this);
        if (PlayOnActivate && Clip is not null) Play();
    }

    protected internal override void OnDeactivate()
    {
        Stop();
        AudioSystem.Remove(this);
    }

    bool CanPlay()
    {
        if (IsActiveAndEnabled) return true;
        Log.Warn($"Cannot play sound on '{SafeName()}': the source is switched off.");
        return false;
    }

    string SafeName()
    {
        try { return Object.Path; } catch (InvalidOperationException) { return "?"; }
    }

    bool AnyOneShot()
    {
        if (_oneShots is null) return false;
        foreach (var s in _oneShots) if (s.Clip is not null) return true;
        return false;
    }

    void Restart(AudioClip clip)
    {
        var backend = AudioDevice.Backend;
        if (backend is null) return;
        if (_voice != 0) backend.Stop(_voice);
        UpdateHeard();
        _voice = backend.Play(clip, _time, Settings(1f, Loop));
    }

    /// <summary>Lets every voice go; the main one fades over <paramref name="cutFade"/> when longer than the usual stop.</summary>
    void StopVoices(float cutFade)
    {
        var backend = AudioDevice.Backend;
        if (_voice != 0)
        {
            if (cutFade > 0f) backend?.Release(_voice, cutFade);
            else backend?.Stop(_voice);
        }
        _voice = 0;
        if (_oneShots is null) return;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (_oneShots[i].Voice != 0) backend?.Stop(_oneShots[i].Voice);
            _oneShots[i] = default;
        }
    }

    bool HeldByPause => _paused || (AudioListener.Paused && !IgnoreListenerPause);

    VoiceSettings Settings(float volumeScale, bool loop) =>
        new(HeardVolume * volumeScale, _pitch, HeardPan, loop, HeldByPause);

    /// <summary>One frame of real time: moves the clocks on and tells the backend how it sounds.</summary>
    internal void Advance(float dt, IAudioBackend? backend)
    {
        if (!_playing && !AnyOneShot()) return;
        UpdateHeard();
        bool held = HeldByPause;
        float step = held ? 0f : dt * _pitch;
        if (_playing && Clip is { } clip)
        {
            _time += step;
            if (_time >= clip.Length)
            {
                if (Loop && clip.Length > 0) _time %= clip.Length;
                else
                {
                    _playing = false;
                    _time = 0;
                    if (_voice != 0) backend?.Stop(_voice);
                    _voice = 0;
                }
            }
            if (_voice != 0) backend?.Update(_voice, Settings(1f, Loop));
        }
        else _playing = false;
        if (_oneShots is null) return;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            ref var shot = ref _oneShots[i];
            if (shot.Clip is null) continue;
            shot.Time += step;
            if (shot.Time >= shot.Clip.Length)
            {
                if (shot.Voice != 0) backend?.Stop(shot.Voice);
                shot = default;
                continue;
            }
            if (shot.Voice != 0) backend?.Update(shot.Voice, Settings(shot.VolumeScale, false));
        }
    }

    void UpdateHeard()
    {
        float gain = Mute ? 0f : _volume * AudioListener.BusVolume(Bus);
        float pan = 0f;
        if (Spatial && gain > 0 && AudioSystem.TryGetListener(out var ears, out var facing))
        {
            var offset = Transform.Position - ears;
            float distance = offset.Length();
            gain *= DistanceGain(distance, MinDistance, MaxDistance);
            if (distance > 1e-4f)
            {
                var local = Vector3.Transform(offset / distance, Quaternion.Inverse(facing));
                pan = Math.Clamp(local.X, -1f, 1f) * 0.8f;
            }
        }
        HeardVolume = gain;
        HeardPan = pan;
    }

    /// <summary>Inverse-distance fall-off past <paramref name="min"/>, eased to silence at <paramref name="max"/>.</summary>
    public static float DistanceGain(float distance, float min, float max)
    {
        min = Math.Max(0.01f, min);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        float inverse = min / distance;
        float edge = (max - distance) / Math.Max(1e-3f, max - min);
        return inverse * MathF.Min(1f, edge * 4f);
    }
}
