/*
 * Keeps the Jitter bodies, shapes and hinges in step with the scene's components. Queue and
 * QueueRebuild note work once per item, and Sync drains it in a fixed order: rigid bodies,
 * colliders, rebuilds, then joints, since each stage can queue work for a later one. Colliders end
 * up either in the body of a rigid body above them or in a static body of their own. AddBody and
 * RemoveBody maintain the body lists, whose positions are stored on the bodies themselves.
 */
using Jitter2.Dynamics.Constraints;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    readonly List<PhysicsBody> _bodies = new(1024);
    /// <summary>
    /// The bodies that have an Owner; these are also in _bodies and carry a second index,
    /// MoverIndex.
    /// </summary>
    readonly List<PhysicsBody> _movers = new(64);
    readonly List<Rigidbody> _rbQueue = new(16);
    readonly List<PhysicsCollider> _colQueue = new(64);
    readonly List<HingeJoint> _jointQueue = new(4);
    readonly List<PhysicsBody> _rebuildQueue = new(16);
    readonly List<HingeJoint> _joints = new(8);
    readonly List<PhysicsCollider> _scratchColliders = new(16);
    /// <summary>
    /// Makes a nested Sync return at once while the queues are being drained.
    /// </summary>
    bool _syncing;

    /// <summary>
    /// The flag on the component replaces a search of the list. It is cleared when the entry is
    /// processed, so the component can be queued again from then on.
    /// </summary>
    internal void Queue(PhysicsCollider c)
    {
        if (c.Queued) return;
        c.Queued = true;
        _colQueue.Add(c);
    }

    internal void Queue(Rigidbody rb)
    {
        if (rb.Queued) return;
        rb.Queued = true;
        _rbQueue.Add(rb);
    }

    internal void Queue(HingeJoint j)
    {
        if (j.Queued) return;
        j.Queued = true;
        _jointQueue.Add(j);
    }

    internal void QueueRebuild(PhysicsBody b)
    {
        if (_rebuildQueue.Contains(b)) return;
        _rebuildQueue.Add(b);
    }

    /// <summary>Applies pending additions, removals and shape changes now (queries and steps call it first).</summary>
    public void Sync()
    {
        if (_syncing || _disposed) return;
        if (_rbQueue.Count == 0 && _colQueue.Count == 0 && _jointQueue.Count == 0 && _rebuildQueue.Count == 0) return;
        _syncing = true;
        try
        {
            // These loops use an index and reread Count because processing can add to the same
            // queue: SyncCollider may create a pending body, which queues the colliders beneath
            // it.
            for (int i = 0; i < _rbQueue.Count; i++) SyncRigidbody(_rbQueue[i]);
            _rbQueue.Clear();
            for (int i = 0; i < _colQueue.Count; i++) SyncCollider(_colQueue[i]);
            _colQueue.Clear();
            for (int i = 0; i < _rebuildQueue.Count; i++)
            {
                var b = _rebuildQueue[i];
                // Skips a body that was removed or replaced after it was queued.
                if (b.Owner?.Body != b) continue;
                b.Rebuild();
                // Joints on a rebuilt body are queued so that the next stage creates them again.
                foreach (var j in _joints)
                    if (j.Body1 == b || j.Body2 == b) Queue(j);
            }
            _rebuildQueue.Clear();
            for (int i = 0; i < _jointQueue.Count; i++) SyncJoint(_jointQueue[i]);
            _jointQueue.Clear();
        }
        finally { _syncing = false; }
    }

    static bool IsLive(Component c) => c.Activated && c.Enabled && !c.Destroyed;

    /// <summary>
    /// Compares what should exist with what does: a live component without a body gets one, a dead
    /// one with a body loses it, and other cases change nothing.
    /// </summary>
    void SyncRigidbody(Rigidbody rb)
    {
        rb.Queued = false;
        // A body left over from a world of an earlier launch is simply forgotten.
        if (rb.Body is not null && rb.Body.World != this) rb.Body = null;
        bool want = IsLive(rb);
        if (want && rb.Body is null)
        {
            var b = PhysicsBody.ForRigidbody(this, rb);
            AddBody(b);
            _scratchColliders.Clear();
            rb.Object.GetComponentsInChildren(_scratchColliders);
            // Colliders below may sit in static bodies or in a body higher up, so each must choose
            // its owner again.
            foreach (var c in _scratchColliders) Queue(c);
            _scratchColliders.Clear();
            QueueRebuild(b);
            QueueJointsOf(rb);
        }
        else if (!want && rb.Body is not null)
        {
            RemoveBody(rb.Body);
            rb.Body = null;
            QueueJointsOf(rb);
        }
    }

    void QueueJointsOf(Rigidbody rb)
    {
        // Looked up directly because a joint enters _joints only once it has been built.
        var own = rb.GetComponent<HingeJoint>();
        if (own is not null) Queue(own);
        foreach (var j in _joints)
            if (ReferenceEquals(j.ConnectedBody, rb)) Queue(j);
    }

    /// <summary>
    /// Detaches first and then attaches from scratch, so the same path serves a new, changed or
    /// disabled collider and may run twice without harm. Solid, movable colliders join their
    /// owner's body; triggers and the rest get a static body, with the owner kept in TriggerOwner.
    /// </summary>
    void SyncCollider(PhysicsCollider c)
    {
        c.Queued = false;
        DetachCollider(c);
        if (!IsLive(c)) return;
        var owner = FindRigidbody(c);
        if (!c.IsTrigger && c.CanMove && owner?.Body is { } body)
        {
            c.TriggerOwner = null;
            body.Colliders.Add(c);
            c.Body = body;
            body.ShapesDirty = true;
            QueueRebuild(body);
            return;
        }
        c.TriggerOwner = owner;
        var b = PhysicsBody.ForStatic(this, c);
        AddBody(b);
        if (c.IsTrigger) AddTrigger(c);
    }

    /// <summary>Nearest live rigid body on the collider's object or above it (its body made now if pending).</summary>
    Rigidbody? FindRigidbody(PhysicsCollider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            var rb = t.Object.GetComponent<Rigidbody>();
            if (rb is null || !IsLive(rb)) continue;
            // Creating the body can queue this same collider again; it is then just detached and
            // attached once more.
            if (rb.Body is null) SyncRigidbody(rb);
            return rb;
        }
        return null;
    }

    /// <summary>Takes a collider out of its body. Its trigger and contact records go silently.</summary>
    void DetachCollider(PhysicsCollider c)
    {
        // Runs while Body and TriggerOwner are still set, because it looks up the attached rigid
        // body to find the receivers to silence.
        ForgetCollider(c);
        RemoveTrigger(c);
        var b = c.Body;
        c.Body = null;
        c.TriggerOwner = null;
        if (b is null || b.World != this) { c.Shapes.Clear(); return; }
        // A body made for this one collider goes with it; a shared body only loses the collider
        // and is rebuilt.
        if (b.Single == c) RemoveBody(b);
        else if (b.Colliders.Remove(c))
        {
            b.ShapesDirty = true;
            QueueRebuild(b);
        }
        c.Shapes.Clear();
    }

    void AddBody(PhysicsBody b)
    {
        b.Index = _bodies.Count;
        _bodies.Add(b);
        if (b.Owner is not null)
        {
            b.MoverIndex = _movers.Count;
            _movers.Add(b);
        }
    }

    /// <summary>
    /// A negative Index marks a body already removed, so a second call does nothing.
    /// </summary>
    void RemoveBody(PhysicsBody b)
    {
        if (b.Index < 0) return;
        SwapRemove(_bodies, b.Index, static (x, i) => x.Index = i);
        b.Index = -1;
        if (b.MoverIndex >= 0)
        {
            SwapRemove(_movers, b.MoverIndex, static (x, i) => x.MoverIndex = i);
            b.MoverIndex = -1;
        }
        foreach (var c in b.Colliders)
        {
            // DetachCollider clears Body before it calls here, so its collider is passed over and
            // not processed twice.
            if (c.Body != b) continue;
            ForgetCollider(c);
            RemoveTrigger(c);
            c.Body = null;
            c.Shapes.Clear();
            // Colliders of a shared body outlive it and are queued to find another owner or become
            // static.
            if (b.Single != c) Queue(c);
        }
        b.Colliders.Clear();
        UnsubscribeContacts(b);
        if (!Jitter.IsDisposed) Jitter.Remove(b.Body);
    }

    /// <summary>
    /// Removes without shifting the list, so order is not kept. Taking index 1 from A, B, C, D
    /// moves D there, sets its index to 1 and leaves A, D, C. The callback says which index to
    /// update, as a body can be in two lists.
    /// </summary>
    static void SwapRemove(List<PhysicsBody> list, int index, Action<PhysicsBody, int> setIndex)
    {
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            setIndex(list[index], index);
        }
        list.RemoveAt(last);
    }

    /// <summary>
    /// Drops any existing hinge and builds a new one, so every change to a joint takes this one
    /// route.
    /// </summary>
    void SyncJoint(HingeJoint j)
    {
        j.Queued = false;
        // A hinge from another world is only forgotten, since it is not this world's to remove.
        if (j.Joint is not null && j.Body1?.World != this)
        {
            j.Joint = null;
            j.Body1 = j.Body2 = null;
        }
        if (j.Joint is not null)
        {
            if (!Jitter.IsDisposed && j.Joint.Body1.IsValid) j.Joint.Remove();
            j.Joint = null;
            j.Body1 = j.Body2 = null;
            _joints.Remove(j);
        }
        if (!IsLive(j)) return;
        var rb = j.GetComponent<Rigidbody>();
        if (rb is null || !IsLive(rb))
        {
            Log.Warn($"HingeJoint on '{j.Object.Path}' needs a rigid body on the same object.");
            return;
        }
        if (rb.Body is null) SyncRigidbody(rb);
        var b1 = rb.Body;
        if (b1 is null) return;
        PhysicsBody? b2 = null;
        if (j.ConnectedBody is { } other)
        {
            // A connected body that is set but not live means no hinge at all; only an unset one
            // ties the hinge to Jitter's NullBody.
            if (!IsLive(other)) return;
            if (other.Body is null) SyncRigidbody(other);
            b2 = other.Body;
            if (b2 is null) return;
        }
        // Bodies can be created a few lines above, after the rebuild stage of Sync has passed, so
        // both are rebuilt before the hinge uses them.
        b1.Rebuild();
        b2?.Rebuild();
        var center = j.Transform.TransformPoint(j.Anchor).ToJ();
        var axisV = j.Transform.TransformDirection(j.Axis);
        // A zero axis cannot be normalized, so world X stands in for it.
        if (axisV.LengthSquared() < 1e-12f) axisV = System.Numerics.Vector3.UnitX;
        var axis = System.Numerics.Vector3.Normalize(axisV).ToJ();
        var limit = j.UseLimits ? AngularLimit.FromDegree(j.Limits.Min, j.Limits.Max) : AngularLimit.Full;
        j.Joint = new Jitter2.Dynamics.Constraints.HingeJoint(Jitter, b1.Body, b2?.Body ?? Jitter.NullBody, center, axis, limit, JointDrive.Motor);
        // Jitter's default softness is relative to the step, not the mass: a heavy gate would sag.
        j.Joint.HingeAngle.Softness = 1e-5f;
        j.Joint.HingeAngle.LimitSoftness = 1e-5f;
        j.Joint.HingeAngle.LimitBias = 0.2f;
        j.Joint.BallSocket.Softness = 1e-5f;
        j.Body1 = b1;
        j.Body2 = b2;
        _joints.Add(j);
        j.ApplyMotor();
    }
}
