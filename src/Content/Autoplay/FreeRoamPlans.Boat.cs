/*
 * Gives the boat mission a null plan, meaning no steps.
 */
using Game.Autopilot;

namespace Content.Autoplay;

public static partial class FreeRoamPlans
{
    /// <summary>
    /// Null makes BeginMission finish with exit code 2.
    /// </summary>
    public static List<AutopilotStep>? Boat() => null;
}
