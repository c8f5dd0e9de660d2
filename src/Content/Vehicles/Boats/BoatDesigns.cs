using System.Numerics;
using Content.Vehicles.Assembly;
using Content.Vehicles.Models;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.Vehicles.Boats;

/// <summary>
/// Boats on the vehicle assembly. For now one: an open fishing skiff with a steering console and
/// an outboard motor. Origin on the water line amidships, +Z to the bow.
/// </summary>
public static class BoatDesigns
{
    static VehicleDesign? _skiff;

    /// <summary>The skiff (built on first use; every skiff shares its meshes).</summary>
    public static VehicleDesign Skiff => _skiff ??= new VehicleDesign
    {
        Name = "Skiff",
        Tag = "Boat",
        PaintColor = Color.FromHex("#E9E6DC"),
        Model = SkiffModel(),
        Hull = new BoatHull { Thrust = 7000f, TopSpeed = 42f, RudderTorque = 2500f, Propeller = new Vector3(0f, -0.55f, -2.55f), Length = 5.2f },
        Mass = 850f,
        Drag = 0.4f,
        AngularDrag = 2.5f,
        CenterOfMass = new Vector3(0f, -0.25f, 0f),
        BodyCenter = new Vector3(0f, 0.05f, 0f),
        BodySize = new Vector3(2.0f, 0.8f, 5.0f),
        HookPoint = new Vector3(0f, 0.45f, 2.6f),
        Shadow = new Vector2(2.6f, 1.0f),
    };

    /// <summary>Builds a skiff at a pose; give it a water level (its <see cref="BoatController.waterLevel"/>) to drive it.</summary>
    public static BoatController BuildSkiff(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        VehicleAssembly.BuildBoat(Skiff, position, rotation, parent);

    static VehicleModel SkiffModel()
    {
        var hull = new MeshBuilder
        {
            // The loft rounds the top corners of its sections: turned over, they round the bilge.
            Transform = Matrix4x4.CreateRotationZ(MathF.PI) * Matrix4x4.CreateTranslation(0f, 0.38f, 0f),
        };
        Shapes.Loft(hull,
        [
            new(-2.5f, 0.95f, -0.04f, 0.62f, 0.3f),
            new(-1.2f, 1.02f, -0.04f, 0.72f, 0.38f),
            new(0.6f, 1.0f, -0.04f, 0.74f, 0.42f),
            new(1.7f, 0.8f, -0.04f, 0.68f, 0.45f),
            new(2.35f, 0.42f, -0.04f, 0.55f, 0.35f),
            new(2.7f, 0.06f, -0.12f, 0.3f, 0.05f),
        ], Color.White);
        var trim = new MeshBuilder();
        var navy = Color.FromHex("#1F3A5F");
        var wood = Color.FromHex("#8A6A44");
        var dark = Color.FromHex("#26282B");
        // A stripe along the sheer, the deck boards, the thwarts and the console.
        foreach (float side in new[] { -1f, 1f })
            Shapes.Box(trim, new Vector3(side * 0.99f, 0.3f, -0.4f), new Vector3(0.03f, 0.08f, 4.0f), navy);
        Shapes.Box(trim, new Vector3(0, 0.4f, -0.3f), new Vector3(1.75f, 0.03f, 4.1f), wood);
        Shapes.Box(trim, new Vector3(0, 0.62f, -1.9f), new Vector3(1.7f, 0.08f, 0.45f), wood);
        Shapes.Box(trim, new Vector3(0, 0.62f, 1.2f), new Vector3(1.5f, 0.08f, 0.4f), wood);
        Shapes.Box(trim, new Vector3(0.35f, 0.75f, 0.1f), new Vector3(0.6f, 0.7f, 0.55f), Color.FromHex("#D8D4C8"));
        Shapes.Tube(trim, new Vector3(0.35f, 1.15f, -0.1f), new Vector3(0.35f, 1.05f, 0.05f), 0.16f, dark, 8);
        // The outboard on the transom.
        Shapes.Box(trim, new Vector3(0, 0.75f, -2.72f), new Vector3(0.38f, 0.5f, 0.45f), dark);
        Shapes.Tube(trim, new Vector3(0, 0.5f, -2.7f), new Vector3(0, -0.5f, -2.6f), 0.06f, dark);
        Shapes.Box(trim, new Vector3(0, -0.55f, -2.58f), new Vector3(0.08f, 0.16f, 0.3f), Pieces.Steel);
        // Rails at the bow.
        foreach (float side in new[] { -1f, 1f })
            Shapes.Tube(trim, new Vector3(side * 0.85f, 0.6f, 0.8f), new Vector3(side * 0.3f, 0.6f, 2.45f), 0.025f, Pieces.Chrome);
        var glass = new MeshBuilder();
        Shapes.Box(glass, new Vector3(0.35f, 1.22f, 0.36f), new Vector3(0.62f, 0.35f, 0.03f), Color.White, Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.35f));
        var head = new MeshBuilder();
        Shapes.Lamp(head, new Vector3(0, 0.75f, 2.5f), 0.06f, 0.04f, Color.White);
        var zero = Vector3.Zero;
        return new VehicleModel
        {
            Pieces =
            [
                new("Hull", hull.ToMesh("Skiff_Hull"), Paint.Body, zero),
                new("Trim", trim.ToMesh("Skiff_Trim"), Paint.Trim, zero),
                new("Glass", glass.ToMesh("Skiff_Glass"), Paint.Window, zero),
                new("Headlights", head.ToMesh("Skiff_Light"), Paint.Headlamp, zero),
            ],
            Tyre = null,
            Exhaust = new Vector3(0, 0.9f, -2.8f),
        };
    }
}
