/*
 * Checks a gate hung on a hinge joint, driven by a motor and stopped by angle limits. Door builds
 * the same gate for both tests; the joint has no second body, so the gate turns about a fixed
 * point in the world.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Tests.Physics;

public class HingeJointTests : PhysicsFixture
{
    static (Rigidbody door, HingeJoint hinge) Door()
    {
        var door = DynamicBox("Gate", new Vector3(1, 1, 0), new Vector3(2, 2, 0.1f), mass: 50f);
        var hinge = door.Object.AddComponent<HingeJoint>();
        // The gate is 2 m wide and centred at (1, 1, 0), so this local anchor is its edge, at
        // world (0, 1, 0).
        hinge.Anchor = new Vector3(-1, 0, 0);
        hinge.Axis = Vector3.UnitY;
        return (door, hinge);
    }

    [Fact]
    public void A_hinge_motor_turns_the_gate_around_its_axis_at_the_target_speed()
    {
        var (door, hinge) = Door();
        hinge.Motor = new JointMotor(90f, 5000f);
        hinge.UseMotor = true;
        Seconds(1f);

        // Only the magnitudes are checked, so the turning direction is left open.
        Assert.InRange(MathF.Abs(hinge.Velocity), 80f, 100f);
        Assert.InRange(MathF.Abs(hinge.Angle), 70f, 100f);
        var hingePoint = door.Transform.TransformPoint(new Vector3(-1, 0, 0));
        Assert.True(Vector3.Distance(hingePoint, new Vector3(0, 1, 0)) < 0.05f, $"the hinge end stays put, at {hingePoint}, door at {door.Transform.Position} angle {hinge.Angle}");
        Assert.True(MathF.Abs(door.Transform.Position.Y - 1f) < 0.05f, "gravity does not pull it off the hinge");
    }

    [Fact]
    public void Limits_stop_the_gate_and_without_a_motor_it_hangs_free()
    {
        var (_, hinge) = Door();
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits(-30f, 30f);
        hinge.Motor = new JointMotor(120f, 5000f);
        hinge.UseMotor = true;
        Seconds(2f);
        // Unlimited, 120 degrees per second for 2 s would reach about 240.
        Assert.InRange(MathF.Abs(hinge.Angle), 25f, 33f);

        hinge.UseMotor = false;
        Seconds(0.5f);
        Assert.True(MathF.Abs(hinge.Velocity) < 30f, $"speed {hinge.Velocity}");
    }
}
