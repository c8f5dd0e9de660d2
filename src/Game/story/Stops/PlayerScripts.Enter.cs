/*
 * Reacts to the player entering a trigger volume, choosing the response by the volume's tag. The
 * first rows are separate tests that also work without a story, covering pickups, checkpoints,
 * free-mode stunts and jeep moves. After the check for story and director, a switch handles the
 * stops of the story days, which mostly show an object, freeze the player or begin a day sequence.
 * Volumes meant to work once are switched off on entry, while those left active respond to each
 * new entry.
 */
using System.Numerics;
using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Physics;

namespace Game.Story;

// Entering a trigger volume: every matching row runs, in this order.
public sealed partial class PlayerScripts
{
    protected override void OnTriggerEnter(Collider other)
    {
        var volume = other.Object;
        string tag = volume.Tag;
        var story = Story;
        var d = Director;
        var gm = GameManager.instance;
        var free = FreeModeScript.instance;

        if (tag == "tag") gm?.boatDialogejEEP?.SetActive(true);
        // The flag is set only when free mode exists, so later entries do not restart the
        // paragliding set-up.
        if (tag == "FreeModeParaGalading" && !paragalding && free is not null)
        {
            paragalding = true;
            if (free.paragling.Length > 0) free.paragling[0]?.SetActive(true);
            if (free.myPlayer is not null && free.Allparagalinding is { } set && set.Transform.ChildCount > 0)
                free.myPlayer.targetDestination = set.Transform.GetChild(0);
        }
        // Stands before the story check, so it also runs when story or director is missing.
        if (tag == "exit") Begin(DaySequence.CarCammera);
        if (story is not null)
        {
            if (tag == "sss") { Fade(); StoryJeepTo(story.spawnJeep); }
            if (tag == "ssss") { Fade(); StoryJeepTo(story.spawnJeep1); }
            if (tag == "sssss") { Fade(); StoryJeepTo(story.spawnJeep2); }
            if (tag == "ssssss") { Fade(); StoryJeepTo(story.spawnJeep3); }
        }
        // These coins go to the GameManager's count for the run, five per box, whereas race2 pays
        // one straight into the Wallet.
        if (tag == "MoneyBox" && gm is not null)
        {
            SoundManager.Play(AudioClp.Coin);
            Sparkle(gm.coinParticles, volume.Transform.Position, volume.Transform.Rotation);
            gm.coinEarned += 5;
            // Removes the parent, so everything grouped with the volume goes too; a volume without
            // a parent is removed alone.
            SceneObject.Destroy(volume.Transform.Parent?.Object ?? volume);
        }
        if (tag == "race2")
        {
            SoundManager.Play(AudioClp.Coin);
            // The GameManager may be missing here: Sparkle then gets null and shows nothing, and
            // the coin is still paid.
            Sparkle(gm?.coinParticles, volume.Transform.Position, volume.Transform.Rotation);
            Wallet.Earn(1);
            SceneObject.Destroy(other);
        }
        if (tag == "CheckPoint") PassCheckPoint(other, gm);
        // Only a fail volume counts: the jeep's own door and body volumes also meet the solid ground, tagged the same.
        if (tag == "Terrain" && other.IsTrigger && GameConstants.gameMode == Mode.FreeMode && free is { isStuntOn: true })
        {
            AddImplimantation.Interstitial();
            free.stuntLevelFail_UI?.SetActive(true);
        }

        // Everything below reads both objects without further null checks, so new story rows
        // belong after this line and rows that must work without a story belong above it.
        if (story is null || d is null) return;
        switch (tag)
        {
            case "paterolanim":
                d.petroloanim?.Object.SetActive(true);
                FreezeSelf();
                PausePlay();
                StartSequence(Fueldealy_anim());
                volume.SetActive(false);
                break;
            case "toolTrriger":
                d.toolShowScene?.SetActive(true);
                FreezeSelf();
                // Only the started flag is cleared here, while the fuel and rest stops call
                // PausePlay.
                story.isGameStarted = false;
                StartSequence(Tooldealy_anim());
                volume.SetActive(false);
                break;
            case "toolExit":
                FreezeSelf();
                volume.SetActive(false);
                StartSequence(TollExit());
                break;
            case "respawn":
                volume.SetActive(false);
                // The volume is switched off but its transform is kept as the return point, so it
                // must not be destroyed. The latest one entered wins.
                d.cartransforRespawn = volume.Transform;
                break;
            case "spawn":
                // Sends the jeep to the last respawn point passed. This volume stays active, so it
                // works again each time.
                StoryJeepTo(d.cartransforRespawn);
                break;
            case "toolCheck":
                // The passed toll is saved, then the blocking collider goes off and the barrier is
                // closed by animation.
                Store.SetInt(ProgressKeys.TollCheckPoint, 1);
                d.toolCollider?.SetActive(false);
                TollBarrier.Close(d.tool_anim);
                volume.SetActive(false);
                break;
            case "shop":
                volume.SetActive(false);
                // Writes the same key and value as the start of day 2.
                Store.SetInt(ProgressKeys.shop, 1);
                story.shop?.SetActive(true);
                break;
            case "day2endpoint":
                d.day2EndNotice?.SetActive(true);
                // The day-end rows freeze the story and leave their volume active, unlike most
                // stops.
                story.Freeze();
                break;
            case "day3lake":
                volume.SetActive(false);
                Begin(DaySequence.JeepParkDay3);
                break;
            case "endcheckpoint":
                story.AgainBoat_UI?.SetActive(true);
                volume.SetActive(false);
                // Switching off the parent also takes the other objects under it out of play.
                volume.Transform.Parent?.Object.SetActive(false);
                FreezeSelf();
                break;
            case "lakeview":
                volume.SetActive(false);
                Begin(DaySequence.Day4Fish);
                break;
            case "day4end":
                d.day4End?.Object.SetActive(true);
                story.Freeze();
                break;
            case "day5end":
                // Index 2 exists only in an array of at least three, hence the length test; a
                // shorter one still freezes the story.
                if (d.dialogeBoxDay5.Length > 2) d.dialogeBoxDay5[2]?.Object.SetActive(true);
                story.Freeze();
                break;
            case "day3end":
                d.day3end?.Object.SetActive(true);
                story.Freeze();
                break;
            case "garagefuel":
                // The arrow only needs the trigger's transform, so it can be aimed before the
                // trigger is switched on two lines below.
                d.ArrowToTrigger(d.day2triggerend, "Go to hotel");
                d.housetrriger?.SetActive(true);
                d.day2triggerend?.SetActive(true);
                volume.SetActive(false);
                break;
            case "parachutepoint":
                volume.SetActive(false);
                Fade();
                Begin(DaySequence.ParagaldingTriggerPoint);
                break;
            case "racepoint":
                volume.SetActive(false);
                Fade();
                Begin(DaySequence.Day6AfterRacePoint);
                break;
            case "day6end":
                story.Freeze();
                if (d.dialogeBoxDay6.Length > 2) d.dialogeBoxDay6[2]?.Object.SetActive(true);
                break;
            case "camppoint":
                volume.SetActive(false);
                Fade();
                Begin(DaySequence.CampPickPoint);
                break;
            case "1Dialoge":
                // This volume is not switched off, so the flag is what keeps the popup from
                // starting again.
                if (!once)
                {
                    once = true;
                    Begin(DaySequence.FirstPopupDialogBox);
                }
                break;
            case "tool":
                // Neither a flag nor a switch-off guards this row, so each entry shows the image
                // and plays the sound again.
                d.toolImage?.Object.SetActive(true);
                SoundManager.Play(AudioClp.PayToll);
                break;
            case "restTrriger":
                d.rest_anim?.Object.SetActive(true);
                FreezeSelf();
                PausePlay();
                volume.SetActive(false);
                StartSequence(Restdealy_anim());
                break;
            case "bridge":
                volume.SetActive(false);
                Fade();
                Begin(DaySequence.OffroadCutSceneDay2);
                break;
        }
    }

