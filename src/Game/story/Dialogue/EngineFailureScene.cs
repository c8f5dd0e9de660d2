/*
 * Stalls a vehicle and then runs a timed exchange on the shared dialogue line; a trigger calls
 * StopJeep first, then starts Play as a sequence on itself.
 */
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Story;

/// <summary>What the two engine-failure scenes share: stop the jeep, smoke, and play the exchange line by line.</summary>
internal static class EngineFailureScene
{
    public static void StopJeep(VehicleController? car)
    {
        if (car is null) return;
        car.engineRunning = false;
        car.canControl = false;
    }

    public static IEnumerator<Wait?> Play(IReadOnlyList<DialogueLineStep> lines, SceneObject trigger)
    {
        yield return Wait.Seconds(1f);
        // Without a dialogue line the exchange is only mute: the waits still run, so the trigger's
        // first child comes on after the same time.
        var line = Speakers.Line;
        line?.avatar?.Object.SetActive(true);
        var text = line?.Object.GetComponent<Text>();
        foreach (var step in lines)
        {
            if (line is not null) Speakers.Speak(line, step.Speaker);
            if (text is not null) text.Value = step.Line;
            yield return Wait.Seconds(step.Wait);
        }
        line?.avatar?.Object.SetActive(false);
        if (trigger.Transform.ChildCount > 0) trigger.Transform.GetChild(0).Object.SetActive(true);
    }
}
