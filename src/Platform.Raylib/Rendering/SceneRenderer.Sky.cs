/*
 * Paints the sky gradient behind a camera's scene. Clear calls DrawSky before DrawCamera sets its
 * matrices and depth test, which are overwritten here and left for DrawCamera to set; blending and
 * culling are turned back on here.
 */
using System.Numerics;
using Platform.Rendering;
using Raylib_cs;

namespace Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    const int SkyRows = 10;

    /// <summary>A full-viewport gradient coloured by each row's elevation angle: cheap and follows the camera's pitch.</summary>
    void DrawSky(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Matrix4x4.Identity);
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // With the depth test off, depth is not written either, so the sky cannot hide geometry
        // drawn later.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        var f = camera.Transform.Forward;
        float pitch = MathF.Asin(Math.Clamp(f.Y, -1f, 1f));
        float tanHalf = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        for (int r = 0; r < SkyRows; r++)
        {
            // Rows run from y = -1 at the bottom to 1 at the top. With pitch 0 and a 60 degree
            // field of view, the top edge is at 30 degrees.
            float y0 = -1f + 2f * r / SkyRows, y1 = -1f + 2f * (r + 1) / SkyRows;
            var c0 = SkyAt(pitch + MathF.Atan(y0 * tanHalf));
            var c1 = SkyAt(pitch + MathF.Atan(y1 * tanHalf));
            Vertex(-1, y0, c0);
            Vertex(1, y0, c0);
            Vertex(1, y1, c1);
            Vertex(-1, y1, c1);
        }
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    static void Vertex(float x, float y, Platform.Rendering.Color c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, 255);
        Rlgl.Vertex3f(x, y, 0);
    }

    /// <summary>Sky colour at an elevation angle (radians): horizon haze up to the zenith colour, ground colour below.</summary>
    static Platform.Rendering.Color SkyAt(float elevation)
    {
        float deg = elevation * 180f / MathF.PI;
        // The square root makes the colour change fastest near the horizon: 30 degrees gives
        // sqrt(30 / 55), about 0.74, and 55 gives 1. Both branches meet at the horizon colour.
        if (deg >= 0) return Platform.Rendering.Color.Lerp(RenderSettings.SkyHorizonColor, RenderSettings.SkyTopColor, MathF.Sqrt(Math.Clamp(deg / 55f, 0f, 1f)));
        return Platform.Rendering.Color.Lerp(RenderSettings.SkyHorizonColor, RenderSettings.SkyGroundColor, Math.Clamp(-deg / 12f, 0f, 1f));
    }
}
