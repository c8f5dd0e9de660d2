/*
 * Turns a ground point and its normal into a colour, through a function that captures the terrain
 * and two noise fields made once per call. Layers go on in order, each blending over or replacing
 * the result so far: grass, forest, height, surface kind, rock, lake bed, bog mud. Reordering them
 * changes which one wins.
 */
using System.Numerics;
using Platform.Rendering;

namespace Content.Kit.Valley;

/// <summary>The ground's colours: grass and meadow, forest floor, rock on steep slopes, sand at the shore, gravel on pads, mud in the bogs.</summary>
public static class TerrainColours
{
    static readonly Color ForestFloor = Color.FromHex("#4E7138"), PadGravel = Color.FromHex("#8F8672"), RiverStone = Color.FromHex("#7D7A6E"),
        HighGrass = Color.FromHex("#8FA35A");

    public static Func<Vector3, Vector3, Color> For(ValleyTerrain terrain)
    {
        var detail = new ValueNoise(terrain.Seed + 40);
        var patches = new ValueNoise(terrain.Seed + 41);
        return (p, n) =>
        {
            float v = detail.Fractal(p.X, p.Z, 40f, 2);
            var c = Color.Lerp(Palette.GrassDark, Palette.GrassLight, v);
            // Meadow starts where the noise passes 0.55; a value of 0.7 blends in 45%.
            c = Color.Lerp(c, Palette.Meadow, Math.Clamp((patches.Fractal(p.X, p.Z, 160f, 2) - 0.55f) * 3f, 0, 1));
            float forest = ValleyShape.ForestMask(p.X, p.Z);
            if (forest > 0) c = Color.Lerp(c, ForestFloor, forest * 0.8f);
            if (p.Y > 90f) c = Color.Lerp(c, HighGrass, Math.Clamp((p.Y - 90f) / 60f, 0, 1));
            switch (terrain.SurfaceAt(p.X, p.Z))
            {
                case ValleyTerrain.Surface.Pad: c = Color.Lerp(PadGravel, Palette.Dirt, v * 0.5f); break;
                // Under and beside a road the grass is worn, not bare: the road strip itself carries the surface.
                case ValleyTerrain.Surface.Road: c = Color.Lerp(c, Palette.Dirt, 0.35f); break;
                case ValleyTerrain.Surface.Verge: c = Color.Lerp(c, Palette.Dirt, 0.12f); break;
                // Replaces the colour outright, dropping the forest and height tints; rock can
                // still cover it below.
                case ValleyTerrain.Surface.RiverBed: c = RiverStone; break;
                case ValleyTerrain.Surface.Shore: c = Palette.Sand; break;
            }
            float steep = 1f - n.Y;
            // Rock starts once n.Y falls below 0.78 and stops at 90%, near n.Y 0.52, so some
            // underlying colour remains.
            c = Color.Lerp(c, Palette.Rock, Math.Clamp((steep - 0.22f) * 3.5f, 0, 0.9f));
            if (p.Y < 0.3f && ValleyShape.LakeRadius(p.X, p.Z) < 1.2f) c = Color.Lerp(Palette.Sand, Palette.DirtDark, Math.Clamp(-p.Y / 4f, 0, 1));
            foreach (var bog in ValleyTerrain.Bogs)
            {
                var b = ValleyPlan.At(bog);
                float d = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(b.X, b.Z));
                // Full mud within 16 m of the bog's point, half at 20 m, none from 24 m.
                if (d < 24f) c = Color.Lerp(c, Palette.Mud, Math.Clamp((24f - d) / 8f, 0, 1));
            }
            return c.Scaled(0.95f + 0.1f * detail.At(p.X * 0.37f, p.Z * 0.37f));
        };
    }
}
