using Content.Kit.Valley;
using Game.Autopilot;
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Content.Autoplay;

/// <summary>
/// Plays the requested story day when the story scene is up: opens its page, hands the day's
/// steps to the autopilot, and quits once the day's end has been paid (or says where it got stuck).
/// </summary>
public sealed class AutoplayRunner : Component
{
    [NotCloned] Autoplayer? _pilot;
    [NotCloned] bool _done;

    static ProgressStore Store => ProgressStore.Current;

    /// <summary>Made at boot when the command line asks for a day; lives across the scene loads.</summary>
    public static void StartIfAsked()
    {
        if (AutoplaySession.Day <= 0) return;
        var runner = new SceneObject("AutoplayRunner");
        runner.AddComponent<AutoplayRunner>();
        SceneObject.KeepAcrossLoads(runner);
    }

    int DayIndex => AutoplaySession.Day - 1;

    protected override void OnFrame()
    {
        if (_done) return;
        if (_pilot is null)
        {
            if (Platform.Scenes.Scenes.Active?.Name != "OpenWorld" || Day1ScriptHolder.instance?.storyModeImages is not { ActiveSelf: true }) return;
            Begin();
            return;
        }
        if (Store.GetInt(ProgressKeys.Days) == (DayIndex + 1) % 7)
        {
            Finish(0, $"Autoplay: day {AutoplaySession.Day} played to its end in {Clock.Time:0} s of game time.");
        }
        else if (_pilot.Failed)
        {
            Finish(1, _pilot.FailureLine!);
        }
    }

    void Begin()
    {
        var plan = StoryDayPlans.For(AutoplaySession.Day);
        if (plan is null)
        {
            Finish(2, $"Autoplay: day {AutoplaySession.Day} has no plan yet (days 1 to 1 are played).");
            return;
        }
        // The day's page, as the selection panel opens it once that day is the one to play.
        Store.SetInt(ProgressKeys.StoryMode(DayIndex), 1);
        Store.SetInt(ProgressKeys.Days, DayIndex);
        Day1ScriptHolder.instance!.StartMethodGame();
        _pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        _pilot.roads = ValleyRoutes.For(ValleyScenes.OpenWorld);
        _pilot.resetButton = "ResetButton";
        _pilot.progress = Log.Info;
        _pilot.steps = plan;
    }

    void Finish(int code, string line)
    {
        _done = true;
        AutoplaySession.ExitCode = code;
        if (code == 0) Log.Info(line);
        else Log.Error(line);
        Engine.Quit();
    }
}
