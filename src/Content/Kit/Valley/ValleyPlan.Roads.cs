using System.Numerics;
using static Content.Kit.Valley.RoadKind;
using static Content.Kit.Valley.ValleyScenes;

namespace Content.Kit.Valley;

public static partial class ValleyPlan
{
    static Vector3 P(float x, float y, float z) => new(x, y, z);

    static Vector3 Loc(string id) => _byId[id].Position with { Y = _byId[id].GroundY };

    static ValleyRoad R(string id, string name, RoadKind kind, ValleyScenes scenes, float corner, params Vector3[] points) =>
        new(id, name, kind, RoadGeometry.RoundCorners(points, corner), scenes);

    /// <summary>Points of the highway's arc of 700 m about (600, -700), from south (0 degrees) to east (90).</summary>
    static IEnumerable<Vector3> HighwayArc()
    {
        for (int deg = 6; deg <= 84; deg += 6)
        {
            float a = deg * MathF.PI / 180f;
            yield return P(600 + 700 * MathF.Sin(a), 10, -700 - 700 * MathF.Cos(a));
        }
    }

    /// <summary>Every road of the valley. The ids are what routes and tests name.</summary>
    public static IReadOnlyList<ValleyRoad> Roads => _roads ??= BuildRoads();

    static List<ValleyRoad>? _roads;

    /// <summary>The point of <paramref name="road"/> nearest (x, z), so a spur ends on a node of the road it joins.</summary>
    static Vector3 On(Vector3[] road, float x, float z) => road.MinBy(p => (p.X - x) * (p.X - x) + (p.Z - z) * (p.Z - z));

