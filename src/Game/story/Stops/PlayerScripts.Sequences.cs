/*
 * Takes the toll payment and runs the stops' timed steps as iterators, each of which waits a fixed
 * time and then releases the vehicle's body. ToolHighWay starts Tolldealy once the price is paid,
 * and the pick-up stop in OnTriggerStay starts CutScene2PlayThanaJourney. The steps share the
 * story and its day director, reached through null-conditional calls, so a missing scene object
 * skips its own step and the rest go on.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Story;

// The stops' timed steps and the toll payment.
public sealed partial class PlayerScripts
{
    /// <summary>What the toll booth charges.</summary>
    public const int TollPrice = 50;

    /// <summary>The toll panel's pay button.</summary>
    public void ToolHighWay()
    {
        var story = Story;
        var d = Director;
        if (Wallet.TrySpend(TollPrice))
        {
            SoundManager.Play(AudioClp.AfterToll);
            // Read after the spend, so the text shows what is left.
            if (story?.dollorText is { } coins) coins.Value = Wallet.Balance.ToString();
            d?.toolImage?.Object.SetActive(false);
            d?.toolCollider?.SetActive(false);
            SoundManager.Play(AudioClp.ButtonClick);
            StartSequence(Tolldealy());
        }
        else
        {
            SoundManager.Play(AudioClp.NoMoney);
            story?.shopPanel?.SetActive(true);
        }
    }

    /// <summary>Length of the pick-up cutscene.</summary>
    public const float PickUpSeconds = 12f;

    /// <summary>
    /// Expects the body to be frozen already: OnTriggerStay freezes it before starting this, and
    /// here it is only released.
    /// </summary>
    public IEnumerator<Wait?> CutScene2PlayThanaJourney()
    {
        var story = Story;
        var d = Director;
        SoundManager.Play(AudioClp.AtCofficePick);
        story?.carUI?.SetActive(false);
        story?.energyTimmer?.Object.SetActive(false);
        Fade();
        if (d?.spawnpointAfterPlayCutSceen2 is { } after)
        {
            // A vehicle is moved through its controller; the bare transform is set only when there
            // is none.
            var car = GetComponent<Platform.Physics.Vehicles.VehicleController>();
            if (car is not null) car.Teleport(after.Position, after.Rotation);
            else Transform.SetPositionAndRotation(after.Position, after.Rotation);
        }
        story?.camCar?.Object.SetActive(false);
        d?.cutScene2?.SetActive(true);
        Music(false);
        yield return Wait.Seconds(PickUpSeconds);
        Music(true);
        UnfreezeSelf();
        story?.carUI?.SetActive(true);
        story?.energyTimmer?.Object.SetActive(true);
        d?.pickPoint?.SetActive(false);
        Fade();
        story?.camCar?.Object.SetActive(true);
        d?.cutScene2?.SetActive(false);
        // The release and the interface above run even without a director; the next leg's objects
        // below all belong to it.
        if (d is null) yield break;
        d.paterolColider?.SetActive(true);
        d.drivingCharacter?.SetActive(true);
        d.friendCharacterCar?.SetActive(true);
        d.arrowFollow?.SetActive(false);
        d.toolPlazaCollider?.SetActive(true);
        if (d.splineDestinatios.Length > 0) d.splineDestinatios[0]?.SetActive(true);
        // Index 1 needs at least two arrows; with fewer, null is passed along with the label.
        d.ArrowTo(d.arrowday1Indicate.Length > 1 ? d.arrowday1Indicate[1] : null, "highway toll");
    }

    public IEnumerator<Wait?> Fueldealy_anim()
    {
        yield return Wait.Seconds(5.5f);
        UnfreezeSelf();
        ResumePlay();
    }

    public IEnumerator<Wait?> Tooldealy_anim()
    {
        yield return Wait.Seconds(4.5f);
        UnfreezeSelf();
        // Sets only the started flag, where ResumePlay would also show the car interface and the
        // energy timer.
        if (Story is { } story) story.isGameStarted = true;
    }

    public IEnumerator<Wait?> Restdealy_anim()
    {
        yield return Wait.Seconds(6f);
        UnfreezeSelf();
        ResumePlay();
    }

    /// <summary>
    /// Freezes the body itself, so the vehicle is held for 1.1 s while the barrier opens, then the
    /// arrow moves on.
    /// </summary>
    public IEnumerator<Wait?> Tolldealy()
    {
        var d = Director;
        TollBarrier.Open(d?.tool_anim);
        FreezeSelf();
        yield return Wait.Seconds(1.1f);
        UnfreezeSelf();
        d?.ArrowTo(d.arrowday1Indicate.Length > 2 ? d.arrowday1Indicate[2] : null, "Rest Area");
    }

    /// <summary>
    /// Unlike Tolldealy, this only releases the body, so any freeze must come from whoever starts
    /// it.
    /// </summary>
    public IEnumerator<Wait?> TollExit()
    {
        var d = Director;
        TollBarrier.Open(d?.tool_anum_exit);
        yield return Wait.Seconds(1.1f);
        UnfreezeSelf();
        d?.ArrowTo(d.arrowday1Indicate.Length > 4 ? d.arrowday1Indicate[4] : null, "Go to Hotel");
    }

    static void Music(bool on)
    {
        var music = BGMusic.instance?.Music;
        if (music is null) return;
        if (on) music.UnPause();
        else music.Pause();
    }
}
