/*
 * Describes a capsule by centre, radius, full height and axis, and turns it into one Jitter shape
 * for a body. Each property setter calls MarkChanged, so write through the properties rather than
 * the fields. LocalBounds works before scale, while BuildShapes applies the scale.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A capsule collider (trees, characters). <see cref="Height"/> is the full length including the
/// round ends, along <see cref="Direction"/>; local space, metres before scale.
/// </summary>
public sealed class CapsuleCollider : PhysicsCollider
{
    Vector3 _center;
    float _radius = 0.5f;
    float _height = 2f;
    CapsuleAxis _direction = CapsuleAxis.Y;

    public Vector3 Center { get => _center; set { _center = value; MarkChanged(); } }
    public float Radius { get => _radius; set { _radius = value; MarkChanged(); } }
    public float Height { get => _height; set { _height = value; MarkChanged(); } }
    public CapsuleAxis Direction { get => _direction; set { _direction = value; MarkChanged(); } }

    protected override Bounds LocalBounds()
    {
        // A height below the diameter counts as the diameter, leaving a sphere, as the zero clamp
        // in BuildShapes does.
        float h = MathF.Max(_height, 2 * _radius);
        var size = _direction switch
        {
            CapsuleAxis.X => new Vector3(h, 2 * _radius, 2 * _radius),
            CapsuleAxis.Z => new Vector3(2 * _radius, 2 * _radius, h),
            _ => new Vector3(2 * _radius, h, 2 * _radius),
        };
        return new Bounds(_center, size);
    }

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation)
    {
        // Sizes take the absolute scale, so mirroring can't make them negative; the centre below
        // keeps the sign and moves to the mirrored side.
        var a = Vector3.Abs(scale);
        float along, across;
        Quaternion axis;
        switch (_direction)
        {
            // Jitter's capsule lies along Y, so a quarter turn about Z lays it along X.
            case CapsuleAxis.X: along = a.X; across = MathF.Max(a.Y, a.Z); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2); break;
            case CapsuleAxis.Z: along = a.Z; across = MathF.Max(a.X, a.Y); axis = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2); break;
            default: along = a.Y; across = MathF.Max(a.X, a.Z); axis = Quaternion.Identity; break;
        }
        float r = MathF.Max(1e-3f, _radius * across);
        // CapsuleShape wants only the straight part, without the caps. Radius 0.5, height 2 and
        // scale (1, 2, 3) along Y give r = 1.5 and length 4 - 3 = 1.
        float length = MathF.Max(0f, _height * along - 2 * r);
        var inner = new CapsuleShape(r, length);
        // The right-hand factor acts first: the capsule is turned onto its axis, then into the
        // body's frame.
        into.Add(new ColliderShape(this, inner, offset + Vector3.Transform(_center * scale, rotation), rotation * axis));
    }
}
