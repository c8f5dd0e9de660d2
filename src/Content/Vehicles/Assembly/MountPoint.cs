using System.Numerics;

namespace Content.Vehicles.Assembly;

/// <summary>A named empty under "Mounts" where the garage fits a part, with the stretch the part takes there.</summary>
public sealed record MountPoint(string Name, Vector3 Position, Vector3 Scale)
{
    public MountPoint(string name, Vector3 position) : this(name, position, Vector3.One) { }
}
