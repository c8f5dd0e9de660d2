/*
 * Checks that renderers enter and leave the static RenderRegistry by themselves as their
 * components and objects change state. The tests never add to the registry; they create objects
 * and read its count and entries. They rely on the base class's Engine.Reset to start from an
 * empty list. The later tests cover the renderer's own world bounds, its choice of mesh by
 * distance and copying from a template.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class RenderRegistryTests : RenderingTestBase
{
    /// <summary>
    /// The renderer is listed as soon as this returns, with no frame run.
    /// </summary>
    static MeshRenderer MakeRenderer(string name = "Box")
    {
        var obj = new SceneObject(name);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(1, 1, 1);
        r.Material = new Material(Color.White);
        return r;
    }

    [Fact]
    public void Renderers_are_listed_while_active_and_enabled()
    {
        var r = MakeRenderer();
        Assert.Equal(1, RenderRegistry.RendererCount);
        r.Enabled = false;
        Assert.Equal(0, RenderRegistry.RendererCount);
        r.Enabled = true;
        r.Object.SetActive(false);
        Assert.Equal(0, RenderRegistry.RendererCount);
        r.Object.SetActive(true);
        Assert.Equal(1, RenderRegistry.RendererCount);
        SceneObject.Destroy(r.Object);
        // Enabling and activating are checked at once, but destruction is checked only after a
        // frame has run.
        Engine.RunFrame(1f / 60f);
        Assert.Equal(0, RenderRegistry.RendererCount);
    }

    [Fact]
    public void Removing_one_renderer_keeps_the_others_listed()
    {
        var a = MakeRenderer("A");
        var b = MakeRenderer("B");
        var c = MakeRenderer("C");
        a.Enabled = false;
        // The first entry was removed, so the rest must close the gap: indices 0 to RendererCount
        // - 1 all have to be valid. Comparing sets leaves the order of the list open.
        var listed = Enumerable.Range(0, RenderRegistry.RendererCount).Select(RenderRegistry.GetRenderer).ToHashSet();
        Assert.Equal(new HashSet<MeshRenderer> { b, c }, listed);
    }

    [Fact]
    public void A_new_launch_clears_the_lists()
    {
        MakeRenderer();
        Engine.Reset();
        Assert.Equal(0, RenderRegistry.RendererCount);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        var r = MakeRenderer();
        r.Transform.Position = new Vector3(10, 0, 0);
        r.Transform.LocalScale = new Vector3(2, 2, 2);
        var b = r.WorldBounds;
        Assert.Equal(new Vector3(10, 0, 0), b.Center);
        Assert.Equal(new Vector3(2, 2, 2), b.Size);
        // The bounds have been read once already, so this second move catches a cached value that
        // is not refreshed.
        r.Transform.Position = new Vector3(0, 5, 0);
        Assert.Equal(new Vector3(0, 5, 0), r.WorldBounds.Center);
    }

    [Fact]
    public void Levels_of_detail_switch_at_their_distances()
    {
        var r = MakeRenderer();
        var near = r.Mesh!;
        var mid = MeshFactory.Box(1, 1, 1);
        var far = MeshFactory.Box(1, 1, 1);
        // Each entry gives the distance from which its mesh takes over: the base mesh serves at
        // 10, the 50 entry at 60, and the 120 entry at 500 with no upper end. The boxes are equal
        // in shape but separate objects, so Assert.Same can tell them apart.
        r.Lods = new[] { new MeshLod(mid, 50), new MeshLod(far, 120) };
        Assert.Same(near, r.MeshAt(10));
        Assert.Same(mid, r.MeshAt(60));
        Assert.Same(far, r.MeshAt(500));
    }

    [Fact]
    public void Instantiated_renderers_share_mesh_and_material_and_register_themselves()
    {
        var template = Platform.Scenes.Template.Create("Prop");
        var r = template.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(1, 1, 1);
        r.Material = new Material(Color.Red);
        // A template's renderer stays out of the registry; only the instantiated copy is listed.
        Assert.Equal(0, RenderRegistry.RendererCount);
        var copy = SceneObject.Instantiate(template).GetComponent<MeshRenderer>()!;
        Assert.Equal(1, RenderRegistry.RendererCount);
        // Copies hold the same mesh and material objects, so editing either through one renderer
        // affects them all.
        Assert.Same(r.Mesh, copy.Mesh);
        Assert.Same(r.Material, copy.Material);
    }
}
