using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Map;

/// <summary>
/// Paints map shapes given in world X and Z onto a texture through a <see cref="MapProjection"/>:
/// filled polygons and ellipses, thick polylines and discs, blended over what is there. For
/// drawing a map picture once at load; call <see cref="Texture.MarkChanged"/> when done.
/// </summary>
public sealed class MapRaster
{
    readonly Texture _t;
    readonly MapProjection _proj;
    readonly float _pxPerMetreX, _pxPerMetreY;

    public MapRaster(Texture target, MapProjection projection)
    {
        _t = target;
        _proj = projection;
        _pxPerMetreX = target.Width / projection.WorldSize.X;
        _pxPerMetreY = target.Height / projection.WorldSize.Y;
    }

    public Texture Texture => _t;

    /// <summary>Pixels per metre along X (east).</summary>
    public float Scale => _pxPerMetreX;

    Vector2 Px(Vector2 world)
    {
        var uv = _proj.ToMap(world);
        return new Vector2(uv.X * _t.Width, uv.Y * _t.Height);
    }

    public void Fill(Color c) => Array.Fill(_t.Pixels, c);

    /// <summary>Fills a polygon (world points, any winding; crossing edges fill by the even-odd rule).</summary>
    public void FillPolygon(IReadOnlyList<Vector2> world, Color c)
    {
        int n = world.Count;
        if (n < 3) return;
        var pts = new Vector2[n];
        float minY = float.MaxValue, maxY = float.MinValue;
        for (int i = 0; i < n; i++)
        {
            pts[i] = Px(world[i]);
            minY = MathF.Min(minY, pts[i].Y);
            maxY = MathF.Max(maxY, pts[i].Y);
        }
        var xs = new List<float>(8);
        int y0 = Math.Max(0, (int)MathF.Floor(minY)), y1 = Math.Min(_t.Height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
        {
            float sy = y + 0.5f;
            xs.Clear();
            for (int i = 0; i < n; i++)
            {
                var a = pts[i];
                var b = pts[(i + 1) % n];
                if ((a.Y <= sy) == (b.Y <= sy)) continue;
                xs.Add(a.X + (sy - a.Y) / (b.Y - a.Y) * (b.X - a.X));
            }
            xs.Sort();
            for (int k = 0; k + 1 < xs.Count; k += 2)
            {
                int x0 = Math.Max(0, (int)MathF.Round(xs[k])), x1 = Math.Min(_t.Width, (int)MathF.Round(xs[k + 1]));
                for (int x = x0; x < x1; x++) Blend(x, y, c, 1f);
            }
        }
    }

    /// <summary>Fills an ellipse with semi-axes <paramref name="radii"/> (metres along X and Z), soft at its rim.</summary>
    public void FillEllipse(Vector2 center, Vector2 radii, Color c)
    {
        var p = Px(center);
        float rx = radii.X * _pxPerMetreX, ry = radii.Y * _pxPerMetreY;
        int x0 = Math.Max(0, (int)(p.X - rx - 1)), x1 = Math.Min(_t.Width - 1, (int)(p.X + rx + 1));
        int y0 = Math.Max(0, (int)(p.Y - ry - 1)), y1 = Math.Min(_t.Height - 1, (int)(p.Y + ry + 1));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                float dx = (x + 0.5f - p.X) / rx, dy = (y + 0.5f - p.Y) / ry;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // About one pixel of soft edge.
                float edge = (1f - d) * MathF.Min(rx, ry);
                if (edge > 0f) Blend(x, y, c, MathF.Min(1f, edge));
            }
    }

    /// <summary>A line through world points, <paramref name="widthMetres"/> wide but never thinner than <paramref name="minPixels"/>.</summary>
    public void StrokePolyline(IReadOnlyList<Vector2> world, float widthMetres, Color c, float minPixels = 1.5f)
    {
        float half = MathF.Max(minPixels, widthMetres * _pxPerMetreX) * 0.5f;
        for (int i = 0; i + 1 < world.Count; i++) Segment(Px(world[i]), Px(world[i + 1]), half, c);
    }

    /// <summary>A filled disc of a radius in metres (at least <paramref name="minPixels"/> across).</summary>
    public void FillDisc(Vector2 world, float radiusMetres, Color c, float minPixels = 2f)
    {
        var p = Px(world);
        Segment(p, p, MathF.Max(minPixels * 0.5f, radiusMetres * _pxPerMetreX), c);
    }

    void Segment(Vector2 a, Vector2 b, float half, Color c)
    {
        int x0 = Math.Max(0, (int)(MathF.Min(a.X, b.X) - half - 1)), x1 = Math.Min(_t.Width - 1, (int)(MathF.Max(a.X, b.X) + half + 1));
        int y0 = Math.Max(0, (int)(MathF.Min(a.Y, b.Y) - half - 1)), y1 = Math.Min(_t.Height - 1, (int)(MathF.Max(a.Y, b.Y) + half + 1));
        var ab = b - a;
        float len2 = ab.LengthSquared();
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                float t = len2 < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
                float d = Vector2.Distance(p, a + ab * t);
                float cover = Math.Clamp(half - d + 0.5f, 0f, 1f);
                if (cover > 0f) Blend(x, y, c, cover);
            }
    }

    void Blend(int x, int y, Color c, float cover)
    {
        float a = cover * c.A / 255f;
        if (a <= 0f) return;
        ref var dst = ref _t.Pixels[y * _t.Width + x];
        dst = a >= 1f ? c with { A = 255 } : Color.Lerp(dst, c with { A = 255 }, a) with { A = 255 };
    }
}
