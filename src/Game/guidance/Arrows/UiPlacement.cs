using System.Numerics;
using Platform.UI;

namespace Game.Guidance;

/// <summary>Puts a UI element over a point of the window, whatever its parent's layout.</summary>
public static class UiPlacement
{
    /// <summary>Centres <paramref name="rect"/> on the window pixel <paramref name="screen"/> (top-left origin).</summary>
    public static void AtScreenPoint(RectTransform rect, Vector2 screen)
    {
        var parent = rect.Transform.Parent?.Object.GetComponent<RectTransform>();
        if (parent is null || !parent.ScreenToLocal(screen, out var local)) return;
        // The parent's local space has its origin at its pivot; anchor the element there too.
        var anchor = parent.Pivot;
        if (rect.AnchorMin != anchor || rect.AnchorMax != anchor)
        {
            var size = rect.Size;
            rect.AnchorMin = anchor;
            rect.AnchorMax = anchor;
            rect.SizeDelta = size;
        }
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = local;
    }
}
