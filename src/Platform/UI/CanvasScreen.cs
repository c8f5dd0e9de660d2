using System.Numerics;
using Platform.Input;

namespace Platform.UI;

/// <summary>The window as a layout parent for a rect that has no canvas above it: one reference pixel per window pixel.</summary>
internal static class CanvasScreen
{
    public static LayoutParent Default()
    {
        int w = Math.Max(1, Screen.Width), h = Math.Max(1, Screen.Height);
        return new LayoutParent(new Vector2(w, h), Vector2.Zero, new Matrix3x2(1, 0, 0, -1, 0, h), -(w * 31 + h));
    }
}
