using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// The props of one place: every placement of a template joins one instanced batch (one draw
/// call per kind), and the template's boxes become static colliders at the placement.
/// </summary>
public sealed class PropSet
{
    /// <summary>How far a building is let into the ground at its highest corner (m), so no edge shows light under it.</summary>
    public const float Sink = 0.05f;

    readonly Transform _parent;
    readonly Dictionary<PropTemplate, MeshInstances> _groups = new(ReferenceEqualityComparer.Instance);
    readonly List<PropPlacement> _placements = new();
    Transform? _colliders;

    public PropSet(Transform parent) => _parent = parent;

    public IReadOnlyList<PropPlacement> Placements => _placements;

    /// <summary>Number of instanced batches (one per template used).</summary>
    public int BatchCount => _groups.Count;

    /// <summary>Places a prop with its origin at <paramref name="position"/> (world), turned to <paramref name="heading"/> degrees.</summary>
    public PropPlacement Place(PropTemplate template, Vector3 position, float heading, float scale = 1f) =>
        Place(template, position, heading, scale, false);

    PropPlacement Place(PropTemplate template, Vector3 position, float heading, float scale, bool grounded)
    {
        var local = position - _parent.Position;
        var rotation = Euler.FromDegrees(0, heading, 0);
        var matrix = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(local);
        Group(template).Transforms.Add(matrix);
        Group(template).MarkChanged();
        if (template.Colliders.Count > 0)
        {
            _colliders ??= new SceneObject("Colliders", _parent).Transform;
            var o = new SceneObject(template.Name, _colliders);
            o.Transform.SetPositionAndRotation(position, rotation);
            o.Transform.LocalScale = new Vector3(scale);
            foreach (var box in template.Colliders)
            {
                var holder = o;
                if (box.Tilt != default)
                {
                    holder = new SceneObject("Slope", o.Transform);
                    holder.Transform.LocalPosition = box.Center;
                    holder.Transform.LocalRotation = Euler.FromDegrees(box.Tilt);
                }
                var c = holder.AddComponent<BoxCollider>();
                c.Center = box.Tilt != default ? Vector3.Zero : box.Center;
                c.Size = box.Size;
            }
        }
        var p = new PropPlacement(template, position, heading, scale, grounded);
        _placements.Add(p);
        return p;
    }

    /// <summary>
    /// Places a prop on the ground at (x, z). Buildings (with a plinth) stand at the highest point
    /// of their footprint, their plinth covering the fall of the ground; small props at the ground below their centre.
    /// </summary>
    public PropPlacement PlaceOnGround(PropTemplate template, float x, float z, float heading, Func<float, float, float> groundY, float scale = 1f, float raise = 0f) =>
        Place(template, new Vector3(x, GroundFor(template, x, z, heading, groundY, scale) + raise, z), heading, scale, raise == 0f);

    /// <summary>The height a prop's origin gets at (x, z) (see <see cref="PlaceOnGround"/>).</summary>
    public static float GroundFor(PropTemplate template, float x, float z, float heading, Func<float, float, float> groundY, float scale = 1f)
    {
        if (template.Plinth <= 0f) return groundY(x, z);
        float top = float.MinValue;
        foreach (var c in Footprint(template, x, z, heading, scale)) top = MathF.Max(top, groundY(c.X, c.Y));
        return MathF.Max(top, groundY(x, z)) - Sink;
    }

    /// <summary>The four footprint corners and edge midpoints of a prop placed at (x, z), world X and Z.</summary>
    public static IEnumerable<Vector2> Footprint(PropTemplate template, float x, float z, float heading, float scale = 1f)
    {
        var h = template.HalfFootprint * scale;
        var (sin, cos) = MathF.SinCos(heading * MathF.PI / 180f);
        for (int i = -1; i <= 1; i++)
            for (int k = -1; k <= 1; k++)
            {
                if (i == 0 && k == 0) continue;
                float lx = i * h.X, lz = k * h.Y;
                // Heading turns +Z towards +X (clockwise seen from above).
                yield return new Vector2(x + lx * cos + lz * sin, z - lx * sin + lz * cos);
            }
    }

    MeshInstances Group(PropTemplate template)
    {
        if (_groups.TryGetValue(template, out var mi)) return mi;
        var o = new SceneObject(template.Name + "s", _parent);
        mi = o.AddComponent<MeshInstances>();
        mi.Mesh = template.Mesh;
        mi.Material = PropKit.Material;
        mi.FollowDensity = false;
        mi.ChunkSize = 48f;
        _groups.Add(template, mi);
        return mi;
    }
}
