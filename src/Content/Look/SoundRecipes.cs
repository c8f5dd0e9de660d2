using System.Diagnostics;
using Platform.Audio;
using Platform.Core;

namespace Content.Look;

/// <summary>
/// Every sound of the game, synthesised. <see cref="Load"/> renders them all once (in parallel,
/// at boot) and caches them; the named properties hand out the cached clips. Loops (engine,
/// winch, wind, music) join seamlessly; the engine is meant to be pitched by its source.
/// </summary>
public static class SoundRecipes
{
    /// <summary>
    /// Loudness every cue is made at (its loudest 400 ms, LUFS): cues are matched by how loud
    /// they sound, not by their peaks, so a click, a coin and a fanfare land alike.
    /// </summary>
    public const float CueLoudness = -15f;

    static readonly object _gate = new();
    static Dictionary<string, AudioClip>? _clips;
    static Task? _loading;

    /// <summary>The recipes by clip name.</summary>
    public static IReadOnlyDictionary<string, SoundRecipe> Recipes { get; } = AllRecipes();

    static Dictionary<string, SoundRecipe> AllRecipes()
    {
        var recipes = CueAndLoopRecipes();
        foreach (var (name, recipe) in EngineSounds.Recipes()) recipes.Add(name, recipe);
        foreach (var (name, recipe) in DrivingSounds.Recipes()) recipes.Add(name, recipe);
        return recipes;
    }

    static Dictionary<string, SoundRecipe> CueAndLoopRecipes() => new()
    {
        ["click"] = new(0.17f, ClickSound),
        ["chime"] = new(1.1f, ChimeSound),
        ["coin"] = new(0.45f, CoinSound),
        ["fanfare"] = new(1.9f, FanfareSound),
        ["buzzer"] = new(0.55f, BuzzerSound),
        ["wind"] = new(4f, WindLoop, 0.6f),
        ["splash"] = new(1.1f, SplashSound),
        ["fail"] = new(1.3f, FailSound),
        ["purchase"] = new(0.9f, PurchaseSound),
        ["letsgo"] = new(0.8f, LetsGoSound),
        ["checkpoint"] = new(0.7f, CheckpointSound),
        ["parked"] = new(0.9f, ParkedSound),
        ["whoosh"] = new(0.5f, WhooshSound),
        ["swish"] = new(0.3f, SwishSound),
        ["toll"] = new(0.7f, TollSound),
        ["gate"] = new(0.6f, GateSound),
        ["bell"] = new(0.9f, BellSound),
        ["jingle"] = new(1.2f, JingleSound),
        ["doorbell"] = new(1.3f, DoorbellSound),
        ["music"] = Music.Recipe,
    };

    /// <summary>Seconds the last full render took (diagnostics).</summary>
    public static double LoadSeconds { get; private set; }

    /// <summary>
    /// Starts rendering on a worker thread so boot goes on meanwhile; the first clip asked for
    /// waits for the rest. Call it as early as possible.
    /// </summary>
    public static Task StartLoading()
    {
        lock (_gate) return _loading ??= Task.Run(() => { Load(); });
    }

    /// <summary>Renders every clip once (later calls return at once). Returns the seconds it took.</summary>
    public static double Load()
    {
        lock (_gate)
        {
            if (_clips is not null) return LoadSeconds;
            var watch = Stopwatch.StartNew();
            var names = Recipes.Keys.ToArray();
            var clips = new AudioClip[names.Length];
            Parallel.For(0, names.Length, i => clips[i] = AudioClip.Synthesize(names[i], Recipes[names[i]]));
            var map = new Dictionary<string, AudioClip>(StringComparer.Ordinal);
            for (int i = 0; i < names.Length; i++) map[names[i]] = clips[i];
            _clips = map;
            double seconds = watch.Elapsed.TotalSeconds;
            LoadSeconds = seconds;
            Log.Info($"Sounds: {names.Length} clips synthesised in {seconds * 1000:0} ms.");
            return seconds;
        }
    }

    /// <summary>A clip by name (renders everything first if needed).</summary>
    public static AudioClip Get(string name)
    {
        Load();
        return _clips![name];
    }

