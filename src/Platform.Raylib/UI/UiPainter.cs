using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;
using Rl = Raylib_cs.Rlgl;
using Image = Platform.UI.Image;
using Text = Platform.UI.Text;

namespace Platform.Raylib.UI;

/// <summary>
/// Draws every canvas over the 3D view in the render phase, at full window resolution:
/// canvases by sort order, each in hierarchy order (later siblings on top). Layout is brought
/// up to date first (only changed rects are recomputed). The windowed host registers it after
/// the scene renderer.
/// </summary>
public sealed class UiPainter : IFrameSystem
{
    UiRect _clip;
    bool _clipping;

    /// <summary>Also runs at the start of every frame, to bake the texts that changed in the last one.</summary>
    public UiPainter() => Engine.AddSystem(FramePhase.Input, this);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            long b0 = System.Diagnostics.Stopwatch.GetTimestamp();
            TextRuns.BakeQueued();
            LastBakeMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(b0).TotalMilliseconds;
            return;
        }
        CanvasRegistry.RefreshAll();
        var canvases = CanvasRegistry.Sorted();
        Begin();
        TextRuns.Prepare(canvases);
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsRoot) continue;
            var list = canvas.DrawList;
            for (int j = 0; j < list.Count; j++) Draw(list[j]);
            if (UiNavigation.KeysInUse) DrawSelectionFrame(canvas);
        }
        End();
    }

    internal static void Begin()
    {
        Rl.DrawRenderBatchActive();
        Rl.DisableDepthTest();
        Rl.DisableBackfaceCulling();
    }

    /// <summary>Time the last frame spent baking the texts changed in the frame before, for the benchmark.</summary>
    internal static double LastBakeMilliseconds { get; private set; }

    /// <summary>Time the last frame's final batch submit took (the software rasteriser's share), for the benchmark.</summary>
    internal static double LastSubmitMilliseconds { get; private set; }

    internal void End()
    {
        SetClip(false, default);
        long t0 = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.DrawRenderBatchActive();
        LastSubmitMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        Rl.EnableBackfaceCulling();
    }

    void SetClip(bool clipped, UiRect clip)
    {
        if (clipped == _clipping && (!clipped || clip == _clip)) return;
        if (_clipping) Raylib_cs.Raylib.EndScissorMode();
        _clipping = clipped;
        _clip = clip;
        if (clipped) Raylib_cs.Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    void Draw(Graphic g)
    {
        var rt = g.RectTransform;
        var color = g.DrawColor;
        if (color.A == 0) return;
        SetClip(g.IsClipped, g.ClipRect);
        var m = rt.CachedToScreen;
        switch (g)
        {
            case Text t:
                if (!TextRuns.Draw(t, m, color))
                    UiDraw.Text(t.LayoutForCachedRect(), t.Value ?? "", m, color, t.OutlineWidth, t.OutlineColor);
                break;
            case Image img:
                DrawImage(img, rt, m, color);
                break;
        }
    }

    /// <summary>A frame round the selected widget, so key and pad players see where they are.</summary>
    void DrawSelectionFrame(Canvas canvas)
    {
        var sel = EventSystem.CurrentSelectable;
        if (sel is null || !canvas.SelectableList.Contains(sel)) return;
        var rt = sel.Object.GetComponent<RectTransform>();
        if (rt is null) return;
        SetClip(false, default);
        var r = rt.CachedRect;
        var m = rt.CachedToScreen;
        float t = 4f / MathF.Max(0.01f, UiDraw.PixelScale(m));
        UiDraw.Solid(out uint tex, out var uv);
        var c = UiNavigation.FrameColor;
        UiDraw.Quad(tex, m, new UiRect(r.X - t, r.Y - t, r.Width + 2 * t, t), uv, uv, c);
        UiDraw.Quad(tex, m, new UiRect(r.X - t, r.Y + r.Height, r.Width + 2 * t, t), uv, uv, c);
        UiDraw.Quad(tex, m, new UiRect(r.X - t, r.Y, t, r.Height), uv, uv, c);
        UiDraw.Quad(tex, m, new UiRect(r.X + r.Width, r.Y, t, r.Height), uv, uv, c);
    }

    static void DrawImage(Image img, RectTransform rt, in Matrix3x2 m, Color color)
    {
        var r = img.AspectRect(rt.CachedRect);
        uint tex;
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        if (img.Texture is { } texture)
        {
            tex = UiTextures.Id(texture);
            var src = img.SourceRect;
            if (src.Width > 0 && src.Height > 0)
            {
                uv0 = new Vector2(src.X / texture.Width, src.Y / texture.Height);
                uv1 = new Vector2((src.X + src.Width) / texture.Width, (src.Y + src.Height) / texture.Height);
            }
        }
        else
        {
            UiDraw.Solid(out tex, out uv0);
            uv1 = uv0;
        }
        UiDraw.Image(tex, m, r, uv0, uv1, color, img.FillMethod, img.FillAmount, img.FillOrigin, img.FillClockwise);
    }
}
