using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>
/// "cutScene2Day2", 11 s at the broken bridge BR: the jeep leaves the road, goes down into the
/// gorge beside the broken deck and climbs out onto the east bank at BR2, where the script puts the jeep.
/// </summary>
public static class BridgeCutscene
{
    public static readonly CutscenePlan Plan = new(
        "cutScene2Day2",
        Start: new Shot(new Vector3(-555, 45, 190), new Vector3(-575, 0, 247), 0),
        Shots:
        [
            new(new Vector3(-560, 34, 195), new Vector3(-565, 0, 245), 3.5f),
            new(new Vector3(-535, 6, 215), new Vector3(-552, 1, 242), 4f),
            new(new Vector3(-478, 5, 218), new Vector3(-502, 1, 232), 3.5f),
        ],
        Captions:
        [
            new(0.2f, 3.5f, "Orvel", "Bridge is out. Hold on to something!"),
            new(3.6f, 7.5f, "Tamso", "Orvel, that is not a road!"),
            new(7.6f, 11, "Keldo", "...and we're across! The winch is ready if we ever get stuck."),
        ],
        Moves:
        [
            new("Jeep", Cast.Jeep, [(0, -582, 247), (1, -578, 246.5f), (4, -562, 244), (7, -542, 240.5f), (9.5f, -515, 236), (11, -500, 232)]),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
