using System.Numerics;

namespace Content.Kit.Valley;

/// <summary>
/// The valley's natural ground before roads and rivers are cut into it: a plain round the
/// start town, the southern ridge, the lake basin, the house plateau, the north-west forest, the
/// north hills with the summit, the east meadows and the high rim at the map's edge.
/// Deterministic for a seed; safe to call from several threads.
/// </summary>
public sealed class ValleyShape
{
    readonly ValueNoise _rolling, _ridge, _hills, _forest;

    public ValleyShape(int seed)
    {
        _rolling = new ValueNoise(seed);
        _ridge = new ValueNoise(seed + 1);
        _hills = new ValueNoise(seed + 2);
        _forest = new ValueNoise(seed + 3);
    }

    static float Smooth(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>1 inside the rectangle, falling to 0 over <paramref name="edge"/> metres outside it.</summary>
    static float Box(float x, float z, float x0, float x1, float z0, float z1, float edge) =>
        Smooth(x0 - edge, x0, x) * (1f - Smooth(x1, x1 + edge, x)) * Smooth(z0 - edge, z0, z) * (1f - Smooth(z1, z1 + edge, z));

    /// <summary>Radius of (x, z) in units of the lake's ellipse (1 on the shore line).</summary>
    public static float LakeRadius(float x, float z)
    {
        float dx = (x - ValleyPlan.LakeCentre.X) / ValleyPlan.LakeAxes.X, dz = (z - ValleyPlan.LakeCentre.Y) / ValleyPlan.LakeAxes.Y;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>Share (0..1) of the north-west forest at (x, z).</summary>
    public static float ForestMask(float x, float z) => (1f - Smooth(-1000f, -700f, x)) * Smooth(250f, 450f, z);

    /// <summary>Ground height (m) at world (x, z) before roads, pads and rivers.</summary>
    public float Height(float x, float z)
    {
        float n = _rolling.Fractal(x, z, 420f, 4);
        float h = 7f + (n - 0.5f) * 7f;

        // The southern ridge between the start town and the lake basin, fading out at the outflow gorge.
        float across = Math.Clamp(1f - MathF.Abs(z + 575f) / 340f, 0f, 1f);
        float ridge = across * across * (3f - 2f * across) * (44f + 22f * _ridge.Fractal(x, z, 260f, 3));
        h += ridge * Smooth(-1150f, -880f, x);

        // North hills rising to the summit of the paragliding hill.
        float north = Smooth(1200f, 1800f, z) * (45f + 70f * _hills.Fractal(x, z, 380f, 4));
        h += north;
        float ds = Vector2.Distance(new Vector2(x, z), new Vector2(700f, 1660f));
        float summit = 8f + 177f * MathF.Exp(-ds * ds / (2f * 300f * 300f));
        h = MathF.Max(h, summit);

        // The north-west forest: rolling wooded hills.
        h += ForestMask(x, z) * (8f + 38f * _forest.Fractal(x, z, 300f, 4));

        // Level places the towns and the meadows stand on.
        h = Lerp(h, 8f + (n - 0.5f) * 2f, Box(x, z, -1850f, -650f, -1850f, -1200f, 160f));
        h = Lerp(h, 4f + (n - 0.5f) * 1.5f, Box(x, z, 640f, 1020f, 90f, 520f, 120f));
        h = Lerp(h, 6f + (n - 0.5f) * 3f, Box(x, z, 1080f, 1820f, 280f, 1320f, 140f));
        h = Lerp(h, 8f, Box(x, z, 1180f, 1870f, -1970f, -1480f, 60f));
        h = Lerp(h, 8f, Box(x, z, 270f, 570f, 1055f, 1305f, 60f));

        // The lake basin: low ground round the shore, the bowl of the lake inside it.
        float r = LakeRadius(x, z);
        h = Lerp(h, 3f + (n - 0.5f) * 2f, 1f - Smooth(1.05f, 1.45f, r));
        if (r < 1.25f)
        {
            float bowl = r < 1f ? ValleyPlan.LakeBed + (0.8f - ValleyPlan.LakeBed) * r * r * r : 0.8f + (r - 1f) * 12f;
            h = MathF.Min(h, bowl);
        }

        // The east bank rises towards the bridge abutment.
        float db = Vector2.Distance(new Vector2(x, z), new Vector2(-560f, 225f));
        h = MathF.Max(h, 21f - MathF.Max(0f, db - 60f) * 0.09f);

        // The house plateau: level at 25, an escarpment on its west and north sides.
        h = Lerp(h, 25f, Box(x, z, -1260f, -560f, 90f, 450f, 14f));

        // The map's edge rises into hills that hide the end of the world.
        float edge = MathF.Max(MathF.Abs(x), MathF.Abs(z));
        h += Smooth(1880f, 2040f, edge) * 70f;
        return h;
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
