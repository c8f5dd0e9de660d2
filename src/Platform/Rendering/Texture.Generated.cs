/*
 * Builds ready-made textures on the CPU from a few parameters. Each factory allocates a texture,
 * computes a colour for each pixel from its coordinates alone, and writes it through the indexer.
 * The noise factory blends two layers of ValueNoise, which interpolates between lattice values
 * from Hash; the same arguments therefore give the same picture.
 */
namespace Platform.Rendering;

public sealed partial class Texture
{
    /// <summary>One colour everywhere.</summary>
    public static Texture Solid(Color color, int size = 4) => new(size, size, color, "Solid");

    /// <summary>A checkerboard of <paramref name="cells"/> x <paramref name="cells"/> squares.</summary>
    public static Texture Checker(int size, int cells, Color a, Color b)
    {
        // The constructor throws for a size of zero or less, so the divisions by size below cannot
        // hit zero.
        var t = new Texture(size, size, default, "Checker");
        cells = Math.Max(1, cells);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
                t[x, y] = ((x * cells / size) + (y * cells / size)) % 2 == 0 ? a : b;
        return t;
    }

    /// <summary>Smooth value noise between two colours; <paramref name="cells"/> is the number of noise cells across.</summary>
    public static Texture Noise(int size, Color a, Color b, int cells = 8, int seed = 1)
    {
        var t = new Texture(size, size, default, "Noise");
        // The cell count becomes Hash's modulus, where zero would throw.
        cells = Math.Max(1, cells);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                // The weights sum to 1, keeping v in 0..1. The finer layer doubles its period
                // along with its frequency, so both layers tile at the texture's edge.
                float v = 0.65f * ValueNoise((float)x * cells / size, (float)y * cells / size, cells, seed)
                    + 0.35f * ValueNoise((float)x * cells * 2 / size, (float)y * cells * 2 / size, cells * 2, seed + 7);
                t[x, y] = Color.Lerp(a, b, v);
            }
        return t;
    }

    /// <summary>A gradient from <paramref name="from"/> (top or left) to <paramref name="to"/>.</summary>
    public static Texture Gradient(int width, int height, Color from, Color to, bool vertical = true)
    {
        var t = new Texture(width, height, default, "Gradient");
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
            {
                // Dividing by the length minus one makes the last row or column exactly the end
                // colour; a single pixel gets the start colour.
                float f = vertical ? (height > 1 ? (float)y / (height - 1) : 0) : (width > 1 ? (float)x / (width - 1) : 0);
                t[x, y] = Color.Lerp(from, to, f);
            }
        return t;
    }

    /// <summary><paramref name="count"/> pairs of stripes, across x (vertical stripes) or y.</summary>
    public static Texture Stripes(int size, int count, Color a, Color b, bool vertical = true)
    {
        var t = new Texture(size, size, default, "Stripes");
        count = Math.Max(1, count);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                int c = vertical ? x : y;
                // Size 8 and count 2 give four bands, each 2 pixels wide.
                t[x, y] = (c * count * 2 / size) % 2 == 0 ? a : b;
            }
        return t;
    }

    /// <summary>Tileable value noise in 0..1 with a period of <paramref name="period"/> cells.</summary>
    static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        // Smoothstep flattens the slope at lattice points, hiding creases between cells.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float v00 = Hash(x0, y0, period, seed), v10 = Hash(x0 + 1, y0, period, seed);
        float v01 = Hash(x0, y0 + 1, period, seed), v11 = Hash(x0 + 1, y0 + 1, period, seed);
        return (v00 + (v10 - v00) * fx) * (1 - fy) + (v01 + (v11 - v01) * fx) * fy;
    }

    static float Hash(int x, int y, int period, int seed)
    {
        // Wraps negatives too: with period 8, -1 becomes 7 and 8 becomes 0.
        x = ((x % period) + period) % period;
        y = ((y % period) + period) % period;
        // Relies on unchecked integer overflow to mix the bits.
        uint h = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        h = (h ^ (h >> 13)) * 1274126177u;
        h ^= h >> 16;
        return (h & 0xFFFFFF) / (float)0xFFFFFF;
    }
}
