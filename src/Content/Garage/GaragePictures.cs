using Content.Vehicles;
using Platform.Rendering;

namespace Content.Garage;

/// <summary>The garage's generated pictures: the padlock and the jeep thumbnails.</summary>
internal static class GaragePictures
{
    static Texture? _lock;

    /// <summary>A padlock: a grey shackle over a gold body with a dark keyhole.</summary>
    public static Texture Lock()
    {
        if (_lock is not null) return _lock;
        const int n = 64;
        var t = new Texture(n, n, Color.Clear, "Lock");
        var gold = Color.FromHex("#F2B233");
        var steel = Color.FromHex("#C8CCD2");
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = x - 31.5f, dy = y - 24f;
                float r = MathF.Sqrt(dx * dx + dy * dy);
                if (y < 28 && r > 11 && r < 18) t[x, y] = steel;
                if (y >= 28 && y < 60 && x >= 10 && x < 54) t[x, y] = gold;
                float kx = x - 31.5f, ky = y - 40f;
                if ((kx * kx + ky * ky < 25) || (y >= 40 && y < 52 && MathF.Abs(kx) < 2.5f)) t[x, y] = Color.FromHex("#3A2A10");
            }
        t.MarkChanged();
        return _lock = t;
    }

    /// <summary>
    /// A side view of a jeep design for its thumbnail, in three layers: the backdrop, the paint
    /// (white, so the image's colour paints it) and the details drawn over it (soft top, glass, wheels).
    /// </summary>
    public static (Texture Backdrop, Texture Paint, Texture Details) Thumbnail(JeepDesign d)
    {
        const int w = 128, h = 64;
        var backdrop = Texture.Solid(new Color(40, 46, 54), 8);
        var paint = new Texture(w, h, Color.Clear, "ThumbPaint" + d.Index);
        var details = new Texture(w, h, Color.Clear, "ThumbDetails" + d.Index);
        float scale = 110f / 6.2f;
        float cx = w * 0.5f;
        int ground = h - 6;
        void Rect(Texture t, float z0, float z1, float y0, float y1, Color c)
        {
            for (int y = (int)(ground - y1 * scale); y < (int)(ground - y0 * scale); y++)
                for (int x = (int)(cx - z1 * scale); x < (int)(cx - z0 * scale); x++)
                    if (x >= 0 && x < w && y >= 0 && y < h) t[x, y] = c;
        }
        void Wheel(float z)
        {
            float r = d.WheelRadius * scale, px = cx - z * scale, py = ground - d.WheelRadius * scale;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    float dd = (x - px) * (x - px) + (y - py) * (y - py);
                    if (dd < r * r) details[x, y] = dd < r * r * 0.3f ? Color.FromHex("#B8BCC2") : Color.FromHex("#1E1F22");
                }
        }
        float zs = -d.ExtraAxleBehind * 0.5f;
        float front = d.Length * 0.5f + zs, back = -d.Length * 0.5f + zs;
        float floor = d.Floor, top = floor + d.BodyHeight;
        float cabFront = front - d.Length * 0.3f, cabBack = cabFront - d.CabinLength;
        Rect(paint, back, front, floor, top, Color.White);
        // A hard top is painted with the body, a shade darker; a soft top is canvas.
        if (d.SoftTop) Rect(details, cabBack, cabFront, top, top + d.CabinHeight, Color.FromHex("#3B3A34"));
        else Rect(paint, cabBack, cabFront, top, top + d.CabinHeight, new Color(230, 230, 230));
        Rect(details, cabBack + 0.12f, cabFront - 0.12f, top + 0.1f, top + d.CabinHeight - 0.12f, new Color(150, 190, 215));
        Wheel(d.Wheelbase * 0.5f);
        Wheel(-d.Wheelbase * 0.5f);
        if (d.ExtraAxleBehind > 0) Wheel(-d.Wheelbase * 0.5f - d.ExtraAxleBehind);
        paint.MarkChanged();
        details.MarkChanged();
        return (backdrop, paint, details);
    }
}
