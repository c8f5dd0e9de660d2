/*
 * Checks which graphic UiSystem.HitTest finds under a screen point, for rotated and scaled
 * parents, sibling order, canvas sort order and skipped graphics. Each test builds rects with an
 * Image, runs a frame so that the layout is current, and asks for the hit at an offset from the
 * screen centre. The last test goes through the mouse instead and reads the flag that tells the
 * game the pointer is over the UI.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class HitTestTests : UiFixture
{
    [Theory]
    // A 400 x 40 bar turned 90 degrees stands upright: it is hit above the centre, not beside it.
    [InlineData(0f, 150f, true)]
    [InlineData(150f, 0f, false)]
    [InlineData(0f, -190f, true)]
    [InlineData(0f, 210f, false)]
    public void A_rotated_parent_turns_where_its_child_is_hit(float x, float y, bool hit)
    {
        var canvas = MakeCanvas();
        var turner = Rect("Turner", canvas.Transform, Vector2.Zero, new Vector2(10, 10));
        // The turn is on the parent, so the bar is hit correctly only if the test applies the
        // parent's rotation too. The upright bar covers x -20..20 and y -200..200: y = -190 is
        // inside, 210 is past the end.
        turner.Rotation = 90;
        var bar = Rect("Bar", turner.Transform, Vector2.Zero, new Vector2(400, 40));
        bar.Object.AddComponent<Image>();
        Frames(1);
        var found = UiSystem.HitTest(Screen1080(x, y));
        // Compares with the bar's own object, so a hit on anything else counts as a miss.
        Assert.Equal(hit, found is not null && found.Object == bar.Object);
    }

    [Theory]
    // The parent at (300, 0) scales by 2: the child's offset (50, 0) becomes 100 and its 100 x 100
    // becomes 200 x 200, so it covers x 300..500 and y -100..100.
    [InlineData(490f, 90f, true)]
    [InlineData(290f, 0f, false)]
    [InlineData(310f, -95f, true)]
    [InlineData(505f, 0f, false)]
    public void A_scaled_parent_scales_its_childs_offset_and_size(float x, float y, bool hit)
    {
        var canvas = MakeCanvas();
        var holder = Rect("Holder", canvas.Transform, new Vector2(300, 0), new Vector2(10, 10));
        // Scales through the Transform, not the rect's size, so the holder's own 10 x 10 plays no
        // part in where the child lands.
        holder.Transform.LocalScale = new Vector3(2, 2, 1);
        var box = Rect("Box", holder.Transform, new Vector2(50, 0), new Vector2(100, 100));
        box.Object.AddComponent<Image>();
        Frames(1);
        var found = UiSystem.HitTest(Screen1080(x, y));
        Assert.Equal(hit, found is not null && found.Object == box.Object);
    }

    [Fact]
    public void The_later_sibling_is_on_top_until_the_other_moves_last()
    {
        var canvas = MakeCanvas();
        // Both images have the same place and size, so sibling order alone decides which is found.
        var first = Rect("First", canvas.Transform, Vector2.Zero, new Vector2(200, 200)).Object.AddComponent<Image>();
        var second = Rect("Second", canvas.Transform, Vector2.Zero, new Vector2(200, 200)).Object.AddComponent<Image>();
        Frames(1);
        Assert.Same(second, UiSystem.HitTest(Screen1080(0, 0)));

        // Moving the second to the front of the list leaves the first as last sibling, and the
        // last one is on top.
        second.Transform.SetAsFirstSibling();
        Frames(1);
        Assert.Same(first, UiSystem.HitTest(Screen1080(0, 0)));
    }

    [Fact]
    public void A_child_draws_over_its_parent_and_the_higher_canvas_over_both()
    {
        var low = MakeCanvas("Low", sortOrder: 5);
        var parent = Rect("Parent", low.Transform, Vector2.Zero, new Vector2(300, 300)).Object.AddComponent<Image>();
        var child = Rect("Child", parent.Transform, Vector2.Zero, new Vector2(100, 100)).Object.AddComponent<Image>();
        Frames(1);
        Assert.Same(child, UiSystem.HitTest(Screen1080(0, 0)));
        // x = 120 is past the child's half width of 50 but inside the parent's 150, so the parent
        // is still hit around its child.
        Assert.Same(parent, UiSystem.HitTest(Screen1080(120, 0)));

        // Created later but sorted lower: it stays under; sorted higher: it takes the pointer.
        var high = MakeCanvas("High", sortOrder: 1);
        // Large enough to cover both images, so it would be found if creation order counted. Its
        // canvas sorts at 1 against 5 and stays below.
        var cover = Rect("Cover", high.Transform, Vector2.Zero, new Vector2(1000, 1000)).Object.AddComponent<Image>();
        Frames(1);
        Assert.Same(child, UiSystem.HitTest(Screen1080(0, 0)));
        // Raising the order to 9 on the live canvas is enough; the next frame picks it up without
        // rebuilding any widget.
        high.SortOrder = 9;
        Frames(1);
        Assert.Same(cover, UiSystem.HitTest(Screen1080(0, 0)));
    }

    [Fact]
    public void Hidden_objects_and_graphics_that_let_the_pointer_through_are_skipped()
    {
        var canvas = MakeCanvas();
        // Added first and so lowest. Either image above it would be found instead if its hidden
        // state or its cleared RaycastTarget were ignored.
        var under = Rect("Under", canvas.Transform, Vector2.Zero, new Vector2(300, 300)).Object.AddComponent<Image>();
        var hidden = Rect("Hidden", canvas.Transform, Vector2.Zero, new Vector2(300, 300)).Object.AddComponent<Image>();
        var glass = Rect("Glass", canvas.Transform, Vector2.Zero, new Vector2(300, 300)).Object.AddComponent<Image>();
        glass.RaycastTarget = false;
        hidden.Object.SetActive(false);
        Frames(1);
        Assert.Same(under, UiSystem.HitTest(Screen1080(0, 0)));
    }

    [Fact]
    public void The_pointer_over_a_widget_is_reported_to_the_game()
    {
        var canvas = MakeCanvas();
        Rect("Box", canvas.Transform, Vector2.Zero, new Vector2(100, 100)).Object.AddComponent<Image>();
        MoveMouse(Screen1080(0, 0));
        Assert.True(UiInput.PointerOverUi, "over the box");
        // The box ends at x = 50. The canvas still spans the whole screen here, so an empty canvas
        // must not count as UI under the pointer.
        MoveMouse(Screen1080(400, 0));
        Assert.False(UiInput.PointerOverUi, "beside the box");
    }
}
