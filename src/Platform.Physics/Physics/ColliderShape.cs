using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

/// <summary>A collider's convex shape placed in its body's frame; knows its collider.</summary>
internal sealed class ColliderShape : TransformedShape, IColliderShape
{
    public ColliderShape(PhysicsCollider collider, RigidBodyShape inner, System.Numerics.Vector3 translation, System.Numerics.Quaternion rotation)
        : base(inner, translation.ToJ(), rotation.ToJMatrix()) => Collider = collider;

    public PhysicsCollider Collider { get; }
}

/// <summary>A Jitter shape that belongs to one of our colliders.</summary>
internal interface IColliderShape
{
    PhysicsCollider Collider { get; }
}

/// <summary>One triangle of a static mesh collider.</summary>
internal sealed class MeshTriangleShape : TriangleShape, IColliderShape
{
    public MeshTriangleShape(PhysicsCollider collider, TriangleMesh mesh, int index) : base(mesh, index) => Collider = collider;

    public PhysicsCollider Collider { get; }
}
