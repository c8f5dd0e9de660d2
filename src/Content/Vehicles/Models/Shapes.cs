using System.Numerics;
using Platform.Rendering;

namespace Content.Vehicles.Models;

/// <summary>
/// Low-poly shapes vehicles are made of: lofted panels with rounded tops, wheel arches, tubes
/// and treaded tyres. Flat shaded, so each face reads as a panel; all added to one builder so a
/// vehicle is a handful of meshes.
/// </summary>
public static class Shapes
{
    /// <summary>Corner segments of a rounded section edge.</summary>
    const int CornerSteps = 3;

    /// <summary>
    /// A closed panel through cross-sections ordered front to back or back to front, both ends
    /// capped. Texture coordinates project the side view (for the garage's vinyls).
    /// </summary>
    public static void Loft(MeshBuilder b, IReadOnlyList<Section> sections, Color color)
    {
        if (sections.Count < 2) return;
        var rings = new Vector3[sections.Count][];
        for (int i = 0; i < sections.Count; i++) rings[i] = Outline(sections[i]);
        int n = rings[0].Length;
        for (int i = 0; i + 1 < sections.Count; i++)
        {
            var s0 = sections[i];
            var s1 = sections[i + 1];
            var axis = new Vector3(0, (s0.Bottom + s0.Top + s1.Bottom + s1.Top) * 0.25f, (s0.Z + s1.Z) * 0.5f);
            for (int j = 0; j < n; j++)
            {
                int k = (j + 1) % n;
                Face(b, rings[i][j], rings[i][k], rings[i + 1][k], rings[i + 1][j], axis, color);
            }
        }
        Cap(b, rings[0], sections[0].Z > sections[^1].Z ? 1f : -1f, color);
        Cap(b, rings[^1], sections[^1].Z > sections[0].Z ? 1f : -1f, color);
    }

    /// <summary>The outline of a section, anticlockwise seen from the front.</summary>
    static Vector3[] Outline(Section s)
    {
        float r = Math.Clamp(s.Round, 0f, MathF.Min(s.HalfWidth, (s.Top - s.Bottom)) * 0.95f);
        var pts = new List<Vector3>(4 + CornerSteps * 2) { new(s.HalfWidth, s.Bottom, s.Z) };
        for (int i = 0; i <= CornerSteps; i++)
        {
            float a = i * MathF.PI * 0.5f / CornerSteps;
            pts.Add(new Vector3(s.HalfWidth - r + r * MathF.Cos(a), s.Top - r + r * MathF.Sin(a), s.Z));
        }
        for (int i = 0; i <= CornerSteps; i++)
        {
            float a = MathF.PI * 0.5f + i * MathF.PI * 0.5f / CornerSteps;
            pts.Add(new Vector3(-s.HalfWidth + r + r * MathF.Cos(a), s.Top - r + r * MathF.Sin(a), s.Z));
        }
        pts.Add(new Vector3(-s.HalfWidth, s.Bottom, s.Z));
        // Drop repeated points (a zero rounding gives two at each corner).
        for (int i = pts.Count - 1; i > 0; i--)
            if (Vector3.DistanceSquared(pts[i], pts[i - 1]) < 1e-8f) pts.RemoveAt(i);
        return pts.ToArray();
    }

    static void Cap(MeshBuilder b, Vector3[] ring, float facing, Color color)
    {
        var centre = Vector3.Zero;
        foreach (var p in ring) centre += p;
        centre /= ring.Length;
        var normal = new Vector3(0, 0, facing);
        for (int j = 0; j < ring.Length; j++)
        {
            var p = ring[j];
            var q = ring[(j + 1) % ring.Length];
            if (Vector3.Dot(Vector3.Cross(q - p, centre - p), normal) >= 0) Tri(b, p, q, centre, normal, color);
            else Tri(b, p, centre, q, normal, color);
        }
    }

