using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// One mesh and material drawn at many transforms (forests, rocks, fence posts) in one batch.
/// <see cref="Transforms"/> are relative to the object's transform; call <see cref="MarkChanged"/>
/// after editing them. Each frame instances are culled one by one on the CPU, walking spatial
/// chunks first, and what survives is drawn instanced.
/// </summary>
public sealed class MeshInstances : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;
    [NotCloned] int _builtVersion = -1, _builtTransformVersion = -1, _builtMeshVersion = -1;
    [NotCloned] Mesh? _builtMesh;
    [NotCloned] Matrix4x4[] _world = Array.Empty<Matrix4x4>();
    [NotCloned] Vector4[] _spheres = Array.Empty<Vector4>();
    [NotCloned] float[] _densityKey = Array.Empty<float>();
    [NotCloned] Chunk[] _chunks = Array.Empty<Chunk>();
    [NotCloned] int _version;

    struct Chunk
    {
        public Bounds Bounds;
        public int Start, Count;
    }

    public Mesh? Mesh { get; set; }
    public Material? Material { get; set; }

    /// <summary>Optional coarse mesh for instances at least <see cref="FarDistance"/> metres from the eye.</summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>Distance (m) from which <see cref="FarMesh"/> is drawn.</summary>
    public float FarDistance { get; set; } = 90f;

    /// <summary>Instance transforms relative to the object (row-vector matrices).</summary>
    public List<Matrix4x4> Transforms { get; set; } = new();

    /// <summary>Instances farther than this (m) from the eye are not drawn; over the last fifth they shrink away. Small props leave the view before the fog would hide them. 0 = no limit.</summary>
    public float MaxDistance { get; set; }

    /// <summary>Thins the instances by the quality level's density (trees, grass); off for things that must all show.</summary>
    public bool FollowDensity { get; set; } = true;

    /// <summary>Edge of the square cells (m) instances are grouped into for culling.</summary>
    public float ChunkSize { get; set; } = 32f;

    /// <summary>
    /// Instances that move every frame (a lift's chairs): kept in one chunk in their own order, and
    /// rebuilt in place without allocating while their number stays the same.
    /// </summary>
    public bool Moving { get; set; }

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    /// <summary>Call after editing <see cref="Transforms"/>.</summary>
    public void MarkChanged() => _version++;

    /// <summary>Instances in world space, in chunk order (valid after <see cref="Cull"/> or <see cref="Refresh"/>).</summary>
    public ReadOnlySpan<Matrix4x4> WorldTransforms => _world;

    /// <summary>Number of spatial chunks (after <see cref="Refresh"/>).</summary>
    public int ChunkCount => _chunks.Length;

    /// <summary>Bumped whenever the world transforms were rebuilt (backends re-convert their copies).</summary>
    public int WorldVersion { get; private set; }

    /// <summary>Rebuilds world transforms and chunks when the instances, the object or the mesh changed.</summary>
    public void Refresh()
    {
        var mesh = Mesh;
        int tv = Transform.Version;
        int mv = mesh?.Version ?? -1;
        if (_builtVersion == _version && _builtTransformVersion == tv && _builtMeshVersion == mv && ReferenceEquals(mesh, _builtMesh)) return;
        _builtVersion = _version;
        _builtTransformVersion = tv;
        _builtMeshVersion = mv;
        _builtMesh = mesh;
        Build(mesh);
        WorldVersion++;
    }

    void Build(Mesh? mesh)
    {
        if (Moving)
        {
            BuildInPlace(mesh);
            return;
        }
        var list = Transforms;
        int n = list.Count;
        var parent = Transform.LocalToWorld;
        var local = mesh?.Bounds ?? default;
        var world = new Matrix4x4[n];
        var cells = new (int cx, int cz, int index)[n];
        float size = MathF.Max(1f, ChunkSize);
        for (int i = 0; i < n; i++)
        {
            world[i] = list[i] * parent;
            var p = world[i].Translation;
            cells[i] = ((int)MathF.Floor(p.X / size), (int)MathF.Floor(p.Z / size), i);
        }
        Array.Sort(cells, static (a, b) => a.cz != b.cz ? a.cz.CompareTo(b.cz) : a.cx != b.cx ? a.cx.CompareTo(b.cx) : a.index.CompareTo(b.index));
        _world = new Matrix4x4[n];
        _spheres = new Vector4[n];
        _densityKey = new float[n];
        var chunks = new List<Chunk>();
        for (int i = 0; i < n; i++)
        {
            int src = cells[i].index;
            var m = world[src];
            _world[i] = m;
            var b = local.Transformed(m);
            _spheres[i] = new Vector4(b.Center, b.Radius);
            // Golden-ratio keys spread any kept fraction evenly over the original order.
            _densityKey[i] = (src * 0.61803398875f) % 1f;
            if (i == 0 || cells[i].cx != cells[i - 1].cx || cells[i].cz != cells[i - 1].cz)
                chunks.Add(new Chunk { Bounds = b, Start = i, Count = 1 });
            else
            {
                var c = chunks[^1];
                c.Bounds.Encapsulate(b);
                c.Count++;
                chunks[^1] = c;
            }
        }
        _chunks = chunks.ToArray();
    }

    void BuildInPlace(Mesh? mesh)
    {
        var list = Transforms;
        int n = list.Count;
        if (_world.Length != n)
        {
            _world = new Matrix4x4[n];
            _spheres = new Vector4[n];
            _densityKey = new float[n];
        }
        if (_chunks.Length != (n > 0 ? 1 : 0)) _chunks = new Chunk[n > 0 ? 1 : 0];
        var parent = Transform.LocalToWorld;
        var local = mesh?.Bounds ?? default;
        Bounds all = default;
        for (int i = 0; i < n; i++)
        {
            var m = list[i] * parent;
            _world[i] = m;
            var b = local.Transformed(m);
            _spheres[i] = new Vector4(b.Center, b.Radius);
            _densityKey[i] = 0f;
            if (i == 0) all = b;
            else all.Encapsulate(b);
        }
        if (n > 0) _chunks[0] = new Chunk { Bounds = all, Start = 0, Count = n };
    }

    /// <summary>
    /// Writes the positions (into <see cref="WorldTransforms"/>) of the instances the frustum sees into
    /// <paramref name="visible"/> and returns how many. Grows the array when needed (rarely).
    /// </summary>
    public int Cull(in Frustum frustum, float density, ref int[] visible)
    {
        int[] none = Array.Empty<int>();
        return CullCore(frustum, density, ref visible, ref none, out _, false);
    }

    /// <summary>
    /// Like <see cref="Cull(in Frustum, float, ref int[])"/>, but instances at least <see cref="FarDistance"/>
    /// from the eye go to <paramref name="far"/> (count in <paramref name="farCount"/>) when a <see cref="FarMesh"/> is set.
    /// </summary>
    public int Cull(in Frustum frustum, float density, ref int[] visible, ref int[] far, out int farCount) =>
        CullCore(frustum, density, ref visible, ref far, out farCount, true);

    int CullCore(in Frustum frustum, float density, ref int[] visible, ref int[] far, out int farCount, bool allowSplit)
    {
        farCount = 0;
        bool split = allowSplit && FarMesh is not null;
        float farSq = FarDistance * FarDistance;
        float maxSq = MaxDistance * MaxDistance;
        var eye = frustum.Eye;
        Refresh();
        int n = _world.Length;
        if (visible.Length < n) visible = new int[n];
        if (split && far.Length < n) far = new int[n];
        if (!FollowDensity) density = 1f;
        int count = 0;
        var chunks = _chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            var result = frustum.Classify(chunks[c].Bounds);
            if (result == CullResult.Outside) continue;
            int end = chunks[c].Start + chunks[c].Count;
            for (int i = chunks[c].Start; i < end; i++)
            {
                if (_densityKey[i] >= density) continue;
                if (result == CullResult.Intersecting)
                {
                    var s = _spheres[i];
                    if (!frustum.IsVisible(new Vector3(s.X, s.Y, s.Z), s.W)) continue;
                }
                if (maxSq > 0f && Vector3.DistanceSquared(_world[i].Translation, eye) > maxSq) continue;
                if (split && Vector3.DistanceSquared(_world[i].Translation, eye) >= farSq) far[farCount++] = i;
                else visible[count++] = i;
            }
        }
        return count;
    }

    protected internal override void OnActivate() => RenderRegistry.Instances.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Instances.Remove(this);
}
