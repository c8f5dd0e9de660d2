using System.Numerics;
using Game.Autopilot;
using Game.Freeplay;
using Platform.Core;

namespace Content.Autoplay;

// The stunt course as a player drives it: straight along the middle of the raised deck to the end pad.
public static partial class FreeRoamPlans
{
    /// <summary>The steps over the running stunt level, from what it shows: its end pad; null until it is up.</summary>
    static List<AutopilotStep>? StuntCourse(Autoplayer pilot)
    {
        var level = Hub?.stuntMissionScript?.CurrentLevel;
        if (level is not { ActiveInHierarchy: true } || Gm?.Jeep is not { } jeep) return null;
        var finish = level.GetComponentInChildren<StuntFinishLevel>();
        if (finish is null) return null;
        var end = finish.Transform.Position;
        var steps = new List<AutopilotStep>();
        steps.Add(new DriveToStep("to the end pad", () => end, tolerance: 2f, timeoutSeconds: 300f, byRoad: false,
            until: () => ButtonPresser.Showing("StuntComplete") || ButtonPresser.Showing("StuntFail")));
        return steps;
    }
}
