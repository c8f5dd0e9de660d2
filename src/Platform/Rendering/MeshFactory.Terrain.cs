using System.Numerics;

namespace Platform.Rendering;

public static partial class MeshFactory
{
    /// <summary>
    /// An indexed height-field patch facing +Y: <paramref name="cells"/> x <paramref name="cells"/>
    /// squares of <paramref name="cellSize"/> metres starting at world (x0, z0). Positions are world
    /// X/Z; normals come from the height function itself so neighbouring patches match at seams.
    /// </summary>
    /// <param name="height">World height (m) at world (x, z).</param>
    /// <param name="color">Vertex colour from world position and normal; white when null.</param>
    public static Mesh Terrain(Func<float, float, float> height, float x0, float z0, int cells, float cellSize,
        Func<Vector3, Vector3, Color>? color = null)
    {
        cells = Math.Max(1, cells);
        var b = new MeshBuilder();
        float e = cellSize * 0.5f;
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float wx = x0 + x * cellSize, wz = z0 + z * cellSize;
                var p = new Vector3(wx, height(wx, wz), wz);
                var n = Vector3.Normalize(new Vector3(
                    height(wx - e, wz) - height(wx + e, wz), 2 * e,
                    height(wx, wz - e) - height(wx, wz + e)));
                b.AddVertex(p, n, new Vector2(wx, wz), color?.Invoke(p, n) ?? Color.White);
            }
        AddGridTriangles(b, 0, cells, cells);
        return b.ToMesh("Terrain");
    }

    /// <summary>
    /// A square terrain split into <paramref name="chunks"/> x <paramref name="chunks"/> patches
    /// (row by row along +X, rows along +Z) so each can be culled on its own.
    /// </summary>
    public static Mesh[] TerrainChunks(Func<float, float, float> height, float x0, float z0, float size, int chunks,
        int cellsPerChunk, Func<Vector3, Vector3, Color>? color = null)
    {
        chunks = Math.Max(1, chunks);
        var result = new Mesh[chunks * chunks];
        float chunkSize = size / chunks;
        float cell = chunkSize / cellsPerChunk;
        for (int cz = 0; cz < chunks; cz++)
            for (int cx = 0; cx < chunks; cx++)
            {
                var m = Terrain(height, x0 + cx * chunkSize, z0 + cz * chunkSize, cellsPerChunk, cell, color);
                m.Name = $"Terrain {cx},{cz}";
                result[cz * chunks + cx] = m;
            }
        return result;
    }
}