    /// <summary>A flat quad turned to face away from <paramref name="inside"/>.</summary>
    public static void Face(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Vector3 inside, Color color)
    {
        var n = Vector3.Cross(p1 - p0, p2 - p0);
        if (n.LengthSquared() < 1e-12f) n = Vector3.Cross(p2 - p0, p3 - p0);
        if (n.LengthSquared() < 1e-12f) return;
        var centre = (p0 + p1 + p2 + p3) * 0.25f;
        if (Vector3.Dot(n, centre - inside) < 0) { (p1, p3) = (p3, p1); n = -n; }
        n = Vector3.Normalize(n);
        int i = b.AddVertex(p0, n, Uv(p0), color);
        b.AddVertex(p1, n, Uv(p1), color);
        b.AddVertex(p2, n, Uv(p2), color);
        b.AddVertex(p3, n, Uv(p3), color);
        b.AddQuad(i, i + 1, i + 2, i + 3);
    }

    static void Tri(MeshBuilder b, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 n, Color color)
    {
        int i = b.AddVertex(p0, n, Uv(p0), color);
        b.AddVertex(p1, n, Uv(p1), color);
        b.AddVertex(p2, n, Uv(p2), color);
        b.AddTriangle(i, i + 1, i + 2);
    }

    static Vector2 Uv(Vector3 p) => new(0.5f - p.Z * 0.2f, 1f - p.Y * 0.5f);

    /// <summary>
    /// A flared wheel arch over a wheel at (<paramref name="z"/>, <paramref name="y"/>) on the
    /// side <paramref name="side"/> (-1 left, 1 right): a curved band from <paramref name="inner"/>
    /// to <paramref name="outer"/> across the car, <paramref name="thickness"/> deep.
    /// </summary>
    public static void Arch(MeshBuilder b, float side, float z, float y, float radius, float thickness, float inner, float outer, Color color, int steps = 8)
    {
        float a0 = MathF.PI * 0.06f, a1 = MathF.PI * 0.94f;
        float ro = radius + thickness;
        var axis = new Vector3(side * (inner + outer) * 0.5f, y, z);
        Vector3 P(float r, float a, float x) => new(side * x, y + r * MathF.Sin(a), z + r * MathF.Cos(a));
        for (int i = 0; i < steps; i++)
        {
            float a = a0 + (a1 - a0) * i / steps, c = a0 + (a1 - a0) * (i + 1) / steps;
            // The skin on top, the lip on the outside and the lining over the tyre.
            Face(b, P(ro, a, inner), P(ro, a, outer), P(ro, c, outer), P(ro, c, inner), axis, color);
            var lipInside = new Vector3(side * (inner - 1f), y, z);
            Face(b, P(radius, a, outer), P(ro, a, outer), P(ro, c, outer), P(radius, c, outer), lipInside, color);
            var over = new Vector3(side * (inner + outer) * 0.5f, y + radius * 4f * MathF.Sin((a + c) * 0.5f), z + radius * 4f * MathF.Cos((a + c) * 0.5f));
            Face(b, P(radius, a, inner), P(radius, a, outer), P(radius, c, outer), P(radius, c, inner), over, color);
        }
    }

    /// <summary>A round tube between two points (roll bars, bumpers, exhausts).</summary>
    public static void Tube(MeshBuilder b, Vector3 from, Vector3 to, float radius, Color color, int segments = 6)
    {
        var d = to - from;
        float len = d.Length();
        if (len < 1e-4f) return;
        var dir = d / len;
        var rot = FromUp(dir);
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((from + to) * 0.5f) * saved;
        MeshFactory.AddFlatLathe(b, [new(0, len * 0.5f), new(radius, len * 0.5f), new(radius, -len * 0.5f), new(0, -len * 0.5f)], segments, color);
        b.Transform = saved;
    }

