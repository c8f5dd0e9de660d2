namespace Platform.Rendering;

/// <summary>
/// An image kept on the CPU (row 0 is the top) and uploaded by the backend when first drawn or
/// after <see cref="MarkChanged"/>. Shared asset: materials and UI images use it.
/// </summary>
public sealed partial class Texture
{
    public Texture(int width, int height, Color fill = default, string name = "Texture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs at least one pixel.");
        Width = width;
        Height = height;
        Name = name;
        Pixels = new Color[width * height];
        if (fill != default) Array.Fill(Pixels, fill);
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Row-major pixels, top row first.</summary>
    public Color[] Pixels { get; }

    /// <summary>Smooth (bilinear) or blocky (nearest) sampling.</summary>
    public bool Smooth { get; set; } = true;

    /// <summary>Tile when uv leaves 0..1 (else clamp).</summary>
    public bool Repeat { get; set; } = true;

    /// <summary>Bumped by <see cref="MarkChanged"/>; the backend re-uploads.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Pixels[y * Width + x];
        set => Pixels[y * Width + x] = value;
    }

    /// <summary>Call after editing pixels.</summary>
    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
