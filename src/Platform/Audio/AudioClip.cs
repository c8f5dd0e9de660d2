namespace Platform.Audio;

/// <summary>
/// A sound held in memory: mono float samples (-1..1) at <see cref="SampleRate"/> Hz.
/// Clips are assets: sources share them, nothing writes to them after they are made.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    public AudioClip(string name, float[] samples)
    {
        Name = name;
        Samples = samples;
    }

    public string Name { get; }

    /// <summary>Mono PCM, one float per frame.</summary>
    public float[] Samples { get; }

    /// <summary>Number of sample frames.</summary>
    public int Frames => Samples.Length;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    /// <summary>Renders a clip of the given length with a recipe drawing into a <see cref="Synth"/>.</summary>
    public static AudioClip Synthesize(string name, float seconds, Action<Synth> recipe)
    {
        var synth = new Synth(seconds);
        recipe(synth);
        return new AudioClip(name, synth.Finish());
    }

    /// <summary>Renders a clip from a recipe (length, drawing and loop folding).</summary>
    public static AudioClip Synthesize(string name, SoundRecipe recipe)
    {
        var synth = new Synth(recipe.Seconds, recipe.LoopTail, recipe.Fold);
        recipe.Render(synth);
        return new AudioClip(name, synth.Finish());
    }

    /// <summary>A clip of silence (placeholders, tests).</summary>
    public static AudioClip Silence(string name, float seconds) =>
        new(name, new float[Math.Max(1, (int)(seconds * SampleRate))]);

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
