/*
 * Checks how a canvas with a 1920 x 1080 reference size scales to other window sizes, and that
 * rects and hit tests follow. The tests set Screen.Width and Screen.Height, pick a ScaleMode and
 * compare the results in canvas units or in screen pixels. Canvas size is the screen size divided
 * by the scale factor.
 */
using System.Numerics;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class CanvasScalingTests : UiFixture
{
    /// <summary>
    /// MatchWidth uses width / 1920, MatchHeight height / 1080, and Expand the smaller of the two.
    /// For 1280 x 1024 these are 0.667 and 0.948, so Expand takes 2/3 and the canvas becomes 1920 x
    /// 1536: never smaller than the reference on either side.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, ScaleMode.MatchWidth, 1f, 1920f, 1080f)]
    [InlineData(1920, 1080, ScaleMode.MatchHeight, 1f, 1920f, 1080f)]
    [InlineData(2400, 1080, ScaleMode.MatchWidth, 1.25f, 1920f, 864f)]
    [InlineData(2400, 1080, ScaleMode.MatchHeight, 1f, 2400f, 1080f)]
    [InlineData(960, 540, ScaleMode.MatchHeight, 0.5f, 1920f, 1080f)]
    [InlineData(2400, 1080, ScaleMode.Expand, 1f, 2400f, 1080f)]
    [InlineData(1280, 1024, ScaleMode.Expand, 2f / 3f, 1920f, 1536f)]
    public void The_scale_factor_follows_the_matched_side(int width, int height, ScaleMode mode, float scale, float canvasW, float canvasH)
    {
        Screen.Width = width;
        Screen.Height = height;
        var canvas = MakeCanvas();
        canvas.Mode = mode;
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(canvasW, canvasH), canvas.Size);
    }

    /// <summary>
    /// The pivot sits on the right edge, so the centre is half the scaled width left of 2400.
    /// MatchWidth scales by 1.25: 250 px wide, centre 125 in. MatchHeight scales by 1: centre 100
    /// in.
    /// </summary>
    [Theory]
    [InlineData(ScaleMode.MatchWidth, 2400f - 125f, 540f)]
    [InlineData(ScaleMode.MatchHeight, 2400f - 100f, 540f)]
    public void A_rect_anchored_to_the_right_edge_stays_on_it_at_every_width(ScaleMode mode, float centreX, float centreY)
    {
        Screen.Width = 2400;
        Screen.Height = 1080;
        var canvas = MakeCanvas();
        canvas.Mode = mode;
        var rt = Rect("Coins", canvas.Transform, Vector2.Zero, new Vector2(200, 100));
        rt.AnchorMin = rt.AnchorMax = new Vector2(1, 0.5f);
        rt.Pivot = new Vector2(1, 0.5f);
        Span<Vector2> c = stackalloc Vector2[4];
        rt.GetScreenCorners(c);
        // Corners 0 and 2 are opposite each other, so their midpoint is the centre.
        var centre = (c[0] + c[2]) / 2;
        Assert.Equal(centreX, centre.X, 2);
        Assert.Equal(centreY, centre.Y, 2);
    }

    [Fact]
    public void A_new_window_size_relays_every_rect_out()
    {
        var canvas = MakeCanvas();
        canvas.Mode = ScaleMode.MatchHeight;
        var rt = Rect("Box", canvas.Transform, new Vector2(100, 0), new Vector2(100, 100));
        rt.Object.AddComponent<Image>();
        Frames(1);
        Assert.NotNull(UiSystem.HitTest(new Vector2(960 + 100, 540)));
        Screen.Width = 960;
        Screen.Height = 540;
        Frames(1);
        // At half the size the scale is 0.5, so the box is 50 px wide around x = 480 + 50 and ends
        // at 555. The old offset of 100 px must now miss, which shows the layout was really
        // redone.
        Assert.NotNull(UiSystem.HitTest(new Vector2(480 + 50, 270)));
        Assert.Null(UiSystem.HitTest(new Vector2(480 + 100, 270)));
    }
}
