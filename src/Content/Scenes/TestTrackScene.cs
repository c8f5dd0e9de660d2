using System.Numerics;
using Content.Kit;
using Content.Look;
using Content.Vehicles;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// A proving ground for the vehicle physics: a dirt oval through rolling grass with a steep hill,
/// a mud patch, a tree line and a jump ramp; three computer cars lap the oval while the player
/// drives the test car behind the chase camera.
/// </summary>
public static class TestTrackScene
{
    public const string Name = "TestTrack";

    const float Size = 256f;
    const int Cells = 128;
    static readonly Vector2 Centre = new(128f, 128f);
    const float RadiusX = 78f, RadiusZ = 52f;
    static readonly Vector2 MudCentre = new(128f + 40f, 128f - 52f);

    /// <summary>Angle round the oval (radians, 0 at +X) to a world point on the road centre line.</summary>
    static Vector3 OnOval(float angle, float height) =>
        new(Centre.X + RadiusX * MathF.Cos(angle), height, Centre.Y + RadiusZ * MathF.Sin(angle));

    static float OvalDistance(float x, float z)
    {
        float dx = (x - Centre.X) / RadiusX, dz = (z - Centre.Y) / RadiusZ;
        float r = MathF.Sqrt(dx * dx + dz * dz);
        return MathF.Abs(r - 1f) * MathF.Min(RadiusX, RadiusZ);
    }

    static float RoadHeight(float x, float z)
    {
        float a = MathF.Atan2((z - Centre.Y) / RadiusZ, (x - Centre.X) / RadiusX);
        return 1.2f + 1.4f * MathF.Sin(2f * a + 0.6f);
    }

    public static IEnumerable<float> Build(Scene scene)
    {
        var hills = new ValueNoise(5);
        var detail = new ValueNoise(17);

        float RawHeight(float x, float z)
        {
            float h = 5f * hills.Fractal(x, z, 70f, 3) + 0.6f * detail.Fractal(x, z, 9f, 2);
            // The climbing hill inside the oval: about 20 degrees on its flanks.
            float hill = Vector2.Distance(new Vector2(x, z), Centre + new Vector2(-22f, 6f));
            h += 13f * Smooth(1f - hill / 34f);
            // High ground round the edge keeps everyone in.
            float edge = MathF.Min(MathF.Min(x, Size - x), MathF.Min(z, Size - z));
            h += 22f * Smooth(1f - edge / 34f);
            return h;
        }

        float Height(float x, float z)
        {
            float h = RawHeight(x, z);
            float d = OvalDistance(x, z);
            float flat = 1f - Math.Clamp((d - 5f) / 9f, 0f, 1f);
            if (flat > 0f) h += (RoadHeight(x, z) - h) * Smooth(flat);
            // The mud patch sits in a shallow dip on the road.
            float mud = Vector2.Distance(new Vector2(x, z), MudCentre);
            h -= 0.35f * Smooth(1f - mud / 11f);
            return h;
        }

        Daylight.Apply(80f, 300f);

        var terrain = new TerrainBuilder(Height, Size, Cells, Vector2.Zero);
        RenderSettings.GroundHeight = terrain.HeightAt;
        yield return 0.05f;

        Color Colour(Vector3 p, Vector3 n)
        {
            float v = detail.Fractal(p.X, p.Z, 14f, 2);
            var c = Color.Lerp(Palette.GrassDark, Palette.GrassLight, v);
            c = Color.Lerp(c, Palette.Rock, Math.Clamp((1f - n.Y - 0.2f) * 4f, 0f, 1f));
            float road = 1f - Math.Clamp((OvalDistance(p.X, p.Z) - 4f) / 2f, 0f, 1f);
            c = Color.Lerp(c, Color.Lerp(Palette.Dirt, Palette.DirtDark, v), road);
            float mud = 1f - Math.Clamp((Vector2.Distance(new Vector2(p.X, p.Z), MudCentre) - 7f) / 3f, 0f, 1f);
            return Color.Lerp(c, Palette.Mud, mud);
        }

        var ground = new Material(Color.White, "TrackGround");
        SceneObject? terrainRoot = null;
        foreach (var f in terrain.Build("Terrain", ground, 8, Colour, r => terrainRoot = r, 90f))
            yield return 0.05f + 0.35f * f;
        terrainRoot!.Tag = "Terrain";
        AddGroundCollider(terrainRoot, terrain);
        yield return 0.5f;

        // Mud: a trigger the game's mud rules react to.
        var mudZone = new SceneObject("Mud") { Tag = "Mud" };
        mudZone.Transform.Position = new Vector3(MudCentre.X, terrain.HeightAt(MudCentre.X, MudCentre.Y) + 1f, MudCentre.Y);
        var mudBox = mudZone.AddComponent<BoxCollider>();
        mudBox.Size = new Vector3(18f, 3f, 14f);
        mudBox.IsTrigger = true;

        AddTreeLine(terrain);
        AddRamp(terrain);
        AddBoundary();
        yield return 0.65f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.85f;

        // The route: anticlockwise round the oval seen from above.
        var route = new SceneObject("Waypoints");
        var waypoints = new List<Transform>();
        const int Points = 16;
        for (int i = 0; i < Points; i++)
        {
            float a = i * MathF.Tau / Points;
            var p = OnOval(a, 0f);
            p.Y = terrain.HeightAt(p.X, p.Z);
            var wp = new SceneObject($"WP{i:00}", route.Transform);
            wp.Transform.Position = p;
            waypoints.Add(wp.Transform);
        }

        Color[] paints = [Color.FromHex("#2E6DB4"), Color.FromHex("#E0A526"), Color.FromHex("#3B8C4A")];
        float[] speeds = [42f, 48f, 54f];
        for (int i = 0; i < 3; i++)
        {
            float a = 0.55f + i * 0.22f;
            var car = PlaceCar($"Opponent{i + 1}", paints[i], terrain, a);
            car.Object.Tag = "Untagged";
            var ai = car.Object.AddComponent<WaypointFollower>();
            ai.waypoints = waypoints;
            ai.targetSpeed = speeds[i];
            ai.WaypointIndex = (int)MathF.Ceiling(a / (MathF.Tau / Points)) % Points;
            car.wheelTypeChoise = WheelType.AWD;
        }
        yield return 0.85f;

        // On the near straight, lined up with the ramp.
        var player = PlaceCar("PlayerCar", Palette.JeepRed, terrain, -MathF.PI / 2f - 0.22f, 5.5f);
        player.wheelTypeChoise = WheelType.AWD;
        player.SetAsPlayerVehicle();
        // Past the high ground round the edge there is nothing: the world's edge puts the car back.
        player.Object.AddComponent<WorldEdge>().floorHeight = -15f;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Near = 0.3f;
        camera.Far = 600f;
        var chase = cameraObject.AddComponent<VehicleCamera>();
        chase.SetTarget(player);
        // Start where the chase camera will be, so the first frame already frames the car.
        var pt = player.Transform;
        cameraObject.Transform.Position = pt.Position - pt.Forward * 7f + Vector3.UnitY * 3f;
        cameraObject.Transform.LookAt(pt.Position + Vector3.UnitY);
        chase.SetWorldBounds(new Vector2(2f, 2f), new Vector2(Size - 2f, Size - 2f));
        AddDriver(player, cameraObject);
        DriveReadout.Build(UiSkin.Canvas("DriveCanvas", 5).Transform, player);
        yield return 1f;
    }

