using System.Runtime.CompilerServices;

namespace Platform.Audio;

/// <summary>
/// A software mixer that device backends pull stereo frames from: voices with linear
/// resampling for pitch, equal-power pan and gain ramps (no clicks on volume jumps). Every
/// stop, cut and pause fades over <see cref="FadeSeconds"/>, a voice let go with
/// <see cref="Release"/> fades over its own time while the next one starts, and a smooth
/// limiter holds the sum under full scale. Thread-safe: the game thread starts and updates
/// voices while the device thread renders.
/// </summary>
public sealed class AudioMixer : IAudioBackend
{
    // Handles keep the voice index in 7 bits.
    const int MaxVoices = 96;

    /// <summary>Seconds a stop, a cut or a pause takes to fade out (and a resume, or a start part-way into a clip, to fade in).</summary>
    public const float FadeSeconds = 0.008f;

    /// <summary>Seconds the limiter takes to give back most of the gain it took after a loud moment.</summary>
    public const float LimiterReleaseSeconds = 0.08f;

    const float FadeStep = 1f / (FadeSeconds * AudioClip.SampleRate);

    static readonly float LimiterRelease = 1f - MathF.Exp(-1f / (LimiterReleaseSeconds * AudioClip.SampleRate));

    sealed class Voice
    {
        public AudioClip? Clip;
        public int Generation;
        public double Position;
        public VoiceSettings Settings;
        public float LeftGain, RightGain, PitchNow;
        /// <summary>0..1 over everything: the fades of stops, cuts and pauses.</summary>
        public float Fade;
        /// <summary>Fade lost per frame while the voice dies out to be freed; 0 while a source holds it.</summary>
        public float ReleaseStep;
        public bool Fresh;
        /// <summary>Has been rendered: stopping it from now on must fade.</summary>
        public bool Heard;

        public bool Releasing => ReleaseStep > 0f;
    }

    readonly Voice[] _voices = new Voice[MaxVoices];
    readonly object _gate = new();
    float _master = 1f;
    float _masterNow = 1f;
    float _limiterGain = 1f;
    long _rendered;

    public AudioMixer()
    {
        for (int i = 0; i < MaxVoices; i++) _voices[i] = new Voice();
    }

    /// <summary>The limiter on the sum; on unless switched off to measure what it does.</summary>
    public bool Limiter { get; set; } = true;

    public float MasterVolume
    {
        get => _master;
        set { lock (_gate) _master = Math.Clamp(value, 0f, 1f); }
    }

    /// <summary>Number of voices held by sources (diagnostics, tests); voices fading out after a stop are not counted.</summary>
    public int ActiveVoices
    {
        get
        {
            lock (_gate)
            {
                int n = 0;
                foreach (var v in _voices) if (v.Clip is not null && !v.Releasing) n++;
                return n;
            }
        }
    }

