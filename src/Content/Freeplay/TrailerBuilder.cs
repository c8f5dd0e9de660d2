/*
 * Assembles a towable trailer under a parent transform and hands it back inactive, so the caller
 * decides when it goes live. Build makes the rigid body first, then hangs the bed collider, visual
 * boxes, two sprung wheels and the chosen cargo beneath it, and adds the joint and hitch component
 * last. TowBar fixes both the drawn coupling and the hitch's tip.
 */
using System.Numerics;
using Content.Vehicles;
using Game.Freeplay;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Freeplay;

/// <summary>The two mission trailers: a two-wheeled flatbed on its own body, with logs or rocks lashed on.</summary>
public static class TrailerBuilder
{
    public enum Load { Logs, Rocks }

    public const float Mass = 450f, WheelRadius = 0.4f, TowBar = 1.9f;

    public static SceneObject Build(Transform parent, string name, Load load)
    {
        var root = new SceneObject(name, parent);
        // Switched off before any component is added and not switched on again here, so the caller
        // must activate the returned root.
        root.SetActive(false);
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.Drag = 0.05f;
        body.AngularDrag = 0.8f;
        body.CenterOfMass = new Vector3(0, 0.5f, -0.3f);

        // The bed sits clear of the ground; the tow bar carries no collider so it never snags the jeep.
        var bed = new SceneObject("Bed", root.Transform);
        bed.Transform.LocalPosition = new Vector3(0, 0.85f, -0.6f);
        bed.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 0.3f, 2.8f);
        Pieces.Box(root.Transform, "BedLook", new Vector3(0, 0.85f, -0.6f), new Vector3(1.8f, 0.3f, 2.8f), Color.FromHex("#5E4B3A"));
        Pieces.Box(root.Transform, "Bar", new Vector3(0, 0.6f, 1.2f), new Vector3(0.12f, 0.1f, 1.5f), Pieces.Steel);
        Pieces.Box(root.Transform, "Coupling", new Vector3(0, 0.58f, TowBar), new Vector3(0.2f, 0.14f, 0.2f), Pieces.Black);

        var wheels = new SceneObject("Wheels", root.Transform);
        foreach (float x in new[] { -1.05f, 1.05f })
        {
            var w = new SceneObject(x < 0 ? "L" : "R", wheels.Transform);
            w.Transform.LocalPosition = new Vector3(x, 0.75f, -0.6f);
            var wc = w.AddComponent<WheelCollider>();
            wc.Radius = WheelRadius;
            wc.SuspensionDistance = 0.3f;
            // Scaled from Mass, giving 13500 and 1350 at 450, so a heavier trailer keeps the same
            // ratio.
            wc.SuspensionSpring = new SuspensionSpring(Mass * 30f, Mass * 3f, 0.5f);
            var visual = w.AddComponent<WheelVisual>();
            visual.Wheel = wc;
            var tyre = Pieces.Tube(w.Transform, "Tyre", Vector3.Zero, WheelRadius, 0.25f, Pieces.Rubber, Pieces.AlongX, 12);
            visual.Target = tyre.Transform;
        }

        var cargo = new SceneObject("Load", root.Transform);
        // The bed spans 0.7 to 1.0 in height, so cargo heights count from its top face.
        cargo.Transform.LocalPosition = new Vector3(0, 1.0f, -0.6f);
        if (load == Load.Logs)
        {
            for (int i = 0; i < 5; i++)
            {
                // Logs 0 to 2 lie at x -0.5, 0 and 0.5; logs 3 and 4 rest higher at -0.25 and
                // 0.25, over the gaps.
                float x = (i % 3 - 1) * 0.5f + (i >= 3 ? 0.25f : 0f);
                float y = 0.22f + (i >= 3 ? 0.4f : 0f);
                Pieces.Tube(cargo.Transform, "Log" + i, new Vector3(x, y, 0), 0.22f, 2.9f, FreeRoamPieces.Wood, Pieces.AlongZ, 8);
            }
        }
        else
        {
            var rng = new Random(7);
            for (int i = 0; i < 6; i++)
            {
                // The fixed seed repeats the layout on each build, but an extra draw would shift
                // later rocks.
                var p = new Vector3((i % 3 - 1) * 0.5f, 0.3f + (i / 3) * 0.35f, (float)(rng.NextDouble() - 0.5) * 1.6f);
                Pieces.Piece(cargo.Transform, "Rock" + i, RockMesh, Pieces.Trim, p, Euler.FromDegrees(rng.Next(360), rng.Next(360), 0));
            }
        }

        var hitch = root.AddComponent<HingeJoint>();
        hitch.Axis = Vector3.UnitY;
        var tow = root.AddComponent<TrailerHitch>();
        // Must match the Coupling box's position.
        tow.towBarTip = new Vector3(0, 0.58f, TowBar);
        tow.hitch = hitch;
        return root;
    }

    static readonly Mesh RockMesh = MeshFactory.Sphere(0.32f, 4, 6, FreeRoamPieces.Stone);
}
