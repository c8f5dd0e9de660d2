/*
 * Turns Jitter's contact events into one collision report per pair of colliders, however many
 * arbiters the pair has. During the step, the begin and end handlers only do bookkeeping:
 * _arbiters maps each arbiter to its pair key, and _contactPairs counts the arbiters per pair, so
 * the two must change together. DispatchContacts then calls the components after the step, for the
 * keys listed in _newContacts. BeginContacts empties that list and so belongs before the step.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Dynamics;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Two colliders in touch; a pair can hold several Jitter arbiters (one per triangle of a mesh).</summary>
    struct ContactPair
    {
        /// <summary>
        /// A is the collider on the Body1 side of the first arbiter, which fixes the sign of the
        /// normal.
        /// </summary>
        public PhysicsCollider A;
        public PhysicsCollider B;
        public int Arbiters;
        public bool New;
        /// <summary>
        /// The arbiter the contact point is read from; null once it has ended, even if others keep
        /// the pair alive.
        /// </summary>
        public Arbiter? First;
        /// <summary>
        /// Velocities at the first touch, kept to measure how much the hit changed them.
        /// </summary>
        public Vector3 VelocityA, VelocityB;
    }

    readonly Dictionary<long, ContactPair> _contactPairs = new(256);
    readonly Dictionary<Arbiter, long> _arbiters = new(512, ReferenceEqualityComparer.Instance);
    readonly List<long> _newContacts = new(32);
    readonly List<long> _contactKeys = new(32);
    /// <summary>
    /// One instance is refilled for each report, so receivers can rely on its values only during
    /// the call.
    /// </summary>
    readonly Collision _collision = new();
    Action<Arbiter>? _onBegin, _onEnd;

    /// <summary>
    /// The delegates are made once and shared by all bodies, and the same ones are removed on
    /// unsubscribing.
    /// </summary>
    internal void SubscribeContacts(PhysicsBody b)
    {
        _onBegin ??= OnBeginCollide;
        _onEnd ??= OnEndCollide;
        b.Body.BeginCollide += _onBegin;
        b.Body.EndCollide += _onEnd;
    }

    void UnsubscribeContacts(PhysicsBody b)
    {
        // Done for static bodies too: they have no handlers of their own but can still be one side
        // of a pair.
        EndContactsOf(b);
        if (b.Owner is null || _onBegin is null) return;
        b.Body.BeginCollide -= _onBegin;
        b.Body.EndCollide -= _onEnd;
    }

    /// <summary>
    /// Contacts of a body that leaves or changes its shapes may end without an event, and Jitter
    /// reuses arbiters: drop them here so a reused one counts as new.
    /// </summary>
    internal void EndContactsOf(PhysicsBody b, bool keepTouching = false)
    {
        if (_arbiters.Count == 0) return;
        foreach (var a in b.Body.Contacts) EndArbiter(a, keepTouching);
    }

    // Pairs whose arbiters were dropped by a shape rebuild: they stay touching for one step, so
    // a body that still rests where it was is not reported as a new touch.
    readonly List<long> _graceKeys = new(8);

    void BeginContacts() => _newContacts.Clear();

    void OnBeginCollide(Arbiter a)
    {
        // When both bodies are subscribed, the same arbiter can arrive twice; counting it twice
        // would keep the pair alive forever.
        if (_arbiters.ContainsKey(a)) return;
        ref var data = ref a.Handle.Data;
        var ca = ColliderOf(a.Body1, data.Key.Key1) ?? ColliderOf(a.Body2, data.Key.Key1);
        var cb = ColliderOf(a.Body2, data.Key.Key2) ?? ColliderOf(a.Body1, data.Key.Key2);
        if (ca is null || cb is null || ReferenceEquals(ca, cb)) return;
        // Order the pair so that A belongs to Body1.
        if (ca.Body?.Body != a.Body1) (ca, cb) = (cb, ca);
        // The smaller id goes first, so both orders give one key: ids 3 and 7 always make (3 <<
        // 32) | 7.
        long key = ca.Id < cb.Id ? PhysicsIds.Pair(ca.Id, cb.Id) : PhysicsIds.Pair(cb.Id, ca.Id);
        _arbiters[a] = key;
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(_contactPairs, key, out bool existed);
        // A pair kept through a shape rebuild already exists here, so it gains an arbiter without
        // being reported again.
        if (!existed)
        {
            pair.A = ca;
            pair.B = cb;
            pair.New = true;
            pair.First = a;
            pair.VelocityA = a.Body1.Velocity.ToV();
            pair.VelocityB = a.Body2.Velocity.ToV();
            _newContacts.Add(key);
        }
        pair.Arbiters++;
    }

    void OnEndCollide(Arbiter a) => EndArbiter(a, false);

    void EndArbiter(Arbiter a, bool keepTouching)
    {
        // Arbiters that were ignored or already dropped are unknown here, so ending one twice does
        // no harm.
        if (!_arbiters.Remove(a, out long key)) return;
        ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_contactPairs, key);
        if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair)) return;
        if (ReferenceEquals(pair.First, a)) pair.First = null;
        // A box resting on three mesh triangles has three arbiters; the pair ends with the last of
        // them.
        if (--pair.Arbiters > 0) return;
        if (keepTouching) { pair.Arbiters = 0; _graceKeys.Add(key); }
        else _contactPairs.Remove(key);
    }

    /// <summary>
    /// A body with a single collider needs no search. In a compound, the collider is found by the
    /// shape lists that Rebuild filled.
    /// </summary>
    static PhysicsCollider? ColliderOf(RigidBody body, ulong shapeId)
    {
        if (body.Tag is not PhysicsBody b) return null;
        if (b.Single is not null) return b.Single;
        var list = b.Colliders;
        for (int i = 0; i < list.Count; i++)
        {
            var shapes = list[i].Shapes;
            for (int s = 0; s < shapes.Count; s++)
                if (shapes[s].ShapeId == shapeId) return list[i];
        }
        return null;
    }

    /// <summary>
    /// Removes the collider's pairs without any report, then the arbiters that pointed to them, so
    /// a late end event finds nothing. Keys left in _newContacts are skipped at dispatch.
    /// </summary>
    void ForgetContacts(PhysicsCollider c)
    {
        _contactKeys.Clear();
        foreach (var kv in _contactPairs)
            if (ReferenceEquals(kv.Value.A, c) || ReferenceEquals(kv.Value.B, c)) _contactKeys.Add(kv.Key);
        if (_contactKeys.Count == 0) return;
        foreach (var k in _contactKeys) _contactPairs.Remove(k);
        _pairKeysArb.Clear();
        foreach (var kv in _arbiters)
            if (_contactKeys.Contains(kv.Value)) _pairKeysArb.Add(kv.Key);
        foreach (var a in _pairKeysArb) _arbiters.Remove(a);
        _pairKeysArb.Clear();
        _contactKeys.Clear();
    }

    readonly List<Arbiter> _pairKeysArb = new(16);

    /// <summary>After the step: one collision call per collider pair that came into contact.</summary>
    void DispatchContacts()
    {
        for (int i = 0; i < _newContacts.Count; i++)
        {
            long key = _newContacts[i];
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_contactPairs, key);
            // A pair that began and fully ended within the step is already gone and is not
            // reported.
            if (System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) || !pair.New) continue;
            pair.New = false;
            // Copied out of the dictionary entry before any receiver runs, since their code may
            // change the pairs.
            var a = pair.A;
            var b = pair.B;
            if (!IsLive(a) || !IsLive(b)) continue;
            // Fallback for a pair whose first arbiter has already ended.
            Vector3 point = a.Transform.Position, normal = Vector3.UnitY;
            float impulse = 0;
            if (pair.First is { } arb) ReadContact(arb, out point, out normal, out impulse);
            // Scales the solver's value from one substep to the whole step.
            impulse *= Jitter.SubstepCount;
            var vA = pair.VelocityA;
            var vB = pair.VelocityB;
            // The solver's impulse of the first contact step is often small (the contact starts
            // just before the bodies meet); the change of momentum along the normal shows the hit.
            impulse = MathF.Max(impulse, MomentumChange(a, vA, normal));
            impulse = MathF.Max(impulse, MomentumChange(b, vB, normal));
            // Jitter's normal pushes the second body away from the first.
            SendCollision(a, b, point, -normal, vB - vA, -normal * impulse);
            // The first receivers may have destroyed or disabled either collider.
            if (!IsLive(a) || !IsLive(b)) continue;
            SendCollision(b, a, point, normal, vA - vB, normal * impulse);
        }
        _newContacts.Clear();
        for (int i = 0; i < _graceKeys.Count; i++)
        {
            ref var pair = ref CollectionsMarshal.GetValueRefOrNullRef(_contactPairs, _graceKeys[i]);
            // A rebuilt body that touched again has arbiters once more and keeps its pair; the
            // rest really ended.
            if (!System.Runtime.CompilerServices.Unsafe.IsNullRef(ref pair) && pair.Arbiters <= 0) _contactPairs.Remove(_graceKeys[i]);
        }
        _graceKeys.Clear();
    }

    /// <summary>
    /// Gravity's share is taken out, as it acts without any contact. A 2 kg body stopped from 5 m/s
    /// in a 0.02 s step gives (5 + 0.196) × 2, about 10.4. Static and kinematic bodies count as 0.
    /// </summary>
    float MomentumChange(PhysicsCollider c, Vector3 before, Vector3 normal)
    {
        if (c.Body is not { IsDynamic: true } body) return 0f;
        var rb = body.Owner!;
        var dv = body.Body.Velocity.ToV() - before;
        if (rb.UseGravity) dv -= Physics.Gravity * _lastDt;
        return MathF.Abs(Vector3.Dot(dv, normal)) * rb.Mass;
    }

    /// <summary>
    /// Averages the points, sums the impulses and normalizes the summed normals of the contacts in
    /// use. With none in use the point is the first body's position, and normals that cancel out
    /// give straight up.
    /// </summary>
    static void ReadContact(Arbiter arb, out Vector3 point, out Vector3 normal, out float impulse)
    {
        ref var cd = ref arb.Handle.Data;
        var p1 = arb.Body1.Position.ToV();
        point = Vector3.Zero;
        normal = Vector3.Zero;
        impulse = 0;
        int n = 0;
        uint mask = cd.UsageMask;
        if ((mask & ContactData.MaskContact0) != 0) Accumulate(ref cd.Contact0, p1, ref point, ref normal, ref impulse, ref n);
        if ((mask & ContactData.MaskContact1) != 0) Accumulate(ref cd.Contact1, p1, ref point, ref normal, ref impulse, ref n);
        if ((mask & ContactData.MaskContact2) != 0) Accumulate(ref cd.Contact2, p1, ref point, ref normal, ref impulse, ref n);
        if ((mask & ContactData.MaskContact3) != 0) Accumulate(ref cd.Contact3, p1, ref point, ref normal, ref impulse, ref n);
        if (n > 0) point /= n;
        else point = p1;
        normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
    }

    static void Accumulate(ref ContactData.Contact c, Vector3 p1, ref Vector3 point, ref Vector3 normal, ref float impulse, ref int n)
    {
        // The contact stores its point relative to the first body's position.
        point += p1 + c.RelativePosition1.ToV();
        normal += c.Normal.ToV();
        impulse += c.Impulse;
        n++;
    }

    void SendCollision(PhysicsCollider self, PhysicsCollider other, Vector3 point, Vector3 normal, Vector3 relVel, Vector3 impulse)
    {
        var col = _collision;
        col.Collider = other;
        col.Point = point;
        col.Normal = normal;
        col.RelativeVelocity = relVel;
        col.Impulse = impulse;
        var obj = self.Object;
        SendCollisionTo(obj, col);
        var rb = self.AttachedRigidbody;
        // The rigid body's object hears about hits on its child colliders; the check avoids
        // calling the same object twice.
        if (rb is not null && !ReferenceEquals(rb.Object, obj)) SendCollisionTo(rb.Object, col);
    }

    static void SendCollisionTo(SceneObject obj, Collision col)
    {
        var list = obj.ComponentList;
        // Count is read again on each round, because a receiver may add or remove components.
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.Activated || !c.Enabled) continue;
            Guard.Run(c, static (x, o) => x.OnCollision(o), col);
        }
    }
}
