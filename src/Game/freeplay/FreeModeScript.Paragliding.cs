/*
 * Takes the player from the paragliding offer into the air and back on foot. YesParagalding starts
 * the TakeOff sequence, which places the glider, waits out the ride up, then swaps the walker for
 * the glider and launches it. YesToJeepSpwan later swaps them back. Progress is held in _takingOff
 * and paragaldingbool, from which Ride works out the state.
 */
using Platform.Core;
using Platform.Physics.Characters;

namespace Game.Freeplay;

// The paragliding ride: take-off, flight and the way back to the jeep.
public sealed partial class FreeModeScript
{
    /// <summary>Seconds of the ride up before the flight.</summary>
    public const float TakeOffWait = 7f;

    /// <summary>The ride's state, for the screens and tests.</summary>
    public enum RideState { Idle, Offered, TakingOff, Airborne, Landed }

    [NotCloned] bool _takingOff;

    /// <summary>
    /// The order decides: the two flags win over object states, so an active glider reads as Landed
    /// only when neither flag is set.
    /// </summary>
    public RideState Ride =>
        _takingOff ? RideState.TakingOff
        : paragaldingbool ? RideState.Airborne
        : paraGalidingPalyer is { ActiveSelf: true } ? RideState.Landed
        : myPlayerss is { paragalding: true } ? RideState.Offered
        : RideState.Idle;

    /// <summary>
    /// Children are found by position, so reordering them breaks the ride: 2 shows during the ride
    /// up, 3 from the flight on, and 5 is the valley pose. Too few children gives null, and the
    /// step is skipped.
    /// </summary>
    SceneObject? SetChild(int i) => Allparagalinding is { } set && set.Transform.ChildCount > i ? set.Transform.GetChild(i).Object : null;

    /// <summary>The offer's yes: the ride up, then the flight.</summary>
    public void YesParagalding()
    {
        // Ignores a second yes during the ride up or the flight, which would otherwise run two
        // sequences at once.
        if (_takingOff || paragaldingbool) return;
        paragling[1]?.SetActive(false);
        StartSequence(TakeOff());
    }

    IEnumerator<Wait?> TakeOff()
    {
        _takingOff = true;
        var gm = Gm;
        var launch = gm?.paragalging;
        // The glider is posed before the wait and only switched on after it, so it appears at the
        // launch point.
        if (paraGalidingPalyer is { } glider && launch is not null) CharaterSciptFreeMode.Place(glider, launch.Position, launch.Rotation);
        paraGalidingPalyerCamera?.SetActive(false);
        gm?.thirdPersonCamera?.SetActive(false);
        gm?.thirdPerson_UI?.SetActive(false);
        SetChild(2)?.SetActive(true);
        arrowToCar?.SetActive(false);
        yield return Wait.Seconds(TakeOffWait);
        // No yield follows, so paragaldingbool is set within the same step and Ride goes from
        // TakingOff to Airborne by the next frame.
        _takingOff = false;
        fadeinFadeOutAnimation?.SetActive(true);
        SetChild(2)?.SetActive(false);
        SetChild(3)?.SetActive(true);
        gm?.thirdPerson_UI?.SetActive(true);
        gm?.myPlayer?.SetActive(false);
        paraGalidingPalyer?.SetActive(true);
        paraGalidingPalyerCamera?.SetActive(true);
        paraGalidingPalyer?.GetComponent<GliderController>()?.Launch();
        if (myPlayerParagalding is not null) myPlayerParagalding.targetDestination = gm?.Jeep?.Transform;
        paragaldingbool = true;
    }

    /// <summary>The after-landing panel: non-zero walks back from the valley station, zero stays where the glider came down.</summary>
    public void YesToJeepSpwan(int yesOrNO)
    {
        var gm = Gm;
        if (myPlayer is not null) myPlayer.targetDestination = gm?.Jeep?.Transform;
        fadeinFadeOutAnimation?.SetActive(true);
        var walker = gm?.myPlayer;
        walker?.SetActive(true);
        if (walker is not null)
        {
            // With 1 the walker goes to child 5, with 0 to the glider's pose; if that pose is
            // missing, the walker stays where it was.
            var pose = yesOrNO != 0 ? SetChild(5)?.Transform : paraGalidingPalyer?.Transform;
            if (pose is not null) CharaterSciptFreeMode.Place(walker, pose.Position, pose.Rotation);
        }
        paragling[2]?.SetActive(false);
        paraGalidingPalyer?.SetActive(false);
        gm?.thirdPersonCamera?.SetActive(true);
        paraGalidingPalyerCamera?.SetActive(false);
    }
}
