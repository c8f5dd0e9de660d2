using Platform.Audio;

namespace Content.Look;

/// <summary>
/// The background music: a light country tune in G at 96 bpm, 26 bars (65 s) that loop
/// seamlessly. Strummed acoustic guitar, a boom-chick bass, a soft pad, a whistled melody
/// with a mandolin answer, and brushes. Repeating bars are drawn once; the bars render on
/// worker threads, then they are mixed and a small room is added; notes ringing past the end
/// fold onto the start.
/// </summary>
public static class Music
{
    const float Bpm = 96f;
    const float Beat = 60f / Bpm;
    const float Bar = 4 * Beat;
    const int IntroBars = 2;
    const float Tail = 3f;

    // Chords as guitar voicings (MIDI), one per bar after the intro.
    static readonly int[] G = { 43, 47, 50, 55, 59, 67 };
    static readonly int[] C = { 48, 52, 55, 60, 64 };
    static readonly int[] D = { 50, 57, 62, 66 };
    static readonly int[] Em = { 40, 47, 52, 55, 59, 64 };
    static readonly int[] Am = { 45, 52, 57, 60, 64 };

    static readonly int[][] Chords =
    {
        G, G,                                  // intro
        G, C, G, D, G, C, D, G,                // verse
        Em, C, G, D, Em, C, Am, D,             // bridge
        G, C, G, D, G, C, D, G,                // verse again
    };

    /// <summary>
    /// Mean loudness the loop is made at, LUFS. Played at the music player's level (half) it sits
    /// about 8 dB under the cues, under them but never lost.
    /// </summary>
    public const float Loudness = -17.5f;

    /// <summary>Length of the loop in seconds.</summary>
    public static float Seconds => Chords.Length * Bar;

    // Melody notes per bar: start beat, length in beats, MIDI note.
    static readonly (float at, float len, int note)[][] Verse =
    {
        new[] { (0f, 1f, 71), (1f, 1f, 74), (2f, 1.5f, 79), (3.5f, 0.5f, 78) },
        new[] { (0f, 1.5f, 76), (1.5f, 0.5f, 74), (2f, 2f, 72) },
        new[] { (0f, 1f, 71), (1f, 1f, 74), (2f, 1f, 67), (3f, 1f, 71) },
        new[] { (0f, 3f, 69), (3f, 0.5f, 71), (3.5f, 0.5f, 72) },
        new[] { (0f, 1f, 74), (1f, 1f, 71), (2f, 1.5f, 79), (3.5f, 0.5f, 78) },
        new[] { (0f, 1f, 76), (1f, 1f, 79), (2f, 1f, 76), (3f, 1f, 72) },
        new[] { (0f, 1.5f, 74), (1.5f, 0.5f, 72), (2f, 1f, 71), (3f, 1f, 69) },
        new[] { (0f, 3f, 67) },
    };

    static readonly (float at, float len, int note)[][] Bridge =
    {
        new[] { (0f, 1f, 71), (1f, 1f, 76), (2f, 1.5f, 79), (3.5f, 0.5f, 78) },
        new[] { (0f, 2f, 76), (2f, 1f, 72), (3f, 1f, 74) },
        new[] { (0f, 1.5f, 74), (1.5f, 0.5f, 71), (2f, 2f, 67) },
        new[] { (0f, 1f, 69), (1f, 1f, 74), (2f, 1f, 78), (3f, 1f, 76) },
        new[] { (0f, 1f, 79), (1f, 1f, 78), (2f, 1f, 76), (3f, 1f, 71) },
        new[] { (0f, 1f, 72), (1f, 1f, 76), (2f, 2f, 79) },
        new[] { (0f, 1.5f, 81), (1.5f, 0.5f, 79), (2f, 1f, 76), (3f, 1f, 72) },
        new[] { (0f, 2f, 74), (2f, 1f, 66), (3f, 1f, 69) },
    };

