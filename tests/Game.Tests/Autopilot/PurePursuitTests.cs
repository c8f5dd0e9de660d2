using System.Numerics;
using Game.Autopilot;

namespace Game.Tests.Autopilot;

/// <summary>The driver's sums: where the aim point lies, the arc to it, the wheel for that arc, and speeds for bends and stops.</summary>
public sealed class PurePursuitTests
{
    [Theory]
    [InlineData(0f, 10f, 0f)]
    [InlineData(10f, 10f, 45f)]
    [InlineData(-10f, 10f, -45f)]
    [InlineData(-10f, -10f, -135f)]
    public void The_bearing_is_positive_to_the_right(float x, float z, float degrees)
    {
        // Facing +Z with +X to the right.
        float b = PurePursuit.Bearing(Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, new Vector3(x, 3f, z));
        Assert.Equal(degrees, b * 180f / MathF.PI, 3);
    }

    [Theory]
    [InlineData(10f, 20f)]
    [InlineData(25f, 60f)]
    [InlineData(8f, 5f)]
    public void The_arc_to_a_point_on_a_circle_has_that_circles_curvature(float radius, float bearingDegrees)
    {
        // A point on a circle of radius R tangent to the heading, at bearing a, lies 2 R sin a away.
        float a = bearingDegrees * MathF.PI / 180f;
        float chord = 2f * radius * MathF.Sin(a);
        Assert.Equal(1f / radius, PurePursuit.ArcCurvature(a, chord), 4);
    }

    [Theory]
    [InlineData(0.1f, 2.6f, 35f)]
    [InlineData(-0.05f, 3.1f, 30f)]
    public void The_wheel_turns_the_steering_angle_of_the_arc(float curvature, float wheelbase, float lockDegrees)
    {
        float expected = MathF.Atan(wheelbase * curvature) * 180f / MathF.PI / lockDegrees;
        Assert.Equal(expected, PurePursuit.SteerInput(curvature, wheelbase, lockDegrees), 4);
        // Tighter than the lock: full lock, the right way.
        Assert.Equal(MathF.Sign(curvature), PurePursuit.SteerInput(curvature * 100f, wheelbase, lockDegrees));
    }

    [Fact]
    public void The_look_ahead_grows_with_speed_within_its_limits()
    {
        Assert.Equal(4f, PurePursuit.LookAhead(0f, 4f, 0.6f, 20f));
        Assert.Equal(10f, PurePursuit.LookAhead(10f, 4f, 0.6f, 20f), 4);
        Assert.Equal(10f, PurePursuit.LookAhead(-10f, 4f, 0.6f, 20f), 4);
        Assert.Equal(20f, PurePursuit.LookAhead(60f, 4f, 0.6f, 20f));
    }

    [Theory]
    [InlineData(10f, 3f)]
    [InlineData(50f, 3.2f)]
    public void Bend_speed_and_braking_distance_agree(float radius, float grip)
    {
        float v = PurePursuit.CornerSpeed(1f / radius, grip);
        Assert.Equal(grip, v * v / radius, 3);
        Assert.True(float.IsPositiveInfinity(PurePursuit.CornerSpeed(0f, grip)));
        // From v, braking at 2.5 m/s² stops in v²/5 m: that is the most speed allowed that far out.
        Assert.Equal(v, PurePursuit.SpeedToBrakeFor(0f, v * v / 5f, 2.5f), 3);
        Assert.Equal(4f, PurePursuit.SpeedToBrakeFor(4f, -3f, 2.5f));
    }

    [Fact]
    public void A_polyline_round_a_circle_reads_as_that_circles_bend()
    {
        const float r = 12f;
        Vector3 At(float deg) => new(r * MathF.Cos(deg * MathF.PI / 180f), 0f, r * MathF.Sin(deg * MathF.PI / 180f));
        Assert.Equal(1f / r, RoutePath.TurnCurvature(At(0), At(15), At(30)), 2);
        Assert.Equal(0f, RoutePath.TurnCurvature(Vector3.Zero, Vector3.UnitZ, 2 * Vector3.UnitZ), 4);
    }

    [Theory]
    [InlineData(5f, 10f, true, false)]
    [InlineData(10f, 10.2f, true, false)]
    [InlineData(10f, 9.8f, false, false)]
    [InlineData(12f, 8f, false, true)]
    public void Pedals_drive_below_the_target_and_brake_well_above_it(float speed, float target, bool throttle, bool brake)
    {
        var (t, b) = PurePursuit.Pedals(speed, target, 0.25f, 0.6f);
        Assert.Equal(throttle, t > 0f);
        Assert.Equal(brake, b > 0f);
    }

    [Fact]
    public void A_densely_drawn_road_reads_its_bends_and_not_its_kinks()
    {
        // A 90 degree bend of radius 20 drawn every metre, then a straight with half-metre kinks every 2 m.
        var points = new List<Vector3>();
        for (int i = 0; i <= 31; i++)
        {
            float a = i / 20f;
            points.Add(new Vector3(20f * MathF.Sin(a), 0f, 20f - 20f * MathF.Cos(a)));
        }
        var end = points[^1];
        for (int i = 1; i <= 40; i++) points.Add(end + new Vector3(0f, 0f, 2f * i) + new Vector3(i % 2 == 0 ? 0f : 0.1f, 0f, 0f));
        var path = new RoutePath(points, Enumerable.Repeat(60f, points.Count).ToList());
        for (int i = 8; i < 24; i++) Assert.Equal(1f / 20f, path.Curvature[i], 2);
        for (int i = 40; i < 68; i++) Assert.True(path.Curvature[i] < 0.01f, $"Point {i} reads a bend of radius {1f / path.Curvature[i]:0} m.");
    }
}
