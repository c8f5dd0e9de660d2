using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"friendsCutScene", 4.22 s in the garage HS2: the friends climb into the jeep parked at spawnPoint[4].</summary>
public static class GarageFriendsCutscene
{
    public static readonly CutscenePlan Plan = new(
        "friendsCutScene",
        Start: new Shot(new Vector3(-855, 2.4f, 297.5f), new Vector3(-867, 1.2f, 300), 0),
        Shots:
        [
            new(new Vector3(-856, 2.3f, 297.8f), new Vector3(-868, 1.2f, 300), 2f),
            // Back out on the apron (the shed's front is at X -859.7), square to the open door, the jeep framed in it.
            new(new Vector3(-853.5f, 2.2f, 301f), new Vector3(-872, 1f, 299.5f), 2.22f),
        ],
        Captions:
        [
            new(0.1f, 2, "Keldo", "Shotgun!"),
            new(2.1f, 4.22f, "Tamso", "You had the window yesterday! Fine. Hotel, driver."),
        ],
        Moves:
        [
            // Keldo takes the passenger's door, Tamso the back seat behind the driver.
            new("Keldo", Cast.Keldo, [(0, -860, 299), (2.4f, -870, 298.6f)], Hide: 2.6f),
            new("Tamso", Cast.Tamso, [(0.4f, -858.5f, 301), (3.4f, -873.5f, 301.4f)], Hide: 3.6f),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
