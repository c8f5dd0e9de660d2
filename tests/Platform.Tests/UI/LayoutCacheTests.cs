/*
 * Checks that layout work is redone when its inputs change and left alone otherwise, and that
 * sizes, pictures and text follow their rects. LayoutStamp on a rect and Version on a text layout
 * serve as change markers: a test notes the value, changes one thing, and compares. The last test
 * covers the opposite case, immediate labels, which are kept for a single frame and must be issued
 * again.
 */
using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;

namespace Platform.Tests.UI;

public sealed class LayoutCacheTests : UiFixture
{
    [Fact]
    public void Rects_are_laid_out_again_only_when_something_they_depend_on_changed()
    {
        var canvas = MakeCanvas();
        var parent = Rect("Parent", canvas.Transform, Vector2.Zero, new Vector2(400, 400));
        var child = Rect("Child", parent.Transform, new Vector2(50, 0), new Vector2(100, 100));
        var sibling = Rect("Sibling", canvas.Transform, new Vector2(-500, 0), new Vector2(100, 100));
        child.Object.AddComponent<Image>();
        Frames(2);
        // Noted after two frames, once the first layout is done, so that later differences come
        // from the changes made below.
        int childStamp = child.LayoutStamp, siblingStamp = sibling.LayoutStamp;

        Frames(3);
        Assert.Equal(childStamp, child.LayoutStamp);

        // Moving the parent must lay out the child again though none of the child's own values
        // changed, while the sibling outside that branch keeps its stamp.
        parent.AnchoredPosition = new Vector2(10, 0);
        Frames(1);
        Assert.NotEqual(childStamp, child.LayoutStamp);
        Assert.Equal(siblingStamp, sibling.LayoutStamp);
        // The child's centre moves to x = 60 and its right edge from 100 to 110. x = 105 is
        // therefore a hit only with the new layout.
        Assert.NotNull(UiSystem.HitTest(Screen1080(10 + 50 + 45, 0)));

        childStamp = child.LayoutStamp;
        // A new screen width changes the canvas itself, on which both branches depend, so both
        // stamps must change.
        Screen.Width = 2400;
        Frames(1);
        Assert.NotEqual(childStamp, child.LayoutStamp);
        Assert.NotEqual(siblingStamp, sibling.LayoutStamp);
    }

    [Fact]
    public void Stretched_anchors_follow_the_parent_with_their_margins()
    {
        var canvas = MakeCanvas();
        var panel = Rect("Panel", canvas.Transform, Vector2.Zero, new Vector2(600, 300));
        var inner = new SceneObject("Inner", panel.Transform).AddComponent<RectTransform>();
        inner.Stretch();
        // With stretched anchors SizeDelta is added to the parent's size: 600 - 40 = 560 and 300 -
        // 20 = 280. No frame is run before the read, so Size has to be current on demand.
        inner.SizeDelta = new Vector2(-40, -20);
        Assert.Equal(new Vector2(560, 280), inner.Size);
        panel.SizeDelta = new Vector2(800, 300);
        Assert.Equal(new Vector2(760, 280), inner.Size);
    }

    [Fact]
    public void Native_size_and_kept_aspect_follow_the_picture()
    {
        var canvas = MakeCanvas();
        var image = Rect("Icon", canvas.Transform, Vector2.Zero, new Vector2(300, 100)).Object.AddComponent<Image>();
        image.Texture = new Platform.Rendering.Texture(64, 32);
        image.PreserveAspect = true;
        // The 64 x 32 picture is 2:1, so in a 300 x 100 rect the height limits it to 200 x 100.
        // Centred, it starts at x = -100.
        Assert.Equal(new UiRect(-100, -50, 200, 100), image.DrawRect);
        image.SetNativeSize();
        Assert.Equal(new Vector2(64, 32), image.RectTransform.Size);
    }

    [Fact]
    public void Text_layout_version_changes_when_its_lines_move_or_change_and_only_then()
    {
        var canvas = MakeCanvas();
        var rt = Rect("Label", canvas.Transform, Vector2.Zero, new Vector2(300, 60));
        var text = rt.Object.AddComponent<Text>();
        text.Value = "Hello";
        int v = text.Layout.Version;
        Assert.Equal(v, text.Layout.Version);

        // The text is the same, but its lines are placed relative to the pivot, so moving the
        // pivot from the centre to the left edge shifts them.
        rt.Pivot = new Vector2(0, 0.5f);
        Assert.NotEqual(v, text.Layout.Version);
        v = text.Layout.Version;

        rt.AnchoredPosition = new Vector2(40, 0);
        Assert.True(v == text.Layout.Version, "moving the whole rect keeps the lines where they are in the rect's space");

        text.Value = "Hello again";
        Assert.NotEqual(v, text.Layout.Version);
    }

    /// <summary>
    /// Issues its label anew on every frame while Show is set, as an immediate label needs.
    /// </summary>
    sealed class Overlay : Component
    {
        public bool Show = true;
        protected internal override void OnFrame()
        {
            if (Show) ImmediateGui.Label(new UiRect(0, 0, 200, 20), "12.0 ms", 20, Platform.Rendering.Color.Yellow);
        }
    }

    [Fact]
    public void Immediate_labels_last_one_frame()
    {
        var overlay = new SceneObject("Overlay").AddComponent<Overlay>();
        // Two frames issue two labels, yet one command remains: those of the frame before are
        // dropped rather than piled up.
        Frames(2);
        Assert.Equal(1, ImmediateGui.Commands.Length);
        Assert.Equal("12.0 ms", ImmediateGui.Commands[0].Text);
        overlay.Show = false;
        Frames(1);
        Assert.Equal(0, ImmediateGui.Commands.Length);
    }
}
