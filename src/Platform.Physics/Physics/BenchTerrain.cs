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

    /// <summary>Positions and triangle indices of the grid, centred on the origin (the shared terrain recipe).</summary>
    public static (Vector3[] positions, int[] indices) Grid(int cells, float cellSize, Func<float, float, float> height) =>
        Platform.Rendering.HeightField.Centred(height, cells, cellSize).Triangles(0, 0, cells, cells);
}
