using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A static height field: <see cref="Columns"/> × <see cref="Rows"/> heights on a regular grid in
/// the object's local space, the first at the local origin, x along columns and z along rows,
/// <see cref="CellSize"/> metres apart. Collides like a triangle mesh of the same grid.
/// </summary>
public sealed class TerrainCollider : PhysicsCollider
{
    float[] _heights = Array.Empty<float>();
    int _columns, _rows;
    float _cellSize = 1f;
    Bounds _localBounds;

    public int Columns => _columns;
    public int Rows => _rows;
    public float CellSize => _cellSize;

    /// <summary>Heights in metres, row after row (index = row × columns + column). Kept, not copied.</summary>
    public float[] Heights => _heights;

    /// <summary>Sets the grid; call again after changing the heights.</summary>
    public void SetHeights(float[] heights, int columns, int rows, float cellSize)
    {
        if (columns < 2 || rows < 2 || heights.Length < columns * rows)
            throw new ArgumentException("A height field needs at least 2 × 2 heights.", nameof(heights));
        _heights = heights;
        _columns = columns;
        _rows = rows;
        _cellSize = cellSize;
        float min = float.MaxValue, max = float.MinValue;
        for (int i = 0; i < columns * rows; i++) { min = MathF.Min(min, heights[i]); max = MathF.Max(max, heights[i]); }
        _localBounds = Bounds.FromMinMax(new Vector3(0, min, 0), new Vector3((columns - 1) * cellSize, max, (rows - 1) * cellSize));
        MarkChanged();
    }

    /// <summary>Height of the surface at a local point (x, z), metres, local space; the edge height outside.</summary>
    public float HeightAt(float x, float z)
    {
        if (_columns < 2) return 0f;
        float fx = Math.Clamp(x / _cellSize, 0, _columns - 1.0001f);
        float fz = Math.Clamp(z / _cellSize, 0, _rows - 1.0001f);
        int cx = (int)fx, cz = (int)fz;
        float u = fx - cx, v = fz - cz;
        float h00 = H(cx, cz), h10 = H(cx + 1, cz), h01 = H(cx, cz + 1), h11 = H(cx + 1, cz + 1);
        // The same split as the collision triangles: (0,0)-(0,1)-(1,0) and (1,0)-(0,1)-(1,1).
        return u + v <= 1f
            ? h00 + (h10 - h00) * u + (h01 - h00) * v
            : h11 + (h01 - h11) * (1 - u) + (h10 - h11) * (1 - v);
    }

    float H(int x, int z) => _heights[z * _columns + x];

    protected override Bounds LocalBounds() => _localBounds;

    internal override bool CanMove => IsTrigger;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation)
    {
        if (_columns < 2) return;
        if (IsTrigger)
        {
            var size = Vector3.Max(Vector3.Abs(_localBounds.Size * scale), new Vector3(1e-3f));
            into.Add(new ColliderShape(this, new BoxShape(size.X, size.Y, size.Z), offset + Vector3.Transform(_localBounds.Center * scale, rotation), rotation));
            return;
        }
        var placed = new Vector3[_columns * _rows];
        for (int z = 0; z < _rows; z++)
            for (int x = 0; x < _columns; x++)
                placed[z * _columns + x] = offset + Vector3.Transform(new Vector3(x * _cellSize, H(x, z), z * _cellSize) * scale, rotation);
        var idx = new int[(_columns - 1) * (_rows - 1) * 6];
        int k = 0;
        for (int z = 0; z < _rows - 1; z++)
            for (int x = 0; x < _columns - 1; x++)
            {
                int a = z * _columns + x, b = a + 1, c = a + _columns, d = c + 1;
                idx[k++] = a; idx[k++] = c; idx[k++] = b;
                idx[k++] = b; idx[k++] = c; idx[k++] = d;
            }
        MeshCollider.AddTriangles(this, placed, idx, into);
    }
}
