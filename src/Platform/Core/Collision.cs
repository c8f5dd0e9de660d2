using System.Numerics;

namespace Platform.Core;

/// <summary>
/// A contact with another collider. The engine reuses one record per call: copy what you keep.
/// </summary>
public sealed class Collision
{
    /// <summary>The other collider.</summary>
    public Collider Collider { get; set; } = null!;

    public SceneObject Object => Collider.Object;

    public Transform Transform => Collider.Transform;

    /// <summary>World contact point.</summary>
    public Vector3 Point { get; set; }

    /// <summary>World contact normal, pointing towards this object.</summary>
    public Vector3 Normal { get; set; }

    /// <summary>Velocity of the other body relative to this one (m/s).</summary>
    public Vector3 RelativeVelocity { get; set; }

    /// <summary>Impulse (N·s) the contact gave this object in its first step; its length is the strength of the hit.</summary>
    public Vector3 Impulse { get; set; }
}
