using System.Numerics;
using Platform.Core;

namespace Platform.Physics.Vehicles;

/// <summary>
/// The edge of the world for one vehicle: it remembers where the vehicle last stood on its
/// wheels and puts it back there, at rest, when it falls below <see cref="floorHeight"/>.
/// Put it on the vehicle's root, next to its rigid body; it checks once per physics step.
/// </summary>
public sealed class WorldEdge : Component
{
    /// <summary>World height (metres) below which the vehicle counts as fallen off the world.</summary>
    public float floorHeight = -20f;

    /// <summary>Game seconds between two safe poses taken while the vehicle stands on its wheels.</summary>
    public float sampleInterval = 0.5f;

    /// <summary>How many times the vehicle was put back since it was created.</summary>
    public int Resets { get; private set; }

    /// <summary>Called after each put-back, with the vehicle (a level may count it or show a notice).</summary>
    public event Action<WorldEdge>? PutBack;

    // Two poses, so the put-back uses the older one: the newest may sit right on the brink.
    [NotCloned] Pose _newer, _older;
    [NotCloned] bool _hasNewer, _hasOlder;
    [NotCloned] float _sinceSample;
    // The body moves over the step after a put-back; until it has, its old height says nothing.
    [NotCloned] int _settlingSteps;
    [NotCloned] Rigidbody? _body;
    [NotCloned] readonly List<WheelCollider> _wheels = new();

    readonly record struct Pose(Vector3 Position, Quaternion Rotation);

    protected internal override void OnFirstFrame()
    {
        _body = GetComponent<Rigidbody>();
        _wheels.Clear();
        Object.GetComponentsInChildren(_wheels, includeInactive: true);
        // Where it was placed counts as safe until it has stood somewhere itself.
        _newer = new Pose(Transform.Position, Transform.Rotation);
        _hasNewer = true;
        _hasOlder = false;
        _sinceSample = 0f;
        _settlingSteps = 0;
    }

    protected internal override void OnPhysicsStep()
    {
        if (!_hasNewer) return;
        if (_settlingSteps > 0)
        {
            _settlingSteps--;
            return;
        }
        if (Transform.Position.Y < floorHeight)
        {
            PutBackOnSafeGround();
            return;
        }
        _sinceSample += Clock.Delta;
        if (_sinceSample < sampleInterval || !StandsOnItsWheels()) return;
        _sinceSample = 0f;
        _older = _newer;
        _hasOlder = true;
        _newer = new Pose(Transform.Position, Transform.Rotation);
    }

    /// <summary>True when the vehicle is upright with its wheels on the ground (three or more, or all when fewer).</summary>
    public bool StandsOnItsWheels()
    {
        if (Transform.Up.Y < 0.7f) return false;
        if (_wheels.Count == 0) return false;
        int grounded = 0;
        foreach (var w in _wheels) if (w.Enabled && w.Object.ActiveInHierarchy && w.IsGrounded) grounded++;
        return grounded >= Math.Min(3, _wheels.Count);
    }

    void PutBackOnSafeGround()
    {
        var pose = _hasOlder ? _older : _newer;
        // A hand's breadth up, so the wheels settle onto the ground instead of starting inside it.
        var position = pose.Position + Vector3.UnitY * 0.1f;
        if (_body is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.MovePositionAndRotation(position, pose.Rotation);
            body.WakeUp();
        }
        else Transform.SetPositionAndRotation(position, pose.Rotation);
        // The pose it came back to is the only safe one now.
        _newer = pose;
        _hasOlder = false;
        _sinceSample = 0f;
        _settlingSteps = 2;
        Resets++;
        Log.Info($"{Object.Name} fell off the world and was put back at {position.X:F0}, {position.Y:F0}, {position.Z:F0}.");
        PutBack?.Invoke(this);
    }
}
