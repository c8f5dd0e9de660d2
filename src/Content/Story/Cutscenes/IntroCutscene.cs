using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"cutScene", day 1's 46 s opening: over Town A to the friends at the office, then Orvel walks out to his jeep.</summary>
public static class IntroCutscene
{
    public static readonly CutscenePlan Plan = new(
        "cutScene",
        Start: new Shot(new Vector3(-1100, 120, -1300), new Vector3(-1350, 0, -1520), 0),
        Shots:
        [
            // Over the square, then down the main street to the friends outside the office door.
            new(new Vector3(-1230, 60, -1410), new Vector3(-1300, 2, -1490), 8),
            new(new Vector3(-1015, 16, -1545), new Vector3(-1000, 2, -1577), 8),
            new(new Vector3(-991, 3.2f, -1563), new Vector3(-999, 1.6f, -1577), 7),
            // Back up the street above the roofs, through a gap in the north row to Orvel behind his house, then down the gap beside it to the jeep.
            new(new Vector3(-1478, 14, -1553), new Vector3(-1500, 3, -1520), 8),
            new(new Vector3(-1490, 6, -1506), new Vector3(-1506, 1.3f, -1530), 8),
            new(new Vector3(-1506, 3, -1525), new Vector3(-1499, 1.2f, -1548), 7),
        ],
        Captions:
        [
            new(0.5f, 8, "", "Town A, early on a summer morning. Three friends, one jeep, a week by the lake."),
            new(8.5f, 16, "Tamso", "We're at the office, Orvel. Bags packed, coffee finished!"),
            new(16.5f, 23, "Keldo", "Tell him the hotel by the lake won't wait for us."),
            new(23.5f, 31, "Orvel", "On my way! The jeep's parked right outside."),
            new(31.5f, 39, "Orvel", "Not much fuel in her... we'll pass a petrol station on the way."),
            new(39.5f, 46, "", "Walk to the jeep, get in, and pick your friends up at the office."),
        ],
        Moves:
        [
            new("Tamso", Cast.Tamso, [(0, -1002, -1576)], Heading: 20),
            new("Keldo", Cast.Keldo, [(0, -996, -1577), (14, -996, -1577), (17, -993, -1574), (20, -997, -1574), (23, -997, -1576)]),
            // Out of the back garden, through the gap between his house and the next, to the walker's start.
            new("Orvel", Cast.Orvel, [(0, -1506, -1521), (26, -1506, -1521), (36, -1506, -1538), (40, -1497, -1541)], Heading: 180),
            new("Jeep", Cast.Jeep, [(0, -1500, -1550)], Heading: 90),
            new("Van", Cast.Car, [(0, -1400, -1502), (6, -1300, -1490), (12, -1220, -1430)], Hide: 12),
            new("Car", Cast.Car, [(2, -1120, -1563), (9, -1020, -1565), (12, -975, -1559)], Heading: 90),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
