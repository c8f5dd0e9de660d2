using System.Numerics;

namespace Content.Story.Cutscenes;

/// <summary>"petroloanim", 5.5 s at petrol station A2: the attendant comes out to the jeep.</summary>
public static class PetrolCutscene
{
    public static readonly CutscenePlan Plan = new(
        "petroloanim",
        // From the forecourt's street side: the shop door, then the jeep at the pump under the canopy.
        Start: new Shot(new Vector3(-806, 5, -1478), new Vector3(-828, 1.5f, -1472), 0),
        Shots:
        [
            new(new Vector3(-810, 3.5f, -1479), new Vector3(-829, 1.4f, -1474), 2.5f),
            new(new Vector3(-806, 2.6f, -1457), new Vector3(-821, 1.2f, -1462), 3f),
        ],
        Captions:
        [
            new(0.2f, 2.8f, "Attendant", "Morning! The pump's all yours, and the shop sells fuel too."),
            new(2.9f, 5.5f, "Orvel", "Thirty-odd litres left. Enough for the toll, not for the week."),
        ],
        Moves:
        [
            new("Attendant", Cast.Attendant, [(0, -831.5f, -1477), (3.2f, -823.5f, -1463.5f), (5.5f, -823.5f, -1463.5f)]),
        ],
        Skippable: false);

    public static Platform.Core.SceneObject Build(CutsceneKit kit, Func<float, float, float> groundY) => CutsceneBuilder.Build(Plan, kit, groundY);
}
