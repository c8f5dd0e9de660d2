using Platform.Audio;

namespace Content.Look;

/// <summary>
/// The engines of the five jeeps, synthesised firing by firing: each firing is a short thump
/// (the block's resonance), a bark (the exhaust's) and a puff of noise, every one a little
/// different in strength and colour, the cylinders a little uneven. Two loops per engine: one
/// made at idle, one at <see cref="RevRatio"/> times the idle note where the firings run
/// together. Both loops hold whole engine cycles (so they join without a seam) and last a few
/// seconds (so their grain does not repeat every second). The resonances sit between about
/// 150 and 600 Hz, where laptop speakers still play; bigger engines have lower notes and
/// resonances and a lumpier beat.
/// </summary>
public static class EngineSounds
{
    const int Rate = Synth.Rate;

    /// <summary>Pitch of the rev loop over the idle loop.</summary>
    public const float RevRatio = 2.6f;

    /// <summary>Level the engine loops are made at (mean loudness, LUFS); the vehicle's source sets how loud it plays.</summary>
    public const float LoopLoudness = -16f;

    /// <summary>
    /// One engine's character: cylinders, the firing rate at idle (Hz: the note), the block's and the
    /// exhaust's resonances (Hz), how much firings differ (0..1), and how uneven the cylinders are (0..1).
    /// </summary>
    public sealed record Voice(string Name, int Cylinders, float IdleHz, float BodyHz, float BarkHz, float Roughness, float Lope, uint Seed)
    {
        public string IdleName => $"engine-{Name}-idle";
        public string RevName => $"engine-{Name}-rev";
    }

    /// <summary>By roster index: the small four of the Trail Cub up to the Goliath's big diesel.</summary>
    public static IReadOnlyList<Voice> Voices { get; } = new[]
    {
        new Voice("cub", 4, 34f, 235f, 520f, 0.22f, 0.06f, 11),
        new Voice("runner", 4, 31f, 215f, 480f, 0.22f, 0.10f, 23),
        new Voice("badger", 6, 28f, 200f, 440f, 0.25f, 0.12f, 37),
        new Voice("wolf", 8, 25f, 185f, 400f, 0.28f, 0.24f, 41),
        new Voice("goliath", 6, 21f, 170f, 360f, 0.35f, 0.30f, 53),
    };

    /// <summary>Every engine loop by clip name.</summary>
    public static IEnumerable<(string name, SoundRecipe recipe)> Recipes()
    {
        foreach (var v in Voices)
        {
            yield return (v.IdleName, Loop(v, v.IdleHz, 3.0f, rev: false));
            yield return (v.RevName, Loop(v, v.IdleHz * RevRatio, 2.3f, rev: true));
        }
    }

    static SoundRecipe Loop(Voice v, float firingHz, float aboutSeconds, bool rev)
    {
        // Whole engine cycles (every cylinder once) so the loop closes on itself.
        int cycles = Math.Max(1, (int)MathF.Round(aboutSeconds * firingHz / v.Cylinders));
        int firings = cycles * v.Cylinders;
        float seconds = firings / firingHz;
        return new SoundRecipe(seconds, s => Render(s, v, firings, rev), 0.1f, LoopFold.Wrap);
    }

    static void Render(Synth s, Voice v, int firings, bool rev)
    {
        s.Seed = v.Seed + (rev ? 1000u : 0u);
        var buffer = s.Samples;
        double period = Math.Round(s.Seconds * Rate) / firings;
        // Each cylinder fires a little harder or softer than the others: the engine's lope.
        Span<float> cylinder = stackalloc float[v.Cylinders];
        for (int c = 0; c < cylinder.Length; c++) cylinder[c] = 1f + v.Lope * (2f * s.Random01() - 1f);
        float bodyDecay = rev ? 0.009f : 0.014f;
        float barkDecay = rev ? 0.004f : 0.0055f;
        float noiseDecay = rev ? 0.003f : 0.0025f;
        float noiseLevel = rev ? 0.55f : 0.35f;
        int kernel = (int)(bodyDecay * 6f * Rate);
        uint noise = s.Seed * 2654435761u + 1u;
        for (int k = 0; k < firings; k++)
        {
            double start = k * period;
            float amp = cylinder[k % v.Cylinders] * (1f + v.Roughness * (s.Random01() - 0.5f));
            float body = v.BodyHz * (1f + 0.04f * (s.Random01() - 0.5f));
            float bark = v.BarkHz * (1f + 0.08f * (s.Random01() - 0.5f));
            float barkPhase = s.Random01();
            float puff = noiseLevel * (0.7f + 0.6f * s.Random01());
            int first = (int)Math.Ceiling(start);
            for (int i = first; i < first + kernel && i < buffer.Length; i++)
            {
                float t = (float)((i - start) / Rate);
                float onset = 1f - MathF.Exp(-t / 0.0007f);
                float x = 0.8f * MathF.Sin(2f * MathF.PI * body * t) * MathF.Exp(-t / bodyDecay)
                    + 0.5f * MathF.Sin(2f * MathF.PI * (bark * t + barkPhase)) * MathF.Exp(-t / barkDecay)
                    + puff * Oscillator.NextNoise(ref noise) * MathF.Exp(-t / noiseDecay);
                buffer[i] += amp * onset * x;
            }
        }
        // Keep the sound in the band small speakers carry: no rumble under it, no fizz over it.
        s.HighPass(140f).HighPass(140f).LowPass(rev ? 800f : 650f).LowPass(rev ? 800f : 650f);
        s.MatchOverallLoudness(LoopLoudness, 0.8f);
    }
}
