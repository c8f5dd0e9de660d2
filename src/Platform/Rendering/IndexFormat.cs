namespace Platform.Rendering;

/// <summary>Width of a mesh's triangle indices on the GPU.</summary>
public enum IndexFormat
{
    /// <summary>Up to 65,535 vertices.</summary>
    UInt16,
    /// <summary>Any vertex count; drawn unindexed where the backend only has 16-bit indices.</summary>
    UInt32,
}
