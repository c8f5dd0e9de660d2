using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>A box collider. <see cref="Center"/> and <see cref="Size"/> are in the object's local space (metres, before scale).</summary>
public sealed class BoxCollider : PhysicsCollider
{
    Vector3 _center;
    Vector3 _size = Vector3.One;

    public Vector3 Center { get => _center; set { _center = value; MarkChanged(); } }

    /// <summary>Full edge lengths (not half sizes).</summary>
    public Vector3 Size { get => _size; set { _size = value; MarkChanged(); } }

    protected override Bounds LocalBounds() => new(_center, _size);

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation)
    {
        var s = Vector3.Abs(_size * scale);
        s = Vector3.Max(s, new Vector3(1e-3f));
        var inner = new BoxShape(s.X, s.Y, s.Z);
        into.Add(new ColliderShape(this, inner, offset + Vector3.Transform(_center * scale, rotation), rotation));
    }
}
