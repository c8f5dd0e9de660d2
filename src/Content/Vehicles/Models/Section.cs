namespace Content.Vehicles.Models;

/// <summary>
/// One cross-section of a lofted body panel at <see cref="Z"/>: a rectangle from
/// <see cref="Bottom"/> to <see cref="Top"/>, <see cref="HalfWidth"/> either side of the centre
/// line, its top corners rounded by <see cref="Round"/>.
/// </summary>
public readonly record struct Section(float Z, float HalfWidth, float Bottom, float Top, float Round);
