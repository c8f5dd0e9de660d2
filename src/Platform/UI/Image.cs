using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// A coloured rectangle, optionally textured, that can show a fraction of itself
/// (<see cref="FillAmount"/>) for bars and dials.
/// </summary>
public class Image : Graphic
{
    float _fill = 1f;

    /// <summary>The picture; none draws the plain colour.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Part of the texture in texture pixels (top-left origin); empty means the whole texture.</summary>
    public UiRect SourceRect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Shown fraction, 0 to 1.</summary>
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }

    /// <summary>Where the fill starts; see <see cref="Platform.UI.FillMethod"/> for the values.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise when true.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the texture's aspect ratio inside the rect (centred).</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Size of the shown picture in texture pixels (the source rect or the whole texture).</summary>
    public Vector2 NativeSize =>
        SourceRect.Width > 0 ? new Vector2(SourceRect.Width, SourceRect.Height)
        : Texture is { } t ? new Vector2(t.Width, t.Height) : Vector2.Zero;

    /// <summary>Sets the rect's size to the picture's size in texture pixels (one texel per reference pixel).</summary>
    public void SetNativeSize()
    {
        var n = NativeSize;
        if (n.X <= 0 || n.Y <= 0) return;
        var rt = RectTransform;
        rt.AnchorMax = rt.AnchorMin;
        rt.SizeDelta = n;
    }

    /// <summary>The rect actually covered, in rect space: the whole rect, or the aspect-kept part.</summary>
    public UiRect DrawRect => AspectRect(RectTransform.Rect);

    /// <summary>The covered part of a rect (the whole rect unless the aspect is kept).</summary>
    internal UiRect AspectRect(UiRect r)
    {
        var n = NativeSize;
        if (!PreserveAspect || n.X <= 0 || n.Y <= 0 || r.Width <= 0 || r.Height <= 0) return r;
        float aspect = n.X / n.Y;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new UiRect(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new UiRect(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