    /// <summary>The recipe: 65 s, with a 3 s tail that wraps onto the start.</summary>
    public static SoundRecipe Recipe { get; } = new(Chords.Length * Bar, Render, Tail, LoopFold.Wrap);

    delegate void Part(Synth s, int fromBar, int toBar);

    /// <summary>Seconds a bar's notes may ring past its end.</summary>
    const float BarRing = 1.6f;

    static void Render(Synth mix)
    {
        // The music repeats itself: each distinct bar of each part is drawn once into a short
        // synth and mixed wherever it recurs (the accompaniment by chord, the tune by its place
        // in the verse). The bars are drawn side by side on worker threads.
        var jobs = new List<(Part draw, int bar, float gain, List<int> at)>();
        var byKey = new Dictionary<string, int>();
        void Place(string key, Part draw, int bar, float gain)
        {
            if (!byKey.TryGetValue(key, out int job))
            {
                job = jobs.Count;
                byKey[key] = job;
                jobs.Add((draw, bar, gain, new List<int>()));
            }
            jobs[job].at.Add(bar);
        }
        int n = Chords.Length;
        for (int bar = 0; bar < n; bar++)
        {
            string chord = string.Join(",", Chords[bar]);
            Place($"guitar {chord} {bar == n - 1}", Guitar, bar, 1.4f);
            Place($"bass {Chords[bar][0]} {Chords[(bar + 1) % n][0]} {bar >= IntroBars - 1}", Bass, bar, 0.5f);
            Place($"pad {chord}", Pad, bar, 0.55f);
            Place($"drums {bar < IntroBars}", Drums, bar, 0.4f);
            if (bar < IntroBars) continue;
            int section = (bar - IntroBars) / 8;
            if (section != 1) Place($"lead {(bar - IntroBars) % 8}", Lead, bar, 0.6f);
            if (section != 0) Place($"mandolin {bar}", Mandolin, bar, 1.3f);
        }
        var synths = new Synth[jobs.Count];
        Parallel.For(0, jobs.Count, i =>
        {
            var (draw, bar, _, _) = jobs[i];
            var s = new Synth(Bar + BarRing) { Origin = BarStart(bar), Seed = (uint)(101 + 13 * i) };
            draw(s, bar, bar + 1);
            synths[i] = s;
        });
        for (int i = 0; i < jobs.Count; i++)
            foreach (int bar in jobs[i].at) mix.Mix(synths[i], BarStart(bar), jobs[i].gain);
        mix.LowPass(9000f)
            .Reverb(0.22f, 1.4f, 0.45f)
            .Drive(1.2f)
            .MatchOverallLoudness(Loudness);
    }

    static float BarStart(int bar) => bar * Bar;

    /// <summary>Down and up strokes on the eighths: D . D U . U D U.</summary>
    static void Guitar(Synth s, int from, int to)
    {
        ReadOnlySpan<int> pattern = stackalloc int[] { 1, 0, 1, -1, 0, -1, 1, -1 };
        for (int bar = from; bar < to; bar++)
        {
            var chord = Chords[bar];
            for (int e = 0; e < 8; e++)
            {
                int stroke = pattern[e];
                if (stroke == 0) continue;
                float at = BarStart(bar) + e * Beat / 2 + (s.Random01() - 0.5f) * 0.012f;
                // The chord rings until the next stroke (or a little past the bar's end).
                int next = e + 1;
                while (next < 8 && pattern[next] == 0) next++;
                float ring = (next - e) * Beat / 2 + 0.06f;
                if (bar == Chords.Length - 1 && next >= 8) ring = Beat * 1.5f;
                Strum(s, chord, at, ring, down: stroke > 0, accent: e == 0 || e == 2 || e == 6);
            }
        }
        s.HighPass(90f).LowPass(5200f);
    }

