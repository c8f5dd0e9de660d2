using System.Numerics;
using Content.Kit;
using Content.Look;
using Content.Vehicles;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;
using Platform.UI;

namespace Content.VehiclePlay;

/// <summary>
/// Places the jeep's playgrounds in any driving scene: bogs ringed with hookable trees, fuel
/// pumps, cooling fords and mud zones. Positions are world metres; the scene shapes its own ground.
/// </summary>
public static class VehiclePlayProps
{
    /// <summary>Bog ground while a jeep is in it: slippery enough that a rear-driven jeep cannot climb out.</summary>
    public static PhysicMaterial MudMaterial() => new("BogMud", 0.22f, 0.25f);

    /// <summary>Bog ground when nobody is in it.</summary>
    public static PhysicMaterial FirmMudMaterial() => new("BogFirm", 0.55f, 0.6f);

    /// <summary>
    /// A bog: a mud surface at the ground point <paramref name="centre"/> (the bottom of its dip), the <see cref="Speedcar1"/> zone with the
    /// body's "Mud" and "Collide" volumes inside it, and <paramref name="treeCount"/> hookable trees
    /// in a ring 6 m outside its edge. <paramref name="ground"/> is the collider under the bog whose
    /// material turns to mud while a jeep is in (optional); <paramref name="groundHeight"/> (world
    /// x, z to height) stands the trees on the ground, else they stand at the bog's height.
    /// Returns the bog's root.
    /// </summary>
    public static SceneObject PlaceBog(Transform? parent, Vector3 centre, float radius, int treeCount, PhysicsCollider? ground = null,
        Func<float, float, float>? groundHeight = null)
    {
        var bog = new SceneObject("Bog", parent);
        bog.Transform.Position = centre;
        var surface = Pieces.Piece(bog.Transform, "MudSurface", MeshFactory.Cylinder(radius, 0.04f, 24, Palette.Mud), new Material(Color.White, "BogMud"), new Vector3(0, 0.02f, 0));
        surface.GetComponent<MeshRenderer>()!.CastShadows = false;
        PlaceMudZone(bog.Transform, centre, new Vector3(radius * 2f, 5f, radius * 2f), MudZoneKind.Bog, ground);
        float ring = radius + 6f;
        var look = new TreeLook();
        for (int i = 0; i < treeCount; i++)
        {
            float a = i * MathF.Tau / Math.Max(1, treeCount) + 0.3f;
            var foot = centre + new Vector3(MathF.Cos(a) * ring, 0f, MathF.Sin(a) * ring);
            if (groundHeight is not null) foot.Y = groundHeight(foot.X, foot.Z);
            PlaceTree(bog.Transform, foot, look, a * 57f);
        }
        return bog;
    }

    /// <summary>A tree's shared mesh and material, so a ring of trees draws from one copy.</summary>
    public sealed class TreeLook
    {
        public Mesh Mesh { get; } = MeshFactory.Tree(7f, Palette.Bark, Palette.Leaves);
        public Material Material { get; } = new(Color.White, "HookTree");
    }

    /// <summary>
    /// One hookable tree standing at <paramref name="foot"/>: tagged "Tree", a solid trunk (capsule),
    /// a slightly larger trigger that turns it into a physics tree the first time the jeep hits it.
    /// </summary>
    public static SceneObject PlaceTree(Transform? parent, Vector3 foot, TreeLook look, float yaw = 0f)
    {
        var tree = new SceneObject("Tree", parent) { Tag = VehicleTags.Tree };
        tree.Transform.SetPositionAndRotation(foot, Euler.FromDegrees(0, yaw, 0));
        var trunk = tree.AddComponent<CapsuleCollider>();
        trunk.Radius = 0.35f;
        trunk.Height = 5f;
        trunk.Center = new Vector3(0, 2.5f, 0);
        var bump = tree.AddComponent<BoxCollider>();
        bump.IsTrigger = true;
        bump.Size = new Vector3(1.3f, 2.5f, 1.3f);
        bump.Center = new Vector3(0, 1.25f, 0);
        tree.AddComponent<TreeDetector>();
        Pieces.Piece(tree.Transform, "Look", look.Mesh, look.Material, Vector3.Zero);
        return tree;
    }

