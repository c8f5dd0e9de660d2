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
            new(new Vector3(1055, 6, -1185), new Vector3(1010, 1.5f, -1128), 3f),
        ],
        Captions:
        [
            new(0.1f, 3, "Tamso", "Food! Two restaurants, and I'm hungry enough for both."),
            new(3.1f, 6, "Orvel", "Park in front of one and we'll order."),
        ],
        Moves:
        [
            new("Waiter", Cast.Waiter, [(0, 1024, -1150), (3, 1008, -1128), (6, 1000, -1112)]),
            new("Guest", Cast.Local, [(0, 1040, -1175)], Heading: 320),
            new("Car", Cast.Car, [(0, 1070, -1200), (6, 1020, -1140)]),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
