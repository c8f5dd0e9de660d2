using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// One thing the autopilot does as a player would (drive somewhere, walk somewhere, get in,
/// press a button, wait for the game). A day or a mission is a list of these, run in order by
/// an <see cref="Autoplayer"/>; each has a time-out after which the autopilot stops and says
/// where it got stuck. The factories below are the vocabulary.
/// </summary>
public abstract class AutopilotStep
{
    protected AutopilotStep(string name, float timeoutSeconds)
    {
        Name = name;
        TimeoutSeconds = timeoutSeconds;
    }

    /// <summary>What the step is for, as the progress lines name it ("drive to the toll").</summary>
    public string Name { get; }

    /// <summary>Real seconds (unscaled) the step may take before the autopilot gives up.</summary>
    public float TimeoutSeconds { get; }

    /// <summary>Called once when the step starts.</summary>
    public virtual void Begin(Autoplayer pilot) { }

    /// <summary>Called every frame while it runs; <paramref name="dt"/> is the game's frame time (scaled).</summary>
    public abstract StepStatus Update(Autoplayer pilot, float dt);

    /// <summary>Called once when the step ends (done, failed or timed out).</summary>
    public virtual void End(Autoplayer pilot) { }

    /// <summary>One line on where the step stands, for the report when it gets stuck.</summary>
    public virtual string Where(Autoplayer pilot) => "";

    /// <summary>
    /// Drive the vehicle by road to the point the provider gives and stop there (the target is
    /// followed as it moves; null means "not shown yet": wait).
    /// </summary>
    public static AutopilotStep DriveTo(string name, Func<Vector3?> target, float tolerance = 4f, float timeoutSeconds = 240f) =>
        new DriveToStep(name, target, tolerance, timeoutSeconds);

    /// <summary>
    /// Drive towards the point until the game answers (<paramref name="until"/>: a panel shows, the
    /// arrow's label changes); arriving first, it waits there for the answer.
    /// </summary>
    public static AutopilotStep DriveUntil(string name, Func<Vector3?> target, Func<bool> until, float tolerance = 4f, float timeoutSeconds = 240f) =>
        new DriveToStep(name, target, tolerance, timeoutSeconds, until: until);

    /// <summary>Drive through the point without stopping (a checkpoint, a gate, a trigger on the way); the next step takes over on the move.</summary>
    public static AutopilotStep DriveThrough(string name, Func<Vector3?> target, float tolerance = 5f, float timeoutSeconds = 240f, bool byRoad = true) =>
        new DriveToStep(name, target, tolerance, timeoutSeconds, stop: false, byRoad: byRoad);

    /// <summary>Drive straight to the point and stop, ignoring the roads (across a field, on the water).</summary>
    public static AutopilotStep DriveStraightTo(string name, Func<Vector3?> target, float tolerance = 4f, float timeoutSeconds = 240f) =>
        new DriveToStep(name, target, tolerance, timeoutSeconds, byRoad: false);

    /// <summary>One <see cref="DriveThrough"/> per gate, in order (a time trial's checkpoints, a boat course).</summary>
    public static IEnumerable<AutopilotStep> DriveThroughAll(string name, IEnumerable<Func<Vector3?>> gates, bool byRoad = true)
    {
        int i = 0;
        foreach (var gate in gates) yield return DriveThrough($"{name} {++i}", gate, byRoad: byRoad);
    }

    /// <summary>
    /// Steer the boat straight at the point the provider gives (a course's shown gate, then its
    /// end) until the game answers; the target is followed as it moves on.
    /// </summary>
    public static AutopilotStep SteerBoat(string name, Func<Platform.Physics.Vehicles.IVehicleDriven?> boat, Func<Vector3?> target, Func<bool> until, float timeoutSeconds = 600f) =>
        new SteerBoatStep(name, boat, target, until, timeoutSeconds);

    /// <summary>Walk the walker to the point the provider gives.</summary>
    public static AutopilotStep WalkTo(string name, Func<Vector3?> target, float tolerance = 0.8f, float timeoutSeconds = 90f) =>
        new WalkToStep(name, target, tolerance, timeoutSeconds);

    /// <summary>Walk towards the point until the game answers (a volume there moves the walker, a cutscene starts).</summary>
    public static AutopilotStep WalkUntil(string name, Func<Vector3?> target, Func<bool> until, float tolerance = 0.5f, float timeoutSeconds = 90f) =>
        new WalkToStep(name, target, tolerance, timeoutSeconds, until);

    /// <summary>Walk to the vehicle's door and get in, with the named get-in button when the game shows one, else as the E key does.</summary>
    public static AutopilotStep GetIn(string name, string? button = null, float timeoutSeconds = 90f) =>
        new GetInStep(name, button, timeoutSeconds);

    /// <summary>Press the shown, interactable button with this object name or path (waiting for it to show).</summary>
    public static AutopilotStep Press(string button, float timeoutSeconds = 30f) => new PressStep(button, timeoutSeconds);

    /// <summary>Wait until the game shows the named panel or object.</summary>
    public static AutopilotStep WaitForPanel(string panel, float timeoutSeconds = 30f) =>
        new WaitUntilStep($"wait for {panel}", () => ButtonPresser.Showing(panel), timeoutSeconds);

    /// <summary>Wait until a condition the game shows holds.</summary>
    public static AutopilotStep WaitUntil(string name, Func<bool> condition, float timeoutSeconds = 60f) =>
        new WaitUntilStep(name, condition, timeoutSeconds);

    /// <summary>Wait this many seconds of game time (a cutscene, an intro).</summary>
    public static AutopilotStep WaitSeconds(float seconds, string? name = null) =>
        new WaitSecondsStep(name ?? $"wait {seconds:0.#} s", seconds);
}
