using Platform.Hosting;

namespace Bench.UI;

/// <summary>Clears the window in the render phase before the UI, where the game's scene renderer clears.</summary>
internal sealed class BenchBackdrop : IFrameSystem
{
    public void Run(FramePhase phase) => Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(30, 36, 44, 255));
}
