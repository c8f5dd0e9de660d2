namespace Platform.Rendering;

/// <summary>One row of the quality table: draw distance (m), render scale (0.25..1), shadows and a density multiplier for trees and grass (0..1).</summary>
public sealed record QualityLevel(string Name, float DrawDistance, float RenderScale, bool Shadows, float Density);