    /// <summary>A disc facing along +Z or -Z (lamps, badges) of some depth.</summary>
    public static void Lamp(MeshBuilder b, Vector3 centre, float radius, float depth, Color color, int segments = 8)
    {
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f)) * Matrix4x4.CreateTranslation(centre) * saved;
        MeshFactory.AddFlatLathe(b, [new(0, depth * 0.5f), new(radius, depth * 0.5f), new(radius, -depth * 0.5f), new(0, -depth * 0.5f)], segments, color);
        b.Transform = saved;
    }

    /// <summary>A box, flat shaded, at a centre with an optional turn.</summary>
    public static void Box(MeshBuilder b, Vector3 centre, Vector3 size, Color color, Quaternion? rotation = null)
    {
        var saved = b.Transform;
        var savedColor = b.Color;
        b.Color = color;
        b.Transform = Matrix4x4.CreateFromQuaternion(rotation ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(centre) * saved;
        MeshFactory.AddBox(b, Vector3.Zero, size);
        b.Transform = saved;
        b.Color = savedColor;
    }

    static Quaternion FromUp(Vector3 dir)
    {
        float dot = Vector3.Dot(Vector3.UnitY, dir);
        if (dot > 0.9999f) return Quaternion.Identity;
        if (dot < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, dir));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }

    /// <summary>
    /// A tyre round the X axis with blocks of tread in two staggered rows, and a plain rim disc
    /// inside it. <paramref name="blocks"/> tread blocks round each row; with
    /// <paramref name="paddles"/> the rows line up into bars across the tyre.
    /// </summary>
    public static void TreadTyre(MeshBuilder b, float radius, float width, float rimRadius, int blocks, float depth, Color rubber, Color rim, bool paddles = false)
    {
        int segs = blocks * 2;
        float h = width * 0.5f;
        var centre = Vector3.Zero;
        Vector3 P(float r, float a, float x) => new(x, r * MathF.Sin(a), r * MathF.Cos(a));
        int stagger = paddles ? 0 : 1;
        float Row(int s, int row) => ((s + row * stagger) & 1) == 0 ? radius : radius - depth;
        for (int s = 0; s < segs; s++)
        {
            float a = s * MathF.Tau / segs, c = (s + 1) * MathF.Tau / segs;
            float rl = Row(s, 0), rr = Row(s, 1);
            // Tread faces of the two rows.
            Face(b, P(rl, a, -h), P(rl, a, 0), P(rl, c, 0), P(rl, c, -h), centre, rubber);
            Face(b, P(rr, a, 0), P(rr, a, h), P(rr, c, h), P(rr, c, 0), centre, rubber);
            // The step between the rows and the steps to the next block.
            if (rl != rr)
            {
                float lo = MathF.Min(rl, rr), hi = MathF.Max(rl, rr);
                Face(b, P(lo, a, 0), P(hi, a, 0), P(hi, c, 0), P(lo, c, 0), new Vector3(rl > rr ? -h : h, 0, 0), rubber);
            }
            float nl = Row(s + 1, 0), nr = Row(s + 1, 1);
            StepFace(b, c, rl, nl, -h, 0, rubber);
            StepFace(b, c, rr, nr, 0, h, rubber);
            // Side walls from the rim to the tread.
            Face(b, P(rimRadius, a, -h * 0.9f), P(rimRadius, c, -h * 0.9f), P(rl, c, -h), P(rl, a, -h), new Vector3(h * 4f, 0, 0), rubber);
            Face(b, P(rimRadius, a, h * 0.9f), P(rimRadius, c, h * 0.9f), P(rr, c, h), P(rr, a, h), new Vector3(-h * 4f, 0, 0), rubber);
        }
        var saved = b.Transform;
        b.Transform = Matrix4x4.CreateFromQuaternion(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f)) * saved;
        MeshFactory.AddFlatLathe(b, [new(0, h * 0.55f), new(rimRadius, h * 0.9f), new(rimRadius, -h * 0.9f), new(0, -h * 0.55f)], Math.Max(8, blocks), rim);
        b.Transform = saved;
    }

    /// <summary>The radial face where a tread block ends and the next, at another height, begins.</summary>
    static void StepFace(MeshBuilder b, float a, float r0, float r1, float x0, float x1, Color color)
    {
        if (r0 == r1) return;
        float lo = MathF.Min(r0, r1), hi = MathF.Max(r0, r1);
        Vector3 P(float r, float x) => new(x, r * MathF.Sin(a), r * MathF.Cos(a));
        // It faces the lower block: the inside is a little round the wheel on the higher one's side.
        float into = r0 < r1 ? 0.05f : -0.05f;
        var inside = new Vector3((x0 + x1) * 0.5f, MathF.Sin(a + into) * hi, MathF.Cos(a + into) * hi);
        Face(b, P(lo, x0), P(hi, x0), P(hi, x1), P(lo, x1), inside, color);
    }
}
