using Platform.Audio;

namespace Content.Shell;

/// <summary>Short knocks of wood and of gravel for the carried-load clatter, synthesised once.</summary>
internal static class ClatterSounds
{
    static AudioClip[]? _woods, _stones;

    public static AudioClip[] Woods => _woods ??= new[] { Knock("wood-a", 0.22f, 180f, 3), Knock("wood-b", 0.26f, 140f, 4) };

    public static AudioClip[] Stones => _stones ??= new[] { Knock("stones-a", 0.18f, 900f, 5), Knock("stones-b", 0.2f, 1300f, 6) };

    /// <summary>A few decaying knocks: a tone at <paramref name="pitch"/> Hz under a burst of noise.</summary>
    static AudioClip Knock(string name, float seconds, float pitch, int knocks)
    {
        int n = (int)(seconds * AudioClip.SampleRate);
        var samples = new float[n];
        var dice = new Random(name.Length * 31 + knocks);
        for (int k = 0; k < knocks; k++)
        {
            int start = (int)(n * k / (float)(knocks + 1) + dice.Next(0, n / 20));
            float gain = 0.6f / (1 + k * 0.5f);
            float smooth = 0;
            for (int i = start; i < n; i++)
            {
                float t = (i - start) / (float)AudioClip.SampleRate;
                float env = MathF.Exp(-t * 60f);
                if (env < 0.001f) break;
                // Low-passed noise gives the rattle, the sine the body of the knock.
                smooth += ((float)dice.NextDouble() * 2f - 1f - smooth) * 0.35f;
                samples[i] += gain * env * (0.6f * smooth + 0.4f * MathF.Sin(MathF.Tau * pitch * t));
            }
        }
        for (int i = 0; i < n; i++) samples[i] = Math.Clamp(samples[i], -1f, 1f);
        return new AudioClip(name, samples);
    }
}
