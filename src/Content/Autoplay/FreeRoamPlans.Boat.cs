using System.Numerics;
using Game.Autopilot;
using Game.Freeplay;
using Platform.Core;

namespace Content.Autoplay;

public static partial class FreeRoamPlans
{
    /// <summary>
    /// Free roam's boat ride: from the start behind the wheel, by road to the jetty, out of the
    /// jeep and on foot to the boat point, START, round every gate in turn to the end, and OK,
    /// which leaves the walker back on the jetty.
    /// </summary>
    public static List<AutopilotStep>? Boat() =>
    [
        AutopilotStep.DriveTo("drive to the jetty", BoatPoint, tolerance: 14f, timeoutSeconds: 1800f),
        AutopilotStep.Press("ExitButton"),
        AutopilotStep.WalkTo("walk to the boat point", BoatPoint, tolerance: 1.5f),
        AutopilotStep.Press("BoatOffer/Card/FirstButton"),
        AutopilotStep.WaitUntil("the boat is on the course", () => BoatGoals.Boat() is not null && BoatGoals.ShownGate() is not null, 30f),
        AutopilotStep.SteerBoat("round the gates", BoatGoals.Boat, BoatGoals.ShownGate, () => ButtonPresser.Find(EndOk) is not null, 900f),
        AutopilotStep.Press(EndOk),
        AutopilotStep.WaitUntil("back on the jetty", () => GameManager.instance?.myPlayer is { ActiveInHierarchy: true }, 30f),
    ];

    /// <summary>The OK of the end prompt ("BoatEnd" also names the course's end holder, so the path).</summary>
    const string EndOk = "BoatEnd/Card/OkButton";

    /// <summary>The jetty's boat point, the "tag" volume the walker meets.</summary>
    static Vector3? BoatPoint() => SceneObject.FindWithTag(CharaterSciptFreeMode.BoatTag)?.Transform.Position;
}
