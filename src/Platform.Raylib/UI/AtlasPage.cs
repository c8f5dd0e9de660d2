using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>
/// One big texture that many glyph atlases share (packed in shelves), with a white block for
/// plain rects: a screen of panels and labels in several faces and sizes draws in one call.
/// </summary>
internal sealed unsafe class AtlasPage : IDisposable
{
    public const int Size = 2048;
    const int Gap = 2;
    int _x, _y, _row;

    public AtlasPage()
    {
        var blank = Raylib_cs.Raylib.GenImageColor(Size, Size, new Color(255, 255, 255, 0));
        Texture = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Raylib_cs.Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        var white = stackalloc uint[64];
        for (int i = 0; i < 64; i++) white[i] = 0xFFFFFFFF;
        Rlgl.UpdateTexture(Texture.Id, 0, 0, 8, 8, PixelFormat.UncompressedR8G8B8A8, white);
        WhiteUv = new Vector2(4f / Size, 4f / Size);
        _x = 8 + Gap;
        _row = 8;
    }

    public Texture2D Texture { get; private set; }

    public Vector2 WhiteUv { get; }

    /// <summary>Copies an RGBA image into the page; false when it has no room left.</summary>
    public bool TryAdd(Image image, out int x, out int y)
    {
        x = y = 0;
        int w = image.Width, h = image.Height;
        if (w > Size || h > Size) return false;
        if (_x + w > Size) { _x = 0; _y += _row + Gap; _row = 0; }
        if (_y + h > Size) return false;
        x = _x; y = _y;
        Rlgl.UpdateTexture(Texture.Id, x, y, w, h, PixelFormat.UncompressedR8G8B8A8, image.Data);
        _x += w + Gap;
        _row = Math.Max(_row, h);
        return true;
    }

    public void Dispose()
    {
        if (Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(Texture);
        Texture = default;
    }
}
