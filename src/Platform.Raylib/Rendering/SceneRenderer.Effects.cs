/*
 * Draws blob shadows, lines and particle billboards over a camera's finished scene as
 * immediate-mode quads. DrawEffects sets the state its three passes share, with depth tested but
 * not written and both faces drawn, and restores it afterwards. EnsureEffects must have made the
 * puff texture first, since shadows and untextured particles sample it. Each pass skips objects on
 * layers the camera does not see.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    Texture2D _puff;

    void EnsureEffects()
    {
        if (_puff.Id != 0) return;
        // White throughout, with alpha falling from the centre to the edge, so the vertex colour
        // alone sets the tint: black for shadows, the particle's own colour for particles.
        var image = Rl.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
        _puff = Rl.LoadTextureFromImage(image);
        Rl.UnloadImage(image);
        Rl.SetTextureFilter(_puff, TextureFilter.Bilinear);
    }

    void DisposeEffects()
    {
        if (_puff.Id != 0) Rl.UnloadTexture(_puff);
        _puff = default;
    }

    /// <summary>Blob shadows, particles and lines: immediate-mode quads with raylib's plain shader.</summary>
    void DrawEffects()
    {
        bool any = RenderRegistry.ParticleSystemCount > 0 || RenderRegistry.LineCount > 0 || (RenderSettings.Shadows && RenderRegistry.BlobShadowCount > 0);
        if (!any) return;
        // Quads already batched must go out before culling and depth writes change; likewise the
        // flush after the passes comes before the state is restored.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        if (RenderSettings.Shadows) DrawShadows();
        DrawLines();
        DrawParticles();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawShadows()
    {
        int n = RenderRegistry.BlobShadowCount;
        if (n == 0) return;
        Rlgl.SetTexture(_puff.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int i = 0; i < n; i++)
        {
            var s = RenderRegistry.GetBlobShadow(i);
            if (!_camera.SeesLayer(s.Object.Layer)) continue;
            var t = s.Transform;
            var p = t.Position;
            if (!_frustum.IsVisible(p, MathF.Max(s.Length, s.Width) + 1f)) continue;
            var fwd = t.Forward;
            fwd.Y = 0;
            // An object looking straight up or down has no heading left once Y is dropped, and
            // normalising that would divide by zero, so +Z stands in.
            fwd = fwd.LengthSquared() > 1e-6f ? Vector3.Normalize(fwd) : Vector3.UnitZ;
            var right = new Vector3(fwd.Z, 0, -fwd.X);
            var ground = s.GroundSource;
            float gy = s.GroundAt(p.X, p.Z, p.Y);
            // The cast truncates: opacity 0.5 gives 127, and anything below 1/255 gives 0 and is
            // skipped.
            byte a = (byte)(255 * s.OpacityAt(p.Y - gy));
            if (a == 0) continue;
            Rlgl.Color4ub(0, 0, 0, a);
            // Length and Width act as half extents, because the corners lie at -1 and 1 times
            // each: a Length of 2 covers 4 units.
            Corner(p, fwd * s.Length, right * s.Width, -1, -1, 0, 0, ground, gy);
            Corner(p, fwd * s.Length, right * s.Width, -1, 1, 0, 1, ground, gy);
            Corner(p, fwd * s.Length, right * s.Width, 1, 1, 1, 1, ground, gy);
            Corner(p, fwd * s.Length, right * s.Width, 1, -1, 1, 0, ground, gy);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
    }

    static void Corner(Vector3 p, Vector3 f, Vector3 r, float a, float b, float u, float v, Func<float, float, float>? ground, float gy)
    {
        var c = p + f * a + r * b;
        // Each corner asks for its own ground height, so the quad follows a slope; without a
        // source all four use gy. The 0.06 lift keeps the quad from flickering against the
        // surface.
        c.Y = (ground?.Invoke(c.X, c.Z) ?? gy) + 0.06f;
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
    }

    void DrawParticles()
    {
        int n = RenderRegistry.ParticleSystemCount;
        if (n == 0) return;
        // The camera's own axes span each quad, so particles stay parallel to the view plane.
        var right = _camera.Transform.Right;
        var up = _camera.Transform.Up;
        for (int i = 0; i < n; i++)
        {
            var ps = RenderRegistry.GetParticleSystem(i);
            if (ps.ParticleCount == 0 || !_camera.SeesLayer(ps.Object.Layer)) continue;
            Rlgl.SetTexture(ps.Texture is null ? _puff.Id : GpuCache.Texture(ps.Texture).Id);
            Rlgl.Begin(DrawMode.Quads);
            var list = ps.Particles;
            for (int k = 0; k < list.Length; k++)
            {
                ref readonly var p = ref list[k];
                float half = ps.SizeOf(p) * 0.5f;
                if (!_frustum.IsVisible(p.Position, half)) continue;
                var c = ps.ColorOf(p);
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                var rr = right * half;
                var uu = up * half;
                Quad(p.Position - rr - uu, p.Position - rr + uu, p.Position + rr + uu, p.Position + rr - uu);
            }
            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
            RenderStats.CountDraw(ps.ParticleCount * 2);
        }
    }

    /// <summary>
    /// Expects the corners in order around the quad. For particles that is bottom left, top left,
    /// top right, bottom right, which puts v = 0 at the top.
    /// </summary>
    static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }

    void DrawLines()
    {
        int n = RenderRegistry.LineCount;
        if (n == 0) return;
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        for (int i = 0; i < n; i++)
        {
            var line = RenderRegistry.GetLine(i);
            int count = line.PointCount;
            if (count < 2 || !_camera.SeesLayer(line.Object.Layer)) continue;
            var c = line.DrawColor;
            float half = line.Width * 0.5f;
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            // A loop has one more segment to close it: 4 points give 4, the last running from
            // point 3 to point 0 through the modulo, while an open line gives 3.
            int segments = line.Loop ? count : count - 1;
            for (int s = 0; s < segments; s++)
            {
                var a = line.WorldPoint(s);
                var b = line.WorldPoint((s + 1) % count);
                var along = b - a;
                // Perpendicular to both the segment and the direction from its middle to the eye,
                // so the ribbon turns its width to the viewer. The product vanishes when the
                // points coincide or the eye is in line with them, and such a segment is skipped
                // because it cannot be normalised.
                var side = Vector3.Cross(along, _eye - (a + b) * 0.5f);
                if (side.LengthSquared() < 1e-12f) continue;
                side = Vector3.Normalize(side) * half;
                Quad(a - side, a + side, b + side, b - side);
            }
            Rlgl.End();
            RenderStats.CountDraw(segments * 2);
        }
        Rlgl.DrawRenderBatchActive();
    }
}
