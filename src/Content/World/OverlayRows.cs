using System.Numerics;

namespace Content.World;

/// <summary>
/// A trigger volume of a scene overlay: under <paramref name="Parent"/> (a root or holder path,
/// made as needed), optionally inside a holder object of its own that scripts show and hide,
/// with its exact tag, centre (world), size and heading. <paramref name="Active"/> is whether the
/// holder (or the volume, without one) starts shown. <paramref name="Beacon"/> puts an arrow
/// target as the holder's first child.
/// </summary>
public readonly record struct VolumeRow(string Parent, string? Holder, string Tag, Vector3 Centre, Vector3 Size, float Heading = 0f,
    bool Active = true, bool Beacon = false, string? Name = null);

/// <summary>A named pose (spawn point, marker, beacon) under a parent path.</summary>
public readonly record struct PoseRow(string Parent, string Name, Vector3 Position, float Heading = 0f, bool Active = true);

/// <summary>A named empty object: a holder, cutscene root, panel placeholder or stage, under a parent path (empty for a root).</summary>
public readonly record struct HolderRow(string Parent, string Name, bool Active = true);
