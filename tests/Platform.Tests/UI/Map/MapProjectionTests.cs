/*
 * Checks the arithmetic behind the maps: world to picture and back, clamping to the edge of the
 * view, and headings. MapProjection is used without a scene, so no UI fixture is needed. World
 * points are passed as a Vector2 whose Y holds the world's z, with north towards larger z, while v
 * on the picture grows downwards.
 */
using System.Numerics;
using Platform.UI.Map;

namespace Platform.Tests.UI.Map;

public sealed class MapProjectionTests
{
    /// <summary>
    /// A square of 4096 units centred on the origin, so u = (x + 2048) / 4096 and v = (2048 - z) /
    /// 4096. For (-1500, -1550) that gives 548 / 4096 = 0.1338 and 3598 / 4096 = 0.8784.
    /// </summary>
    static readonly MapProjection Valley = new(new Vector2(-2048, -2048), new Vector2(2048, 2048));

    [Theory]
    [InlineData(-2048f, 2048f, 0f, 0f)]      // north-west corner: top left of the picture
    [InlineData(2048f, -2048f, 1f, 1f)]      // south-east corner: bottom right
    [InlineData(0f, 0f, 0.5f, 0.5f)]
    [InlineData(1024f, 1024f, 0.75f, 0.25f)] // north-east quarter: right and up
    [InlineData(-1500f, -1550f, 0.1337891f, 0.8784180f)]
    public void World_points_map_onto_the_picture_north_up(float x, float z, float u, float v)
    {
        var uv = Valley.ToMap(new Vector2(x, z));
        Assert.Equal(u, uv.X, 4);
        Assert.Equal(v, uv.Y, 4);
        var back = Valley.ToWorld(uv);
        Assert.Equal(x, back.X, 2);
        Assert.Equal(z, back.Y, 2);
    }

    [Theory]
    [InlineData(0.5f, 0.2f, 0.5f, 0.2f, false)]   // inside stays
    [InlineData(2f, 0f, 0.9f, 0f, true)]          // straight east: onto the east edge
    [InlineData(3f, 1.5f, 0.9f, 0.45f, true)]     // keeps its direction from the centre
    [InlineData(-1f, -4f, -0.225f, -0.9f, true)]  // south-south-west: onto the south edge
    [InlineData(0.9f, -0.9f, 0.9f, -0.9f, false)] // exactly on the corner stays
    public void Points_off_the_view_wait_on_its_edge_in_their_direction(float x, float y, float ex, float ey, bool clamped)
    {
        // A point outside is scaled by 0.9 over its larger coordinate: (3, 1.5) times 0.3 gives
        // (0.9, 0.45). Clamping x and y separately would give (0.9, 0.9) and lose the direction.
        var p = MapProjection.ClampToEdge(new Vector2(x, y), 0.9f, out bool was);
        Assert.Equal(clamped, was);
        Assert.Equal(ex, p.X, 4);
        Assert.Equal(ey, p.Y, 4);
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, 270f)]
    public void Heading_is_clockwise_from_north_and_the_arrow_turns_against_it(float fx, float fy, float fz, float heading)
    {
        // The result runs from 0 up to 360, so west gives 270, not -90.
        Assert.Equal(heading, MapProjection.HeadingOf(new Vector3(fx, fy, fz)), 3);
        Assert.Equal(-heading, MapProjection.ArrowRotation(heading), 3);
    }

    /// <summary>
    /// The rectangle is 10 wide but 0 high; projecting onto it would divide by zero, so the
    /// constructor throws.
    /// </summary>
    [Fact]
    public void An_empty_world_rectangle_is_refused() =>
        Assert.Throws<ArgumentException>(() => new MapProjection(Vector2.Zero, new Vector2(10, 0)));
}