    static void Strum(Synth s, int[] chord, float at, float ring, bool down, bool accent)
    {
        int count = chord.Length;
        int first = down ? 0 : Math.Max(0, count - 4);
        float spread = down ? 0.011f : 0.008f;
        float volume = (accent ? 0.13f : 0.085f) * (down ? 1f : 0.8f);
        for (int k = 0; k < count - first; k++)
        {
            int index = down ? first + k : count - 1 - k;
            float t = at + k * spread;
            float v = volume * (0.85f + 0.3f * s.Random01());
            s.Pluck(Pitch.Midi(chord[index]), t, ring - k * spread, v, brightness: down ? 0.45f : 0.6f, sustain: 0.6f);
        }
    }

    /// <summary>Root on 1, fifth on 3, with a walk-up into a new chord.</summary>
    static void Bass(Synth s, int from, int to)
    {
        for (int bar = from; bar < to; bar++)
        {
            int root = Chords[bar][0];
            while (root > 45) root -= 12;
            while (root < 36) root += 12;
            float t = BarStart(bar);
            BassNote(s, root, t, Beat * 1.8f, 0.5f);
            int fifth = root + 7;
            if (fifth > 47) fifth -= 12;
            BassNote(s, fifth, t + 2 * Beat, Beat * 1.3f, 0.42f);
            int nextBar = (bar + 1) % Chords.Length;
            int nextRoot = Chords[nextBar][0];
            while (nextRoot > 45) nextRoot -= 12;
            while (nextRoot < 36) nextRoot += 12;
            if (nextRoot != root && bar >= IntroBars - 1)
                BassNote(s, Approach(nextRoot, fromBelow: nextRoot > root), t + 3.5f * Beat, Beat * 0.5f, 0.3f);
        }
        s.LowPass(1400f);
    }

    static readonly bool[] InKey = { true, false, true, false, true, false, true, true, false, true, false, true }; // G major from C

    /// <summary>The nearest note of the key just below (or above) a target: a walk into the next chord.</summary>
    static int Approach(int target, bool fromBelow)
    {
        int n = target;
        do n += fromBelow ? -1 : 1; while (!InKey[n % 12]);
        return n;
    }

    static void BassNote(Synth s, int note, float at, float length, float volume)
    {
        float hz = Pitch.Midi(note);
        s.Pluck(hz, at, length, volume * 0.8f, brightness: 0.15f, sustain: 0.8f);
        ReadOnlySpan<float> body = stackalloc float[] { 1f, 0.35f, 0.1f };
        s.Harmonics(hz, at, length, volume * 0.45f, new Envelope(0.005f, length * 0.8f, 0.3f, 0.06f), body);
    }

    /// <summary>A soft held triad under each bar: the chord's three notes placed between G3 and F#4.</summary>
    static void Pad(Synth s, int from, int to)
    {
        ReadOnlySpan<float> organ = stackalloc float[] { 1f, 0.4f, 0.18f, 0.08f };
        Span<bool> used = stackalloc bool[12];
        for (int bar = from; bar < to; bar++)
        {
            var chord = Chords[bar];
            float t = BarStart(bar) - 0.05f;
            used.Clear();
            int voice = 0;
            foreach (int note in chord)
            {
                int pc = note % 12;
                if (used[pc]) continue;
                used[pc] = true;
                int n = 55 + (pc - 55 % 12 + 12) % 12;
                s.Harmonics(Pitch.Midi(n), Math.Max(0, t), Bar + 0.35f, 0.05f, new Envelope(0.5f, 0.4f, 0.75f, 0.6f), organ,
                    vibratoHz: 4.6f + voice * 0.4f, vibratoDepth: 0.06f);
                voice++;
            }
        }
        s.LowPass(2400f);
    }

