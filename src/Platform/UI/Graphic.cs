using Platform.Core;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Something a canvas draws (image, panel, text). Drawn in hierarchy order: depth first, later
/// siblings on top. With <see cref="RaycastTarget"/> it also catches the pointer, and the
/// pointer events go to the nearest object at or above it that handles them.
/// </summary>
public abstract class Graphic : Component
{
    [NotCloned] RectTransform? _rect;

    /// <summary>Colour and opacity; multiplied into textures.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>True when the pointer stops here (also fully transparent graphics catch it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Colour multiplier set by a button's hover, press or disabled state.</summary>
    [NotCloned] internal Color Tint = Color.White;

    /// <summary>Window-pixel clip from a <see cref="Mask"/> above, set by the canvas each frame.</summary>
    [NotCloned] internal UiRect Clip;
    [NotCloned] internal bool Clipped;

    /// <summary>Opacity and pointer blocking from canvas groups above, set by the canvas each frame.</summary>
    [NotCloned] internal float GroupAlpha = 1f;
    [NotCloned] internal bool GroupBlocks = true;

    /// <summary>True when a mask above clips this graphic; <see cref="ClipRect"/> is then the visible window area.</summary>
    public bool IsClipped => Clipped;

    public UiRect ClipRect => Clip;

    /// <summary>The colour drawn this frame: <see cref="Color"/> times the selection tint.</summary>
    public Color DrawColor
    {
        get
        {
            var c = Color * Tint;
            return GroupAlpha >= 1f ? c : c with { A = (byte)(c.A * GroupAlpha) };
        }
    }

    /// <summary>The object's rect (added with default values if the object has none).</summary>
    public RectTransform RectTransform
    {
        get
        {
            if (_rect is null || _rect.Destroyed) _rect = Object.GetComponent<RectTransform>() ?? Object.AddComponent<RectTransform>();
            return _rect;
        }
    }
}
