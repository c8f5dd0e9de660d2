using System.Numerics;
using Content.Kit;
using Content.Look;
using Content.VehiclePlay;
using Content.Vehicles;
using Game.Autopilot;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI;

namespace Content.Scenes;

/// <summary>
/// "AutopilotYard": a small road network on open ground where the game's own autopilot shows
/// what it can do. A driver stands beside the chosen jeep (lever in P); the autopilot walks him
/// to the door, gets in, puts the lever in D and drives a tour: up and over the hill, round the
/// one-way spur, through the tight bends of the west loop and into the finish zone, where it
/// presses the panel's button. Roads: a loop with junctions, the west loop's tight bends and
/// chicane, a hill road, and a one-way spur.
/// </summary>
public static class AutopilotYardScene
{
    public const string Name = "AutopilotYard";

    /// <summary>Where the jeep starts (facing +X) and where its driver stands.</summary>
    public static readonly Vector3 JeepStart = new(-16f, 0f, 0f), DriverStart = new(-22f, 0f, -7f);

    /// <summary>The tour's goals, in order, with the markers' names.</summary>
    public static readonly (string name, Vector3 at)[] Goals =
    [
        ("GoalNorth", new(30f, 0f, 140f)),
        ("GoalSpur", new(100f, 0f, 35f)),
        ("GoalWest", new(-38f, 0f, 50f)),
        ("GoalFinish", new(30f, 0f, 0f)),
    ];

    public const string PanelName = "YardPanel", ButtonName = "YardDoneButton", ResetName = "YardResetButton";

    /// <summary>The hill: a ridge across the yard, <see cref="HillHeight"/> metres high at z = <see cref="HillZ"/>, <see cref="HillHalfWidth"/> either side.</summary>
    public const float HillHeight = 3.5f, HillZ = 100f, HillHalfWidth = 20f;

    const float Size = 280f;
    const int Cells = 112;
    static readonly Vector2 Origin = new(-90f, -50f);

    public static float Height(float x, float z)
    {
        float d = MathF.Abs(z - HillZ) / HillHalfWidth;
        return d >= 1f ? 0f : HillHeight * 0.5f * (1f + MathF.Cos(MathF.PI * d));
    }

    static Vector3 G(float x, float z) => new(x, Height(x, z), z);

    /// <summary>The yard's roads. Node ids: 0 A, 1 B, 2 C, 3 D, 4 the spur's far end, 5 the north end.</summary>
    public static RouteGraph Roads()
    {
        var g = new RouteGraph()
            .AddNode(0, G(0, 0)).AddNode(1, G(60, 0)).AddNode(2, G(60, 70)).AddNode(3, G(0, 70))
            .AddNode(4, G(100, 35)).AddNode(5, G(30, 140));
        // The loop, its corners at the junctions.
        g.AddEdge(0, 1, 50f, kind: "asphalt", via: [G(30, 0)]);
        g.AddEdge(1, 2, 50f, kind: "asphalt", via: [G(60, 35)]);
        g.AddEdge(2, 3, 50f, kind: "asphalt", via: [G(30, 70)]);
        g.AddEdge(3, 0, 50f, kind: "asphalt", via: [G(0, 35)]);
        // The west loop: two tight bends of 8 m and a chicane between them.
        var west = new List<Vector3> { G(-30, 0) };
        west.AddRange(Arc(new Vector2(-30, 8), 8f, -90f, -180f, 5));
        west.AddRange([G(-38, 20), G(-34, 28), G(-38, 42), G(-38, 62)]);
        west.AddRange(Arc(new Vector2(-30, 62), 8f, 180f, 90f, 5));
        g.AddEdge(0, 3, 35f, kind: "dirt", via: [.. west]);
        // Over the hill to the north end and back down to C.
        var hill = new List<Vector3>();
        for (float z = 76f; z <= 124f; z += 6f) hill.Add(G(0, z));
        hill.AddRange([G(6, 134)]);
        g.AddEdge(3, 5, 40f, kind: "dirt", via: [.. hill]);
        var back = new List<Vector3> { G(50, 136) };
        for (float z = 124f; z >= 76f; z -= 6f) back.Add(G(60, z));
        g.AddEdge(5, 2, 40f, kind: "dirt", via: [.. back]);
        // The one-way spur: out from B, back in to C.
        g.AddEdge(1, 4, 30f, oneWay: true, kind: "track", via: [G(85, 8), G(98, 20)]);
        g.AddEdge(4, 2, 30f, oneWay: true, kind: "track", via: [G(98, 50), G(85, 62)]);
        return g;
    }

