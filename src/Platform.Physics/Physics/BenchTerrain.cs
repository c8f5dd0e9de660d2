using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>The rolling ground the physics benchmarks and tests drive on: a square grid mesh collider.</summary>
internal static class BenchTerrain
{
    /// <summary>Builds a grid of <paramref name="cells"/> x <paramref name="cells"/> squares centred on the origin, heights from <paramref name="height"/>.</summary>
    public static SceneObject Build(int cells, float cellSize, Func<float, float, float> height)
    {
        var (p, idx) = Grid(cells, cellSize, height);
        var terrain = new SceneObject("Terrain");
        terrain.AddComponent<MeshCollider>().SetMesh(p, idx);
        return terrain;
    }

    /// <summary>Positions and triangle indices of the grid, centred on the origin.</summary>
    public static (Vector3[] positions, int[] indices) Grid(int cells, float cellSize, Func<float, float, float> height)
    {
        int n = cells + 1;
        var p = new Vector3[n * n];
        float half = cells * cellSize * 0.5f;
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = x * cellSize - half, wz = z * cellSize - half;
                p[z * n + x] = new Vector3(wx, height(wx, wz), wz);
            }
        var idx = new int[cells * cells * 6];
        int k = 0;
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                idx[k++] = a; idx[k++] = c; idx[k++] = b;
                idx[k++] = b; idx[k++] = c; idx[k++] = d;
            }
        return (p, idx);
    }
}
