namespace Platform.Audio;

/// <summary>Basic oscillator shapes.</summary>
public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
    /// <summary>White noise (the frequency is ignored).</summary>
    Noise,
    /// <summary>A narrow pulse (25 % duty), reedier than a square.</summary>
    Pulse,
}