    public static AudioClip Click => Get("click");
    public static AudioClip Chime => Get("chime");
    public static AudioClip Coin => Get("coin");
    public static AudioClip Fanfare => Get("fanfare");
    public static AudioClip Buzzer => Get("buzzer");
    /// <summary>The winch motor loop (pitch 1 at rest, 1 + power / 10 pulling).</summary>
    public static AudioClip Winch => Get("winch");
    /// <summary>Tyres on gravel and in mud (loops), and a gear change.</summary>
    public static AudioClip Gravel => Get("gravel");
    public static AudioClip Mud => Get("mud");
    public static AudioClip Gear => Get("gear");
    public static AudioClip Wind => Get("wind");
    public static AudioClip Splash => Get("splash");
    public static AudioClip Fail => Get("fail");
    public static AudioClip Purchase => Get("purchase");
    public static AudioClip LetsGo => Get("letsgo");
    public static AudioClip Checkpoint => Get("checkpoint");
    public static AudioClip Parked => Get("parked");
    public static AudioClip Whoosh => Get("whoosh");
    public static AudioClip Swish => Get("swish");
    public static AudioClip Toll => Get("toll");
    public static AudioClip Gate => Get("gate");
    public static AudioClip Bell => Get("bell");
    public static AudioClip Jingle => Get("jingle");
    public static AudioClip Doorbell => Get("doorbell");
    /// <summary>The background music loop (65 s).</summary>
    public static AudioClip MusicLoop => Get("music");

    // ---- interface cues ----

    /// <summary>A small wooden tock: a tick on top of a short hollow body, long enough to be heard at cue level.</summary>
    static void ClickSound(Synth s) => s
        .Noise(0, 0.006f, 0.25f, Envelope.Pluck(0.005f), lowPassHz: 6000f, highPassHz: 1200f)
        .Tone(Waveform.Sine, 1400f, 0.002f, 0.15f, 0.4f, new Envelope(0.003f, 0.03f, 0.7f, 0.11f), endHz: 1150f)
        .Tone(Waveform.Sine, 700f, 0.002f, 0.16f, 0.3f, new Envelope(0.003f, 0.04f, 0.6f, 0.11f), endHz: 620f)
        .MatchLoudness(CueLoudness);

    /// <summary>A struck bell: inharmonic partials that fade at different rates.</summary>
    static void Strike(Synth s, float hz, float at, float length, float volume)
    {
        s.Tone(Waveform.Sine, hz, at, length, volume, Envelope.Pluck(length * 0.95f));
        s.Tone(Waveform.Sine, hz * 2.76f, at, length * 0.6f, volume * 0.45f, Envelope.Pluck(length * 0.55f));
        s.Tone(Waveform.Sine, hz * 5.4f, at, length * 0.3f, volume * 0.25f, Envelope.Pluck(length * 0.28f));
        s.Tone(Waveform.Sine, hz * 2f, at, length * 0.8f, volume * 0.3f, Envelope.Pluck(length * 0.75f));
    }

    static void ChimeSound(Synth s)
    {
        Strike(s, Pitch.Of("E6"), 0, 0.9f, 0.4f);
        Strike(s, Pitch.Of("B6"), 0.12f, 0.95f, 0.35f);
        s.MatchLoudness(CueLoudness);
    }

    /// <summary>Two rounded bell notes, B5 then E6: bright but soft (a few sine partials, no square edges).</summary>
    static void CoinSound(Synth s)
    {
        ReadOnlySpan<float> round = stackalloc float[] { 1f, 0.22f, 0.08f, 0.03f };
        s.Harmonics(Pitch.Of("B5"), 0, 0.085f, 0.3f, new Envelope(0.003f, 0.06f, 0.6f, 0.02f), round);
        s.Harmonics(Pitch.Of("E6"), 0.075f, 0.42f, 0.32f, new Envelope(0.003f, 0.38f, 0f, 0.03f), round);
        s.Tone(Waveform.Sine, Pitch.Of("E7"), 0.075f, 0.25f, 0.04f, Envelope.Pluck(0.22f));
        s.LowPass(5000f).MatchLoudness(CueLoudness);
    }

