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
        2 => Day2(),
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

    static bool Shown(string tag) => SceneObject.FindWithTag(tag) is not null;

    static bool CutsceneOver() => Director is { InCutscene: false } && StoryManager.instance?.isGameStarted == true;

    /// <summary>Day 2: out of the house, the friends in the garage, over the bridge's gorge and on to the hotel.</summary>
    public static List<AutopilotStep> Day2() =>
    [
        AutopilotStep.Press("PlayButton"),
        AutopilotStep.WaitUntil("the morning at the house", CutsceneOver, 60f),
        // Each of these volumes hides itself once reached, and moves the day on.
        AutopilotStep.WalkUntil("out of the house", Tagged("housedoor"), () => !Shown("housedoor")),
        AutopilotStep.WalkUntil("to the garage apron", Tagged("garagepartical"), () => !Shown("garagepartical")),
        AutopilotStep.WaitSeconds(3.2f, "the garage door opens"),
        AutopilotStep.WalkUntil("into the garage", Tagged("garrage"), () => !Shown("garrage")),
        AutopilotStep.WaitUntil("the friends climb in", () => CutsceneOver() && Shown("door"), 30f),
        AutopilotStep.WalkTo("walk to the jeep", Tagged("door"), tolerance: 0.6f),
        AutopilotStep.Press("CarButton"),
        AutopilotStep.WaitUntil("the hotel notice", () => Label("Go to hotel "), 30f),
        AutopilotStep.DriveUntil("off-road to the gorge", Tagged("bridge"), () => Director?.InCutscene == true, tolerance: 2f, timeoutSeconds: 300f),
        AutopilotStep.WaitUntil("over the broken bridge", CutsceneOver, 60f),
        AutopilotStep.DriveUntil("to the hotel", StoryGoals.ArrowTarget, () => ButtonPresser.Showing("Day2EndPanel"), tolerance: 2f, timeoutSeconds: 600f),
        AutopilotStep.Press("ContinueButton"),
    ];
}
