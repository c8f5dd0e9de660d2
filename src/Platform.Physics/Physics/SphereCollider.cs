/*
 * Supplies a sphere's local bounds and its Jitter shape, both computed from a centre and radius
 * whose setters mark the collider changed.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>A sphere collider. <see cref="Center"/> is local; <see cref="Radius"/> in metres before scale (the largest axis scale applies).</summary>
public sealed class SphereCollider : PhysicsCollider
{
    Vector3 _center;
    float _radius = 0.5f;

    public Vector3 Center { get => _center; set { _center = value; MarkChanged(); } }

    public float Radius { get => _radius; set { _radius = value; MarkChanged(); } }

    protected override Bounds LocalBounds() => new(_center, new Vector3(_radius * 2));

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation)
    {
        var a = Vector3.Abs(scale);
        // Mirrored axes count by size, and the radius stays at least 0.001: 0.5 at scale (1, -3,
        // 2) gives 1.5.
        float r = MathF.Max(1e-3f, _radius * MathF.Max(a.X, MathF.Max(a.Y, a.Z)));
        // The centre keeps the signed per-axis scale, applied before rotation.
        into.Add(new ColliderShape(this, new SphereShape(r), offset + Vector3.Transform(_center * scale, rotation), rotation));
    }
}
