using Platform.Raylib.Rendering;
using Platform.Rendering;

namespace Platform.Raylib.UI;

/// <summary>GPU copies of the textures UI images show, uploaded on first use and re-uploaded after a change.</summary>
internal static class UiTextures
{
    static readonly Dictionary<Texture, GpuTexture> _uploaded = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GL texture id for a texture, uploading it when needed.</summary>
    public static uint Id(Texture t)
    {
        if (!_uploaded.TryGetValue(t, out var gpu))
        {
            gpu = new GpuTexture();
            _uploaded[t] = gpu;
        }
        gpu.Sync(t);
        return gpu.Texture.Id;
    }

    public static void Clear()
    {
        foreach (var g in _uploaded.Values) g.Dispose();
        _uploaded.Clear();
    }
}
