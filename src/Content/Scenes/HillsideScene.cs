/*
 * Generates the whole landscape from seeded noise and fixed formulas, so the same constants shape
 * the same hills. Height functions are stacked: raw hills, then the pond's bowl, then the track
 * cut into the result, and the terrain builder samples the last of them. Colours, tree placement
 * and the camera reuse the same track and pond measurements, so a change to either moves all of
 * them together. The terrain has to exist before the trees and the camera, which read their ground
 * height from it. Progress is yielded between the steps.
 */
using System.Numerics;
using Content.Kit;
using Platform.Core;
using Platform.Rendering;
using Platform.Scenes;

namespace Content.Scenes;

/// <summary>
/// A lit hillside: rolling grass hills with a dirt track and a pond, forests of instanced
/// trees, sun, haze and sky, seen from a camera that slowly circles the valley.
/// </summary>
public static class HillsideScene
{
    const float Size = 512f;
    const int Cells = 256;
    const int Chunks = 8;
    const int TreeCount = 5000;
    const float PondRadius = 32f;
    const float PondDepth = 5f;
    static readonly Vector2 PondCenter = new(Size * 0.5f + 62f, Size * 0.5f + 30f);

    /// <summary>
    /// Hashes a position to a repeatable value from 0 to 1, both included. Coordinates are rounded
    /// to a fine grid first, and the multiplications rely on integer overflow wrapping round.
    /// </summary>
    static float Jitter(float x, float z)
    {
        uint h = (uint)((int)MathF.Round(x * 7.1f) * 73856093 ^ (int)MathF.Round(z * 5.3f) * 19349663);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h >> 8) & 0xFFFF) / 65535f;
    }

    public static IEnumerable<float> Build(Scene scene)
    {
        var hills = new ValueNoise(11);
        var detail = new ValueNoise(23);
        var forest = new ValueNoise(37);
        // The two waves add up to at most 52 m, so the track stays between x = 204 and x = 308 on
        // the 512 m map.
        float TrackX(float z) => Size * 0.5f + 38f * MathF.Sin(z / 70f) + 14f * MathF.Sin(z / 23f + 1.3f);
        // Measured along x only, not at right angles to the track, so the track gets narrower
        // where it runs diagonally.
        float TrackDistance(float x, float z) => MathF.Abs(x - TrackX(z));

        float RawHeight(float x, float z)
        {
            float h = 48f * hills.Fractal(x, z, 170f, 4) + 3f * detail.Fractal(x, z, 22f, 2);
            // A broad valley along the track, higher ground towards the edges.
            float across = MathF.Abs(x - Size * 0.5f) / (Size * 0.5f);
            // Grows with the square of the distance: nothing in the middle, 11.25 m halfway out,
            // 45 m at the edge.
            h += 45f * across * across;
            return h;
        }

        // The pond is a bowl carved below the lowest point of its rim, so the water can never spill.
        float rim = float.MaxValue;
        for (int i = 0; i < 24; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / 24);
            // Takes the rim from the uncarved hills, because the bowl's floor is itself derived
            // from this minimum.
            rim = MathF.Min(rim, HillHeight(PondCenter.X + cos * PondRadius, PondCenter.Y + sin * PondRadius));
        }
        float floor = rim - PondDepth;
        // With a depth of 5 m the water stands 3.5 m above the floor and 1.5 m below the lowest
        // rim sample. Where the bowl forms the ground, the shore lies at about 0.84 of the radius,
        // so the water disc runs on under the bank.
        float waterLevel = floor + PondDepth * 0.7f;

        float HillHeight(float x, float z) => RawHeight(x, z);

        float PondHeight(float x, float z)
        {
            float h = RawHeight(x, z);
            float d = Vector2.Distance(new Vector2(x, z), PondCenter) / PondRadius;
            // The bowl keeps rising outwards, so it meets the hills without a step.
            float bowl = floor + PondDepth * d * d;
            // The lower of the two wins, so the bowl only digs and never raises ground. At twice
            // the radius it is already 15 m above the rim level.
            return MathF.Min(h, bowl);
        }

        float Height(float x, float z)
        {
            float h = PondHeight(x, z);
            // The track is cut flat across and follows the smooth ground along.
            float d = TrackDistance(x, z);
            // Is 1 within 3 m of the centre line and 0 from 10 m on; the blend below smooths it,
            // so 4.75 m gives 0.75 and a weight of about 0.84.
            float flat = 1f - Math.Clamp((d - 3f) / 7f, 0f, 1f);
            if (flat > 0)
            {
                float tx = TrackX(z);
                // Depends on z alone, which keeps the roadbed level across; averaging with a point
                // 6 m ahead softens bumps along it.
                float road = 0.5f * (RawHeight(tx, z) + RawHeight(tx, z + 6f)) - 0.25f;
                h += (road - h) * flat * flat * (3 - 2 * flat);
            }
            return h;
        }

        Daylight.Apply(140f, 320f);
        yield return 0.02f;

        var terrain = new TerrainBuilder(Height, Size, Cells, Vector2.Zero);
        RenderSettings.GroundHeight = terrain.HeightAt;
        yield return 0.1f;

        // Layers are painted in order, each over the last: grass, meadow, rock, track, sand.
        // Moving one changes which shows where they overlap.
        Color Colour(Vector3 p, Vector3 n)
        {
            float v = detail.Fractal(p.X, p.Z, 18f, 2);
            var c = Color.Lerp(Palette.GrassDark, Palette.GrassLight, v);
            c = Color.Lerp(c, Palette.Meadow, Math.Clamp((hills.Fractal(p.X + 300, p.Z, 60f, 2) - 0.55f) * 3f, 0, 1));
            float steep = 1f - n.Y;
            // Rock begins where the normal's Y drops below 0.72 and stops at 85 percent, so some
            // grass colour remains on the steepest faces.
            c = Color.Lerp(c, Palette.Rock, Math.Clamp((steep - 0.28f) * 3f, 0, 0.85f));
            float track = 1f - Math.Clamp((TrackDistance(p.X, p.Z) - 2.2f) / 1.6f, 0, 1);
            c = Color.Lerp(c, Color.Lerp(Palette.Dirt, Palette.DirtDark, v), track);
            float shore = Vector2.Distance(new Vector2(p.X, p.Z), PondCenter) / PondRadius;
            // The radius limit keeps sand off low ground elsewhere. Sand starts 0.9 m above the
            // water and is full from 0.35 m below it.
            if (shore < 1.3f) c = Color.Lerp(c, Palette.Sand, Math.Clamp((waterLevel + 0.9f - p.Y) * 0.8f, 0, 1));
            // A little per-facet variation gives the low-poly ground its grain.
            return c.Scaled(0.95f + 0.1f * Jitter(p.X, p.Z));
        }

        var ground = new Material(Color.White, "Ground");
        SceneObject? terrainRoot = null;
        foreach (var f in terrain.Build("Terrain", ground, Chunks, Colour, r => terrainRoot = r, true, 75f, 150f))
            yield return 0.1f + 0.5f * f;

        var water = new SceneObject("Pond");
        water.Transform.Position = new Vector3(PondCenter.X, waterLevel, PondCenter.Y);
        var waterRenderer = water.AddComponent<MeshRenderer>();
        waterRenderer.Mesh = MeshFactory.Cylinder(PondRadius, 0.02f, 24);
        waterRenderer.Material = new Material(Palette.Water.WithAlpha((byte)200), "Water") { Transparent = true, Emissive = new Color(20, 30, 40) };
        yield return 0.65f;

        // True means the spot is refused. The track, the pond's margin and slopes steeper than
        // about 35 degrees are ruled out before the woods noise is consulted.
        bool NoTree(float x, float z)
        {
            if (TrackDistance(x, z) < 7f) return true;
            if (Vector2.Distance(new Vector2(x, z), PondCenter) < PondRadius + 3f) return true;
            if (terrain.NormalAt(x, z).Y < 0.82f) return true;
            // Trees gather in woods with open meadows between; a few stand alone.
            float wood = forest.Fractal(x, z, 70f, 3);
            // Open meadow: only spots where the detail noise is 0.04 or less keep a lone tree.
            if (wood < 0.42f) return detail.At(x * 1.7f, z * 1.7f) > 0.04f;
            // Thins the edge of a wood: at 0.46 a spot is refused when the detail noise is below
            // 0.32, and from 0.5 up none is.
            return wood < 0.5f && detail.At(x * 0.9f, z * 0.9f) < (0.5f - wood) * 8f;
        }

        var woods = new SceneObject("Forest");
        var pines = new Material(Color.White, "Pine");
        var broadleaf = new Material(Color.White, "Broadleaf");
        // Woods where the camera looks: the middle of the map, within the draw distance of the orbit.
        var min = new Vector2(Size * 0.5f - 210f, Size * 0.5f - 210f);
        var max = new Vector2(Size * 0.5f + 210f, Size * 0.5f + 210f);
        ForestBuilder.Scatter(woods, MeshFactory.Tree(7f, Palette.Bark, Palette.Leaves), pines, TreeCount * 3 / 5, min, max, terrain.HeightAt, NoTree, seed: 5,
            farMesh: MeshFactory.TreeFar(7f, Palette.Leaves), farDistance: 90f);
        yield return 0.8f;
        ForestBuilder.Scatter(woods, MeshFactory.RoundTree(6f, Palette.Bark, Palette.LeavesLight), broadleaf, TreeCount * 2 / 5, min, max, terrain.HeightAt, NoTree, seed: 9,
            farMesh: MeshFactory.RoundTreeFar(6f, Palette.LeavesLight), farDistance: 90f);
        yield return 0.9f;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(48f, -35f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 0.8f;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 55f;
        camera.Near = 0.5f;
        camera.Far = 1000f;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        var center = new Vector3(Size * 0.5f, 0, Size * 0.5f);
        // Aims 4 m above the ground at the map's centre, so the view follows the hills if their
        // shape changes.
        orbit.Target = center with { Y = terrain.HeightAt(center.X, center.Z) + 4f };
        orbit.Radius = 120f;
        orbit.Height = 42f;
        orbit.Speed = 3f;
        orbit.Angle = 200f;
        orbit.Ground = terrain.HeightAt;
        _ = terrainRoot;
        yield return 1f;
    }
}
