using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Rlgl;
using Color = Platform.Rendering.Color;

namespace Platform.Raylib.UI;

/// <summary>
/// Low-level UI drawing into raylib's batch: textured quads and triangles through any 2D matrix
/// (rotation, scale and shear from parents), partial fills, and glyph runs. Points are in a
/// rect's space and the matrix maps them to window pixels.
/// </summary>
internal static unsafe class UiDraw
{
    // Plain rects borrow the white block of the text run page (where most texts come from), else
    // of the last text's atlas, so that a screen of panels and labels stays in few draw calls.
    static FontAtlas? _solid;

    /// <summary>The texture and uv a plain colour rect draws with.</summary>
    public static void Solid(out uint texture, out Vector2 uv)
    {
        if (TextRuns.White(out texture, out uv)) return;
        var atlas = _solid is { HasWhite: true } ? _solid : _solid = FontCache.Any();
        if (atlas.HasWhite)
        {
            texture = atlas.TextureId;
            uv = atlas.WhiteUv;
            return;
        }
        texture = Rl.GetTextureIdDefault();
        uv = new Vector2(0.5f, 0.5f);
    }

    /// <summary>Forgets the borrowed atlas (fonts reloaded, window closed).</summary>
    public static void Reset() => _solid = null;

    /// <summary>A textured rectangle (uv v grows downwards on the picture, so the rect's top takes v0).</summary>
    public static void Quad(uint texture, in Matrix3x2 m, UiRect r, Vector2 uv0, Vector2 uv1, Color c)
    {
        var bl = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var tl = Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m);
        var tr = Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m);
        var br = Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m);
        Rl.CheckRenderBatchLimit(4);
        Rl.SetTexture(texture);
        Rl.Begin(DrawMode.Quads);
        Rl.Color4ub(c.R, c.G, c.B, c.A);
        Rl.TexCoord2f(uv0.X, uv0.Y); Rl.Vertex2f(tl.X, tl.Y);
        Rl.TexCoord2f(uv0.X, uv1.Y); Rl.Vertex2f(bl.X, bl.Y);
        Rl.TexCoord2f(uv1.X, uv1.Y); Rl.Vertex2f(br.X, br.Y);
        Rl.TexCoord2f(uv1.X, uv0.Y); Rl.Vertex2f(tr.X, tr.Y);
        Rl.End();
    }

    /// <summary>An image with its fill: whole, cut horizontally or vertically, or a radial pie.</summary>
    public static void Image(uint texture, in Matrix3x2 m, UiRect r, Vector2 uv0, Vector2 uv1, Color c, FillMethod method, float amount, int origin, bool clockwise)
    {
        if (method == FillMethod.None || amount >= 1f) { Quad(texture, m, r, uv0, uv1, c); return; }
        if (amount <= 0f) return;
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = r.Width * amount, du = (uv1.X - uv0.X) * amount;
                if (origin == 1) Quad(texture, m, new UiRect(r.X + r.Width - w, r.Y, w, r.Height), new Vector2(uv1.X - du, uv0.Y), uv1, c);
                else Quad(texture, m, new UiRect(r.X, r.Y, w, r.Height), uv0, new Vector2(uv0.X + du, uv1.Y), c);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = r.Height * amount, dv = (uv1.Y - uv0.Y) * amount;
                if (origin == 1) Quad(texture, m, new UiRect(r.X, r.Y + r.Height - h, r.Width, h), uv0, new Vector2(uv1.X, uv0.Y + dv), c);
                else Quad(texture, m, new UiRect(r.X, r.Y, r.Width, h), new Vector2(uv0.X, uv1.Y - dv), uv1, c);
                break;
            }
            default:
                Radial(texture, m, r, uv0, uv1, c, amount, origin, clockwise);
                break;
        }
    }

    /// <summary>A pie from the centre: the sweep starts at the origin side and runs round the rect's edge.</summary>
    static void Radial(uint texture, in Matrix3x2 m, UiRect r, Vector2 uv0, Vector2 uv1, Color c, float amount, int origin, bool clockwise)
    {
        float start = (origin & 3) switch { 0 => -MathF.PI / 2, 1 => 0, 2 => MathF.PI / 2, _ => MathF.PI };
        float sweep = amount * MathF.Tau * (clockwise ? -1 : 1);
        // Split at the rect's corners so each triangle's outer edge lies on one side of the rect.
        Span<float> cuts = stackalloc float[6];
        int n = 0;
        cuts[n++] = 0;
        float corner = MathF.Atan2(r.Height, r.Width);
        float total = MathF.Abs(sweep);
        for (int k = 0; k < 4; k++)
        {
            float ca = k switch { 0 => corner, 1 => MathF.PI - corner, 2 => MathF.PI + corner, _ => MathF.Tau - corner };
            float rel = clockwise ? start - ca : ca - start;
            rel -= MathF.Tau * MathF.Floor(rel / MathF.Tau);
            if (rel > 1e-5f && rel < total - 1e-5f) cuts[n++] = rel;
        }
        cuts[n++] = MathF.Abs(sweep);
        cuts[..n].Sort();
        var centre = r.Center;
        // Triangles go in as quads with a repeated corner: the batch stays in one mode (one draw call).
        Rl.CheckRenderBatchLimit(4 * n);
        Rl.SetTexture(texture);
        Rl.Begin(DrawMode.Quads);
        Rl.Color4ub(c.R, c.G, c.B, c.A);
        var prev = EdgePoint(r, start);
        for (int i = 1; i < n; i++)
        {
            var next = EdgePoint(r, start + (clockwise ? -cuts[i] : cuts[i]));
            Vertex(m, r, uv0, uv1, centre);
            if (clockwise) { Vertex(m, r, uv0, uv1, next); Vertex(m, r, uv0, uv1, prev); Vertex(m, r, uv0, uv1, prev); }
            else { Vertex(m, r, uv0, uv1, prev); Vertex(m, r, uv0, uv1, next); Vertex(m, r, uv0, uv1, next); }
            prev = next;
        }
        Rl.End();
    }

    static Vector2 EdgePoint(UiRect r, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float hx = r.Width * 0.5f, hy = r.Height * 0.5f;
        float tx = MathF.Abs(d.X) > 1e-6f ? hx / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hy / MathF.Abs(d.Y) : float.MaxValue;
        return r.Center + d * MathF.Min(tx, ty);
    }

    static void Vertex(in Matrix3x2 m, UiRect r, Vector2 uv0, Vector2 uv1, Vector2 p)
    {
        float u = r.Width > 0 ? (p.X - r.X) / r.Width : 0, v = r.Height > 0 ? (p.Y - r.Y) / r.Height : 0;
        Rl.TexCoord2f(uv0.X + (uv1.X - uv0.X) * u, uv1.Y + (uv0.Y - uv1.Y) * v);
        var s = Vector2.Transform(p, m);
        Rl.Vertex2f(s.X, s.Y);
    }

    /// <summary>Window pixels per rect unit along the matrix's axes (the geometric mean).</summary>
    public static float PixelScale(in Matrix3x2 m)
    {
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return MathF.Sqrt(sx * sy);
    }

    /// <summary>Draws laid-out text (outline first when asked). The layout is in the matrix's rect space.</summary>
    public static void Text(TextLayout layout, string text, in Matrix3x2 m, Color color, float outline, Color outlineColor)
    {
        if (layout.Count == 0 || color.A == 0) return;
        float px = layout.FontSize * PixelScale(m);
        if (px < 1f) return;
        var atlas = FontCache.Get(layout.Font, px);
        if (atlas.HasWhite) _solid = atlas;
        if (outline > 0 && outlineColor.A > 0) Outline(atlas, layout, text, m, OutlineColor(color, outlineColor), outline);
        Glyphs(atlas, layout, text, m, color, Vector2.Zero);
    }

    /// <summary>The outline's colour: its own, faded with the text.</summary>
    public static Color OutlineColor(Color color, Color outlineColor) => outlineColor with { A = (byte)(outlineColor.A * color.A / 255) };

    /// <summary>The outline: the glyphs drawn eight times round their place, <paramref name="d"/> rect units away.</summary>
    public static void Outline(FontAtlas atlas, TextLayout layout, string text, in Matrix3x2 m, Color oc, float d)
    {
        float e = d * 0.7071f;
        Glyphs(atlas, layout, text, m, oc, new Vector2(d, 0));
        Glyphs(atlas, layout, text, m, oc, new Vector2(-d, 0));
        Glyphs(atlas, layout, text, m, oc, new Vector2(0, d));
        Glyphs(atlas, layout, text, m, oc, new Vector2(0, -d));
        Glyphs(atlas, layout, text, m, oc, new Vector2(e, e));
        Glyphs(atlas, layout, text, m, oc, new Vector2(-e, e));
        Glyphs(atlas, layout, text, m, oc, new Vector2(e, -e));
        Glyphs(atlas, layout, text, m, oc, new Vector2(-e, -e));
    }

    /// <summary>One pass of glyph quads, moved by <paramref name="offset"/> (rect units).</summary>
    public static void Glyphs(FontAtlas atlas, TextLayout layout, string text, in Matrix3x2 m, Color c, Vector2 offset)
    {
        Vector2 min = default, max = default;
        GlyphPass(atlas, layout, text, m, c, offset, true, ref min, ref max);
    }

    /// <summary>
    /// Grows a window-pixel box (through the matrix) by the glyph quads of a pass; nothing is drawn.
    /// Start with min at +infinity and max at -infinity.
    /// </summary>
    public static void GlyphBounds(FontAtlas atlas, TextLayout layout, string text, in Matrix3x2 m, Vector2 offset, ref Vector2 min, ref Vector2 max) =>
        GlyphPass(atlas, layout, text, m, default, offset, false, ref min, ref max);

    static void GlyphPass(FontAtlas atlas, TextLayout layout, string text, in Matrix3x2 m, Color c, Vector2 offset, bool draw, ref Vector2 min, ref Vector2 max)
    {
        var font = atlas.Font;
        var metrics = FontLibrary.Metrics(layout.Font);
        bool ownMetrics = FontLibrary.Bytes(layout.Font) is not null || FontLibrary.Bytes(FontFace.Plain) is not null;
        float size = layout.FontSize;
        float k = size / font.BaseSize;
        float pad = font.GlyphPadding;
        float iw = atlas.InvWidth, ih = atlas.InvHeight;
        var lines = layout.Lines;
        for (int li = 0; li < lines.Length; li++)
        {
            var line = lines[li];
            float pen = line.X + offset.X;
            float top = layout.Top - li * layout.LineHeight + offset.Y;
            if (draw)
            {
                Rl.CheckRenderBatchLimit(4 * line.Length);
                Rl.SetTexture(font.Texture.Id);
                Rl.Begin(DrawMode.Quads);
                Rl.Color4ub(c.R, c.G, c.B, c.A);
            }
            for (int i = line.Start, end = line.Start + line.Length; i < end; i++)
            {
                char ch = text[i];
                int g = atlas.Glyph(ch);
                if (ch != ' ' && g >= 0)
                {
                    var rec = font.Recs[g];
                    var info = font.Glyphs[g];
                    float x0 = pen + (info.OffsetX - pad) * k;
                    float y0 = top - (info.OffsetY - pad) * k;
                    float w = (rec.Width + 2 * pad) * k, h = (rec.Height + 2 * pad) * k;
                    var tl = Vector2.Transform(new Vector2(x0, y0), m);
                    var bl = Vector2.Transform(new Vector2(x0, y0 - h), m);
                    var br = Vector2.Transform(new Vector2(x0 + w, y0 - h), m);
                    var tr = Vector2.Transform(new Vector2(x0 + w, y0), m);
                    if (draw)
                    {
                        float u0 = (rec.X - pad) * iw, v0 = (rec.Y - pad) * ih;
                        float u1 = (rec.X + rec.Width + pad) * iw, v1 = (rec.Y + rec.Height + pad) * ih;
                        Rl.TexCoord2f(u0, v0); Rl.Vertex2f(tl.X, tl.Y);
                        Rl.TexCoord2f(u0, v1); Rl.Vertex2f(bl.X, bl.Y);
                        Rl.TexCoord2f(u1, v1); Rl.Vertex2f(br.X, br.Y);
                        Rl.TexCoord2f(u1, v0); Rl.Vertex2f(tr.X, tr.Y);
                    }
                    else
                    {
                        min = Vector2.Min(min, Vector2.Min(Vector2.Min(tl, bl), Vector2.Min(br, tr)));
                        max = Vector2.Max(max, Vector2.Max(Vector2.Max(tl, bl), Vector2.Max(br, tr)));
                    }
                }
                pen += ownMetrics ? metrics.Advance(ch, size) : (g >= 0 ? (font.Glyphs[g].AdvanceX == 0 ? font.Recs[g].Width : font.Glyphs[g].AdvanceX) * k : size * 0.5f);
            }
            if (draw) Rl.End();
        }
    }
}