    static VehicleController PlaceCar(string name, Color paint, TerrainBuilder terrain, float angle, float sideways = 0f)
    {
        var p = OnOval(angle, 0f);
        // Heading along the oval, anticlockwise: the derivative of the ellipse.
        var tangent = Vector3.Normalize(new Vector3(-RadiusX * MathF.Sin(angle), 0f, RadiusZ * MathF.Cos(angle)));
        p += Vector3.Cross(Vector3.UnitY, tangent) * sideways;
        p.Y = terrain.HeightAt(p.X, p.Z) + 0.25f;
        return TestCar.Build(name, paint, p, Euler.LookRotation(tangent, Vector3.UnitY));
    }

    /// <summary>
    /// The driver sits in the player's car: E gets out beside the door and walks (the walking
    /// camera takes over), E at the door gets back in.
    /// </summary>
    static void AddDriver(VehicleController car, SceneObject chaseCamera)
    {
        var (walker, walkCamera) = WalkerRig.Build("Driver", car.Transform.TransformPoint(new Vector3(-2.2f, 0f, 0f)), Euler.ToDegrees(car.Transform.Rotation).Y);
        var walkerObject = walker.Object;
        walkerObject.Tag = "Player";
        walkerObject.AddComponent<CharacterHealth>();
        walkCamera.Tag = "MainCamera";

        var entry = car.Object.AddComponent<VehicleEntryPoint>();
        entry.vehicle = car;
        entry.vehicleCamera = chaseCamera;
        entry.walkerCamera = walkCamera;
        entry.door = WalkerRig.DoorZone(car.Transform, new Vector3(-1.5f, 1f, 0.2f), new Vector3(1.6f, 2f, 1.8f));

        // Start behind the wheel.
        entry.driver = walker;
        walker.currentVehicle = entry;
        walkerObject.SetActive(false);
        walkCamera.SetActive(false);
    }

    // The mud patch is its own piece of ground with a slippery material, so tyres slide there.
    static void AddGroundCollider(SceneObject terrainRoot, TerrainBuilder terrain) =>
        GroundColliders.Build(terrainRoot.Transform, terrain, c => Vector2.Distance(c, MudCentre) < 8.5f, "MudGround")!.Material = new PhysicMaterial("Mud", 0.28f, 0.32f);

