using System.Numerics;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    LitShader? _naive;
    int _naiveSunDir, _naiveSunColor, _naiveSky, _naiveGround, _naiveCam, _naiveFog, _naiveFogColor;

    /// <summary>The benchmark's reference: light per pixel, one call per object.</summary>
    void SetNaiveUniforms(Vector3 dir, Vector3 color, float start, float end, bool fog)
    {
        if (_naive is null)
        {
            _naive = new LitShader(ShaderSource.PerPixelVertex, ShaderSource.PerPixelFragment, instanced: false);
            var s = _naive.Shader;
            _naiveSunDir = Rl.GetShaderLocation(s, "sunDir");
            _naiveSunColor = Rl.GetShaderLocation(s, "sunColor");
            _naiveSky = Rl.GetShaderLocation(s, "ambientSky");
            _naiveGround = Rl.GetShaderLocation(s, "ambientGround");
            _naiveCam = Rl.GetShaderLocation(s, "camPos");
            _naiveFog = Rl.GetShaderLocation(s, "fogRange");
            _naiveFogColor = Rl.GetShaderLocation(s, "fogColor");
        }
        var sh = _naive.Shader;
        Rl.SetShaderValue(sh, _naiveSunDir, dir, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(sh, _naiveSunColor, color, ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(sh, _naiveSky, Platform.Rendering.RenderSettings.AmbientColor.ToVector3(), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(sh, _naiveGround, Platform.Rendering.RenderSettings.AmbientGroundColor.ToVector3(), ShaderUniformDataType.Vec3);
        Rl.SetShaderValue(sh, _naiveCam, _eye, ShaderUniformDataType.Vec3);
        var range = fog ? new Vector2(start, 1f / MathF.Max(0.01f, end - start)) : new Vector2(1e9f, 0);
        Rl.SetShaderValue(sh, _naiveFog, range, ShaderUniformDataType.Vec2);
        Rl.SetShaderValue(sh, _naiveFogColor, Platform.Rendering.RenderSettings.FogColor.ToVector3(), ShaderUniformDataType.Vec3);
    }

    unsafe void SetNaiveMaterial(Platform.Rendering.Material m)
    {
        var c = m.Color;
        _naive!.Material.Maps[(int)MaterialMapIndex.Diffuse].Color = new RlColor(c.R, c.G, c.B, c.A);
    }
}
