using Platform.Core;

namespace Game.Autopilot;

/// <summary>
/// Steps that can only be planned once the game shows what is there (the hazards of the level
/// just started): <paramref name="plan"/> is asked when this step starts, again each frame
/// while it answers null, and the steps it gives are run in order as one.
/// </summary>
public sealed class StepsFoundThere(string name, Func<Autoplayer, List<AutopilotStep>?> plan, float timeoutSeconds = 600f) : AutopilotStep(name, timeoutSeconds)
{
    List<AutopilotStep>? _steps;
    int _index;
    float _stepTime;
    string? _failure;

    AutopilotStep? Current => _steps is not null && _index < _steps.Count ? _steps[_index] : null;

    public override void Begin(Autoplayer pilot)
    {
        _steps = null;
        _index = 0;
        _failure = null;
    }

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        if (_steps is null)
        {
            _steps = plan(pilot);
            if (_steps is null) return StepStatus.Running;
            _stepTime = 0f;
            Current?.Begin(pilot);
        }
        if (Current is not { } step) return StepStatus.Done;
        _stepTime += Clock.UnscaledDelta;
        var status = step.Update(pilot, dt);
        if (status == StepStatus.Done)
        {
            step.End(pilot);
            Log.Info($"Autopilot: '{Name}': '{step.Name}' done in {_stepTime:0.0} s.");
            _index++;
            _stepTime = 0f;
            Current?.Begin(pilot);
            return Current is null ? StepStatus.Done : StepStatus.Running;
        }
        if (status == StepStatus.Failed || _stepTime > step.TimeoutSeconds)
        {
            string why = status == StepStatus.Failed ? "gave up" : $"timed out after {_stepTime:0} s";
            _failure = $"at '{step.Name}' ({why}): {step.Where(pilot)}";
            step.End(pilot);
            _steps = [];
            return StepStatus.Failed;
        }
        return StepStatus.Running;
    }

    public override void End(Autoplayer pilot) => Current?.End(pilot);

    public override string Where(Autoplayer pilot) =>
        _failure ?? (Current is { } step ? $"at '{step.Name}': {step.Where(pilot)}" : "the game showed nothing to plan on");
}
