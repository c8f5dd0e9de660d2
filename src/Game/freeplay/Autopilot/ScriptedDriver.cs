using System.Numerics;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Freeplay;

/// <summary>
/// A plain driver for the jeep: it writes the vehicle's inputs every physics step as a player
/// on a pad would, steering at the next point it is given and holding a cruising speed, slower
/// in sharp turns, and it stops on the last point. It never moves the jeep itself: where it
/// gets to is what the physics let it reach.
/// </summary>
public sealed class ScriptedDriver : Component
{
    public VehicleController? vehicle;
    /// <summary>Where to drive now, world space; null holds the jeep on the brakes.</summary>
    public Func<Vector3?>? target;
    /// <summary>Stop at the target instead of driving through it.</summary>
    public bool stopAtTarget;
    /// <summary>How close to the target a stop ends, metres.</summary>
    public float stopDistance = 0.4f;
    /// <summary>Cruising speed, km/h.</summary>
    public float cruiseKmh = 40f;
    /// <summary>Steering angle (degrees off the nose) that gives full lock.</summary>
    public float fullLockDegrees = 30f;

    /// <summary>The nose-relative angle to the target in the last step, degrees (negative left).</summary>
    public float Bearing { get; private set; }

    protected override void OnPhysicsStep()
    {
        var car = vehicle;
        if (car is null) return;
        car.externalController = true;
        var inputs = car.inputs;
        var goal = target?.Invoke();
        if (goal is null || !car.canControl)
        {
            inputs.throttleInput = 0f;
            inputs.steerInput = 0f;
            inputs.brakeInput = 1f;
            return;
        }
        var local = car.Transform.InverseTransformPoint(goal.Value);
        float distance = new Vector2(local.X, local.Z).Length();
        Bearing = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        inputs.steerInput = Math.Clamp(Bearing / fullLockDegrees, -1f, 1f);

        float wanted = cruiseKmh;
        float turn = MathF.Abs(Bearing);
        if (turn > 60f) wanted = MathF.Min(wanted, 12f);
        else if (turn > 25f) wanted = MathF.Min(wanted, 22f);
        // Brake into the stop: about the speed that a firm stop can still shed.
        if (stopAtTarget) wanted = MathF.Min(wanted, MathF.Max(0f, distance - stopDistance) * 3f);

        float speed = car.speed;
        if (speed < wanted - 2f)
        {
            inputs.throttleInput = speed < wanted * 0.5f ? 1f : 0.6f;
            inputs.brakeInput = 0f;
        }
        else if (speed > wanted + 4f)
        {
            inputs.throttleInput = 0f;
            inputs.brakeInput = Math.Clamp((speed - wanted) / 15f, 0.2f, 1f);
        }
        else
        {
            inputs.throttleInput = wanted > 1f ? 0.25f : 0f;
            inputs.brakeInput = wanted > 1f ? 0f : 1f;
        }
        inputs.handbrakeInput = 0f;
    }

    protected override void OnDeactivate()
    {
        if (vehicle is not null) vehicle.externalController = false;
    }
}
