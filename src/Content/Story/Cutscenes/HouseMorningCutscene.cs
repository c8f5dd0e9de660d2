using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"cutscecen1Day2", day 2's 17 s opening: over the gorge to the house HS; the friends head for the garage.</summary>
public static class HouseMorningCutscene
{
    public static readonly CutscenePlan Plan = new(
        "cutscecen1Day2",
        Start: new Shot(new Vector3(-620, 80, 420), new Vector3(-900, 0, 300), 0),
        Shots:
        [
            new(new Vector3(-720, 55, 380), new Vector3(-900, 2, 300), 6),
            new(new Vector3(-865, 14, 330), new Vector3(-890, 2, 298), 6),
            // Into the garden between the house and the garage, as the friends cross to the garage door.
            new(new Vector3(-878, 3, 314), new Vector3(-872, 1.4f, 300), 5),
        ],
        Captions:
        [
            new(0.3f, 6, "", "Day 2. Morning at the old house on the hill, above the gorge."),
            new(6.3f, 12, "Tamso", "We'll wait in the garage. Don't forget the keys this time!"),
            new(12.3f, 17, "Orvel", "The bridge down the track is out, they say. There's always a way."),
        ],
        Moves:
        [
            new("Tamso", Cast.Tamso, [(0, -892, 294), (3, -892, 294), (12, -858, 306)], Hide: 13),
            new("Keldo", Cast.Keldo, [(0, -890, 291), (4, -890, 291), (13, -857, 303)], Hide: 14),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
