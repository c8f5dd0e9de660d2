/*
 * Draws one camera's view: viewport and clear, matrices and frustum, uniforms, opaque renderers,
 * instanced groups, then sorted transparent parts and effects. DrawCamera sets _camera, _eye and
 * _frustum before the drawing steps that read them. DrawRenderers draws opaque parts at once and
 * queues transparent ones for DrawTransparent, which needs the full list before it can sort.
 * Single parts go through DrawPart, which picks the naive, lit or plain shader; instanced groups
 * normally go through DrawBatch, which gathers the chosen transforms into the shared _batch array.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -0.8f, 0.45f));
    /// <summary>
    /// Values that raylib's SetCullFace takes. The scene is drawn with front faces culled, and
    /// DrawCamera returns to back-face culling at its end.
    /// </summary>
    const int CullFront = 0, CullBack = 1;

    Frustum _frustum;
    Camera _camera = null!;
    Vector3 _eye;
    /// <summary>
    /// The three arrays grow together and are reused by each camera. Sorting moves the keys and the
    /// order but leaves _transparent as it is, so entries are reached through _transparentOrder.
    /// </summary>
    float[] _transparentKeys = new float[64];
    int[] _transparentOrder = new int[64];
    (MeshRenderer Renderer, int Part)[] _transparent = new (MeshRenderer, int)[64];
    int _transparentCount;
    int[] _far = new int[256];

    void DrawCamera(Camera camera, int tw, int th)
    {
        _camera = camera;
        var v = camera.Viewport;
        int vx = (int)MathF.Round(v.X * tw), vw = Math.Max(1, (int)MathF.Round(v.Width * tw));
        // At least one pixel, since the aspect ratio below divides by vh.
        int vh = Math.Max(1, (int)MathF.Round(v.Height * th));
        // Viewport.Y counts down from the top: with th = 100, Y = 0 and Height = 0.5, vh is 50 and
        // vy is 50, the upper half.
        int vy = th - (int)MathF.Round(v.Y * th) - vh; // GL counts rows from the bottom
        // Batched quads are drawn with the state in force when they are flushed, so pending ones
        // must go out before the viewport changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vy, vw, vh);
        // Comes before the matrices and depth state are set, because the sky branch replaces both
        // matrices and turns the depth test off.
        Clear(camera, vx, vy, vw, vh);

        float aspect = (float)vw / vh;
        float far = camera.EffectiveFar;
        var view = camera.ViewMatrix;
        _eye = camera.Transform.Position;
        _frustum = Frustum.FromViewProjection(view * Camera.Perspective(camera.FieldOfView, aspect, camera.Near, far), _eye, far);
        Rlgl.SetMatrixProjection(GlMatrices.ToRaylib(GlMatrices.Perspective(camera.FieldOfView, aspect, camera.Near, far)));
        Rlgl.SetMatrixModelView(GlMatrices.ToRaylib(GlMatrices.View(view)));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFront);
        SetFrameUniforms(far);

        _transparentCount = 0;
        // Opaque surfaces need no blending. It comes back on for the sorted transparent parts,
        // which mix with what is already in the target.
        Rlgl.DisableColorBlend();
        DrawRenderers();
        DrawInstances();
        Rlgl.EnableColorBlend();
        DrawTransparent();
        DrawEffects();

        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        RenderStats.CountCamera();
    }

    void Clear(Camera camera, int x, int y, int w, int h)
    {
        if (camera.Clear is CameraClear.Nothing or CameraClear.DepthOnly) return;
        // A buffer clear ignores the viewport, so the scissor keeps it from wiping other cameras'
        // areas of the same target.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, y, w, h);
        var c = camera.Clear == CameraClear.SolidColor ? camera.ClearColor : RenderSettings.SkyHorizonColor;
        Rlgl.ClearColor(c.R, c.G, c.B, 255);
        Rlgl.ClearScreenBuffers();
        Rlgl.DisableScissorTest();
        if (camera.Clear == CameraClear.Sky) DrawSky(camera);
    }

    void SetFrameUniforms(float far)
    {
        var sun = RenderRegistry.Sun;
        var dir = sun?.Direction ?? DefaultSunDirection;
        var color = sun is null ? new Vector3(0.85f) : sun.Color.ToVector3() * sun.Intensity;
        bool fog = RenderSettings.FogEnabled;
        // Fog is full before the draw distance so nothing pops in at the edge.
        float end = MathF.Min(RenderSettings.FogEnd, far);
        // Leaves at least 40% of the end distance for the fog to build up: with far = 100,
        // FogStart = 90 and FogEnd = 200, end is 100 and start is 60.
        float start = MathF.Min(RenderSettings.FogStart, end * 0.6f);
        if (!_shadersOk) return;
        // Uniforms belong to one program, and Pick may choose any variant during this camera, so
        // all eight get the frame values.
        _lit!.SetFrame(dir, color, _eye, start, end, fog);
        _litTextured!.SetFrame(dir, color, _eye, start, end, fog);
        _instanced!.SetFrame(dir, color, _eye, start, end, fog);
        _instancedTextured!.SetFrame(dir, color, _eye, start, end, fog);
        _flat!.SetFrame(dir, color, _eye, start, end, fog);
        _flatTextured!.SetFrame(dir, color, _eye, start, end, fog);
        _instancedFlat!.SetFrame(dir, color, _eye, start, end, fog);
        _instancedFlatTextured!.SetFrame(dir, color, _eye, start, end, fog);
        if (NaivePath) SetNaiveUniforms(dir, color, start, end, fog);
    }

    LitShader Pick(Platform.Rendering.Material m, bool instanced, bool flat = false) => (instanced, flat, m.Texture is null) switch
    {
        (true, false, true) => _instanced!,
        (true, false, false) => _instancedTextured!,
        (true, true, true) => _instancedFlat!,
        (true, true, false) => _instancedFlatTextured!,
        (false, true, true) => _flat!,
        (false, true, false) => _flatTextured!,
        (false, false, true) => _lit!,
        (false, false, false) => _litTextured!,
    };

    /// <summary>
    /// Blending and depth writes are left to the caller; only face culling is changed here, and it
    /// is turned back on after a double-sided part. _naive is null until SetNaiveUniforms has run,
    /// and the naive path then falls through to the other shaders.
    /// </summary>
    unsafe void DrawPart(GpuMesh gpu, int part, Platform.Rendering.Material m, in Matrix4x4 world)
    {
        bool flat = gpu.FlatShading;
        var mesh = gpu.Parts[part];
        var transform = GlMatrices.ToRaylib(world);
        if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
        if (NaivePath && _naive is not null)
        {
            SetNaiveMaterial(m);
            Rl.DrawMesh(mesh, _naive.Material, transform);
        }
        else if (_shadersOk)
        {
            var shader = Pick(m, instanced: false, flat);
            shader.SetMaterial(m, GpuCache.Texture(m.Texture));
            Rl.DrawMesh(mesh, shader.Material, transform);
        }
        else DrawPlain(mesh, m, transform);
        if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        RenderStats.CountDraw(mesh.TriangleCount);
    }

    Raylib_cs.Material _plain;

    unsafe void DrawPlain(Raylib_cs.Mesh mesh, Platform.Rendering.Material m, Matrix4x4 transform)
    {
        // Null maps mean that the material has not been loaded yet, so it is created on first use
        // and then reused.
        if (_plain.Maps == null) _plain = Rl.LoadMaterialDefault();
        var c = m.Color;
        _plain.Maps[(int)MaterialMapIndex.Diffuse].Color = new Raylib_cs.Color(c.R, c.G, c.B, c.A);
        _plain.Maps[(int)MaterialMapIndex.Diffuse].Texture = GpuCache.Texture(m.Texture);
        Rl.DrawMesh(mesh, _plain, transform);
    }

    void DrawRenderers()
    {
        int count = RenderRegistry.RendererCount;
        for (int i = 0; i < count; i++)
        {
            var r = RenderRegistry.GetRenderer(i);
            var mesh = r.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !_camera.SeesLayer(r.Object.Layer)) continue;
            var bounds = r.WorldBounds;
            if (!NaivePath && !_frustum.IsVisible(bounds)) { RenderStats.CountCulled(); continue; }
            if ((r.Lods is not null || r.CullDistance > 0f) && !NaivePath)
            {
                // Measures to the nearest point of the bounds, not the centre, so a large object
                // is not dropped while the camera stands at its edge. Bounds ending at x = 4 and
                // an eye at x = 10 on the same axis give 6; an eye inside gives 0.
                float distance = Vector3.Distance(Vector3.Clamp(_eye, bounds.Min, bounds.Max), _eye);
                if (r.CullDistance > 0f && distance > r.CullDistance) { RenderStats.CountCulled(); continue; }
                mesh = r.MeshAt(distance) ?? mesh;
            }
            var gpu = GpuCache.Mesh(mesh);
            var world = r.Transform.LocalToWorld;
            for (int p = 0; p < gpu.Parts.Length; p++)
            {
                var m = r.MaterialFor(p) ?? _fallback;
                // The choice is made per part, so a mesh with mixed materials is split between the
                // opaque pass and the sorted one.
                if (m.Transparent) { AddTransparent(r, p, bounds.Center); continue; }
                DrawPart(gpu, p, m, world);
            }
        }
    }

    void AddTransparent(MeshRenderer r, int part, Vector3 center)
    {
        if (_transparentCount == _transparent.Length)
        {
            Array.Resize(ref _transparent, _transparentCount * 2);
            Array.Resize(ref _transparentKeys, _transparentCount * 2);
            Array.Resize(ref _transparentOrder, _transparentCount * 2);
        }
        _transparent[_transparentCount] = (r, part);
        // Array.Sort is ascending, so the key is negated: distances 2 and 5 give -4 and -25, and
        // -25 comes first. Squared distance keeps the same order without a square root.
        _transparentKeys[_transparentCount] = -Vector3.DistanceSquared(center, _eye); // far first
        _transparentOrder[_transparentCount] = _transparentCount;
        _transparentCount++;
    }

    void DrawTransparent()
    {
        if (_transparentCount == 0) return;
        Array.Sort(_transparentKeys, _transparentOrder, 0, _transparentCount);
        Rlgl.DrawRenderBatchActive();
        // Depth is still tested, so opaque surfaces hide these parts, but it is not written, so
        // one transparent part cannot block another drawn after it.
        Rlgl.DisableDepthMask();
        for (int i = 0; i < _transparentCount; i++)
        {
            var (r, part) = _transparent[_transparentOrder[i]];
            var gpu = GpuCache.Mesh(r.Mesh!);
            DrawPart(gpu, part, r.MaterialFor(part) ?? _fallback, r.Transform.LocalToWorld);
            // Drops the reference so that the reused array does not keep a removed renderer alive.
            _transparent[_transparentOrder[i]] = default;
        }
        Rlgl.EnableDepthMask();
    }

    unsafe void DrawInstances()
    {
        int count = RenderRegistry.InstancesCount;
        float density = QualitySettings.Density;
        for (int i = 0; i < count; i++)
        {
            var mi = RenderRegistry.GetInstances(i);
            var mesh = mi.Mesh;
            if (mesh is null || mesh.VertexCount == 0 || !_camera.SeesLayer(mi.Object.Layer)) continue;
            var m = mi.Material ?? _fallback;
            if (NaivePath)
            {
                DrawEveryInstance(mi, m);
                continue;
            }
            // Cull fills _visible and _far with indices into WorldTransforms and takes both by
            // reference, so it can replace them with larger arrays. Whatever is in neither list
            // counts as culled: 100 instances with 60 visible and 10 far add 30.
            int visible = mi.Cull(_frustum, density, ref _visible, ref _far, out int far);
            RenderStats.CountCulled(mi.WorldTransforms.Length - visible - far);
            if (visible + far == 0) continue;
            if (!_shadersOk)
            {
                var world = mi.WorldTransforms;
                var gpuPlain = GpuCache.Mesh(mesh);
                for (int k = 0; k < visible; k++)
                    for (int p = 0; p < gpuPlain.Parts.Length; p++) DrawPart(gpuPlain, p, m, world[_visible[k]]);
                continue;
            }
            var copy = CopyFor(mi);
            var texture = GpuCache.Texture(m.Texture);
            if (m.DoubleSided) Rlgl.DisableBackfaceCulling();
            // Blending is off during this pass, so a transparent group turns it on for itself and
            // off again. Such groups are drawn in registry order, ahead of the queued transparent
            // parts.
            if (m.Transparent) { Rlgl.EnableColorBlend(); Rlgl.DisableDepthMask(); }
            if (visible > 0) DrawBatch(GpuCache.Mesh(mesh), m, texture, copy.Raylib, _visible, visible, mi);
            if (far > 0) DrawBatch(GpuCache.Mesh(mi.FarMesh!), m, texture, copy.Raylib, _far, far, mi);
            if (m.Transparent) { Rlgl.EnableDepthMask(); Rlgl.DisableColorBlend(); }
            if (m.DoubleSided) Rlgl.EnableBackfaceCulling();
        }
    }

    unsafe void DrawBatch(GpuMesh gpu, Platform.Rendering.Material m, Texture2D texture, Matrix4x4[] source, int[] indices, int count, MeshInstances owner)
    {
        var shader = Pick(m, instanced: true, gpu.FlatShading);
        shader.SetMaterial(m, texture);
        // Grows at least twofold to keep reallocations rare. Entries past count are left over from
        // earlier batches, and the draw call does not read them.
        if (_batch.Length < count) _batch = new Matrix4x4[Math.Max(count, _batch.Length * 2)];
        for (int k = 0; k < count; k++) _batch[k] = source[indices[k]];
        // Works on the gathered copies, so the cached matrices in source keep their full size for
        // the next camera or frame.
        if (owner.MaxDistance > 0f) FadeOut(owner, indices, count);
        fixed (Matrix4x4* ptr = _batch)
            for (int p = 0; p < gpu.Parts.Length; p++)
            {
                Rl.DrawMeshInstanced(gpu.Parts[p], shader.Material, ptr, count);
                RenderStats.CountDraw(gpu.Parts[p].TriangleCount, count);
            }
    }

    /// <summary>
    /// Instances in the last fifth before their <see cref="MeshInstances.MaxDistance"/> shrink into
    /// the ground instead of popping out: a fade that costs no blending.
    /// </summary>
    void FadeOut(MeshInstances owner, int[] indices, int count)
    {
        // With MaxDistance 100 the fade starts at 80: an instance at 90 gets s = (100 - 90) / 20 =
        // 0.5, and one at 100 or beyond gets 0.
        float max = owner.MaxDistance, start = max * 0.8f;
        var world = owner.WorldTransforms;
        for (int k = 0; k < count; k++)
        {
            float d = Vector3.Distance(world[indices[k]].Translation, _eye);
            if (d <= start) continue;
            float s = Math.Clamp((max - d) / (max - start), 0f, 1f);
            ref var b = ref _batch[k];
            // A uniform scale of the rotation part shrinks the instance about its foot, in either matrix order.
            b.M11 *= s; b.M12 *= s; b.M13 *= s;
            b.M21 *= s; b.M22 *= s; b.M23 *= s;
            b.M31 *= s; b.M32 *= s; b.M33 *= s;
        }
    }

    /// <summary>The benchmark's reference: no culling, one call per instance.</summary>
    void DrawEveryInstance(MeshInstances mi, Platform.Rendering.Material m)
    {
        // This path does not call Cull, so the group is refreshed here before WorldTransforms is
        // read.
        mi.Refresh();
        var gpu = GpuCache.Mesh(mi.Mesh!);
        var world = mi.WorldTransforms;
        for (int k = 0; k < world.Length; k++)
            for (int p = 0; p < gpu.Parts.Length; p++) DrawPart(gpu, p, m, world[k]);
    }

    /// <summary>
    /// Converts the group's matrices for raylib only when WorldVersion differs from the copy's, so
    /// a group that stays put costs a lookup per camera. LastUsedFrame lets Evict drop copies that
    /// have not been asked for in more than 600 frames.
    /// </summary>
    InstanceCopy CopyFor(MeshInstances mi)
    {
        if (!_instanceCopies.TryGetValue(mi, out var copy))
        {
            copy = new InstanceCopy();
            _instanceCopies.Add(mi, copy);
        }
        if (copy.WorldVersion != mi.WorldVersion)
        {
            var world = mi.WorldTransforms;
            if (copy.Raylib.Length != world.Length) copy.Raylib = new Matrix4x4[world.Length];
            for (int i = 0; i < world.Length; i++) copy.Raylib[i] = GlMatrices.ToRaylib(world[i]);
            copy.WorldVersion = mi.WorldVersion;
        }
        copy.LastUsedFrame = GpuCache.Frame;
        return copy;
    }
}
