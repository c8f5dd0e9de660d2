/*
 * Runs two hints, each ended by its own slider. OnFirstFrame locks the winch controls and ceker
 * and creates the gear hint at once. The first Body collider to enter the zone shows torqanlat,
 * unlocks ceker and creates the second hint. OnFrame removes the first hint when Gear reaches 3
 * and the second when ceker reaches 1.
 */
using System.Numerics;
using Platform.Core;
using Platform.UI;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Guidance;

/// <summary>
/// The driving tutorial of the first challenge level: a hint hand shows how to put the lever in
/// D; once the jeep drives into the zone, another shows the drive-mode switch.
/// </summary>
public sealed class tutroail_1 : Component
{
    public Slider? Gear, wrench, ceker;
    public Button? wrenchb;
    public SceneObject? Handlegear, HandleTorq;
    public Transform? GearStartPos, GearEndPos, torqtutostart, torqtutotarget;
    public SceneObject? gho, torquegho;
    public SceneObject? torqanlat;
    public bool once;

    protected override void OnFirstFrame()
    {
        if (wrenchb is not null) wrenchb.Interactable = false;
        if (wrench is not null) wrench.Interactable = false;
        if (ceker is not null) ceker.Interactable = false;
        // Create returns null if the template or either point is missing, and the null checks in
        // OnFrame then skip the hint.
        gho = HintSlide.Create(Handlegear, GearStartPos, GearEndPos, Vector3.One);
    }

    protected override void OnFrame()
    {
        if (gho is not null && Gear is not null && Gear.Value == 3f)
        {
            SceneObject.Destroy(gho);
            // Cleared so that the destroy is not repeated while the lever stays at 3.
            gho = null;
        }
        if (torquegho is not null && ceker is not null && ceker.Value == 1f)
        {
            SceneObject.Destroy(torquegho);
            torquegho = null;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != "Body") return;
        once = true;
        torqanlat?.SetActive(true);
        // The object is found by name, and each of its components that implements ITutorialState
        // is switched.
        if (SceneObject.Find("TorqShift") is { } shift)
            foreach (var c in shift.Components) if (c is ITutorialState t) t.EnterTutorial();
        if (ceker is not null) ceker.Interactable = true;
        torquegho = HintSlide.Create(HandleTorq, torqtutostart, torqtutotarget, new Vector3(2, 1, 1));
    }
}
