/*
 * Checks the camera's mapping between world and screen, how the main camera is chosen, the order
 * of cameras and their layer masks. MakeCamera takes a position and a point to look at; the
 * expected pixels assume a screen of 1920 by 1080. Screen points carry the pixel in X and Y and
 * the depth in metres in Z, which is what lets a screen point be turned back into a world point.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class CameraTests : RenderingTestBase
{
    [Theory]
    [InlineData(960f, 540f)]
    [InlineData(0f, 0f)]
    [InlineData(1919f, 1079f)]
    [InlineData(300f, 800f)]
    public void A_ray_through_a_pixel_projects_back_onto_that_pixel(float x, float y)
    {
        var cam = MakeCamera(new Vector3(5, 10, -20), new Vector3(30, 0, 40), fov: 55f);
        var ray = cam.ScreenPointToRay(new Vector2(x, y));
        // Points at several distances must all land on the pixel the ray came from; a single
        // distance could hide a wrong origin or direction.
        foreach (float d in new[] { 1f, 25f, 300f })
        {
            var screen = cam.WorldToScreenPoint(ray.GetPoint(d));
            Assert.True(MathF.Abs(screen.X - x) < 0.05f && MathF.Abs(screen.Y - y) < 0.05f, $"{d} m along the ray lands at ({screen.X}, {screen.Y}), not ({x}, {y})");
            Assert.True(screen.Z > 0, "points on the ray are in front of the camera");
        }
    }

    [Fact]
    public void Screen_points_have_a_top_left_origin_and_follow_the_left_handed_axes()
    {
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 0, 10));
        var center = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        Assert.Equal(960f, center.X, 2);
        Assert.Equal(540f, center.Y, 2);
        Assert.Equal(10f, center.Z, 3);
        var right = cam.WorldToScreenPoint(new Vector3(2, 0, 10));
        var up = cam.WorldToScreenPoint(new Vector3(0, 2, 10));
        Assert.True(right.X > 960f, "+X (the camera's right) is right on screen");
        Assert.True(up.Y < 540f, "+Y is up, towards smaller pixel rows");
        Assert.True(cam.WorldToScreenPoint(new Vector3(0, 0, -5)).Z < 0, "a point behind has negative depth");
    }

    [Fact]
    public void Screen_to_world_inverts_world_to_screen()
    {
        var cam = MakeCamera(new Vector3(1, 2, 3), new Vector3(-4, 0, 9));
        var p = new Vector3(-2, 1.5f, 7);
        // The round trip works because the projected point keeps its depth in Z; the pixel alone
        // would fix only a ray.
        var back = cam.ScreenToWorldPoint(cam.WorldToScreenPoint(p));
        Assert.True(Vector3.Distance(p, back) < 1e-3f, $"got {back} back for {p}");
    }

    [Fact]
    public void Viewport_rect_limits_the_pixels_a_camera_maps_to()
    {
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, 0, 10));
        cam.Viewport = new ViewportRect(0.5f, 0f, 0.5f, 0.5f); // top-right quarter
        var center = cam.WorldToScreenPoint(new Vector3(0, 0, 10));
        // The rect starts at half the width and covers half of it, so its centre is 960 + 480 =
        // 1440. Its Y counts from the top, which puts the centre at 540 / 2 = 270.
        Assert.Equal(1440f, center.X, 2);
        Assert.Equal(270f, center.Y, 2);
        var world = cam.ViewportToWorld(new Vector3(0.5f, 0.5f, 10f));
        Assert.True(Vector3.Distance(world, new Vector3(0, 0, 10)) < 1e-4f, $"viewport centre at 10 m is {world}");
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_MainCamera_else_the_first_enabled()
    {
        Assert.Null(Camera.Main);
        var first = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var tagged = MakeCamera(Vector3.One, Vector3.UnitZ, tag: "MainCamera");
        Assert.Same(tagged, Camera.Main);
        // Each change is followed by a fresh read of Main, so the choice has to follow the current
        // state: the tag wins only while its camera is enabled, and a camera on an inactive object
        // does not count.
        tagged.Enabled = false;
        Assert.Same(first, Camera.Main);
        first.Object.SetActive(false);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Cameras_are_listed_by_depth()
    {
        var a = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var b = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        var c = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        a.Depth = 5; b.Depth = -1; c.Depth = 2;
        var sorted = new Camera[3];
        // The caller supplies the array and gets back the number of cameras written, lowest depth
        // first: -1, 2, 5.
        Assert.Equal(3, RenderRegistry.SortedCameras(sorted));
        Assert.Equal(new[] { b, c, a }, sorted);
    }

    [Fact]
    public void Culling_mask_selects_layers()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.UnitZ);
        // Each layer is one bit of the mask, so layers 0 and 5 are seen and layer 3, whose bit is
        // clear, is not.
        cam.CullingMask = (1 << 0) | (1 << 5);
        Assert.True(cam.SeesLayer(0));
        Assert.True(cam.SeesLayer(5));
        Assert.False(cam.SeesLayer(3));
    }
}
