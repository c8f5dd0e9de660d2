/*
 * Describes the beach cutscene as data, with camera shots, captions and routes on one shared
 * clock, and passes it to CutsceneBuilder to be built.
 */
using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"beachanm", day 3's 7.7 s on the beach BE2 and jetty BE3: the friends walk out to the boats.</summary>
public static class BeachCutscene
{
    /// <summary>
    /// The shots add up to 3 + 2.7 + 2 = 7.7 s, which is also when the last caption and the walks
    /// end. BoatA to BoatC have a single key, so they stay put and need an explicit Heading;
    /// figures with more keys are turned along their route instead.
    /// </summary>
    public static readonly CutscenePlan Plan = new(
        "beachanm",
        Start: new Shot(new Vector3(160, 14, 150), new Vector3(80, 0, 230), 0),
        Shots:
        [
            new(new Vector3(140, 10, 160), new Vector3(75, 0, 230), 3f),
            new(new Vector3(84, 3f, 188), new Vector3(60, 0.5f, 250), 2.7f),
            new(new Vector3(50, 4.5f, 256), new Vector3(63, 1.2f, 222), 2f),
        ],
        Captions:
        [
            new(0.2f, 3.8f, "Tamso", "Boats! Last one round the buoys buys dinner."),
            new(3.9f, 7.7f, "Keldo", "You're on. Follow the gates, Orvel, and mind the jetty!"),
        ],
        Moves:
        [
            new("Tamso", Cast.Tamso, [(0, 100, 185), (3, 75, 196), (7.7f, 61, 222)]),
            new("Keldo", Cast.Keldo, [(0.4f, 104, 183), (3.4f, 78, 194), (7.7f, 63, 218)]),
            new("BoatA", Cast.Boat, [(0, 40, 265)], Heading: 290),
            new("BoatB", Cast.Boat, [(0, 80, 265)], Heading: 290),
            new("BoatC", Cast.Boat, [(0, 100, 265)], Heading: 290),
            new("Sail", Cast.Boat, [(0, 260, 420), (7.7f, 200, 430)]),
        ],
        Skippable: true);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
