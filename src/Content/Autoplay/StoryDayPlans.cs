using System.Numerics;
using Game.Autopilot;
using Game.Story;
using Platform.Core;

namespace Content.Autoplay;

/// <summary>
/// How a player plays a story day, as the autopilot's steps: it follows the story arrow, stops
/// where the stops want it to stand, and presses the panels' buttons.
/// </summary>
public static partial class StoryDayPlans
{
    static Day1ScriptHolder? Director => Day1ScriptHolder.instance;

    static bool Label(string text) => Director?.arrowText?.Value == text;

    static Func<Vector3?> Tagged(string tag) => () => SceneObject.FindWithTag(tag)?.Transform.Position;

    /// <summary>The steps of story day <paramref name="day"/> (1 to 7), or null where none are written yet.</summary>
    public static List<AutopilotStep>? For(int day) => day switch
    {
        1 => Day1(),
        3 => Day3(),
        _ => null,
    };

    /// <summary>Day 1: the friends, the toll, a meal at the rest area, the highway exit and the hotel.</summary>
    public static List<AutopilotStep> Day1() =>
    [
        AutopilotStep.Press("PlayButton"),
        AutopilotStep.WaitUntil("the intro", () => Director is { InCutscene: false } d && StoryManager.instance?.isGameStarted == true, 120f),
        // The story's get-in is its own button, offered at the jeep's door.
        AutopilotStep.WalkTo("walk to the jeep", Tagged("door"), tolerance: 0.6f),
        AutopilotStep.Press("CarButton"),
        AutopilotStep.WaitUntil("the first talk", () => Label("Pick Friends"), 60f),
        AutopilotStep.DriveUntil("pick up the friends", StoryGoals.ArrowTarget, () => Label("highway toll"), tolerance: 2f, timeoutSeconds: 300f),
        AutopilotStep.DriveUntil("to the toll booth", StoryGoals.ArrowTarget, () => ButtonPresser.Showing("toolImage"), tolerance: 2f, timeoutSeconds: 400f),
        AutopilotStep.Press("PayButton"),
        AutopilotStep.DriveTo("to the rest area", StoryGoals.ArrowWhileLabelled("Rest Area"), timeoutSeconds: 600f),
        AutopilotStep.DriveUntil("into the restaurant bay", Tagged("foodpoint"), () => ButtonPresser.Showing("image"), tolerance: 2f, timeoutSeconds: 120f),
        AutopilotStep.Press("Meal0"),
        AutopilotStep.Press("OkButton"),
        AutopilotStep.DriveUntil("to the highway exit", StoryGoals.ArrowTarget, () => Label("Go to Hotel"), tolerance: 3f, timeoutSeconds: 600f),
        AutopilotStep.DriveUntil("to the hotel", StoryGoals.ArrowTarget, () => ButtonPresser.Showing("Day1EndPanel"), tolerance: 2f, timeoutSeconds: 400f),
        AutopilotStep.Press("ContinueButton"),
    ];
}
