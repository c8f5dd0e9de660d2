/*
 * Answers rays, sphere sweeps and sphere overlaps against Jitter's dynamic tree. A query first
 * calls Sync so queued scene changes count, then SetQuery stores its mask, trigger flag and
 * ignored body in fields that AcceptProxy reads. Raycast and SphereCast hand AcceptProxy to the
 * tree as a cached delegate, so InitQueries must run before them; RaycastAll and OverlapSphere
 * gather candidates and call it themselves. These fields and the candidate list are shared, so one
 * query must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

public sealed partial class PhysicsWorld
{
    // Query settings read by the cached filters (queries run on the main thread, one at a time).
    int _qMask;
    bool _qTriggers;
    /// <summary>
    /// Set back to null after Raycast and SphereCast, so the world does not hold on to the body
    /// between queries.
    /// </summary>
    Jitter2.Dynamics.RigidBody? _qIgnore;
    DynamicTree.RayCastFilterPre _rayPre = null!;
    DynamicTree.SweepCastFilterPre _sweepPre = null!;
    /// <summary>
    /// Colliders already reported by OverlapSphere; one collider can own several shapes and so turn
    /// up several times in the tree.
    /// </summary>
    readonly List<PhysicsCollider> _seen = new(32);

    void InitQueries()
    {
        _rayPre = AcceptProxy;
        _sweepPre = AcceptProxy;
    }

    /// <summary>
    /// Bit n of the mask stands for layer n: layer 5 gives 1 &lt;&lt; 5 = 32, so a mask of 33 (bits
    /// 0 and 5) lets it through. Proxies without a collider are refused, which lets callers cast
    /// accepted ones to IColliderShape.
    /// </summary>
    bool AcceptProxy(IDynamicTreeProxy proxy)
    {
        if (proxy is not IColliderShape cs) return false;
        var c = cs.Collider;
        if (!IsLive(c)) return false;
        if (c.IsTrigger && !_qTriggers) return false;
        if ((_qMask & (1 << (c.Object.Layer & 31))) == 0) return false;
        if (_qIgnore is not null && ReferenceEquals(((RigidBodyShape)cs).RigidBody, _qIgnore)) return false;
        return true;
    }

    void SetQuery(int mask, bool triggers, Jitter2.Dynamics.RigidBody? ignore)
    {
        _qMask = mask;
        _qTriggers = triggers;
        _qIgnore = ignore;
    }

    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers, Jitter2.Dynamics.RigidBody? ignore)
    {
        hit = default;
        Sync();
        float len = direction.Length();
        // Written as a negated comparison so that a NaN distance is refused along with zero and
        // negative ones.
        if (len < 1e-9f || !(maxDistance > 0)) return false;
        var dir = (direction / len).ToJ();
        SetQuery(layerMask, includeTriggers, ignore);
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        // Rays exactly along a mesh edge slip between its triangles: start a hair to the side.
        var start = origin + Nudge(direction / len);
        bool ok = Jitter.DynamicTree.RayCast(start.ToJ(), dir, max, _rayPre, null, out var proxy, out var normal, out float lambda);
        _qIgnore = null;
        if (!ok || proxy is not IColliderShape cs) return false;
        var d = dir.ToV();
        // Measured from the unshifted origin, so the nudge affects what is struck but not the
        // reported point. The direction has unit length, which makes lambda a distance.
        hit.Point = origin + d * lambda;
        hit.Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal.ToV()) : -d;
        hit.Distance = lambda;
        hit.Collider = cs.Collider;
        hit.Rigidbody = cs.Collider.AttachedRigidbody;
        return true;
    }

    /// <summary>
    /// Needs a unit vector and returns an offset of about 3.5e-5 at right angles to it. For d =
    /// (0,0,1) side is (-1,0,0), other is (0,-1,0) and the result is (-3.1e-5, -1.7e-5, 0).
    /// </summary>
    static Vector3 Nudge(Vector3 d)
    {
        // Crossing with an axis nearly parallel to d would give a vector close to zero, which
        // cannot be normalized, so steep rays use X instead of Y.
        var side = MathF.Abs(d.Y) < 0.9f ? Vector3.Cross(d, Vector3.UnitY) : Vector3.Cross(d, Vector3.UnitX);
        var other = Vector3.Cross(d, side);
        return Vector3.Normalize(side) * 3.1e-5f + Vector3.Normalize(other) * 1.7e-5f;
    }

    /// <summary>
    /// Fills results nearest first and returns how many slots are valid. When more colliders are
    /// hit than fit, the farthest are dropped.
    /// </summary>
    internal int RaycastAll(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance, int layerMask, bool includeTriggers)
    {
        Sync();
        float len = direction.Length();
        if (len < 1e-9f || results.Length == 0) return 0;
        var d = direction / len;
        var o = (origin + Nudge(d)).ToJ();
        var dir = d.ToJ();
        SetQuery(layerMask, includeTriggers, null);
        _candidates.Clear();
        var sink = new ProxySink { List = _candidates };
        Jitter.DynamicTree.Query(ref sink, in o, in dir);
        int count = 0;
        for (int i = 0; i < _candidates.Count; i++)
        {
            var p = _candidates[i];
            if (!AcceptProxy(p)) continue;
            var shape = (RigidBodyShape)p;
            if (!shape.RayCast(in o, in dir, out var normal, out float lambda)) continue;
            // The tree query is given no length, so the limit is applied here; a hit at exactly
            // maxDistance counts.
            if (lambda > maxDistance) continue;
            var c = ((IColliderShape)p).Collider;
            // One hit per collider: keep the nearest.
            int existing = -1;
            for (int k = 0; k < count; k++) if (ReferenceEquals(results[k].Collider, c)) { existing = k; break; }
            if (existing >= 0)
            {
                // A nearer hit on the same collider is taken out and inserted again, because its
                // place in the order may change.
                if (results[existing].Distance <= lambda) continue;
                RemoveAt(results, ref count, existing);
            }
            var h = new RaycastHit
            {
                Point = origin + d * lambda,
                Normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal.ToV()) : -d,
                Distance = lambda,
                Collider = c,
                Rigidbody = c.AttachedRigidbody,
            };
            InsertSorted(results, ref count, h);
        }
        _candidates.Clear();
        return count;
    }

    /// <summary>
    /// Closes the gap by shifting later hits down. The slot past the new count keeps its old value,
    /// so only the first count entries may be read.
    /// </summary>
    static void RemoveAt(RaycastHit[] a, ref int count, int index)
    {
        for (int i = index; i < count - 1; i++) a[i] = a[i + 1];
        count--;
    }

    /// <summary>
    /// Expects the first count entries in ascending distance. With three slots holding 2, 5, 9,
    /// inserting 4 gives pos 1, shifts 5 over 9 and leaves 2, 4, 5 with count still 3.
    /// </summary>
    static void InsertSorted(RaycastHit[] a, ref int count, in RaycastHit h)
    {
        int pos = count;
        while (pos > 0 && a[pos - 1].Distance > h.Distance) pos--;
        if (pos >= a.Length) return;
        int last = Math.Min(count, a.Length - 1);
        for (int i = last; i > pos; i--) a[i] = a[i - 1];
        a[pos] = h;
        if (count < a.Length) count++;
    }

    internal bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool includeTriggers, Jitter2.Dynamics.RigidBody? ignore)
    {
        hit = default;
        Sync();
        float len = direction.Length();
        if (len < 1e-9f) return false;
        var d = direction / len;
        var pos = origin.ToJ();
        var dir = d.ToJ();
        SetQuery(layerMask, includeTriggers, ignore);
        float max = float.IsPositiveInfinity(maxDistance) ? 1e7f : maxDistance;
        // The radius floor keeps the swept shape a real sphere when the caller passes zero or
        // less.
        bool ok = Jitter.DynamicTree.SweepCastSphere(MathF.Max(1e-4f, radius), in pos, in dir, max, _sweepPre, null,
            out var proxy, out _, out var pointB, out var normal, out float lambda);
        _qIgnore = null;
        if (!ok || proxy is not IColliderShape cs) return false;
        var n = normal.ToV();
        if (n.LengthSquared() > 1e-12f) n = Vector3.Normalize(n);
        // Report the normal facing back along the sweep.
        if (Vector3.Dot(n, d) > 0) n = -n;
        hit.Point = pointB.ToV();
        hit.Normal = n.LengthSquared() > 0 ? n : -d;
        hit.Distance = lambda;
        hit.Collider = cs.Collider;
        hit.Rigidbody = cs.Collider.AttachedRigidbody;
        return true;
    }

    /// <summary>
    /// Uses the sphere's bounding box to find candidates, then the narrow phase to confirm each
    /// one. Results come in tree order, not by distance, and the search stops when the array is
    /// full.
    /// </summary>
    internal int OverlapSphere(Vector3 center, float radius, Collider[] results, int layerMask, bool includeTriggers)
    {
        Sync();
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        SetQuery(layerMask, includeTriggers, null);
        _candidates.Clear();
        var sink = new ProxySink { List = _candidates };
        Jitter.DynamicTree.Query(ref sink, in box);
        _probeSphere.Radius = MathF.Max(1e-4f, radius);
        var probe = _probeSphere;
        var ident = JQuaternion.Identity;
        _seen.Clear();
        int count = 0;
        for (int i = 0; i < _candidates.Count && count < results.Length; i++)
        {
            var p = _candidates[i];
            if (!AcceptProxy(p)) continue;
            var col = ((IColliderShape)p).Collider;
            if (_seen.Contains(col)) continue;
            var shape = (RigidBodyShape)p;
            var body = shape.RigidBody;
            if (body is null) continue;
            var bPos = body.Position;
            var bRot = body.Orientation;
            if (!NarrowPhase.Overlap(in probe, in shape, in ident, in bRot, in c, in bPos)) continue;
            // Recorded only after a confirmed overlap, so a miss on one shape does not rule out
            // the collider's other shapes.
            _seen.Add(col);
            results[count++] = col;
        }
        _seen.Clear();
        _candidates.Clear();
        return count;
    }
}
