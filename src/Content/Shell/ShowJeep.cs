/*
 * Builds a jeep for show from primitive meshes under one root object, which is placed and turned
 * in the world and returned. The local function Part hangs each piece on that root in local
 * coordinates, with the front towards positive z. The root's origin is at ground level, so callers
 * pass the height of the ground as the position's y.
 */
using System.Numerics;
using Content.Kit;
using Platform.Core;
using Platform.Rendering;

namespace Content.Shell;

/// <summary>A display jeep for menu backdrops, built from boxes and cylinders (no physics).</summary>
internal static class ShowJeep
{
    public static SceneObject Build(Vector3 position, float yawDegrees)
    {
        var root = new SceneObject("ShowJeep");
        root.Transform.Position = position;
        root.Transform.Rotation = Euler.FromDegrees(0, yawDegrees, 0);
        var paint = new Material(Palette.JeepRed, "Paint");
        var dark = new Material(new Color(34, 34, 36), "Tyre");
        var chrome = new Material(new Color(200, 200, 205), "Chrome");
        var glass = new Material(new Color(120, 160, 190, 200), "Glass") { Transparent = true };

        // Angles are in degrees and optional; pieces without them stay aligned with the root.
        void Part(string name, Mesh mesh, Material m, Vector3 at, Vector3? euler = null)
        {
            var o = new SceneObject(name, root.Transform);
            o.Transform.LocalPosition = at;
            if (euler is { } e) o.Transform.LocalRotation = Euler.FromDegrees(e.X, e.Y, e.Z);
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = m;
        }

        Part("Body", MeshFactory.Box(1.9f, 0.8f, 4.0f), paint, new Vector3(0, 1.05f, 0));
        Part("Hood", MeshFactory.Box(1.8f, 0.25f, 1.3f), paint, new Vector3(0, 1.55f, 1.3f));
        Part("Cabin", MeshFactory.Box(1.8f, 0.9f, 1.9f), paint, new Vector3(0, 1.9f, -0.5f));
        // The cabin's front face is at -0.5 + 0.95 = 0.45, and the pane reaches 0.51, so it stands
        // proud of the paint instead of being buried in it.
        Part("Windscreen", MeshFactory.Box(1.7f, 0.75f, 0.08f), glass, new Vector3(0, 1.95f, 0.47f));
        Part("Bumper", MeshFactory.Box(2.0f, 0.25f, 0.25f), chrome, new Vector3(0, 0.8f, 2.1f));
        Part("RearBumper", MeshFactory.Box(2.0f, 0.25f, 0.25f), chrome, new Vector3(0, 0.8f, -2.1f));
        Part("RoofRack", MeshFactory.Box(1.6f, 0.12f, 1.6f), dark, new Vector3(0, 2.42f, -0.5f));
        Part("SpareWheel", MeshFactory.Cylinder(0.42f, 0.28f, 10), dark, new Vector3(0, 1.3f, -2.2f), new Vector3(90, 0, 0));
        Part("LightLeft", MeshFactory.Cylinder(0.14f, 0.08f, 8), chrome, new Vector3(-0.6f, 1.25f, 2.02f), new Vector3(90, 0, 0));
        Part("LightRight", MeshFactory.Cylinder(0.14f, 0.08f, 8), chrome, new Vector3(0.6f, 1.25f, 2.02f), new Vector3(90, 0, 0));
        // All four wheels share this mesh. Their centres are 0.48 up, equal to its radius, so they
        // touch the ground at 0.
        var tyre = MeshFactory.Cylinder(0.48f, 0.36f, 12);
        // The signs choose the name: (-1.0, 1.35) has x below 0 and z above 0, giving "WheelFL".
        foreach (var (x, z) in new[] { (-1.0f, 1.35f), (1.0f, 1.35f), (-1.0f, -1.35f), (1.0f, -1.35f) })
            Part(z > 0 ? (x < 0 ? "WheelFL" : "WheelFR") : (x < 0 ? "WheelRL" : "WheelRR"), tyre, dark, new Vector3(x, 0.48f, z), new Vector3(0, 0, 90));
        return root;
    }
}
