using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Content.Kit;

/// <summary>
/// A terrain's ground as mesh colliders tagged "Terrain": one for the firm ground and, where a
/// patch is given, one for the cells inside it, so the patch can have a material of its own
/// (mud that tyres slide on). Cells are split along the same diagonal as the drawn terrain.
/// </summary>
public static class GroundColliders
{
    /// <summary>Builds the ground under <paramref name="parent"/>; returns the patch's collider, or null without a patch.</summary>
    public static MeshCollider? Build(Transform parent, TerrainBuilder terrain, Func<Vector2, bool>? inPatch = null, string patchName = "PatchGround")
    {
        int n = terrain.Cells + 1;
        float cell = terrain.CellSize;
        var positions = new Vector3[n * n];
        for (int z = 0; z < n; z++)
            for (int x = 0; x < n; x++)
            {
                float wx = terrain.Origin.X + x * cell, wz = terrain.Origin.Y + z * cell;
                positions[z * n + x] = new Vector3(wx, terrain.HeightAt(wx, wz), wz);
            }
        var firm = new List<int>(terrain.Cells * terrain.Cells * 6);
        var patch = new List<int>();
        for (int z = 0; z < terrain.Cells; z++)
            for (int x = 0; x < terrain.Cells; x++)
            {
                int a = z * n + x, b = a + 1, c = a + n, d = c + 1;
                var centre = (positions[a] + positions[d]) * 0.5f;
                var into = inPatch is not null && inPatch(new Vector2(centre.X, centre.Z)) ? patch : firm;
                into.Add(a); into.Add(c); into.Add(b);
                into.Add(b); into.Add(c); into.Add(d);
            }
        new SceneObject("GroundCollider", parent) { Tag = "Terrain" }.AddComponent<MeshCollider>().SetMesh(positions, firm.ToArray());
        if (inPatch is null) return null;
        var patchCollider = new SceneObject(patchName, parent) { Tag = "Terrain" }.AddComponent<MeshCollider>();
        patchCollider.SetMesh(positions, patch.ToArray());
        return patchCollider;
    }
}
