/*
 * Runs rigid bodies through short simulated scenes and checks where they end up, how fast they
 * move and which collisions they report. A test places static ground or walls and dynamic boxes
 * with the fixture's builders, advances the world with Steps or Seconds, then compares pose,
 * velocity or the numbers of a ContactCounter with values worked out by hand. A step lasts 0.02 s,
 * and the expected speeds and distances depend on it. Forces and moved transforms take effect in
 * the simulation when the next step runs, so a step follows them before the result is read.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class RigidbodyTests : PhysicsFixture
{
    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void A_falling_box_lands_on_static_ground_and_rests(string ground)
    {
        // Both grounds have their surface at y = 0 and are 20 m wide, so the unit crate must rest
        // with its centre at 0.5 on either.
        if (ground == "box") StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        else Terrain("Ground", 10, 2f, (_, _) => 0f);
        var box = DynamicBox("Crate", new Vector3(0.3f, 4f, -0.2f), Vector3.One, mass: 10f);

        Seconds(3f);

        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
        // The crate starts at x = 0.3; a landing that pushed it sideways would show here.
        Assert.InRange(box.Transform.Position.X, 0.2f, 0.4f);
    }

    [Fact]
    public void Landing_reports_one_collision_to_both_objects_with_an_upward_normal_and_an_impulse()
    {
        var ground = StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var groundCount = ground.AddComponent<ContactCounter>();
        var box = DynamicBox("Crate", new Vector3(0, 3f, 0), Vector3.One, mass: 100f);
        var boxCount = box.Object.AddComponent<ContactCounter>();

        Seconds(2f);

        // The crate goes on lying on the ground after it lands, so a count of one shows that
        // lasting contact is not reported again at later steps.
        Assert.Equal(1, boxCount.Collisions);
        Assert.Equal(1, groundCount.Collisions);
        Assert.Same(ground.GetComponent<BoxCollider>(), boxCount.LastOther);
        Assert.True(boxCount.LastNormal.Y > 0.9f, $"normal towards the box expected, got {boxCount.LastNormal}");
        Assert.True(boxCount.LastImpulse.Y > 100f, $"an upward impulse of a 100 kg box landing at ~6 m/s, got {boxCount.LastImpulse}");
        // Relative velocity is that of the other object as seen by the receiver, so the ground
        // reads the falling crate as moving down.
        Assert.True(groundCount.LastRelativeVelocity.Y < -3f, $"the box came down on the ground, got {groundCount.LastRelativeVelocity}");
    }

    [Fact]
    public void A_kinematic_body_stays_where_it_is()
    {
        var rb = DynamicBox("Frozen", new Vector3(1, 5, 2), Vector3.One);
        rb.IsKinematic = true;
        Seconds(1f);
        // Compared exactly: neither gravity nor rounding may shift a kinematic body.
        Assert.Equal(new Vector3(1, 5, 2), rb.Transform.Position);

        rb.IsKinematic = false;
        Seconds(0.5f);
        Assert.True(rb.Transform.Position.Y < 4.5f, "falls once it is dynamic again");
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_moves_position_over_one_step()
    {
        var rb = DynamicBox("Lift", Vector3.Zero, Vector3.One);
        rb.IsKinematic = true;
        Steps(1);
        rb.Transform.Position = new Vector3(3, 0, 0);
        Steps(1);
        // Setting the transform moves the body there at once, so its centre matches exactly after
        // a step. MovePosition below is checked with a small tolerance instead.
        Assert.Equal(new Vector3(3, 0, 0), rb.WorldCenterOfMass);

        rb.MovePosition(new Vector3(3, 1, 0));
        Steps(1);
        Assert.True(Vector3.Distance(rb.Transform.Position, new Vector3(3, 1, 0)) < 1e-3f, $"at {rb.Transform.Position}");
    }

    /// <summary>
    /// The number is the index of the frozen axis in a Vector3: 0 for X, 1 for Y, 2 for Z.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    public void A_frozen_position_axis_holds_against_gravity_and_pushes(RigidbodyConstraints freeze, int axis)
    {
        var start = new Vector3(1, 5, -2);
        var rb = DynamicBox("Held", start, Vector3.One, mass: 2f);
        rb.Constraints = freeze;
        for (int i = 0; i < 50; i++)
        {
            // A force lasts for a single step, so it is added again before each one. 30 N on 2 kg
            // is 15 m/s² along every axis for one second.
            rb.AddForce(new Vector3(30, 30, 30));
            Steps(1);
        }
        var p = rb.Transform.Position;
        Assert.True(MathF.Abs(p[axis] - start[axis]) < 1e-3f, $"axis {axis} moved to {p}");
        // Picks the next axis, wrapping round: Y gives Z, Z gives X, X gives Y. It proves that the
        // body is still free to move elsewhere and not simply stuck.
        int other = (axis + 1) % 3;
        Assert.True(MathF.Abs(p[other] - start[other]) > 0.5f, $"the free axis {other} should move, at {p}");
    }

    [Fact]
    public void Frozen_rotation_holds_against_a_torque()
    {
        var rb = DynamicBox("Held", new Vector3(0, 5, 0), Vector3.One);
        rb.UseGravity = false;
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        for (int i = 0; i < 30; i++) { rb.AddTorque(new Vector3(5, 10, 3)); Steps(1); }
        // The dot product is the cosine of half the angle between the two rotations, so 0.9999
        // allows a turn of about 1.6 degrees.
        Assert.True(Quaternion.Dot(rb.Transform.Rotation, Quaternion.Identity) > 0.9999f, $"turned to {rb.Transform.Rotation}");
    }

    [Fact]
    public void A_force_off_the_centre_spins_the_body_and_one_through_it_does_not()
    {
        var a = DynamicBox("A", new Vector3(-5, 0, 0), Vector3.One, mass: 1f);
        var b = DynamicBox("B", new Vector3(5, 0, 0), Vector3.One, mass: 1f);
        a.UseGravity = b.UseGravity = false;

        // Both boxes get the same push; only the 0.5 m lever arm differs. The spin must come on
        // top of the full linear speed, which is why a's velocity is checked as well.
        a.AddForceAtPosition(new Vector3(0, 0, 10), a.Transform.Position + new Vector3(0.5f, 0, 0));
        b.AddForceAtPosition(new Vector3(0, 0, 10), b.Transform.Position);
        Steps(1);

        // r × F = (0.5,0,0) × (0,0,10) = (0,-5,0): it turns about -Y.
        Assert.True(a.AngularVelocity.Y < -0.1f, $"spin {a.AngularVelocity}");
        Assert.True(b.AngularVelocity.Length() < 1e-4f, $"spin {b.AngularVelocity}");
        Assert.InRange(a.Velocity.Z, 0.15f, 0.25f); // 10 N on 1 kg for 0.02 s
    }

    /// <summary>
    /// With 40 along X, mass 4 and a 0.02 s step: Force gives 40 / 4 × 0.02 = 0.2, Acceleration
    /// leaves out the mass and gives 40 × 0.02 = 0.8, Impulse leaves out the time and gives 40 / 4
    /// = 10, VelocityChange leaves out both and gives 40.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.2f)]
    [InlineData(ForceMode.Acceleration, 0.2f * 4)]
    [InlineData(ForceMode.Impulse, 10f)]
    [InlineData(ForceMode.VelocityChange, 40f)]
    public void Force_modes_change_velocity_as_documented(ForceMode mode, float expected)
    {
        var rb = DynamicBox("B", Vector3.Zero, Vector3.One, mass: 4f);
        rb.UseGravity = false;
        Steps(1);
        rb.AddForce(new Vector3(40, 0, 0), mode);
        Steps(1);
        Assert.InRange(rb.Velocity.X, expected * 0.97f, expected * 1.03f);
    }

    [Fact]
    public void Colliders_below_a_rigidbody_form_one_compound_with_the_centre_of_mass_between_them()
    {
        var root = new SceneObject("Dumbbell");
        root.Transform.Position = new Vector3(0, 10, 0);
        // The body exists before its child colliders do, so they have to join it as they are
        // added.
        var rb = root.AddComponent<Rigidbody>();
        rb.UseGravity = false;
        var left = new SceneObject("L", root.Transform);
        left.Transform.LocalPosition = new Vector3(-1, 0, 0);
        left.AddComponent<SphereCollider>().Radius = 0.5f;
        var right = new SceneObject("R", root.Transform);
        right.Transform.LocalPosition = new Vector3(3, 0, 0);
        right.AddComponent<SphereCollider>().Radius = 0.5f;
        Steps(1);

        // Two equal spheres at x = -1 and x = 3 balance at (-1 + 3) / 2 = 1.
        Assert.True(Vector3.Distance(rb.CenterOfMass, new Vector3(1, 0, 0)) < 1e-3f, $"centre of mass {rb.CenterOfMass}");
        Assert.Same(rb, left.GetComponent<SphereCollider>()!.AttachedRigidbody);

        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(3, 20, 0), -Vector3.UnitY, out var hit));
        // A hit names the child's collider but the root's body. The top of the right sphere is at
        // 10 + 0.5 = 10.5.
        Assert.Same(right.GetComponent<SphereCollider>(), hit.Collider);
        Assert.Same(rb, hit.Rigidbody);
        Assert.InRange(hit.Point.Y, 10.49f, 10.51f);
    }

    [Fact]
    public void Drag_slows_a_sliding_body()
    {
        var a = DynamicBox("A", new Vector3(0, 0, 0), Vector3.One);
        var b = DynamicBox("B", new Vector3(0, 0, 10), Vector3.One);
        a.UseGravity = b.UseGravity = false;
        a.Velocity = b.Velocity = new Vector3(10, 0, 0);
        b.Drag = 2f;
        Seconds(1f);
        Assert.True(a.Velocity.X > 9.5f, $"no drag: {a.Velocity}");
        // Drag 2 for one second leaves roughly 10 × e^-2, about 1.35 m/s. The range leaves room
        // for the way a stepped solver approximates the decay.
        Assert.InRange(b.Velocity.X, 1f, 2.5f);
    }

    [Fact]
    public void Removing_the_rigidbody_leaves_its_collider_as_static_scenery()
    {
        var rb = DynamicBox("Crate", new Vector3(0, 5, 0), Vector3.One);
        Steps(5);
        // Destroys the component alone; the object and its box collider stay. The step after it
        // runs before the height is read, so the comparison starts once the removal has taken
        // effect.
        SceneObject.Destroy(rb);
        Steps(1);
        var y = rb.Object.Transform.Position.Y;
        Steps(20);
        Assert.Equal(y, rb.Object.Transform.Position.Y);
        Assert.True(Platform.Physics.Physics.Raycast(new Vector3(0, 20, 0), -Vector3.UnitY, out var hit));
        // The collider is still hit but no longer belongs to a body.
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void An_interpolated_body_is_drawn_between_its_last_two_steps_and_steps_from_its_physics_pose()
    {
        var rb = DynamicBox("Jeep", Vector3.Zero, Vector3.One);
        rb.UseGravity = false;
        rb.Interpolate = true;
        rb.Velocity = new Vector3(10, 0, 0);
        Steps(3);
        // 0.2 m per step; a frame that ends on a step draws the pose of the step before.
        float physicsX = rb.WorldCenterOfMass.X;
        // The drawn transform trails the physics pose by one whole step here, 10 m/s × 0.02 s =
        // 0.2 m.
        Assert.InRange(rb.Transform.Position.X, physicsX - 0.201f, physicsX - 0.199f);

        Platform.Hosting.Engine.RunFrame(0.01f); // half a step: no step runs, it is drawn half way
        Assert.InRange(rb.Transform.Position.X, physicsX - 0.101f, physicsX - 0.099f);

        Platform.Hosting.Engine.RunFrame(0.01f); // the step runs from the physics pose, not the drawn one
        // Stepping from the drawn pose, 0.1 m behind, would end only 0.1 m ahead instead of 0.2.
        Assert.InRange(rb.WorldCenterOfMass.X, physicsX + 0.199f, physicsX + 0.201f);
        Assert.InRange(rb.Velocity.X, 9.9f, 10.1f);
    }

    [Fact]
    public void Each_new_touch_gives_one_collision_call_also_after_the_shapes_change()
    {
        var ground = StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var groundCount = ground.AddComponent<ContactCounter>();
        var box = DynamicBox("Crate", new Vector3(0, 1f, 0), Vector3.One, mass: 10f);
        Seconds(1f);
        // The counter is not reset, so the later checks expect running totals of 2 and 3.
        Assert.Equal(1, groundCount.Collisions);

        box.CenterOfMass = new Vector3(0, -0.1f, 0); // rebuilds the body's shapes
        Seconds(0.5f);
        // Lifting the crate ends the touch, so the landing that follows counts as a new one. The
        // rebuild above, made while the crate lay on the ground, must not add a call of its own.
        box.Transform.Position = new Vector3(0, 2f, 0);
        Seconds(1.5f);
        Assert.Equal(2, groundCount.Collisions);
        box.Transform.Position = new Vector3(0, 2f, 0);
        Seconds(1.5f);
        Assert.Equal(3, groundCount.Collisions);
    }

    [Theory]
    [InlineData(10f)]
    [InlineData(2f)]
    public void The_collision_impulse_of_a_hit_is_about_the_momentum_it_stops(float speed)
    {
        var wall = StaticBox("Wall", new Vector3(0, 0, 5), new Vector3(10, 10, 1));
        var wallCount = wall.AddComponent<ContactCounter>();
        var box = DynamicBox("Crate", Vector3.Zero, Vector3.One, mass: 100f);
        box.UseGravity = false;
        box.Velocity = new Vector3(0, 0, speed);
        // The gap between the faces is 4.5 - 0.5 = 4 m. At 10 m/s the hit comes after 0.4 s of 1
        // s, at 2 m/s after 2 s of 3 s.
        Seconds(5f / speed + 0.5f);

        Assert.Equal(1, wallCount.Collisions);
        // Momentum is mass times speed: 1000 at 10 m/s and 200 at 2 m/s, each allowed to be off by
        // a quarter.
        float expected = 100f * speed;
        Assert.InRange(wallCount.LastImpulse.Length(), expected * 0.75f, expected * 1.25f);
        Assert.True(wallCount.LastImpulse.Z > 0, $"the wall is pushed away from the box: {wallCount.LastImpulse}");
        Assert.InRange(wallCount.LastRelativeVelocity.Z, speed * 0.7f, speed * 1.05f); // the box, seen from the wall
    }

    [Fact]
    public void A_kinematic_body_moved_step_by_step_pushes_a_dynamic_one()
    {
        StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var crate = DynamicBox("Crate", new Vector3(2, 0.5f, 0), Vector3.One, mass: 20f);
        // Its bottom is at 0.6 - 0.5 = 0.1, clear of the ground. It is far lighter than the crate,
        // but a kinematic body is not slowed by what it pushes.
        var pusher = DynamicBox("Barrier", new Vector3(0, 0.6f, 0), new Vector3(1, 1, 2), mass: 1f);
        pusher.IsKinematic = true;
        Seconds(0.5f);
        for (int i = 0; i < 100; i++)
        {
            pusher.MovePosition(pusher.Position + new Vector3(0.04f, 0, 0)); // 2 m/s
            Steps(1);
        }
        // 100 steps of 0.04 m make 4 m. Faces in contact would put the crate's centre a metre
        // further on, and 4.4 is a loose lower bound for that.
        Assert.InRange(pusher.Position.X, 3.99f, 4.01f);
        Assert.True(crate.Transform.Position.X > 4.4f, $"the crate was pushed ahead, at {crate.Transform.Position}");
    }

    [Fact]
    public void An_invalid_force_is_ignored_and_an_invalid_velocity_resets_the_body()
    {
        Guard.Rethrow = false;
        Log.ToConsole = false;
        var rb = DynamicBox("Broken", new Vector3(0, 5, 0), Vector3.One);
        var other = DynamicBox("Fine", new Vector3(10, 5, 0), Vector3.One);
        Steps(2);
        // The bad force must be dropped before it reaches the body, so the position stays finite
        // and only a log entry remains.
        rb.AddForce(new Vector3(float.NaN, 0, 0));
        Steps(3);
        Assert.True(float.IsFinite(rb.Transform.Position.X), $"at {rb.Transform.Position}");
        Assert.True(Log.Contains("invalid force"), "the bad force is logged");
        // Unlike the force, this value gets in and is caught while stepping, when the body is
        // reset.
        rb.Velocity = new Vector3(float.PositiveInfinity, 0, 0);
        Steps(3);
        Assert.True(float.IsFinite(rb.Transform.Position.X), $"at {rb.Transform.Position}");
        Assert.True(Log.Contains("invalid pose"), "the reset is logged");
        Assert.True(other.Transform.Position.Y < 5f, "the rest of the world goes on");
    }

    [Fact]
    public void Scenery_parented_to_a_rigidbody_joins_it_instead_of_pushing_it()
    {
        StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(50, 1, 50));
        var jeep = DynamicBox("Jeep", new Vector3(0, 0.5f, 0), new Vector3(2, 1, 4), mass: 1500f);
        // Has a collider but no rigidbody, so it is static scenery until it gets a parent.
        var friend = new SceneObject("Friend");
        friend.Transform.Position = new Vector3(10, 1, 0);
        friend.AddComponent<CapsuleCollider>();
        Seconds(0.5f);

        friend.Transform.SetParent(jeep.Transform);
        // The capsule now overlaps the jeep's box. If it still counted as a separate static shape,
        // the contact would push the jeep away.
        friend.Transform.LocalPosition = new Vector3(0, 0.5f, 0); // sitting inside the body
        Seconds(1f);

        Assert.Same(jeep, friend.GetComponent<CapsuleCollider>()!.AttachedRigidbody);
        Assert.True(jeep.Velocity.Length() < 0.1f, $"pushed to {jeep.Velocity}");
        Assert.InRange(jeep.Transform.Position.Y, 0.45f, 0.55f);
    }

    /// <summary>
    /// The first row is the control: with the pair not ignored the box rests on the ground.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Ignored_layers_pass_through_each_other(bool ignore, bool rests)
    {
        var ground = StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        ground.Layer = 8;
        var box = DynamicBox("Ghost", new Vector3(0, 2, 0), Vector3.One);
        box.Object.Layer = 9;
        Platform.Physics.Physics.IgnoreLayerCollision(8, 9, ignore);
        Seconds(1.5f);
        // A resting box has its centre at 0.5, while one that passes through has dropped below the
        // surface at 0 by now.
        Assert.Equal(rests, box.Transform.Position.Y > 0f);
    }

    [Fact]
    public void A_bouncy_material_bounces_and_a_swapped_one_does_not()
    {
        var ground = StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var bouncy = new PhysicMaterial("Rubber", 0.6f, 0.6f, 0.9f);
        ground.GetComponent<BoxCollider>()!.Material = bouncy;
        var ball = DynamicBox("Ball", new Vector3(0, 3, 0), Vector3.One);
        ball.Object.GetComponent<BoxCollider>()!.Material = bouncy;
        float highest = 0;
        bool landed = false;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // Upward speed marks the rebound. Without this flag the starting height of 3 would be
            // taken as the highest point.
            if (ball.Velocity.Y > 0.5f) landed = true;
            if (landed) highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        // At rest the centre is at 0.5, so this asks for a bounce of at least 0.7 m.
        Assert.True(highest > 1.2f, $"bounced to {highest}");

        var clay = new PhysicMaterial("Clay", 0.6f, 0.6f, 0f);
        ground.GetComponent<BoxCollider>()!.Material = clay;
        ball.Object.GetComponent<BoxCollider>()!.Material = clay;
        ball.Transform.Position = new Vector3(0, 3, 0);
        // Clears what is left of the earlier bouncing, so the second drop starts from rest.
        ball.Velocity = Vector3.Zero;
        highest = 0;
        landed = false;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            // A ball that does not bounce may never move upward, so the landing is recognised by
            // height here and not by speed as in the first loop.
            if (ball.Transform.Position.Y < 0.6f) landed = true;
            if (landed) highest = MathF.Max(highest, ball.Transform.Position.Y);
        }
        Assert.True(highest < 0.7f, $"bounced to {highest}");
    }
}
