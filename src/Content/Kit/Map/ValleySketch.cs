using System.Numerics;

namespace Content.Kit.Map;

/// <summary>
/// The valley drawn from the level layout's own numbers (the road graph, the lake, the rivers,
/// the towns and the forest), for the map image until the world kit feeds its exact plan, and
/// for the places to keep their buildings off the roads.
/// </summary>
public static class ValleySketch
{
    static Vector2 P(float x, float z) => new(x, z);

    static readonly MapRoad[] _roads =
    {
        new(MapRoadKind.Street, new[] { P(-1700, -1550), P(-1500, -1550), P(-1000, -1565), P(-820, -1460), P(-760, -1420) }),
        new(MapRoadKind.Highway, Arc()),
        new(MapRoadKind.Street, new[] { P(1080, -1215), P(1030, -1155), P(995, -1105), P(1110, -1060), P(1206, -1050) }),
        new(MapRoadKind.Street, new[] { P(1300, -125), P(1050, 60), P(760, 250) }),
        new(MapRoadKind.Street, new[] { P(760, 250), P(815, 360), P(880, 160), P(760, 250) }),
        new(MapRoadKind.Gravel, new[] { P(700, 200), P(120, 130), P(-250, 130), P(-300, 140), P(-420, 190), P(-500, 232) }),
        new(MapRoadKind.Gravel, new[] { P(700, 380), P(680, 1000), P(540, 1110) }),
        new(MapRoadKind.Gravel, new[] { P(650, 1040), P(-150, 1050), P(-300, 1055) }),
        new(MapRoadKind.Dirt, new[] { P(-300, 1055), P(-680, 1225) }),
        new(MapRoadKind.Gravel, new[] { P(850, 350), P(1170, 600) }),
        new(MapRoadKind.Dirt, new[] { P(-856, 300), P(-750, 280), P(-590, 248) }),
        new(MapRoadKind.Dirt, new[] { P(1220, 700), P(1650, 650), P(1760, 950), P(1560, 1250), P(1250, 1160), P(1220, 700) }),
        new(MapRoadKind.Dirt, new[] { P(-1450, 470), P(-1700, -250) }),
        new(MapRoadKind.Dirt, new[] { P(-1450, 470), P(-1600, -740), P(-1750, -1250) }),
        new(MapRoadKind.Dirt, new[] { P(-680, 1225), P(-1000, 1400), P(-1450, 470) }),
        new(MapRoadKind.Dirt, new[] { P(1450, 1600), P(540, 1110) }),
        new(MapRoadKind.Dirt, new[] { P(1450, 1600), P(1180, 615) }),
        new(MapRoadKind.Dirt, new[] { P(1060, -990), P(1150, -1600) }),
    };

    // The highway: east along Z -1400, an arc of radius 700 about (600, -700), north along X 1300.
    static Vector2[] Arc()
    {
        var points = new List<Vector2> { P(-760, -1420), P(-350, -1400), P(600, -1400) };
        for (int i = 1; i < 12; i++)
        {
            float a = MathF.PI * 0.5f * i / 12f;
            points.Add(new Vector2(600 + 700 * MathF.Sin(a), -700 - 700 * MathF.Cos(a)));
        }
        points.Add(P(1300, -700));
        points.Add(P(1300, -125));
        return points.ToArray();
    }

    /// <summary>The roads of the road graph, as polylines.</summary>
    public static IReadOnlyList<MapRoad> Roads => _roads;

    /// <summary>The whole map's data.</summary>
    public static ValleyMapData Data { get; } = new(
        new Vector2(-2048, -2048), new Vector2(2048, 2048),
        _roads,
        new[] { MapArea.Ellipse("Lake", P(0, 600), P(600, 400)) },
        new (IReadOnlyList<Vector2>, float)[]
        {
            (new[] { P(-1500, 2048), P(-1500, 1900), P(-1000, 1400), P(-420, 900) }, 24f),
            (new[] { P(-450, 336), P(-600, 200), P(-800, -100), P(-1100, -500), P(-1300, -650), P(-2048, -900) }, 40f),
        },
        new[]
        {
            MapArea.Rect("Town A", P(-1800, -1800), P(-700, -1250)),
            MapArea.Rect("Lake Town", P(650, 100), P(1000, 500)),
        },
        new[]
        {
            new MapArea("NW forest", new[] { P(-2048, 300), P(-850, 300), P(-700, 1300), P(-900, 2048), P(-2048, 2048) }),
            new MapArea("North woods", new[] { P(-300, 1150), P(300, 1250), P(450, 1700), P(-200, 1900) }),
            new MapArea("Ridge woods", new[] { P(-400, -900), P(900, -900), P(900, -300), P(-200, -250) }),
        });

    /// <summary>Distance (m) from (x, z) to the nearest road centre line.</summary>
    public static float DistanceToRoad(float x, float z)
    {
        var p = new Vector2(x, z);
        float best = float.MaxValue;
        foreach (var road in _roads)
            for (int i = 0; i + 1 < road.Points.Count; i++)
                best = MathF.Min(best, SegmentDistance(p, road.Points[i], road.Points[i + 1]));
        return best;
    }

    public static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t);
    }
}
