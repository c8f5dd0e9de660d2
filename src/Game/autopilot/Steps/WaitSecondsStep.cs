/*
 * Counts scaled frame time down to zero, while the time-out is in real seconds: a 5 s wait may
 * take 50.
 */
namespace Game.Autopilot;

/// <summary>Waits a stretch of game time.</summary>
public sealed class WaitSecondsStep(string name, float seconds) : AutopilotStep(name, seconds * 4f + 30f)
{
    float _left;

    public override void Begin(Autoplayer pilot) => _left = seconds;

    public override StepStatus Update(Autoplayer pilot, float dt)
    {
        // With dt at zero nothing is counted off.
        _left -= dt;
        return _left <= 0f ? StepStatus.Done : StepStatus.Running;
    }

    public override string Where(Autoplayer pilot) => $"{_left:0.#} s of game time still to wait (is the game paused?)";
}
