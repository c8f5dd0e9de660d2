using System.Numerics;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;
using Rl = Raylib_cs.Rlgl;

namespace Platform.Raylib.UI;

/// <summary>
/// Paints this frame's immediate-mode labels, boxes and text areas last, over everything
/// (render phase, registered by the windowed host after the overlays). Layouts are kept per
/// command slot, so unchanged texts are not laid out again.
/// </summary>
public sealed class ImmediatePainter : IFrameSystem
{
    // Window pixels with y down, seen as a rect space with y up.
    static readonly Matrix3x2 _flip = new(1, 0, 0, -1, 0, 0);
    readonly List<TextLayout> _layouts = new();

    public void Run(FramePhase phase)
    {
        var commands = ImmediateGui.Commands;
        if (commands.Length == 0) return;
        UiPainter.Begin();
        UiDraw.Solid(out uint white, out var whiteUv);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var c = ref commands[i];
            var r = new UiRect(c.Rect.X, -(c.Rect.Y + c.Rect.Height), c.Rect.Width, c.Rect.Height);
            switch (c.Kind)
            {
                case ImmediateKind.Box:
                    UiDraw.Quad(white, _flip, r, whiteUv, whiteUv, c.Color);
                    break;
                case ImmediateKind.Label:
                    DrawText(i, c, r, TextOverflow.Overflow, c.Alignment);
                    break;
                case ImmediateKind.TextArea:
                    UiDraw.Quad(white, _flip, r, whiteUv, whiteUv, new Color(0, 0, 0, 170));
                    var inner = new UiRect(r.X + 10, r.Y + 10, Math.Max(0, r.Width - 20), Math.Max(0, r.Height - 20));
                    DrawText(i, c, inner, TextOverflow.Wrap, TextAnchor.UpperLeft);
                    break;
            }
        }
        Rl.DrawRenderBatchActive();
        Rl.EnableBackfaceCulling();
    }

    void DrawText(int slot, in ImmediateCommand c, UiRect r, TextOverflow overflow, TextAnchor alignment)
    {
        while (_layouts.Count <= slot) _layouts.Add(new TextLayout());
        var layout = _layouts[slot];
        layout.Update(c.Text, c.Font, c.Size, alignment, overflow, false, c.Size, 1f, r);
        UiDraw.Text(layout, c.Text ?? "", _flip, c.Color, 0, default);
    }
}
