using Platform.Audio;

namespace Content.Look;

/// <summary>
/// The sounds around the engine: tyres on gravel and in mud (loops pitched and levelled by
/// speed), the clunk of a gear change and the winch motor. The loops last a few seconds with
/// irregular grain, so they do not pulse with their own length.
/// </summary>
public static class DrivingSounds
{
    /// <summary>Every driving clip by name.</summary>
    public static IEnumerable<(string name, SoundRecipe recipe)> Recipes()
    {
        yield return ("gravel", new SoundRecipe(2.7f, GravelLoop, 0.12f));
        yield return ("mud", new SoundRecipe(3.1f, MudLoop, 0.15f));
        yield return ("gear", new SoundRecipe(0.3f, GearClunk));
        yield return ("winch", new SoundRecipe(2.5f, WinchLoop, 0.08f));
    }

    /// <summary>Stones popping under the tread over a low roll.</summary>
    static void GravelLoop(Synth s)
    {
        s.Seed = 71;
        float length = s.Samples.Length / (float)Synth.Rate;
        s.Noise(0, length, 0.35f, Envelope.Held(0, 0), lowPassHz: 320f, highPassHz: 70f);
        int grains = (int)(length * 420);
        for (int i = 0; i < grains; i++)
        {
            float at = s.Random01() * length;
            float size = s.Random01();
            float level = 0.08f + 0.5f * size * size * size;
            float colour = 900f + 3500f * s.Random01();
            s.Noise(at, 0.004f + 0.006f * size, level, Envelope.Pluck(0.003f + 0.005f * size), lowPassHz: colour, highPassHz: 350f);
        }
        s.Tremolo(1.7f, 0.15f).Tremolo(0.37f, 0.2f);
        s.MatchOverallLoudness(-17f, 0.8f);
    }

    /// <summary>Wet suction and bursting bubbles.</summary>
    static void MudLoop(Synth s)
    {
        s.Seed = 83;
        float length = s.Samples.Length / (float)Synth.Rate;
        s.Noise(0, length, 0.45f, Envelope.Held(0, 0), lowPassHz: 420f, highPassHz: 90f);
        s.Tremolo(2.3f, 0.5f).Tremolo(0.9f, 0.3f);
        int bubbles = (int)(length * 14);
        for (int i = 0; i < bubbles; i++)
        {
            float at = s.Random01() * length;
            float hz = 140f + 220f * s.Random01();
            float size = 0.03f + 0.05f * s.Random01();
            s.Tone(Waveform.Sine, hz, at, size, 0.35f, new Envelope(0.004f, size * 0.8f, 0f, 0.01f), endHz: hz * 1.9f);
            s.Noise(at, size * 0.6f, 0.12f, Envelope.Pluck(size * 0.5f), lowPassHz: 1200f, highPassHz: 300f);
        }
        s.MatchOverallLoudness(-17f, 0.8f);
    }

    /// <summary>A gear dropping in: a dull knock, the teeth meeting a moment later, a short ring.</summary>
    static void GearClunk(Synth s)
    {
        s.Seed = 97;
        s.Tone(Waveform.Sine, 170f, 0, 0.12f, 0.6f, Envelope.Pluck(0.1f), endHz: 120f);
        s.Noise(0, 0.03f, 0.5f, Envelope.Pluck(0.02f), lowPassHz: 2500f, highPassHz: 300f);
        s.Noise(0.028f, 0.02f, 0.35f, Envelope.Pluck(0.012f), lowPassHz: 3200f, highPassHz: 600f);
        s.Tone(Waveform.Sine, 880f, 0.028f, 0.1f, 0.08f, Envelope.Pluck(0.09f));
        s.MatchLoudness(-17f, 0.8f);
    }

    /// <summary>
    /// Electric motor whine with its gearbox: harmonics of 185 Hz, a gear mesh near 550 Hz and
    /// uneven rattle. Meant to be pitched 1 at rest up to about 1.5 pulling.
    /// </summary>
    static void WinchLoop(Synth s)
    {
        s.Seed = 131;
        float length = s.Samples.Length / (float)Synth.Rate;
        ReadOnlySpan<float> motor = stackalloc float[] { 0.6f, 1f, 0.7f, 0.45f, 0.25f, 0.12f };
        // 185 Hz and 20 Hz both make whole cycles in 2.5 s, so the drone closes on itself.
        s.Harmonics(185.2f, 0, length + 0.08f, 0.3f, Envelope.Held(0, 0), motor, vibratoHz: 0.8f, vibratoDepth: 0.05f);
        s.Tone(Waveform.Triangle, 552f, 0, length + 0.08f, 0.06f, Envelope.Held(0, 0));
        int ticks = (int)(length * 20);
        for (int i = 0; i < ticks; i++)
        {
            float at = i / 20f + 0.004f * (s.Random01() - 0.5f);
            s.Noise(at, 0.01f, 0.12f + 0.18f * s.Random01(), Envelope.Pluck(0.008f), lowPassHz: 3000f, highPassHz: 700f);
        }
        s.LowPass(2400f).MatchOverallLoudness(-17f, 0.8f);
    }
}
