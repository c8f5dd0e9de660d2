using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Platform.Rendering;

namespace Platform.Physics;

/// <summary>
/// A triangle mesh collider for terrain and scenery: positions (local space, metres before
/// scale) and triangle indices given directly. Static only, unless <see cref="Convex"/>, which
/// uses the hull of the points and may move with a rigid body. As a trigger its bounds box is used.
/// </summary>
public sealed class MeshCollider : PhysicsCollider
{
    Vector3[] _positions = Array.Empty<Vector3>();
    int[] _indices = Array.Empty<int>();
    bool _convex;
    Bounds _localBounds;

    /// <summary>Vertex positions in the object's local space. Call <see cref="SetMesh"/> to change them.</summary>
    public Vector3[] Positions => _positions;

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices => _indices;

    /// <summary>Use the convex hull of the points (can be part of a moving body).</summary>
    public bool Convex { get => _convex; set { if (_convex == value) return; _convex = value; MarkChanged(); } }

    /// <summary>
    /// Sets the mesh (the arrays are kept, not copied; call again after changing them). Building
    /// a large one takes a while (about 0.5 s for a 256 × 256 grid), so do it once per scene.
    /// </summary>
    public void SetMesh(Vector3[] positions, int[] indices)
    {
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices come in threes.", nameof(indices));
        _positions = positions;
        _indices = indices;
        _localBounds = ComputeBounds(positions);
        MarkChanged();
    }

    static Bounds ComputeBounds(Vector3[] p)
    {
        if (p.Length == 0) return default;
        var min = p[0];
        var max = p[0];
        for (int i = 1; i < p.Length; i++) { min = Vector3.Min(min, p[i]); max = Vector3.Max(max, p[i]); }
        return Bounds.FromMinMax(min, max);
    }

    protected override Bounds LocalBounds() => _localBounds;

    internal override bool CanMove => _convex || IsTrigger;

    internal override void BuildShapes(Vector3 scale, List<RigidBodyShape> into, Vector3 offset, Quaternion rotation)
    {
        if (_positions.Length == 0 || _indices.Length == 0) return;
        if (IsTrigger)
        {
            var b = _localBounds;
            var size = Vector3.Max(Vector3.Abs(b.Size * scale), new Vector3(1e-3f));
            into.Add(new ColliderShape(this, new BoxShape(size.X, size.Y, size.Z), offset + Vector3.Transform(b.Center * scale, rotation), rotation));
            return;
        }
        var placed = new Vector3[_positions.Length];
        for (int i = 0; i < placed.Length; i++) placed[i] = offset + Vector3.Transform(_positions[i] * scale, rotation);
        if (_convex)
        {
            var points = new JVector[placed.Length];
            for (int i = 0; i < placed.Length; i++) points[i] = placed[i].ToJ();
            try
            {
                into.Add(new ColliderShape(this, new PointCloudShape(points), Vector3.Zero, Quaternion.Identity));
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException)
            {
                // Too few or flat points for a hull: its box will do.
                var b = ComputeBounds(placed);
                var size = Vector3.Max(b.Size, new Vector3(1e-2f));
                into.Add(new ColliderShape(this, new BoxShape(size.X, size.Y, size.Z), b.Center, Quaternion.Identity));
            }
            return;
        }
        AddTriangles(this, placed, _indices, into);
    }

    /// <summary>One Jitter triangle shape per triangle (they know their neighbours, for the edge filter).</summary>
    internal static void AddTriangles(PhysicsCollider owner, Vector3[] placed, int[] indices, List<RigidBodyShape> into)
    {
        var mesh = TriangleMesh.Create<Vector3>(placed, indices, ignoreDegenerated: true);
        int count = mesh.Indices.Length;
        for (int i = 0; i < count; i++) into.Add(new MeshTriangleShape(owner, mesh, i));
    }
}
