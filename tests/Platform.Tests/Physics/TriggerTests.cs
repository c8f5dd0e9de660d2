/*
 * Checks which enter, stay and exit calls a trigger volume and the bodies that meet it receive as
 * physics steps run. Each test builds a small scene with a ContactCounter on both sides, advances
 * the world with Steps or Seconds, and compares the counts. Crossing builds the scene of the first
 * four tests: a still trigger box and a weightless body whose start position the test chooses.
 * Counts add up over a test, so later assertions depend on the steps already run.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class TriggerTests : PhysicsFixture
{
    (SceneObject volume, ContactCounter volumeCount, Rigidbody body, ContactCounter bodyCount) Crossing(Vector3 bodyStart)
    {
        // The volume reaches 1 m each way from the origin and the body 0.25 m from its centre, so
        // they overlap while the centres are less than 1.25 m apart on each axis. Without gravity,
        // a body started at rest stays there.
        var volume = new SceneObject("Volume") { Tag = "toolCheck" };
        var box = volume.AddComponent<BoxCollider>();
        box.Size = new Vector3(2, 2, 2);
        box.IsTrigger = true;
        var volumeCount = volume.AddComponent<ContactCounter>();
        var body = DynamicBox("Jeep", bodyStart, new Vector3(0.5f, 0.5f, 0.5f), mass: 1000f);
        body.UseGravity = false;
        var bodyCount = body.Object.AddComponent<ContactCounter>();
        return (volume, volumeCount, body, bodyCount);
    }

    [Fact]
    public void A_body_crossing_a_volume_gets_one_enter_a_stay_each_step_inside_and_one_exit()
    {
        var (volume, volumeCount, body, bodyCount) = Crossing(new Vector3(-3, 0, 0));
        body.Velocity = new Vector3(5, 0, 0); // 0.1 m per step: inside from x = -1.25 to 1.25

        // At 0.02 s a step this is 60 steps, which carry the body from x = -3 to about x = 3.
        // About 25 of them fall inside; the first gives the enter call, which leaves some 24
        // stays, give or take rounding at the edges.
        Seconds(1.2f);

        foreach (var (who, c) in new[] { ("volume", volumeCount), ("body", bodyCount) })
        {
            Assert.True(c.Enter == 1, $"{who}: {c.Enter} enter calls");
            Assert.True(c.Exit == 1, $"{who}: {c.Exit} exit calls");
            Assert.InRange(c.Stay, 22, 26);
        }
        Assert.Same(body.GetComponent<BoxCollider>(), volumeCount.LastOther);
        Assert.Equal("toolCheck", bodyCount.LastOther!.Tag);
        Assert.True(body.Transform.Position.X > 2.5f, "the trigger does not stop the body");
    }

    [Theory]
    [InlineData("disable collider")]
    [InlineData("deactivate volume")]
    [InlineData("destroy volume")]
    [InlineData("deactivate body")]
    public void A_collider_switched_off_inside_a_volume_gets_no_exit_call(string how)
    {
        var (volume, volumeCount, body, bodyCount) = Crossing(Vector3.Zero);
        Steps(3);
        Assert.Equal(1, bodyCount.Enter);

        switch (how)
        {
            case "disable collider": volume.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "deactivate volume": volume.SetActive(false); break;
            case "destroy volume": SceneObject.Destroy(volume); break;
            case "deactivate body": body.Object.SetActive(false); break;
        }
        // Ten steps give a late exit call time to show up. The stay count is read after them, so
        // the last check asks that stays have ended by then, not in the very step of the switch.
        Steps(10);

        Assert.Equal(0, bodyCount.Exit);
        Assert.Equal(0, volumeCount.Exit);
        int stays = bodyCount.Stay;
        Steps(5);
        Assert.Equal(stays, bodyCount.Stay);
    }

    [Fact]
    public void A_resting_body_inside_a_volume_keeps_getting_stay_calls_while_asleep_or_frozen()
    {
        var (_, volumeCount, body, _) = Crossing(Vector3.Zero);
        Seconds(3f);
        body.IsKinematic = true;
        int before = volumeCount.Stay;
        Steps(20);
        Assert.Equal(before + 20, volumeCount.Stay);
        Assert.Equal(0, volumeCount.Exit);
    }

    [Fact]
    public void Static_colliders_do_not_trigger_each_other_and_ignored_layers_do_not_trigger()
    {
        var (volume, volumeCount, body, _) = Crossing(Vector3.Zero);
        // The rock overlaps the volume throughout. While the layers are ignored, a count of 0
        // rules out rock and body alike; once they are allowed again it must be exactly 1, because
        // a rock that triggered would add to it.
        StaticBox("Rock", Vector3.Zero, Vector3.One);
        body.Object.Layer = 5;
        volume.Layer = 6;
        Platform.Physics.Physics.IgnoreLayerCollision(5, 6);
        Steps(5);
        Assert.Equal(0, volumeCount.Enter);

        Platform.Physics.Physics.IgnoreLayerCollision(5, 6, false);
        Steps(2);
        Assert.Equal(1, volumeCount.Enter);
    }

    [Fact]
    public void A_wheel_entering_a_volume_reports_the_wheel()
    {
        var patch = new SceneObject("Mud") { Tag = "Wheel" };
        var box = patch.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4, 1, 4);
        var patchCount = patch.AddComponent<ContactCounter>();
        var car = DynamicBox("Car", new Vector3(0, 3, 0), new Vector3(1, 0.3f, 2), 500f);
        var wheelObj = new SceneObject("Wheel", car.Transform);
        wheelObj.Transform.LocalPosition = new Vector3(0, -1, 0);
        var wheel = wheelObj.AddComponent<WheelCollider>();
        var wheelCount = wheelObj.AddComponent<ContactCounter>();
        car.UseGravity = false;
        Steps(2);
        Assert.Equal(0, patchCount.Enter);

        // The mud reaches up to y = 0.5. This move takes the wheel's centre from y = 2 down to
        // 0.3, inside it, while the car's own box ends at 1.3 - 0.15 = 1.15, still above. The one
        // contact must be the wheel's.
        car.Transform.Position = new Vector3(0, 1.3f, 0);
        Steps(2);
        Assert.Equal(1, patchCount.Enter);
        Assert.Same(wheel, patchCount.LastOther);
        Assert.Equal(1, wheelCount.Enter);
        Assert.Equal("Wheel", wheelCount.LastOther!.Tag);
    }

    [Fact]
    public void A_jeep_with_several_colliders_in_one_volume_hears_one_enter_one_stay_per_step_and_one_exit()
    {
        StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(200, 1, 200));
        var volume = new SceneObject("Stop") { Tag = "PickFriend" };
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(10, 4, 10);
        var volumeCount = volume.AddComponent<ContactCounter>();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight, 0), Quaternion.Identity);
        var jeepCount = jeep.Body.Object.AddComponent<ContactCounter>();
        var wheelCount = jeep.Wheels[0].Object.AddComponent<ContactCounter>();

        Steps(30);
        Assert.Equal(1, jeepCount.Enter);
        // The jeep starts inside, so the first of the 30 steps gives the enter call and the other
        // 29 a stay each.
        Assert.Equal(29, jeepCount.Stay);
        Assert.Equal(1, wheelCount.Enter);
        Assert.Equal(5, volumeCount.Enter); // the body and four wheels, each once

        jeep.Body.Transform.Position = new Vector3(60, TestJeep.RideHeight, 0);
        Steps(3);
        Assert.Equal(1, jeepCount.Exit);
        Assert.Equal(1, wheelCount.Exit);
        Assert.Equal(5, volumeCount.Exit);
    }

    [Fact]
    public void A_trigger_carried_by_a_rigidbody_reports_static_scenery_it_passes()
    {
        var post = StaticBox("Sign", new Vector3(3, 3, 0), new Vector3(0.5f, 2, 0.5f)); // above the car, level with its sensor
        var postCount = post.AddComponent<ContactCounter>();
        var car = DynamicBox("Car", Vector3.Zero, new Vector3(1, 1, 1), 100f);
        car.UseGravity = false;
        var sensor = new SceneObject("Sensor", car.Transform);
        sensor.Transform.LocalPosition = new Vector3(0, 3, 0);
        var box = sensor.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(1, 1, 1);
        var carCount = car.Object.AddComponent<ContactCounter>();
        car.Velocity = new Vector3(5, 0, 0);
        // These 75 steps carry the sensor 7.5 m. It overlaps the post from x = 2.25 to 3.75, so it
        // goes in and comes out again. The counter sits on the car and not on the sensor, so the
        // calls must reach the body that carries the trigger.
        Seconds(1.5f);

        Assert.Equal(1, carCount.Enter);
        Assert.Equal(1, carCount.Exit);
        Assert.Equal(1, postCount.Enter);
        Assert.Same(box, postCount.LastOther);
        Assert.Same(car, box.AttachedRigidbody);
    }
}