    /// <summary>A whistled tune: near-sine with breath, vibrato that grows into long notes.</summary>
    static void Lead(Synth s, int from, int to)
    {
        ReadOnlySpan<float> whistle = stackalloc float[] { 1f, 0.12f, 0.05f };
        for (int bar = Math.Max(from, IntroBars); bar < to; bar++)
        {
            int section = (bar - IntroBars) / 8;
            if (section == 1) continue; // the mandolin takes the bridge
            var line = Verse[(bar - IntroBars) % 8];
            foreach (var (at, len, note) in line)
            {
                float t = BarStart(bar) + at * Beat;
                float length = len * Beat * 0.95f;
                float hz = Pitch.Midi(note);
                s.Harmonics(hz, t, length, 0.22f, new Envelope(0.03f, 0.12f, 0.8f, 0.08f), whistle,
                    vibratoHz: 5.2f, vibratoDepth: len >= 1.5f ? 0.18f : 0.08f);
                s.Noise(t, length, 0.012f, new Envelope(0.02f, 0.1f, 0.5f, 0.06f), lowPassHz: hz * 3f, highPassHz: hz * 0.8f);
            }
        }
        s.LowPass(6000f);
    }

    /// <summary>Tremolo-picked mandolin: the bridge tune, and an octave-down echo of the last verse.</summary>
    static void Mandolin(Synth s, int from, int to)
    {
        for (int bar = Math.Max(from, IntroBars); bar < to; bar++)
        {
            int section = (bar - IntroBars) / 8;
            if (section == 0) continue;
            bool bridge = section == 1;
            var line = bridge ? Bridge[(bar - IntroBars) % 8] : Verse[(bar - IntroBars) % 8];
            foreach (var (at, len, note) in line)
            {
                float t = BarStart(bar) + at * Beat;
                int n = bridge ? note : note - 12;
                float hz = Pitch.Midi(n);
                float v = bridge ? 0.2f : 0.1f;
                if (len >= 1.5f)
                {
                    // Long notes are tremolo-picked in sixteenths.
                    int picks = (int)(len * 4);
                    for (int p = 0; p < picks; p++)
                        s.Pluck(hz, t + p * Beat / 4, Beat / 4 + 0.05f, v * (p % 2 == 0 ? 1f : 0.75f), brightness: 0.8f, sustain: 0.3f);
                }
                else s.Pluck(hz, t, len * Beat + 0.1f, v, brightness: 0.85f, sustain: 0.45f);
                // A second course a few cents sharp, like a pair of strings.
                s.Pluck(hz * 1.003f, t + 0.004f, len * Beat + 0.1f, v * 0.5f, brightness: 0.7f, sustain: 0.4f);
            }
        }
        s.HighPass(180f).LowPass(7000f);
    }

    /// <summary>Soft kick on 1 and 3, brushed snare on 2 and 4, shaker on the eighths.</summary>
    static void Drums(Synth s, int from, int to)
    {
        for (int bar = from; bar < to; bar++)
        {
            float t = BarStart(bar);
            bool intro = bar < IntroBars;
            for (int e = 0; e < 8; e++)
            {
                float at = t + e * Beat / 2;
                float accent = e % 2 == 1 ? 1f : 0.6f;
                s.Noise(at, 0.06f, 0.05f * accent, Envelope.Pluck(0.05f), lowPassHz: 11000f, highPassHz: 6000f);
            }
            if (intro) continue;
            for (int beat = 0; beat < 4; beat += 2)
                s.Tone(Waveform.Sine, 95f, t + beat * Beat, 0.3f, 0.4f, Envelope.Pluck(0.28f), endHz: 42f);
            for (int beat = 1; beat < 4; beat += 2)
            {
                float at = t + beat * Beat;
                s.Noise(at, 0.22f, 0.16f, new Envelope(0.004f, 0.2f, 0f, 0.01f), lowPassHz: 5000f, highPassHz: 900f);
                s.Tone(Waveform.Triangle, 190f, at, 0.08f, 0.08f, Envelope.Pluck(0.07f), endHz: 150f);
            }
        }
    }
}
