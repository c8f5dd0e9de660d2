namespace Platform.Audio;

/// <summary>How one voice sounds right now: gain (0..1 after distance), pitch ratio (1 = as recorded), pan (-1 left .. 1 right).</summary>
public readonly record struct VoiceSettings(float Volume, float Pitch, float Pan, bool Loop, bool Paused);
