/*
 * Ends the time trial when the jeep's body reaches the finish with the route complete: the timer
 * is hidden and stopped, control is taken, and the completion panel follows half a second later.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The finish of a time-trial route: it counts only once every checkpoint is passed.</summary>
public sealed class TimeTrailFinishLevel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Body") || GameManager.instance is not { } gm) return;
        var jeep = MissionRules.JeepTriggers;
        // cp holds the finish too, so 4 checkpoints make Count 5 and need checkPointCount at 4.
        if (jeep is null || gm.cp.Count != jeep.checkPointCount + 1) return;
        var timer = FreeModeScript.instance?.timer_Script ?? gm.timer;
        timer?.Transform.Parent?.Object.SetActive(false);
        if (timer is not null) timer.isTimeStart = false;
        MissionRules.TakeControl(false);
        StartSequence(ShowComplete());
    }

    static IEnumerator<Wait?> ShowComplete()
    {
        yield return Wait.Seconds(0.5f);
        FreeModeScript.instance?.timeTrailLevelComp_UI?.SetActive(true);
        AddImplimantation.Interstitial();
    }
}
