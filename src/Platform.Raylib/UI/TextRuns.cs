using System.Numerics;
using Platform.Rendering;
using Platform.UI;
using Raylib_cs;
using Rl = Raylib_cs.Rlgl;
using Color = Platform.Rendering.Color;
using Text = Platform.UI.Text;

namespace Platform.Raylib.UI;

/// <summary>
/// Glyph runs of texts baked once into one page texture and drawn as a single quad each, so a
/// screen of labels costs a few hundred vertices per frame instead of four per glyph (the
/// software rasteriser pays per vertex). A run is baked at the exact pixel size and sub-pixel
/// offset it has on screen and drawn texel for pixel, so it looks the same as drawing its glyphs.
/// It is baked again when its layout, font atlas, scale, sub-pixel offset or outline changes;
/// moving by whole pixels or changing colour is free. Turned or mirrored texts, and texts that
/// change every frame, are drawn glyph by glyph. The page also holds a white block, so plain rects
/// and cached texts share one texture (one draw call).
/// </summary>
internal static class TextRuns
{
    const int Size = 2048;
    const int MaxShelves = 512;
    // Changed in this many frames in a row: drawn directly until it has been still for Settle frames.
    const int RestlessStreak = 2, Settle = 8;
    // A bake waits for the rasteriser, which costs more than the text itself: bakes are gathered
    // for a few frames (those texts are drawn glyph by glyph meanwhile) and taken together.
    const int GatherFrames = 4, GatherTexts = 16;
    static int _firstQueued;

    static RenderTexture2D _page;
    static Texture2D _view;
    static bool _ready, _wholePage;
    static int _generation, _frame, _nextY;
    static readonly int[] _shelfY = new int[MaxShelves], _shelfH = new int[MaxShelves], _shelfX = new int[MaxShelves];
    static int _shelves;
    static readonly List<Text> _pending = new(64);

    // GL blend constants.
    const int Zero = 0, One = 1, SrcAlpha = 0x0302, OneMinusSrcAlpha = 0x0303, FuncAdd = 0x8006;

    /// <summary>False draws every text glyph by glyph (the benchmark's comparison).</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Bakes taken in the last frame, for the benchmark.</summary>
    public static int LastBakes { get; private set; }

    /// <summary>The page's white block, once the page exists.</summary>
    public static bool White(out uint texture, out Vector2 uv)
    {
        texture = PageId;
        uv = new Vector2(4f / Size, 1f - 4f / Size);
        return _ready && Enabled;
    }

    /// <summary>
    /// Notes which texts the canvases draw this frame changed and queues their bakes; they are drawn
    /// glyph by glyph this once. Runs in the render phase before any canvas draws.
    /// </summary>
    public static void Prepare(List<Canvas> canvases)
    {
        _frame++;
        if (!Enabled) return;
        EnsurePage();
        if (!Collect(canvases))
        {
            // The page is full: start it over; every text still shown is baked again.
            StartOver();
            Collect(canvases);
        }
    }

    /// <summary>
    /// Bakes the queued runs. Runs at the start of the next frame, before anything is drawn: the
    /// bake has to wait for the rasteriser, which then has nothing else in hand.
    /// </summary>
    public static void BakeQueued()
    {
        LastBakes = 0;
        if (_pending.Count == 0) return;
        if (!Enabled || !_ready) { Unqueue(); return; }
        if (_pending.Count < GatherTexts && _frame - _firstQueued < GatherFrames) return;
        Bake();
    }

    static void Unqueue()
    {
        for (int i = 0; i < _pending.Count; i++) ((TextRun)_pending[i].PaintState!).Queued = false;
        _pending.Clear();
    }

