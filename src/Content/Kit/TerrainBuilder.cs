using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Kit;

/// <summary>
/// A square height field sampled on a grid, turned into chunked, indexed meshes (one object per
/// chunk so each is culled alone) and queried with <see cref="HeightAt"/>, which matches the
/// drawn triangles exactly.
/// </summary>
public sealed class TerrainBuilder
{
    /// <param name="height">Height (m) at world (x, z).</param>
    /// <param name="size">Edge length in metres; the terrain spans origin.. origin + size on X and Z.</param>
    /// <param name="cells">Grid squares along each edge.</param>
    public TerrainBuilder(Func<float, float, float> height, float size, int cells, Vector2 origin)
        : this(new HeightField(height, Math.Max(1, cells), size / Math.Max(1, cells), origin)) { }

    /// <summary>Chunks of an already sampled grid.</summary>
    public TerrainBuilder(HeightField field)
    {
        Field = field;
        Size = field.Size;
        Cells = field.Cells;
        Origin = field.Origin;
        CellSize = field.CellSize;
    }

    /// <summary>The sampled grid: the drawn triangles and the colliders built from it share its split.</summary>
    public HeightField Field { get; }

    public float Size { get; }
    public int Cells { get; }
    public float CellSize { get; }
    /// <summary>World X/Z of the corner with the smallest coordinates.</summary>
    public Vector2 Origin { get; }

    /// <summary>Centre of the terrain at height 0.</summary>
    public Vector3 Center => new(Origin.X + Size * 0.5f, 0, Origin.Y + Size * 0.5f);

    /// <summary>Ground height (m) at world (x, z), on the drawn triangles; clamped to the edge outside.</summary>
    public float HeightAt(float x, float z) => Field.HeightAt(x, z);

    /// <summary>Unit surface normal at world (x, z).</summary>
    public Vector3 NormalAt(float x, float z) => Field.NormalAt(x, z);

    /// <summary>True when (x, z) lies on the terrain.</summary>
    public bool Contains(float x, float z) => Field.Contains(x, z);

    /// <summary>The meshes of <paramref name="chunks"/> x <paramref name="chunks"/> patches, coloured per vertex.</summary>
    public Mesh[] BuildMeshes(int chunks, Func<Vector3, Vector3, Color>? color = null)
    {
        chunks = Math.Clamp(chunks, 1, Cells);
        int per = Cells / chunks;
        return MeshFactory.TerrainChunks(HeightAt, Origin.X, Origin.Y, per * chunks * CellSize, chunks, per, color);
    }

    /// <summary>
    /// The meshes of every chunk (row by row) with their coarser levels, made on worker threads:
    /// the height and colour functions must be safe to call from several threads at once.
    /// </summary>
    public Task<(Mesh Mesh, MeshLod[] Lods)[]> BuildMeshesAsync(string name, int chunks, Func<Vector3, Vector3, Color>? color, bool faceted, params float[] lodDistances)
    {
        chunks = Math.Clamp(chunks, 1, Cells);
        int per = Cells / chunks;
        float chunkSize = per * CellSize;
        return Task.Run(() =>
        {
            var result = new (Mesh, MeshLod[])[chunks * chunks];
            Parallel.For(0, chunks * chunks, i =>
            {
                int cx = i % chunks, cz = i / chunks;
                float x0 = Origin.X + cx * chunkSize, z0 = Origin.Y + cz * chunkSize;
                var mesh = MeshFactory.Terrain(HeightAt, x0, z0, per, CellSize, color, faceted: faceted);
                mesh.Name = $"{name} {cx},{cz}";
                var lods = new List<MeshLod>();
                int cells = per;
                foreach (float d in lodDistances)
                {
                    if (cells < 2) break;
                    cells /= 2;
                    var lod = MeshFactory.Terrain(HeightAt, x0, z0, cells, chunkSize / cells, color, skirt: 2f + CellSize, faceted: faceted);
                    lod.Name = $"{mesh.Name} /{per / cells}";
                    lods.Add(new MeshLod(lod, d));
                }
                result[i] = (mesh, lods.ToArray());
            });
            return result;
        });
    }

    /// <summary>One object per chunk under a new root named <paramref name="name"/>, from meshes made by <see cref="BuildMeshesAsync"/>.</summary>
    public SceneObject PlaceChunks(string name, Material material, (Mesh Mesh, MeshLod[] Lods)[] meshes)
    {
        var root = new SceneObject(name);
        int chunks = (int)MathF.Round(MathF.Sqrt(meshes.Length));
        for (int i = 0; i < meshes.Length; i++)
        {
            var obj = new SceneObject($"Chunk {i % chunks},{i / chunks}", root.Transform);
            var r = obj.AddComponent<MeshRenderer>();
            r.Mesh = meshes[i].Mesh;
            r.Material = material;
            if (meshes[i].Lods.Length > 0) r.Lods = meshes[i].Lods;
        }
        return root;
    }

    /// <summary>
    /// Builds the chunk objects under a new root object named <paramref name="name"/> and yields
    /// the fraction done after each chunk. Each chunk also gets coarser meshes (half and
    /// a quarter of the cells, with skirts against cracks) drawn from <paramref name="lodDistances"/>.
    /// </summary>
    public IEnumerable<float> Build(string name, Material material, int chunks, Func<Vector3, Vector3, Color>? color, Action<SceneObject> done,
        params float[] lodDistances) => Build(name, material, chunks, color, done, false, lodDistances);

    /// <summary>As above; <paramref name="faceted"/> gives every triangle its own flat normal and colour.</summary>
    public IEnumerable<float> Build(string name, Material material, int chunks, Func<Vector3, Vector3, Color>? color, Action<SceneObject> done,
        bool faceted, params float[] lodDistances)
    {
        var root = new SceneObject(name);
        chunks = Math.Clamp(chunks, 1, Cells);
        int per = Cells / chunks;
        float chunkSize = per * CellSize;
        for (int cz = 0; cz < chunks; cz++)
        {
            for (int cx = 0; cx < chunks; cx++)
            {
                float x0 = Origin.X + cx * chunkSize, z0 = Origin.Y + cz * chunkSize;
                var mesh = MeshFactory.Terrain(HeightAt, x0, z0, per, CellSize, color, faceted: faceted);
                mesh.Name = $"{name} {cx},{cz}";
                var obj = new SceneObject($"Chunk {cx},{cz}", root.Transform);
                var r = obj.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.Material = material;
                var lods = new List<MeshLod>();
                int cells = per;
                foreach (float d in lodDistances)
                {
                    if (cells < 2) break;
                    cells /= 2;
                    var lod = MeshFactory.Terrain(HeightAt, x0, z0, cells, chunkSize / cells, color, skirt: 2f + CellSize, faceted: faceted);
                    lod.Name = $"{mesh.Name} /{per / cells}";
                    lods.Add(new MeshLod(lod, d));
                }
                if (lods.Count > 0) r.Lods = lods.ToArray();
                yield return (cz * chunks + cx + 1f) / (chunks * chunks);
            }
        }
        done(root);
    }
}
