using Platform.Core;

namespace Game.Freeplay;

/// <summary>
/// The sawmill bay: a total of one second parked across both markers with the trailer hitched
/// ends the wood mission. The seconds add up over every stay.
/// </summary>
public sealed class WoodFinishLevel : Component
{
    public const float DwellSeconds = 1f;

    public ParkingTrigger? front, rear;
    public SceneObject? parking_bar;
    public SceneObject? particle;
    public bool canpark;
    public float time;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Object.CompareTag("Body") && front is { isActivated: true } && rear is { isActivated: true }) canpark = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Object.CompareTag("Body")) canpark = false;
    }

    protected override void OnFrame()
    {
        MissionRules.FaceCamera(parking_bar);
        var gm = GameManager.instance;
        if (gm is null || !canpark || !gm.trailer_Attached) return;
        time += Clock.Delta;
        if (time < DwellSeconds || gm.isGameCompleted) return;
        MissionRules.TakeControl(false);
        gm.isGameCompleted = true;
        FreeModeScript.instance?.woodCarryLevelComp_UI?.SetActive(true);
        particle?.SetActive(true);
    }

    protected override void OnDeactivate()
    {
        particle?.SetActive(false);
        canpark = false;
    }
}
