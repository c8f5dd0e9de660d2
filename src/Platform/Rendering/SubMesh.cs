namespace Platform.Rendering;

/// <summary>A range of a mesh's index list drawn with its own material (by position in the renderer's materials).</summary>
public readonly record struct SubMesh(int IndexStart, int IndexCount);
