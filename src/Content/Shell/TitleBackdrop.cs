/*
 * Builds the title scene's backdrop in steps, yielding a rising progress value so the caller can
 * spread the work. Terrain comes first, because the trees, the jeep, the figure, the crow, the
 * sign and the camera all take their heights from it. BuildLife then adds what surrounds the jeep.
 * Nothing runs until the sequence is enumerated, and it must be run to its end, since the camera
 * is made just before the last value.
 */
using System.Numerics;
using Content.Kit;
using Platform.Core;
using Platform.Rendering;
using Platform.Audio;
using Game.Shell;

namespace Content.Shell;

/// <summary>The title's 3D backdrop: a jeep parked on a grassy hill top, woods below, sky and haze, a slowly circling camera.</summary>
internal static class TitleBackdrop
{
    const float Size = 240f;
    const int Cells = 96;
    /// <summary>The whole hill is raised so its top stands in the wind (the wind swells from 30 m up).</summary>
    const float Lift = 14f;

    public static IEnumerable<float> Build(float cameraAngle = 210f, float radius = 26f, float height = 7f, float speed = 2.5f)
    {
        var hills = new ValueNoise(5);
        var detail = new ValueNoise(17);
        var c = new Vector2(Size * 0.5f, Size * 0.5f);

        // Adds a bell-shaped hill, broad noise and fine noise. The hill gives 22 at the centre and
        // about 13.3 at a distance of 38.
        float Height(float x, float z)
        {
            float d = Vector2.Distance(new Vector2(x, z), c);
            float hill = 22f * MathF.Exp(-d * d / (2 * 38f * 38f));
            // Flattening weight: 1 up to 6 from the centre, 0 from 16 on. At 11 it is 0.5, and
            // squaring it below leaves a quarter of the pull towards the flat height, which
            // softens the outer edge.
            float top = 1f - Math.Clamp((d - 6f) / 10f, 0f, 1f);
            float h = hill + 10f * hills.Fractal(x, z, 70f, 3) + 1.2f * detail.Fractal(x, z, 9f, 2);
            // A flat patch on the top where the jeep stands.
            float flat = 22f + 10f * hills.Fractal(c.X, c.Y, 70f, 3);
            return Lift + h + (flat - h) * top * top;
        }

        Daylight.Apply(60f, 230f, Palette.GrassDark);

        var terrain = new TerrainBuilder(Height, Size, Cells, Vector2.Zero);
        RenderSettings.GroundHeight = terrain.HeightAt;
        // The layers are blended in order and later ones cover earlier ones: grass, meadow, rock,
        // then dirt.
        Color Colour(Vector3 p, Vector3 n)
        {
            float v = detail.Fractal(p.X, p.Z, 14f, 2);
            var col = Color.Lerp(Palette.GrassDark, Palette.GrassLight, v);
            col = Color.Lerp(col, Palette.Meadow, Math.Clamp((hills.Fractal(p.X + 90, p.Z, 40f, 2) - 0.55f) * 3f, 0, 1));
            // Rock depends on slope: none while the normal's y is 0.8 or more, full from 0.55
            // down.
            col = Color.Lerp(col, Palette.Rock, Math.Clamp((1f - n.Y - 0.2f) * 4f, 0, 1));
            float d = Vector2.Distance(new Vector2(p.X, p.Z), c);
            // Bare dirt lies under the jeep, full within 5 of the centre and gone at 8.
            col = Color.Lerp(col, Palette.Dirt, 1f - Math.Clamp((d - 5f) / 3f, 0, 1));
            return col;
        }
        foreach (var f in terrain.Build("Terrain", new Material(Color.White, "Ground"), 4, Colour, _ => { }))
            yield return 0.6f * f;

        // Keeps trees off the hill top, 8 beyond the end of the flattening, and off patches where
        // the noise is low, which leaves clearings.
        bool NoTree(float x, float z)
        {
            float d = Vector2.Distance(new Vector2(x, z), c);
            if (d < 24f) return true;
            return hills.Fractal(x * 1.7f, z * 1.7f, 60f, 2) < 0.42f;
        }
        var woods = new SceneObject("Forest");
        ForestBuilder.Scatter(woods, MeshFactory.Tree(7f, Palette.Bark, Palette.Leaves), new Material(Color.White, "Pine"), 700,
            new Vector2(4, 4), new Vector2(Size - 4, Size - 4), terrain.HeightAt, NoTree, seed: 3);
        ForestBuilder.Scatter(woods, MeshFactory.RoundTree(6f, Palette.Bark, Palette.LeavesAutumn), new Material(Color.White, "Broadleaf"), 300,
            new Vector2(4, 4), new Vector2(Size - 4, Size - 4), terrain.HeightAt, NoTree, seed: 8);
        yield return 0.8f;

        float ground = terrain.HeightAt(c.X, c.Y);
        var jeep = ShowJeep.Build(new Vector3(c.X, ground, c.Y), 35f);
        Kit.Props.BlobShadows.UnderJeep(jeep);
        BuildLife(jeep, new Vector3(c.X, ground, c.Y), terrain.HeightAt);

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Euler.FromDegrees(40f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = Palette.Sun;
        light.Intensity = 1.05f;

        var cameraObject = new SceneObject("Main Camera") { Tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 50f;
        camera.Near = 0.3f;
        camera.Far = 600f;
        var orbit = cameraObject.AddComponent<OrbitCamera>();
        orbit.Target = new Vector3(c.X, ground + 1.6f, c.Y);
        orbit.Radius = radius;
        orbit.Height = height;
        orbit.Speed = speed;
        orbit.Angle = cameraAngle;
        orbit.Ground = terrain.HeightAt;
        orbit.Clearance = 2f;
        yield return 1f;
    }

    /// <summary>The driver leaning on the jeep, the crow he watches, a trail sign in the wind, and the sounds that go with them.</summary>
    static void BuildLife(SceneObject jeep, Vector3 top, Func<float, float, float> ground)
    {
        // Keeps x and z and replaces the height with the terrain's.
        Vector3 OnGround(Vector3 p) => new(p.X, ground(p.X, p.Z), p.Z);
        // A child of the jeep, so it follows the jeep's yaw. The body's top is at 1.45, which puts
        // the rest 0.02 above its left edge, beside the hood.
        var handRest = new SceneObject("HandRest", jeep.Transform);
        handRest.Transform.LocalPosition = new Vector3(-0.92f, 1.47f, 1.0f);
        handRest.Transform.LocalRotation = Euler.FromDegrees(0, 0, -90);
        // The feet are given in jeep space, so the jeep must already be placed. The yaw of 35
        // equals the jeep's, which keeps the jeep on his right, the side of the hand that reaches
        // for the rest.
        var figure = TitleFigure.Build(OnGround(jeep.Transform.TransformPoint(new Vector3(-1.75f, 0, 1.0f))), 35f, handRest.Transform);
        Kit.Props.BlobShadows.UnderFigure(figure.Object);

        var clatter = new SceneObject("Clatter").AddComponent<SoundPlayer>();
        clatter.Woods = ClatterSounds.Woods;
        clatter.Stones = ClatterSounds.Stones;
        // These offsets follow the world axes, not the jeep's. The crow's spot is about 5.7 from
        // the centre, still on the flat patch.
        CrowModel.Place(CrowModel.Template(), top, OnGround(top + new Vector3(-4.5f, 0, 3.5f)), clatter);

        HangingSign.Build(OnGround(top + new Vector3(5.5f, 0, -3f)), -60f);

        // The loop starts at volume 0, so it is silent until something raises the volume;
        // WindSounder receives the source for that.
        var wind = new SceneObject("Wind");
        var source = wind.AddComponent<AudioSource>();
        source.Clip = Look.SoundRecipes.Wind;
        source.Loop = true;
        source.Volume = 0f;
        source.PlayOnActivate = true;
        wind.AddComponent<WindSounder>().mas = source;
    }
}
