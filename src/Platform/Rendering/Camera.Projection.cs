using System.Numerics;

namespace Platform.Rendering;

public sealed partial class Camera
{
    float TanHalf => MathF.Tan(FieldOfView * MathF.PI / 360f);

    /// <summary>World to camera space (x right, y up, z forward; left-handed; scale ignored).</summary>
    public Matrix4x4 ViewMatrix
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>Left-handed perspective (row vectors), depth 0 at near to 1 at far.</summary>
    public static Matrix4x4 Perspective(float fovDegrees, float aspect, float near, float far)
    {
        float t = MathF.Tan(fovDegrees * MathF.PI / 360f);
        float q = far / (far - near);
        return new Matrix4x4(
            1f / (aspect * t), 0, 0, 0,
            0, 1f / t, 0, 0,
            0, 0, q, 1,
            0, 0, -near * q, 0);
    }

    /// <summary>This camera's projection with its viewport's aspect and the far distance in use.</summary>
    public Matrix4x4 ProjectionMatrix => Perspective(FieldOfView, Aspect, Near, EffectiveFar);

    /// <summary>The visible volume this frame, cut at the draw distance.</summary>
    public Frustum GetFrustum() => Frustum.FromViewProjection(ViewMatrix * ProjectionMatrix, Transform.Position, EffectiveFar);

    /// <summary>World point to window pixels (top-left origin); z is the distance in metres along forward (negative behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, ViewMatrix);
        var v = LocalToViewport(local);
        var r = PixelRect;
        return new Vector3(r.X + v.X * r.Width, r.Y + v.Y * r.Height, local.Z);
    }

    /// <summary>World point to viewport units (0..1 inside the viewport, top-left origin); z is metres along forward.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => LocalToViewport(Vector3.Transform(world, ViewMatrix));

    Vector3 LocalToViewport(Vector3 local)
    {
        float z = MathF.Abs(local.Z) < 1e-6f ? 1e-6f : local.Z;
        float t = TanHalf;
        float nx = local.X / (z * t * Aspect), ny = local.Y / (z * t);
        return new Vector3(nx * 0.5f + 0.5f, 0.5f - ny * 0.5f, local.Z);
    }

    /// <summary>Window pixels (top-left origin) plus a distance z in metres along forward, to a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        return ViewportToWorld(new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z));
    }

    /// <summary>Viewport units (0..1, top-left origin) plus a distance z in metres along forward, to a world point.</summary>
    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        float t = TanHalf;
        float nx = viewport.X * 2f - 1f, ny = 1f - viewport.Y * 2f;
        var local = new Vector3(nx * t * Aspect * viewport.Z, ny * t * viewport.Z, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>The ray from the near plane through a window pixel (top-left origin), in world space.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var near = ScreenToWorldPoint(new Vector3(screen, Near));
        var far = ScreenToWorldPoint(new Vector3(screen, Near + 1f));
        return new Ray(near, Vector3.Normalize(far - near));
    }
}
