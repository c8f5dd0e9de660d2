using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>Buoyancy: below the water line the body is pushed up, damped by its vertical speed.</summary>
public sealed class ObjectFloatScript1 : Component
{
    /// <summary>World height of the water surface.</summary>
    public float waterLevel;
    public float floatThreshold = 2f;
    public float waterDensity = 0.125f;
    public float downForce = 4f;
    public float forceFactor;
    public Vector3 floatForce;
    public Rigidbody? rb;

    protected override void OnFirstFrame() => rb ??= GetComponent<Rigidbody>();

    protected override void OnPhysicsStep()
    {
        if (rb is null) return;
        forceFactor = FactorAt(Transform.Position.Y, waterLevel, floatThreshold);
        if (forceFactor <= 1f) return;
        float mass = rb.Mass;
        var g = Physics.Gravity;
        floatForce = -g * mass * (forceFactor - rb.Velocity.Y * waterDensity) + new Vector3(0, -downForce * mass, 0);
        rb.AddForceAtPosition(floatForce, Transform.Position);
    }

    /// <summary>1 at the water line, more the deeper the object sits.</summary>
    public static float FactorAt(float height, float waterLevel, float threshold) => 1f - (height - waterLevel) / threshold;
}
