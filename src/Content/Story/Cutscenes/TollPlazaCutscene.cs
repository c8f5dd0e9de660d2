using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"toolShowScene", 4.5 s over the toll plaza A4 to A6: the booths ahead and a car paying at the next booth.</summary>
public static class TollPlazaCutscene
{
    public static readonly CutscenePlan Plan = new(
        "toolShowScene",
        Start: new Shot(new Vector3(-330, 28, -1460), new Vector3(-250, 2, -1400), 0),
        Shots:
        [
            new(new Vector3(-310, 22, -1450), new Vector3(-245, 2, -1402), 2.5f),
            new(new Vector3(-275, 6, -1425), new Vector3(-248, 1.5f, -1405), 2f),
        ],
        Captions:
        [
            new(0.1f, 4.5f, "Keldo", "The toll! Have 50 coins ready at the booth."),
        ],
        Moves:
        [
            // The eastbound lane beside the jeep's: it pulls up at the booth while its barrier is down.
            new("Car", Cast.Car, [(0, -320, -1411), (2.5f, -258, -1411), (4.5f, -257, -1411)], Heading: 90),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
