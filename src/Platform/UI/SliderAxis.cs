using System.Numerics;

namespace Platform.UI;

/// <summary>Maps a pointer to a 0..1 position along a widget's rect, and a 0..1 span to anchors.</summary>
internal static class SliderAxis
{
    public static float FromPointer(RectTransform rt, SliderDirection dir, Vector2 screen)
    {
        if (!rt.ScreenToLocal(screen, out var p)) return 0;
        var r = rt.Rect;
        float t = dir is SliderDirection.LeftToRight or SliderDirection.RightToLeft
            ? (r.Width > 0 ? (p.X - r.X) / r.Width : 0)
            : (r.Height > 0 ? (p.Y - r.Y) / r.Height : 0);
        t = Math.Clamp(t, 0f, 1f);
        return dir is SliderDirection.RightToLeft or SliderDirection.TopToBottom ? 1 - t : t;
    }

    /// <summary>+1 when a screen direction (y down) points towards the maximum, -1 towards the minimum, 0 across.</summary>
    public static float Along(SliderDirection dir, Vector2 screenDirection) => dir switch
    {
        SliderDirection.LeftToRight => screenDirection.X,
        SliderDirection.RightToLeft => -screenDirection.X,
        SliderDirection.BottomToTop => -screenDirection.Y,
        _ => screenDirection.Y,
    };

    /// <summary>Sets anchors so the rect spans <paramref name="from"/>..<paramref name="to"/> along the direction.</summary>
    public static void Span(RectTransform rt, SliderDirection dir, float from, float to)
    {
        if (dir is SliderDirection.RightToLeft or SliderDirection.TopToBottom) (from, to) = (1 - to, 1 - from);
        bool horizontal = dir is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        if (horizontal) { rt.AnchorMin = new Vector2(from, 0); rt.AnchorMax = new Vector2(to, 1); }
        else { rt.AnchorMin = new Vector2(0, from); rt.AnchorMax = new Vector2(1, to); }
    }
}
