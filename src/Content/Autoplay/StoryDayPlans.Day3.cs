using System.Numerics;
using Game.Autopilot;
using Game.Story;

namespace Content.Autoplay;

public static partial class StoryDayPlans
{
    /// <summary>Day 3: to the lake, the walk to the sand, the boat race round the gates, back to the friends and the hotel.</summary>
    public static List<AutopilotStep> Day3() =>
    [
        AutopilotStep.Press("PlayButton"),
        AutopilotStep.WaitUntil("the day starts", () => Director is { InCutscene: false } && StoryManager.instance?.isGameStarted == true, 120f),
        AutopilotStep.WalkTo("walk to the jeep", Tagged("door"), tolerance: 0.6f),
        AutopilotStep.Press("CarButton"),
        AutopilotStep.WaitUntil("the talk about the lake", () => Label("Boating"), 60f),
        // Parked at the beach, the day hands the player to the walker and shows the sand's trigger.
        AutopilotStep.DriveUntil("to the lake", StoryGoals.ArrowTarget, () => ButtonPresser.Showing("cutscenefriendday3"), tolerance: 3f, timeoutSeconds: 400f),
        // On foot to the friends; the get-in button stays offered here, and is left alone.
        AutopilotStep.WalkTo("walk to the sand", LastSeen(Tagged("cutscenefriendday3")), tolerance: 1f),
        AutopilotStep.WaitUntil("the race starts", () => BoatGoals.Boat() is not null && BoatGoals.ShownGate() is not null, 60f),
        AutopilotStep.SteerBoat("race round the gates", BoatGoals.Boat, BoatGoals.ShownGate, () => ButtonPresser.Showing("AgainBoat_UI"), 900f),
        AutopilotStep.Press("LeaveButton"),
        AutopilotStep.WaitUntil("back with the friends", () => Label("Go To Hotel"), 60f),
        AutopilotStep.DriveUntil("to the hotel", StoryGoals.ArrowTarget, () => ButtonPresser.Showing("Day3EndPanel"), tolerance: 2f, timeoutSeconds: 500f),
        AutopilotStep.Press("ContinueButton"),
    ];

    /// <summary>The point as last shown: a trigger that hides itself once met still marks where it was.</summary>
    static Func<Vector3?> LastSeen(Func<Vector3?> shown)
    {
        Vector3? last = null;
        return () => last = shown() ?? last;
    }
}