    /// <summary>Number of voices still heard, those fading out included.</summary>
    public int SoundingVoices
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
            int index = FreeVoice();
            if (index < 0) return 0;
            var v = _voices[index];
            v.Clip = clip;
            v.Generation = (v.Generation + 1) & 0xFFFFFF;
            float start = Math.Clamp(startSeconds, 0f, clip.Length);
            v.Position = start * AudioClip.SampleRate;
            v.Settings = settings;
            v.Fresh = true;
            v.Heard = false;
            v.ReleaseStep = 0f;
            // A clip starts on its own first sample at full level; anywhere else it fades in.
            v.Fade = settings.Paused || start > 0f ? 0f : 1f;
            return Handle(index, v.Generation);
        }
    }

    /// <summary>A free voice, else the quietest one fading out, else none (-1).</summary>
    int FreeVoice()
    {
        int quietest = -1;
        for (int i = 0; i < MaxVoices; i++)
        {
            var v = _voices[i];
            if (v.Clip is null) return i;
            if (v.Releasing && (quietest < 0 || v.Fade < _voices[quietest].Fade)) quietest = i;
        }
        return quietest;
    }

    static int Handle(int index, int generation) => (generation << 7) | (index + 1);

    Voice? Find(int handle)
    {
        int index = (handle & 0x7F) - 1;
        if (index < 0 || index >= MaxVoices) return null;
        var v = _voices[index];
        return v.Clip is not null && !v.Releasing && v.Generation == handle >> 7 ? v : null;
    }

    public void Update(int voice, in VoiceSettings settings)
    {
        lock (_gate)
        {
            var v = Find(voice);
            if (v is not null) v.Settings = settings;
        }
    }

    /// <summary>Stops a voice: it fades out over <see cref="FadeSeconds"/> (at once if it was never heard).</summary>
    public void Stop(int voice) => Release(voice, FadeSeconds);

    public void Release(int voice, float seconds)
    {
        lock (_gate)
        {
            var v = Find(voice);
            if (v is null) return;
            if (!v.Heard) { v.Clip = null; return; }
            v.ReleaseStep = 1f / Math.Max(1f, Math.Max(FadeSeconds, seconds) * AudioClip.SampleRate);
        }
    }

    /// <summary>Every voice fades out (a new launch); the handles are void at once.</summary>
    public void StopAll()
    {
        lock (_gate)
        {
            foreach (var v in _voices)
            {
                if (v.Clip is null || v.Releasing) continue;
                if (!v.Heard) v.Clip = null;
                else v.ReleaseStep = FadeStep;
            }
        }
    }

    /// <summary>True while the voice still sounds and is held by its source.</summary>
    public bool IsVoicePlaying(int voice)
    {
        lock (_gate) return Find(voice) is not null;
    }

    public void EndFrame() { }

    public void Shutdown()
    {
        lock (_gate) foreach (var v in _voices) v.Clip = null;
    }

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
                if (v.Clip is null) continue;
                if (v.Fade <= 0f && v.Releasing) { v.Clip = null; continue; }
                if (v.Fade <= 0f && v.Settings.Paused) continue;
                MixVoice(v, stereo, frames, masterFrom, masterTo);
            }
            if (Limiter) _limiterGain = Limit(stereo, _limiterGain);
        }
    }

    /// <summary>
    /// Holds the sum under full scale: the gain drops at once to what puts the louder channel on
    /// the soft curve and recovers over <see cref="LimiterReleaseSeconds"/>. Returns the gain to carry on with.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static float Limit(Span<float> stereo, float gain)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            float want = SoftLimit.GainFor(MathF.Max(MathF.Abs(l), MathF.Abs(r)));
            gain = MathF.Min(want, gain + (1f - gain) * LimiterRelease);
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
        }
        return gain;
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
        float pitchTo = Math.Clamp(s.Pitch, 0.05f, 8f);
        if (v.Fresh)
        {
            // Start at the target gain: a ramp would soften the attack of a click.
            float m = masterTo <= 1e-6f ? 0f : masterFrom / masterTo;
            v.LeftGain = leftTo * m;
            v.RightGain = rightTo * m;
            v.PitchNow = pitchTo;
            // Paused before it was ever heard: nothing to fade.
            if (s.Paused) v.Fade = 0f;
            v.Fresh = false;
        }
        v.Heard = true;
        float l = v.LeftGain, r = v.RightGain, p = v.PitchNow;
        float dl = (leftTo - l) / frames, dr = (rightTo - r) / frames, dp = (pitchTo - p) / frames;
        float fade = v.Fade;
        float fadeTarget = v.Releasing || s.Paused ? 0f : 1f;
        float fadeStep = v.Releasing ? v.ReleaseStep : FadeStep;
        double pos = v.Position;
        for (int i = 0; i < frames; i++)
        {
            if (fade < fadeTarget) fade = MathF.Min(fadeTarget, fade + fadeStep);
            else if (fade > fadeTarget) fade = MathF.Max(fadeTarget, fade - fadeStep);
            else if (fade <= 0f)
            {
                // Faded right out: a released voice is done, a paused one holds its place.
                if (v.Releasing) v.Clip = null;
                break;
            }
            if (pos >= length)
            {
                if (!s.Loop) { v.Clip = null; break; }
                pos %= length;
            }
            int i0 = (int)pos;
            int i1 = i0 + 1;
            if (i1 >= length) i1 = s.Loop ? 0 : i0;
            float f = (float)(pos - i0);
            float x = (samples[i0] + (samples[i1] - samples[i0]) * f) * fade;
            l += dl; r += dr; p += dp;
            stereo[2 * i] += x * l;
            stereo[2 * i + 1] += x * r;
            pos += p;
        }
        v.Position = pos;
        v.Fade = fade;
        v.LeftGain = leftTo;
        v.RightGain = rightTo;
        v.PitchNow = pitchTo;
    }
}
