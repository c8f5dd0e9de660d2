/*
 * Checks rotation conventions, parent and child composition, and aiming for transforms. The
 * expected values fix the axes: x is right, y is up and z is forward. Vectors are compared with a
 * small tolerance to allow for rounding.
 */
using System.Numerics;
using Platform.Core;

namespace Platform.Tests.Core;

public class TransformTests : EngineFixture
{
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(-90, 0, 0, 0, 1, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_yaw_turns_forward_towards_right_and_pitch_down_is_positive(float x, float y, float z, float fx, float fy, float fz)
    {
        var obj = new SceneObject("T");
        obj.Transform.EulerAngles = new Vector3(x, y, z);
        var f = obj.Transform.Forward;
        Assert.Equal(fx, f.X, 4);
        Assert.Equal(fy, f.Y, 4);
        Assert.Equal(fz, f.Z, 4);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 180)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Euler.FromDegrees(x, y, z);
        var back = Euler.FromDegrees(Euler.ToDegrees(q));
        // Compares the rotations, not the angles, because different angles can describe the same
        // rotation, such as 350 and -10 degrees.
        Assert.True(Euler.Angle(q, back) < 0.01f, $"round trip of ({x},{y},{z}) gave {Euler.ToDegrees(q)}");
    }

    [Fact]
    public void World_values_compose_through_parents_and_reparenting_keeps_the_world_pose()
    {
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);
        // The local offset (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and moved by the parent's position to (7, 0, 0).
        AssertNear(new Vector3(7, 0, 0), child.Transform.Position);

        child.Transform.SetParent(null);
        AssertNear(new Vector3(7, 0, 0), child.Transform.Position);
        // Without a parent, the local scale has to take over the factor of 2 that the parent
        // supplied.
        AssertNear(new Vector3(2, 2, 2), child.Transform.LocalScale);
        Assert.Equal(90f, child.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var obj = new SceneObject("Cam");
        obj.Transform.Position = new Vector3(0, 10, -10);
        obj.Transform.LookAt(Vector3.Zero);
        AssertNear(Vector3.Normalize(new Vector3(0, -10, 10)), obj.Transform.Forward);
        Assert.True(obj.Transform.Up.Y > 0);
        // Right staying level along x shows that aiming downwards adds no roll.
        AssertNear(Vector3.UnitX, obj.Transform.Right);
    }

    static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}
