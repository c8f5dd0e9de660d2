/*
 * Checks the wheel collider on a test jeep: spring height and load, the visual pose, driving,
 * steering, braking, climbing, parking and rough ground. Each test lays down a surface, places a
 * TestJeep at or slightly above its ride height, sets torques through Drive and steps the world
 * before measuring. Torques stay in force until the next Drive call, so the order of Drive and
 * Seconds forms the script of the test.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class WheelTests : PhysicsFixture
{
    static SceneObject Flat() => StaticBox("Ground", new Vector3(0, -0.5f, 0), new Vector3(400, 1, 400));

    /// <summary>A long ramp rising along +Z; returns the rotation of its surface.</summary>
    static Quaternion Slope(float degrees)
    {
        // Turning about X by the negated angle lifts the +Z end. Moving the box half its thickness
        // down the normal puts its top face through the origin, which OnSlope relies on.
        var rot = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathF.PI / 180f);
        var normal = Vector3.Transform(Vector3.UnitY, rot);
        StaticBox("Ramp", -normal * 0.5f, new Vector3(40, 1, 400), rot);
        return rot;
    }

    /// <summary>
    /// Builds the point in the ramp's own axes, 5 cm above ride height and the given distance
    /// uphill, and then rotates it into the world.
    /// </summary>
    static Vector3 OnSlope(Quaternion rot, float along) =>
        Vector3.Transform(new Vector3(0, TestJeep.RideHeight + 0.05f, along), rot);

    [Fact]
    public void Springs_hold_the_body_at_the_ride_height_of_their_target_position()
    {
        Flat();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight + 0.3f, 0), Quaternion.Identity);
        Seconds(4f);

        Assert.All(jeep.Wheels, w => Assert.True(w.IsGrounded, $"{w.Name} in the air"));
        Assert.All(jeep.Wheels, w => Assert.InRange(w.Compression, 0.42f, 0.58f));
        Assert.InRange(jeep.Body.Transform.Position.Y, TestJeep.RideHeight - 0.03f, TestJeep.RideHeight + 0.03f);
        Assert.True(jeep.Body.Velocity.Length() < 0.05f, $"still moving {jeep.Body.Velocity}");
        Assert.True(jeep.Wheels[0].GetGroundHit(out var hit));
        // At rest each wheel should carry a quarter of the weight: for 1500 kg about 3679 N, with
        // 10 % allowed either way.
        Assert.InRange(hit.Force, TestJeep.Mass * 9.81f / 4 * 0.9f, TestJeep.Mass * 9.81f / 4 * 1.1f);
        Assert.Equal("Ground", hit.Collider.Name);
    }

    [Fact]
    public void A_body_made_very_light_on_its_stiff_springs_settles_instead_of_throwing_itself_off()
    {
        // Ten kilograms on springs made for a jeep: explicit steps would ring the springs up.
        Flat();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight + 0.05f, 0), Quaternion.Identity);
        Seconds(2f);
        // The mass changes only after the jeep has settled, so the springs are still pressed in by
        // the full weight when the body turns light. That stored push, with the knock after it, is
        // the hard case.
        jeep.Body.Mass = 10f;
        // A knock, as landing or a push from above gives it.
        jeep.Body.Velocity = new Vector3(0, -1f, 0);
        float highest = 0f;
        for (int i = 0; i < 150; i++)
        {
            Steps(1);
            highest = MathF.Max(highest, jeep.Body.Transform.Position.Y);
        }
        Assert.True(highest < TestJeep.RideHeight + 0.15f, $"thrown up to {highest:F2} m");
        Assert.True(jeep.Body.Velocity.Length() < 0.1f, $"still moving {jeep.Body.Velocity}");
        Assert.All(jeep.Wheels, w => Assert.True(w.IsGrounded, $"{w.Name} in the air"));
    }

    [Fact]
    public void The_visual_pose_follows_the_suspension_and_spins_with_the_wheel()
    {
        Flat();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight, 0), Quaternion.Identity);
        Seconds(2f);
        var w = jeep.Wheels[0];
        w.GetWorldPose(out var pos, out _);
        Assert.InRange(pos.Y, TestJeep.Radius - 0.03f, TestJeep.Radius + 0.03f);

        jeep.Drive(400f);
        Seconds(2f);
        Assert.True(w.Rpm > 50f, $"rpm {w.Rpm}");
        w.GetWorldPose(out _, out var rot1);
        Steps(1);
        w.GetWorldPose(out _, out var rot2);
        // At 50 rpm a wheel turns 6 degrees in a 0.02 s step. The dot of the two rotations is the
        // cosine of half that, about 0.9986, so even the slowest speed accepted above is clearly
        // under the limit.
        Assert.True(Quaternion.Dot(rot1, rot2) < 0.99999f, "the wheel turns between steps");
    }

    [Fact]
    public void The_jeep_drives_forward_steers_and_brakes_to_a_stop()
    {
        Flat();
        var jeep = new TestJeep(new Vector3(0, TestJeep.RideHeight, 0), Quaternion.Identity);
        Seconds(1f);
        jeep.Drive(500f);
        Seconds(4f);
        float speed = jeep.ForwardSpeed;
        Assert.InRange(speed, 8f, 16f); // 2000 N·m over 0.4 m on 1500 kg: about 3.3 m/s²
        // From a standstill, 3.3 m/s² for 4 s gives at most about 13 m/s and 27 m, so both checks
        // leave room for losses.
        Assert.True(jeep.Body.Transform.Position.Z > 15f, $"at {jeep.Body.Transform.Position}");
        Assert.True(MathF.Abs(jeep.Body.Transform.Position.X) < 0.5f, "straight ahead");

        jeep.Drive(200f, steer: 20f);
        Seconds(2f);
        Assert.True(jeep.Body.Transform.Position.X > 1f, $"turns right, at {jeep.Body.Transform.Position}");
        Assert.True(jeep.Body.Transform.Up.Y > 0.9f, "stays upright");

        jeep.Drive(0f, brake: 3000f);
        Seconds(3f);
        Assert.True(jeep.Body.Velocity.Length() < 0.1f, $"still at {jeep.Body.Velocity}");
    }

    [Fact]
    public void The_jeep_climbs_a_20_degree_slope()
    {
        var rot = Slope(20f);
        var jeep = new TestJeep(OnSlope(rot, 0f), rot);
        jeep.Drive(0f, brake: 3000f);
        Seconds(1f);
        jeep.Drive(900f);
        Seconds(5f);
        // Projecting the position onto the ramp's uphill direction gives the distance climbed,
        // because the jeep started at 0 along it. The slope pulls back with about 5000 N and the
        // wheels can push with about 9000 N.
        float along = Vector3.Dot(jeep.Body.Transform.Position, Vector3.Transform(Vector3.UnitZ, rot));
        Assert.True(along > 10f, $"climbed {along} m");
        Assert.True(jeep.ForwardSpeed > 2f, $"speed {jeep.ForwardSpeed}");
    }

    [Fact]
    public void The_jeep_parks_on_a_15_degree_slope_with_the_brakes_on()
    {
        var rot = Slope(15f);
        var jeep = new TestJeep(OnSlope(rot, 20f), rot);
        jeep.Drive(0f, brake: 2000f);
        Seconds(1.5f);
        var start = jeep.Body.Transform.Position;
        Seconds(5f);
        float moved = Vector3.Distance(start, jeep.Body.Transform.Position);
        Assert.True(moved < 0.05f, $"rolled {moved} m");

        jeep.Drive(0f, brake: 0f);
        Seconds(2f);
        // Unbraked, a 15 degree slope pulls at about 2.5 m/s², or some 5 m in 2 s. Half a metre
        // therefore shows that the brakes, and not a stuck body, were holding the jeep.
        Assert.True(Vector3.Distance(start, jeep.Body.Transform.Position) > 0.5f, "rolls back once the brakes are off");
    }

    [Fact]
    public void The_jeep_drives_across_a_bumpy_terrain_mesh_without_sinking_or_tipping()
    {
        static float H(float x, float z) => 0.4f * MathF.Sin(x * 0.3f) * MathF.Cos(z * 0.25f);
        Terrain("Terrain", 60, 2f, H);
        var jeep = new TestJeep(new Vector3(0, H(0, -40) + TestJeep.RideHeight + 0.2f, -40), Quaternion.Identity);
        jeep.Drive(400f);
        float lowest = float.MaxValue;
        for (int i = 0; i < 300; i++)
        {
            Steps(1);
            var p = jeep.Body.Transform.Position;
            // The height is compared with the formula at the jeep's current spot, so hills and
            // dips cancel out and the remainder is the body's clearance.
            lowest = MathF.Min(lowest, p.Y - H(p.X, p.Z));
            Assert.True(jeep.Body.Transform.Up.Y > 0.8f, $"tipped at step {i}");
        }
        // Checking the minimum over all 300 steps also catches a brief dip into the mesh.
        Assert.True(lowest > 0.4f, $"sank to {lowest} above the ground");
        Assert.True(jeep.Body.Transform.Position.Z > -10f, $"only reached {jeep.Body.Transform.Position}");
    }
}
