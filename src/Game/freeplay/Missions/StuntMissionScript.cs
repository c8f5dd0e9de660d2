/*
 * Supplies the stunt levels, reward and panel to MissionMarker, which picks the level and opens
 * the panel. Accepting or retrying first clears the state of the last run, then hides the markers
 * and places the jeep at the level's start.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The stunt marker: an elevated course where touching the ground below fails.</summary>
public sealed class StuntMissionScript : MissionMarker
{
    public const int CompletionReward = 3000;

    public int stunt_LevelNo;
    public SceneObject?[] stuntLevel = [];

    public override string CountKey => ProgressKeys.Stunt;
    public override int Reward => CompletionReward;
    /// <summary>
    /// Lets the base class wrap the count, so 7 completions select index 2, shown as Lv.3.
    /// </summary>
    public override bool Retires => false;
    protected override bool SlowsTime => true;
    public override SceneObject?[] Levels => stuntLevel;
    public override int LevelIndex { get => stunt_LevelNo; set => stunt_LevelNo = value; }
    protected override SceneObject? AcceptPanel => Hub?.stuntMissionPick_UI;

    public void StuntMissionAccept()
    {
        Gm?.exitButton?.SetActive(false);
        // OnTriggerStay halved the clock inside the marker, and the run needs full speed.
        Clock.Scale = 1f;
        Disarm();
        HidePanel();
        HideAllMarkers();
        StartLevel();
    }

    /// <summary>The fail panel's retry: the same level from its start.</summary>
    public void StuntMissionTryAgain()
    {
        Disarm();
        Hub?.stuntLevelFail_UI?.SetActive(false);
        HideAllMarkers();
        StartLevel();
    }

    public void StuntMissionCancel() => HidePanel();

    static void Disarm()
    {
        if (Hub is { } hub) hub.isStuntOn = false;
        if (Gm is { } gm) gm.isGameCompleted = false;
    }
}
