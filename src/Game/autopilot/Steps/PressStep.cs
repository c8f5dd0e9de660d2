/*
 * Tries the press again on every update, so a button that is missing, hidden or greyed out keeps
 * the step running until its time-out; it never reports Failed itself.
 */
namespace Game.Autopilot;

/// <summary>Presses a button once it is shown and can be pressed.</summary>
public sealed class PressStep(string button, float timeoutSeconds) : AutopilotStep($"press {button}", timeoutSeconds)
{
    public override StepStatus Update(Autoplayer pilot, float dt) => ButtonPresser.Press(button) ? StepStatus.Done : StepStatus.Running;

    public override string Where(Autoplayer pilot) =>
        Platform.Core.SceneObject.Find(button) is { } shown
            ? $"'{button}' is shown but cannot be pressed (greyed out or on a hidden canvas): {shown.Name}"
            : $"no button '{button}' is shown";
}
