using System.Numerics;

namespace Content.Kit.Props;

/// <summary>Where one prop stands: world position of its origin, heading in degrees clockwise from +Z (north), and scale.</summary>
public readonly record struct PropPlacement(PropTemplate Template, Vector3 Position, float Heading, float Scale);
