using Platform.Hosting;

namespace App;

/// <summary>The window's drawing systems, in the order they paint, and the devices that need the window.</summary>
internal static class RenderStack
{
    public static IEnumerable<IFrameSystem> Create()
    {
        yield break;
    }

    public static void StartDevices()
    {
    }
}
