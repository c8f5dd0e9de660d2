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
            new(new Vector3(-1230, 60, -1410), new Vector3(-1340, 4, -1510), 8),
            new(new Vector3(-1035, 12, -1545), new Vector3(-1000, 2, -1575), 8),
            new(new Vector3(-988, 3.2f, -1592), new Vector3(-1000, 1.6f, -1577), 7),
            new(new Vector3(-1470, 7, -1525), new Vector3(-1500, 1, -1546), 8),
            new(new Vector3(-1512, 3.5f, -1530), new Vector3(-1498, 1.3f, -1540), 8),
            new(new Vector3(-1497, 3.2f, -1530), new Vector3(-1497, 1.2f, -1550), 7),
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
            new("Orvel", Cast.Orvel, [(0, -1497, -1522), (26, -1497, -1522), (40, -1497, -1541)], Heading: 180),
            new("Jeep", Cast.Jeep, [(0, -1500, -1550)], Heading: 90),
            new("Van", Cast.Car, [(0, -1420, -1487), (14, -1150, -1487), (16, -1110, -1487)], Hide: 16),
            new("Car", Cast.Car, [(2, -1060, -1556), (12, -940, -1556)], Heading: 90),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
