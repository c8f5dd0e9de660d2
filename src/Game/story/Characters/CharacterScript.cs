/*
 * Turns the tags of trigger volumes the character touches into story steps: entering one usually
 * starts a day sequence on the director, and some also fade the screen, pay coins or hold the
 * character still. Story and director are looked up through StoryManager.instance on use, not kept
 * in fields. Timed parts run as sequences started from the trigger and collision callbacks. A
 * paragliding flight is tracked by the story's isParagliding flag, raised at the missionTrigger
 * volume and lowered by the first Terrain contact.
 */
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Characters;

namespace Game.Story;

/// <summary>
/// The trigger handler of the story's walking character (and of its paragliding twin): the
/// on-foot places of every day, the get-in zone at the jeep's door, and the glider's landing.
/// </summary>
public sealed partial class CharacterScript : Component
{
    static StoryManager? Story => StoryManager.instance;
    static Day1ScriptHolder? Director => StoryManager.instance?.day1Script;

    /// <summary>Coins for each paragliding target reached.</summary>
    public const int TargetReward = 500;

    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.Object;
        var d = Director;
        var story = Story;
        // Leaves before any volume is hidden, so a place touched while the story or director is
        // missing is not used up.
        if (d is null || story is null) return;
        switch (volume.Tag)
        {
            case "racepoint1":
                Fade();
                d.Begin(DaySequence.Day6AfterRacePoint1);
                break;
            case "destinationparagliding":
                // Hidden before the payment, so one target pays once.
                volume.SetActive(false);
                Wallet.Earn(TargetReward);
                break;
            case "cutscenefriendday3":
                volume.SetActive(false);
                d.Begin(DaySequence.Day3Beach);
                break;
            case "garrage":
                volume.SetActive(false);
                d.Begin(DaySequence.Days2CutScene2);
                break;
            case "garagepartical":
                // Hides the volume's parent, and with it everything else under that parent; a
                // volume without a parent stays visible.
                volume.Transform.Parent?.Object.SetActive(false);
                Freeze(true);
                StartSequence(Garage());
                break;
            case "lakeview1":
                volume.SetActive(false);
                d.Begin(DaySequence.Day4Fish1);
                break;
            case "housedoor":
                Fade();
                // Needs at least two spawn points; with fewer, the character stays put but the
                // remaining steps still run.
                if (d.spawnPoint.Length > 1 && d.spawnPoint[1] is { } outside) Transform.SetPositionAndRotation(outside.Position, outside.Rotation);
                if (d.car?.rigid is { } body) body.AngularDrag = 3.4f;
                volume.SetActive(false);
                break;
            case "chairlift":
                volume.Transform.Parent?.Object.SetActive(false);
                Fade();
                story.jumpButton?.SetActive(true);
                d.Begin(DaySequence.Day5CutScene);
                break;
            case "missionTrigger":
                // OnCollision ignores the terrain until this flag is set, so it marks the start of
                // the flight.
                story.isParagliding = true;
                volume.SetActive(false);
                StartSequence(Mission());
                break;
            case "camppoint1":
                volume.SetActive(false);
                Fade();
                d.Begin(DaySequence.CutSenneDay7);
                break;
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.Object.Tag != "door" || Story is not { } story) return;
        // Runs while the character stays in the zone, so the get-in button returns even if
        // something else hid it meanwhile.
        if (!story.isjeepActived) story.car_btn?.Object.SetActive(true);
    }

    protected override void OnTriggerExit(Collider other)
    {
        var story = Story;
        switch (other.Object.Tag)
        {
            case "door":
                story?.car_btn?.Object.SetActive(false);
                break;
            case "lakeview1":
                // The shore starts fishing on the way out too; it hides itself, so only once.
                other.Object.SetActive(false);
                Director?.Begin(DaySequence.Day4Fish1);
                break;
        }
    }

    protected override void OnCollision(Collision collision)
    {
        var story = Story;
        if (story is null || !story.isParagliding || collision.Object.Tag != "Terrain") return;
        // Cleared first, so further terrain contacts stop at the guard above and one flight lands
        // once.
        story.isParagliding = false;
        story.jumpButton?.SetActive(false);
        StartSequence(Landing());
        story.isdeadorno = true;
        if (story.thirdPersonPlayer is { } walker) walker.Enabled = false;
        Director?.Begin(DaySequence.MissionDay5OF1);
    }

    IEnumerator<Wait?> Garage()
    {
        var d = Director;
        yield return Wait.Seconds(0.5f);
        d?.cameraGarage?.SetActive(true);
        d?.garageAnimation?.Play();
        yield return Wait.Seconds(2.5f);
        // Ends the hold set by the garagepartical trigger, about 3 seconds (0.5 + 2.5) after it
        // began.
        Freeze(false);
    }

    IEnumerator<Wait?> Mission()
    {
        Director?.Begin(DaySequence.MissionDay5ON);
        Freeze(true);
        yield return Wait.Seconds(4.9f);
        // The closing sequence begins before control returns, 4.9 seconds after the hold.
        Director?.Begin(DaySequence.MissionDay5OF);
        Freeze(false);
    }

    IEnumerator<Wait?> Landing()
    {
        yield return Wait.Seconds(5f);
        var d = Director;
        if (d is null) yield break;
        // Read after the five-second wait, so the count as it stands then decides: 2 picks box 3,
        // 3 picks box 4. An array too short for the index shows nothing.
        int box = d.countMission < 3 ? 3 : 4;
        if (box < d.dialogeBoxDay5.Length) d.dialogeBoxDay5[box]?.Object.SetActive(true);
    }

    void Freeze(bool frozen)
    {
        // A kinematic body is not moved by forces or gravity, while canMove gates the walker; both
        // must be switched together.
        if (GetComponent<Rigidbody>() is { } body) body.IsKinematic = frozen;
        if (GetComponent<Walker>() is { } walker) walker.canMove = !frozen;
    }

    static void Fade() => Story?.fadeInfadeOut?.SetActive(true);
}
