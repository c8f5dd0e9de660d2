using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Draws the 3D view of every enabled camera (lowest depth first) into an off-screen target at
/// the quality's render scale, then stretches it over the window; the UI draws after it at full
/// size. Registered by the host first in <see cref="FramePhase.Render"/>. Draws nothing headless.
/// </summary>
public sealed partial class SceneRenderer : IFrameSystem, IDisposable
{
    LitShader? _lit, _litTextured, _instanced, _instancedTextured, _flat, _flatTextured, _instancedFlat, _instancedFlatTextured;
    bool _shadersTried, _shadersOk;
    RenderTexture2D _target;
    int _targetW, _targetH;
    Camera[] _cameras = new Camera[4];
    readonly Platform.Rendering.Material _fallback = new(new Platform.Rendering.Color(255, 0, 255), "Missing");
    readonly Dictionary<MeshInstances, InstanceCopy> _instanceCopies = new(ReferenceEqualityComparer.Instance);
    int[] _visible = new int[256];
    Matrix4x4[] _batch = new Matrix4x4[256];

    sealed class InstanceCopy
    {
        public Matrix4x4[] Raylib = Array.Empty<Matrix4x4>();
        public int WorldVersion = -1;
        public int LastUsedFrame;
    }

    /// <summary>When true (benchmark), every instance is drawn with its own call and light is worked out per pixel.</summary>
    public bool NaivePath { get; set; }

    /// <summary>Multiplies the render scale (the benchmark's naive path uses full size).</summary>
    public float? RenderScaleOverride { get; set; }

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Render || Engine.Headless) return;
        RenderStats.Clear();
        GpuCache.Frame++;
        EnsureShaders();
        int w = Math.Max(1, Rl.GetScreenWidth()), h = Math.Max(1, Rl.GetScreenHeight());
        float scale = RenderScaleOverride ?? RenderSettings.ViewScale;
        int tw = Math.Max(1, (int)MathF.Round(w * scale)), th = Math.Max(1, (int)MathF.Round(h * scale));
        EnsureTarget(tw, th);
        RenderStats.SetViewSize(tw, th);

        if (_cameras.Length < RenderRegistry.CameraCount) _cameras = new Camera[RenderRegistry.CameraCount * 2];
        int n = RenderRegistry.SortedCameras(_cameras);
        if (n == 0)
        {
            Rl.ClearBackground(new RlColor(0, 0, 0, 255));
            return;
        }

        Rl.BeginTextureMode(_target);
        // Each pixel costs on a software rasteriser: skip this clear when the first camera clears the whole view itself.
        var first = _cameras[0];
        bool firstClearsAll = first.Viewport == ViewportRect.Full && (first.Clear is CameraClear.Sky or CameraClear.SolidColor);
        if (!firstClearsAll)
        {
            var fog = RenderSettings.SkyHorizonColor;
            Rlgl.ClearColor(fog.R, fog.G, fog.B, 255);
            Rlgl.ClearScreenBuffers();
        }
        for (int i = 0; i < n; i++) DrawCamera(_cameras[i], tw, th);
        Array.Clear(_cameras, 0, n);
        Rl.EndTextureMode();

        // Blending costs fill rate on a software rasteriser; the opaque blit does not need it.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rl.DrawTexturePro(_target.Texture, new Rectangle(0, 0, tw, -th), new Rectangle(0, 0, w, h), Vector2.Zero, 0, new RlColor(255, 255, 255, 255));
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        if (GpuCache.Frame % 120 == 0) Evict();
    }

    void EnsureShaders()
    {
        if (_shadersTried) return;
        _shadersTried = true;
        _lit = new LitShader(ShaderSource.Vertex(false, false), ShaderSource.Fragment(false), false);
        _litTextured = new LitShader(ShaderSource.Vertex(false, true), ShaderSource.Fragment(true), false);
        _instanced = new LitShader(ShaderSource.Vertex(true, false), ShaderSource.Fragment(false), true);
        _instancedTextured = new LitShader(ShaderSource.Vertex(true, true), ShaderSource.Fragment(true), true);
        _flat = new LitShader(ShaderSource.Vertex(false, false, flat: true), ShaderSource.Fragment(false, flat: true), false);
        _flatTextured = new LitShader(ShaderSource.Vertex(false, true, flat: true), ShaderSource.Fragment(true, flat: true), false);
        _instancedFlat = new LitShader(ShaderSource.Vertex(true, false, flat: true), ShaderSource.Fragment(false, flat: true), true);
        _instancedFlatTextured = new LitShader(ShaderSource.Vertex(true, true, flat: true), ShaderSource.Fragment(true, flat: true), true);
        _shadersOk = _lit.IsValid && _litTextured.IsValid && _instanced.IsValid && _instancedTextured.IsValid
            && _flat.IsValid && _flatTextured.IsValid && _instancedFlat.IsValid && _instancedFlatTextured.IsValid;
        if (!_shadersOk) Log.Warn("The lit shaders did not compile; drawing with raylib's plain shader, one call per instance.");
        EnsureEffects();
    }

    void EnsureTarget(int w, int h)
    {
        if (_target.Id != 0 && _targetW == w && _targetH == h) return;
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = Rl.LoadRenderTexture(w, h);
        Rl.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        _targetW = w;
        _targetH = h;
    }

    void Evict()
    {
        GpuCache.Evict();
        List<MeshInstances>? stale = null;
        foreach (var (k, v) in _instanceCopies)
            if (GpuCache.Frame - v.LastUsedFrame > 600) (stale ??= new()).Add(k);
        if (stale is not null) foreach (var k in stale) _instanceCopies.Remove(k);
    }

    /// <summary>The last frame as shown in the window, as a PNG (call after drawing, before the frame ends).</summary>
    public static bool SaveScreenshot(string path) => Screenshot.Save(path);

    public void Dispose()
    {
        _lit?.Dispose();
        _litTextured?.Dispose();
        _instanced?.Dispose();
        _instancedTextured?.Dispose();
        _flat?.Dispose();
        _flatTextured?.Dispose();
        _instancedFlat?.Dispose();
        _instancedFlatTextured?.Dispose();
        _naive?.Dispose();
        _lit = _litTextured = _instanced = _instancedTextured = _flat = _flatTextured = _instancedFlat = _instancedFlatTextured = _naive = null;
        _shadersTried = false;
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = default;
        DisposeEffects();
        GpuCache.Clear();
        _instanceCopies.Clear();
    }
}
