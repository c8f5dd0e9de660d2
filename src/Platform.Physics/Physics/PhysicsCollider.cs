using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Core;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// Base of the shape colliders. A collider under an active <see cref="Rigidbody"/> (on its object
/// or below it) is part of that body; otherwise it is static scenery that follows its transform
/// when moved. A disabled or inactive collider is not in the world.
/// </summary>
public abstract class PhysicsCollider : Collider
{
    bool _isTrigger;
    PhysicMaterial? _material;

    [NotCloned] internal readonly int Id = PhysicsIds.Next();
    [NotCloned] internal PhysicsBody? Body;
    [NotCloned] internal readonly List<RigidBodyShape> Shapes = new(1);
    [NotCloned] internal bool Queued;

    /// <summary>A trigger reports enter, stay and exit and pushes nothing. Can change at run time.</summary>
    public override bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; MarkChanged(); }
    }

    /// <summary>Friction and bounce; <see cref="PhysicMaterial.Default"/> when null. Swappable at run time.</summary>
    public PhysicMaterial? Material
    {
        get => _material;
        set { _material = value; Body?.ApplyMaterial(); }
    }

    /// <summary>The material in effect.</summary>
    public PhysicMaterial SharedMaterial => _material ?? PhysicMaterial.Default;

    /// <summary>The object's layer (0 to 31), read live.</summary>
    public int Layer => Object.Layer;

    /// <summary>The rigid body this collider moves with, or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => Body?.Owner ?? TriggerOwner;

    [NotCloned] internal Rigidbody? TriggerOwner;

    /// <summary>World axis-aligned box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var local = LocalBounds();
            var m = Transform.LocalToWorld;
            return local.Transformed(m);
        }
    }

    /// <summary>Box around the shape in the object's local space (before scale).</summary>
    protected abstract Bounds LocalBounds();

    /// <summary>
    /// Builds the Jitter shapes of this collider in its own local frame with the object's scale
    /// baked in (the centre offset included).
    /// </summary>
    internal abstract void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation);

    /// <summary>True for shapes that can be part of a moving body (not a triangle mesh).</summary>
    internal virtual bool CanMove => true;

    /// <summary>Rebuilds this collider in the world at the next physics sync.</summary>
    protected void MarkChanged()
    {
        if (!Activated && Body is null) return;
        PhysicsWorld.Current.Queue(this);
    }

    protected internal override void OnActivate() => PhysicsWorld.Current.Queue(this);

    protected internal override void OnDeactivate()
    {
        if (Body is not null || Queued) PhysicsWorld.Current.Queue(this);
    }

    internal bool IsLive => Activated && Enabled && !Destroyed;
}
