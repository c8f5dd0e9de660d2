using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles in local space (metres). A triangle (a, b, c) faces where cross(b - a, c - a)
/// points: clockwise seen from its front, as in the left-handed world. Meshes are shared
/// assets; edit the arrays in place and call <see cref="MarkChanged"/> so renderers re-upload.
/// </summary>
public sealed class Mesh
{
    Vector3[] _positions;
    Vector3[] _normals;
    Vector2[] _uvs;
    Color[] _colors;
    int[] _indices;
    IndexFormat? _indexFormat;

    public Mesh(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null, string name = "Mesh")
    {
        Name = name;
        _positions = positions;
        _indices = indices;
        _normals = normals ?? new Vector3[positions.Length];
        _uvs = uvs ?? new Vector2[positions.Length];
        _colors = colors ?? Filled(positions.Length, Color.White);
        if (normals is null) RecalculateNormals();
        Validate();
        RecalculateBounds();
    }

    static Color[] Filled(int n, Color c)
    {
        var a = new Color[n];
        Array.Fill(a, c);
        return a;
    }

    public string Name { get; set; }

    /// <summary>Vertex positions, local space.</summary>
    public Vector3[] Positions => _positions;
    /// <summary>Unit vertex normals, local space.</summary>
    public Vector3[] Normals => _normals;
    public Vector2[] Uvs => _uvs;
    /// <summary>Vertex colours, multiplied with the material colour.</summary>
    public Color[] Colors => _colors;
    /// <summary>Three indices per triangle.</summary>
    public int[] Indices => _indices;

    public int VertexCount => _positions.Length;
    public int TriangleCount => _indices.Length / 3;

    /// <summary>Optional ranges drawn with separate materials; empty means one range for the whole mesh.</summary>
    public SubMesh[] SubMeshes { get; set; } = Array.Empty<SubMesh>();

    /// <summary>16-bit when the vertex count allows it, unless set.</summary>
    public IndexFormat IndexFormat
    {
        get => _indexFormat ?? (VertexCount <= ushort.MaxValue ? IndexFormat.UInt16 : IndexFormat.UInt32);
        set
        {
            if (value == IndexFormat.UInt16 && VertexCount > ushort.MaxValue)
                throw new InvalidOperationException($"{VertexCount} vertices do not fit 16-bit indices.");
            _indexFormat = value;
        }
    }

    /// <summary>Local-space box around every vertex; updated by <see cref="MarkChanged"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; renderers compare it to re-upload.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Each triangle takes its normal and colour from its last vertex instead of blending all three
    /// (faceted look from shared vertices; the generators that set it place a per-face vertex last).
    /// </summary>
    public bool FlatShading { get; set; }

    /// <summary>True once vertices were edited after creation: the backend keeps such meshes in dynamic buffers.</summary>
    public bool IsDynamic { get; set; }

    /// <summary>Call after editing vertices (same counts): bounds are recomputed and the GPU copy refreshed next frame.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        IsDynamic = true;
        Version++;
    }

    /// <summary>Replaces the vertex and index arrays (counts may change).</summary>
    public void SetData(Vector3[] positions, int[] indices, Vector3[]? normals = null, Vector2[]? uvs = null, Color[]? colors = null)
    {
        _positions = positions;
        _indices = indices;
        _normals = normals ?? new Vector3[positions.Length];
        _uvs = uvs ?? new Vector2[positions.Length];
        _colors = colors ?? Filled(positions.Length, Color.White);
        if (normals is null) RecalculateNormals();
        Validate();
        MarkChanged();
    }

    /// <summary>Smooth normals from the triangles (area weighted) over shared vertices.</summary>
    public void RecalculateNormals()
    {
        var n = _normals;
        Array.Clear(n);
        var p = _positions;
        var idx = _indices;
        for (int i = 0; i + 2 < idx.Length; i += 3)
        {
            int a = idx[i], b = idx[i + 1], c = idx[i + 2];
            var face = Vector3.Cross(p[b] - p[a], p[c] - p[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++)
        {
            float len = n[i].Length();
            n[i] = len > 1e-12f ? n[i] / len : Vector3.UnitY;
        }
    }

    public void RecalculateBounds()
    {
        if (_positions.Length == 0) { Bounds = default; return; }
        Vector3 min = _positions[0], max = _positions[0];
        for (int i = 1; i < _positions.Length; i++)
        {
            min = Vector3.Min(min, _positions[i]);
            max = Vector3.Max(max, _positions[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    void Validate()
    {
        int n = _positions.Length;
        if (_normals.Length != n || _uvs.Length != n || _colors.Length != n)
            throw new ArgumentException("Normals, uvs and colours need one entry per position.");
        if (_indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.");
        foreach (int i in _indices)
            if ((uint)i >= (uint)n) throw new ArgumentException($"Index {i} is outside {n} vertices.");
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
