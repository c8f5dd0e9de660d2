using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>What a ray or shape cast hit. World space.</summary>
public struct RaycastHit
{
    /// <summary>World point of the hit.</summary>
    public Vector3 Point;

    /// <summary>World surface normal at the hit (unit length).</summary>
    public Vector3 Normal;

    /// <summary>Distance along the ray from its origin, in metres.</summary>
    public float Distance;

    /// <summary>The collider hit.</summary>
    public Collider Collider;

    /// <summary>The rigid body the collider belongs to, or null for static scenery.</summary>
    public Rigidbody? Rigidbody;

    public readonly Transform Transform => Collider.Transform;
}
