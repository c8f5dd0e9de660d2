/*
 * Holds the data for one six second cutscene and hands it to CutsceneBuilder, which turns it into
 * scene objects.
 */
using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"AfterBoatfriendsDay3", 6 s after the race: the boats head home and the friends walk back to the jeep at BE1.</summary>
public static class AfterBoatCutscene
{
    /// <summary>
    /// Three timelines have to agree: the shots last 3 + 3 = 6 s, the last caption ends at 6 and
    /// the routes finish at 6. The final shot looks at (138, 130), beside the points where the
    /// friends stop, so move both together.
    /// </summary>
    public static readonly CutscenePlan Plan = new(
        "AfterBoatfriendsDay3",
        Start: new Shot(new Vector3(118, 8, 172), new Vector3(90, 0, 230), 0),
        Shots:
        [
            new(new Vector3(122, 6, 168), new Vector3(100, 1, 190), 3f),
            new(new Vector3(158, 3.5f, 140), new Vector3(138, 1.2f, 130), 3f),
        ],
        Captions:
        [
            new(0.2f, 3, "Keldo", "Soaked to the bone. Best race ever."),
            new(3.1f, 6, "Tamso", "Back to the hotel, captain. Dinner's on the loser!"),
        ],
        Moves:
        [
            new("Tamso", Cast.Tamso, [(0, 98, 190), (6, 136, 131)]),
            new("Keldo", Cast.Keldo, [(0, 102, 193), (6, 138, 133.5f)]),
            new("BoatA", Cast.Boat, [(0, 140, 320), (6, 90, 285)]),
            new("BoatB", Cast.Boat, [(0, 170, 340), (6, 115, 300)]),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
