namespace Platform.Rendering;

/// <summary>A point of a lathe profile: distance from the Y axis and height, in metres.</summary>
public readonly record struct ProfilePoint(float Radius, float Y);
