using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>
/// Builds the valley both play scenes share, over several frames: the chunked ground with its
/// levels of detail and its collider, the roads, the lake and rivers, the forests, the places'
/// buildings and the sun. Each scene then adds its own overlay (volumes, holders, spawn poses).
/// </summary>
public static class ValleyKit
{
    /// <summary>Chunks along each edge of the drawn ground (32 cells, 256 m each).</summary>
    public const int Chunks = 16;

    /// <summary>Distances (m) from which a chunk is drawn with half, then a quarter of its cells.</summary>
    public static readonly float[] LodDistances = [130f, 250f];

    /// <summary>Fog: where the haze starts and where it hides everything (the draw distance of High ends inside it).</summary>
    public const float FogStart = 120f, FogEnd = 300f;

    /// <summary>What the kit built, for the scene's overlay.</summary>
    public sealed class Result
    {
        public ValleyTerrain Terrain = null!;
        public SceneObject Base = null!;
        public SceneObject TerrainRoot = null!;
        public TerrainColliderChunks Ground = null!;
        /// <summary>The heavy south-plain and highway scenery (hidden on some story days).</summary>
        public SceneObject EnviomentFull = null!;
        public SceneObject Forest = null!;
        public int HookableTrees;
    }

    /// <summary>Builds the shared valley under a root named "Base"; yields the share of the work done.</summary>
    public static IEnumerable<float> Build(ValleyScenes scene, Result result, Vector3 start)
    {
        Daylight.Apply(FogStart, FogEnd);
        var preparing = ValleyTerrain.Prepare();
        // Headless frames take no time, so waiting for the workers frame by frame would make a
        // load's frame count depend on the machine: there the build waits for them at once.
        if (Platform.Hosting.Engine.Headless) preparing.Wait();
        while (!preparing.IsCompleted) yield return 0.02f;
        var terrain = preparing.Result;
        result.Terrain = terrain;
        RenderSettings.GroundHeight = terrain.HeightAt;
        var root = new SceneObject("Base");
        result.Base = root;
        yield return 0.08f;

        var builder = new TerrainBuilder(terrain.Field);
        var ground = new Material(Color.White, "ValleyGround");
        // The chunk meshes are made on worker threads while the loading screen keeps moving.
        var meshes = builder.BuildMeshesAsync("Terrain", Chunks, TerrainColours.For(terrain), true, LodDistances);
        if (Platform.Hosting.Engine.Headless) meshes.Wait();
        while (!meshes.IsCompleted) yield return 0.1f;
        var terrainRoot = builder.PlaceChunks("Terrain", ground, meshes.Result);
        yield return 0.58f;
        var budget = new FrameBudget(25);
        terrainRoot.Tag = "Terrain";
        terrainRoot.Transform.SetParent(root.Transform);
        result.TerrainRoot = terrainRoot;

        var colliders = new SceneObject("GroundCollider", root.Transform) { Tag = "Terrain" };
        var chunks = colliders.AddComponent<TerrainColliderChunks>();
        chunks.Field = terrain.Field;
        // Only the ground round the start is built with the scene (its bodies are made when the scene
        // becomes active, in one frame); the rest follows a block a frame.
        chunks.BuildAround(start, 130f);
        result.Ground = chunks;
        yield return 0.64f;
        budget.Restart();

        var roads = new SceneObject("Roads", root.Transform);
        var roadMaterial = new Material(Color.White, "Road");
        foreach (var road in ValleyPlan.RoadsIn(scene))
        {
            int i = 0;
            foreach (var mesh in RoadMeshes.Pieces(road, road.Bridge ? null : terrain.HeightAt))
            {
                var piece = new SceneObject($"{road.Id} {i++}", roads.Transform);
                var r = piece.AddComponent<MeshRenderer>();
                r.Mesh = mesh;
                r.Material = roadMaterial;
                r.CastShadows = false;
                if (budget.Spent()) yield return 0.66f;
            }
        }
        foreach (var _ in HighwayGuardrails.Build(roads.Transform, scene, terrain.HeightAt))
            if (budget.Spent()) yield return 0.7f;
        yield return 0.72f;

        var water = new SceneObject("Water", root.Transform) { Tag = "Water" };
        var waterMaterial = new Material(Color.White, "Water") { Emissive = new Color(18, 30, 42) };
        AddMesh(water.Transform, "Lake", WaterMeshes.Lake(), waterMaterial);
        foreach (var river in ValleyPlan.Rivers) AddMesh(water.Transform, river.Name, WaterMeshes.River(river), waterMaterial);
        yield return 0.76f;
        budget.Restart();

        result.Forest = new SceneObject("Forest", root.Transform);
        foreach (var f in ValleyForest.Build(result.Forest.Transform, terrain))
            if (budget.Spent()) yield return 0.76f + 0.12f * f;
        ValleyForest.Rocks(result.Forest.Transform, terrain);
        yield return 0.88f;
        var hookable = new SceneObject("HookableTrees", root.Transform);
        result.HookableTrees = ValleyForest.BuildHookable(hookable.Transform, terrain, scene);

        result.EnviomentFull = new SceneObject("enviomentFull");
        // Its first child is the house's garden, shown when day 2 starts.
        var garden = new SceneObject("HouseGarden", result.EnviomentFull.Transform);
        var places = new SceneObject("Places", root.Transform);
        bool story = scene == ValleyScenes.OpenWorld;
        foreach (var entry in Places.Places.All)
        {
            // The heavy south scenery hides with the full environment on the lake days.
            var parent = entry.Root switch
            {
                Places.PlaceRoot.SouthPlain => result.EnviomentFull,
                Places.PlaceRoot.Garden => garden,
                _ => places,
            };
            Places.Places.Build(entry, parent, terrain.HeightAt, story);
            if (budget.Spent()) yield return 0.9f;
        }
        AddBoundary(root.Transform);
        yield return 0.95f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.85f;
        yield return 1f;
    }

    static void AddMesh(Transform parent, string name, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name, parent);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.CastShadows = false;
    }

    /// <summary>Invisible walls just inside the map's edge.</summary>
    static void AddBoundary(Transform parent)
    {
        var walls = new SceneObject("Boundary", parent);
        const float E = ValleyPlan.Extent - 20f, Tall = 400f;
        (Vector3 centre, Vector3 size)[] sides =
        [
            (new(0, 100, -E), new(2 * E, Tall, 4)), (new(0, 100, E), new(2 * E, Tall, 4)),
            (new(-E, 100, 0), new(4, Tall, 2 * E)), (new(E, 100, 0), new(4, Tall, 2 * E)),
        ];
        foreach (var (centre, size) in sides)
        {
            var w = new SceneObject("Wall", walls.Transform);
            w.Transform.Position = centre;
            w.AddComponent<BoxCollider>().Size = size;
        }
    }
}
