using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Draws an object tree into a small texture on the CPU (flat shaded, orthographic, with a
/// depth buffer), for shop icons. Works without a window, so headless runs get the same icons.
/// </summary>
public static class Thumbnail
{
    static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));

    /// <summary>
    /// Renders every mesh renderer of <paramref name="root"/> (active or not) seen from
    /// <paramref name="viewDirection"/> (world space, pointing from the eye into the scene).
    /// The object fills the picture with a small margin; the background is transparent.
    /// </summary>
    public static Texture Render(SceneObject root, int size = 96, Vector3? viewDirection = null, string? name = null)
    {
        var texture = new Texture(size, size, Color.Clear, name ?? root.Name + " icon") { Repeat = false };
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        if (renderers.Length == 0) return texture;

        var forward = Vector3.Normalize(viewDirection ?? new Vector3(-0.6f, -0.45f, 0.65f));
        var view = Euler.LookRotation(forward, Vector3.UnitY);
        var toView = Quaternion.Inverse(view);
        var rootInverse = root.Transform.WorldToLocal;

        // Bounds in view space decide the scale, so any part fills its icon.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * rootInverse;
            foreach (var p in mesh.Positions)
            {
                var v = Vector3.Transform(Vector3.Transform(p, m), toView);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        }
        if (min.X > max.X) return texture;
        var extent = max - min;
        float scale = (size * 0.86f) / MathF.Max(MathF.Max(extent.X, extent.Y), 1e-4f);
        var centre = (min + max) * 0.5f;

        var depth = new float[size * size];
        Array.Fill(depth, float.MaxValue);
        foreach (var r in renderers)
        {
            if (r.Mesh is not { } mesh) continue;
            var m = r.Transform.LocalToWorld * rootInverse;
            var screen = new Vector3[mesh.Positions.Length];
            for (int i = 0; i < screen.Length; i++)
            {
                var v = Vector3.Transform(Vector3.Transform(mesh.Positions[i], m), toView) - centre;
                // X right, Y up in view space; the texture's row 0 is the top.
                screen[i] = new Vector3(size * 0.5f + v.X * scale, size * 0.5f - v.Y * scale, v.Z);
            }
            var subMeshes = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes : [new SubMesh(0, mesh.Indices.Length)];
            for (int s = 0; s < subMeshes.Length; s++)
            {
                var material = r.MaterialFor(s);
                var baseColour = material?.Color ?? Color.White;
                if (material?.Texture is { } tex) baseColour *= Average(tex);
                var sm = subMeshes[s];
                for (int k = sm.IndexStart; k + 2 < sm.IndexStart + sm.IndexCount; k += 3)
                {
                    int a = mesh.Indices[k], b = mesh.Indices[k + 1], c = mesh.Indices[k + 2];
                    var wa = Vector3.Transform(mesh.Positions[a], m);
                    var normal = Vector3.Cross(Vector3.Transform(mesh.Positions[b], m) - wa, Vector3.Transform(mesh.Positions[c], m) - wa);
                    if (normal.LengthSquared() < 1e-14f) continue;
                    normal = Vector3.Normalize(normal);
                    float light = 0.45f + 0.55f * MathF.Abs(Vector3.Dot(normal, -LightDirection));
                    var colour = baseColour;
                    if (mesh.Colors.Length == mesh.Positions.Length) colour *= mesh.Colors[a];
                    colour = colour.Scaled(light).WithAlpha((byte)255);
                    Fill(texture, depth, screen[a], screen[b], screen[c], colour);
                }
            }
        }
        texture.MarkChanged();
        return texture;
    }

    static Color Average(Texture t)
    {
        long r = 0, g = 0, b = 0;
        int step = Math.Max(1, t.Pixels.Length / 256), n = 0;
        for (int i = 0; i < t.Pixels.Length; i += step, n++)
        {
            r += t.Pixels[i].R; g += t.Pixels[i].G; b += t.Pixels[i].B;
        }
        return n == 0 ? Color.White : new Color((byte)(r / n), (byte)(g / n), (byte)(b / n));
    }

    /// <summary>Fills a triangle with the depth test; both windings are drawn (the view may see either side).</summary>
    static void Fill(Texture t, float[] depth, Vector3 a, Vector3 b, Vector3 c, Color colour)
    {
        int size = t.Width;
        int x0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        int x1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
        int y0 = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        int y1 = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
        float area = Edge(a, b, c.X, c.Y);
        if (MathF.Abs(area) < 1e-6f) return;
        for (int y = y0; y <= y1; y++)
        {
            float py = y + 0.5f;
            for (int x = x0; x <= x1; x++)
            {
                float px = x + 0.5f;
                float w0 = Edge(b, c, px, py) / area, w1 = Edge(c, a, px, py) / area, w2 = Edge(a, b, px, py) / area;
                if (w0 < 0 || w1 < 0 || w2 < 0) continue;
                float z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                int i = y * size + x;
                if (z >= depth[i]) continue;
                depth[i] = z;
                t.Pixels[i] = colour;
            }
        }
    }

    static float Edge(Vector3 a, Vector3 b, float x, float y) => (b.X - a.X) * (y - a.Y) - (b.Y - a.Y) * (x - a.X);
}
