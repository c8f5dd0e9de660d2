using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>The zero-gravity gap of the stunt course: the jeep floats over it, light as a feather.</summary>
public sealed class NoGravity : Component
{
    public const float FloatingMass = 10f, NormalMass = 1800f;
    public static readonly Vector3 NormalGravity = new(0, -9.8f, 0);

    public Vector3 nogravity;

    [NotCloned] bool _floating;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != FreeRoamJeep.CarsName) return;
        nogravity = Vector3.Zero;
        _floating = true;
        Apply(other, FloatingMass);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Name != FreeRoamJeep.CarsName) return;
        nogravity = NormalGravity;
        _floating = false;
        Apply(other, NormalMass);
    }

    // Gravity belongs to the whole world: a gap switched off or left behind by a scene change
    // while the jeep floats in it must not take gravity away from everything that follows.
    protected override void OnDeactivate()
    {
        if (!_floating) return;
        _floating = false;
        nogravity = NormalGravity;
        Physics.Gravity = NormalGravity;
    }

    void Apply(Collider other, float mass)
    {
        if (other.Transform.Parent?.Object.GetComponent<Rigidbody>() is { } body) body.Mass = mass;
        Physics.Gravity = nogravity;
    }
}
