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
    [NotCloned] Rigidbody? _body;
    [NotCloned] float _bodyMass;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.Name != FreeRoamJeep.CarsName) return;
        nogravity = Vector3.Zero;
        _floating = true;
        var body = BodyOf(other);
        // The jeep leaves as heavy as it came: jeeps differ, and a bog may have weighed it down.
        if (body is not null && !ReferenceEquals(body, _body)) { _body = body; _bodyMass = body.Mass; }
        Apply(body, FloatingMass);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.Name != FreeRoamJeep.CarsName) return;
        nogravity = NormalGravity;
        _floating = false;
        var body = BodyOf(other);
        Apply(body, MassOnLeaving(body));
        _body = null;
    }

    // Gravity belongs to the whole world: a gap switched off or left behind by a scene change
    // while the jeep floats in it must not take gravity away from everything that follows, nor
    // leave the jeep weighing next to nothing.
    protected override void OnDeactivate()
    {
        if (!_floating) return;
        _floating = false;
        nogravity = NormalGravity;
        Physics.Gravity = NormalGravity;
        if (_body is { } body && body.Object) body.Mass = MassOnLeaving(body);
        _body = null;
    }

    float MassOnLeaving(Rigidbody? body) => body is not null && ReferenceEquals(body, _body) ? _bodyMass : NormalMass;

    static Rigidbody? BodyOf(Collider other) => other.Transform.Parent?.Object.GetComponent<Rigidbody>();

    void Apply(Rigidbody? body, float mass)
    {
        if (body is not null) body.Mass = mass;
        Physics.Gravity = nogravity;
    }
}