    /// <summary>
    /// In free mode a checkpoint adds five seconds, sparkles and advances currentCheckPoint;
    /// otherwise, or without a GameManager, the volume is just switched off. Both ways play the
    /// sound and raise checkPointCount.
    /// </summary>
    void PassCheckPoint(Collider volume, GameManager? gm)
    {
        if (GameConstants.gameMode == Mode.FreeMode && gm is not null)
        {
            gm.timer?.AddSeconds(5f);
            // A box can be wide, so the sparkle appears at its point nearest the player; other
            // shapes use the volume's own position.
            var at = volume is BoxCollider box ? ClosestPoint(box, Transform.Position) : volume.Transform.Position;
            Sparkle(gm.checkPointParticles, at, volume.Transform.Rotation);
            // The count test comes first because cp[^1] throws on an empty list. With four
            // checkpoints, cp[3] stays active after being entered and the others switch off.
            bool last = gm.cp.Count > 0 && gm.cp[^1] == volume.Object;
            if (!last) volume.Object.SetActive(false);
            gm.currentCheckPoint++;
        }
        else
        {
            volume.Object.SetActive(false);
        }
        SoundManager.Play(AudioClp.CheckPoint);
        checkPointCount++;
    }

    /// <summary>The point of a box volume nearest to <paramref name="p"/> (world space).</summary>
    static Vector3 ClosestPoint(BoxCollider box, Vector3 p)
    {
        var t = box.Transform;
        // Working in the box's local space lets a plain per-axis clamp handle a rotated or scaled
        // box. With size (4, 2, 6), the halves are (2, 1, 3), so a local offset of (5, 0.5, 1)
        // becomes (2, 0.5, 1). A point already inside comes back unchanged.
        var local = t.InverseTransformPoint(p) - box.Center;
        var half = box.Size * 0.5f;
        local = Vector3.Clamp(local, -half, half);
        return t.TransformPoint(local + box.Center);
    }

    static void Sparkle(SceneObject? template, Vector3 at, Quaternion rotation)
    {
        if (template is null) return;
        // The copy is activated explicitly, so the template itself can stay inactive in the scene.
        SceneObject.Instantiate(template, at, rotation).SetActive(true);
    }
}
