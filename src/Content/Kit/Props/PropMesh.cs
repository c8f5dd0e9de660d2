using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// Builds one low-poly prop mesh from coloured boxes, roofs, prisms and flat panels (one
/// vertex colour per face, so a whole building draws with one white material). Positions are
/// in the prop's local space: origin on the ground at its centre, +Z its front.
/// </summary>
public sealed class PropMesh
{
    readonly MeshBuilder _b = new();

    public int TriangleCount => _b.TriangleCount;

    // Faces are given in any corner order and turned to face away from a point inside the solid.
    void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + c) * 0.5f - inside) < 0) (b, d) = (d, b);
        _b.AddFlatQuad(a, b, c, d, color);
    }

    void Tri(Vector3 a, Vector3 b, Vector3 c, Vector3 inside, Color color)
    {
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - inside) < 0) (b, c) = (c, b);
        _b.AddFlatTriangle(a, b, c, color);
    }

    /// <summary>A box standing on nothing in particular: centre and full size (m), turned by <paramref name="yaw"/> degrees about Y.</summary>
    public PropMesh Box(Vector3 center, Vector3 size, Color color, float yaw = 0f, bool bottom = false) =>
        Box(center, size, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathF.PI / 180f), color, bottom);

    /// <summary>A box turned by any rotation (bridge decks, fallen slabs).</summary>
    public PropMesh Box(Vector3 center, Vector3 size, Quaternion rotation, Color color, bool bottom = false)
    {
        var h = size * 0.5f;
        var m = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x * h.X, y * h.Y, z * h.Z), m);
        Quad(P(-1, -1, 1), P(-1, 1, 1), P(1, 1, 1), P(1, -1, 1), center, color.Scaled(0.96f));
        Quad(P(1, -1, -1), P(1, 1, -1), P(-1, 1, -1), P(-1, -1, -1), center, color.Scaled(0.9f));
        Quad(P(1, -1, 1), P(1, 1, 1), P(1, 1, -1), P(1, -1, -1), center, color.Scaled(0.93f));
        Quad(P(-1, -1, -1), P(-1, 1, -1), P(-1, 1, 1), P(-1, -1, 1), center, color.Scaled(0.93f));
        Quad(P(-1, 1, 1), P(-1, 1, -1), P(1, 1, -1), P(1, 1, 1), center, color);
        if (bottom) Quad(P(-1, -1, -1), P(-1, -1, 1), P(1, -1, 1), P(1, -1, -1), center, color.Scaled(0.8f));
        return this;
    }

    /// <summary>A box whose bottom sits at <paramref name="floor"/>.</summary>
    public PropMesh Block(float x, float floor, float z, Vector3 size, Color color, float yaw = 0f) =>
        Box(new Vector3(x, floor + size.Y * 0.5f, z), size, color, yaw);

    /// <summary>
    /// A gable roof over a rectangle of <paramref name="width"/> (X) by <paramref name="depth"/> (Z)
    /// whose eaves are at <paramref name="eaves"/> and ridge <paramref name="rise"/> higher, running along Z.
    /// </summary>
    public PropMesh Gable(Vector3 center, float width, float depth, float eaves, float rise, Color roof, Color gable, float overhang = 0.3f, float yaw = 0f)
    {
        var m = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
        float hw = width * 0.5f + overhang, hd = depth * 0.5f + overhang, wall = width * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), m);
        var ridgeF = P(0, eaves + rise, hd);
        var ridgeB = P(0, eaves + rise, -hd);
        // Slopes, with a little drop at the overhang.
        float drop = rise * overhang / MathF.Max(0.01f, wall);
        Quad(P(hw, eaves - drop, hd), ridgeF, ridgeB, P(hw, eaves - drop, -hd), P(0, eaves + rise * 0.3f, 0), roof);
        Quad(P(-hw, eaves - drop, -hd), ridgeB, ridgeF, P(-hw, eaves - drop, hd), P(0, eaves + rise * 0.3f, 0), roof.Scaled(0.88f));
        // Gable ends flush with the walls.
        float dz = depth * 0.5f;
        Tri(P(-wall, eaves, dz), P(0, eaves + rise, dz), P(wall, eaves, dz), P(0, eaves + rise * 0.3f, 0), gable);
        Tri(P(wall, eaves, -dz), P(0, eaves + rise, -dz), P(-wall, eaves, -dz), P(0, eaves + rise * 0.3f, 0), gable.Scaled(0.9f));
        return this;
    }

    /// <summary>An upright prism of <paramref name="sides"/> faces (posts, pylons, tanks), bottom at <paramref name="floor"/>.</summary>
    public PropMesh Prism(Vector3 bottomCenter, float radius, float height, int sides, Color color, bool cap = true, float topRadius = -1f)
    {
        if (topRadius < 0) topRadius = radius;
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var top = bottomCenter + new Vector3(0, height, 0);
            // Going round clockwise seen from above, outer faces run a0 -> a1.
            Quad(bottomCenter + d1 * radius, top + d1 * topRadius, top + d0 * topRadius, bottomCenter + d0 * radius, bottomCenter + new Vector3(0, height * 0.5f, 0), color.Scaled(0.9f + 0.1f * MathF.Cos(a0 - 0.6f)));
            if (cap && topRadius > 0) Tri(top, top + d0 * topRadius, top + d1 * topRadius, bottomCenter + new Vector3(0, height * 0.5f, 0), color);
        }
        return this;
    }

    /// <summary>A prism lying along X (logs, pipes, cable drums), centred at <paramref name="center"/>.</summary>
    public PropMesh LyingPrism(Vector3 center, float radius, float length, int sides, Color side, Color end, float yaw = 0f)
    {
        var m = Matrix4x4.CreateRotationY(yaw * MathF.PI / 180f) * Matrix4x4.CreateTranslation(center);
        float hl = length * 0.5f;
        Vector3 P(float x, float y, float z) => Vector3.Transform(new Vector3(x, y, z), m);
        for (int i = 0; i < sides; i++)
        {
            float a0 = MathF.Tau * i / sides, a1 = MathF.Tau * (i + 1) / sides;
            float y0 = MathF.Cos(a0) * radius, z0 = MathF.Sin(a0) * radius, y1 = MathF.Cos(a1) * radius, z1 = MathF.Sin(a1) * radius;
            Quad(P(-hl, y0, z0), P(hl, y0, z0), P(hl, y1, z1), P(-hl, y1, z1), center, side.Scaled(0.85f + 0.15f * MathF.Cos(a0)));
            Tri(P(hl, 0, 0), P(hl, y1, z1), P(hl, y0, z0), center, end);
            Tri(P(-hl, 0, 0), P(-hl, y0, z0), P(-hl, y1, z1), center, end);
        }
        return this;
    }

    /// <summary>
    /// A flat panel (door, window, sign face) on a wall facing <paramref name="facing"/> degrees
    /// (0 = +Z), centred at <paramref name="center"/>, a little proud of the wall so it never flickers.
    /// </summary>
    public PropMesh Panel(Vector3 center, float width, float height, float facing, Color color)
    {
        var rot = Matrix4x4.CreateRotationY(facing * MathF.PI / 180f);
        var n = Vector3.TransformNormal(Vector3.UnitZ, rot);
        var u = Vector3.TransformNormal(Vector3.UnitX, rot) * (width * 0.5f);
        var c = center + n * 0.03f;
        var v = new Vector3(0, height * 0.5f, 0);
        Quad(c + u - v, c + u + v, c - u + v, c - u - v, c - n, color);
        return this;
    }

    /// <summary>A flat rectangle facing up (road paint, mats), centred at <paramref name="center"/>.</summary>
    public PropMesh Flat(Vector3 center, float width, float depth, Color color)
    {
        float hw = width * 0.5f, hd = depth * 0.5f;
        Quad(center + new Vector3(-hw, 0, -hd), center + new Vector3(-hw, 0, hd), center + new Vector3(hw, 0, hd), center + new Vector3(hw, 0, -hd), center - Vector3.UnitY, color);
        return this;
    }

    /// <summary>A wedge (ramps): full height at the back (-Z), zero at the front (+Z), bottom at y = 0 of <paramref name="bottomCenter"/>.</summary>
    public PropMesh Wedge(Vector3 bottomCenter, float width, float length, float height, Color top, Color side)
    {
        float hw = width * 0.5f, hl = length * 0.5f;
        var c = bottomCenter;
        Vector3 P(float x, float y, float z) => c + new Vector3(x, y, z);
        Quad(P(-hw, 0, hl), P(-hw, height, -hl), P(hw, height, -hl), P(hw, 0, hl), c + new Vector3(0, height / 3f, -hl / 3f), top);
        Quad(P(hw, 0, -hl), P(hw, height, -hl), P(-hw, height, -hl), P(-hw, 0, -hl), c + new Vector3(0, height / 3f, -hl / 3f), side.Scaled(0.9f));
        Tri(P(hw, 0, hl), P(hw, height, -hl), P(hw, 0, -hl), c + new Vector3(0, height / 3f, -hl / 3f), side);
        Tri(P(-hw, 0, -hl), P(-hw, height, -hl), P(-hw, 0, hl), c + new Vector3(0, height / 3f, -hl / 3f), side);
        return this;
    }

    /// <summary>A rough rock: a squashed low-poly lump of about 20 faces, bottom slightly below 0.</summary>
    public PropMesh Lump(Vector3 center, Vector3 radii, Color color, int seed)
    {
        const int Around = 6;
        var rng = new Random(seed);
        var ring = new Vector3[Around];
        var ringTop = new Vector3[Around];
        for (int i = 0; i < Around; i++)
        {
            float a = MathF.Tau * i / Around + (float)rng.NextDouble() * 0.4f;
            float r = 0.85f + 0.3f * (float)rng.NextDouble();
            ring[i] = center + new Vector3(MathF.Sin(a) * radii.X * r, -0.15f * radii.Y, MathF.Cos(a) * radii.Z * r);
            float rt = 0.55f + 0.2f * (float)rng.NextDouble();
            ringTop[i] = center + new Vector3(MathF.Sin(a + 0.5f) * radii.X * rt, radii.Y * (0.55f + 0.15f * (float)rng.NextDouble()), MathF.Cos(a + 0.5f) * radii.Z * rt);
        }
        var top = center + new Vector3(radii.X * 0.1f, radii.Y, 0);
        for (int i = 0; i < Around; i++)
        {
            int j = (i + 1) % Around;
            float shade = 0.86f + 0.14f * (float)rng.NextDouble();
            Tri(ring[j], ringTop[i], ring[i], center + new Vector3(0, radii.Y * 0.2f, 0), color.Scaled(shade));
            Tri(ring[j], ringTop[j], ringTop[i], center + new Vector3(0, radii.Y * 0.2f, 0), color.Scaled(shade * 0.95f));
            Tri(ringTop[j], top, ringTop[i], center + new Vector3(0, radii.Y * 0.2f, 0), color.Scaled(1.02f));
        }
        return this;
    }

    /// <summary>A thin beam from <paramref name="a"/> to <paramref name="b"/> (cables, rails, struts) with a square section.</summary>
    public PropMesh Beam(Vector3 a, Vector3 b, float thickness, Color color)
    {
        var along = b - a;
        float len = along.Length();
        if (len < 1e-4f) return this;
        var dir = along / len;
        var side = MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        var up = Vector3.Cross(dir, side);
        var s = side * thickness * 0.5f;
        var u = up * thickness * 0.5f;
        // Four long faces; the ends are too small to see.
        Vector3[] c = { s + u, -s + u, -s - u, s - u };
        for (int i = 0; i < 4; i++)
        {
            var p = c[i];
            var q = c[(i + 1) % 4];
            Quad(a + q, b + q, b + p, a + p, (a + b) * 0.5f, color.Scaled(0.9f + 0.05f * i));
        }
        return this;
    }

    /// <summary>One flat four-cornered face (corners in order round it), turned away from <paramref name="inside"/>.</summary>
    public PropMesh Face(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 inside, Color color)
    {
        Quad(a, b, c, d, inside, color);
        return this;
    }

    public Mesh ToMesh(string name) => _b.ToMesh(name);
}