    static bool Collect(List<Canvas> canvases)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            var list = canvas.DrawList;
            for (int j = 0; j < list.Count; j++)
                if (list[j] is Text t && !Consider(t)) return false;
        }
        return true;
    }

    static bool Cacheable(in Matrix3x2 m) => m.M12 == 0 && m.M21 == 0 && m.M11 > 0 && m.M22 < 0;

    /// <summary>Notes a text's state and queues a bake when needed; false when the page has no room.</summary>
    static bool Consider(Text t)
    {
        var color = t.DrawColor;
        if (color.A == 0) return true;
        var m = t.RectTransform.CachedToScreen;
        if (!Cacheable(m)) return true;
        var layout = t.LayoutForCachedRect();
        if (layout.Count == 0) return true;
        float px = layout.FontSize * UiDraw.PixelScale(m);
        if (px < 1f) return true;
        var atlas = FontCache.Get(layout.Font, px);
        bool outlined = t.OutlineWidth > 0 && t.OutlineColor.A > 0;
        byte outlineAlpha = outlined ? UiDraw.OutlineColor(color, t.OutlineColor).A : (byte)0;
        float outlineWidth = outlined ? t.OutlineWidth : 0;
        float fx = m.M31 - MathF.Floor(m.M31), fy = m.M32 - MathF.Floor(m.M32);
        var value = t.Value ?? "";
        if (t.PaintState is not TextRun run) t.PaintState = run = new TextRun();
        bool same = ReferenceEquals(run.Layout, layout) && run.LayoutVersion == layout.Version && ReferenceEquals(run.Value, value)
                    && ReferenceEquals(run.Atlas, atlas) && run.ScaleX == m.M11 && run.ScaleY == m.M22 && run.FracX == fx && run.FracY == fy
                    && run.OutlineWidth == outlineWidth && run.OutlineAlpha == outlineAlpha;
        if (!same)
        {
            run.Layout = layout; run.LayoutVersion = layout.Version; run.Value = value; run.Atlas = atlas;
            run.ScaleX = m.M11; run.ScaleY = m.M22; run.FracX = fx; run.FracY = fy;
            run.OutlineWidth = outlineWidth; run.OutlineAlpha = outlineAlpha; run.Outlined = outlined;
            run.Streak = run.LastChange == _frame - 1 ? run.Streak + 1 : 0;
            run.LastChange = _frame;
            run.Baked = false;
            run.KeyVersion++;
        }
        if (run.Queued ? run.BoxVersion == run.KeyVersion : run.Baked && run.Generation == _generation) return true;
        if (run.Streak >= RestlessStreak && _frame - run.LastChange < Settle) { run.Baked = false; return true; }

        // The box the glyph quads cover, at the sub-pixel offset they have on screen.
        var mb = new Matrix3x2(m.M11, 0, 0, m.M22, fx, fy);
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        UiDraw.GlyphBounds(atlas, layout, value, mb, Vector2.Zero, ref min, ref max);
        if (min.X > max.X)
        {
            // Only spaces: nothing to draw.
            run.Width = run.Height = 0;
            run.Baked = true;
            run.Generation = _generation;
            return true;
        }
        if (outlined)
        {
            min -= new Vector2(outlineWidth * m.M11, -outlineWidth * m.M22);
            max += new Vector2(outlineWidth * m.M11, -outlineWidth * m.M22);
        }
        int x0 = (int)MathF.Floor(min.X) - 1, y0 = (int)MathF.Floor(min.Y) - 1;
        int w = (int)MathF.Ceiling(max.X) + 1 - x0, h = (int)MathF.Ceiling(max.Y) + 1 - y0;
        int need = outlined ? 2 * w : w;
        if (need > Size - 8 || h > Size / 4) { run.Baked = false; return true; }
        if (run.Generation != _generation || run.SlotWidth < need || run.SlotHeight < h)
        {
            if (!Allocate(need, h, out int sx, out int sy, out int sw, out int sh)) return false;
            run.SlotX = sx; run.SlotY = sy; run.SlotWidth = sw; run.SlotHeight = sh;
            run.Generation = _generation;
        }
        run.BoxX = x0; run.BoxY = y0; run.Width = w; run.Height = h;
        run.BoxVersion = run.KeyVersion;
        run.Baked = false;
        if (run.Queued) return true;
        run.Queued = true;
        if (_pending.Count == 0) _firstQueued = _frame;
        _pending.Add(t);
        return true;
    }

    /// <summary>Draws a text from its baked run; false when it has none and must be drawn glyph by glyph.</summary>
    public static bool Draw(Text t, in Matrix3x2 m, Color color)
    {
        if (!Enabled || t.PaintState is not TextRun { Baked: true } run || run.Generation != _generation || !_ready) return false;
        if (!Cacheable(m) || run.ScaleX != m.M11 || run.ScaleY != m.M22
            || run.FracX != m.M31 - MathF.Floor(m.M31) || run.FracY != m.M32 - MathF.Floor(m.M32)) return false;
        if (run.Width == 0) return true;
        float x = MathF.Floor(m.M31) + run.BoxX, y = MathF.Floor(m.M32) + run.BoxY;
        int sx = run.SlotX;
        if (run.Outlined)
        {
            var oc = t.OutlineColor;
            Quad(sx, run, x, y, new Color(oc.R, oc.G, oc.B, 255));
            sx += run.Width;
        }
        Quad(sx, run, x, y, color);
        return true;
    }

    static void Quad(int sx, TextRun run, float x, float y, Color c)
    {
        const float inv = 1f / Size;
        float u0 = sx * inv, u1 = (sx + run.Width) * inv;
        // Render textures are stored bottom-up: page row y (down) is at v = 1 - y / Size.
        float v0 = 1f - run.SlotY * inv, v1 = 1f - (run.SlotY + run.Height) * inv;
        float x1 = x + run.Width, y1 = y + run.Height;
        Rl.CheckRenderBatchLimit(4);
        Rl.SetTexture(PageId);
        Rl.Begin(DrawMode.Quads);
        Rl.Color4ub(c.R, c.G, c.B, c.A);
        Rl.TexCoord2f(u0, v0); Rl.Vertex2f(x, y);
        Rl.TexCoord2f(u0, v1); Rl.Vertex2f(x, y1);
        Rl.TexCoord2f(u1, v1); Rl.Vertex2f(x1, y1);
        Rl.TexCoord2f(u1, v0); Rl.Vertex2f(x1, y);
        Rl.End();
    }

    /// <summary>
    /// Draws the queued runs into the page: their slots are wiped, then glyphs go in white, their
    /// coverage gathering in alpha the way it gathers on screen (straight alpha, so a baked run
    /// tinted with the text's colour blends exactly like its glyphs would).
    /// </summary>
    static void Bake()
    {
        // A font registered meanwhile dropped the page: those runs are baked next frame.
        EnsurePage();
        Raylib_cs.Raylib.BeginTextureMode(_page);
        // The page has no meaningful depth, and quads may come mirrored.
        Rl.DisableDepthTest();
        Rl.DisableBackfaceCulling();
        uint white = Rl.GetTextureIdDefault();
        Rl.SetBlendFactors(One, Zero, FuncAdd);
        Rl.SetBlendMode(BlendMode.Custom);
        for (int i = 0; i < _pending.Count; i++)
        {
            var run = (TextRun)_pending[i].PaintState!;
            if (!Ready(run)) continue;
            float x0 = run.SlotX, y0 = run.SlotY, x1 = x0 + (run.Outlined ? 2 * run.Width : run.Width), y1 = y0 + run.Height;
            Rl.CheckRenderBatchLimit(4);
            Rl.SetTexture(white);
            Rl.Begin(DrawMode.Quads);
            Rl.Color4ub(255, 255, 255, 0);
            Rl.TexCoord2f(0, 0); Rl.Vertex2f(x0, y0);
            Rl.TexCoord2f(0, 1); Rl.Vertex2f(x0, y1);
            Rl.TexCoord2f(1, 1); Rl.Vertex2f(x1, y1);
            Rl.TexCoord2f(1, 0); Rl.Vertex2f(x1, y0);
            Rl.End();
        }
        Rl.SetBlendFactorsSeparate(SrcAlpha, OneMinusSrcAlpha, One, OneMinusSrcAlpha, FuncAdd, FuncAdd);
        Rl.SetBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < _pending.Count; i++)
        {
            var t = _pending[i];
            var run = (TextRun)t.PaintState!;
            if (!Ready(run)) continue;
            var m = new Matrix3x2(run.ScaleX, 0, 0, run.ScaleY, run.FracX + run.SlotX - run.BoxX, run.FracY + run.SlotY - run.BoxY);
            if (run.Outlined)
            {
                UiDraw.Outline(run.Atlas!, run.Layout!, run.Value!, m, new Color(255, 255, 255, run.OutlineAlpha), run.OutlineWidth);
                m.M31 += run.Width;
            }
            UiDraw.Glyphs(run.Atlas!, run.Layout!, run.Value!, m, Color.White, Vector2.Zero);
            run.Baked = true;
        }
        Rl.SetBlendMode(BlendMode.Alpha);
        Rl.DrawRenderBatchActive();
        _wholePage = false;
        for (int i = 0; i < _pending.Count && !_wholePage; i++)
        {
            var run = (TextRun)_pending[i].PaintState!;
            if (Ready(run)) Publish(run.SlotX, run.SlotY, run.Outlined ? 2 * run.Width : run.Width, run.Height);
        }
        Raylib_cs.Raylib.EndTextureMode();
        Rl.EnableBackfaceCulling();
        LastBakes = _pending.Count;
        Unqueue();
    }

    /// <summary>A queued run whose box still matches what it shows, in a slot of the current page.</summary>
    static bool Ready(TextRun run) => run.Generation == _generation && run.BoxVersion == run.KeyVersion;

    static bool Allocate(int w, int h, out int x, out int y, out int sw, out int sh)
    {
        sw = (w + 7) & ~7;
        sh = (h + 7) & ~7;
        for (int i = 0; i < _shelves; i++)
        {
            if (_shelfH[i] < sh || _shelfH[i] > sh + 16 || _shelfX[i] + sw > Size) continue;
            x = _shelfX[i]; y = _shelfY[i];
            _shelfX[i] += sw;
            sh = _shelfH[i];
            return true;
        }
        x = y = 0;
        if (_shelves == MaxShelves || _nextY + sh > Size) return false;
        _shelfY[_shelves] = _nextY; _shelfH[_shelves] = sh; _shelfX[_shelves] = sw;
        _shelves++;
        y = _nextY;
        _nextY += sh;
        return true;
    }

    static void StartOver()
    {
        Unqueue();
        _generation++;
        _shelves = 0;
        // Row 0 holds the white block.
        _nextY = 8;
    }

    /// <summary>The texture runs are drawn from: a plain copy of the page that bakes draw into.</summary>
    static uint PageId => _view.Id;

    /// <summary>Brings a block of the page (page pixels, y down) over to the copy the painter samples.</summary>
    static unsafe void Publish(int x, int y, int w, int h)
    {
        if (PageCopy.Copy(_view.Id, x, Size - (y + h), w, h)) return;
        // No direct copy: take the whole page through memory.
        var img = Raylib_cs.Raylib.LoadImageFromTexture(_page.Texture);
        Rl.UpdateTexture(_view.Id, 0, 0, Size, Size, PixelFormat.UncompressedR8G8B8A8, img.Data);
        Raylib_cs.Raylib.UnloadImage(img);
        _wholePage = true;
    }

    static void EnsurePage()
    {
        if (_ready) return;
        _page = Raylib_cs.Raylib.LoadRenderTexture(Size, Size);
        Raylib_cs.Raylib.SetTextureFilter(_page.Texture, TextureFilter.Point);
        Raylib_cs.Raylib.BeginTextureMode(_page);
        Rl.DisableDepthTest();
        Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(255, 255, 255, 0));
        Rl.SetTexture(Rl.GetTextureIdDefault());
        Rl.Begin(DrawMode.Quads);
        Rl.Color4ub(255, 255, 255, 255);
        Rl.Vertex2f(0, 0); Rl.Vertex2f(0, 8); Rl.Vertex2f(8, 8); Rl.Vertex2f(8, 0);
        Rl.End();
        Rl.DrawRenderBatchActive();
        var blank = Raylib_cs.Raylib.GenImageColor(Size, Size, new Raylib_cs.Color(255, 255, 255, 0));
        _view = Raylib_cs.Raylib.LoadTextureFromImage(blank);
        Raylib_cs.Raylib.UnloadImage(blank);
        Publish(0, 0, 8, 8);
        Raylib_cs.Raylib.EndTextureMode();
        _ready = true;
        StartOver();
    }

    /// <summary>Drops the page (fonts reloaded, window closing); every run is baked again.</summary>
    public static void Clear()
    {
        if (_ready)
        {
            Raylib_cs.Raylib.UnloadRenderTexture(_page);
            Raylib_cs.Raylib.UnloadTexture(_view);
        }
        _page = default;
        _view = default;
        _ready = false;
        StartOver();
    }
}
