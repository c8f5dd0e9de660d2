/*
 * Runs the time-trial marker on top of MissionMarker, which turns the stored count into LevelIndex
 * and opens the panel. Accepting zeroes the jeep's speed, loads the level's limit into the
 * countdown and switches the level on. Timer1 then counts down, and TimeTrailFinishLevel stops it
 * at the finish.
 */
using Game.Shell;
using Platform.Core;

namespace Game.Freeplay;

/// <summary>The time-trial marker: a checkpoint route against the countdown.</summary>
public sealed class TimeTrailMissionScript : MissionMarker
{
    public const int CompletionReward = 1000;

    public int timeTrail_LevelNo;
    public SceneObject?[] timeTrailLevels = [];
    /// <summary>The finish point of each level's route.</summary>
    public SceneObject?[] timeTrailFinishPoint = [];

    public override string CountKey => ProgressKeys.TimeTrail;
    public override int Reward => CompletionReward;
    public override bool Retires => false;
    protected override bool SlowsTime => true;
    public override SceneObject?[] Levels => timeTrailLevels;
    public override int LevelIndex { get => timeTrail_LevelNo; set => timeTrail_LevelNo = value; }
    protected override SceneObject? AcceptPanel => Hub?.timeTrailMissionPick_UI;

    /// <summary>The finish of the level being played.</summary>
    public SceneObject? CurrentFinish => LevelIndex >= 0 && LevelIndex < timeTrailFinishPoint.Length ? timeTrailFinishPoint[LevelIndex] : null;

    public void AcceptBtnClick()
    {
        var gm = Gm;
        var hub = Hub;
        gm?.exitButton?.SetActive(false);
        Clock.Scale = 1f;
        if (gm?.player is { } car)
        {
            car.speed = 0f;
            car.engineRPM = 0f;
        }
        if (hub is not null) hub.isTimeTrailStart = true;
        // TimeTrailFinishLevel looks the timer up in the same order, so the one started here is
        // the one it stops.
        var timer = hub?.timer_Script ?? gm?.timer;
        if (timer is not null)
        {
            timer.isTimeStart = true;
            timer.Transform.Parent?.Object.SetActive(true);
            var limits = gm?.levelTimer ?? [];
            // A level without an entry in levelTimer starts at 0, and Timer1 counts on below zero.
            timer.time = LevelIndex < limits.Length ? limits[LevelIndex] : 0f;
        }
        hub?.timetrail_Timmer_UI?.SetActive(true);
        HidePanel();
        HideAllMarkers();
        StartLevel();
    }

    public void CancelBtnClick() => HidePanel();
}
