namespace Platform.Audio;

/// <summary>
/// How to make one clip: its length in seconds, the drawing, and for loops the length of
/// tail (seconds) that is rendered past the end and folded back onto the start so the loop
/// has no seam.
/// </summary>
public sealed record SoundRecipe(float Seconds, Action<Synth> Render, float LoopTail = 0f, LoopFold Fold = LoopFold.Crossfade);
