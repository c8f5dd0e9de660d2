/*
 * Checks how MeshInstances culls, thins, splits and groups the instances of one object. Row builds
 * the component, and the tests set the static draw distance, take a frustum from a camera and call
 * Cull. Cull writes indices into WorldTransforms to the caller's buffer and returns how many
 * count, so the tests read just that many entries. After a change to Transforms, MarkChanged must
 * be called before the next Cull.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Tests.Rendering;

public class MeshInstancesTests : RenderingTestBase
{
    /// <summary>
    /// Instance i sits at start + step * (i * spacing). The step need not have unit length, so the
    /// real gap is its length times the spacing.
    /// </summary>
    static MeshInstances Row(int count, float spacing, Vector3 start, Vector3 step)
    {
        var obj = new SceneObject("Trees");
        var mi = obj.AddComponent<MeshInstances>();
        mi.Mesh = MeshFactory.Tree(6f);
        mi.Material = new Material(Color.White);
        for (int i = 0; i < count; i++) mi.Transforms.Add(Matrix4x4.CreateTranslation(start + step * (i * spacing)));
        mi.MarkChanged();
        return mi;
    }

    [Fact]
    public void Only_instances_in_view_and_within_the_draw_distance_survive()
    {
        RenderSettings.DrawDistance = 150f;
        var cam = MakeCamera(new Vector3(0, 3, 0), new Vector3(0, 3, 10));
        // A line of trees from 200 m behind the camera to 200 m ahead, one every 10 m.
        var mi = Row(41, 10f, new Vector3(0, 0, -200), Vector3.UnitZ);
        // The buffer starts with room for one index, and goes in by reference so that Cull can
        // replace it with a larger one. Tree i stands at z = -200 + 10i, which puts tree 20 at the
        // camera and tree 35 at the draw distance of 150.
        var visible = new int[1];
        int n = mi.Cull(cam.GetFrustum(), 1f, ref visible);
        var z = visible.Take(n).Select(i => mi.WorldTransforms[i].Translation.Z).OrderBy(v => v).ToArray();
        Assert.True(n > 0, "trees ahead must be visible");
        Assert.All(z, v => Assert.InRange(v, 0f, 160f));
        Assert.Contains(10f, z);
        Assert.Contains(150f, z);
        Assert.DoesNotContain(-10f, z);
        Assert.True(visible.Length >= 41, "the buffer grows to fit every instance");
    }

    [Fact]
    public void Density_keeps_a_proportional_share_and_far_instances_split_off()
    {
        RenderSettings.DrawDistance = 1000f;
        var cam = MakeCamera(new Vector3(0, 50, -10), new Vector3(0, 0, 300));
        var mi = Row(400, 1f, new Vector3(-5, 0, 5), new Vector3(0.01f, 0, 1));
        var buffer = Array.Empty<int>();
        // The count at full density is the baseline. The same view is culled again at half density
        // and must keep 40 to 60 percent of it.
        int all = mi.Cull(cam.GetFrustum(), 1f, ref buffer);
        int half = mi.Cull(cam.GetFrustum(), 0.5f, ref buffer);
        Assert.InRange(half, all * 0.4, all * 0.6);

        mi.FarMesh = MeshFactory.TreeFar(6f);
        mi.FarDistance = 100f;
        var far = Array.Empty<int>();
        // This overload puts instances closer than FarDistance in the first buffer and the others
        // in the second. Together they must equal the earlier full count, so none is lost or
        // listed twice.
        int near = mi.Cull(cam.GetFrustum(), 1f, ref buffer, ref far, out int farCount);
        Assert.Equal(all, near + farCount);
        Assert.All(far.Take(farCount), i => Assert.True(Vector3.Distance(mi.WorldTransforms[i].Translation, cam.Transform.Position) >= 100f));
        Assert.All(buffer.Take(near), i => Assert.True(Vector3.Distance(mi.WorldTransforms[i].Translation, cam.Transform.Position) < 100f));
    }

    [Fact]
    public void Instances_follow_their_object_and_group_into_chunks()
    {
        var mi = Row(10, 20f, Vector3.Zero, Vector3.UnitX);
        mi.ChunkSize = 50f;
        mi.Transform.Position = new Vector3(0, 0, 1000);
        // Refresh rebuilds the world transforms, so they include the object's new position.
        mi.Refresh();
        Assert.Equal(10, mi.WorldTransforms.Length);
        Assert.All(mi.WorldTransforms.ToArray(), m => Assert.Equal(1000f, m.Translation.Z));
        // The cells hold x = 0 to 40, 60 to 80, 100 to 140 and 160 to 180. Every instance has z =
        // 1000, so no further split occurs.
        Assert.Equal(4, mi.ChunkCount); // x = 0..180 in 50 m cells
    }

    [Fact]
    public void Moving_instances_are_culled_where_they_are_now_and_rebuilt_in_place()
    {
        RenderSettings.DrawDistance = 500f;
        var cam = MakeCamera(new Vector3(0, 3, 0), new Vector3(0, 3, 10));
        // Ten instances ahead of the camera, then moved behind it, as a lift's chairs go round.
        var mi = Row(10, 5f, new Vector3(0, 0, 20), Vector3.UnitZ);
        mi.Moving = true;
        var visible = Array.Empty<int>();
        Assert.Equal(10, mi.Cull(cam.GetFrustum(), 1f, ref visible));
        // The copy is needed because the world transforms are rebuilt in place; without it the
        // later comparison could read the new values on both sides.
        var world = mi.WorldTransforms.ToArray();
        int version = mi.WorldVersion;

        // The row moves from z = 20 to 65 ahead of the camera to z = -20 to -65 behind it, so a
        // cull that used old positions would still find ten.
        for (int i = 0; i < 10; i++) mi.Transforms[i] = Matrix4x4.CreateTranslation(0, 0, -20 - 5 * i);
        mi.MarkChanged();
        Assert.Equal(0, mi.Cull(cam.GetFrustum(), 1f, ref visible));
        Assert.True(mi.WorldVersion > version, "the renderer is told the instances moved");
        for (int i = 0; i < 10; i++)
            Assert.Equal(-20f - 5 * i, mi.WorldTransforms[i].Translation.Z);
        Assert.NotEqual(world[0].Translation, mi.WorldTransforms[0].Translation);
        Assert.Equal(1, mi.ChunkCount);
    }
}
