using System.Numerics;
using Content.Kit;
using Content.Kit.Map;
using Content.Kit.Places;
using Content.Kit.Props;
using Content.Shell;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;
using Platform.UI.Map;

namespace Content.Scenes;

/// <summary>
/// "PropsYard": every prop of the world kit in rows on flat grass beside a jeep for scale, and
/// every place of the valley built on the same flat ground at its own coordinates. The camera
/// circles the rows; N moves it on to the next row or place, P back. The minimap shows where it is.
/// </summary>
public static class PropsYardScene
{
    public const string Name = "PropsYard";
    const float Ground = 0f;
    // The rows stand on open meadow east of the highway, clear of every place.
    static readonly Vector3 Rows = new(1550, Ground, -600);

    /// <summary>The places the camera visits after the rows of props.</summary>
    public static readonly YardStop[] PlaceStops =
    {
        new("TollPlaza", new Vector3(-252, 3, -1402), 55f, 20f),
        new("PetrolStationA", new Vector3(-826, 2, -1462), 34f, 14f),
        new("PlateauHouse", new Vector3(-880, 2, 300), 40f, 16f),
        new("LakeTown", new Vector3(760, 4, 250), 70f, 30f),
        new("RestArea", new Vector3(1030, 2, -1140), 60f, 24f),
        new("ChairLift", new Vector3(575, 6, 1195), 45f, 18f),
        new("RacePaddock", new Vector3(1215, 2, 660), 55f, 22f),
        new("BrokenBridge", new Vector3(-560, 12, 245), 60f, 20f),
        new("StuntPark", new Vector3(1350, 2, -1640), 70f, 26f),
        new("TownA", new Vector3(-1300, 2, -1540), 80f, 30f),
        new("ExitPlaza", new Vector3(1300, 2, -118), 40f, 16f),
        new("Beach", new Vector3(100, 2, 170), 60f, 22f),
        new("FishPoint", new Vector3(-150, 2, 1015), 35f, 14f),
        new("Camp", new Vector3(-695, 2, 1245), 35f, 14f),
        new("LoggingCamp", new Vector3(-1450, 2, 470), 45f, 18f),
        new("Sawmill", new Vector3(-1700, 2, -250), 50f, 20f),
        new("TimberYard", new Vector3(-1750, 2, -1250), 45f, 18f),
        new("Quarry", new Vector3(1480, 2, 1650), 70f, 26f),
        new("RoadsideGarage", new Vector3(-250, 2, 115), 30f, 12f),
    };

    public static IEnumerable<float> Build(Scene scene)
    {
        Daylight.Apply(160f, 420f);
        var yard = new SceneObject("Yard");
        var grass = new SceneObject("Grass", yard.Transform);
        var r = grass.AddComponent<MeshRenderer>();
        r.Mesh = MeshFactory.Plane(4200, 4200, 84, 84, Palette.Grass);
        r.Material = new Material(Color.White, "Grass");
        RenderSettings.GroundHeight = static (_, _) => Ground;
        yield return 0.1f;

        var stops = LayOutProps(yard);
        stops.AddRange(PlaceStops);
        yield return 0.3f;

        var world = new SceneObject("Places");
        foreach (var f in Places.BuildSteps(world, static (_, _) => Ground, storyScene: true, new List<BuiltPlace>()))
            yield return 0.3f + 0.6f * f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(50f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1f;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Near = 0.3f;
        camera.Far = 900f;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Speed = 4f;
        orbit.Angle = 200f;
        var tour = cameraObject.AddComponent<YardTour>();
        tour.Orbit = orbit;
        tour.Stops = stops;
        yield return 0.95f;

        // The valley's map from the layout's numbers, every stop marked and the next one as the target.
        var map = new SceneObject("Minimap").AddComponent<Minimap>();
        map.MapTexture = ValleyMapPainter.Paint(ValleySketch.Data, 1024, ValleyMapPainter.Lots(Places.FlatPads));
        map.Player = cameraObject.Transform;
        foreach (var stop in PlaceStops) map.Add(new MapMarker { Position = stop.Target, Color = new Color(90, 200, 255) });
        tour.Map = map;
        yield return 1f;
    }

    // Every template in rows of six, each in a cell sized to the largest footprint of its row, a jeep in front for scale; a stop per row.
    static List<YardStop> LayOutProps(SceneObject yard)
    {
        var stops = new List<YardStop>();
        var props = new PropSet(yard.Transform);
        var all = PropKit.Shared.All;
        float z = 0f;
        for (int row = 0; row * 6 < all.Count; row++)
        {
            var items = all.Skip(row * 6).Take(6).ToArray();
            float depth = items.Max(t => t.HalfFootprint.Y) * 2f + 4f;
            float width = items.Sum(t => t.HalfFootprint.X * 2f + 4f);
            float x = -width * 0.5f;
            foreach (var t in items)
            {
                float w = t.HalfFootprint.X * 2f + 4f;
                props.Place(t, Rows + new Vector3(x + w * 0.5f, 0, z + depth * 0.5f), 0f);
                x += w;
            }
            float radius = MathF.Max(24f, width * 0.6f);
            stops.Add(new YardStop("Props" + (row + 1), Rows + new Vector3(0, 2, z + depth * 0.5f), radius, radius * 0.5f));
            z += depth;
        }
        // First a look over all the rows.
        stops.Insert(0, new YardStop("Props", Rows + new Vector3(0, 2, z * 0.5f), z * 0.75f, z * 0.45f));
        var jeep = ShowJeep.Build(Rows + new Vector3(-6, 0, -6), 30f);
        BlobShadows.UnderJeep(jeep);
        return stops;
    }
}
