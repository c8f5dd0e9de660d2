namespace Platform.Rendering;

/// <summary>What the last drawn frame cost (for the diagnostics overlay). Zero in headless runs.</summary>
public static class RenderStats
{
    /// <summary>Draw calls issued (instanced batches count once).</summary>
    public static int DrawCalls { get; internal set; }
    /// <summary>Triangles submitted, instances included.</summary>
    public static long Triangles { get; internal set; }
    /// <summary>Instances drawn by instanced batches.</summary>
    public static int Instances { get; internal set; }
    /// <summary>Renderers and instances skipped by culling.</summary>
    public static int Culled { get; internal set; }
    /// <summary>Cameras drawn.</summary>
    public static int Cameras { get; internal set; }
    /// <summary>Size of the 3D view in pixels.</summary>
    public static int ViewWidth { get; internal set; }
    public static int ViewHeight { get; internal set; }

    /// <summary>The backend calls this at the start of each drawn frame.</summary>
    public static void Clear()
    {
        DrawCalls = 0;
        Triangles = 0;
        Instances = 0;
        Culled = 0;
        Cameras = 0;
    }

    /// <summary>Counts one draw call (backend).</summary>
    public static void CountDraw(int triangles, int instances = 0)
    {
        DrawCalls++;
        Triangles += (long)triangles * Math.Max(1, instances);
        Instances += instances;
    }

    public static void CountCulled(int n = 1) => Culled += n;
    public static void CountCamera() => Cameras++;

    public static void SetViewSize(int width, int height)
    {
        ViewWidth = width;
        ViewHeight = height;
    }
}