    static void AddTreeLine(TerrainBuilder terrain)
    {
        var line = new SceneObject("TreeLine");
        var rng = new Random(3);
        var transforms = new List<Matrix4x4>();
        // Along the outside of the far straight, and a copse on the hill.
        for (int i = 0; i < 34; i++)
        {
            float a = MathF.PI * 0.15f + i * 0.045f * MathF.PI;
            float r = 1f + 15f / RadiusZ + (float)rng.NextDouble() * 0.05f;
            float x = Centre.X + RadiusX * r * MathF.Cos(a), z = Centre.Y + RadiusZ * r * MathF.Sin(a);
            AddTree(line, transforms, terrain, x, z, 0.85f + 0.4f * (float)rng.NextDouble(), (float)rng.NextDouble() * MathF.Tau);
        }
        for (int i = 0; i < 14; i++)
        {
            float x = Centre.X - 22f + ((float)rng.NextDouble() - 0.5f) * 26f;
            float z = Centre.Y + 6f + ((float)rng.NextDouble() - 0.5f) * 26f;
            if (Vector2.Distance(new Vector2(x, z), Centre + new Vector2(-22f, 6f)) < 7f) continue;
            AddTree(line, transforms, terrain, x, z, 0.8f + 0.3f * (float)rng.NextDouble(), (float)rng.NextDouble() * MathF.Tau);
        }
        var trees = line.AddComponent<MeshInstances>();
        trees.Mesh = MeshFactory.Tree(7f, Palette.Bark, Palette.Leaves);
        trees.FarMesh = MeshFactory.TreeFar(7f, Palette.Leaves);
        trees.FarDistance = 120f;
        trees.Material = new Material(Color.White, "Trees");
        trees.Transforms = transforms;
        trees.MarkChanged();
    }

    static void AddTree(SceneObject line, List<Matrix4x4> transforms, TerrainBuilder terrain, float x, float z, float scale, float yaw)
    {
        var foot = new Vector3(x, terrain.HeightAt(x, z) - 0.1f, z);
        transforms.Add(Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(yaw) * Matrix4x4.CreateTranslation(foot));
        var trunk = new SceneObject("Tree", line.Transform) { Tag = "Tree" };
        trunk.Transform.Position = foot;
        var capsule = trunk.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f * scale;
        capsule.Height = 5f * scale;
        capsule.Center = new Vector3(0f, 2.5f * scale, 0f);
    }

    static void AddRamp(TerrainBuilder terrain)
    {
        // On the near straight, facing the way the cars run.
        float angle = -MathF.PI / 2f + 0.12f;
        var p = OnOval(angle, 0f);
        var tangent = Vector3.Normalize(new Vector3(-RadiusX * MathF.Sin(angle), 0f, RadiusZ * MathF.Cos(angle)));
        // Beside the racing line so the computer cars pass it; the player can aim for it.
        var side = Vector3.Cross(Vector3.UnitY, tangent);
        p += side * 5.5f;
        p.Y = terrain.HeightAt(p.X, p.Z);
        const float Length = 9f, Rise = 12f * MathF.PI / 180f;
        var yawRot = Euler.LookRotation(tangent, Vector3.UnitY);
        var rot = yawRot * Quaternion.CreateFromAxisAngle(Vector3.UnitX, -Rise);
        var ramp = new SceneObject("Ramp");
        var size = new Vector3(3.6f, 0.5f, Length);
        ramp.Transform.SetPositionAndRotation(p + Vector3.UnitY * (MathF.Sin(Rise) * Length * 0.5f - 0.2f), rot);
        ramp.AddComponent<BoxCollider>().Size = size;
        var r = ramp.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Box(size, Palette.Wood);
        r.Material = new Material(Color.White, "Ramp");
    }

    /// <summary>Invisible walls round the edge so nobody drives off the world.</summary>
    static void AddBoundary()
    {
        var walls = new SceneObject("Boundary");
        (Vector3 centre, Vector3 size)[] sides =
        [
            (new(Size * 0.5f, 20f, -1f), new(Size + 4f, 60f, 2f)),
            (new(Size * 0.5f, 20f, Size + 1f), new(Size + 4f, 60f, 2f)),
            (new(-1f, 20f, Size * 0.5f), new(2f, 60f, Size + 4f)),
            (new(Size + 1f, 20f, Size * 0.5f), new(2f, 60f, Size + 4f)),
        ];
        foreach (var (centre, size) in sides)
        {
            var w = new SceneObject("Wall", walls.Transform);
            w.Transform.Position = centre;
            w.AddComponent<BoxCollider>().Size = size;
        }
    }

    static float Smooth(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
