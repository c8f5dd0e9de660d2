using Game.Shell;
using Platform.Audio;

namespace Content.Look;

/// <summary>
/// Plays the game's sounds through the software mixer into buffers, the way the device would
/// pull them (one block per 1/60 s frame): a cue cut off by the next, a pause and resume, and
/// a crowded moment. The sound bench writes these to WAV files; the tests measure them.
/// </summary>
public static class SoundCheck
{
    const int Rate = AudioClip.SampleRate;
    const int Block = Rate / 60;

    /// <summary>Interleaved stereo being filled by a mixer, block by block.</summary>
    public sealed class Take
    {
        readonly List<float> _samples = new();

        public Take(AudioMixer mixer) => Mixer = mixer;

        public AudioMixer Mixer { get; }

        /// <summary>Seconds rendered so far.</summary>
        public float Seconds => _samples.Count / 2f / Rate;

        /// <summary>Renders until <paramref name="seconds"/> from the start.</summary>
        public Take Until(float seconds)
        {
            var block = new float[Block * 2];
            while (Seconds < seconds - 1e-6f)
            {
                int frames = Math.Min(Block, (int)MathF.Ceiling((seconds - Seconds) * Rate));
                var span = block.AsSpan(0, frames * 2);
                Mixer.Render(span);
                _samples.AddRange(span.ToArray());
            }
            return this;
        }

        /// <summary>Index of the stereo frame at a time.</summary>
        public static int FrameAt(float seconds) => (int)MathF.Round(seconds * Rate);

        public float[] Samples => _samples.ToArray();
    }

    static VoiceSettings Heard(float volume, bool loop = false, float pitch = 1f, bool paused = false) =>
        new(volume, pitch, 0f, loop, paused);

    /// <summary>
    /// <paramref name="first"/> plays on the cue source and <paramref name="second"/> replaces it
    /// at <paramref name="cutAt"/> seconds, as the sound service does: the old cue ducks under the new one.
    /// </summary>
    public static float[] Cut(AudioClip first, AudioClip second, float cutAt)
    {
        var take = new Take(new AudioMixer());
        int a = take.Mixer.Play(first, 0, Heard(1f));
        take.Until(cutAt);
        take.Mixer.Release(a, SoundManager.CueCutFadeSeconds);
        take.Mixer.Play(second, 0, Heard(1f));
        return take.Until(cutAt + second.Length + 0.1f).Samples;
    }

    /// <summary>A looping clip paused at <paramref name="pauseAt"/> and resumed at <paramref name="resumeAt"/> (the listener's pause).</summary>
    public static float[] PauseAndResume(AudioClip clip, float volume, float pauseAt, float resumeAt)
    {
        var take = new Take(new AudioMixer());
        int v = take.Mixer.Play(clip, 0, Heard(volume, loop: true));
        take.Until(pauseAt);
        take.Mixer.Update(v, Heard(volume, loop: true, paused: true));
        take.Until(resumeAt);
        take.Mixer.Update(v, Heard(volume, loop: true));
        return take.Until(resumeAt + 0.5f).Samples;
    }

    /// <summary>
    /// The busiest moment the game has: the music at its level, the title's wind at full, an
    /// engine pulling hard, three cues landing together, then a cue cut off by the next.
    /// </summary>
    public static float[] Crowd(bool limiter = true)
    {
        var take = new Take(new AudioMixer { Limiter = limiter });
        var m = take.Mixer;
        m.Play(SoundRecipes.MusicLoop, 8f, Heard(BGMusic.Level, loop: true));
        m.Play(SoundRecipes.Wind, 0, Heard(1f, loop: true));
        var engine = EngineSounds.Voices[3];
        m.Play(SoundRecipes.Get(engine.IdleName), 0, Heard(0.25f, loop: true, pitch: 1.6f));
        m.Play(SoundRecipes.Get(engine.RevName), 0, Heard(0.45f, loop: true, pitch: 1.1f));
        take.Until(0.5f);
        m.Play(SoundRecipes.Fanfare, 0, Heard(1f));
        m.Play(SoundRecipes.Coin, 0, Heard(1f));
        m.Play(SoundRecipes.Buzzer, 0, Heard(1f));
        take.Until(1.6f);
        int chime = m.Play(SoundRecipes.Chime, 0, Heard(1f));
        take.Until(1.75f);
        m.Release(chime, SoundManager.CueCutFadeSeconds);
        m.Play(SoundRecipes.Click, 0, Heard(1f));
        return take.Until(2.5f).Samples;
    }

