using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Audio;

/// <summary>
/// Sound through Raylib's audio device: one stereo float stream whose device-thread callback
/// pulls frames from the engine's <see cref="AudioMixer"/>, so loops are seamless, pitch and
/// pan change live, and the long music loop streams from memory. Without a device the game
/// stays silent with the same source state.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    static RaylibAudioBackend? _instance;
    static AudioMixer? _callbackMixer;
    readonly AudioMixer _mixer = new();
    readonly System.Diagnostics.Stopwatch _since = System.Diagnostics.Stopwatch.StartNew();
    AudioStream _stream;
    bool _clockChecked;

    RaylibAudioBackend() { }

    /// <summary>The running backend, or null when silent.</summary>
    public static RaylibAudioBackend? Instance => _instance;

    /// <summary>
    /// Opens the audio device and installs the backend (the windowed host calls it once the
    /// window is open). Logs one line and returns false when there is no usable device.
    /// </summary>
    public static bool TryStart()
    {
        if (_instance is not null) return true;
        if (Engine.Headless)
        {
            Log.Info("Sound: headless run, silent.");
            return false;
        }
        try
        {
            Rl.InitAudioDevice();
            if (!Rl.IsAudioDeviceReady())
            {
                Log.Warn("Sound: no audio device, playing silently.");
                return false;
            }
            var backend = new RaylibAudioBackend();
            Rl.SetAudioStreamBufferSizeDefault(1024);
            backend._stream = Rl.LoadAudioStream(AudioClip.SampleRate, 32, 2);
            if (!Rl.IsAudioStreamValid(backend._stream))
            {
                Log.Warn("Sound: the audio stream could not be opened, playing silently.");
                Rl.CloseAudioDevice();
                return false;
            }
            _callbackMixer = backend._mixer;
            Rl.SetAudioStreamCallback(backend._stream, &Fill);
            Rl.PlayAudioStream(backend._stream);
            _instance = backend;
            AudioDevice.Backend = backend;
            Log.Info("Sound: audio device started.");
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or SEHException)
        {
            Log.Warn($"Sound: audio device unavailable ({e.GetType().Name}), playing silently.");
            return false;
        }
    }

    /// <summary>Closes the device (the host calls it before closing the window).</summary>
    public static void Stop()
    {
        var b = _instance;
        if (b is null) return;
        if (ReferenceEquals(AudioDevice.Backend, b)) AudioDevice.Backend = null;
        b.Shutdown();
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Fill(void* buffer, uint frames)
    {
        var span = new Span<float>(buffer, (int)frames * 2);
        try
        {
            var mixer = _callbackMixer;
            if (mixer is null) span.Clear();
            else mixer.Render(span);
        }
        catch (Exception)
        {
            // Never let a fault cross into the device thread: play silence for this block.
            span.Clear();
        }
    }

    public int Play(AudioClip clip, float startSeconds, in VoiceSettings settings) => _mixer.Play(clip, startSeconds, settings);
    public void Update(int voice, in VoiceSettings settings) => _mixer.Update(voice, settings);
    public void Stop(int voice) => _mixer.Stop(voice);
    public void Release(int voice, float seconds) => _mixer.Release(voice, seconds);
    public void StopAll() => _mixer.StopAll();

    public float MasterVolume
    {
        get => _mixer.MasterVolume;
        set => _mixer.MasterVolume = value;
    }

    /// <summary>
    /// Once, two seconds in: a device with no clock (the ALSA null device) pulls sound as fast as
    /// the mixer can make it and would keep a core busy; such a device is switched off.
    /// </summary>
    public void EndFrame()
    {
        if (_clockChecked) return;
        double seconds = _since.Elapsed.TotalSeconds;
        if (seconds < 2) return;
        _clockChecked = true;
        long expected = (long)(seconds * AudioClip.SampleRate);
        if (_mixer.FramesRendered <= expected * 6) return;
        Log.Warn("Sound: the audio device runs without a clock; sound switched off.");
        Rl.StopAudioStream(_stream);
    }

    public void Shutdown()
    {
        if (!ReferenceEquals(_instance, this)) return;
        _mixer.StopAll();
        Rl.StopAudioStream(_stream);
        Rl.UnloadAudioStream(_stream);
        Rl.CloseAudioDevice();
        _callbackMixer = null;
        _instance = null;
        Log.Info("Sound: audio device closed.");
    }
}
