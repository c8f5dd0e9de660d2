/*
 * Builds props one piece at a time: Node makes a placed scene object, Part gives such a node a
 * mesh and material, and Box calls Part with a box mesh of the wanted size. Positions and angles
 * are local to the given parent, with the angles in degrees.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Content.Shell;

/// <summary>Small helpers for the backdrop props built from boxes: a node, and a mesh part under it.</summary>
internal static class PropParts
{
    public static SceneObject Node(Transform parent, string name, Vector3 at, Vector3? euler = null)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        // Without angles the node keeps the rotation it was created with.
        if (euler is { } e) o.Transform.LocalRotation = Euler.FromDegrees(e.X, e.Y, e.Z);
        return o;
    }

    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material material, Vector3 at, Vector3? euler = null)
    {
        var o = Node(parent, name, at, euler);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return o;
    }

    public static SceneObject Box(Transform parent, string name, Vector3 size, Material material, Vector3 at, Vector3? euler = null) =>
        Part(parent, name, MeshFactory.Box(size), material, at, euler);
}
