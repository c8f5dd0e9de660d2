/*
 * Clears, tallies and then simulates the wheels in three passes, so wheels on one body can split
 * its mass between them.
 */
namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Wheels run before the world steps, so their forces act in this step.</summary>
    void UpdateWheels(float dt)
    {
        var wheels = _wheels;
        if (wheels.Count == 0) return;
        for (int i = 0; i < wheels.Count; i++)
        {
            if (wheels[i].Rigidbody?.Body is { } b) { b.WheelCount = 0; b.GroundedWheels = 0; }
        }
        // Tallying ends before any Simulate call, since that rewrites the grounded flag: the
        // shares come from the previous step's contacts.
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (!IsLive(w) || w.Rigidbody?.Body is not { } b) continue;
            b.WheelCount++;
            if (w.GroundedForShare) b.GroundedWheels++;
        }
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            if (!IsLive(w)) continue;
            var b = w.Rigidbody?.Body;
            w.Simulate(this, dt, b?.WheelCount ?? 1, b?.GroundedWheels ?? 1);
        }
    }
}
