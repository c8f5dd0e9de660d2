/*
 * Checks that physics state stays separate, between copies of one template and between engine
 * launches. The first test pushes one copy and watches the other; the second resets the engine and
 * looks for leftovers of the old world.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Scenes;

namespace Platform.Tests.Physics;

public class TemplateTests : PhysicsFixture
{
    [Fact]
    public void Copies_of_a_physics_template_are_independent_bodies()
    {
        var template = Template.Create("Crate");
        template.AddComponent<BoxCollider>().Size = new Vector3(1, 1, 1);
        var rb = template.AddComponent<Rigidbody>();
        rb.Mass = 40f;
        StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));

        var a = SceneObject.Instantiate(template, new Vector3(-3, 2, 0), Quaternion.Identity);
        var b = SceneObject.Instantiate(template, new Vector3(3, 6, 0), Quaternion.Identity);
        Steps(1);
        var ra = a.GetComponent<Rigidbody>()!;
        var rbb = b.GetComponent<Rigidbody>()!;
        Assert.Equal(40f, rbb.Mass);
        Assert.NotSame(ra.GetComponent<BoxCollider>(), rbb.GetComponent<BoxCollider>());

        // 400 on a mass of 40 starts a at 10 m/s; b gets nothing, so its Z has to stay near 0.
        ra.AddForce(new Vector3(0, 0, 400), ForceMode.Impulse);
        Seconds(2f);
        Assert.True(ra.Transform.Position.Z > 5f, $"a was pushed, at {ra.Transform.Position}");
        Assert.True(MathF.Abs(rbb.Transform.Position.Z) < 0.05f, $"b was not, at {rbb.Transform.Position}");
        // Copy b falls from 6 m and rests with its centre half a metre up.
        Assert.InRange(rbb.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void A_new_launch_starts_an_empty_world()
    {
        DynamicBox("Old", Vector3.Zero, Vector3.One);
        Steps(1);
        var first = PhysicsWorld.Current;
        Platform.Hosting.Engine.Reset();
        Assert.NotSame(first, PhysicsWorld.Current);
        Assert.Equal(0, PhysicsWorld.Current.BodyCount);
        // The ray passes straight through the old box's place, so a leftover collider would be
        // hit.
        Assert.False(Platform.Physics.Physics.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, out _));
    }
}
