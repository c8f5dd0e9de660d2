using System.Numerics;
using Platform.UI;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>
/// Glyph atlases per face at a ladder of pixel sizes, rasterised on first use. Text picks the
/// smallest atlas at least as big as its size on screen, so it is drawn at about one texel per
/// pixel and stays crisp at every window size.
/// </summary>
internal static class FontCache
{
    static readonly int[] _sizes = { 12, 16, 20, 24, 28, 32, 40, 48, 56, 64, 80, 96, 128, 160, 200 };
    static readonly FontAtlas?[,] _atlases = new FontAtlas?[Enum.GetValues<FontFace>().Length, _sizes.Length];
    static readonly int[] _codepoints = BuildCodepoints();
    static FontAtlas? _fallback;
    static readonly List<AtlasPage> _pages = new();

    // Larger sizes (titles) get textures of their own rather than filling the shared pages.
    const int SharedUpTo = 80;
    static int _libraryVersion = -1;

    // A new launch may follow a closed window: drop atlases while the old context still exists.
    static FontCache() => Platform.Hosting.Engine.OnReset(Clear);

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193 });
        return list.ToArray();
    }

    /// <summary>The atlas for a face drawn at a size in window pixels.</summary>
    public static FontAtlas Get(FontFace face, float pixelSize)
    {
        if (_libraryVersion != FontLibrary.Version) Clear();
        int i = 0;
        while (i < _sizes.Length - 1 && _sizes[i] < pixelSize * 0.95f) i++;
        var atlas = _atlases[(int)face, i];
        if (atlas is not null) return atlas;
        var bytes = FontLibrary.Bytes(face) ?? FontLibrary.Bytes(FontFace.Plain);
        if (bytes is null) return _fallback ??= Fallback();
        var font = Raylib_cs.Raylib.LoadFontFromMemory(FontLibrary.Extension(face), bytes, _sizes[i], _codepoints, _codepoints.Length);
        atlas = _sizes[i] <= SharedUpTo ? Share(font) : null;
        if (atlas is null)
        {
            var white = AddWhiteBlock(ref font, unloadOld: true);
            Raylib_cs.Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlas = new FontAtlas(font, owned: true, white);
        }
        _atlases[(int)face, i] = atlas;
        return atlas;
    }

    /// <summary>Moves a font's glyphs onto a shared page (their rects shifted to match); null when they fit nowhere.</summary>
    static unsafe FontAtlas? Share(Font font)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        AtlasPage? page = null;
        int x = 0, y = 0;
        foreach (var p in _pages)
            if (p.TryAdd(image, out x, out y)) { page = p; break; }
        if (page is null)
        {
            var fresh = new AtlasPage();
            if (fresh.TryAdd(image, out x, out y)) { _pages.Add(fresh); page = fresh; }
            else fresh.Dispose();
        }
        Raylib_cs.Raylib.UnloadImage(image);
        if (page is null) return null;
        for (int g = 0; g < font.GlyphCount; g++)
        {
            font.Recs[g].X += x;
            font.Recs[g].Y += y;
        }
        Raylib_cs.Raylib.UnloadTexture(font.Texture);
        font.Texture = page.Texture;
        return new FontAtlas(font, owned: true, page.WhiteUv, sharedTexture: true);
    }

    /// <summary>
    /// Grows the atlas by a white 8 x 8 block under the glyphs (glyph rects keep their place) and
    /// returns the block's centre as uv: rects and text then draw from one texture.
    /// </summary>
    static Vector2 AddWhiteBlock(ref Font font, bool unloadOld)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(font.Texture);
        int h = image.Height;
        Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        Raylib_cs.Raylib.ImageResizeCanvas(ref image, image.Width, h + 8, 0, 0, new Raylib_cs.Color(255, 255, 255, 0));
        Raylib_cs.Raylib.ImageDrawRectangle(ref image, 0, h, 8, 8, new Raylib_cs.Color(255, 255, 255, 255));
        var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
        Raylib_cs.Raylib.UnloadImage(image);
        if (texture.Id == 0) return default;
        if (unloadOld) Raylib_cs.Raylib.UnloadTexture(font.Texture);
        font.Texture = texture;
        return new Vector2(4f / texture.Width, (h + 4f) / texture.Height);
    }

    /// <summary>raylib's built-in font (no files registered), on a copy of its texture that has the white block.</summary>
    static FontAtlas Fallback()
    {
        var font = Raylib_cs.Raylib.GetFontDefault();
        var white = AddWhiteBlock(ref font, unloadOld: false);
        return new FontAtlas(font, owned: false, white, ownsTexture: white != default);
    }

    /// <summary>An atlas to borrow the white block from when no text was drawn yet.</summary>
    public static FontAtlas Any() => Get(FontFace.Plain, 32);

    /// <summary>Drops every atlas (fonts re-registered, or the window closes).</summary>
    public static void Clear()
    {
        _libraryVersion = FontLibrary.Version;
        UiDraw.Reset();
        TextRuns.Clear();
        for (int f = 0; f < _atlases.GetLength(0); f++)
            for (int s = 0; s < _atlases.GetLength(1); s++)
            {
                _atlases[f, s]?.Dispose();
                _atlases[f, s] = null;
            }
        _fallback?.Dispose();
        _fallback = null;
        foreach (var p in _pages) p.Dispose();
        _pages.Clear();
    }
}
