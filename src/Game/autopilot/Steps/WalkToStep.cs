using System.Numerics;

namespace Game.Autopilot;

/// <summary>
/// Walks the walker to a point the provider gives, following it if it moves. With a condition it
/// is done when the game answers (a volume reached moves the walker on); while the provider shows
/// nothing it stands still, so a goal that is gone is not walked back to.
/// </summary>
public sealed class WalkToStep(string name, Func<Vector3?> target, float tolerance, float timeoutSeconds, Func<bool>? until = null) : AutopilotStep(name, timeoutSeconds)
{
    Vector3? _goal;

    public override void Begin(Autoplayer pilot) => _goal = null;

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        var walk = pilot.Walking;
        var who = pilot.Walker;
        if (until is not null && until()) return StepStatus.Done;
        if (who is null) return StepStatus.Running;
        if (target() is not { } goal)
        {
            if (_goal is not null) walk.Stop();
            _goal = null;
            return StepStatus.Running;
        }
        if (_goal is not { } was || Vector3.Distance(was, goal) > tolerance * 0.5f)
        {
            _goal = goal;
            walk.arriveTolerance = tolerance;
            walk.WalkTo(goal, who);
        }
        return walk.State switch
        {
            WalkState.Arrived when until is null => StepStatus.Done,
            WalkState.Stuck => StepStatus.Failed,
            _ => StepStatus.Running,
        };
    }

    public override void End(Autoplayer pilot) => pilot.Walking.Stop();

    public override string Where(Autoplayer pilot) => pilot.Walker is null
        ? "there is no walker"
        : $"walking to {Fmt(_goal)}: {pilot.Walking.Distance:0.0} m left, {pilot.Walking.State}, walker at {Fmt(pilot.Walker.Transform.Position)}";

    internal static string Fmt(Vector3? p) => p is { } v ? $"({v.X:0}, {v.Y:0}, {v.Z:0})" : "(nothing shown)";
}
