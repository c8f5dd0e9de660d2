/*
 * Reacts to what a character touches. On foot, trigger tags open and close the paragliding offer,
 * the boat dialogue and the door button. When the ground is hit during a flight, OnCollision ends
 * the flight and AfterLanding, after a wait, points the way back to the jeep. The state sits in
 * two places: paragalding belongs to each component, while paragaldingbool on the hub is shared.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Game.Freeplay;

/// <summary>
/// On the walker and on the paraglider: the paragliding offer, the boat point and the door
/// zone met on foot, and the glider's landing on the ground.
/// </summary>
public sealed class CharaterSciptFreeMode : Component
{
    public const string OfferTag = "FreeModeParaGaladingCharaacter", BoatTag = "tag", DoorTag = "door", GroundTag = "Terrain";
    /// <summary>Seconds on the ground before the after-landing panel.</summary>
    public const float LandedWait = 5f;

    /// <summary>A paragliding offer is open for this character.</summary>
    public bool paragalding;

    static GameManager? Gm => GameManager.instance;
    static FreeModeScript? Hub => FreeModeScript.instance;

    protected override void OnTriggerStay(Collider other)
    {
        var hub = Hub;
        var gm = Gm;
        switch (other.Object.Tag)
        {
            // Stay repeats while the character is inside, so the flag makes the offer open once;
            // OnTriggerExit lowers it for the next visit.
            case OfferTag when !paragalding && hub is not null:
                paragalding = true;
                hub.paragling[1]?.SetActive(true);
                gm?.jumpButton?.SetActive(true);
                break;
            case BoatTag when gm is not null:
                gm.boatDialogejEEP?.SetActive(false);
                gm.boatDialogeChar?.SetActive(true);
                if (gm.cpss is not null) gm.cpss.CheckpointId = 0;
                break;
            case DoorTag:
                gm?.EnterButton?.SetActive(true);
                break;
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        var gm = Gm;
        switch (other.Object.Tag)
        {
            case OfferTag:
                paragalding = false;
                Hub?.paragling[1]?.SetActive(false);
                break;
            case BoatTag:
                gm?.boatDialogejEEP?.SetActive(false);
                gm?.boatDialogeChar?.SetActive(false);
                break;
            case DoorTag:
                gm?.EnterButton?.SetActive(false);
                break;
        }
    }

    protected override void OnCollision(Collision collision)
    {
        var hub = Hub;
        // paragaldingbool is lowered straight after this test, so later contacts from the same
        // landing do not start a second AfterLanding.
        if (hub is not { paragaldingbool: true } || !collision.Object.CompareTag(GroundTag)) return;
        hub.paragaldingbool = false;
        Gm?.jumpButton?.SetActive(false);
        paragalding = false;
        // The walker has its own flag; left true, it would keep the next offer from opening.
        if (hub.myPlayerss is { } walker) walker.paragalding = false;
        StartSequence(AfterLanding());
    }

    IEnumerator<Wait?> AfterLanding()
    {
        var hub = Hub;
        hub?.fadeinFadeOutAnimation?.SetActive(true);
        yield return Wait.Seconds(LandedWait);
        // Read again because the hub can go away during the five-second wait.
        hub = Hub;
        if (hub is null) yield break;
        hub.paragling[2]?.SetActive(true);
        if (hub.myPlayerParagalding is not null) hub.myPlayerParagalding.targetDestination = Gm?.Jeep?.Transform;
        hub.arrowToCar?.SetActive(true);
        paragalding = false;
    }

    /// <summary>Moves a character and its body to a pose, at rest.</summary>
    public static void Place(SceneObject obj, Vector3 position, Quaternion rotation)
    {
        obj.Transform.SetPositionAndRotation(position, rotation);
        if (obj.GetComponent<Rigidbody>() is not { } body) return;
        // The body gets the same pose as the transform, and its old velocity is cleared so it does
        // not carry the character onwards.
        body.Position = position;
        body.Rotation = rotation;
        body.Velocity = Vector3.Zero;
    }
}