    /// <summary>
    /// One engine pulled from idle to near the red line at full throttle, held, then let back to
    /// idle with the pedal up: the two loops set every frame by <see cref="Game.Vehicle.EngineMix"/>.
    /// </summary>
    public static float[] EngineRun(int engine, float volume = 0.5f)
    {
        const float idleRpm = 800f, topRpm = 6000f;
        var voice = EngineSounds.Voices[engine];
        var idleClip = SoundRecipes.Get(voice.IdleName);
        var revClip = SoundRecipes.Get(voice.RevName);
        var take = new Take(new AudioMixer());
        var m = take.Mixer;
        int idle = m.Play(idleClip, 0, Heard(0f, loop: true));
        int rev = m.Play(revClip, 0, Heard(0f, loop: true));
        const float seconds = 6f;
        for (int frame = 0; frame * Block < seconds * Rate; frame++)
        {
            float t = frame / 60f;
            float rpm, throttle;
            if (t < 0.8f) { rpm = idleRpm; throttle = 0f; }
            else if (t < 3.3f) { rpm = idleRpm + (topRpm - idleRpm) * (t - 0.8f) / 2.5f; throttle = 1f; }
            else if (t < 3.8f) { rpm = topRpm; throttle = 1f; }
            else { rpm = MathF.Max(idleRpm, topRpm - (topRpm - idleRpm) * (t - 3.8f) / 1.6f); throttle = 0f; }
            float load = throttle * 0.8f;
            var mix = Game.Vehicle.EngineMix.At(rpm, idleRpm, EngineSounds.RevRatio, throttle, load);
            m.Update(idle, Heard(mix.IdleVolume * volume, loop: true, pitch: mix.IdlePitch));
            m.Update(rev, Heard(mix.RevVolume * volume, loop: true, pitch: mix.RevPitch));
            take.Until((frame + 1) / 60f);
        }
        return take.Samples;
    }

    /// <summary>The cues of the sound service with their clip names, in cue order.</summary>
    public static IReadOnlyList<(AudioClp cue, AudioClip clip)> Cues()
    {
        var clips = Shell.ShellSounds.Cues();
        var list = new List<(AudioClp, AudioClip)>();
        for (int i = 0; i < clips.Length; i++) list.Add(((AudioClp)i, clips[i]));
        return list;
    }

    /// <summary>Share of a sound's energy (0..1) between two frequencies, Hz, from its spectrum (Hann-windowed blocks of 4096 samples).</summary>
    public static float BandShare(AudioClip clip, float lowHz, float highHz)
    {
        const int size = 4096;
        var re = new double[size];
        var im = new double[size];
        double total = 0, inBand = 0;
        var samples = clip.Samples;
        for (int start = 0; start < samples.Length; start += size)
        {
            for (int i = 0; i < size; i++)
            {
                float x = start + i < samples.Length ? samples[start + i] : 0f;
                re[i] = x * (0.5 - 0.5 * Math.Cos(2 * Math.PI * i / size));
                im[i] = 0;
            }
            Fft(re, im);
            for (int k = 1; k < size / 2; k++)
            {
                double power = re[k] * re[k] + im[k] * im[k];
                double hz = k * (double)Rate / size;
                total += power;
                if (hz >= lowHz && hz <= highHz) inBand += power;
            }
        }
        return total <= 0 ? 0f : (float)(inBand / total);
    }

    /// <summary>In-place radix-2 FFT (length a power of two).</summary>
    static void Fft(double[] re, double[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) { (re[i], re[j]) = (re[j], re[i]); (im[i], im[j]) = (im[j], im[i]); }
        }
        for (int len = 2; len <= n; len <<= 1)
        {
            double angle = -2 * Math.PI / len;
            double wr = Math.Cos(angle), wi = Math.Sin(angle);
            for (int i = 0; i < n; i += len)
            {
                double cr = 1, ci = 0;
                for (int k = 0; k < len / 2; k++)
                {
                    int a = i + k, b = a + len / 2;
                    double tr = re[b] * cr - im[b] * ci, ti = re[b] * ci + im[b] * cr;
                    re[b] = re[a] - tr; im[b] = im[a] - ti;
                    re[a] += tr; im[a] += ti;
                    double nr = cr * wr - ci * wi;
                    ci = cr * wi + ci * wr;
                    cr = nr;
                }
            }
        }
    }
}
