namespace Platform.Audio;

/// <summary>Note names and MIDI numbers to frequencies (equal temperament, A4 = 440 Hz).</summary>
public static class Pitch
{
    /// <summary>Frequency in Hz of a MIDI note number (60 = middle C).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>MIDI number of a name like "C4", "F#3", "Bb2".</summary>
    public static int NoteNumber(string name)
    {
        int[] steps = { 9, 11, 0, 2, 4, 5, 7 }; // A B C D E F G
        char letter = char.ToUpperInvariant(name[0]);
        int n = steps[letter - 'A'];
        int i = 1;
        if (i < name.Length && name[i] == '#') { n++; i++; }
        else if (i < name.Length && name[i] == 'b') { n--; i++; }
        int octave = int.Parse(name.AsSpan(i), System.Globalization.CultureInfo.InvariantCulture);
        return (octave + 1) * 12 + n;
    }

    /// <summary>Frequency in Hz of a note name like "A4".</summary>
    public static float Of(string name) => Midi(NoteNumber(name));

    /// <summary>Frequency ratio of a number of semitones.</summary>
    public static float Semitones(float steps) => MathF.Pow(2f, steps / 12f);
}
