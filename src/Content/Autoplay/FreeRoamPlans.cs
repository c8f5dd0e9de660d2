using System.Numerics;
using Game.Autopilot;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Storage;

namespace Content.Autoplay;

/// <summary>
/// How a player plays free roam's side missions, as the autopilot's steps: drive the jeep into
/// the mission's marker, accept, play the level from what the game shows (the route arrow's
/// checkpoint, the bay's lines, the course and its hazards), and collect on the complete panel.
/// </summary>
public static partial class FreeRoamPlans
{
    /// <summary>A mission the command line can name: its steps, and how its pay shows in the save.</summary>
    public sealed record Mission(string Name, string? CountKey, int Reward, Func<List<AutopilotStep>?> Plan)
    {
        /// <summary>True once the outcome handler ran: the count key advanced and the reward came in.</summary>
        public bool Paid(int coinsBefore, int countBefore) =>
            CountKey is { } key && Store.GetInt(key) == countBefore + 1 && Store.GetInt(ProgressKeys.Coins) >= coinsBefore + Reward;

        /// <summary>What the game's fail panel says, while one shows; null otherwise.</summary>
        public string? Lost() => LostNow();
    }

    /// <summary>The missions by their command-line names.</summary>
    public static readonly Mission[] Missions =
    [
        new("timetrial", ProgressKeys.TimeTrail, TimeTrailMissionScript.CompletionReward, () => TimeTrial(1)),
        new("wood", ProgressKeys.WoodCarry, WoodCarryMissionScript.CompletionReward, Wood),
        new("rock", ProgressKeys.RocksCarry, RocksCarryMissionScript.CompletionReward, Rock),
        new("stunt", ProgressKeys.Stunt, StuntMissionScript.CompletionReward, Stunt),
        new("boat", null, 0, Boat),
    ];

    /// <summary>The mission of that command-line name, or null.</summary>
    public static Mission? Named(string name) => Array.Find(Missions, m => m.Name == name);

    /// <summary>The steps of level 1 of the mission of that name, or null where none are written.</summary>
    public static List<AutopilotStep>? For(string mission) => Named(mission)?.Plan();

    static ProgressStore Store => ProgressStore.Current;
    static GameManager? Gm => GameManager.instance;
    static FreeModeScript? Hub => FreeModeScript.instance;

    /// <summary>Time trial level <paramref name="level"/> (1 to 5): through each checkpoint the route arrow shows, then the finish.</summary>
    public static List<AutopilotStep> TimeTrial(int level) =>
    [
        .. Accept("time-trial", () => Hub?.timeTrailMissionScript, "TimeTrailAccept", level),
        AutopilotStep.WaitUntil("the route arrow shows", () => RouteArrow() is not null, 10f),
        // Through the gates without stopping: the arrow moves on as each is passed.
        new DriveToStep("through the checkpoints to the finish", RouteArrow, tolerance: 2.5f, timeoutSeconds: 900f, stop: false,
            until: () => ButtonPresser.Showing("TimeTrailComplete") || ButtonPresser.Showing("TimeTrailFail")),
        AutopilotStep.Press("TimeTrailComplete/Card/OkButton"),
    ];

    /// <summary>Wood level 1: the trailer is hitched at the accept; tow it to the sawmill's bay and stand across both marks.</summary>
    public static List<AutopilotStep> Wood() =>
    [
        .. Accept("wood", () => Hub?.woodCarryMissionScript, "WoodAccept", 1),
        AutopilotStep.WaitUntil("the trailer is hitched", () => Gm?.trailer_Attached == true, 10f),
        .. IntoBay("the sawmill", () => Hub?.woodCarryMissionScript, "WoodComplete"),
        AutopilotStep.Press("WoodComplete/Card/OkButton"),
    ];

    /// <summary>Rock level 1: tow the stones to the building site and hold still in its bay.</summary>
    public static List<AutopilotStep> Rock() =>
    [
        .. Accept("rock", () => Hub?.rocksCarryMissionScript, "RockAccept", 1),
        .. IntoBay("the building site", () => Hub?.rocksCarryMissionScript, "RockComplete"),
        AutopilotStep.Press("RockComplete/Card/OkButton"),
    ];

    /// <summary>Stunt level 1: along the raised course, holding short of the sweepers until they swing out, to the end pad.</summary>
    public static List<AutopilotStep> Stunt() => Stunt(1);

    /// <summary>Stunt level <paramref name="level"/> (1 to 5).</summary>
    public static List<AutopilotStep> Stunt(int level) =>
    [
        .. Accept("stunt", () => Hub?.stuntMissionScript, "StuntAccept", level),
        new StepsFoundThere("over the stunt course", StuntCourse),
        AutopilotStep.Press("StuntComplete/Card/OkButton"),
    ];

    /// <summary>To the marker that offers this level, into it until its accept panel opens, and accept.</summary>
    static IEnumerable<AutopilotStep> Accept(string what, Func<MissionMarker?> marker, string panel, int level)
    {
        string label = "Lv." + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        yield return AutopilotStep.WaitUntil($"the {what} marker shows {label}",
            () => marker() is { } m && m.Object.ActiveInHierarchy && m.lvlText?.Value == label, 60f);
        yield return AutopilotStep.DriveUntil($"into the {what} marker", () => marker() is { } m && m.Object.ActiveInHierarchy ? m.Transform.Position : null,
            () => ButtonPresser.Showing(panel), tolerance: 2f, timeoutSeconds: 1500f);
        yield return AutopilotStep.Press(panel + "/Card/AcceptButton");
    }

    /// <summary>Where the route arrow of the running time trial points, or null while it shows none.</summary>
    static Vector3? RouteArrow() =>
        Gm?.directionScript is { } arrow && arrow.Object.ActiveInHierarchy && arrow._target is { } target && target.Object ? target.Position : null;

    /// <summary>Metres before the bay where the jeep lines up with it, so it drives in straight along the lines.</summary>
    const float LineUp = 14f;

    /// <summary>By road to a point in line with the level's bay, then straight in between its lines and hold until the panel opens.</summary>
    static IEnumerable<AutopilotStep> IntoBay(string where, Func<MissionMarker?> marker, string panel)
    {
        Transform? Bay() => marker()?.CurrentLevel is { ActiveInHierarchy: true } level ? level.Transform.FindChild("Bay") : null;
        Vector3? Before() => Bay() is { } bay ? bay.Position - bay.Forward * LineUp : null;
        Vector3? In() => Bay()?.Position;
        yield return AutopilotStep.DriveThrough($"to {where}", Before, tolerance: 3f, timeoutSeconds: 1500f);
        yield return new DriveToStep($"into the bay at {where}", In, tolerance: 0.8f, timeoutSeconds: 120f, byRoad: false,
            until: () => ButtonPresser.Showing(panel));
    }

    static string? LostNow()
    {
        var hub = Hub;
        if (hub is null) return null;
        if (hub.timeTrailLevelFail_UI is { ActiveInHierarchy: true })
            return $"the clock ran out with {Math.Max(0, (Gm?.currentCheckPoint ?? 0))} of {Math.Max(0, (Gm?.cp.Count ?? 1) - 1)} checkpoints passed";
        if (hub.stuntLevelFail_UI is { ActiveInHierarchy: true })
            return $"the jeep touched the ground below the course at {Fmt(Gm?.Jeep?.Transform.Position)}";
        return null;
    }

    static string Fmt(Vector3? p) => p is { } v ? $"({v.X:0}, {v.Y:0}, {v.Z:0})" : "(nowhere)";
}
