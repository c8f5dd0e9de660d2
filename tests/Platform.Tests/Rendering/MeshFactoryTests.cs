/*
 * Checks the geometry that MeshFactory builds by reading back its positions, indices, normals and
 * bounds. The theories pass short names to Make, which turns each into a mesh of fixed size, and
 * MeshChecks supplies the edge, face normal and centroid calculations. The edge check proves that
 * a solid is closed and evenly wound, and the outward check adds which side faces out. The plane
 * and terrain tests call the factory directly and depend on the order in which it lays out
 * vertices and triangles.
 */
using System.Numerics;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MeshFactoryTests
{
    /// <summary>
    /// Each name needs a matching case in Make, which throws ArgumentException for an unknown one.
    /// </summary>
    public static TheoryData<string> Solids => new() { "box", "sphere", "cylinder", "cone", "capsule", "tree", "roundtree", "treefar", "roundtreefar" };

    /// <summary>
    /// The sizes here are tied to the expectations below: ExpectedBounds repeats them as full
    /// extents, so a cylinder of radius 0.5 and height 2 must measure 1 x 2 x 1, and the tree
    /// heights of 6 and 5 must clear the 4 m minimum.
    /// </summary>
    static Mesh Make(string name) => name switch
    {
        "box" => MeshFactory.Box(2, 1, 4),
        "sphere" => MeshFactory.Sphere(1.5f, 8, 12),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, 12),
        "cone" => MeshFactory.Cone(1f, 3f, 8),
        "capsule" => MeshFactory.Capsule(0.5f, 2f, 12, 3),
        "tree" => MeshFactory.Tree(6f),
        "roundtree" => MeshFactory.RoundTree(5f),
        "treefar" => MeshFactory.TreeFar(6f),
        "roundtreefar" => MeshFactory.RoundTreeFar(5f),
        _ => throw new ArgumentException(name),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_with_every_triangle_wound_the_same_way(string name)
    {
        // The result is null on success, otherwise a description of the first bad edge. Corners
        // are compared after rounding to a thousandth of a unit, so vertices duplicated at a hard
        // edge count as one point and do not read as a hole.
        var failure = MeshChecks.ClosedAndConsistent(Make(name));
        Assert.True(failure is null, $"{name}: {failure}");
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Vertex_normals_agree_with_the_winding_of_their_triangles(string name)
    {
        var mesh = Make(name);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            // The face direction comes from the index order alone. A positive dot product means
            // the stored normal lies within 90 degrees of it, which lets smooth normals lean away
            // from the face but catches a flipped triangle.
            var face = MeshChecks.FaceNormal(mesh, t);
            for (int k = 0; k < 3; k++)
            {
                var n = mesh.Normals[mesh.Indices[t * 3 + k]];
                Assert.True(Vector3.Dot(face, n) > 0, $"{name}: triangle {t} winds against its vertex normal {n} (face {face})");
            }
        }
    }

    /// <summary>
    /// A mesh turned wholly inside out still passes the closed-edge check, because reversing every
    /// triangle keeps each edge paired. This test settles the side, and it needs a convex shape:
    /// only there must every face point away from an inner point.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    [InlineData("cylinder")]
    [InlineData("cone")]
    [InlineData("capsule")]
    public void Convex_solids_face_outwards(string name)
    {
        var mesh = Make(name);
        var center = mesh.Bounds.Center;
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var outward = MeshChecks.Centroid(mesh, t) - center;
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(mesh, t), outward) > 0, $"{name}: triangle {t} faces inwards");
        }
    }

    /// <summary>
    /// Centre first, then full size. The cone stands on y = 0, so its height of 3 puts the centre
    /// at 1.5, while the other shapes are centred on the origin. The capsule's height of 2 includes
    /// its round ends.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> ExpectedBounds => new()
    {
        { "box", Vector3.Zero, new Vector3(2, 1, 4) },
        { "sphere", Vector3.Zero, new Vector3(3, 3, 3) },
        { "cylinder", Vector3.Zero, new Vector3(1, 2, 1) },
        { "cone", new Vector3(0, 1.5f, 0), new Vector3(2, 3, 2) },
        { "capsule", Vector3.Zero, new Vector3(1, 2, 1) },
    };

    [Theory]
    [MemberData(nameof(ExpectedBounds))]
    public void Bounds_match_the_requested_size(string name, Vector3 center, Vector3 size)
    {
        var b = Make(name).Bounds;
        Assert.True(Vector3.Distance(b.Center, center) < 1e-3f, $"{name}: centre {b.Center}, expected {center}");
        // The distance between the two size vectors combines the errors of all three axes, so they
        // share the 0.02 allowance.
        Assert.True(Vector3.Distance(b.Size, size) < 0.02f, $"{name}: size {b.Size}, expected {size}");
    }

    [Theory]
    [InlineData("tree")]
    [InlineData("roundtree")]
    public void Trees_stay_within_the_low_poly_budget_and_stand_on_the_origin(string name)
    {
        var mesh = Make(name);
        // Both ends of the range are allowed, so 20 and 40 triangles pass.
        Assert.InRange(mesh.TriangleCount, 20, 40);
        Assert.Equal(0f, mesh.Bounds.Min.Y, 3);
        Assert.True(mesh.Bounds.Max.Y > 4f, "a tree should be several metres tall");
    }

    [Fact]
    public void Plane_and_terrain_face_up()
    {
        var plane = MeshFactory.Plane(10, 6, 4, 3);
        var terrain = MeshFactory.Terrain((x, z) => MathF.Sin(x * 0.3f) * 2 + z * 0.1f, 0, 0, 8, 2f);
        foreach (var mesh in new[] { plane, terrain })
            for (int t = 0; t < mesh.TriangleCount; t++)
                Assert.True(MeshChecks.FaceNormal(mesh, t).Y > 0, $"{mesh.Name}: triangle {t} faces down");
        // 4 x 3 cells with two triangles each make 24.
        Assert.Equal(4 * 3 * 2, plane.TriangleCount);
        Assert.Equal(new Vector3(10, 0, 6), plane.Bounds.Size);
    }

    [Fact]
    public void Faceted_terrain_ends_every_triangle_on_its_own_vertex_carrying_the_face_normal()
    {
        var mesh = MeshFactory.Terrain((x, z) => MathF.Sin(x) + z * 0.3f, 0, 0, 3, 1f, faceted: true);
        Assert.True(mesh.FlatShading, "faceted patches are drawn with the last-vertex shading");
        // Three cells a side have 4 x 4 = 16 corners but 18 triangles, too few corners for each
        // triangle to end on its own. Two vertices per corner give 32, which is enough.
        Assert.Equal(2 * 4 * 4, mesh.VertexCount);
        var used = new HashSet<int>();
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            var face = MeshChecks.FaceNormal(mesh, t);
            int last = mesh.Indices[t * 3 + 2];
            Assert.True(face.Y > 0, $"triangle {t} faces down");
            // Add returns false for an index already in the set, which is how a shared last vertex
            // is detected.
            Assert.True(used.Add(last), $"vertex {last} ends two triangles, so one of them would take the other's shade");
            Assert.True(Vector3.Distance(face, mesh.Normals[last]) < 1e-4f, $"triangle {t} does not carry its face normal on its last vertex");
        }
    }

    [Fact]
    public void Terrain_chunks_are_indexed_and_meet_with_equal_heights_and_normals()
    {
        static float H(float x, float z) => 3 * MathF.Sin(x * 0.1f) * MathF.Cos(z * 0.07f);
        // 64 units in cells of 2 make 32 cells a side, so chunks of 16 cells form a 2 x 2 grid.
        // Each chunk has 17 x 17 vertices because neighbours both hold the row on their common
        // edge.
        var chunks = MeshFactory.TerrainChunks(H, 0, 0, 64, 2, 16);
        Assert.Equal(4, chunks.Length);
        Assert.All(chunks, c => Assert.Equal(17 * 17, c.VertexCount));
        Assert.All(chunks, c => Assert.Equal(IndexFormat.UInt16, c.IndexFormat));
        // The east edge of chunk 0 is the west edge of chunk 1.
        var left = chunks[0];
        var right = chunks[1];
        for (int z = 0; z <= 16; z++)
        {
            // Vertices run along x first, 17 to a row. In row 1, a is 33, the last column of the
            // left chunk, and b is 17, the first column of the right one.
            int a = z * 17 + 16, b = z * 17;
            Assert.Equal(left.Positions[a], right.Positions[b]);
            // Matching normals need heights from both sides of the seam; normals taken from one
            // chunk's own triangles would differ here and show as a line in the shading.
            Assert.True(Vector3.Distance(left.Normals[a], right.Normals[b]) < 1e-5f, $"seam normal differs at row {z}");
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Terrain_skirts_hang_down_and_face_outwards(bool faceted)
    {
        var mesh = MeshFactory.Terrain((x, z) => 5f, 0, 0, 4, 1f, skirt: 2f, faceted: faceted);
        // The surface has 32 triangles. The skirt adds two for each of the 16 edge segments, four
        // on each side, for a total of 64.
        Assert.Equal(4 * 4 * 2 + 16 * 2, mesh.TriangleCount);
        Assert.Equal(3f, mesh.Bounds.Min.Y, 3);
        var center = new Vector3(2, 0, 2);
        // Skirt triangles follow the surface ones in the index list, so they start at 32.
        for (int t = 4 * 4 * 2; t < mesh.TriangleCount; t++)
        {
            var outward = MeshChecks.Centroid(mesh, t) - center;
            outward.Y = 0;
            Assert.True(Vector3.Dot(MeshChecks.FaceNormal(mesh, t), outward) > 0, $"skirt triangle {t} faces inwards");
        }
    }

    [Fact]
    public void Editing_vertices_and_marking_the_mesh_changed_updates_bounds_and_version()
    {
        var mesh = MeshFactory.Plane(2, 2);
        int before = mesh.Version;
        // The vertex is changed in place, and MarkChanged then has to bring the bounds and the
        // version up to date.
        mesh.Positions[0] += new Vector3(0, -3, 0);
        mesh.MarkChanged();
        Assert.True(mesh.Version > before, "the version must bump so the GPU copy is refreshed");
        Assert.Equal(-3f, mesh.Bounds.Min.Y, 3);
        Assert.True(mesh.IsDynamic);
    }

    [Fact]
    public void Large_meshes_switch_to_32_bit_indices()
    {
        // 300 x 300 cells need at least 301 x 301 = 90,601 vertices, more than the 65,536 a 16-bit
        // index can address. Forcing the narrow format must therefore throw instead of cutting
        // indices short.
        var mesh = MeshFactory.Plane(10, 10, 300, 300);
        Assert.Equal(IndexFormat.UInt32, mesh.IndexFormat);
        Assert.Throws<InvalidOperationException>(() => mesh.IndexFormat = IndexFormat.UInt16);
    }
}
