/*
 * Holds the valley's fixed table of named places and finds them by map id. Each row passes through
 * L, which packs it into an immutable ValleyLocation, and the rows together form Locations. The
 * first lookup indexes that list by id, and later lookups reuse the index; Location returns the
 * whole record, At only its position. Neither checks the scenes a place belongs to, so a caller
 * that cares must test Scenes itself. ValleyPlaceholders hangs geometry on these rows: moving BR
 * shifts and turns the bridge, whose east end is a literal there, and moving VS2 or VS3 shifts the
 * line of pylons.
 */
using System.Numerics;
using static Content.Kit.Valley.LocationReach;
using static Content.Kit.Valley.ValleyScenes;

namespace Content.Kit.Valley;

public static partial class ValleyPlan
{
    /// <summary>
    /// Keeps the rows short: it joins x, y and z into the position and makes a plain road-reachable
    /// place the default. The y given is the height of the pose, not always of the ground, because
    /// GroundY subtracts above from it: SJ0 has y 3.5 and above 0.5, so its ground is at 3. Raising
    /// such a pose therefore means raising both numbers by the same amount, or the ground height
    /// moves too. Heading 0 looks along +Z (north) and 90 along +X (east). A pad of 0 asks for no
    /// flattened ground, as for the stages far below the map.
    /// </summary>
    static ValleyLocation L(string id, string name, float x, float y, float z, float heading, ValleyScenes scenes, float pad, LocationReach reach = LocationReach.Road, float above = 0f) =>
        new(id, name, new Vector3(x, y, z), heading, scenes, pad, reach, above);

