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
            // Round to the apron, facing the garage door as the friends reach it.
            new(new Vector3(-845, 3, 312), new Vector3(-860, 1.4f, 300), 5),
        ],
        Captions:
        [
            new(0.3f, 6, "", "Day 2. Morning at the old house on the hill, above the gorge."),
            new(6.3f, 12, "Tamso", "We'll wait in the garage. Don't forget the keys this time!"),
            new(12.3f, 17, "Orvel", "The bridge down the track is out, they say. There's always a way."),
        ],
        Moves:
        [
            // From the house door round the garage's north side to its door (the shed stands between).
            new("Tamso", Cast.Tamso, [(0, -892, 294), (1, -892, 294), (6, -879, 308), (11, -857, 307), (12.5f, -857, 302)], Hide: 13),
            new("Keldo", Cast.Keldo, [(0, -890, 291), (2, -890, 291), (7, -877, 307), (12, -856, 306), (13.5f, -856, 301)], Hide: 14),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
