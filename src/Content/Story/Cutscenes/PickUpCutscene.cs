/*
 * Holds the pick-up scene as plain data and hands it to CutsceneBuilder, which turns it into a
 * scene object using the caller's ground heights.
 */
using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"cutScene2", 12 s at the office bay A1: the friends walk out and climb into the jeep.</summary>
public static class PickUpCutscene
{
    /// <summary>
    /// The three legs of 4 s make the 12 s length; the start mark adds 0. Each caption opens 0.3 s
    /// into a leg and closes with it, so retiming a leg moves its caption too. Each friend hides
    /// 0.2 s after the last key, once at the jeep.
    /// </summary>
    public static readonly CutscenePlan Plan = new(
        "cutScene2",
        Start: new Shot(new Vector3(-992, 3.5f, -1538), new Vector3(-995, 1.3f, -1570), 0),
        Shots:
        [
            new(new Vector3(-988, 3.5f, -1540), new Vector3(-992, 1.3f, -1566), 4),
            new(new Vector3(-960, 2.8f, -1568), new Vector3(-982, 1.2f, -1557), 4),
            new(new Vector3(-958, 6, -1530), new Vector3(-975, 1, -1552), 4),
        ],
        Captions:
        [
            new(0.3f, 4, "Tamso", "There he is! Right on time... almost."),
            new(4.3f, 8, "Keldo", "Bags in the back. I call the window seat."),
            new(8.3f, 12, "Orvel", "Next stop, the highway. The hotel is over the ridge."),
        ],
        Moves:
        [
            new("Tamso", Cast.Tamso, [(0.3f, -1002, -1577), (4, -992, -1567), (8, -977, -1555)], Hide: 8.2f),
            new("Keldo", Cast.Keldo, [(1.2f, -997, -1578), (5, -988, -1566), (9, -979, -1556)], Hide: 9.2f),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
