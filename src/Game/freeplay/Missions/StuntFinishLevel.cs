/*
 * Ends a stunt run when the jeep's body touches the pad, taking control and speed away before the
 * completion panel opens.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The end pad of a stunt course.</summary>
public sealed class StuntFinishLevel : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Object.CompareTag("Body")) return;
        MissionRules.TakeControl(false);
        if (GameManager.instance?.player is { } car) car.speed = 0f;
        if (FreeModeScript.instance is { } hub)
        {
            // Lowers the flag that StuntMissionFailCheck raises during a run.
            hub.isStuntOn = false;
            hub.stuntLevelComp_UI?.SetActive(true);
        }
        AddImplimantation.Interstitial();
    }
}
