/*
 * Paints small square textures pixel by pixel from noise or simple formulas. Each painter fills a
 * base colour, overwrites the pixels that pass a test, and calls MarkChanged after its last write.
 * All runs the painters afresh on each call, so a caller should keep the result.
 */
using Platform.Rendering;

namespace Content.Vehicles;

/// <summary>The body vinyls, drawn in code: camouflage, tiger stripes, racing stripes and mud splash.</summary>
public static class VinylTextures
{
    const int Size = 64;

    public static Texture?[] All() => [Camo(), Tiger(), Racing(), Mud()];

    static Texture Camo()
    {
        var t = Texture.Noise(Size, Color.FromHex("#5E6B3A"), Color.FromHex("#3B4426"), 6, 7);
        var spots = Texture.Noise(Size, Color.FromHex("#8A7B52"), Color.FromHex("#2A2A20"), 10, 19);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (spots[x, y].R > 110) t[x, y] = Color.FromHex("#A0905E");
                else if (spots[x, y].R < 55) t[x, y] = Color.FromHex("#262A1C");
        // Named here because Noise is given no name, unlike the constructor the other painters
        // use.
        t.Name = "Camo";
        t.MarkChanged();
        return t;
    }

    static Texture Tiger()
    {
        var t = new Texture(Size, Size, Color.FromHex("#E8862A"), "Tiger");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Stripes repeat about every 18 pixels (2π / 0.35); the inner sine bends them
                // sideways by up to 6 pixels.
                float wave = MathF.Sin(x * 0.35f + MathF.Sin(y * 0.2f) * 2.2f);
                if (wave > 0.55f) t[x, y] = Color.FromHex("#1A1410");
            }
        t.MarkChanged();
        return t;
    }

    static Texture Racing()
    {
        var t = new Texture(Size, Size, Color.FromHex("#F2F2EE"), "Racing");
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                int c = x - Size / 2;
                // A centre band at x 27 to 37, with thin lines at 20 to 22 and 42 to 44.
                if (Math.Abs(c) < 6 || (Math.Abs(c) > 9 && Math.Abs(c) < 13)) t[x, y] = Color.FromHex("#1F4FA8");
            }
        t.MarkChanged();
        return t;
    }

    static Texture Mud()
    {
        var t = new Texture(Size, Size, Color.FromHex("#D9D2C2"), "MudSplash");
        var n = Texture.Noise(Size, Color.White, Color.Black, 12, 31);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Falls from 1 at row 0 towards 0, so mud thins out: noise must be under 0.9 at
                // row 0 but under 0.45 at row 32.
                float low = 1f - y / (float)Size;
                if (n[x, y].R / 255f < low * 0.9f) t[x, y] = Color.FromHex("#6B5238");
            }
        t.MarkChanged();
        return t;
    }
}