    static void FanfareSound(Synth s)
    {
        // Brass: bright saws through a low-pass, C-E-G then a held C chord.
        (float at, float len, string note)[] line = { (0f, 0.16f, "C5"), (0.16f, 0.16f, "E5"), (0.32f, 0.16f, "G5"), (0.5f, 1.35f, "C6") };
        foreach (var (at, len, note) in line)
        {
            float hz = Pitch.Of(note);
            s.Tone(Waveform.Saw, hz, at, len, 0.22f, new Envelope(0.02f, 0.1f, 0.7f, 0.2f), vibratoHz: 5.5f, vibratoDepth: len > 1 ? 0.1f : 0);
            s.Tone(Waveform.Saw, hz * 1.004f, at, len, 0.15f, new Envelope(0.03f, 0.1f, 0.7f, 0.2f));
        }
        foreach (var note in new[] { "E5", "G5" })
            s.Tone(Waveform.Saw, Pitch.Of(note), 0.5f, 1.35f, 0.12f, new Envelope(0.05f, 0.2f, 0.6f, 0.25f));
        s.Tone(Waveform.Sine, Pitch.Of("C3"), 0.5f, 1.3f, 0.3f, Envelope.Pluck(1.2f));
        s.LowPass(3200f).Reverb(0.2f, 1f).MatchLoudness(CueLoudness);
    }

    static void BuzzerSound(Synth s) => s
        .Tone(Waveform.Square, 110f, 0, 0.5f, 0.3f, Envelope.Held(0.005f, 0.05f))
        .Tone(Waveform.Saw, 116.5f, 0, 0.5f, 0.25f, Envelope.Held(0.005f, 0.05f))
        .LowPass(1800f)
        .MatchLoudness(CueLoudness);

    static void FailSound(Synth s)
    {
        // A sad trombone: three falling steps and a drooping last note.
        (float at, float len, string note, float droop)[] line = { (0f, 0.28f, "G4", 1f), (0.3f, 0.28f, "F#4", 1f), (0.6f, 0.28f, "F4", 1f), (0.9f, 0.4f, "E4", 0.94f) };
        foreach (var (at, len, note, droop) in line)
        {
            float hz = Pitch.Of(note) / 2;
            s.Tone(Waveform.Saw, hz, at, len, 0.3f, new Envelope(0.03f, 0.05f, 0.8f, 0.08f), endHz: hz * droop, vibratoHz: 6f, vibratoDepth: droop < 1 ? 0.3f : 0.05f);
        }
        s.LowPass(1500f).MatchLoudness(CueLoudness);
    }

    static void PurchaseSound(Synth s)
    {
        // Till drawer and bell.
        s.Noise(0, 0.12f, 0.25f, Envelope.Pluck(0.1f), lowPassHz: 3000f, highPassHz: 400f);
        Strike(s, Pitch.Of("A6"), 0.08f, 0.8f, 0.35f);
        Strike(s, Pitch.Of("E7"), 0.14f, 0.7f, 0.2f);
        s.MatchLoudness(CueLoudness);
    }

    static void LetsGoSound(Synth s)
    {
        string[] notes = { "G4", "B4", "D5", "G5" };
        for (int i = 0; i < notes.Length; i++)
            s.Pluck(Pitch.Of(notes[i]), i * 0.09f, 0.7f - i * 0.09f, 0.35f, 0.8f, 0.6f);
        s.Noise(0, 0.6f, 0.12f, new Envelope(0.3f, 0.1f, 0.5f, 0.2f), lowPassHz: 800f, highPassHz: 300f, endLowPassHz: 6000f);
        s.MatchLoudness(CueLoudness);
    }

    static void CheckpointSound(Synth s)
    {
        Strike(s, Pitch.Of("G5"), 0, 0.5f, 0.35f);
        Strike(s, Pitch.Of("D6"), 0.1f, 0.6f, 0.35f);
        s.MatchLoudness(CueLoudness);
    }

    static void ParkedSound(Synth s)
    {
        Strike(s, Pitch.Of("C6"), 0, 0.5f, 0.4f);
        Strike(s, Pitch.Of("G5"), 0.25f, 0.65f, 0.4f);
        s.MatchLoudness(CueLoudness);
    }

    static void WhooshSound(Synth s) => s
        .Noise(0, 0.5f, 0.5f, new Envelope(0.18f, 0.1f, 0.6f, 0.22f), lowPassHz: 400f, highPassHz: 150f, endLowPassHz: 4000f)
        .MatchLoudness(CueLoudness);

