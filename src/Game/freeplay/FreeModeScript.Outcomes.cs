/*
 * Closes mission runs. The completion methods count the run in the progress store, hide the level
 * and its panel, bring the markers back, return control and pay the reward; the fail methods tidy
 * up without counting or paying. CheckTimeTrailTimeout works the other way round: it takes control
 * away and raises the fail panel, and TimeTrailLevelFail undoes that.
 */
using Game.Shell;
using Platform.Core;
using Platform.Storage;

namespace Game.Freeplay;

// The mission panels' buttons and the time trial's timeout.
public sealed partial class FreeModeScript
{
    /// <summary>Camera distance and height while a trailer is hitched, and without one.</summary>
    public const float TrailerCamDistance = 12f, TrailerCamHeight = 3.5f, CamDistance = 10f, CamHeight = 2.5f;

    static void Count(string key) => ProgressStore.Current.SetInt(key, ProgressStore.Current.GetInt(key) + 1);

    /// <summary>
    /// Call this after Count, since markers that re-read first would still show the old number.
    /// </summary>
    void ShowMarkers()
    {
        // Switching the group off and on re-reads every marker's count.
        freeModePoint?.SetActive(false);
        freeModePoint?.SetActive(true);
    }

    static void ShowExit() => Gm?.exitButton?.SetActive(true);

    /// <summary>Clears the route: hidden checkpoints come back for the next run.</summary>
    static void ClearRoute()
    {
        // The jeep's own gate count is reset even when there is no game manager. The list is
        // emptied only after its gates are shown again, as it holds the references needed to reach
        // them.
        var gm = Gm;
        if (MissionRules.JeepTriggers is { } jeep) jeep.checkPointCount = 0;
        if (gm is null) return;
        gm.currentCheckPoint = 0;
        foreach (var point in gm.cp) if (point) point.SetActive(true);
        gm.cp.Clear();
    }

    public void TimeTrailLevelComp()
    {
        ClearRoute();
        // Once this is false, CheckTimeTrailTimeout returns at once, so a finished run cannot time
        // out later.
        isTimeTrailStart = false;
        timeTrailMissionScript?.CurrentLevel?.SetActive(false);
        Count(ProgressKeys.TimeTrail);
        Wallet.Earn(TimeTrailMissionScript.CompletionReward);
        timetrail_Timmer_UI?.SetActive(false);
        timeTrailLevelComp_UI?.SetActive(false);
        ShowMarkers();
        ShowExit();
        MissionRules.TakeControl(true);
    }

    public void TimeTrailLevelFail()
    {
        ClearRoute();
        isTimeTrailStart = false;
        timeTrailLevelFail_UI?.SetActive(false);
        AddImplimantation.Interstitial();
        ShowMarkers();
        timetrail_Timmer_UI?.SetActive(false);
        ShowExit();
        timeTrailMissionScript?.CurrentLevel?.SetActive(false);
        MissionRules.TakeControl(true);
        // Restores the driving screen that CheckTimeTrailTimeout hid.
        Gm?.gamePlay_UI?.SetActive(true);
    }

    public void WoodCarryLevelComp() => CarryComplete(woodCarryMissionScript, woodCarryLevelComp_UI, WoodCarryMissionScript.TrailerIndex);

    public void RockCarryMissionComp() => CarryComplete(rocksCarryMissionScript, rockCarryLevelComp_UI, RocksCarryMissionScript.TrailerIndex);

    /// <summary>
    /// Shared end of both trailer missions. The hitched flag lives in two places and both are
    /// cleared, then the camera returns from the trailer view to 10 and 2.5. Without a marker
    /// nothing is counted or paid, but control still comes back.
    /// </summary>
    void CarryComplete(MissionMarker? marker, SceneObject? panel, int trailerIndex)
    {
        var gm = Gm;
        if (marker is not null) Count(marker.CountKey);
        if (gm is not null) gm.trailer_Attached = false;
        GameConstants.trailerAttached = false;
        panel?.SetActive(false);
        marker?.CurrentLevel?.SetActive(false);
        if (gm?.chase_Cam is { } cam)
        {
            cam.distance = CamDistance;
            cam.height = CamHeight;
        }
        ShowMarkers();
        // An index past the end of the trailer list is skipped: with two trailers, index 2 hides
        // nothing.
        if (gm is not null && trailerIndex < gm.trailers.Length) gm.trailers[trailerIndex]?.SetActive(false);
        MissionRules.TakeControl(true);
        if (marker is not null) Wallet.Earn(marker.Reward);
    }

    public void StuntMissionComplete()
    {
        Count(ProgressKeys.Stunt);
        stuntLevelComp_UI?.SetActive(false);
        stuntMissionScript?.CurrentLevel?.SetActive(false);
        ShowExit();
        ShowMarkers();
        MissionRules.TakeControl(true);
        Wallet.Earn(StuntMissionScript.CompletionReward);
    }

    public void StuntMissionFail()
    {
        isStuntOn = false;
        stuntMissionScript?.CurrentLevel?.SetActive(false);
        ShowExit();
        ShowMarkers();
        stuntLevelFail_UI?.SetActive(false);
        MissionRules.TakeControl(true);
    }

    /// <summary>The countdown ran out: the fail panel, until its button is pressed.</summary>
    void CheckTimeTrailTimeout()
    {
        // A time of exactly 0 counts as run out. isTimeTrailStart stays set here, so until
        // TimeTrailLevelFail clears it a repeated call only sets the same states again.
        if (!isTimeTrailStart || timer_Script is not { } timer || timer.time > 0f) return;
        timer.Transform.Parent?.Object.SetActive(false);
        timer.isTimeStart = false;
        timeTrailLevelFail_UI?.SetActive(true);
        MissionRules.TakeControl(false);
        Gm?.gamePlay_UI?.SetActive(false);
    }
}
