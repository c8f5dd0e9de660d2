namespace Platform.Audio;

/// <summary>How a loop's rendered tail joins its start.</summary>
public enum LoopFold
{
    /// <summary>The tail fades out while the start fades in: for noise and drones with no beat.</summary>
    Crossfade,
    /// <summary>The tail is added onto the start: notes still ringing at the end sound on into the next pass (music).</summary>
    Wrap,
}
