using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Props;

/// <summary>
/// One kind of prop, built once and drawn instanced wherever it stands: its shared mesh (local
/// space, origin on the ground at its centre, +Z its front), the boxes a jeep bumps into, and the
/// footprint it needs flat ground for.
/// </summary>
public sealed class PropTemplate
{
    public PropTemplate(string name, Mesh mesh, PropBox[] colliders, float plinth = 0f)
    {
        Name = name;
        Mesh = mesh;
        Colliders = colliders;
        Plinth = plinth;
        mesh.Name = name;
    }

    public string Name { get; }
    public Mesh Mesh { get; }
    public IReadOnlyList<PropBox> Colliders { get; }

    /// <summary>How far (m) its base reaches below its origin, so it can stand on uneven ground without a gap.</summary>
    public float Plinth { get; }

    /// <summary>A toll island or what stands on one (booth, canopy posts): it sits between lanes, not in one.</summary>
    public bool LaneIsland { get; init; }

    /// <summary>Half the footprint on the ground (m): X across, Y along its front axis.</summary>
    public Vector2 HalfFootprint
    {
        get
        {
            var b = Mesh.Bounds;
            return new Vector2(MathF.Max(MathF.Abs(b.Min.X), MathF.Abs(b.Max.X)), MathF.Max(MathF.Abs(b.Min.Z), MathF.Abs(b.Max.Z)));
        }
    }

    public int TriangleCount => Mesh.TriangleCount;

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
