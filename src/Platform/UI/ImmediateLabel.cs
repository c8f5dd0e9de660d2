using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Shows a fixed immediate-mode label every frame (window pixels, top-left origin); for diagnostics screens.</summary>
public sealed class ImmediateLabel : Component
{
    public UiRect Rect { get; set; } = new(10, 10, 400, 30);
    public string Value { get; set; } = "";
    public float Size { get; set; } = 20;
    public Color Color { get; set; } = Color.Yellow;

    /// <summary>Draws as a wrapped text area with a dark box instead of a bare label.</summary>
    public bool Area { get; set; }

    protected internal override void OnLateFrame()
    {
        if (Area) ImmediateGui.TextArea(Rect, Value, Size, Color);
        else ImmediateGui.Label(Rect, Value, Size, Color);
    }
}
