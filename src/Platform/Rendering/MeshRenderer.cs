using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// Draws a mesh at its object's transform. The object's layer is tested against each camera's
/// culling mask. Mesh and materials may be swapped at any time.
/// </summary>
public sealed class MeshRenderer : Component, IRenderSlot
{
    [NotCloned] int _slot = -1;
    [NotCloned] int _boundsTransformVersion = -1, _boundsMeshVersion = -1;
    [NotCloned] Mesh? _boundsMesh;
    [NotCloned] Bounds _worldBounds;

    /// <summary>The mesh to draw (shared asset).</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>Coarser meshes by distance, nearest first (optional; same sub-meshes as <see cref="Mesh"/>).</summary>
    public MeshLod[]? Lods { get; set; }

    /// <summary>The mesh to draw seen from <paramref name="distance"/> metres: the last level whose distance is reached.</summary>
    public Mesh? MeshAt(float distance)
    {
        var mesh = Mesh;
        var lods = Lods;
        if (lods is null) return mesh;
        for (int i = 0; i < lods.Length; i++)
            if (distance >= lods[i].Distance) mesh = lods[i].Mesh;
        return mesh;
    }

    /// <summary>Material of the whole mesh, or of sub-meshes that have none in <see cref="Materials"/>.</summary>
    public Material? Material { get; set; }

    /// <summary>One material per sub-mesh (optional).</summary>
    public Material[]? Materials { get; set; }

    /// <summary>Beyond this distance (m, from the eye to the mesh's box) it is not drawn: small props leave the view before the fog would hide them. 0 = no limit.</summary>
    public float CullDistance { get; set; }

    /// <summary>Casts the cheap round shadow when shadows are on (see <see cref="BlobShadow"/>).</summary>
    public bool CastShadows { get; set; } = true;

    int IRenderSlot.RenderSlot { get => _slot; set => _slot = value; }

    /// <summary>The material drawn for a sub-mesh.</summary>
    public Material? MaterialFor(int subMesh)
    {
        var list = Materials;
        if (list is not null && subMesh < list.Length && list[subMesh] is { } m) return m;
        return Material;
    }

    /// <summary>World-space box around the mesh; cached until the transform or mesh changes.</summary>
    public Bounds WorldBounds
    {
        get
        {
            var mesh = Mesh;
            if (mesh is null) return new Bounds(Transform.Position, default);
            int tv = Transform.Version;
            if (tv != _boundsTransformVersion || mesh.Version != _boundsMeshVersion || !ReferenceEquals(mesh, _boundsMesh))
            {
                _worldBounds = mesh.Bounds.Transformed(Transform.LocalToWorld);
                _boundsTransformVersion = tv;
                _boundsMeshVersion = mesh.Version;
                _boundsMesh = mesh;
            }
            return _worldBounds;
        }
    }

    protected internal override void OnActivate() => RenderRegistry.Renderers.Add(this);
    protected internal override void OnDeactivate() => RenderRegistry.Renderers.Remove(this);
}
