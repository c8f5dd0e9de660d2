using Platform.Hosting;
using Platform.Rendering;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

/// <summary>Lays the full-window fade colour over the 3D view and the UI.</summary>
public sealed class ScreenFadePainter : IFrameSystem
{
    public void Run(FramePhase phase)
    {
        if (!ScreenFade.IsVisible) return;
        var c = ScreenFade.Color;
        Rl.DrawRectangle(0, 0, Rl.GetScreenWidth(), Rl.GetScreenHeight(), new Raylib_cs.Color(c.R, c.G, c.B, c.A));
    }
}
