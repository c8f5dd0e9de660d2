/*
 * Paints three small pictures pixel by pixel and keeps them for reuse. Each is made on first
 * access to its property, starting from a round backdrop on which discs and bands are laid in
 * order, later shapes covering earlier ones. The backdrop's transparent corners act as a mask: the
 * shape methods skip pixels with zero alpha, so nothing spills outside the circle.
 */
using Platform.Rendering;

namespace Content.Story;

/// <summary>The speakers' portraits, drawn once on the CPU: two friends and the radio.</summary>
public static class Portraits
{
    /// <summary>
    /// The shape coordinates and the backdrop's 63.5 and 64 are written for 128, so changing this
    /// alone would put the drawing off centre.
    /// </summary>
    const int Size = 128;

    static readonly Lazy<Texture> _tamso = new(() => Face("Tamso", skin: new(226, 182, 140), hair: new(60, 40, 26), shirt: new(60, 130, 190), beard: false));
    static readonly Lazy<Texture> _orvel = new(() => Face("Orvel", skin: new(196, 150, 110), hair: new(28, 24, 22), shirt: new(200, 90, 40), beard: true));
    static readonly Lazy<Texture> _telsiz = new(Radio);

    /// <summary>The companion.</summary>
    public static Texture Tamso => _tamso.Value;

    /// <summary>The driver.</summary>
    public static Texture Orvel => _orvel.Value;

    /// <summary>The radio.</summary>
    public static Texture Telsiz => _telsiz.Value;

    /// <summary>
    /// Order matters, with y growing downwards: the beard covers rows 76 to 96 and the mouth 78 to
    /// 82, so the mouth must come after it.
    /// </summary>
    static Texture Face(string name, Color skin, Color hair, Color shirt, bool beard)
    {
        var t = Backdrop(name, new Color(70, 96, 84), new Color(40, 58, 52));
        Disc(t, 64, 140, 58, shirt);                       // shoulders
        Disc(t, 64, 62, 34, skin);                         // head
        Band(t, 64, 40, 36, 18, hair);                     // hair on top
        Disc(t, 51, 62, 4, new Color(30, 30, 34));         // eyes
        Disc(t, 77, 62, 4, new Color(30, 30, 34));
        if (beard) Band(t, 64, 86, 26, 10, hair);
        Band(t, 64, 80, 10, 2, new Color(120, 60, 50));    // mouth
        t.MarkChanged();
        return t;
    }

    static Texture Radio()
    {
        var t = Backdrop("Telsiz", new Color(90, 84, 70), new Color(50, 46, 40));
        Band(t, 64, 72, 34, 40, new Color(40, 44, 48));    // body
        Band(t, 64, 58, 24, 12, new Color(150, 200, 150)); // display
        Disc(t, 52, 92, 7, new Color(200, 60, 40));        // knobs
        Disc(t, 76, 92, 7, new Color(200, 200, 200));
        // Spans rows 2 to 38, overlapping the body, which starts at row 32; the topmost row falls
        // outside the circle and stays unpainted.
        Band(t, 86, 20, 2, 18, new Color(40, 44, 48));     // aerial
        t.MarkChanged();
        return t;
    }

    static Texture Backdrop(string name, Color inner, Color outer)
    {
        var t = new Texture(Size, Size, default, name);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
            {
                // Distance from the centre, which lies between pixels 63 and 64, scaled so 1 is
                // the rim: the corner gives about 1.4 and stays clear.
                float d = MathF.Sqrt((x - 63.5f) * (x - 63.5f) + (y - 63.5f) * (y - 63.5f)) / 64f;
                t[x, y] = d > 1f ? Color.Clear : Color.Lerp(inner, outer, d);
            }
        return t;
    }

    /// <summary>
    /// Clamping the loops lets a centre lie off the texture: the shoulders, at y 140 with radius
    /// 58, paint only from row 82 down.
    /// </summary>
    static void Disc(Texture t, int cx, int cy, int r, Color c)
    {
        for (int y = Math.Max(0, cy - r); y < Math.Min(Size, cy + r + 1); y++)
            for (int x = Math.Max(0, cx - r); x < Math.Min(Size, cx + r + 1); x++)
                if ((x - cx) * (x - cx) + (y - cy) * (y - cy) <= r * r && t[x, y].A > 0) t[x, y] = c;
    }

    /// <summary>
    /// Half sizes exclude the centre pixel, so a halfH of 2 fills five rows.
    /// </summary>
    static void Band(Texture t, int cx, int cy, int halfW, int halfH, Color c)
    {
        for (int y = Math.Max(0, cy - halfH); y < Math.Min(Size, cy + halfH + 1); y++)
            for (int x = Math.Max(0, cx - halfW); x < Math.Min(Size, cx + halfW + 1); x++)
                if (t[x, y].A > 0) t[x, y] = c;
    }
}
