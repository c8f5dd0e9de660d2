using System.Numerics;
using Platform.Rendering;
using Platform.UI.Map;

namespace Content.Kit.Map;

/// <summary>Draws the valley's map picture from its data: meadows, forests, towns and lots, water and rivers, then the roads by kind.</summary>
public static class ValleyMapPainter
{
    public static readonly Color Land = Color.FromHex("#9DB873");
    public static readonly Color Forest = Color.FromHex("#5E8A52");
    public static readonly Color Town = Color.FromHex("#D9CDB2");
    public static readonly Color Lot = Color.FromHex("#BDB3A0");
    public static readonly Color Water = Color.FromHex("#5B9BC8");
    public static readonly Color Shore = Color.FromHex("#E2D4A4");
    public static readonly Color Casing = Color.FromHex("#3A3A36");

    // Drawn width in metres and colour of each road kind (exaggerated so a road reads at map scale).
    public static readonly (float Width, Color Fill)[] RoadLooks =
    {
        (34f, Color.FromHex("#F2B640")),
        (22f, Color.FromHex("#FFFFFF")),
        (18f, Color.FromHex("#E8DDBE")),
        (14f, Color.FromHex("#B89A70")),
    };

    /// <summary>Paints a square picture of <paramref name="size"/> pixels; <paramref name="lots"/> are extra built-up areas (the places' flat pads).</summary>
    public static Texture Paint(ValleyMapData data, int size, IEnumerable<MapArea>? lots = null)
    {
        var texture = new Texture(size, size, default, "ValleyMap") { Repeat = false };
        var raster = new MapRaster(texture, new MapProjection(data.WorldMin, data.WorldMax));
        raster.Fill(Land);
        foreach (var f in data.Forests) Area(raster, f, Forest);
        foreach (var t in data.Towns) Area(raster, t, Town);
        if (lots is not null) foreach (var l in lots) Area(raster, l, Lot);
        foreach (var w in data.Water)
        {
            if (w.IsEllipse) raster.FillEllipse(w.Center, w.Radii + new Vector2(24f), Shore);
            Area(raster, w, Water);
        }
        foreach (var (points, width) in data.Rivers) raster.StrokePolyline(points, width, Water, 2f);
        // Casings first, then fills, widest kind last so the highway sits on top at junctions.
        for (int kind = RoadLooks.Length - 1; kind >= 0; kind--)
            foreach (var road in data.Roads)
                if ((int)road.Kind == kind) raster.StrokePolyline(road.Points, RoadLooks[kind].Width + 10f, Casing, 3f);
        for (int kind = RoadLooks.Length - 1; kind >= 0; kind--)
            foreach (var road in data.Roads)
                if ((int)road.Kind == kind) raster.StrokePolyline(road.Points, RoadLooks[kind].Width, RoadLooks[kind].Fill, 1.5f);
        texture.MarkChanged();
        return texture;
    }

    static void Area(MapRaster raster, MapArea a, Color c)
    {
        if (a.IsEllipse) raster.FillEllipse(a.Center, a.Radii, c);
        else raster.FillPolygon(a.Points, c);
    }

    /// <summary>The places' flat pads as map lots.</summary>
    public static IEnumerable<MapArea> Lots(IEnumerable<Places.FlatPad> pads)
    {
        foreach (var p in pads)
        {
            if (p.Round) { yield return MapArea.Ellipse(p.Place, p.Center, p.HalfSize); continue; }
            var corners = new Vector2[4];
            for (int i = 0; i < 4; i++)
            {
                float x = (i is 1 or 2 ? 1 : -1) * p.HalfSize.X, z = (i >= 2 ? 1 : -1) * p.HalfSize.Y;
                corners[i] = Places.PlaceContext.ToWorld(p.Center, p.Heading, x, z);
            }
            yield return new MapArea(p.Place, corners);
        }
    }
}
