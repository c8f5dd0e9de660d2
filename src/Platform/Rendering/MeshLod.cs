namespace Platform.Rendering;

/// <summary>A coarser mesh drawn from <see cref="Distance"/> metres away (distance from the eye to the object's box).</summary>
public readonly record struct MeshLod(Mesh Mesh, float Distance);
