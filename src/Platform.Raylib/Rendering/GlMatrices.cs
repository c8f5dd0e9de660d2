using System.Numerics;

namespace Platform.Raylib.Rendering;

/// <summary>
/// Matrices for OpenGL. The world is left-handed (Z forward); GL eye space looks down -Z, so the
/// view flips Z. That mirror turns front faces clockwise on screen, which is why the renderer
/// culls GL's "front" (counter-clockwise) faces.
/// </summary>
internal static class GlMatrices
{
    static readonly Matrix4x4 FlipZ = Matrix4x4.CreateScale(1, 1, -1);

    /// <summary>World to GL eye space (row vectors).</summary>
    public static Matrix4x4 View(in Matrix4x4 leftHandedView) => leftHandedView * FlipZ;

    /// <summary>GL perspective (row vectors), depth -1..1.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float t = MathF.Tan(fovDegrees * MathF.PI / 360f);
        return new Matrix4x4(
            1f / (aspect * t), 0, 0, 0,
            0, 1f / t, 0, 0,
            0, 0, (far + near) / (near - far), -1,
            0, 0, 2f * far * near / (near - far), 0);
    }

    /// <summary>raylib keeps matrices for column vectors: the transpose of System.Numerics row-vector matrices.</summary>
    public static Matrix4x4 ToRaylib(in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