    /// <summary>Points on a ground arc round <paramref name="centre"/> (degrees: 0 is +X, 90 is +Z), both ends included.</summary>
    static IEnumerable<Vector3> Arc(Vector2 centre, float radius, float fromDeg, float toDeg, int pieces)
    {
        for (int i = 0; i <= pieces; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / pieces) * MathF.PI / 180f;
            yield return G(centre.X + radius * MathF.Cos(a), centre.Y + radius * MathF.Sin(a));
        }
    }

    /// <summary>
    /// The tour as a player would play it: get in, drive to each goal marker, wait for the
    /// finish panel and press its button.
    /// </summary>
    public static List<AutopilotStep> Tour()
    {
        var steps = new List<AutopilotStep> { AutopilotStep.GetIn("get in the jeep") };
        foreach (var (name, _) in Goals)
        {
            string marker = name;
            // The marker is looked up once: finding by name every frame would allocate.
            Transform? at = null;
            steps.Add(AutopilotStep.DriveTo($"drive to {marker}", () => (at ??= SceneObject.Find(marker)?.Transform)?.Position, tolerance: 4f, timeoutSeconds: 150f));
        }
        steps.Add(AutopilotStep.WaitForPanel(PanelName, 20f));
        steps.Add(AutopilotStep.Press(ButtonName));
        return steps;
    }

    public static IEnumerable<float> Build(Scene scene)
    {
        Daylight.Apply(140f, 420f);
        var terrain = new TerrainBuilder(Height, Size, Cells, Origin);
        RenderSettings.GroundHeight = terrain.HeightAt;
        Color Colour(Vector3 p, Vector3 n) =>
            Color.Lerp(Palette.GrassDark, Palette.GrassLight, 0.5f + 0.5f * MathF.Sin(p.X * 0.11f) * MathF.Cos(p.Z * 0.09f));
        SceneObject? ground = null;
        foreach (var f in terrain.Build("Ground", new Material(Color.White, "YardGround"), 4, Colour, r => ground = r))
            yield return 0.4f * f;
        ground!.Tag = "Terrain";
        AddGroundCollider(ground, terrain);
        yield return 0.5f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.85f;

        var roads = Roads();
        DrawRoads(roads);
        var markers = new SceneObject("Goals").Transform;
        foreach (var (name, at) in Goals) Marker(markers, name, G(at.X, at.Z));
        yield return 0.7f;

        Dashboard.Build(leverStart: GearHand.Park);
        var canvas = UiSkin.Canvas("YardCanvas", 4);
        var panel = BuildPanel(canvas);
        var finish = new SceneObject("FinishZone");
        var goal = Goals[^1].at;
        finish.Transform.Position = G(goal.X, goal.Z) + Vector3.UnitY;
        var zone = finish.AddComponent<BoxCollider>();
        zone.Size = new Vector3(14f, 3f, 10f);
        zone.IsTrigger = true;
        finish.AddComponent<YardFinish>().panel = panel;

        var car = SpawnJeep(out var chase);
        // Back on its wheels, as in free roam.
        var reset = UiSkin.Button(canvas.Transform, "Reset", new Vector2(-30, -30), new Vector2(200, 72), ResetName, ButtonStyle.Secondary, Anchors.TopRight);
        reset.OnClick.Add(car, c => c.ResetVehicle());
        var walker = AddDriver(car, chase);

        var pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        pilot.roads = roads;
        pilot.vehicleSource = () => car;
        pilot.walkerSource = () => walker;
        pilot.resetButton = ResetName;
        pilot.steps = Tour();
        yield return 1f;
    }

    static VehicleController SpawnJeep(out SceneObject chaseCamera)
    {
        var roster = JeepRoster.JeepProperties;
        int index = Math.Clamp(GameConstant.currentPreviewVehicle, 0, roster.jeep.Length - 1);
        var start = G(JeepStart.X, JeepStart.Z) + Vector3.UnitY * 1.2f;
        var jeep = SceneObject.Instantiate(roster.jeep[index], start, Euler.FromDegrees(0f, 90f, 0f));
        jeep.SetActive(true);
        var car = jeep.GetComponent<VehicleController>()!;
        // Nobody inside yet.
        car.canControl = false;

        chaseCamera = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = chaseCamera.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Near = 0.3f;
        camera.Far = 500f;
        chaseCamera.AddComponent<VehicleCamera>().SetTarget(car);
        chaseCamera.Transform.Position = start + new Vector3(-7f, 3f, 0f);
        chaseCamera.Transform.LookAt(start);
        chaseCamera.SetActive(false);
        return car;
    }

    /// <summary>The driver on foot beside the jeep, with his own camera; the jeep's door zone on its left.</summary>
    static Walker AddDriver(VehicleController car, SceneObject chaseCamera)
    {
        var (walker, walkCamera) = WalkerRig.Build("Driver", G(DriverStart.X, DriverStart.Z) + Vector3.UnitY * 0.05f, 60f);
        walkCamera.Tag = "MainCamera";
        walkCamera.GetComponent<ThirdPersonCamera>()!.yaw = 20f;

        var entry = car.GetComponent<VehicleEntryPoint>() ?? car.Object.AddComponent<VehicleEntryPoint>();
        entry.vehicle = car;
        entry.vehicleCamera = chaseCamera;
        entry.walkerCamera = walkCamera;
        entry.door = WalkerRig.DoorZone(car.Transform, new Vector3(-1.6f, 1f, 0.2f), new Vector3(1.6f, 2f, 1.8f));
        return walker;
    }

    static SceneObject BuildPanel(Canvas canvas)
    {
        var panel = UiSkin.Panel(canvas.Transform, PanelName, new Vector2(0, 120), new Vector2(720, 300), Anchors.Bottom);
        UiSkin.Label(panel.Transform, "Text", "Yard tour complete", new Vector2(0, 70), new Vector2(680, 80), 48, font: FontFace.Bold);
        var button = UiSkin.Button(panel.Transform, "Done", new Vector2(0, -60), new Vector2(320, 96), ButtonName, ButtonStyle.Good);
        button.OnClick.Add(canvas, _ => YardFinish.Pressed(panel.Object));
        panel.Object.SetActive(false);
        return panel.Object;
    }

    static void Marker(Transform parent, string name, Vector3 at)
    {
        var post = Pieces.Box(parent, name, at + new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f), UiSkin.Accent);
        Pieces.Box(post.Transform, "Flag", new Vector3(0.6f, 1.2f, 0f), new Vector3(1.2f, 0.7f, 0.05f), Palette.RoadLine);
    }

    /// <summary>Each road as flat strips of at most 4 m laid on the ground.</summary>
    static void DrawRoads(RouteGraph roads)
    {
        var root = new SceneObject("Roads").Transform;
        var asphalt = new Material(Palette.Asphalt, "YardAsphalt");
        var dirt = new Material(Palette.Dirt, "YardDirt");
        var track = new Material(Palette.DirtDark, "YardTrack");
        var strip = MeshFactory.Box(Vector3.One, Color.White);
        foreach (var edge in roads.Edges)
        {
            var material = edge.Kind switch { "asphalt" => asphalt, "track" => track, _ => dirt };
            float width = edge.Kind == "asphalt" ? 7f : edge.Kind == "track" ? 4.5f : 5.5f;
            int pieces = Math.Max(1, (int)MathF.Ceiling(edge.Length / 4f));
            for (int i = 0; i < pieces; i++)
            {
                var a = edge.PointAt(edge.Length * i / pieces);
                var b = edge.PointAt(edge.Length * (i + 1) / pieces);
                a.Y = Height(a.X, a.Z);
                b.Y = Height(b.X, b.Z);
                var d = b - a;
                float len = d.Length();
                if (len < 0.01f) continue;
                var piece = Pieces.Piece(root, "Road", strip, material, (a + b) * 0.5f + Vector3.UnitY * 0.04f,
                    Euler.LookRotation(d / len, Vector3.UnitY));
                piece.Transform.LocalScale = new Vector3(width, 0.06f, len + 0.6f);
            }
        }
    }

    static void AddGroundCollider(SceneObject root, TerrainBuilder terrain) => GroundColliders.Build(root.Transform, terrain);

    /// <summary>The finish zone: the panel shows while the jeep stands in it; its button counts a finished tour.</summary>
    public sealed class YardFinish : Component
    {
        public SceneObject? panel;

        /// <summary>Tours finished with the button in this launch's yard.</summary>
        public int finished;

        protected override void OnTriggerEnter(Collider other)
        {
            if (VehicleTags.IsBody(other)) Show(true);
        }

        protected override void OnTriggerExit(Collider other)
        {
            if (VehicleTags.IsBody(other)) Show(false);
        }

        void Show(bool on)
        {
            if (panel is not null && finished == 0) panel.SetActive(on);
        }

        internal static void Pressed(SceneObject panel)
        {
            if (SceneObject.FindFirst<YardFinish>() is { } zone) zone.finished++;
            panel.SetActive(false);
            Log.Info("Yard: tour finished.");
        }
    }
}
