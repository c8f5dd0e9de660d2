/*
 * Finds which colliders and wheels are inside trigger volumes and sends enter, stay and exit
 * calls. UpdateTriggers raises _stamp, tests the triggers and wheels, and Mark writes the stamp on
 * each overlapping pair. CollectTriggerEvents then reduces pairs to one record per receiver and
 * other collider, where an old stamp means the contact has ended. Events are listed in full before
 * DispatchTriggerEvents runs any handler, so handlers cannot disturb the dictionaries while they
 * are being walked.
 */
using System.Runtime.InteropServices;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    enum TriggerEvent : byte { Enter, Stay, Exit }

    struct TriggerPair
    {
        public Collider Trigger;
        public Collider Other;
        /// <summary>
        /// Value of _stamp when the overlap was last confirmed; any other value than the current
        /// one means the pair has parted.
        /// </summary>
        public int Stamp;
    }

    struct PendingTrigger
    {
        public TriggerEvent Kind;
        public SceneObject Receiver;
        public Collider Other;
    }

    /// <summary>Collects tree proxies into a reused list.</summary>
    struct ProxySink : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;

        /// <summary>When set, static scenery is left out (a static volume over the terrain would collect every triangle).</summary>
        public bool MovingOnly;

        /// <summary>When set, only trigger volumes are kept (a wheel's box over the ground would collect its triangles).</summary>
        public bool TriggersOnly;

        /// <summary>
        /// Proxies that belong to no collider pass the MovingOnly test, so readers of the list must
        /// still check for IColliderShape.
        /// </summary>
        public void Add(in IDynamicTreeProxy item)
        {
            if (MovingOnly && (item is MeshTriangleShape || (item is IColliderShape cs && cs.Collider.AttachedRigidbody is null))) return;
            if (TriggersOnly && !(item is IColliderShape ts && ts.Collider.IsTrigger)) return;
            List.Add(item);
        }
    }

    readonly List<PhysicsCollider> _triggers = new(64);
    readonly List<WheelCollider> _wheels = new(64);
    /// <summary>
    /// Overlapping pairs, keyed by the two collider ids through PhysicsIds.Pair.
    /// </summary>
    readonly Dictionary<long, TriggerPair> _pairs = new(256);
    /// <summary>
    /// Scratch list of keys to drop, so that removal waits until the walk over _pairs has ended.
    /// </summary>
    readonly List<long> _pairKeys = new(64);
    readonly List<PendingTrigger> _triggerEvents = new(64);
    /// <summary>
    /// Shared by the queries and the trigger tests; each user clears it before filling it.
    /// </summary>
    readonly List<IDynamicTreeProxy> _candidates = new(256);
    /// <summary>
    /// Shared by OverlapSphere and TestWheel, so each must set Radius before testing with it.
    /// </summary>
    readonly SphereShape _probeSphere = new(0.5f);
    int _stamp;

    void AddTrigger(PhysicsCollider c)
    {
        if (!_triggers.Contains(c)) _triggers.Add(c);
    }

    void RemoveTrigger(PhysicsCollider c) => _triggers.Remove(c);

    internal void AddWheel(WheelCollider w)
    {
        if (!_wheels.Contains(w)) _wheels.Add(w);
    }

    internal void RemoveWheel(WheelCollider w)
    {
        _wheels.Remove(w);
        ForgetCollider(w);
    }

    /// <summary>Drops every trigger and contact record of a collider without any calls.</summary>
    internal void ForgetCollider(Collider c)
    {
        // Receivers are marked silent and not removed. If the collider is found overlapping again
        // at the next update, as after a shape change inside a volume, Hear lifts the mark and the
        // receiver gets a stay instead of a second enter.
        SilenceReceivers(c);
        _pairKeys.Clear();
        foreach (var kv in _pairs)
            if (ReferenceEquals(kv.Value.Trigger, c) || ReferenceEquals(kv.Value.Other, c)) _pairKeys.Add(kv.Key);
        foreach (var k in _pairKeys) _pairs.Remove(k);
        _pairKeys.Clear();
        if (c is PhysicsCollider p) ForgetContacts(p);
    }

    void UpdateTriggers()
    {
        _stamp++;
        for (int i = 0; i < _triggers.Count; i++)
        {
            var t = _triggers[i];
            // TestTrigger reads Shapes[0], so a volume without shapes must be skipped here.
            if (!IsLive(t) || t.Shapes.Count == 0) continue;
            TestTrigger(t);
        }
        for (int i = 0; i < _wheels.Count; i++)
        {
            var w = _wheels[i];
            if (!IsLive(w) || w.Rigidbody is null) continue;
            TestWheel(w);
        }
        CollectTriggerEvents();
        DispatchTriggerEvents();
    }

    /// <summary>
    /// Takes the volume's first shape at its Transform's pose, collects what its bounding box
    /// touches and confirms each candidate in the narrow phase.
    /// </summary>
    void TestTrigger(PhysicsCollider t)
    {
        var shape = t.Shapes[0];
        var tr = t.Transform;
        var pos = tr.Position.ToJ();
        var rot = tr.Rotation.ToJ();
        shape.CalculateBoundingBox(in rot, in pos, out var box);
        var tOwner = t.TriggerOwner;
        _candidates.Clear();
        // A volume without a rigid body ignores other colliders without one, so static scenery can
        // be left out while collecting.
        var sink = new ProxySink { List = _candidates, MovingOnly = tOwner is null };
        Jitter.DynamicTree.Query(ref sink, in box);
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not IColliderShape cs) continue;
            var other = cs.Collider;
            if (ReferenceEquals(other, t) || !IsLive(other)) continue;
            var oOwner = other.AttachedRigidbody;
            if (tOwner is null && oOwner is null) continue;
            // Parts of the same rigid body do not trigger each other.
            if (tOwner is not null && ReferenceEquals(tOwner, oOwner)) continue;
            // Two triggers would find each other from both sides, so the lower id does the test:
            // with ids 4 and 9, trigger 4 tests 9, and trigger 9 skips 4.
            if (other.IsTrigger && other.Id < t.Id) continue;
            if (Physics.GetIgnoreLayerCollision(t.Object.Layer, other.Object.Layer)) continue;
            long key = PhysicsIds.Pair(t.Id, other.Id);
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            // Another shape of the same collider already confirmed this pair in this step. The
            // reference is null when the pair is unknown, so that must be checked before Stamp is
            // read, and the reference must not be used after Mark, which may add to the
            // dictionary.
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) && pair.Stamp == _stamp) continue;
            var oShape = (RigidBodyShape)cs;
            var ob = oShape.RigidBody;
            if (ob is null) continue;
            var oPos = ob.Position;
            var oRot = ob.Orientation;
            if (!NarrowPhase.Overlap(in shape, in oShape, in rot, in oRot, in pos, in oPos)) continue;
            Mark(key, t, other);
        }
    }

    /// <summary>
    /// Tests from the wheel's side, treating it as a sphere of at least 0.01 around WheelCenter.
    /// The sphere needs no rotation, hence the identity orientation.
    /// </summary>
    void TestWheel(WheelCollider w)
    {
        var center = w.WheelCenter.ToJ();
        float r = MathF.Max(0.01f, w.Radius);
        var box = new JBoundingBox(center - new JVector(r), center + new JVector(r));
        _candidates.Clear();
        var sink = new ProxySink { List = _candidates, TriggersOnly = true };
        Jitter.DynamicTree.Query(ref sink, in box);
        _probeSphere.Radius = r;
        var probe = _probeSphere;
        var ident = JQuaternion.Identity;
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not IColliderShape cs) continue;
            var t = cs.Collider;
            if (!t.IsTrigger || !IsLive(t)) continue;
            // A vehicle's wheels do not set off trigger volumes owned by that same vehicle.
            if (ReferenceEquals(t.TriggerOwner, w.Rigidbody)) continue;
            if (Physics.GetIgnoreLayerCollision(t.Object.Layer, w.Object.Layer)) continue;
            long key = PhysicsIds.Pair(t.Id, w.Id);
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) && pair.Stamp == _stamp) continue;
            var tShape = (RigidBodyShape)cs;
            var tb = tShape.RigidBody;
            if (tb is null) continue;
            var tPos = tb.Position;
            var tRot = tb.Orientation;
            if (!NarrowPhase.Overlap(in probe, in tShape, in ident, in tRot, in center, in tPos)) continue;
            Mark(key, t, w);
        }
    }

    /// <summary>
    /// The colliders are stored only when the pair is new; a known pair just gets the current
    /// stamp.
    /// </summary>
    void Mark(long key, Collider trigger, Collider other)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        if (!existed)
        {
            pair.Trigger = trigger;
            pair.Other = other;
        }
        pair.Stamp = _stamp;
    }

    /// <summary>
    /// Turns this step's overlapping pairs into calls. Calls go to each collider's object and to
    /// its rigid body's object; one object hears about one other collider once per step however
    /// many of its own colliders touch it (a jeep's body and wheels in one volume give the jeep
    /// one enter, one stay per step and one exit).
    /// </summary>
    void CollectTriggerEvents()
    {
        _triggerEvents.Clear();
        _pairKeys.Clear();
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            // Not confirmed in this step: the pair is dropped and its receivers are not refreshed,
            // which is what leads to their exit below.
            if (p.Stamp != _stamp) { _pairKeys.Add(kv.Key); continue; }
            var tObj = p.Trigger.Object;
            var oObj = p.Other.Object;
            Hear(tObj, p.Other);
            if (RigidbodyOf(p.Trigger) is { } trb && !ReferenceEquals(trb.Object, tObj)) Hear(trb.Object, p.Other);
            Hear(oObj, p.Trigger);
            if (RigidbodyOf(p.Other) is { } orb && !ReferenceEquals(orb.Object, oObj)) Hear(orb.Object, p.Trigger);
        }
        foreach (var k in _pairKeys) _pairs.Remove(k);
        _pairKeys.Clear();
        _receiverKeys.Clear();
        // A receiver stays as long as any pair refreshes it. One heard in steps 7 and 8 gets enter
        // and then stay; with no overlap in step 9 its stamp is still 8, so it gets an exit and is
        // removed. Silent records are removed without a call.
        foreach (var kv in _receivers)
        {
            if (kv.Value.Stamp == _stamp) continue;
            _receiverKeys.Add(kv.Key);
            if (!kv.Value.Silent) _triggerEvents.Add(new PendingTrigger { Kind = TriggerEvent.Exit, Receiver = kv.Key.Receiver, Other = kv.Key.Other });
        }
        foreach (var k in _receiverKeys) _receivers.Remove(k);
        _receiverKeys.Clear();
    }

    /// <summary>
    /// The first call in a step decides the event: enter for a new record, stay for a known one.
    /// Later calls in that step find the current stamp and add nothing.
    /// </summary>
    void Hear(SceneObject receiver, Collider other)
    {
        ref var r = ref CollectionsMarshal.GetValueRefOrAddDefault(_receivers, new ReceiverKey(receiver, other), out bool existed);
        if (existed && r.Stamp == _stamp) return;
        r.Stamp = _stamp;
        r.Silent = false;
        _triggerEvents.Add(new PendingTrigger { Kind = existed ? TriggerEvent.Stay : TriggerEvent.Enter, Receiver = receiver, Other = other });
    }

    /// <summary>Receivers that lose a collider without it leaving go quietly.</summary>
    void SilenceReceivers(Collider c)
    {
        // Marks records where the collider is the other party, and those received by its object or
        // its rigid body's object. Receivers still touched through another collider are unmarked
        // by Hear at the next update.
        var obj = c.Object;
        var rbObj = RigidbodyOf(c)?.Object;
        _receiverKeys.Clear();
        foreach (var kv in _receivers)
        {
            var k = kv.Key;
            if (ReferenceEquals(k.Other, c) || ReferenceEquals(k.Receiver, obj) || (rbObj is not null && ReferenceEquals(k.Receiver, rbObj)))
                _receiverKeys.Add(k);
        }
        foreach (var k in _receiverKeys)
            CollectionsMarshal.GetValueRefOrNullRef(_receivers, k).Silent = true;
        _receiverKeys.Clear();
    }

    /// <summary>
    /// Liveness is checked at the moment of each call, since earlier handlers may have changed it.
    /// This holds for exits too: a collider that is no longer live gets none reported.
    /// </summary>
    void DispatchTriggerEvents()
    {
        for (int i = 0; i < _triggerEvents.Count; i++)
        {
            var e = _triggerEvents[i];
            // A collider switched off by an earlier call in this pass is no longer reported.
            if (!IsLive(e.Other) || !e.Receiver.ActiveInHierarchy) continue;
            SendTriggerTo(e.Kind, e.Receiver, e.Other);
        }
        _triggerEvents.Clear();
    }

    /// <summary>
    /// Compares by identity. The hash uses RuntimeHelpers.GetHashCode to agree with ReferenceEquals
    /// even if a class overrides its own equality.
    /// </summary>
    readonly struct ReceiverKey : IEquatable<ReceiverKey>
    {
        public readonly SceneObject Receiver;
        public readonly Collider Other;

        public ReceiverKey(SceneObject receiver, Collider other) { Receiver = receiver; Other = other; }

        public bool Equals(ReceiverKey o) => ReferenceEquals(Receiver, o.Receiver) && ReferenceEquals(Other, o.Other);
        public override bool Equals(object? obj) => obj is ReceiverKey k && Equals(k);
        public override int GetHashCode() => HashCode.Combine(
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Receiver),
            System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(Other));
    }

    /// <summary>
    /// Stamp is the last step in which the receiver heard the collider; Silent suppresses the exit
    /// call if it is not heard again.
    /// </summary>
    struct ReceiverState
    {
        public int Stamp;
        public bool Silent;
    }

    readonly Dictionary<ReceiverKey, ReceiverState> _receivers = new(256);
    readonly List<ReceiverKey> _receiverKeys = new(32);

    static Rigidbody? RigidbodyOf(Collider c) => c switch
    {
        PhysicsCollider p => p.AttachedRigidbody,
        WheelCollider w => w.Rigidbody,
        _ => null,
    };

    /// <summary>
    /// Passes the event to each component that is activated and enabled when its turn comes, so one
    /// switched off by an earlier handler is skipped. Count is reread because a handler may change
    /// the component list.
    /// </summary>
    static void SendTriggerTo(TriggerEvent kind, SceneObject obj, Collider other)
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Activated || !c.Enabled) continue;
            switch (kind)
            {
                // The collider is passed as an argument so the lambdas can be static and need no
                // closure for each call.
                case TriggerEvent.Enter: Guard.Run(c, static (x, o) => x.OnTriggerEnter(o), other); break;
                case TriggerEvent.Stay: Guard.Run(c, static (x, o) => x.OnTriggerStay(o), other); break;
                default: Guard.Run(c, static (x, o) => x.OnTriggerExit(o), other); break;
            }
        }
    }
}
