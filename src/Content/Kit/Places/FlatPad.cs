using System.Numerics;

namespace Content.Kit.Places;

/// <summary>
/// Ground a place needs flat: a rectangle of half size <see cref="HalfSize"/> (X across, Y along
/// its heading) turned to <see cref="Heading"/> degrees, or a disc of radius HalfSize.X when
/// <see cref="Round"/>, levelled at <see cref="Height"/> (world Y, m). The terrain blends back to its
/// own shape beyond the edge.
/// </summary>
public readonly record struct FlatPad(string Place, Vector2 Center, Vector2 HalfSize, float Heading, float Height, bool Round = false)
{
    public static FlatPad Rect(string place, float x, float z, float halfX, float halfZ, float heading, float height) =>
        new(place, new Vector2(x, z), new Vector2(halfX, halfZ), heading, height);

    public static FlatPad Disc(string place, float x, float z, float radius, float height) =>
        new(place, new Vector2(x, z), new Vector2(radius, radius), 0f, height, true);

    /// <summary>True when world (x, z) lies on the pad.</summary>
    public bool Contains(float x, float z)
    {
        var d = new Vector2(x, z) - Center;
        if (Round) return d.LengthSquared() <= HalfSize.X * HalfSize.X;
        var (sin, cos) = MathF.SinCos(Heading * MathF.PI / 180f);
        // Into the pad's own axes: right (cos, -sin), forward (sin, cos).
        float across = d.X * cos - d.Y * sin, along = d.X * sin + d.Y * cos;
        return MathF.Abs(across) <= HalfSize.X && MathF.Abs(along) <= HalfSize.Y;
    }
}
