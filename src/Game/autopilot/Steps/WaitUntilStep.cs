/*
 * Polls the condition once per update, so one that turns true and false again between two updates
 * goes unnoticed.
 */
namespace Game.Autopilot;

/// <summary>Waits until a condition holds.</summary>
public sealed class WaitUntilStep(string name, Func<bool> condition, float timeoutSeconds) : AutopilotStep(name, timeoutSeconds)
{
    public override StepStatus Update(Autoplayer pilot, float dt) => condition() ? StepStatus.Done : StepStatus.Running;

    public override string Where(Autoplayer pilot) => "the condition never held";
}
