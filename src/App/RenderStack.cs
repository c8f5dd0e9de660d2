using Platform.Hosting;
using Platform.Raylib.Audio;
using Platform.Raylib.Rendering;
using Platform.Raylib.UI;

namespace App;

/// <summary>The window's drawing systems, in the order they paint, and the devices that need the window.</summary>
internal static class RenderStack
{
    public static IEnumerable<IFrameSystem> Create()
    {
        yield return new SceneRenderer();
        yield return new UiPainter();
        yield return new ScreenFadePainter();
        yield return new ImmediatePainter();
    }

    public static void StartDevices() => RaylibAudioBackend.TryStart();

    public static void StopDevices() => RaylibAudioBackend.Stop();
}