    static List<ValleyRoad> BuildRoads()
    {
        // The race loop runs straight through the lap line RP3 on heading 95: its last corner is laid
        // west of the line, and a point behind the line takes the paddock lane in.
        var raceLoop = RoundCornersLoop([P(1120, 6, 709), P(1195, 6, 702.2f), Loc("RP3"), P(1650, 6, 650), P(1760, 6, 950), P(1560, 7, 1250), P(1250, 6, 1160)], 120);
        var quarryRoad = RoadGeometry.RoundCorners([Loc("VS1"), P(800, 9, 1180), P(1100, 18, 1350), P(1380, 32, 1480), Loc("QYg"), Loc("QY")], 50);
        var roads = new List<ValleyRoad>
        {
            R("TownStreet", "Town A street", Street, Both, 30,
                Loc("A0"), P(-1250, 8, -1562), Loc("A1"), P(-900, 8, -1540), P(-805, 8, -1478), Loc("A3")),
            R("TownNorth", "Town A north street", Street, Both, 25,
                P(-1427, 8, -1553), P(-1427, 8, -1498), Loc("A0s"), P(-1180, 8, -1400), Loc("CS5")),
            R("TownLink", "Town A cross street", Street, Both, 20,
                Loc("A0s"), P(-1271, 8, -1518), P(-1271, 8, -1561)),
            new("Highway", "Highway", Highway,
                [Loc("A3"), P(-600, 8.5f, -1405), Loc("A4") with { Z = -1400 }, P(-252, 9, -1400), P(-200, 9, -1400),
                 P(100, 9.5f, -1400), P(450, 10, -1400), P(600, 10, -1400), .. HighwayArc(), P(1300, 10, -700),
                 P(1300, 11, -560), P(1300, 11, -420), P(1300, 10, -300), P(1300, 9, -200), Loc("A8")], Both),
            R("RestLoop", "Rest-area loop", Street, Both, 18,
                Loc("A7a"), P(1055, 8, -1185), Loc("A7b"), Loc("A7c"), P(1040, 8, -1070), Loc("A7d"), P(1206, 8, -1050)),
            R("RestEntry", "Rest-area slip road", Street, Both, 15,
                P(1054, 10, -1240), Loc("A7a")),
            R("LinkRoad", "Link road", Street, Both, 60,
                Loc("A8"), P(1300, 8, -40), P(1050, 6, 60), P(892, 4, 180), Loc("LT1")),
            R("LakeTownMain", "Lake Town main street", Street, Both, 15,
                P(700, 4, 200), Loc("LT1"), P(790, 4, 330), P(850, 4, 346)),
            // The car-park lane runs along the bays, north of their kerb.
            R("LakeTownNorth", "Lake Town north street", Street, Both, 15,
                P(852, 4, 358), Loc("LT2"), P(790, 4, 361), P(700, 4, 380)),
            R("SouthShore", "South-shore road", Gravel, Both, 40,
                P(700, 4, 200), P(450, 3.5f, 150), P(120, 3, 130), P(-100, 3, 128), Loc("GF") with { Z = 130 }, P(-300, 3, 140)),
            R("BeachPark", "Beach car park spur", Gravel, Both, 10,
                P(120, 3, 130), Loc("BE1")),
            R("EastBank", "East-bank track", Track, Both, 25,
                P(-300, 3, 140), P(-400, 9, 185), Loc("BR2"), P(-525, 21, 240)),
            R("EastShore", "East-shore road", Gravel, Both, 50,
                P(700, 4, 380), P(690, 4, 700), P(675, 5, 960), P(650, 6, 1040), P(600, 7, 1085), Loc("VS1")),
            R("NorthShore", "North-shore road", Gravel, Both, 50,
                P(650, 6, 1040), P(300, 5, 1045), P(0, 4, 1050), P(-150, 3, 1050), P(-300, 4, 1055)),
            R("FishPark", "Fish-point car park spur", Gravel, Both, 8,
                P(-150, 3, 1050), Loc("FP1")),
            R("ForestTrack", "Forest track", Track, Both, 30,
                P(-300, 4, 1055), P(-420, 7, 1120), P(-560, 10, 1180), Loc("CP1")),
            R("MeadowRoad", "Meadow road", Gravel, Both, 40,
                P(850, 4, 350), P(1000, 5, 470), Loc("RP1")),
            // The lane runs west of the walk-in gate RP2 and joins the loop behind the lap line.
            R("Paddock", "Paddock lane", Gravel, Both, 10,
                Loc("RP1"), P(1188, 6, 668), P(1195, 6, 702.2f)),
            new("RaceLoop", "Race loop", Gravel, raceLoop, Both, Loop: true),
            R("HouseTrack", "House track", Track, Both, 20,
                Loc("HS2"), P(-800, 24.5f, 290), Loc("BG3"), P(-680, 25, 262), Loc("BR")),
            new("BridgeDeck", "Bridge over the gorge", Track, [Loc("BR"), P(-525, 21, 240)], GamePlay, Bridge: true),
            // Free-roam tracks.
            R("SawmillTrack", "Logging camp to sawmill", Track, GamePlay, 40,
                Loc("LC"), P(-1560, 12, 200), P(-1650, 11, -100), Loc("SM")),
            R("FordTrack", "Sawmill to the timber yard over the ford", Track, GamePlay, 40,
                Loc("SM"), P(-1620, 6, -600), Loc("FD"), P(-1640, 6, -900), Loc("TY"), P(-1506, 8, -1508), P(-1506, 8, -1549)),
            R("InflowTrack", "Camp to the logging camp over the inflow ford", Track, GamePlay, 40,
                Loc("CP1"), P(-850, 9, 1350), Loc("FI"), P(-1150, 12, 1100), Loc("WC2"), Loc("BG1"), P(-1300, 14, 650), Loc("LC")),
            R("InflowClearing", "Inflow clearing spur", Track, GamePlay, 8,
                Loc("FI"), Loc("WC4")),
            R("HillCutTrack", "North-west hill track", Track, GamePlay, 40,
                P(-1150, 12, 1100), P(-1300, 25, 1400), P(-1420, 45, 1620), Loc("WC5")),
            R("Escarpment", "Escarpment track", Track, GamePlay, 30,
                P(-1300, 14, 650), P(-1250, 16, 470), P(-1100, 21, 380), P(-960, 25, 320), P(-880, 25, 327), P(-840, 25, 322), P(-850, 25, 304)),
            R("HillRoad", "Switchback hill road", Gravel, GamePlay, 35,
                // Each switchback turns on a 16 to 18 m curve that is nearly level (the ground's 8 m grid
                // cannot hold a steep bend), and the straights between them do the climbing.
                Loc("VS1"), P(640, 9, 1215),
                P(766.2f, 46.4f, 1303.3f), P(769.7f, 46.7f, 1306.7f), P(772, 46.9f, 1310.9f), P(773, 47.2f, 1315.7f), P(772.4f, 47.4f, 1320.5f), P(770.5f, 47.6f, 1325), P(767.3f, 47.9f, 1328.7f), P(763.1f, 48.1f, 1331.2f),
                P(646.4f, 78.9f, 1379.8f), P(641.9f, 79.1f, 1382.7f), P(638.5f, 79.4f, 1386.9f), P(636.8f, 79.7f, 1392.1f), P(636.8f, 79.9f, 1397.4f), P(638.7f, 80.2f, 1402.5f), P(642.1f, 80.5f, 1406.7f), P(646.7f, 80.7f, 1409.5f),
                P(760.2f, 110.4f, 1454.3f), P(764.9f, 110.7f, 1457.2f), P(768.3f, 111, 1461.5f), P(770.1f, 111.2f, 1466.7f), P(770, 111.5f, 1472.2f), P(768, 111.8f, 1477.4f), P(764.4f, 112.1f, 1481.5f), P(759.6f, 112.3f, 1484.2f),
                P(670.5f, 135.3f, 1515.7f), P(665.7f, 135.6f, 1518.4f), P(662.1f, 135.8f, 1522.6f), P(660.1f, 136.1f, 1527.8f), P(660, 136.4f, 1533.3f), P(661.8f, 136.7f, 1538.5f), P(665.2f, 137, 1542.8f), P(669.9f, 137.2f, 1545.7f),
                P(760, 159.4f, 1560), P(769, 159.9f, 1562.4f), P(775.6f, 160.3f, 1569), P(778, 160.8f, 1578), P(775.6f, 161.3f, 1587), P(769, 161.7f, 1593.6f), P(760, 162.2f, 1596),
                // The last climb ends at the lift's top station, turns north on a level curve west of
                // the station and the launch, and rises gently onto the summit's plateau.
                Loc("VS3"), P(690.9f, 178.2f, 1598.5f), P(687, 178.4f, 1600.1f), P(683.7f, 178.6f, 1602.7f), P(681.1f, 178.8f, 1606), P(679.5f, 179, 1609.9f), P(679, 179.2f, 1614),
                P(679, 184, 1646), Loc("SUM")),
            new("QuarryRoad", "Quarry road", Gravel, quarryRoad, GamePlay),
            // From inside the quarry gate, clear of its posts and of the rocks under the cliff, down to the loop.
            R("QuarryDown", "Quarry road to the meadows", Gravel, GamePlay, 50,
                On(quarryRoad, 1465, 1630), P(1540, 22, 1400), On(raceLoop, 1548, 1217)),
            R("StuntRoad", "Stunt-park service road", Gravel, GamePlay, 30,
                Loc("A7a"), P(1120, 9, -1320), P(1150, 8, -1450), Loc("SPg"), P(1250, 8, -1600)),
            R("SiteLake", "Lake Town building site", Gravel, GamePlay, 10, P(690, 4, 700), Loc("CS1")),
            R("SitePaddock", "Paddock works spur", Gravel, GamePlay, 10, Loc("RP1"), Loc("CS2")),
            R("SiteRest", "Rest-area works spur", Gravel, GamePlay, 10, P(1040, 8, -1070), Loc("CS3")),
            R("SiteDam", "Dam works spur", Track, GamePlay, 10, P(-400, 9, 185), Loc("CS4")),
            R("MeadowStream", "Meadow track over the stream", Track, GamePlay, 40,
                P(1000, 5, 470), P(1300, 5, 400), Loc("FM"), P(1690, 5, 520), On(raceLoop, 1602, 669)),
            R("MeadowBog", "Meadow bog spur", Track, GamePlay, 10, Loc("FM"), P(1595, 4.5f, 375), Loc("BG2")),
        };
        return roads;
    }

    static Vector3[] RoundCornersLoop(Vector3[] points, float radius) => RoadGeometry.RoundCorners(points, radius, loop: true);

    /// <summary>The road with id <paramref name="id"/>.</summary>
    public static ValleyRoad Road(string id) => Roads.First(r => r.Id == id);

    /// <summary>The roads of one scene.</summary>
    public static IEnumerable<ValleyRoad> RoadsIn(ValleyScenes scene) => Roads.Where(r => (r.Scenes & scene) != 0);
}
