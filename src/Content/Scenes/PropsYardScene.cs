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
/// circles the rows; N moves it on to the next place. The minimap shows where it is.
/// </summary>
public static class PropsYardScene
{
    public const string Name = "PropsYard";
    const float Ground = 0f;

    /// <summary>Where the camera stops: the rows of props first, then a look at each place.</summary>
    public static readonly (string Name, Vector3 Target, float Radius, float Height)[] Stops =
    {
        ("Props", new Vector3(0, 2, 18), 58f, 22f),
        ("TollPlaza", new Vector3(-252, 3, -1402), 55f, 20f),
        ("PetrolStationA", new Vector3(-826, 2, -1462), 34f, 14f),
        ("PlateauHouse", new Vector3(-880, 2, 300), 40f, 16f),
        ("LakeTown", new Vector3(760, 4, 250), 70f, 30f),
        ("RestArea", new Vector3(1030, 2, -1140), 60f, 24f),
        ("ChairLift", new Vector3(575, 6, 1195), 45f, 18f),
        ("RacePaddock", new Vector3(1215, 2, 660), 55f, 22f),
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

        LayOutProps(yard);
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
        yield return 0.95f;

        // The valley's map from the layout's numbers, every stop marked and the next one as the target.
        var map = new SceneObject("Minimap").AddComponent<Minimap>();
        map.MapTexture = ValleyMapPainter.Paint(ValleySketch.Data, 1024, ValleyMapPainter.Lots(Places.FlatPads));
        map.Player = cameraObject.Transform;
        foreach (var stop in Stops) map.Add(new MapMarker { Position = stop.Target, Color = new Color(90, 200, 255) });
        tour.Map = map;
        yield return 1f;
    }

    // Every template in rows of six, each in a cell sized to the largest footprint of its row, a jeep and a driver in front for scale.
    static void LayOutProps(SceneObject yard)
    {
        var props = new PropSet(yard.Transform);
        var all = PropKit.Shared.All;
        float z = 0f;
        for (int row = 0; row * 6 < all.Count; row++)
        {
            var items = all.Skip(row * 6).Take(6).ToArray();
            float depth = items.Max(t => t.HalfFootprint.Y) * 2f + 4f;
            float x = -items.Sum(t => t.HalfFootprint.X * 2f + 4f) * 0.5f;
            foreach (var t in items)
            {
                float w = t.HalfFootprint.X * 2f + 4f;
                props.Place(t, new Vector3(x + w * 0.5f, Ground, z + depth * 0.5f), 0f);
                x += w;
            }
            z += depth;
        }
        var jeep = ShowJeep.Build(new Vector3(-6, Ground, -6), 30f);
        BlobShadows.UnderJeep(jeep);
    }
}
