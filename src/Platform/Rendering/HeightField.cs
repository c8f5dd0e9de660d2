using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// The one terrain recipe: heights sampled on a square grid, with the triangle split every user
/// shares (the drawn chunks, the ground colliders and <see cref="HeightAt"/>): each cell is cut
/// along its (0,0)-(1,1) diagonal into (00, 01, 11) and (00, 11, 10).
/// </summary>
public sealed class HeightField
{
    readonly float[] _heights;

    /// <param name="height">Height (m) at world (x, z).</param>
    /// <param name="cells">Grid squares along each edge (heights are cells + 1 a side).</param>
    /// <param name="cellSize">Metres between neighbouring heights.</param>
    /// <param name="origin">World X/Z of the corner with the smallest coordinates.</param>
    /// <param name="parallel">Sample rows on worker threads (the function must be safe to call from several at once).</param>
    public HeightField(Func<float, float, float> height, int cells, float cellSize, Vector2 origin, bool parallel = false)
    {
        Cells = Math.Max(1, cells);
        CellSize = cellSize;
        Origin = origin;
        int row = Cells + 1;
        _heights = new float[row * row];
        void Row(int z)
        {
            float wz = origin.Y + z * cellSize;
            for (int x = 0; x < row; x++) _heights[z * row + x] = height(origin.X + x * cellSize, wz);
        }
        if (parallel) Parallel.For(0, row, Row);
        else for (int z = 0; z < row; z++) Row(z);
    }

    /// <summary>A grid from heights already sampled (row after row along +X, rows along +Z). Kept, not copied.</summary>
    public HeightField(float[] heights, int cells, float cellSize, Vector2 origin)
    {
        Cells = Math.Max(1, cells);
        if (heights.Length != (Cells + 1) * (Cells + 1)) throw new ArgumentException("Heights must be (cells + 1)² long.", nameof(heights));
        CellSize = cellSize;
        Origin = origin;
        _heights = heights;
    }

    /// <summary>A grid of <paramref name="cells"/> squares a side centred on the world origin.</summary>
    public static HeightField Centred(Func<float, float, float> height, int cells, float cellSize) =>
        new(height, cells, cellSize, new Vector2(-cells * cellSize * 0.5f));

    public int Cells { get; }
    public float CellSize { get; }
    public Vector2 Origin { get; }
    public float Size => Cells * CellSize;

    /// <summary>The sampled heights, row after row (index = z × (cells + 1) + x).</summary>
    public ReadOnlySpan<float> Heights => _heights;

    /// <summary>Height sample at grid point (x, z), clamped to the grid.</summary>
    public float Sample(int x, int z) => _heights[Math.Clamp(z, 0, Cells) * (Cells + 1) + Math.Clamp(x, 0, Cells)];

    /// <summary>Ground height (m) at world (x, z), on the shared triangles; the edge height outside.</summary>
    public float HeightAt(float x, float z)
    {
        float gx = Math.Clamp((x - Origin.X) / CellSize, 0, Cells), gz = Math.Clamp((z - Origin.Y) / CellSize, 0, Cells);
        int ix = Math.Min((int)gx, Cells - 1), iz = Math.Min((int)gz, Cells - 1);
        float fx = gx - ix, fz = gz - iz;
        float h00 = Sample(ix, iz), h10 = Sample(ix + 1, iz), h01 = Sample(ix, iz + 1), h11 = Sample(ix + 1, iz + 1);
        return fz > fx
            ? h00 + (h11 - h01) * fx + (h01 - h00) * fz
            : h00 + (h10 - h00) * fx + (h11 - h10) * fz;
    }

    /// <summary>Unit surface normal at world (x, z).</summary>
    public Vector3 NormalAt(float x, float z)
    {
        float e = CellSize * 0.5f;
        return Vector3.Normalize(new Vector3(HeightAt(x - e, z) - HeightAt(x + e, z), 2 * e, HeightAt(x, z - e) - HeightAt(x, z + e)));
    }

    /// <summary>True when (x, z) lies on the grid.</summary>
    public bool Contains(float x, float z) => x >= Origin.X && z >= Origin.Y && x <= Origin.X + Size && z <= Origin.Y + Size;

    /// <summary>
    /// World positions and triangle indices (the shared split, facing up) of the block of
    /// <paramref name="countX"/> x <paramref name="countZ"/> cells starting at cell (x0, z0):
    /// what a ground collider of that block is made of.
    /// </summary>
    public (Vector3[] Positions, int[] Indices) Triangles(int x0, int z0, int countX, int countZ)
    {
        x0 = Math.Clamp(x0, 0, Cells - 1);
        z0 = Math.Clamp(z0, 0, Cells - 1);
        countX = Math.Clamp(countX, 1, Cells - x0);
        countZ = Math.Clamp(countZ, 1, Cells - z0);
        int row = countX + 1;
        var p = new Vector3[row * (countZ + 1)];
        for (int z = 0; z <= countZ; z++)
            for (int x = 0; x <= countX; x++)
                p[z * row + x] = new Vector3(Origin.X + (x0 + x) * CellSize, Sample(x0 + x, z0 + z), Origin.Y + (z0 + z) * CellSize);
        var idx = new int[countX * countZ * 6];
        int k = 0;
        for (int z = 0; z < countZ; z++)
            for (int x = 0; x < countX; x++)
            {
                int i00 = z * row + x, i10 = i00 + 1, i01 = i00 + row, i11 = i01 + 1;
                idx[k++] = i00; idx[k++] = i01; idx[k++] = i11;
                idx[k++] = i00; idx[k++] = i11; idx[k++] = i10;
            }
        return (p, idx);
    }
}
