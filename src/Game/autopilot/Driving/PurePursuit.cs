using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// The sums of a driver who looks at a point ahead on the road and steers the arc that meets it
/// (pure pursuit), and who picks a speed from the bends ahead and the distance left. World
/// space, metres, m/s; steering in radians unless a name says otherwise.
/// </summary>
public static class PurePursuit
{
    /// <summary>How far ahead to look: a few metres plus the ground covered in <paramref name="seconds"/> at this speed, within the limits.</summary>
    public static float LookAhead(float speedMs, float minimum, float seconds, float maximum) =>
        Math.Clamp(minimum + MathF.Abs(speedMs) * seconds, minimum, maximum);

    /// <summary>
    /// Angle from the car's heading to the aim point, radians, positive to the right. The car at
    /// <paramref name="position"/> faces <paramref name="forward"/> with <paramref name="right"/> to its right.
    /// </summary>
    public static float Bearing(Vector3 position, Vector3 forward, Vector3 right, Vector3 aim)
    {
        var d = aim - position;
        float ahead = d.X * forward.X + d.Z * forward.Z;
        float side = d.X * right.X + d.Z * right.Z;
        return MathF.Atan2(side, ahead);
    }

    /// <summary>Curvature (1/m) of the arc from the car that meets a point at <paramref name="bearing"/> and ground distance <paramref name="distance"/>.</summary>
    public static float ArcCurvature(float bearing, float distance) => 2f * MathF.Sin(bearing) / MathF.Max(distance, 0.1f);

    /// <summary>Steering input (-1 left to 1 right) that drives an arc of this curvature on a car of this wheelbase and steering lock (degrees).</summary>
    public static float SteerInput(float curvature, float wheelbase, float maxSteerDegrees)
    {
        float angle = MathF.Atan(wheelbase * curvature);
        float max = MathF.Max(1f, maxSteerDegrees) * MathF.PI / 180f;
        return Math.Clamp(angle / max, -1f, 1f);
    }

    /// <summary>The fastest speed (m/s) through a bend of this curvature with this much sideways grip (m/s²).</summary>
    public static float CornerSpeed(float curvature, float lateralAccel) =>
        curvature <= 1e-4f ? float.PositiveInfinity : MathF.Sqrt(lateralAccel / curvature);

    /// <summary>The fastest speed now (m/s) that can still slow to <paramref name="laterSpeed"/> in <paramref name="distance"/> metres braking at <paramref name="decel"/> m/s².</summary>
    public static float SpeedToBrakeFor(float laterSpeed, float distance, float decel) =>
        MathF.Sqrt(laterSpeed * laterSpeed + 2f * decel * MathF.Max(0f, distance));

    /// <summary>Pedals for a speed: throttle when below the target, brake when well above (inputs 0 to 1), from speeds in m/s.</summary>
    public static (float throttle, float brake) Pedals(float speed, float target, float throttleGain, float brakeGain)
    {
        float error = target - speed;
        if (error >= 0f) return (Math.Clamp(0.15f + error * throttleGain, 0f, 1f), 0f);
        if (error > -0.5f) return (0f, 0f);
        return (0f, Math.Clamp(-error * brakeGain, 0f, 1f));
    }
}
