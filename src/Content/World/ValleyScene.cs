using System.Numerics;
using Content.Kit.Valley;
using Content.VehiclePlay;
using Content.Vehicles;
using Game.Vehicle;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;

namespace Content.World;

/// <summary>What the two valley scenes build the same way: the garage's jeep behind the chase camera, traffic lanes, vehicle-play spots, coin trails.</summary>
public static class ValleyScene
{
    /// <summary>
    /// The jeep chosen in the garage (<see cref="GameConstant.currentPreviewVehicle"/>, the first
    /// one when out of range), placed at a pose and handed to the player. It keeps the template's
    /// name: its customisation record is found by that name.
    /// </summary>
    public static VehicleController? SpawnJeep(Vector3 position, float heading)
    {
        var roster = JeepRoster.JeepProperties.jeep;
        if (roster.Length == 0) return null;
        int index = GameConstant.currentPreviewVehicle;
        if (index < 0 || index >= roster.Length) index = 0;
        var jeep = SceneObject.Instantiate(roster[index]);
        jeep.SetActive(true);
        // Getting out needs the walker the story and free roam bring; until then the jeep is driven only.
        if (jeep.GetComponent<Platform.Physics.Characters.VehicleEntryPoint>() is { } entry) entry.Enabled = false;
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathF.PI / 180f);
        var vc = jeep.GetComponent<VehicleController>();
        if (vc is null)
        {
            jeep.Transform.SetPositionAndRotation(position, rotation);
            return null;
        }
        vc.Teleport(position, rotation);
        vc.canControl = true;
        vc.SetAsPlayerVehicle();
        return vc;
    }

    /// <summary>The main camera chasing <paramref name="car"/>, starting where it will settle so the first frame frames the jeep.</summary>
    public static Camera ChaseCamera(VehicleController? car)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 58f;
        camera.Near = 0.3f;
        camera.Far = 1200f;
        if (car is not null)
        {
            cameraObject.AddComponent<VehicleCamera>().SetTarget(car);
            var t = car.Transform;
            cameraObject.Transform.Position = t.Position - t.Forward * 7f + Vector3.UnitY * 3f;
            cameraObject.Transform.LookAt(t.Position + Vector3.UnitY);
        }
        return camera;
    }

    /// <summary>
    /// The traffic lanes of the highway (both carriageways, both lanes) and of the start town's
    /// streets (both directions), as world polylines in driving order.
    /// </summary>
    public static List<Vector3[]> TrafficLanes()
    {
        var lanes = new List<Vector3[]>();
        var highway = ValleyPlan.Road("Highway");
        for (int lane = 0; lane < 2; lane++)
        {
            lanes.Add(highway.Lane(forward: true, lane));
            lanes.Add(highway.Lane(forward: false, lane));
        }
        foreach (var id in new[] { "TownStreet", "TownNorth" })
        {
            lanes.Add(ValleyPlan.Road(id).Lane(forward: true));
            lanes.Add(ValleyPlan.Road(id).Lane(forward: false));
        }
        return lanes;
    }

    /// <summary>X east of which the highway's traffic drives (the toll plaza ends at -200).</summary>
    const float PastTheToll = -120f;

    /// <summary>Where the computer cars start: lane, design, metres along the lane.</summary>
    static readonly (int Lane, int Design, float Start)[] TrafficStarts =
    [
        (0, 1, 300f), (0, 3, 1700f), (1, 0, 900f), (1, 2, 2400f), (2, 2, 1200f), (3, 1, 600f),
        (4, 0, 150f), (5, 1, 350f), (6, 2, 100f), (7, 0, 250f),
    ];

    /// <summary>
    /// The computer cars of the highway and the start town, one design each from a fixed table so
    /// every launch looks the same. Each keeps the ground built round it, so it never drives off
    /// the edge of what exists.
    /// </summary>
    public static void PlaceTraffic(Transform parent, ValleyTerrain terrain, TerrainColliderChunks ground)
    {
        var lanes = TrafficLanes();
        // The highway's traffic keeps east of the toll plaza: its barriers and booths are the player's stop.
        for (int i = 0; i < 4 && i < lanes.Count; i++) lanes[i] = lanes[i].Where(p => p.X > PastTheToll).ToArray();
        for (int i = 0; i < lanes.Count; i++)
            for (int p = 0; p < lanes[i].Length; p++)
                lanes[i][p] = lanes[i][p] with { Y = terrain.HeightAt(lanes[i][p].X, lanes[i][p].Z) };
        foreach (var (lane, design, start) in TrafficStarts)
        {
            if (lane >= lanes.Count) continue;
            var driver = Content.Vehicles.Traffic.Traffic.Spawn(parent.Object, lanes[lane], design, start);
            ground.BuildAround(driver.Transform.Position, 60f);
            ground.Focus.Add(driver.Transform);
        }
    }

    /// <summary>What a vehicle-play spot is: the kit's placers build the zone there.</summary>
    public enum SpotKind { Bog, FuelPump, CoolingFord, MudZone }

    /// <summary>
    /// The vehicle-play spots of a scene. The placers (`VehiclePlayProps.PlaceBog`, `PlaceFuelPump`,
    /// `PlaceCoolingFord`, `PlaceMudZone`) build their zones at these; until they are merged each is a named marker.
    /// </summary>
    public static IEnumerable<(SpotKind Kind, string Name, Vector3 Centre, Vector3 Size)> VehiclePlaySpots(ValleyScenes scene)
    {
        var t = ValleyTerrain.Shared;
        Vector3 G(string id) => ValleyPlan.At(id) with { Y = t.HeightAt(ValleyPlan.At(id).X, ValleyPlan.At(id).Z) };
        if (scene == ValleyScenes.OpenWorld)
        {
            // The house track's bog stays out of the story: day 2 drives it before the winch is
            // given, and mud holds a rear-wheel-drive jeep to 1 km/h.
            yield return (SpotKind.FuelPump, "A2", G("A2"), new(6, 4, 8));
            yield return (SpotKind.FuelPump, "GF", G("GF"), new(6, 4, 8));
            yield return (SpotKind.FuelPump, "LT3", G("LT3"), new(6, 4, 8));
            yield return (SpotKind.Bog, "CampTrack", new Vector3(-560, t.HeightAt(-560, 1180), 1180), new(30, 5, 20));
            yield return (SpotKind.CoolingFord, "CampFord", new Vector3(-700, t.HeightAt(-700, 1130), 1130), new(20, 4, 20));
            yield break;
        }
        yield return (SpotKind.Bog, "BG3", G("BG3"), new(40, 5, 30));
        yield return (SpotKind.MudZone, "BG1", G("BG1"), new(80, 5, 60));
        yield return (SpotKind.MudZone, "BG2", G("BG2"), new(80, 5, 60));
        yield return (SpotKind.Bog, "BG1b", G("BG1b"), new(12, 5, 12));
        yield return (SpotKind.CoolingFord, "FD", G("FD"), new(30, 4, 20));
        yield return (SpotKind.CoolingFord, "FI", G("FI"), new(30, 4, 20));
        yield return (SpotKind.CoolingFord, "FM", G("FM"), new(20, 4, 20));
        yield return (SpotKind.CoolingFord, "Beach", new Vector3(40, 0, 215), new(30, 4, 20));
    }

    /// <summary>
    /// Builds the vehicle-play zones of a scene: bogs with hookable trees round them, deep mud,
    /// cooling fords, and (with <paramref name="ui"/>, the story's screen) the pumps' fill-up.
    /// </summary>
    public static void PlaceVehiclePlaySpots(Transform parent, ValleyScenes scene, Transform? ui = null)
    {
        var terrain = ValleyTerrain.Shared;
        foreach (var (kind, name, centre, size) in VehiclePlaySpots(scene))
        {
            switch (kind)
            {
                case SpotKind.Bog:
                    VehiclePlayProps.PlaceBog(parent, centre, MathF.Min(size.X, size.Z) * 0.3f, 8, groundHeight: terrain.HeightAt).Name = "Bog " + name;
                    break;
                case SpotKind.MudZone:
                    VehiclePlayProps.PlaceMudZone(parent, centre, size, MudZoneKind.DeepMud).Name = "MudZone " + name;
                    break;
                case SpotKind.CoolingFord:
                    VehiclePlayProps.PlaceCoolingFord(parent, centre with { Y = MathF.Max(centre.Y, WaterLevelAt(centre)) }, size).Name = "CoolingFord " + name;
                    break;
                case SpotKind.FuelPump when ui is not null:
                    var pump = new SceneObject("FuelPump " + name, parent);
                    pump.Transform.SetPositionAndRotation(centre, Quaternion.CreateFromAxisAngle(Vector3.UnitY, PumpHeading(name) * MathF.PI / 180f));
                    VehiclePlayProps.PlaceForecourt(pump.Transform, ui, FuelPrice);
                    break;
            }
        }
    }

    /// <summary>A full tank at a pump: half the shop's refill, so stopping at a station pays.</summary>
    public const int FuelPrice = 100;

    static float PumpHeading(string place) => ValleyPlan.Location(place).Heading;

    /// <summary>A ford's water stands a little over its bed.</summary>
    static float WaterLevelAt(Vector3 bed) => bed.Y + 0.4f;

    /// <summary>Coin boxes tagged "race2" evenly along roads, a metre above the surface; the box hides with its collider.</summary>
    public static int PlaceCoins(Transform parent, IEnumerable<(string Road, int Count)> trails, ValleyTerrain terrain)
    {
        var mesh = MeshFactory.Box(new Vector3(0.8f, 0.8f, 0.3f), Color.FromHex("#F2C230"));
        var material = new Material(Color.White, "Coin") { Emissive = new Color(60, 48, 10) };
        int n = 0;
        foreach (var (roadId, count) in trails)
        {
            var road = ValleyPlan.Road(roadId);
            var points = RoadGeometry.Resample(road.Path, 2f);
            for (int i = 0; i < count; i++)
            {
                var p = points[(int)((i + 0.5f) / count * (points.Count - 1))];
                var coin = new SceneObject("Coin", parent) { Tag = "race2" };
                coin.Transform.Position = p with { Y = terrain.HeightAt(p.X, p.Z) + 1.2f };
                var r = coin.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.Material = material;
                r.CullDistance = 150f;
                var box = coin.AddComponent<BoxCollider>();
                box.Size = new Vector3(1.2f, 1.2f, 1.2f);
                box.IsTrigger = true;
                n++;
            }
        }
        return n;
    }
}
