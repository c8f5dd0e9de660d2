using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Low-poly mesh generators. Sizes are metres, meshes are centred on the origin unless noted,
/// with outward-facing triangles (see <see cref="Mesh"/>).
/// </summary>
public static partial class MeshFactory
{
    /// <summary>A box with flat faces, centred on the origin.</summary>
    public static Mesh Box(Vector3 size, Color? color = null)
    {
        var b = new MeshBuilder { Color = color ?? Color.White };
        AddBox(b, Vector3.Zero, size);
        return b.ToMesh("Box");
    }

    public static Mesh Box(float x, float y, float z, Color? color = null) => Box(new Vector3(x, y, z), color);

    /// <summary>Adds a flat-faced box to a builder (centre and size in the builder's space).</summary>
    public static void AddBox(MeshBuilder b, Vector3 center, Vector3 size)
    {
        var h = size * 0.5f;
        // Each face: outward normal n and axes u, v with cross(u, v) = -n, so corners run clockwise from outside.
        Face(b, center, h, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY);
        Face(b, center, h, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY);
        Face(b, center, h, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ);
        Face(b, center, h, -Vector3.UnitY, Vector3.UnitX, -Vector3.UnitZ);
        Face(b, center, h, Vector3.UnitZ, -Vector3.UnitX, Vector3.UnitY);
        Face(b, center, h, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY);
    }

    static void Face(MeshBuilder b, Vector3 c, Vector3 h, Vector3 n, Vector3 u, Vector3 v)
    {
        Vector3 hn = n * h, hu = u * h, hv = v * h;
        var o = c + hn;
        int i = b.AddVertex(o - hu - hv, n, new Vector2(0, 1));
        b.AddVertex(o - hu + hv, n, new Vector2(0, 0));
        b.AddVertex(o + hu + hv, n, new Vector2(1, 0));
        b.AddVertex(o + hu - hv, n, new Vector2(1, 1));
        b.AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>A flat grid facing +Y, centred on the origin, with <paramref name="resX"/> x <paramref name="resZ"/> cells.</summary>
    public static Mesh Plane(float width, float depth, int resX = 1, int resZ = 1, Color? color = null)
    {
        resX = Math.Max(1, resX);
        resZ = Math.Max(1, resZ);
        var b = new MeshBuilder { Color = color ?? Color.White };
        for (int z = 0; z <= resZ; z++)
            for (int x = 0; x <= resX; x++)
            {
                float u = (float)x / resX, v = (float)z / resZ;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, 1 - v));
            }
        AddGridTriangles(b, 0, resX, resZ);
        return b.ToMesh("Plane");
    }

    /// <summary>Triangles of a (resX+1) x (resZ+1) vertex grid laid out row by row along +X, rows along +Z, facing +Y.</summary>
    static void AddGridTriangles(MeshBuilder b, int first, int resX, int resZ)
    {
        int row = resX + 1;
        for (int z = 0; z < resZ; z++)
            for (int x = 0; x < resX; x++)
            {
                int p00 = first + z * row + x, p10 = p00 + 1, p01 = p00 + row, p11 = p01 + 1;
                b.AddTriangle(p00, p01, p11);
                b.AddTriangle(p00, p11, p10);
            }
    }

    /// <summary>A sphere of latitude rings; smooth normals.</summary>
    public static Mesh Sphere(float radius = 0.5f, int rings = 8, int segments = 12, Color? color = null)
    {
        rings = Math.Max(2, rings);
        var profile = new List<ProfilePoint>(rings + 1);
        var normals = new List<Vector2>(rings + 1);
        for (int k = 0; k <= rings; k++)
        {
            float t = MathF.PI * k / rings;
            float s = k == 0 || k == rings ? 0 : MathF.Sin(t);
            profile.Add(new ProfilePoint(radius * s, radius * MathF.Cos(t)));
            normals.Add(new Vector2(s, MathF.Cos(t)));
        }
        var b = new MeshBuilder { Color = color ?? Color.White };
        AddLathe(b, profile, normals, segments);
        return b.ToMesh("Sphere");
    }

    /// <summary>A cylinder along Y, centred, with flat caps and smooth sides.</summary>
    public static Mesh Cylinder(float radius = 0.5f, float height = 1f, int segments = 12, Color? color = null)
    {
        float h = height * 0.5f;
        var profile = new List<ProfilePoint>
        {
            new(0, h), new(radius, h), new(radius, h), new(radius, -h), new(radius, -h), new(0, -h),
        };
        var normals = new List<Vector2> { new(0, 1), new(0, 1), new(1, 0), new(1, 0), new(0, -1), new(0, -1) };
        var b = new MeshBuilder { Color = color ?? Color.White };
        AddLathe(b, profile, normals, segments);
        return b.ToMesh("Cylinder");
    }

    /// <summary>A cone along Y: base circle at y = 0, apex at y = <paramref name="height"/>.</summary>
    public static Mesh Cone(float radius = 0.5f, float height = 1f, int segments = 12, Color? color = null)
    {
        var slope = Vector2.Normalize(new Vector2(height, radius));
        var profile = new List<ProfilePoint> { new(0, height), new(radius, 0), new(radius, 0), new(0, 0) };
        var normals = new List<Vector2> { slope, slope, new(0, -1), new(0, -1) };
        var b = new MeshBuilder { Color = color ?? Color.White };
        AddLathe(b, profile, normals, segments);
        return b.ToMesh("Cone");
    }

    /// <summary>A capsule along Y, centred; <paramref name="height"/> is the full length including both caps.</summary>
    public static Mesh Capsule(float radius = 0.5f, float height = 2f, int segments = 12, int capRings = 4, Color? color = null)
    {
        capRings = Math.Max(1, capRings);
        float c = MathF.Max(0, height * 0.5f - radius);
        var profile = new List<ProfilePoint>();
        var normals = new List<Vector2>();
        for (int k = 0; k <= capRings; k++)
        {
            float t = MathF.PI * 0.5f * k / capRings;
            float s = k == 0 ? 0 : MathF.Sin(t);
            profile.Add(new ProfilePoint(radius * s, c + radius * MathF.Cos(t)));
            normals.Add(new Vector2(s, MathF.Cos(t)));
        }
        for (int k = 0; k <= capRings; k++)
        {
            float t = MathF.PI * 0.5f + MathF.PI * 0.5f * k / capRings;
            float s = k == capRings ? 0 : MathF.Sin(t);
            profile.Add(new ProfilePoint(radius * s, -c + radius * MathF.Cos(t)));
            normals.Add(new Vector2(s, MathF.Cos(t)));
        }
        var b = new MeshBuilder { Color = color ?? Color.White };
        AddLathe(b, profile, normals, segments);
        return b.ToMesh("Capsule");
    }
}
