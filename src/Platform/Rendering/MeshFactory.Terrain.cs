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
    /// <param name="skirt">When above 0, a strip of this depth (m) hangs from every edge to hide cracks against finer neighbours.</param>
    /// <param name="faceted">Each triangle gets its own vertices, normal and colour (the low-poly look; unindexed, so heavier).</param>
    public static Mesh Terrain(Func<float, float, float> height, float x0, float z0, int cells, float cellSize,
        Func<Vector3, Vector3, Color>? color = null, float skirt = 0, bool faceted = false)
    {
        cells = Math.Max(1, cells);
        if (faceted) return FacetedTerrain(height, x0, z0, cells, cellSize, color, skirt);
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
        if (skirt > 0) AddSkirts(b, cells, skirt);
        return b.ToMesh("Terrain");
    }

    /// <summary>
    /// Faceted patch from shared vertices: every grid point has two copies, and each triangle lists
    /// one of its own copies last, carrying the face normal and colour (see <see cref="Mesh.FlatShading"/>).
    /// Two vertices per cell instead of six keeps vertex work low on software renderers.
    /// </summary>
    static Mesh FacetedTerrain(Func<float, float, float> height, float x0, float z0, int cells, float cellSize,
        Func<Vector3, Vector3, Color>? color, float skirt)
    {
        var b = new MeshBuilder();
        int row = cells + 1;
        var p = new Vector3[row * row];
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float wx = x0 + x * cellSize, wz = z0 + z * cellSize;
                p[z * row + x] = new Vector3(wx, height(wx, wz), wz);
            }
        // Copy 0 of point (x, z) is index 2 * (z * row + x), copy 1 the next one.
        for (int i = 0; i < p.Length; i++)
        {
            b.AddVertex(p[i], Vector3.UnitY, new Vector2(p[i].X, p[i].Z), Color.White);
            b.AddVertex(p[i], Vector3.UnitY, new Vector2(p[i].X, p[i].Z), Color.White);
        }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i00 = z * row + x, i10 = i00 + 1, i01 = i00 + row, i11 = i01 + 1;
                // Triangle (00, 01, 11) ends on copy 0 of corner 00, triangle (00, 11, 10) on copy 1.
                Face(b, 2 * i01, 2 * i11, 2 * i00, p[i01], p[i11], p[i00], color);
                Face(b, 2 * i11, 2 * i10, 2 * i00 + 1, p[i11], p[i10], p[i00], color);
            }
        if (skirt > 0)
        {
            // Skirts on faceted patches: straight walls under each border edge.
            Vector3 P(int x, int z) => p[z * row + x];
            for (int i = 0; i < cells; i++)
            {
                Wall(b, P(0, i), P(0, i + 1), skirt, color);
                Wall(b, P(i, cells), P(i + 1, cells), skirt, color);
                Wall(b, P(cells, i + 1), P(cells, i), skirt, color);
                Wall(b, P(i + 1, 0), P(i, 0), skirt, color);
            }
        }
        var mesh = b.ToMesh("Terrain");
        mesh.FlatShading = true;
        return mesh;
    }

    /// <summary>Adds triangle (a, b, last) and gives the last vertex the face's normal and colour.</summary>
    static void Face(MeshBuilder b, int a, int c, int last, Vector3 pa, Vector3 pc, Vector3 pl, Func<Vector3, Vector3, Color>? color)
    {
        var n = Vector3.Normalize(Vector3.Cross(pc - pa, pl - pa));
        var centre = (pa + pc + pl) / 3f;
        b.SetNormalAndColor(last, n, color?.Invoke(centre, n) ?? Color.White);
        b.AddTriangle(a, c, last);
    }

    /// <summary>
    /// A wall from edge a-c down by depth, facing out. It is lit as flat ground (normal up) so the
    /// odd pixel seen through a crack looks like the ground around it.
    /// </summary>
    static void Wall(MeshBuilder b, Vector3 a, Vector3 c, float depth, Func<Vector3, Vector3, Color>? color)
    {
        var down = new Vector3(0, depth, 0);
        var col = color?.Invoke((a + c) * 0.5f, Vector3.UnitY) ?? Color.White;
        var outward = Vector3.Cross(c - a, Vector3.UnitY);
        if (Vector3.Dot(Vector3.Cross(c - a, (c - down) - a), outward) < 0) (a, c) = (c, a);
        int i = b.AddVertex(a, Vector3.UnitY, new Vector2(a.X, a.Z), col);
        b.AddVertex(c, Vector3.UnitY, new Vector2(c.X, c.Z), col);
        b.AddVertex(c - down, Vector3.UnitY, new Vector2(c.X, c.Z), col);
        b.AddVertex(a - down, Vector3.UnitY, new Vector2(a.X, a.Z), col);
        b.AddQuad(i, i + 1, i + 2, i + 3);
    }

    /// <summary>Walls hanging down from the grid's border, facing outwards.</summary>
    static void AddSkirts(MeshBuilder b, int cells, float depth)
    {
        var mesh = b;
        int row = cells + 1;
        // Border vertex indices walked clockwise seen from above (left-handed: +X right, +Z forward).
        var ring = new List<int>(cells * 4);
        for (int z = 0; z < cells; z++) ring.Add(z * row);                       // west edge, going +Z
        for (int x = 0; x < cells; x++) ring.Add(cells * row + x);               // north edge, going +X
        for (int z = cells; z > 0; z--) ring.Add(z * row + cells);               // east edge, going -Z
        for (int x = cells; x > 0; x--) ring.Add(x);                             // south edge, going -X
        int first = mesh.VertexCount;
        foreach (int i in ring)
        {
            var (p, n, uv, c) = mesh.Vertex(i);
            mesh.AddVertex(p - new Vector3(0, depth, 0), n, uv, c);
        }
        int count = ring.Count;
        for (int k = 0; k < count; k++)
        {
            int top0 = ring[k], top1 = ring[(k + 1) % count];
            int bot0 = first + k, bot1 = first + (k + 1) % count;
            var outward = mesh.Position(top0) + mesh.Position(top1) - 2 * Center(mesh, cells);
            outward.Y = 0;
            var face = mesh.FaceNormal(top0, top1, bot1);
            if (Vector3.Dot(face, outward) >= 0) mesh.AddQuad(top0, top1, bot1, bot0);
            else mesh.AddQuad(top0, bot0, bot1, top1);
        }
    }

    static Vector3 Center(MeshBuilder b, int cells)
    {
        int row = cells + 1;
        return (b.Position(0) + b.Position(cells * row + cells)) * 0.5f;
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
