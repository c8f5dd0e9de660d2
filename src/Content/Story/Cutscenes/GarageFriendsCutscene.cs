using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"friendsCutScene", 4.22 s in the garage HS2: the friends climb into the jeep parked at spawnPoint[4].</summary>
public static class GarageFriendsCutscene
{
    public static readonly CutscenePlan Plan = new(
        "friendsCutScene",
        Start: new Shot(new Vector3(-858, 2.4f, 296), new Vector3(-870, 1.2f, 301), 0),
        Shots:
        [
            new(new Vector3(-860, 2.2f, 296.5f), new Vector3(-871, 1.2f, 301.5f), 2f),
            new(new Vector3(-864, 2.4f, 305.5f), new Vector3(-873, 1f, 300), 2.22f),
        ],
        Captions:
        [
            new(0.1f, 2, "Keldo", "Shotgun!"),
            new(2.1f, 4.22f, "Tamso", "You had the window yesterday! Fine. Hotel, driver."),
        ],
        Moves:
        [
            new("Keldo", Cast.Keldo, [(0, -860, 303), (2.4f, -870, 302.2f)], Hide: 2.6f),
            new("Tamso", Cast.Tamso, [(0.4f, -858, 304.5f), (3.4f, -873, 302.4f)], Hide: 3.6f),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