    static void SwishSound(Synth s) => s
        .Noise(0, 0.28f, 0.5f, new Envelope(0.06f, 0.08f, 0.6f, 0.12f), lowPassHz: 5000f, highPassHz: 700f, endLowPassHz: 1400f)
        .Tone(Waveform.Sine, 900f, 0.0f, 0.06f, 0.15f, Envelope.Pluck(0.05f))
        .MatchLoudness(CueLoudness);

    static void TollSound(Synth s)
    {
        // Coins dropping into a tray.
        float[] hits = { 0f, 0.09f, 0.16f, 0.21f };
        for (int i = 0; i < hits.Length; i++)
        {
            s.Tone(Waveform.Sine, 3200f + 400f * i, hits[i], 0.25f, 0.2f, Envelope.Pluck(0.22f));
            s.Tone(Waveform.Sine, 5100f + 300f * i, hits[i], 0.12f, 0.1f, Envelope.Pluck(0.1f));
            s.Noise(hits[i], 0.02f, 0.15f, Envelope.Pluck(0.015f), highPassHz: 3000f);
        }
        s.MatchLoudness(CueLoudness);
    }

    static void GateSound(Synth s) => s
        .Tone(Waveform.Triangle, Pitch.Of("A5"), 0, 0.18f, 0.35f, Envelope.Held(0.005f, 0.03f))
        .Tone(Waveform.Triangle, Pitch.Of("E6"), 0.22f, 0.3f, 0.35f, Envelope.Held(0.005f, 0.08f))
        .MatchLoudness(CueLoudness);

    static void BellSound(Synth s)
    {
        // A counter bell: "ding".
        Strike(s, Pitch.Of("A5"), 0, 0.85f, 0.5f);
        s.MatchLoudness(CueLoudness);
    }

    static void JingleSound(Synth s)
    {
        (float at, string note)[] line = { (0f, "C5"), (0.12f, "E5"), (0.24f, "G5"), (0.36f, "E5"), (0.5f, "C6") };
        foreach (var (at, note) in line) s.Pluck(Pitch.Of(note), at, at == 0.5f ? 0.7f : 0.2f, 0.35f, 0.75f, 0.5f);
        s.Harmonics(Pitch.Of("C4"), 0.5f, 0.7f, 0.15f, Envelope.Pluck(0.65f), stackalloc float[] { 1f, 0.3f });
        s.MatchLoudness(CueLoudness);
    }

    static void DoorbellSound(Synth s)
    {
        Strike(s, Pitch.Of("E5"), 0, 0.6f, 0.35f);
        Strike(s, Pitch.Of("C5"), 0.35f, 0.6f, 0.35f);
        Strike(s, Pitch.Of("G4"), 0.7f, 0.6f, 0.35f);
        s.MatchLoudness(CueLoudness);
    }

    // ---- loops ----

    /// <summary>Wind: low rumble and a whistling band, swelling in gusts (whole cycles per loop).</summary>
    static void WindLoop(Synth s)
    {
        float seconds = s.Samples.Length / (float)Synth.Rate;
        var rumble = new Synth(seconds) { Seed = 5 };
        rumble.Noise(0, seconds, 0.8f, Envelope.Held(0, 0), lowPassHz: 350f).LowPass(300f);
        var whistle = new Synth(seconds) { Seed = 7 };
        whistle.Noise(0, seconds, 0.5f, Envelope.Held(0, 0)).LowPass(900f, resonance: 5f).HighPass(400f);
        whistle.Tremolo(0.25f, 0.7f).Tremolo(0.75f, 0.3f);
        rumble.Tremolo(0.5f, 0.4f);
        s.Mix(rumble, 0, 0.8f).Mix(whistle, 0, 0.5f).Normalize(0.7f);
    }

    static void SplashSound(Synth s)
    {
        s.Noise(0, 1.0f, 0.7f, new Envelope(0.01f, 0.9f, 0f, 0.05f), lowPassHz: 5000f, highPassHz: 120f, endLowPassHz: 400f);
        s.Noise(0.02f, 0.25f, 0.4f, Envelope.Pluck(0.22f), lowPassHz: 1200f);
        for (int i = 0; i < 6; i++)
        {
            float at = 0.1f + s.Random01() * 0.6f;
            float hz = 350f + s.Random01() * 500f;
            s.Tone(Waveform.Sine, hz, at, 0.06f, 0.12f, Envelope.Pluck(0.05f), endHz: hz * 2.2f);
        }
        s.MatchLoudness(CueLoudness - 1f);
    }
}
