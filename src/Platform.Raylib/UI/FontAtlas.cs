using System.Numerics;
using Raylib_cs;

namespace Platform.Raylib.UI;

/// <summary>One face rasterised at one pixel size, with a quick table from character to glyph.</summary>
internal sealed unsafe class FontAtlas : IDisposable
{
    readonly short[] _glyphOf = new short[0x2200];
    readonly bool _owned, _ownsTexture, _sharedTexture;

    /// <summary>An atlas; <paramref name="owned"/> unloads the whole font with it, <paramref name="ownsTexture"/> only its texture.</summary>
    public FontAtlas(Font font, bool owned, Vector2 whiteUv = default, bool ownsTexture = false, bool sharedTexture = false)
    {
        Font = font;
        _sharedTexture = sharedTexture;
        _ownsTexture = ownsTexture;
        WhiteUv = whiteUv;
        HasWhite = whiteUv != default;
        _owned = owned;
        Array.Fill(_glyphOf, (short)-1);
        for (int i = 0; i < font.GlyphCount; i++)
        {
            int cp = font.Glyphs[i].Value;
            if (cp >= 0 && cp < _glyphOf.Length) _glyphOf[cp] = (short)i;
        }
        Question = Glyph('?');
        InvWidth = 1f / Math.Max(1, font.Texture.Width);
        InvHeight = 1f / Math.Max(1, font.Texture.Height);
    }

    public Font Font { get; }

    /// <summary>A texel of solid white in the atlas, so plain rects can share the text's texture (one draw call).</summary>
    public Vector2 WhiteUv { get; }

    public bool HasWhite { get; }

    public uint TextureId => Font.Texture.Id;

    /// <summary>Pixel size the glyphs were rasterised at.</summary>
    public int BaseSize => Font.BaseSize;

    public float InvWidth { get; }
    public float InvHeight { get; }

    int Question { get; }

    /// <summary>Glyph index for a character; '?' for characters the atlas lacks.</summary>
    public int Glyph(char c)
    {
        int g = c < _glyphOf.Length ? _glyphOf[c] : -1;
        return g >= 0 ? g : Question;
    }

    public void Dispose()
    {
        if (_owned && _sharedTexture)
        {
            // The page owns the texture; free only the glyph data.
            var glyphsOnly = Font;
            glyphsOnly.Texture = default;
            Raylib_cs.Raylib.UnloadFont(glyphsOnly);
        }
        else if (_owned && Font.Texture.Id != 0) Raylib_cs.Raylib.UnloadFont(Font);
        else if (_ownsTexture && Font.Texture.Id != 0) Raylib_cs.Raylib.UnloadTexture(Font.Texture);
    }
}
