/*
 * Supplies the per-pixel shader for the naive path: SetFrameUniforms calls SetNaiveUniforms for
 * each camera, which compiles the shader on first use, and DrawPart calls SetNaiveMaterial before
 * each draw, once it has checked that the shader exists.
 */
using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    LitShader? _naive;

    /// <summary>The benchmark's reference: light per pixel, one call per object.</summary>
    void SetNaiveUniforms(Vector3 dir, Vector3 color, float start, float end, bool fog)
    {
        _naive ??= new LitShader(ShaderSource.PerPixelVertex, ShaderSource.PerPixelFragment, instanced: false);
        _naive.SetFrame(dir, color, _eye, start, end, fog);
    }

    unsafe void SetNaiveMaterial(Platform.Rendering.Material m)
    {
        var c = m.Color;
        _naive!.Material.Maps[(int)MaterialMapIndex.Diffuse].Color = new RlColor(c.R, c.G, c.B, c.A);
    }
}