    /// <summary>Every named place of the valley, by map id.</summary>
    public static IReadOnlyList<ValleyLocation> Locations { get; } =
    [
        // Town A and the highway.
        L("A0", "Day-1 start bay", -1500, 8, -1550, 90, OpenWorld, 14),
        L("A0w", "Walker start by the jeep", -1497, 8, -1542, 180, OpenWorld, 0, Walk),
        L("A0s", "Town A square", -1300, 8, -1490, 0, GamePlay, 26),
        L("A1", "Friends' office pick-up bay", -1000, 8, -1565, 90, OpenWorld, 14),
        L("A1x", "After the pick-up scene", -975, 8, -1552, 60, OpenWorld, 0),
        L("A2", "Petrol station A pump", -820, 8, -1460, 60, Both, 28),
        L("A3", "Highway on-ramp", -760, 8, -1420, 85, Both, 0),
        L("A4", "Toll approach line", -350, 9, -1400, 90, Both, 0),
        L("A5", "Toll booth lane", -252, 9, -1405, 90, Both, 0),
        L("A6", "Toll check line", -200, 9, -1400, 90, OpenWorld, 0),
        L("A6r", "Resume past the toll", -180, 9, -1405, 90, OpenWorld, 0),
        L("A7a", "Rest-area entrance", 1080, 8, -1215, 320, Both, 0),
        L("A7b", "Restaurant-1 bay", 1030, 8, -1155, 320, OpenWorld, 16),
        L("A7c", "Restaurant-2 bay", 995, 8, -1105, 320, OpenWorld, 16),
        L("A7d", "Rest exit lane", 1110, 8, -1060, 60, OpenWorld, 0),
        L("A8", "Highway exit plaza", 1300, 9, -125, 0, Both, 0),
        // Lake Town.
        L("LT1", "Hotel forecourt", 760, 4, 250, 270, OpenWorld, 22),
        L("LT2", "Hotel north car park", 815, 4, 360, 270, Both, 24),
        L("LT3", "Lake Town petrol station", 880, 4, 160, 0, Both, 22),
        // The house, the bridge and the west shore.
        L("HS0", "Inside the house", -905, 25, 300, 90, OpenWorld, 0, Walk),
        L("HS1", "Outside the house door", -890, 25, 292, 90, OpenWorld, 0, Walk),
        L("HS", "The house", -900, 25, 300, 90, Both, 40, Walk),
        L("HS2", "Garage door apron", -856, 25, 300, 90, OpenWorld, 16),
        L("BG3", "House-track bog", -750, 24, 280, 0, Both, 0),
        L("BR", "Broken bridge, west end", -590, 25, 248, 100, Both, 8),
        L("BR2", "East-bank landing", -500, 20, 232, 120, OpenWorld, 10),
        L("GF", "Roadside garage", -250, 3, 130, 90, Both, 18),
        // Beach and lake.
        L("BE1", "Beach car park", 120, 3, 125, 0, Both, 22),
        L("BE2", "Beach sand", 100, 1.5f, 185, 0, OpenWorld, 0, Walk),
        L("BE3", "Jetty head", 60, 1, 205, 0, Both, 0, Walk),
        L("BC", "Boat course", 160, 0, 850, 0, Both, 0, Water),
        L("FP1", "Fish-point car park", -150, 3, 1035, 0, OpenWorld, 16),
        L("FP2", "Fish-point shore", -150, 1.2f, 1005, 180, OpenWorld, 0, Walk),
        // Valley station, chair lift and the paragliding hill.
        L("VS1", "Valley-station car park", 540, 8, 1110, 0, Both, 22),
        L("VS2", "Chair-lift bottom station", 560, 9, 1150, 0, Both, 12, Walk),
        L("VS3", "Chair-lift top station", 695, 178, 1598, 0, Both, 8, Lift),
        L("VS4", "Launch", 705, 183, 1625, 210, Both, 6, Lift),
        L("VS5", "Landing field", 420, 8, 1180, 0, Both, 0, Zone),
        L("SUM", "Summit", 700, 185, 1660, 60, GamePlay, 8, LocationReach.Road),
        // East meadows: the race.
        L("RP1", "Race paddock", 1180, 6, 615, 90, Both, 26),
        L("RP2", "Start-line gate", 1215, 6, 668, 0, OpenWorld, 0, Walk),
        L("RP3", "Lap line", 1220, 6, 700, 95, Both, 0),
        // The camp in the forest.
        L("CP1", "Camp car park", -680, 12, 1225, 0, Both, 18),
        L("CP2", "Fire ring", -705, 13, 1262, 0, OpenWorld, 10, Walk),
        // Recovery poses.
        L("SJ0", "Lake recovery pose", 150, 3.5f, 110, 90, OpenWorld, 0, LocationReach.Road, 0.5f),
        L("SJ1", "Gorge-rim recovery pose", -640, 25.5f, 265, 100, OpenWorld, 0, LocationReach.Road, 0.5f),
        L("SJ2", "North-cliffs recovery pose", 545, 8.5f, 1090, 200, OpenWorld, 0, LocationReach.Road, 0.5f),
        L("SJ3", "East-meadow recovery pose", 1175, 6.5f, 600, 90, OpenWorld, 0, LocationReach.Road, 0.5f),
        // Free-roam places.
        L("LC", "Logging camp", -1450, 14, 470, 180, GamePlay, 30),
        L("SM", "Sawmill yard", -1700, 10, -250, 0, GamePlay, 30),
        L("TY", "Town A timber yard", -1750, 8, -1250, 0, GamePlay, 26),
        L("FD", "Outflow ford", -1600, 1, -740, 0, GamePlay, 0),
        L("FI", "Inflow ford", -1000, 6, 1400, 0, GamePlay, 0),
        L("FM", "Meadow-stream ford", 1600, 3, 420, 0, GamePlay, 0),
        L("BG1", "Forest bog", -1150, 14, 820, 0, GamePlay, 0),
        L("BG1b", "Forest bog core", -1120, 14, 860, 0, GamePlay, 12, Walk),
        L("BG2", "Meadow bog", 1600, 6, 330, 0, GamePlay, 0),
        L("WC2", "Forest clearing", -1150, 14, 900, 0, GamePlay, 16),
        L("WC4", "Inflow clearing", -1000, 10, 1350, 0, GamePlay, 14),
        L("WC5", "North-west hill cut", -1500, 60, 1750, 0, GamePlay, 18),
        L("QY", "Quarry pit", 1500, 40, 1700, 0, GamePlay, 34),
        L("QYg", "Quarry gate", 1450, 38, 1600, 0, GamePlay, 14),
        L("QYc", "Quarry-road cliff", 1450, 45, 1550, 0, GamePlay, 0, Zone),
        L("CS1", "Lake Town building site", 900, 5, 650, 0, GamePlay, 18),
        L("CS2", "Paddock works", 1250, 6, 560, 0, GamePlay, 16),
        L("CS3", "Rest-area works", 1060, 8, -990, 0, GamePlay, 16),
        L("CS4", "Dam works", -400, 4, 290, 0, GamePlay, 16),
        L("CS5", "Town A building site", -1200, 8, -1300, 0, GamePlay, 18),
        L("SPg", "Stunt-park gate", 1150, 8, -1600, 0, GamePlay, 16),
        L("SP", "Stunt park", 1525, 8, -1725, 0, GamePlay, 0, Zone),
        L("RZ", "Rain zone", -1300, 60, 1400, 0, GamePlay, 0, Zone),
        // The reserved stages.
        L("GS", "Garage stage", 0, -1000, 0, 0, OpenWorld, 0, Stage),
        L("MG", "Mini-game stage", 0, -2000, 0, 0, OpenWorld, 0, Stage),
    ];

    /// <summary>
    /// Null until the first lookup, which fills it from Locations; after that ??= returns the same
    /// dictionary. Location("BR"), for example, builds the index if need be and returns the row at
    /// (-590, 25, 248). ToDictionary throws on a repeated id, so a duplicate row shows up at the
    /// first lookup of any id, not when the list is made. Keys compare exactly, case included:
    /// "A0w" is found, "A0W" throws. Locations must already be assigned by then, so a static
    /// initialiser of this class that looks up a place before the list's own initialiser has run
    /// would pass null to ToDictionary and throw.
    /// </summary>
    static Dictionary<string, ValleyLocation>? _byIdTable;

    // Built on first use: the tables live in several files, whose initialisers run in no fixed order.
    static Dictionary<string, ValleyLocation> _byId => _byIdTable ??= Locations.ToDictionary(l => l.Id);

    /// <summary>The location with map id <paramref name="id"/> (throws for an unknown id: the ids are fixed content).</summary>
    public static ValleyLocation Location(string id) => _byId[id];

    /// <summary>The position of location <paramref name="id"/>.</summary>
    public static Vector3 At(string id) => _byId[id].Position;
}
