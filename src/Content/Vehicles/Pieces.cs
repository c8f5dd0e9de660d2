using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>Small helpers to assemble vehicles and parts from generated meshes.</summary>
public static class Pieces
{
    /// <summary>Shared white material for pieces coloured by their vertices.</summary>
    public static readonly Material Trim = new(Color.White, "Trim");

    public static readonly Color Steel = Color.FromHex("#3A3D42");
    public static readonly Color Chrome = Color.FromHex("#C9CDD2");
    public static readonly Color Rubber = Color.FromHex("#1E1F22");
    public static readonly Color Black = Color.FromHex("#26282B");

    /// <summary>A mesh on its own child object at a local pose.</summary>
    public static SceneObject Piece(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name, parent);
        obj.Transform.SetLocalPositionAndRotation(position, rotation ?? Quaternion.Identity);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return obj;
    }

    /// <summary>A vertex-coloured box piece.</summary>
    public static SceneObject Box(Transform parent, string name, Vector3 position, Vector3 size, Color color, Quaternion? rotation = null) =>
        Piece(parent, name, MeshFactory.Box(size, color), Trim, position, rotation);

    /// <summary>A box painted by a material (white vertices).</summary>
    public static SceneObject Painted(Transform parent, string name, Vector3 position, Vector3 size, Material material) =>
        Piece(parent, name, MeshFactory.Box(size), material, position);

    /// <summary>Rotation that lays a Y-axis mesh along X (axles, bars across the car).</summary>
    public static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

    /// <summary>Rotation that lays a Y-axis mesh along Z (pipes along the car).</summary>
    public static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    /// <summary>A vertex-coloured tube (cylinder) piece.</summary>
    public static SceneObject Tube(Transform parent, string name, Vector3 position, float radius, float length, Color color, Quaternion? rotation = null, int segments = 8) =>
        Piece(parent, name, MeshFactory.Cylinder(radius, length, segments, color), Trim, position, rotation);

    public static Material Glow(Color color, string name) => new(color, name) { Emissive = color, Unlit = true };
}
