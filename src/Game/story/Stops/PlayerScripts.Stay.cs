/*
 * Counts down the wait at each stop and runs the stop's action when it reaches zero. Every stay
 * call subtracts the step from that stop's own counter, which starts at StopWait, and
 * OnTriggerExit puts it back to StopWait. The food and end stops also set a flag that leaving does
 * not clear, so coming back does not repeat their action. Both food stops share OrderFood, while
 * the pick-up hands over to a timed sequence.
 */
using Game.Shell;
using Platform.Core;
using Platform.Physics;

namespace Game.Story;

// Standing in a stop: each wants 5 s of physics time; leaving early starts the wait again.
public sealed partial class PlayerScripts
{
    protected override void OnTriggerStay(Collider other)
    {
        var volume = other.Object;
        var story = Story;
        var d = Director;
        if (story is null || d is null) return;
        float step = Clock.Delta;
        switch (volume.Tag)
        {
            case "PickFriend":
                Parking(true);
                // With a step of 0.02 s, for example, the 5 s run out after about 250 calls.
                time_ -= step;
                if (time_ <= 0f)
                {
                    time_ = 0f;
                    pickfriend = true;
                    Parking(false);
                }
                if (pickfriend)
                {
                    FreezeSelf();
                    // The flag pickfriend stays true, so another stay call would start the
                    // cutscene again; switching the volume off prevents that.
                    volume.SetActive(false);
                    d.friendCharacter?.SetActive(false);
                    StartSequence(CutScene2PlayThanaJourney());
                }
                break;
            case "foodpoint":
                Parking(true);
                foodtime -= step;
                // The counter keeps falling below zero on further calls, so the flag is what
                // limits the order to one.
                if (foodtime <= 0f && !foodbool)
                {
                    foodtime = 0f;
                    foodbool = true;
                    OrderFood(other, d.food_anim, firstStop: true);
                    Store.SetInt(ProgressKeys.shop, 1);
                }
                break;
            case "foodpoint1":
                Parking(true);
                foodtime1 -= step;
                if (foodtime1 <= 0f && !foodbool1)
                {
                    foodtime1 = 0f;
                    foodbool1 = true;
                    // Marks the second stop for the director until the vehicle leaves it, when
                    // OnTriggerExit clears the mark.
                    d.secondrestmode = true;
                    OrderFood(other, d.food_anim1, firstStop: false);
                }
                break;
            case "End":
                Parking(true);
                endTrriger -= step;
                if (endTrriger <= 0f && !endTriggerbool)
                {
                    endTrriger = 0f;
                    endTriggerbool = true;
                    Parking(false);
                    if (volume.Transform.ChildCount > 0) volume.Transform.GetChild(0).Object.SetActive(false);
                    FreezeSelf();
                    if (volume.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
                    d.dayEndPanel?.SetActive(true);
                }
                break;
        }
    }

    /// <summary>
    /// Relies on OnTriggerStay having returned already when the story or the director is null,
    /// hence the unchecked access. The firstStop argument chooses the menu: child 0 when true,
    /// child 1 when false.
    /// </summary>
    void OrderFood(Collider volume, Platform.Animation.Animation? counter, bool firstStop)
    {
        var story = Story!;
        var d = Director!;
        SoundManager.Play(AudioClp.FoodOrder);
        Parking(false);
        FreezeSelf();
        // Another stay call would show the parking sign again, since the case does that before it
        // tests its flag.
        if (volume.Object.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
        story.carUI?.SetActive(false);
        story.energyTimmer?.Object.SetActive(false);
        counter?.Object.SetActive(true);
        d.click?.SetActive(true);
        if (d.image is null) return;
        d.image.Object.SetActive(true);
        var menus = d.image.Object.Transform;
        if (menus.ChildCount > 0) menus.GetChild(0).Object.SetActive(firstStop);
        if (menus.ChildCount > 1) menus.GetChild(1).Object.SetActive(!firstStop);
    }

    /// <summary>
    /// Has no early return for a missing story or director, because the free-roam tags must work
    /// without them.
    /// </summary>
    protected override void OnTriggerExit(Collider other)
    {
        var volume = other.Object;
        var story = Story;
        var d = Director;
        switch (volume.Tag)
        {
            case "tag":
                Freeplay.GameManager.instance?.boatDialogejEEP?.SetActive(false);
                break;
            case "FreeModeParaGalading":
                paragalding = false;
                if (Freeplay.FreeModeScript.instance is { } free && free.paragling.Length > 0) free.paragling[0]?.SetActive(false);
                break;
            case "PickFriend":
                time_ = StopWait;
                Parking(false);
                d?.click?.SetActive(false);
                break;
            case "foodpoint":
                Parking(false);
                // Only the counter restarts; foodbool keeps its value.
                foodtime = StopWait;
                d?.click?.SetActive(false);
                // Brings back the timer and car interface that OrderFood hid.
                story?.energyTimmer?.Object.SetActive(true);
                story?.carUI?.SetActive(true);
                break;
            case "foodpoint1":
                Parking(false);
                foodtime1 = StopWait;
                d?.click?.SetActive(false);
                if (d is not null) d.secondrestmode = false;
                break;
            case "tool":
                d?.toolImage?.Object.SetActive(false);
                break;
            case "End":
                Parking(false);
                endTrriger = StopWait;
                break;
        }
    }
}
