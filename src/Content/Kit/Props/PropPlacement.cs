using System.Numerics;

namespace Content.Kit.Props;

/// <summary>
/// Where one prop stands: world position of its origin, heading in degrees clockwise from +Z (north), and scale;
/// <see cref="Grounded"/> when it was stood on the ground (not hung on a cable or set on the water).
/// </summary>
public readonly record struct PropPlacement(PropTemplate Template, Vector3 Position, float Heading, float Scale, bool Grounded = false);
