using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Collects vertices and triangles for generated meshes. Triangles face where
/// cross(b - a, c - a) points (see <see cref="Mesh"/>).
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<Color> _colors = new();
    readonly List<int> _indices = new();

    /// <summary>Colour given to vertices added without one.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Applied to every added position and normal (local to mesh space).</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, Color);

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        _positions.Add(Vector3.Transform(position, Transform));
        var n = Vector3.TransformNormal(normal, Transform);
        float len = n.Length();
        _normals.Add(len > 1e-12f ? n / len : Vector3.UnitY);
        _uvs.Add(uv);
        _colors.Add(color);
        return _positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles a-b-c and a-c-d (a, b, c, d clockwise seen from the front).</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>A flat-shaded triangle with its own vertices (low-poly look).</summary>
    public void AddFlatTriangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-18f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = AddVertex(a, n, new Vector2(0, 0), color);
        AddVertex(b, n, new Vector2(0, 1), color);
        AddVertex(c, n, new Vector2(1, 0), color);
        AddTriangle(i, i + 1, i + 2);
    }

    /// <summary>A flat-shaded quad, corners clockwise seen from the front.</summary>
    public void AddFlatQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var n = Vector3.Cross(b - a, c - a);
        n = n.LengthSquared() > 1e-18f ? Vector3.Normalize(n) : Vector3.UnitY;
        int i = AddVertex(a, n, new Vector2(0, 0), color);
        AddVertex(b, n, new Vector2(0, 1), color);
        AddVertex(c, n, new Vector2(1, 1), color);
        AddVertex(d, n, new Vector2(1, 0), color);
        AddQuad(i, i + 1, i + 2, i + 3);
    }

    public Vector3 Position(int i) => _positions[i];

    /// <summary>Changes an added vertex's normal (unit, mesh space) and colour.</summary>
    public void SetNormalAndColor(int i, Vector3 normal, Color color)
    {
        _normals[i] = normal;
        _colors[i] = color;
    }

    /// <summary>Everything stored for an added vertex (already transformed).</summary>
    public (Vector3 Position, Vector3 Normal, Vector2 Uv, Color Color) Vertex(int i) => (_positions[i], _normals[i], _uvs[i], _colors[i]);

    /// <summary>Unnormalised face direction of three added vertices.</summary>
    public Vector3 FaceNormal(int a, int b, int c) => Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);

    public Mesh ToMesh(string name = "Mesh") =>
        new(_positions.ToArray(), _indices.ToArray(), _normals.ToArray(), _uvs.ToArray(), _colors.ToArray(), name);
}
