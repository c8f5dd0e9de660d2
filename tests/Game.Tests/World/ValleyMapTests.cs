/*
 * Paints the valley map once and compares single pixels with the painter's own colours. At turns a
 * world position into a pixel through the same world bounds as the sketch data.
 */
using System.Numerics;
using Content.Kit.Map;
using Content.Kit.Places;
using Platform.Rendering;
using Platform.UI.Map;

namespace Game.Tests.World;

public sealed class ValleyMapTests
{
    /// <summary>
    /// Static, so the cases share one painting.
    /// </summary>
    static readonly Texture Picture = ValleyMapPainter.Paint(ValleySketch.Data, 512, ValleyMapPainter.Lots(Places.FlatPads));

    /// <summary>
    /// The projection gives fractions of the picture. Points must lie inside the world bounds,
    /// since a fraction of 1 would index one past the last pixel.
    /// </summary>
    static Color At(float x, float z)
    {
        var uv = new MapProjection(ValleySketch.Data.WorldMin, ValleySketch.Data.WorldMax).ToMap(new Vector2(x, z));
        return Picture[(int)(uv.X * Picture.Width), (int)(uv.Y * Picture.Height)];
    }

    public static TheoryData<string, float, float, string> Spots() => new()
    {
        { "the lake", 0f, 600f, "water" },
        { "the highway east of the toll", 100f, -1400f, "highway" },
        { "the north-west forest", -1800f, 1500f, "forest" },
        { "open meadow in the east", 1500f, -200f, "land" },
        { "the stunt park's lot", 1600f, -1850f, "lot" },
    };

    [Theory]
    [MemberData(nameof(Spots))]
    public void The_map_picture_shows_each_spot_in_its_colour(string spot, float x, float z, string what)
    {
        var expected = what switch
        {
            "water" => ValleyMapPainter.Water,
            "highway" => ValleyMapPainter.RoadLooks[(int)MapRoadKind.Highway].Fill,
            "forest" => ValleyMapPainter.Forest,
            "lot" => ValleyMapPainter.Lot,
            _ => ValleyMapPainter.Land,
        };
        // Colours must match exactly, so a spot has to lie in plain fill, away from outlines and
        // blended edges.
        Assert.True(At(x, z) == expected, $"{spot} shows {At(x, z)}, not {what} {expected}");
    }
}
