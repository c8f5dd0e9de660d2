/*
 * Keeps raylib meshes in step with one engine mesh. GpuCache calls Sync on each lookup: it returns
 * early when the version matches, rewrites the vertex buffers when the layout still fits, and
 * otherwise frees the parts and calls Build for each new one. Build copies the vertices as they
 * are, compacts those a range uses, or expands them to one per index.
 */
using System.Numerics;
using Platform.Rendering;
using Rl = Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace Platform.Raylib.Rendering;

/// <summary>
/// The uploaded copy of a <see cref="Mesh"/>: one raylib mesh per sub-mesh. raylib only has 16-bit
/// indices, so a part with more vertices is uploaded unindexed.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    public RlMesh[] Parts = Array.Empty<RlMesh>();
    public int Version = -1;
    public int LastUsedFrame;
    /// <summary>Copied from the mesh: draw with the last-vertex (flat) shader.</summary>
    public bool FlatShading;
    /// <summary>
    /// True when Parts[0] holds the vertices in the mesh's own order, which the in-place refresh
    /// relies on.
    /// </summary>
    bool _direct;
    int _vertexCount, _indexCount;

    public int TriangleCount(int part) => Parts[part].TriangleCount;

    /// <summary>Uploads the mesh, or refreshes the buffers in place when only vertex data changed.</summary>
    public void Sync(Mesh mesh)
    {
        // Copied ahead of the version test, so a change to it shows without a new version.
        FlatShading = mesh.FlatShading;
        // Empty Parts forces a build after Dispose, even if the version still matches.
        if (Version == mesh.Version && Parts.Length > 0) return;
        bool simple = mesh.SubMeshes.Length == 0 && mesh.IndexFormat == IndexFormat.UInt16;
        // The buffers keep the size they were uploaded with, so the counts must be equal.
        if (simple && _direct && Parts.Length == 1 && _vertexCount == mesh.VertexCount && _indexCount == mesh.Indices.Length)
        {
            var m = Parts[0];
            // Sizes are bytes per vertex: 12 for three floats, 8 for two, 4 for a colour. The
            // second argument is raylib's buffer slot.
            fixed (Vector3* p = mesh.Positions) Rl.UpdateMeshBuffer(m, 0, p, mesh.VertexCount * 12, 0);
            fixed (Vector2* t = mesh.Uvs) Rl.UpdateMeshBuffer(m, 1, t, mesh.VertexCount * 8, 0);
            fixed (Vector3* n = mesh.Normals) Rl.UpdateMeshBuffer(m, 2, n, mesh.VertexCount * 12, 0);
            fixed (Platform.Rendering.Color* c = mesh.Colors) Rl.UpdateMeshBuffer(m, 3, c, mesh.VertexCount * 4, 0);
            Version = mesh.Version;
            return;
        }
        Dispose();
        if (mesh.SubMeshes.Length == 0)
            Parts = new[] { Build(mesh, 0, mesh.Indices.Length, simple) };
        else
        {
            Parts = new RlMesh[mesh.SubMeshes.Length];
            for (int i = 0; i < Parts.Length; i++)
                Parts[i] = Build(mesh, mesh.SubMeshes[i].IndexStart, mesh.SubMeshes[i].IndexCount, false);
        }
        _direct = simple;
        _vertexCount = mesh.VertexCount;
        _indexCount = mesh.Indices.Length;
        Version = mesh.Version;
    }

    static RlMesh Build(Mesh mesh, int start, int count, bool direct)
    {
        var idx = mesh.Indices;
        // start must not exceed the index count, since Math.Clamp throws when its upper bound is
        // below 0.
        count = Math.Clamp(count, 0, idx.Length - start);
        int[] map;
        int vertexCount;
        bool indexed;
        if (direct)
        {
            map = Array.Empty<int>();
            vertexCount = mesh.VertexCount;
            indexed = true;
        }
        else
        {
            // Compact the vertices this range uses.
            map = new int[mesh.VertexCount];
            Array.Fill(map, -1);
            vertexCount = 0;
            // Numbers vertices by first use: indices 7, 9, 7 give map[7] = 0, map[9] = 1 and
            // vertexCount = 2.
            for (int i = start; i < start + count; i++)
                if (map[idx[i]] < 0) map[idx[i]] = vertexCount++;
            indexed = vertexCount <= ushort.MaxValue;
            // Too many vertices for 16-bit indices, so each index gets its own vertex: 70000
            // vertices used by 300000 indices become 300000.
            if (!indexed) vertexCount = count;
        }
        var m = new RlMesh
        {
            VertexCount = vertexCount,
            TriangleCount = count / 3,
            Vertices = (float*)Rl.MemAlloc((uint)(vertexCount * 12)),
            Normals = (float*)Rl.MemAlloc((uint)(vertexCount * 12)),
            TexCoords = (float*)Rl.MemAlloc((uint)(vertexCount * 8)),
            Colors = (byte*)Rl.MemAlloc((uint)(vertexCount * 4)),
        };
        var pos = (Vector3*)m.Vertices;
        var nor = (Vector3*)m.Normals;
        var uv = (Vector2*)m.TexCoords;
        var col = (Platform.Rendering.Color*)m.Colors;
        if (direct)
        {
            for (int v = 0; v < vertexCount; v++)
            {
                pos[v] = mesh.Positions[v]; nor[v] = mesh.Normals[v]; uv[v] = mesh.Uvs[v]; col[v] = mesh.Colors[v];
            }
        }
        else if (indexed)
        {
            for (int v = 0; v < map.Length; v++)
            {
                int d = map[v];
                if (d < 0) continue;
                pos[d] = mesh.Positions[v]; nor[d] = mesh.Normals[v]; uv[d] = mesh.Uvs[v]; col[d] = mesh.Colors[v];
            }
        }
        else
        {
            for (int i = 0; i < count; i++)
            {
                int v = idx[start + i];
                pos[i] = mesh.Positions[v]; nor[i] = mesh.Normals[v]; uv[i] = mesh.Uvs[v]; col[i] = mesh.Colors[v];
            }
        }
        if (indexed)
        {
            m.Indices = (ushort*)Rl.MemAlloc((uint)(count * 2));
            for (int i = 0; i < count; i++)
            {
                int v = idx[start + i];
                // direct requires the UInt16 format, and mapped numbers stay below 65535, so both
                // fit the cast.
                m.Indices[i] = (ushort)(direct ? v : map[v]);
            }
        }
        // Passed by ref because raylib writes the GPU buffer ids into m; a copy taken earlier
        // would lack them.
        Rl.UploadMesh(ref m, mesh.IsDynamic);
        return m;
    }

    /// <summary>
    /// UnloadMesh frees the GPU buffers and also the arrays Build made, which is why those come
    /// from raylib's allocator. Emptying Parts makes a second call do nothing.
    /// </summary>
    public void Dispose()
    {
        foreach (var p in Parts) Rl.UnloadMesh(p);
        Parts = Array.Empty<RlMesh>();
    }
}
