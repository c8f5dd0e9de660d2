/*
 * Checks the prop templates that PropKit builds and the way PropSet places them. PropSet gathers
 * the copies of a template into one MeshInstances under the parent and puts colliders in a
 * separate Colliders branch, so the tests read transforms from the first and directions from the
 * second. Most tests use the shared kit; the repeatability test builds its own.
 */
using System.Numerics;
using Content.Kit.Props;
using Platform.Core;
using Platform.Rendering;

namespace Game.Tests.World;

public sealed class PropsTests : WorldFixture
{
    [Fact]
    public void Prop_templates_build_the_same_meshes_every_time()
    {
        // Two new kits, not PropKit.Shared, so the meshes really are built twice.
        var a = new PropKit().All;
        var b = new PropKit().All;
        // Equal names in equal order also mean equal counts, which makes pairing by index below
        // valid.
        Assert.Equal(a.Select(t => t.Name), b.Select(t => t.Name));
        for (int i = 0; i < a.Count; i++)
        {
            // Exact comparison without tolerance: any random or order-dependent step in a builder
            // would show here.
            Assert.True(a[i].Mesh.Positions.SequenceEqual(b[i].Mesh.Positions), $"{a[i].Name} vertices differ between builds");
            Assert.True(a[i].Mesh.Indices.SequenceEqual(b[i].Mesh.Indices), $"{a[i].Name} triangles differ between builds");
            Assert.True(a[i].Mesh.Colors.SequenceEqual(b[i].Mesh.Colors), $"{a[i].Name} colours differ between builds");
        }
        Assert.Equal(a.Count, a.Select(t => t.Name).Distinct().Count());
    }

    [Fact]
    public void A_template_placed_many_times_draws_from_one_shared_mesh_in_one_batch()
    {
        var kit = PropKit.Shared;
        var place = new SceneObject("Place");
        var props = new PropSet(place.Transform);
        for (int i = 0; i < 20; i++) props.Place(kit.HouseSmall, new Vector3(i * 15, 0, 0), i * 10f);
        for (int i = 0; i < 8; i++) props.Place(kit.Fence, new Vector3(i * 3, 0, 20), 0f);

        Assert.Equal(2, props.BatchCount);
        // Children without a MeshInstances, such as the collider branch, yield null and are
        // dropped.
        var batches = Children(place.Transform).Select(c => c.Object.GetComponent<MeshInstances>()).Where(m => m is not null).ToList();
        Assert.Equal(2, batches.Count);
        // The counts 20 and 8 differ on purpose of this lookup: the number of transforms tells the
        // two batches apart.
        Assert.Same(kit.HouseSmall.Mesh, batches.Single(m => m!.Transforms.Count == 20)!.Mesh);
        Assert.Same(kit.HouseSmall.Mesh, PropKit.Shared.HouseSmall.Mesh);
        // A MeshRenderer on a child would mean a prop drawn on its own, outside the batches.
        Assert.DoesNotContain(Children(place.Transform), c => c.Object.GetComponent<MeshRenderer>() is not null);
    }

    [Fact]
    public void Props_stay_low_poly()
    {
        // The software renderer pays per vertex: houses in the tens to hundreds of triangles, small props far fewer.
        var kit = PropKit.Shared;
        foreach (var t in kit.All)
            Assert.True(t.TriangleCount <= 700, $"{t.Name} has {t.TriangleCount} triangles");
        foreach (var t in new[] { kit.HouseSmall, kit.HouseLong, kit.HouseTall, kit.Shop, kit.Kiosk })
            Assert.True(t.TriangleCount <= 300, $"{t.Name} has {t.TriangleCount} triangles");
        foreach (var t in new[] { kit.Fence, kit.Bollard, kit.RockSmall, kit.Log, kit.Bale, kit.LiftChair, kit.StreetLight })
            Assert.True(t.TriangleCount <= 80, $"{t.Name} has {t.TriangleCount} triangles");
    }

    /// <summary>
    /// The expected front is (sin heading, cos heading) in X and Z, so 90 degrees points to +X.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(90f, 1f, 0f)]
    [InlineData(180f, 0f, -1f)]
    [InlineData(270f, -1f, 0f)]
    public void A_heading_turns_a_props_front_clockwise_from_north(float heading, float x, float z)
    {
        var place = new SceneObject("Place");
        var props = new PropSet(place.Transform);
        props.Place(PropKit.Shared.Shop, Vector3.Zero, heading);
        var matrix = Children(place.Transform).Select(c => c.Object.GetComponent<MeshInstances>()).First(m => m is not null)!.Transforms[0];
        // TransformNormal ignores the translation but keeps scale, so the distance check also
        // fails if the front is not of unit length.
        var front = Vector3.TransformNormal(Vector3.UnitZ, matrix);
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), front) < 1e-4f, $"front {front} at heading {heading}");
        var collider = place.Transform.FindChild("Colliders/Shop")!;
        Assert.True(Vector3.Distance(new Vector3(x, 0, z), collider.Forward) < 1e-4f, "the colliders turn with the mesh");
    }
}
