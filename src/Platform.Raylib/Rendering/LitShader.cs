/*
 * Wraps one shader program: the constructor looks up its uniforms, SetFrame sends what holds for a
 * whole camera, and SetMaterial sends what changes per draw. SetFrame has to come first for each
 * camera, because it stores the fog range that SetMaterial switches away from and back to. The
 * last values sent are kept in fields, which works because a program keeps its uniforms between
 * draws. Callers draw with Material after SetMaterial has filled it.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Platform.Raylib.Rendering;

/// <summary>One compiled variant of the lit shader with its uniform locations and a raylib material that uses it.</summary>
internal sealed unsafe class LitShader : IDisposable
{
    public readonly Shader Shader;
    public Raylib_cs.Material Material;
    readonly int _sunDir, _sunColor, _ambientSky, _ambientGround, _emissive, _unlit, _camPos, _fogRange, _fogColor, _uvScale;

    public LitShader(string vertex, string fragment, bool instanced)
    {
        Shader = Rl.LoadShaderFromMemory(vertex, fragment);
        var locs = Shader.Locs;
        locs[(int)ShaderLocationIndex.MatrixMvp] = Rl.GetShaderLocation(Shader, "mvp");
        locs[(int)ShaderLocationIndex.ColorDiffuse] = Rl.GetShaderLocation(Shader, "colDiffuse");
        // DrawMeshInstanced reads this slot as the vertex attribute that receives the per-instance
        // matrices, while DrawMesh reads it as a plain uniform, so the lookup differs.
        locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? Rl.GetShaderLocationAttrib(Shader, "instanceTransform")
            : Rl.GetShaderLocation(Shader, "matModel");
        // A location of -1 makes raylib skip the upload of that matrix.
        locs[(int)ShaderLocationIndex.MatrixView] = -1;
        locs[(int)ShaderLocationIndex.MatrixProjection] = -1;
        locs[(int)ShaderLocationIndex.MatrixNormal] = -1;
        _sunDir = Rl.GetShaderLocation(Shader, "sunDir");
        _sunColor = Rl.GetShaderLocation(Shader, "sunColor");
        _ambientSky = Rl.GetShaderLocation(Shader, "ambientSky");
        _ambientGround = Rl.GetShaderLocation(Shader, "ambientGround");
        _emissive = Rl.GetShaderLocation(Shader, "emissive");
        _unlit = Rl.GetShaderLocation(Shader, "unlit");
        _camPos = Rl.GetShaderLocation(Shader, "camPos");
        _fogRange = Rl.GetShaderLocation(Shader, "fogRange");
        _fogColor = Rl.GetShaderLocation(Shader, "fogColor");
        _uvScale = Rl.GetShaderLocation(Shader, "uvScale");
        Material = Rl.LoadMaterialDefault();
        Material.Shader = Shader;
        // These three must match the starting values of _lastUv, _lastUnlit and _lastEmissive, or
        // SetMaterial would skip an upload that is needed.
        Set(_uvScale, Vector2.One);
        Set(_unlit, 0f);
        Set(_emissive, Vector3.Zero);
    }

    /// <summary>
    /// raylib falls back to its default shader when compiling or linking fails, so a non-zero id
    /// alone does not prove success.
    /// </summary>
    public bool IsValid => Shader.Id > 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Sun, ambient, fog and eye: once per camera.</summary>
    public void SetFrame(Vector3 sunDir, Vector3 sunColor, Vector3 camPos, float fogStart, float fogEnd, bool fog)
    {
        Set(_sunDir, sunDir);
        Set(_sunColor, sunColor);
        Set(_ambientSky, RenderSettings.AmbientColor.ToVector3());
        Set(_ambientGround, RenderSettings.AmbientGroundColor.ToVector3());
        Set(_camPos, camPos);
        Set(_fogColor, RenderSettings.FogColor.ToVector3());
        SetFog(fogStart, fogEnd, fog);
    }

    Vector2 _fog;
    float _lastUnlit;
    Vector3 _lastEmissive;
    Vector2 _lastUv = Vector2.One;
    bool _fogOn = true;

    void SetFog(float start, float end, bool on)
    {
        // Holds the start and the reciprocal of the fog's length: 60 to 100 gives (60, 0.025). The
        // 0.01 floor prevents division by zero when both ends meet. With fog off, the far start
        // and zero slope are the same pair SetMaterial sends for NoFog.
        _fog = on ? new Vector2(start, 1f / MathF.Max(0.01f, end - start)) : new Vector2(1e9f, 0);
        // The range is sent unconditionally below, so the flag has to say that the shader now
        // holds _fog, whatever the last material left there.
        _fogOn = true;
        Set(_fogRange, _fog);
    }

    /// <summary>Per-draw material state; only changed uniforms are sent.</summary>
    public void SetMaterial(Platform.Rendering.Material m, Texture2D texture)
    {
        var c = m.Color;
        Material.Maps[(int)MaterialMapIndex.Diffuse].Color = new RlColor(c.R, c.G, c.B, c.A);
        Material.Maps[(int)MaterialMapIndex.Diffuse].Texture = texture;
        float unlit = m.Unlit ? 1f : 0f;
        if (unlit != _lastUnlit) { _lastUnlit = unlit; Set(_unlit, unlit); }
        var e = m.Emissive.ToVector3();
        if (e != _lastEmissive) { _lastEmissive = e; Set(_emissive, e); }
        var uv = m.TextureScale;
        if (uv != _lastUv) { _lastUv = uv; Set(_uvScale, uv); }
        bool fogOn = !m.NoFog;
        if (fogOn != _fogOn)
        {
            _fogOn = fogOn;
            Set(_fogRange, fogOn ? _fog : new Vector2(1e9f, 0));
        }
    }

    /// <summary>
    /// GetShaderLocation gives -1 for a uniform the variant lacks, and those are skipped here.
    /// </summary>
    void Set(int loc, float v) { if (loc >= 0) Rl.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Float); }
    void Set(int loc, Vector2 v) { if (loc >= 0) Rl.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec2); }
    void Set(int loc, Vector3 v) { if (loc >= 0) Rl.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3); }

    public void Dispose()
    {
        // The material's maps belong to raylib; unloading the material would also free the shader.
        Rl.UnloadShader(Shader);
    }
}
