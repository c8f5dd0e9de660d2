using System.Numerics;
using Platform.Rendering;

namespace Content.Vehicles.Assembly;

/// <summary>Which of the vehicle's materials a piece is drawn with.</summary>
public enum Paint
{
    /// <summary>Vertex colours (the shared white trim material).</summary>
    Trim,
    /// <summary>The body colour the garage repaints.</summary>
    Body,
    Window,
    Caliper,
    /// <summary>Headlamps: glow, and switched by the effects.</summary>
    Headlamp,
    Taillamp,
}

/// <summary>One mesh of a vehicle's model at a local pose. Meshes are shared by every vehicle of a design.</summary>
public sealed record BodyPiece(string Name, Mesh Mesh, Paint Paint, Vector3 Position, Quaternion Rotation)
{
    public BodyPiece(string name, Mesh mesh, Paint paint, Vector3 position) : this(name, mesh, paint, position, Quaternion.Identity) { }
}
