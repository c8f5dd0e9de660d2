/*
 * Synthesises every sound recipe once, then prints three tables in turn: the single clips, the
 * cues with the music level beside them, and the mixes. SoundRecipes.Load runs first, and the
 * tables then read their clips from the recipes or from SoundCheck, which builds the cues, cuts
 * and mixes. Single clips are measured and written in Run's own loop, while finished stereo
 * buffers go through Mix. The figures are for reading only: no threshold is checked, and Run
 * returns 0 whenever it reaches its end.
 */
using Content.Look;
using Platform.Audio;

namespace Bench.Audio;

/// <summary>
/// <c>--bench sound</c>: renders every clip, the cue cuts, a pause, the engines and a crowded
/// mix to WAV files (into the folder of <c>--screenshot</c>, else a temporary folder) and prints
/// each one's peak, loudness and largest sample step, so anyone can listen to and measure them.
/// </summary>
internal static class SoundBench
{
    public static int Run(string? screenshot)
    {
        // GetFullPath comes first so that a bare file name such as "shot.png" still yields a
        // folder, the current one.
        string folder = screenshot is { } shot
            ? Path.GetDirectoryName(Path.GetFullPath(shot))!
            : Path.Combine(Path.GetTempPath(), "mudline-valley-sound");
        Directory.CreateDirectory(folder);
        double seconds = SoundRecipes.Load();
        Console.WriteLine($"Sound bench: {SoundRecipes.Recipes.Count} clips synthesised in {seconds * 1000:0} ms; WAV files in {folder}");
        Console.WriteLine();
        Console.WriteLine($"{"clip",-22} {"seconds",7} {"peak dBFS",9} {"LUFS",7} {"step",6} {"150-600 Hz",10}");
        foreach (var name in SoundRecipes.Recipes.Keys.Order(StringComparer.Ordinal))
        {
            var clip = SoundRecipes.Get(name);
            bool loop = SoundRecipes.Recipes[name].LoopTail > 0;
            // A loop sounds continuously, so its mean over the whole clip is the fair figure; a
            // one-shot is judged by its loudest moment, which trailing silence cannot pull down.
            float lufs = loop ? Loudness.Overall(clip.Samples) : Loudness.MaxMomentary(clip.Samples);
            Console.WriteLine($"{name,-22} {clip.Length,7:0.00} {Loudness.Decibels(Loudness.Peak(clip.Samples)),9:0.0} {lufs,7:0.0} {Loudness.LargestStep(clip.Samples),6:0.000} {SoundCheck.BandShare(clip, 150f, 600f),10:P0}");
            WavFile.Write(Path.Combine(folder, name + ".wav"), clip.Samples);
        }

        Console.WriteLine();
        Console.WriteLine("Cues (loudest 400 ms, LUFS) as the sound service plays them; loops by mean loudness:");
        var cues = SoundCheck.Cues();
        // Starting at the opposite extremes lets the first cue replace both values.
        float low = float.MaxValue, high = float.MinValue;
        foreach (var (cue, clip) in cues)
        {
            float lufs = Loudness.MaxMomentary(clip.Samples);
            low = MathF.Min(low, lufs);
            high = MathF.Max(high, lufs);
            Console.WriteLine($"  {cue,-14} {clip.Name,-12} {lufs,6:0.0}");
        }
        // A playback gain multiplies samples but adds in decibels, so the level is converted and
        // summed: a level of 0.5 lowers the loudness by about 6 dB.
        float music = Loudness.Overall(SoundRecipes.MusicLoop.Samples) + Loudness.Decibels(Game.Shell.BGMusic.Level);
        Console.WriteLine($"  spread {high - low:0.0} dB ({low:0.0} .. {high:0.0}); music as played {music:0.0} LUFS, {(low + high) / 2 - music:0.0} dB under the cues' middle");

        Console.WriteLine();
        Console.WriteLine($"{"mix",-22} {"seconds",7} {"peak dBFS",9} {"LUFS",7} {"step",6}");
        (string name, AudioClip a, AudioClip b)[] pairs =
        {
            ("cut-fanfare-click", SoundRecipes.Fanfare, SoundRecipes.Click),
            ("cut-coin-buzzer", SoundRecipes.Coin, SoundRecipes.Buzzer),
            ("cut-buzzer-chime", SoundRecipes.Buzzer, SoundRecipes.Chime),
            ("cut-chime-fail", SoundRecipes.Chime, SoundRecipes.Fail),
        };
        // The cut falls at 0.25 s, or halfway through a clip shorter than 0.5 s, so the first
        // sound is still playing when the second replaces it: a 0.3 s clip is cut at 0.15 s.
        foreach (var (name, a, b) in pairs) Mix(folder, name, SoundCheck.Cut(a, b, MathF.Min(0.25f, a.Length * 0.5f)));
        Mix(folder, "pause-music", SoundCheck.PauseAndResume(SoundRecipes.MusicLoop, Game.Shell.BGMusic.Level, 1f, 1.5f));
        Mix(folder, "crowd", SoundCheck.Crowd());
        Mix(folder, "crowd-unlimited", SoundCheck.Crowd(limiter: false));
        for (int i = 0; i < EngineSounds.Voices.Count; i++)
            Mix(folder, $"engine-run-{EngineSounds.Voices[i].Name}", SoundCheck.EngineRun(i));
        return 0;
    }

    static void Mix(string folder, string name, float[] stereo)
    {
        // Left and right samples alternate in the buffer, so each channel is scanned with a stride
        // of 2; comparing direct neighbours would report the difference between channels as a
        // step.
        float step = MathF.Max(Loudness.LargestStep(stereo, 2, 0), Loudness.LargestStep(stereo, 2, 1));
        Console.WriteLine($"{name,-22} {stereo.Length / 2f / AudioClip.SampleRate,7:0.00} {Loudness.Decibels(Loudness.Peak(stereo)),9:0.0} {Loudness.MaxMomentaryStereo(stereo),7:0.0} {step,6:0.000}");
        WavFile.Write(Path.Combine(folder, name + ".wav"), stereo, 2);
    }
}
