/*
 * Ties one Jitter body to a scene transform and keeps the two in agreement around each physics
 * step. A factory creates the body; Push then carries transform edits and requested moves into it,
 * ApplyPending and ApplyStepForce turn collected forces into velocity, and Pull writes the
 * simulated pose back. TransformVersion holds the transform version at the last agreement, so a
 * different version means that other code moved the object. For a rigid body the Jitter position
 * is the centre of mass, not the transform origin, so conversions either way add or subtract
 * ComOffset turned by the rotation.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// One Jitter body and what it stands for: a <see cref="Rigidbody"/> with its compound of
/// colliders, or one static (or trigger) collider on its own.
/// </summary>
internal sealed class PhysicsBody
{
    public readonly PhysicsWorld World;
    public readonly RigidBody Body;
    /// <summary>
    /// Null for a static or trigger collider, in which case Single is set; the factories always
    /// fill exactly one of the two.
    /// </summary>
    public readonly Rigidbody? Owner;
    public readonly PhysicsCollider? Single;
    public readonly List<PhysicsCollider> Colliders = new(2);
    public readonly Transform Transform;

    /// <summary>Centre of mass offset from the transform origin, in the body's rotated frame, metres.</summary>
    public Vector3 ComOffset;
    public int TransformVersion = -1;
    public bool ShapesDirty;
    public Vector3? MovePosition;
    public Quaternion? MoveRotation;
    public bool KinematicMoving;
    /// <summary>
    /// Pose of the transform origin, not of the centre of mass, to which RestoreFrozen returns the
    /// frozen axes. Teleports and rebuilds move it along.
    /// </summary>
    public Vector3 FrozenPosition;
    public Quaternion FrozenRotation = Quaternion.Identity;
    /// <summary>
    /// While this is negative, ApplyPending, ApplyStepForce and ShowInterpolated leave the body
    /// alone.
    /// </summary>
    public int Index = -1;
    public int MoverIndex = -1;
    public int WheelCount, GroundedWheels;
    public Vector3 PendingForce, PendingTorque;
    /// <summary>
    /// HasPending keeps the body from being queued twice before ApplyPending runs.
    /// </summary>
    public bool HasPending, PendingWakes;
    public Vector3 StepForce, StepTorque;
    public bool HasStepForce;

    /// <summary>
    /// Scratch list shared by all bodies. Each user clears it before and after, and two builds must
    /// not overlap or their shapes would mix.
    /// </summary>
    static readonly List<RigidBodyShape> _build = new(16);

    PhysicsBody(PhysicsWorld world, Rigidbody? owner, PhysicsCollider? single)
    {
        World = world;
        Owner = owner;
        Single = single;
        Transform = owner?.Transform ?? single!.Transform;
        Body = world.Jitter.CreateRigidBody();
        Body.Tag = this;
    }

    /// <summary>
    /// Colliders is still empty here, so this first Rebuild only places the body and gives it the
    /// fallback inertia. ShapesDirty has to be set first, or Rebuild would return at once.
    /// </summary>
    public static PhysicsBody ForRigidbody(PhysicsWorld world, Rigidbody rb)
    {
        var b = new PhysicsBody(world, rb, null);
        rb.Body = b;
        b.Body.AffectedByGravity = rb.UseGravity;
        b.ApplyDamping();
        b.ApplyMotionType();
        b.ShapesDirty = true;
        b.Rebuild();
        // Stored velocities go in after ApplyMotionType, which zeroes those of a kinematic body.
        b.Body.Velocity = rb.StoredVelocity.ToJ();
        b.Body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        b.ApplyConstraints();
        world.SubscribeContacts(b);
        return b;
    }

    /// <summary>
    /// The body sits exactly on the transform, so the shapes are built with no offset or rotation
    /// and only the scale baked in.
    /// </summary>
    public static PhysicsBody ForStatic(PhysicsWorld world, PhysicsCollider c)
    {
        var b = new PhysicsBody(world, null, c);
        b.Body.MotionType = MotionType.Static;
        b.Colliders.Add(c);
        c.Body = b;
        b.PlaceStatic();
        _build.Clear();
        c.BuildShapes(c.Transform.LossyScale, _build, Vector3.Zero, Quaternion.Identity);
        c.Shapes.Clear();
        c.Shapes.AddRange(_build);
        if (_build.Count > 0) b.Body.AddShapes(_build, MassInertiaUpdateMode.Preserve);
        _build.Clear();
        b.ApplyMaterial();
        return b;
    }

    public bool IsDynamic => Owner is not null && !Owner.IsKinematic;

    public bool IsStatic => Owner is null;

    /// <summary>
    /// No ComOffset is needed, because static shapes are built around the transform origin.
    /// </summary>
    public void PlaceStatic()
    {
        Body.Position = Transform.Position.ToJ();
        Body.Orientation = Transform.Rotation.ToJ();
        TransformVersion = Transform.Version;
    }

    /// <summary>Rebuilds the compound shape, centre of mass and mass of a rigid body.</summary>
    public void Rebuild()
    {
        if (Owner is null || !ShapesDirty) return;
        ShapesDirty = false;
        // Contacts are dropped before the shapes go, while the old shapes are still on the body.
        // Keeping the pairs as touching stops a resting body from reporting a new collision after
        // the rebuild.
        World.EndContactsOf(this, keepTouching: true);
        if (Body.Shapes.Count > 0) Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        var rbT = Owner.Transform;
        var rbPos = rbT.Position;
        var rbRot = rbT.Rotation;
        var inv = Quaternion.Inverse(rbRot);
        var rbScale = rbT.LossyScale;

        Vector3 com;
        // The chosen centre is in unscaled local units: -0.5 on Y with a scale of 2 becomes -1 m.
        if (Owner.CenterOfMassSet) com = Owner.CenterOfMassValue * rbScale;
        else
        {
            // Shapes placed relative to the transform origin give the centre of their volumes.
            _build.Clear();
            // The first pass only measures. These shapes are thrown away, since the final ones
            // must be shifted by the centre found here.
            foreach (var c in Colliders) BuildInBodyFrame(c, rbPos, inv, Vector3.Zero);
            com = Vector3.Zero;
            float total = 0;
            foreach (var s in _build)
            {
                s.CalculateMassInertia(out _, out var sc, out var m);
                // Mass-weighted mean of the shape centres: mass 1 at x = 0 and mass 3 at x = 2
                // give 6 / 4 = 1.5.
                com += sc.ToV() * m;
                total += m;
            }
            // With no shapes, or next to no volume, the division is skipped and the centre stays
            // at about the origin.
            if (total > 1e-9f) com /= total;
            _build.Clear();
        }
        ComOffset = com;
        foreach (var c in Colliders) c.Shapes.Clear();
        _build.Clear();
        foreach (var c in Colliders)
        {
            // Marks where this collider's shapes begin in the shared list, so that each collider
            // records just its own. Contact handling finds a collider by these shapes.
            int start = _build.Count;
            BuildInBodyFrame(c, rbPos, inv, com);
            for (int i = start; i < _build.Count; i++) c.Shapes.Add(_build[i]);
        }
        if (_build.Count > 0) Body.AddShapes(_build, MassInertiaUpdateMode.Preserve);
        _build.Clear();
        // Has to follow AddShapes, which was told to preserve the old mass and inertia.
        ApplyMass();
        Body.Position = (rbPos + Vector3.Transform(com, rbRot)).ToJ();
        Body.Orientation = rbRot.ToJ();
        TransformVersion = rbT.Version;
        FrozenPosition = rbPos;
        FrozenRotation = rbRot;
        // Both poses are made equal so that interpolation does not sweep from where the body was
        // before the rebuild.
        PrevPosition = CurrPosition = rbPos;
        PrevRotation = CurrRotation = rbRot;
        ApplyMaterial();
    }

    /// <summary>
    /// Turns the collider's world pose into the body's frame: the world difference is rotated back
    /// by the inverse body rotation, then shifted so the centre of mass lands at zero. The
    /// collider's own world scale goes into its shapes.
    /// </summary>
    void BuildInBodyFrame(PhysicsCollider c, Vector3 rbPos, Quaternion inv, Vector3 com)
    {
        var t = c.Transform;
        var relPos = Vector3.Transform(t.Position - rbPos, inv) - com;
        var relRot = Quaternion.Normalize(inv * t.Rotation);
        c.BuildShapes(t.LossyScale, _build, relPos, relRot);
    }

    /// <summary>
    /// Undoes the scaling in Rebuild: an offset of -1 m at scale 2 reads as -0.5.
    /// </summary>
    public Vector3 CenterOfMassLocal
    {
        get
        {
            var s = Transform.LossyScale;
            return new Vector3(SafeDiv(ComOffset.X, s.X), SafeDiv(ComOffset.Y, s.Y), SafeDiv(ComOffset.Z, s.Z));
        }
    }

    /// <summary>
    /// A scale near zero cannot be undone, so the value is returned undivided instead of becoming
    /// infinite or NaN.
    /// </summary>
    static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-9f ? a : a / b;

    /// <summary>
    /// Both steps are needed: the queue gets the body visited, and Rebuild does nothing without the
    /// flag.
    /// </summary>
    public void MarkShapesChanged()
    {
        ShapesDirty = true;
        World.QueueRebuild(this);
    }

    /// <summary>
    /// Inertia comes from the attached shapes when there are any. If Jitter rejects them with an
    /// ArgumentException, or there are none, the cube fallback keeps the body usable.
    /// </summary>
    public void ApplyMass()
    {
        if (Owner is null) return;
        float mass = Owner.Mass;
        if (Body.Shapes.Count > 0)
        {
            try { Body.SetMassInertia(mass); }
            catch (ArgumentException) { SetBoxInertia(mass); }
        }
        else SetBoxInertia(mass);
    }

    /// <summary>
    /// A solid cube has m(1² + 1²) / 12 = m / 6 about each axis, so 12 kg gives 2 kg·m².
    /// </summary>
    void SetBoxInertia(float mass)
    {
        // No usable shapes: the inertia of a 1 m cube of that mass.
        float i = mass / 6f;
        var inertia = new JSymmetricMatrix(i, 0, 0, i, 0, i);
        Body.SetMassInertia(in inertia, mass);
    }

    /// <summary>
    /// Drag is per second and is turned into a share per step: 0.5 at a 0.02 s step gives 0.01. The
    /// clamp keeps a huge drag from exceeding the whole velocity. The result depends on the step
    /// length, so it must be set again if that changes.
    /// </summary>
    public void ApplyDamping()
    {
        if (Owner is null) return;
        float dt = Clock.PhysicsStep;
        Body.Damping = (Math.Clamp(Owner.Drag * dt, 0f, 1f), Math.Clamp(Owner.AngularDrag * dt, 0f, 1f));
    }

    /// <summary>
    /// Switching to kinematic discards the current velocity, while switching to dynamic sets the
    /// mass again and wakes the body.
    /// </summary>
    public void ApplyMotionType()
    {
        if (Owner is null) return;
        if (Owner.IsKinematic)
        {
            Body.MotionType = MotionType.Kinematic;
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
        }
        else
        {
            Body.MotionType = MotionType.Dynamic;
            ApplyMass();
            Body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Starts with every axis free and removes the frozen ones, so calling it again with fewer
    /// flags frees axes. The current pose becomes the one that frozen axes are held at.
    /// </summary>
    public void ApplyConstraints()
    {
        if (Owner is null) return;
        var c = Owner.Constraints;
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        Body.AllowedMotion = axes;
        FrozenPosition = Transform.Position;
        FrozenRotation = Transform.Rotation;
    }

    /// <summary>
    /// Friction and restitution are per body, so in a compound the first collider's material
    /// decides for all of them. StaticFriction is not used here.
    /// </summary>
    public void ApplyMaterial()
    {
        var c = Single ?? (Colliders.Count > 0 ? Colliders[0] : null);
        var m = c?.SharedMaterial ?? PhysicMaterial.Default;
        Body.Friction = MathF.Max(0, m.DynamicFriction);
        Body.Restitution = Math.Clamp(m.Bounciness, 0f, 1f);
    }

    public void Wake()
    {
        if (Owner is not null) Body.SetActivationState(true);
    }

    /// <summary>
    /// Force is collected for the next step and returns early; the other modes change the angular
    /// velocity at once and then wake the body.
    /// </summary>
    public void AddTorque(Vector3 torque, ForceMode mode)
    {
        var t = torque.ToJ();
        switch (mode)
        {
            case ForceMode.Force:
                AddPendingTorque(torque, true);
                return;
            case ForceMode.Acceleration:
                // One step's worth of acceleration, independent of mass and inertia.
                Body.AngularVelocity += t * Clock.PhysicsStep;
                break;
            case ForceMode.Impulse:
                // The torque is in world space, so the inverse inertia must be the world one too.
                var invI = Body.Data.InverseInertiaWorld;
                Body.AngularVelocity += JVector.Transform(in t, in invI);
                break;
            case ForceMode.VelocityChange:
                Body.AngularVelocity += t;
                break;
        }
        Body.SetActivationState(true);
    }

    /// <summary>
    /// Collects a force (and its torque about the centre of mass) for the next step. Jitter's own
    /// force accumulator acts one step late; these are turned into velocity just before the step.
    /// </summary>
    public void AddForce(Vector3 force, Vector3? at, bool wake)
    {
        PendingForce += force;
        // Body.Position is the centre of mass, so the arm starts there. A force of 10 along Z
        // applied 2 m out on X gives a torque of -20 about Y. Without a point there is no torque.
        if (at is { } p) PendingTorque += Vector3.Cross(p - Body.Position.ToV(), force);
        if (!HasPending)
        {
            HasPending = true;
            World.QueueForces(this);
        }
        // One waking force among those collected is enough to wake the body.
        PendingWakes |= wake;
    }

    public void AddPendingTorque(Vector3 torque, bool wake)
    {
        PendingTorque += torque;
        if (!HasPending)
        {
            HasPending = true;
            World.QueueForces(this);
        }
        PendingWakes |= wake;
    }

    /// <summary>Turns the collected forces into velocity for a step of <paramref name="dt"/>.</summary>
    public void ApplyPending(float dt)
    {
        // Taken and cleared before any early return, so forces on a kinematic, sleeping or removed
        // body are dropped rather than saved up for a later step.
        var f = PendingForce;
        var t = PendingTorque;
        bool wake = PendingWakes;
        PendingForce = PendingTorque = Vector3.Zero;
        HasPending = PendingWakes = false;
        if (!IsDynamic || Index < 0) return;
        if (!Body.IsActive)
        {
            if (!wake) return;
            Body.SetActivationState(true);
        }
        float mass = Owner!.Mass;
        // Force times time over mass: 600 N on 60 kg for 0.02 s adds 0.2 m/s.
        Body.Velocity += (f * (dt / mass)).ToJ();
        var tj = (t * dt).ToJ();
        var invI = Body.Data.InverseInertiaWorld;
        Body.AngularVelocity += JVector.Transform(in tj, in invI);
    }

    /// <summary>
    /// Collects a force at a world point that acts over this step's substeps, as Jitter's own
    /// forces do but without their one-step delay. It neither wakes the body nor keeps it awake.
    /// </summary>
    public void AddStepForce(Vector3 force, Vector3 at)
    {
        // Kept apart from PendingForce because it is spread over the substeps and never wakes the
        // body, so a sleeping one loses it in ApplyStepForce.
        StepForce += force;
        StepTorque += Vector3.Cross(at - Body.Position.ToV(), force);
        if (!HasStepForce)
        {
            HasStepForce = true;
            World.QueueStepForces(this);
        }
    }

    /// <summary>Just before the step: the collected step force into the velocity change of every substep.</summary>
    public void ApplyStepForce(float substep)
    {
        var f = StepForce;
        var t = StepTorque;
        StepForce = StepTorque = Vector3.Zero;
        HasStepForce = false;
        if (!IsDynamic || Index < 0 || !Body.IsActive) return;
        // Taken by reference so that the additions below reach the body's own data and not a copy.
        ref var d = ref Body.Data;
        var im = d.InverseMassVector;
        // Scaled by the substep, not the whole step, because the change is applied again in every
        // substep.
        d.DeltaVelocity += new JVector(f.X * im.X, f.Y * im.Y, f.Z * im.Z) * substep;
        var tj = (t * substep).ToJ();
        d.DeltaAngularVelocity += JVector.Transform(in tj, in d.InverseInertiaWorld);
    }

    /// <summary>
    /// Only records the request; the next Push consumes it. A later call overrides just the parts
    /// it supplies.
    /// </summary>
    public void MoveTo(Vector3? position, Quaternion? rotation)
    {
        if (position is { } p) MovePosition = p;
        if (rotation is { } r) MoveRotation = r;
    }

    /// <summary>Before the step: teleports and kinematic moves from the transform into the body.</summary>
    public void Push(float dt)
    {
        var t = Transform;
        if (Owner is null)
        {
            if (t.Version == TransformVersion) return;
            PlaceStatic();
            // Put under a rigid body (a passenger parented to a jeep): it joins that body.
            if (Single is { IsTrigger: false, CanMove: true } c && HasLiveRigidbodyAbove(t)) World.Queue(c);
            return;
        }
        // The transform was changed by code, so the body jumps there. Its velocity is kept, and
        // the previous and current poses are made equal so the jump is not drawn as a slide.
        if (t.Version != TransformVersion)
        {
            var rot = t.Rotation;
            Body.Position = (t.Position + Vector3.Transform(ComOffset, rot)).ToJ();
            Body.Orientation = rot.ToJ();
            TransformVersion = t.Version;
            FrozenPosition = t.Position;
            FrozenRotation = rot;
            PrevPosition = CurrPosition = t.Position;
            PrevRotation = CurrRotation = rot;
        }
        if (MovePosition is null && MoveRotation is null)
        {
            // The last requested move is over. Without this the body would coast on at the
            // velocity that carried it to its target.
            if (KinematicMoving)
            {
                KinematicMoving = false;
                Body.Velocity = JVector.Zero;
                Body.AngularVelocity = JVector.Zero;
            }
            return;
        }
        var curRot = Body.Orientation.ToQ();
        var targetRot = MoveRotation ?? curRot;
        // Gives the target for the centre of mass. A missing position keeps the transform origin
        // where it is: the offset is removed with the current rotation and added back with the
        // target one, so a pure rotation turns about the origin.
        var targetPos = (MovePosition ?? (Body.Position.ToV() - Vector3.Transform(ComOffset, curRot))) + Vector3.Transform(ComOffset, targetRot);
        MovePosition = null;
        MoveRotation = null;
        if (Owner.IsKinematic)
        {
            // A kinematic body gets there by velocity, so it pushes what is in its way.
            Body.Velocity = ((targetPos - Body.Position.ToV()) / dt).ToJ();
            var dq = Quaternion.Normalize(targetRot * Quaternion.Inverse(curRot));
            // A quaternion and its negative are the same rotation; a positive W picks the short
            // way. W = -0.5 would mean 240°, its negative 120°.
            if (dq.W < 0) dq = -dq;
            float angle = 2f * MathF.Acos(Math.Clamp(dq.W, -1f, 1f));
            var axis = new Vector3(dq.X, dq.Y, dq.Z);
            float len = axis.Length();
            // With almost no rotation the axis has no usable direction, so the division is
            // avoided.
            Body.AngularVelocity = len > 1e-6f ? (axis / len * (angle / dt)).ToJ() : JVector.Zero;
            KinematicMoving = true;
            Body.SetActivationState(true);
        }
        else
        {
            // A dynamic body is placed directly, without velocity; the transform follows in Pull.
            Body.Position = targetPos.ToJ();
            Body.Orientation = targetRot.ToJ();
        }
    }

    /// <summary>After the step: the body's pose back into the transform, freezes restored.</summary>
    public void Pull()
    {
        if (Owner is null) return;
        // Nothing moved, so the transform is left alone and interpolation settles on the current
        // pose.
        if (!Body.IsActive && !KinematicMoving)
        {
            PrevPosition = CurrPosition;
            PrevRotation = CurrRotation;
            return;
        }
        var c = Owner.Constraints;
        // Must come before the pose is read below, so the transform receives the corrected values.
        if (c != RigidbodyConstraints.None) RestoreFrozen(c);
        if (!IsFinite(Body.Position.ToV()) || !IsFinite(Body.Velocity.ToV()) || !IsFinite(Body.AngularVelocity.ToV()))
        {
            // A body blown apart by bad forces goes back to where it was, at rest.
            Log.Warn($"Physics: '{Transform.Object.Path}' had an invalid pose or velocity and was reset.");
            // The transform has not been written yet in this call, so it still holds the pose from
            // before the step.
            var back = Transform.Rotation;
            Body.Position = (Transform.Position + Vector3.Transform(ComOffset, back)).ToJ();
            Body.Orientation = back.ToJ();
            Body.Velocity = JVector.Zero;
            Body.AngularVelocity = JVector.Zero;
            return;
        }
        var rot = Body.Orientation.ToQ();
        var pos = Body.Position.ToV() - Vector3.Transform(ComOffset, rot);
        // Read before SetPositionAndRotation overwrites it.
        PrevPosition = Transform.Position;
        PrevRotation = Transform.Rotation;
        CurrPosition = pos;
        CurrRotation = rot;
        Transform.SetPositionAndRotation(pos, rot);
        // Records our own write, so the next Push does not mistake it for a teleport.
        TransformVersion = Transform.Version;
    }

    /// <summary>
    /// The search starts at the object itself and passes over inactive or disabled rigid bodies to
    /// look further up.
    /// </summary>
    static bool HasLiveRigidbodyAbove(Transform t)
    {
        for (var p = t; p is not null; p = p.Parent)
        {
            var rb = p.Object.GetComponent<Rigidbody>();
            if (rb is not null && rb.Activated && rb.Enabled) return true;
        }
        return false;
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    // Poses before and after the last step, for drawing between steps.
    public Vector3 PrevPosition, CurrPosition;
    public Quaternion PrevRotation = Quaternion.Identity, CurrRotation = Quaternion.Identity;
    public bool ShowsInterpolated;
    /// <summary>
    /// Version right after the drawn pose was written; any other value later means code moved the
    /// object meanwhile.
    /// </summary>
    int _shownVersion;

    /// <summary>After the frame's updates: the transform shows the pose between the last two steps.</summary>
    public void ShowInterpolated(float alpha)
    {
        if (Owner is null || !Owner.Interpolate || Index < 0) return;
        if (Transform.Version != TransformVersion) return; // moved by code since the step
        // An alpha of 0 shows the pose before the last step and 1 the pose after it.
        // TransformVersion is left as it was, so RestorePhysicsPose has to run before the next
        // Push, or the drawn pose would be taken for a teleport.
        var pos = Vector3.Lerp(PrevPosition, CurrPosition, alpha);
        var rot = Quaternion.Slerp(PrevRotation, CurrRotation, alpha);
        Transform.SetPositionAndRotation(pos, rot);
        _shownVersion = Transform.Version;
        ShowsInterpolated = true;
    }

    /// <summary>At the start of the next frame: back to the physics pose, unless code moved it meanwhile.</summary>
    public void RestorePhysicsPose()
    {
        if (!ShowsInterpolated) return;
        ShowsInterpolated = false;
        // The pose set by code wins. As TransformVersion no longer matches, the next Push moves
        // the body there.
        if (Transform.Version != _shownVersion) return;
        Transform.SetPositionAndRotation(CurrPosition, CurrRotation);
        TransformVersion = Transform.Version;
    }

    void RestoreFrozen(RigidbodyConstraints c)
    {
        var rot = Body.Orientation.ToQ();
        // Only a fully frozen rotation is put back here; single rotation axes rely on
        // AllowedMotion alone.
        if ((c & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation)
        {
            rot = FrozenRotation;
            Body.Orientation = rot.ToJ();
            Body.AngularVelocity = JVector.Zero;
        }
        if ((c & RigidbodyConstraints.FreezePosition) == 0) return;
        // Uses the restored rotation, so the frozen axes are compared at the transform origin and
        // not at the centre of mass.
        var origin = Body.Position.ToV() - Vector3.Transform(ComOffset, rot);
        var v = Body.Velocity;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) { origin.X = FrozenPosition.X; v.X = 0; }
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) { origin.Y = FrozenPosition.Y; v.Y = 0; }
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) { origin.Z = FrozenPosition.Z; v.Z = 0; }
        Body.Velocity = v;
        var target = origin + Vector3.Transform(ComOffset, rot);
        // Differences up to a micrometre are ignored, which avoids needless position writes.
        if (Vector3.DistanceSquared(target, Body.Position.ToV()) > 1e-12f) Body.Position = target.ToJ();
    }
}
