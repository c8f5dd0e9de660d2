/*
 * Checks what rays, sphere casts, overlaps and bounds report about colliders of known size and
 * place. The tests build static scenery, query it through the static physics class and compare the
 * answer with geometry worked out by hand. Most of them query without running a step first, so new
 * colliders must already be visible to queries; the one that moves a box steps the world before it
 * looks again.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using P = Platform.Physics.Physics;

namespace Platform.Tests.Physics;

public class QueryTests : PhysicsFixture
{
    /// <summary>
    /// A tilted plane, so the flat triangles of the mesh match it between the vertices too. Its
    /// normal has Y = 1 / sqrt(1 + 0.25² + 0.1²), about 0.97, which is why 0.9 is a fitting lower
    /// bound.
    /// </summary>
    static float Height(float x, float z) => 2f + 0.25f * x - 0.1f * z;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10.3f, -4.7f)]
    [InlineData(-20f, 20f)]
    [InlineData(31.5f, 31.5f)]
    [InlineData(-7.25f, 12.5f)]
    public void A_downward_ray_hits_the_terrain_mesh_at_its_height(float x, float z)
    {
        // The grid spans 32 × 2 = 64 m, from -32 to 32, so the sample at 31.5 lies in the last
        // cell.
        Terrain("Terrain", 32, 2f, Height);
        Assert.True(P.Raycast(new Vector3(x, 100, z), -Vector3.UnitY, out var hit, 500f), "no hit");
        Assert.True(MathF.Abs(hit.Point.Y - Height(x, z)) < 1e-3f, $"hit at {hit.Point.Y}, terrain at {Height(x, z)}");
        Assert.InRange(hit.Distance, 100 - Height(x, z) - 1e-3f, 100 - Height(x, z) + 1e-3f);
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal}");
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_ray_respects_the_layer_mask_the_distance_and_triggers()
    {
        var near = StaticBox("Near", new Vector3(0, 0, 5), Vector3.One);
        near.Layer = 3;
        var far = StaticBox("Far", new Vector3(0, 0, 10), Vector3.One);
        far.Layer = 4;
        var trigger = StaticBox("Zone", new Vector3(0, 0, 2), Vector3.One);
        trigger.GetComponent<BoxCollider>()!.IsTrigger = true;

        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Equal("Near", hit.Collider.Name);
        // The near face of a unit cube centred at z 5 is at 4.5. The zone's face at 1.5 is closer,
        // but triggers are skipped by default.
        Assert.InRange(hit.Distance, 4.49f, 4.51f);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");

        // The mask has one bit per layer: 1 << 4 lets only layer 4 through, so the ray passes the
        // nearer box on layer 3.
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, 1 << 4));
        Assert.Equal("Far", hit.Collider.Name);
        Assert.False(P.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 4f), "beyond the max distance");
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out hit, 100f, P.AllLayers, includeTriggers: true));
        Assert.Equal("Zone", hit.Collider.Name);
    }

    [Fact]
    public void RaycastAll_returns_each_collider_once_nearest_first_without_allocating()
    {
        Terrain("Terrain", 8, 2f, (_, _) => 0f);
        StaticBox("A", new Vector3(0, 3, 0), Vector3.One);
        StaticBox("B", new Vector3(0, 6, 0), Vector3.One);
        var buffer = new RaycastHit[8];
        // A first call outside the measurement, so that one-time work does not count.
        P.RaycastAll(new Vector3(0.1f, 20, 0.1f), -Vector3.UnitY, buffer);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int n = P.RaycastAll(new Vector3(0.1f, 20, 0.1f), -Vector3.UnitY, buffer);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The ray meets tops at heights 6.5, 3.5 and 0, giving the order B, A, Terrain.
        Assert.Equal(3, n);
        Assert.Equal(new[] { "B", "A", "Terrain" }, buffer.Take(n).Select(h => h.Collider.Name));
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void OverlapSphere_finds_touching_colliders_and_SphereCast_stops_at_the_first()
    {
        StaticBox("Wall", new Vector3(0, 0, 5), new Vector3(10, 10, 1));
        var trees = new Collider[4];
        var tree = new SceneObject("Tree") { Tag = "Tree" };
        tree.Transform.Position = new Vector3(2, 0, 0);
        tree.AddComponent<CapsuleCollider>();

        // The sphere reaches x = 1.6, enough to touch the capsule around x = 2, while the wall
        // starts at z = 4.5.
        Assert.Equal(1, P.OverlapSphere(new Vector3(0, 0, 0), 1.6f, trees));
        Assert.Equal("Tree", trees[0].Name);
        Assert.Equal(0, P.OverlapSphere(new Vector3(-3, 0, 0), 1f, trees));

        Assert.True(P.SphereCast(new Vector3(-3, 0, 0), 0.5f, Vector3.UnitZ, out var hit, 20f));
        Assert.Equal("Wall", hit.Collider.Name);
        // The distance is how far the sphere's centre travels: 4.5 to the wall's face less the
        // radius 0.5 is 4.
        Assert.InRange(hit.Distance, 3.99f, 4.01f);
        Assert.True(hit.Normal.Z < -0.9f, $"normal {hit.Normal}");
    }

    [Fact]
    public void A_static_collider_follows_its_transform_when_moved()
    {
        var box = StaticBox("Gate", new Vector3(0, 0, 5), Vector3.One);
        // Runs with the box at its old place, so the next step has to pick up the move.
        Steps(1);
        box.Transform.Position = new Vector3(0, 0, 8);
        Steps(1);
        Assert.True(P.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.InRange(hit.Distance, 7.49f, 7.51f);
    }

    [Fact]
    public void Bounds_are_the_world_box_of_the_collider()
    {
        var o = new SceneObject("Body");
        o.Transform.Position = new Vector3(1, 2, 3);
        o.Transform.LocalScale = new Vector3(2, 2, 2);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0, 0.5f, 0);
        box.Size = new Vector3(1, 1, 2);
        // Scale 2 applies to offset and size: the centre is (1, 2, 3) + 2 × (0, 0.5, 0) = (1, 3,
        // 3).
        var b = box.Bounds;
        Assert.True(Vector3.Distance(b.Center, new Vector3(1, 3, 3)) < 1e-4f, $"centre {b.Center}");
        Assert.True(Vector3.Distance(b.Size, new Vector3(2, 2, 4)) < 1e-4f, $"size {b.Size}");
    }

    [Theory]
    [InlineData(3.3f, 7.1f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(14f, 2.25f)]
    public void A_height_field_collides_where_its_heights_say(float x, float z)
    {
        var o = new SceneObject("Field");
        o.Transform.Position = new Vector3(-2, 1, -3);
        var field = o.AddComponent<TerrainCollider>();
        var heights = new float[16 * 16];
        // The wave term bends the cells, so the height inside one depends on how it is split into
        // triangles.
        for (int r = 0; r < 16; r++) for (int c = 0; c < 16; c++) heights[r * 16 + c] = 0.3f * c - 0.2f * r + MathF.Sin(c * 1.3f) * MathF.Cos(r * 0.7f);
        field.SetHeights(heights, 16, 16, 1f);

        // HeightAt follows the collision triangles, so a ray finds the same height.
        float expected = 1 + field.HeightAt(x, z);
        // HeightAt works in the field's own coordinates, hence the object's -2 and -3 on the ray
        // and the 1 added to the height.
        Assert.True(P.Raycast(new Vector3(-2 + x, 50, -3 + z), -Vector3.UnitY, out var hit), "no hit");
        Assert.InRange(hit.Point.Y, expected - 1e-3f, expected + 1e-3f);
        Assert.Same(field, hit.Collider);
    }
}
