/*
 * Checks how a camera's frustum sorts boxes and spheres into visible and hidden. Boxes supplies
 * named cases to the classification test, while the other two tests use spheres to check the draw
 * distance and a turned camera. Each test sets the static RenderSettings.DrawDistance before it
 * takes the frustum, since that distance decides where the view ends.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class FrustumTests : RenderingTestBase
{
    // Camera at the origin looking along +Z, 60 degree vertical view, 16:9, draw distance 200 m.
    public static TheoryData<string, Vector3, Vector3, CullResult> Boxes => new()
    {
        { "ahead", new Vector3(0, 0, 50), new Vector3(2, 2, 2), CullResult.Inside },
        { "behind", new Vector3(0, 0, -50), new Vector3(2, 2, 2), CullResult.Outside },
        { "far to the right", new Vector3(200, 0, 50), new Vector3(2, 2, 2), CullResult.Outside },
        { "far to the left", new Vector3(-200, 0, 50), new Vector3(2, 2, 2), CullResult.Outside },
        { "high above", new Vector3(0, 100, 50), new Vector3(2, 2, 2), CullResult.Outside },
        { "across the left edge", new Vector3(-50.3f, 0, 50), new Vector3(10, 2, 2), CullResult.Intersecting },
        { "around the eye", new Vector3(0, 0, 0), new Vector3(4, 4, 4), CullResult.Intersecting },
        { "beyond the draw distance", new Vector3(0, 0, 260), new Vector3(2, 2, 2), CullResult.Outside },
        { "across the draw distance", new Vector3(0, 0, 199), new Vector3(4, 4, 4), CullResult.Intersecting },
    };

    /// <summary>
    /// At 50 m the view reaches 50 * tan 30° = 28.9 m up and, at 16:9, 51.3 m sideways. The box
    /// across the left edge spans x = -55.3 to -45.3 and so straddles that border; the one across
    /// the draw distance spans 197 to 201 m.
    /// </summary>
    [Theory]
    [MemberData(nameof(Boxes))]
    public void Boxes_are_classified_against_the_view_and_the_draw_distance(string what, Vector3 center, Vector3 size, CullResult expected)
    {
        RenderSettings.DrawDistance = 200f;
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 0, 10));
        var frustum = cam.GetFrustum();
        var got = frustum.Classify(new Bounds(center, size));
        Assert.True(expected == got, $"{what}: expected {expected}, got {got}");
        // A box that is cut by the border counts as visible, so the two methods may differ only in
        // detail, never on whether to draw.
        Assert.Equal(expected != CullResult.Outside, frustum.IsVisible(new Bounds(center, size)));
    }

    [Theory]
    [InlineData(150f, 180f, false)]
    [InlineData(300f, 180f, true)]
    public void A_shorter_draw_distance_hides_what_a_longer_one_shows(float drawDistance, float z, bool visible)
    {
        RenderSettings.DrawDistance = drawDistance;
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 0, 10));
        // The sphere spans 179 to 181 m, wholly past 150 and wholly short of 300, so the draw
        // distance alone decides.
        Assert.Equal(visible, cam.GetFrustum().IsVisible(new Vector3(0, 0, z), 1f));
    }

    [Fact]
    public void A_turned_camera_sees_along_its_own_forward()
    {
        RenderSettings.DrawDistance = 500f;
        var cam = MakeCamera(new Vector3(10, 5, 10), new Vector3(60, 5, 10)); // looking along +X
        var f = cam.GetFrustum();
        Assert.True(f.IsVisible(new Vector3(50, 5, 10), 1f), "a point ahead on +X must be visible");
        Assert.False(f.IsVisible(new Vector3(-30, 5, 10), 1f), "a point behind must be culled");
        // This point lies along world +Z, where an unturned camera would look, so the check fails
        // if the rotation is ignored.
        Assert.False(f.IsVisible(new Vector3(10, 5, 60), 1f), "a point straight to the side must be culled");
    }
}