    /// <summary>
    /// The physics tree the winch and bumps swap a static tree for: child 0 the trunk (a heavy
    /// body pivoting at its foot, so it leans and falls but stays rooted), child 1 the cable anchor.
    /// </summary>
    public static SceneObject RigidTreeTemplate(TreeLook look)
    {
        var root = Platform.Scenes.Template.Create("RigidTree");
        root.Tag = VehicleTags.Tree;
        root.AddComponent<TreeMatChanger>();
        var trunk = new SceneObject("Trunk", root.Transform);
        var collider = trunk.AddComponent<CapsuleCollider>();
        collider.Radius = 0.35f;
        collider.Height = 5f;
        collider.Center = new Vector3(0, 2.5f, 0);
        var body = trunk.AddComponent<Rigidbody>();
        body.Mass = 2500f;
        body.AngularDrag = 10f;
        body.CenterOfMass = Vector3.Zero;
        body.Constraints = RigidbodyConstraints.FreezePosition;
        Pieces.Piece(trunk.Transform, "Look", look.Mesh, look.Material, Vector3.Zero);
        var anchor = new SceneObject("Anchor", root.Transform);
        anchor.Transform.LocalPosition = new Vector3(0, 0.8f, 0);
        return root;
    }

    /// <summary>
    /// A mud zone of a kind (see <see cref="MudZoneKind"/>): the trigger box of
    /// <paramref name="size"/> (metres) over the ground point <paramref name="centre"/> (from 1 m
    /// below it to size.Y - 1 above), with the volumes its
    /// kind needs so no exit leaves a jeep capped. <paramref name="ground"/> is the bog's ground
    /// collider (only <see cref="MudZoneKind.Bog"/> uses it).
    /// </summary>
    public static SceneObject PlaceMudZone(Transform? parent, Vector3 centre, Vector3 size, MudZoneKind kind, PhysicsCollider? ground = null)
    {
        switch (kind)
        {
            case MudZoneKind.Bog:
            {
                var zone = Volume(parent, "Speedcar1", centre, size);
                var bog = zone.AddComponent<Speedcar1>();
                bog.matTerrian = ground;
                bog.mat1 = MudMaterial();
                bog.mat2 = ground?.Material ?? FirmMudMaterial();
                // The body's own mud rules only inside the bog, the crawl zone a little smaller
                // than the drag zone so leaving always passes the "Collide" exit.
                Volume(zone.Transform, "Collide", centre, size * new Vector3(0.95f, 1f, 0.95f)).Tag = VehicleTags.Collide;
                Volume(zone.Transform, "Mud", centre, size * new Vector3(0.8f, 1f, 0.8f)).Tag = VehicleTags.Mud;
                return zone;
            }
            case MudZoneKind.DeepMud:
            {
                // Deep mud inside its 6 m apron: leaving the core gives 15 km/h, leaving the apron 50.
                var apron = Volume(parent, "Speedcar2", centre, size + new Vector3(12f, 0f, 12f));
                apron.AddComponent<Speedcar2>();
                var core = Volume(apron.Transform, "SpeedCar", centre, size);
                core.AddComponent<SpeedCar>();
                var mud = Pieces.Piece(apron.Transform, "MudLook", MeshFactory.Box(size.X, 0.04f, size.Z, Palette.Mud), new Material(Color.White, "DeepMud"), Vector3.Zero);
                mud.Transform.Position = centre + new Vector3(0, 0.03f, 0);
                mud.GetComponent<MeshRenderer>()!.CastShadows = false;
                return apron;
            }
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    /// <summary>
    /// A cooling ford: shallow water whose surface is at <paramref name="centre"/>, over
    /// <paramref name="size"/> (metres; the zone reaches 1 m below the surface and size.Y - 1
    /// above); a hot engine inside cools by 20 degrees a second.
    /// </summary>
    public static SceneObject PlaceCoolingFord(Transform? parent, Vector3 centre, Vector3 size)
    {
        var ford = Volume(parent, "CoolingFord", centre, size);
        ford.AddComponent<EngineCooler>();
        var water = new Material(new Color(79, 143, 184, 170), "FordWater") { Transparent = true };
        var surface = Pieces.Piece(ford.Transform, "Water", MeshFactory.Box(size.X, 0.05f, size.Z, Color.White), water, Vector3.Zero);
        surface.Transform.Position = centre;
        surface.GetComponent<MeshRenderer>()!.CastShadows = false;
        return ford;
    }

    /// <summary>
    /// A fuel pump at <paramref name="position"/> facing <paramref name="yaw"/> degrees: the pump,
    /// its forecourt volume (8 x 4 x 8 m) and a "FILL UP" button on <paramref name="ui"/> (hidden
    /// until the jeep drives in) that buys a full tank for <paramref name="price"/> coins.
    /// </summary>
    public static FuelStation PlaceFuelPump(Transform? parent, Vector3 position, float yaw, Transform ui, int price)
    {
        var pump = new SceneObject("FuelPump", parent);
        pump.Transform.SetPositionAndRotation(position, Euler.FromDegrees(0, yaw, 0));
        Pieces.Box(pump.Transform, "Island", new Vector3(0, 0.1f, 0), new Vector3(1.6f, 0.2f, 3.2f), Palette.Rock);
        Pieces.Box(pump.Transform, "Body", new Vector3(0, 1.0f, 0), new Vector3(0.8f, 1.6f, 0.6f), Color.FromHex("#C8412F"));
        Pieces.Box(pump.Transform, "Screen", new Vector3(0, 1.45f, 0.31f), new Vector3(0.5f, 0.3f, 0.02f), Color.FromHex("#E8E2C8"));
        Pieces.Box(pump.Transform, "Hose", new Vector3(0.45f, 0.9f, 0), new Vector3(0.08f, 0.9f, 0.08f), Pieces.Black);
        Pieces.Box(pump.Transform, "Roof", new Vector3(0, 3.6f, 0), new Vector3(5f, 0.25f, 6f), Color.FromHex("#E8E2C8"));
        Pieces.Box(pump.Transform, "Post", new Vector3(0, 1.8f, -1.4f), new Vector3(0.25f, 3.5f, 0.25f), Pieces.Steel);
        var solid = pump.AddComponent<BoxCollider>();
        solid.Size = new Vector3(1.6f, 2f, 3.2f);
        solid.Center = new Vector3(0, 1f, 0);

        return PlaceForecourt(pump.Transform, ui, price);
    }

    /// <summary>
    /// The working part of a pump that stands there already (a petrol station's building): its
    /// forecourt volume beside <paramref name="pump"/> and the "FILL UP" button on <paramref name="ui"/>.
    /// </summary>
    public static FuelStation PlaceForecourt(Transform pump, Transform ui, int price)
    {
        var court = new SceneObject("Forecourt", pump);
        court.Transform.LocalPosition = new Vector3(4f, 2f, 0);
        var volume = court.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(8f, 4f, 8f);
        var station = court.AddComponent<FuelStation>();
        station.pricefulltank = price;

        var button = UiSkin.Button(ui, $"FILL UP  62 L  ·  {price} COINS", new Vector2(0, 220), new Vector2(560, 96), "FuelButton", ButtonStyle.Good, Anchors.Bottom);
        button.OnClick.Add(station, s => s.ConfirmFuel());
        button.Object.SetActive(false);
        station.fuelon = button.Object;
        return station;
    }

    /// <summary>Zone volumes reach this far below the ground point they are placed at, metres.</summary>
    const float Below = 1f;

    /// <summary>A trigger box over the ground point <paramref name="foot"/>: from 1 m below it to <paramref name="size"/>.Y - 1 above.</summary>
    static SceneObject Volume(Transform? parent, string name, Vector3 foot, Vector3 size)
    {
        var zone = new SceneObject(name, parent);
        zone.Transform.Position = foot + new Vector3(0, size.Y * 0.5f - Below, 0);
        var box = zone.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return zone;
    }
}
