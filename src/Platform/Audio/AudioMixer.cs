using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// A software mixer that device backends pull stereo frames from: voices with linear
/// resampling for pitch, equal-power pan and gain ramps (no clicks on volume jumps).
/// Thread-safe: the game thread starts and updates voices while the device thread renders.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    const int MaxVoices = 48;

    sealed class Voice
    {
        public AudioClip? Clip;
        public int Generation;
        public double Position;
        public VoiceSettings Settings;
        public float LeftGain, RightGain;
        public bool Fresh;
    }

    readonly Voice[] _voices = new Voice[MaxVoices];
    readonly object _gate = new();
    float _master = 1f;
    float _masterNow = 1f;
    long _rendered;

    public AudioMixer()
    {
        for (int i = 0; i < MaxVoices; i++) _voices[i] = new Voice();
    }

    public float MasterVolume
    {
        get => _master;
        set { lock (_gate) _master = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Number of voices sounding (diagnostics, tests).</summary>
    public int ActiveVoices
    {
        get
        {
            lock (_gate)
            {
                int n = 0;
                foreach (var v in _voices) if (v.Clip is not null) n++;
                return n;
            }
        }
    }

    public int Play(AudioClip clip, float startSeconds, in VoiceSettings settings)
    {
        lock (_gate)
        {
            for (int i = 0; i < MaxVoices; i++)
            {
                var v = _voices[i];
                if (v.Clip is not null) continue;
                v.Clip = clip;
                v.Generation = (v.Generation + 1) & 0xFFFFFF;
                v.Position = Math.Clamp(startSeconds, 0f, clip.Length) * AudioClip.SampleRate;
                v.Settings = settings;
                v.Fresh = true;
                return Handle(i, v.Generation);
            }
        }
        return 0;
    }

    static int Handle(int index, int generation) => (generation << 7) | (index + 1);

    Voice? Find(int handle)
    {
        int index = (handle & 0x7F) - 1;
        if (index < 0 || index >= MaxVoices) return null;
        var v = _voices[index];
        return v.Clip is not null && v.Generation == handle >> 7 ? v : null;
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        lock (_gate)
        {
            var v = Find(voice);
            if (v is not null) v.Settings = settings;
        }
    }

    public void Stop(int voice)
    {
        lock (_gate)
        {
            var v = Find(voice);
            if (v is not null) v.Clip = null;
        }
    }

    public void StopAll()
    {
        lock (_gate) foreach (var v in _voices) v.Clip = null;
    }

    /// <summary>True while the voice still sounds.</summary>
    public bool IsVoicePlaying(int voice)
    {
        lock (_gate) return Find(voice) is not null;
    }

    public void EndFrame() { }

    public void Shutdown() => StopAll();

    /// <summary>Stereo frames rendered since the mixer was made (device clock checks).</summary>
    public long FramesRendered => Interlocked.Read(ref _rendered);

    /// <summary>
    /// Renders interleaved stereo frames (left, right) at <see cref="AudioClip.SampleRate"/>,
    /// replacing what <paramref name="stereo"/> held.
    /// </summary>
    public void Render(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        if (frames == 0) return;
        Interlocked.Add(ref _rendered, frames);
        lock (_gate)
        {
            float masterFrom = _masterNow, masterTo = _master;
            _masterNow = masterTo;
            foreach (var v in _voices)
            {
                if (v.Clip is null || v.Settings.Paused) continue;
                MixVoice(v, stereo, frames, masterFrom, masterTo);
            }
        }
        for (int i = 0; i < stereo.Length; i++)
        {
            float s = stereo[i];
            if (s > 1f || s < -1f) stereo[i] = MathF.Tanh(s);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void MixVoice(Voice v, Span<float> stereo, int frames, float masterFrom, float masterTo)
    {
        var samples = v.Clip!.Samples;
        int length = samples.Length;
        var s = v.Settings;
        float pan = Math.Clamp(s.Pan, -1f, 1f);
        float angle = (pan + 1f) * MathF.PI / 4f;
        float vol = Math.Max(0f, s.Volume);
        float leftTo = MathF.Cos(angle) * vol * MathF.Sqrt(2f) * masterTo;
        float rightTo = MathF.Sin(angle) * vol * MathF.Sqrt(2f) * masterTo;
        if (v.Fresh)
        {
            // Start at the target gain: a ramp would soften the attack of a click.
            v.LeftGain = leftTo * (masterFrom / Math.Max(masterTo, 1e-6f));
            v.RightGain = rightTo * (masterFrom / Math.Max(masterTo, 1e-6f));
            if (masterTo <= 1e-6f) { v.LeftGain = 0; v.RightGain = 0; }
            v.Fresh = false;
        }
        float l = v.LeftGain, r = v.RightGain;
        float dl = (leftTo - l) / frames, dr = (rightTo - r) / frames;
        double step = Math.Clamp(s.Pitch, 0.05f, 8f);
        double pos = v.Position;
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length)
            {
                if (!s.Loop) { v.Clip = null; break; }
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= length) i1 = s.Loop ? 0 : i0;
            float f = (float)(pos - i0);
            float x = samples[i0] + (samples[i1] - samples[i0]) * f;
            l += dl; r += dr;
            stereo[2 * i] += x * l;
            stereo[2 * i + 1] += x * r;
            pos += step;
        }
        v.Position = pos;
        v.LeftGain = leftTo;
        v.RightGain = rightTo;
    }
}
