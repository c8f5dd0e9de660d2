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
        public int Stamp;
        public bool Entered;
    }

    struct PendingTrigger
    {
        public TriggerEvent Kind;
        public Collider Trigger;
        public Collider Other;
    }

    /// <summary>Collects tree proxies into a reused list.</summary>
    struct ProxySink : ISink<IDynamicTreeProxy>
    {
        public List<IDynamicTreeProxy> List;
        public void Add(in IDynamicTreeProxy item) => List.Add(item);
    }

    readonly List<PhysicsCollider> _triggers = new(64);
    readonly List<WheelCollider> _wheels = new(64);
    readonly Dictionary<long, TriggerPair> _pairs = new(256);
    readonly List<long> _pairKeys = new(64);
    readonly List<PendingTrigger> _triggerEvents = new(64);
    readonly List<IDynamicTreeProxy> _candidates = new(256);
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

    void TestTrigger(PhysicsCollider t)
    {
        var shape = t.Shapes[0];
        var tr = t.Transform;
        var pos = tr.Position.ToJ();
        var rot = tr.Rotation.ToJ();
        shape.CalculateBoundingBox(in rot, in pos, out var box);
        _candidates.Clear();
        var sink = new ProxySink { List = _candidates };
        Jitter.DynamicTree.Query(ref sink, in box);
        var tOwner = t.TriggerOwner;
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not IColliderShape cs) continue;
            var other = cs.Collider;
            if (ReferenceEquals(other, t) || !IsLive(other)) continue;
            var oOwner = other.AttachedRigidbody;
            if (tOwner is null && oOwner is null) continue;
            if (tOwner is not null && ReferenceEquals(tOwner, oOwner)) continue;
            if (other.IsTrigger && other.Id < t.Id) continue;
            if (Physics.GetIgnoreLayerCollision(t.Object.Layer, other.Object.Layer)) continue;
            long key = PhysicsIds.Pair(t.Id, other.Id);
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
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

    void TestWheel(WheelCollider w)
    {
        var center = w.WheelCenter.ToJ();
        float r = MathF.Max(0.01f, w.Radius);
        var box = new JBoundingBox(center - new JVector(r), center + new JVector(r));
        _candidates.Clear();
        var sink = new ProxySink { List = _candidates };
        Jitter.DynamicTree.Query(ref sink, in box);
        _probeSphere.Radius = r;
        var probe = _probeSphere;
        var ident = JQuaternion.Identity;
        for (int k = 0; k < _candidates.Count; k++)
        {
            if (_candidates[k] is not IColliderShape cs) continue;
            var t = cs.Collider;
            if (!t.IsTrigger || !IsLive(t)) continue;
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

    void Mark(long key, Collider trigger, Collider other)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_pairs, key, out bool existed);
        if (!existed)
        {
            pair.Trigger = trigger;
            pair.Other = other;
            pair.Entered = false;
        }
        pair.Stamp = _stamp;
    }

    void CollectTriggerEvents()
    {
        _triggerEvents.Clear();
        _pairKeys.Clear();
        foreach (var kv in _pairs)
        {
            var p = kv.Value;
            if (p.Stamp != _stamp)
            {
                _pairKeys.Add(kv.Key);
                _triggerEvents.Add(new PendingTrigger { Kind = TriggerEvent.Exit, Trigger = p.Trigger, Other = p.Other });
            }
            else
            {
                _triggerEvents.Add(new PendingTrigger { Kind = p.Entered ? TriggerEvent.Stay : TriggerEvent.Enter, Trigger = p.Trigger, Other = p.Other });
            }
        }
        foreach (var k in _pairKeys) _pairs.Remove(k);
        _pairKeys.Clear();
        // Mark the new ones as entered only after the pass so the dictionary is not changed while enumerated.
        foreach (var e in _triggerEvents)
        {
            if (e.Kind != TriggerEvent.Enter) continue;
            long key = PhysicsIds.Pair(IdOf(e.Trigger), IdOf(e.Other));
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_pairs, key);
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair)) pair.Entered = true;
        }
    }

    static int IdOf(Collider c) => c is PhysicsCollider p ? p.Id : c is WheelCollider w ? w.Id : 0;

    void DispatchTriggerEvents()
    {
        for (int i = 0; i < _triggerEvents.Count; i++)
        {
            var e = _triggerEvents[i];
            // A collider switched off by an earlier call in this pass is no longer reported.
            if (!IsLive(e.Trigger) || !IsLive(e.Other)) continue;
            SendTrigger(e.Kind, e.Trigger, e.Other);
            SendTrigger(e.Kind, e.Other, e.Trigger);
        }
        _triggerEvents.Clear();
    }

    static Rigidbody? RigidbodyOf(Collider c) => c switch
    {
        PhysicsCollider p => p.AttachedRigidbody,
        WheelCollider w => w.Rigidbody,
        _ => null,
    };

    static void SendTrigger(TriggerEvent kind, Collider self, Collider other)
    {
        var obj = self.Object;
        SendTriggerTo(kind, obj, other);
        var rb = RigidbodyOf(self);
        if (rb is not null && !ReferenceEquals(rb.Object, obj)) SendTriggerTo(kind, rb.Object, other);
    }

    static void SendTriggerTo(TriggerEvent kind, SceneObject obj, Collider other)
    {
        var list = obj.ComponentList;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Activated || !c.Enabled) continue;
            switch (kind)
            {
                case TriggerEvent.Enter: Guard.Run(c, static (x, o) => x.OnTriggerEnter(o), other); break;
                case TriggerEvent.Stay: Guard.Run(c, static (x, o) => x.OnTriggerStay(o), other); break;
                default: Guard.Run(c, static (x, o) => x.OnTriggerExit(o), other); break;
            }
        }
    }
}
