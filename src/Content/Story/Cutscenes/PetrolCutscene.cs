using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"petroloanim", 5.5 s at petrol station A2: the attendant comes out to the jeep.</summary>
public static class PetrolCutscene
{
    public static readonly CutscenePlan Plan = new(
        "petroloanim",
        Start: new Shot(new Vector3(-808, 6, -1484), new Vector3(-832, 1.4f, -1470), 0),
        Shots:
        [
            new(new Vector3(-812, 4, -1480), new Vector3(-832, 1.4f, -1470), 2.5f),
            new(new Vector3(-808, 2.8f, -1452), new Vector3(-825, 1.2f, -1464), 3f),
        ],
        Captions:
        [
            new(0.2f, 2.8f, "Attendant", "Morning! The pump's all yours, and the shop sells fuel too."),
            new(2.9f, 5.5f, "Orvel", "Thirty-odd litres left. Enough for the toll, not for the week."),
        ],
        Moves:
        [
            new("Attendant", Cast.Attendant, [(0, -835, -1471), (3.2f, -826, -1466), (5.5f, -826, -1466)]),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
