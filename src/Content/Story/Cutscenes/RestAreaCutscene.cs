using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"rest_anim", 6 s at the rest area A7: the two restaurants, open for lunch.</summary>
public static class RestAreaCutscene
{
    public static readonly CutscenePlan Plan = new(
        "rest_anim",
        Start: new Shot(new Vector3(1140, 30, -1260), new Vector3(1040, 0, -1160), 0),
        Shots:
        [
            new(new Vector3(1120, 22, -1240), new Vector3(1020, 1, -1140), 3f),
            // Down to the lawn inside the loop, facing both restaurants' fronts.
            new(new Vector3(1046, 6, -1148), new Vector3(1000, 2, -1140), 3f),
        ],
        Captions:
        [
            new(0.1f, 3, "Tamso", "Food! Two restaurants, and I'm hungry enough for both."),
            new(3.1f, 6, "Orvel", "Park in front of one and we'll order."),
        ],
        Moves:
        [
            new("Waiter", Cast.Waiter, [(0, 1023, -1160), (3, 1021, -1157), (6, 1017, -1158)]),
            new("Guest", Cast.Local, [(0, 1025, -1157)], Heading: 230),
            new("Car", Cast.Car, [(0, 1070, -1200), (6, 1020, -1140)]),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
