/*
 * Adds up frame time while the trigger callbacks hold canpark true. Once the total reaches
 * DwellSeconds it takes control from the jeep, raises isGameCompleted so the ending runs once, and
 * opens the completion panel.
 */
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The building site: a total of one second with the jeep's body inside ends the rock mission.</summary>
public sealed class RockFinishLevel : Component
{
    public const float DwellSeconds = 1f;

    public ParkingTrigger? front, rear;
    public SceneObject? parking_bar;
    public SceneObject? particle;
    public bool canpark;
    public float time;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Object.CompareTag("Body") && front is not null && rear is not null) canpark = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        // Only the permission is dropped and time is kept, so stays of 0.7 s and 0.4 s together
        // finish the mission.
        if (other.Object.CompareTag("Body")) canpark = false;
    }

    protected override void OnFrame()
    {
        MissionRules.FaceCamera(parking_bar);
        var gm = GameManager.instance;
        if (gm is null || !canpark) return;
        time += Clock.Delta;
        if (time < DwellSeconds || gm.isGameCompleted) return;
        MissionRules.TakeControl(false);
        gm.isGameCompleted = true;
        FreeModeScript.instance?.rockCarryLevelComp_UI?.SetActive(true);
        particle?.SetActive(true);
    }

    protected override void OnDeactivate() => particle?.SetActive(false);
}
