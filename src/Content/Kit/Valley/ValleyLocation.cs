using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>
/// A named place of the valley: its map id, world position (metres; X east, Z north, Y up),
/// heading (degrees clockwise from north), the scenes it is in, and the flat pad the terrain
/// gets round it (radius in metres, 0 for none) at <see cref="GroundY"/>.
/// </summary>
public sealed record ValleyLocation(string Id, string Name, Vector3 Position, float Heading, ValleyScenes Scenes,
    float PadRadius, LocationReach Reach, float GroundOffset = 0f)
{
    /// <summary>Height of the ground under the location (a spawn pose stands a little above it).</summary>
    public float GroundY => Position.Y - GroundOffset;

    /// <summary>The location's X/Z.</summary>
    public Vector2 Flat => new(Position.X, Position.Z);

    /// <summary>World rotation of the heading.</summary>
    public Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Heading * MathF.PI / 180f);
}
