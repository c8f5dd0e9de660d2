using Platform.Rendering;
using Raylib_cs;
using Mesh = Platform.Rendering.Mesh;

namespace Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of meshes and textures, made on first use and refreshed when the asset's version
/// changes. Copies not drawn for a while are released (assets of unloaded scenes).
/// </summary>
public static class GpuCache
{
    static readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    static readonly Dictionary<Platform.Rendering.Texture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    static readonly List<object> _stale = new();
    static Texture2D _white;

    /// <summary>Frames counted by the scene renderer; copies unused for <see cref="KeepFrames"/> are released.</summary>
    internal static int Frame;
    const int KeepFrames = 600;

    internal static GpuMesh Mesh(Mesh mesh)
    {
        if (!_meshes.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh();
            _meshes.Add(mesh, gpu);
        }
        gpu.Sync(mesh);
        gpu.LastUsedFrame = Frame;
        return gpu;
    }

    /// <summary>The uploaded texture for an engine texture (the UI draws with it too); a white pixel for null.</summary>
    public static Texture2D Texture(Platform.Rendering.Texture? texture)
    {
        if (texture is null) return White;
        if (!_textures.TryGetValue(texture, out var gpu))
        {
            gpu = new GpuTexture();
            _textures.Add(texture, gpu);
        }
        gpu.Sync(texture);
        gpu.LastUsedFrame = Frame;
        return gpu.Texture;
    }

    /// <summary>raylib's 1x1 white texture.</summary>
    public static Texture2D White
    {
        get
        {
            if (_white.Id == 0) _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            return _white;
        }
    }

    /// <summary>Releases copies that were not used recently (call now and then).</summary>
    internal static void Evict()
    {
        _stale.Clear();
        foreach (var (k, v) in _meshes) if (Frame - v.LastUsedFrame > KeepFrames) _stale.Add(k);
        foreach (var k in _stale) { _meshes[(Mesh)k].Dispose(); _meshes.Remove((Mesh)k); }
        _stale.Clear();
        foreach (var (k, v) in _textures) if (Frame - v.LastUsedFrame > KeepFrames) _stale.Add(k);
        foreach (var k in _stale) { _textures[(Platform.Rendering.Texture)k].Dispose(); _textures.Remove((Platform.Rendering.Texture)k); }
        _stale.Clear();
    }

    /// <summary>Releases every copy (before the window closes).</summary>
    public static void Clear()
    {
        foreach (var v in _meshes.Values) v.Dispose();
        foreach (var v in _textures.Values) v.Dispose();
        _meshes.Clear();
        _textures.Clear();
        _white = default;
    }

    public static int MeshCount => _meshes.Count;
    public static int TextureCount => _textures.Count;
}
