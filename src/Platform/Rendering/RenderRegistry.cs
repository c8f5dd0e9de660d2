using Platform.Hosting;

namespace Platform.Rendering;

/// <summary>
/// Everything there is to draw: renderers add themselves when they become active and enabled and
/// leave when switched off or destroyed. The backend walks these lists every frame.
/// Cleared on every new launch.
/// </summary>
public static class RenderRegistry
{
    internal static readonly RenderList<MeshRenderer> Renderers = new();
    internal static readonly RenderList<MeshInstances> Instances = new();
    internal static readonly RenderList<Camera> CameraList = new();
    internal static readonly RenderList<Light> Lights = new();
    internal static readonly RenderList<ParticleSystem> Particles = new();
    internal static readonly RenderList<LineRenderer> Lines = new();
    internal static readonly RenderList<BlobShadow> Shadows = new();

    static RenderRegistry() => Engine.OnReset(ResetAll);

    /// <summary>Makes sure the launch reset is hooked (called by every rendering static).</summary>
    internal static void Touch() { }

    static void ResetAll()
    {
        Renderers.Clear();
        Instances.Clear();
        CameraList.Clear();
        Lights.Clear();
        Particles.Clear();
        Lines.Clear();
        Shadows.Clear();
        RenderSettings.ResetDefaults();
        QualitySettings.ResetDefaults();
        RenderStats.Clear();
        ScreenFade.Color = Color.Clear;
    }

    public static int RendererCount => Renderers.Count;
    public static int InstancesCount => Instances.Count;
    public static int CameraCount => CameraList.Count;
    public static int ParticleSystemCount => Particles.Count;
    public static int LineCount => Lines.Count;

    public static MeshRenderer GetRenderer(int i) => Renderers[i];
    public static MeshInstances GetInstances(int i) => Instances[i];
    public static Camera GetCamera(int i) => CameraList[i];
    public static ParticleSystem GetParticleSystem(int i) => Particles[i];
    public static LineRenderer GetLine(int i) => Lines[i];
    public static int BlobShadowCount => Shadows.Count;
    public static BlobShadow GetBlobShadow(int i) => Shadows[i];

    /// <summary>The first active light (the sun), or null.</summary>
    public static Light? Sun => Lights.Count > 0 ? Lights[0] : null;

    /// <summary>
    /// Fills <paramref name="into"/> with the active cameras sorted by depth (lowest first, drawn first).
    /// Returns the count; the array must hold <see cref="CameraCount"/> entries.
    /// </summary>
    public static int SortedCameras(Camera[] into)
    {
        int n = CameraList.Count;
        for (int i = 0; i < n; i++)
        {
            var c = CameraList[i];
            int j = i - 1;
            while (j >= 0 && into[j].Depth > c.Depth) { into[j + 1] = into[j]; j--; }
            into[j + 1] = c;
        }
        return n;
    }
}
