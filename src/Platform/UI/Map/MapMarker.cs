using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.UI.Map;

/// <summary>
/// Something shown on the minimap and the full map: it follows <see cref="Follow"/> when set,
/// else stays at <see cref="Position"/> (world). Drawn as <see cref="Icon"/> (a disc by default)
/// tinted <see cref="Color"/>; off the corner view it sits on the view's edge when <see cref="ClampToEdge"/>.
/// </summary>
public sealed class MapMarker
{
    public Transform? Follow { get; set; }
    public Vector3 Position { get; set; }
    public Color Color { get; set; } = new(255, 210, 60);
    public Texture? Icon { get; set; }
    /// <summary>Size in reference pixels.</summary>
    public float Size { get; set; } = 26f;
    public bool ClampToEdge { get; set; } = true;
    public bool Visible { get; set; } = true;

    /// <summary>The world position shown this frame (the followed object's when it is set and present).</summary>
    public Vector3 WorldPosition => Follow is { } t && !t.Object.IsDestroyed ? t.Position : Position;
}
