using Platform.Rendering;

namespace Platform.UI.Map;

/// <summary>The map's small pictures, drawn once on the CPU in white (tinted where used) with a dark rim.</summary>
public static class MapIcons
{
    static Texture? _arrow, _disc, _ring;

    /// <summary>An arrow pointing up (north on the map).</summary>
    public static Texture Arrow => _arrow ??= Draw("MapArrow", 64, static (x, y) =>
    {
        // A chevron: inside the triangle (32, 4) (58, 60) (6, 60) and outside the notch at the back.
        float fx = x - 32f, fy = y;
        bool tri = fy >= 4f && fy <= 60f && MathF.Abs(fx) <= (fy - 4f) * 26f / 56f;
        bool notch = fy > 44f && MathF.Abs(fx) < (fy - 44f) * 26f / 16f;
        return tri && !notch;
    });

    /// <summary>A filled disc.</summary>
    public static Texture Disc => _disc ??= Draw("MapDisc", 48, static (x, y) => (x - 24f) * (x - 24f) + (y - 24f) * (y - 24f) <= 20f * 20f);

    /// <summary>A ring with a dot (the current target).</summary>
    public static Texture Ring => _ring ??= Draw("MapRing", 48, static (x, y) =>
    {
        float d = MathF.Sqrt((x - 24f) * (x - 24f) + (y - 24f) * (y - 24f));
        return d <= 7f || (d >= 13f && d <= 20f);
    });

    // Shape pixels white, a two-pixel dark rim round them, the rest clear.
    static Texture Draw(string name, int size, Func<float, float, bool> inside)
    {
        var t = new Texture(size, size, default, name) { Repeat = false };
        var shape = new bool[size * size];
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++) shape[y * size + x] = inside(x + 0.5f, y + 0.5f);
        var rim = new Color(20, 24, 28, 230);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                if (shape[y * size + x]) { t[x, y] = Color.White; continue; }
                bool near = false;
                for (int dy = -2; dy <= 2 && !near; dy++)
                    for (int dx = -2; dx <= 2 && !near; dx++)
                    {
                        int nx = x + dx, ny = y + dy;
                        near = nx >= 0 && ny >= 0 && nx < size && ny < size && shape[ny * size + nx];
                    }
                if (near) t[x, y] = rim;
            }
        return t;
    }
}
