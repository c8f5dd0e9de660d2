using Content.Kit.Valley;
using Game.Autopilot;
using Game.Freeplay;
using Game.Shell;
using Game.Story;
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Content.Autoplay;

/// <summary>
/// Plays what the command line asked: a story day once the story scene is up (opens its page,
/// hands the day's steps to the autopilot, quits once the day's end has been paid), or a
/// free-roam mission from the title (the menu's free-roam button, then the mission's steps,
/// quitting once its reward has been paid). Either way it says where it got stuck, in one line.
/// </summary>
public sealed class AutoplayRunner : Component
{
    /// <summary>Real seconds the title and the loading may take before it gives up on reaching the story or free roam.</summary>
    public const float ReachModeSeconds = 240f;

    [NotCloned] Autoplayer? _pilot;
    [NotCloned] bool _done;
    [NotCloned] float _waited, _onTitle;
    [NotCloned] FreeRoamPlans.Mission? _mission;
    [NotCloned] int _coinsBefore, _countBefore;

    static ProgressStore Store => ProgressStore.Current;

    /// <summary>The close button of the advertisements' card.</summary>
    const string AdClose = "AdOverlay/Card/Close";

    /// <summary>Made at boot when the command line asks for a day or a mission; lives across the scene loads.</summary>
    public static void StartIfAsked()
    {
        if (!AutoplaySession.Asked) return;
        var runner = new SceneObject("AutoplayRunner");
        runner.AddComponent<AutoplayRunner>();
        SceneObject.KeepAcrossLoads(runner);
    }

    int DayIndex => AutoplaySession.Day - 1;

    static string? SceneName => Platform.Scenes.Scenes.Active?.Name;

    protected override void OnFrame()
    {
        if (_done) return;
        // An advertisement between the scenes or after a mission: closed as soon as it lets a player.
        if (Platform.Services.AdNetwork.IsCoveringScreen) ButtonPresser.Press(AdClose);
        if (AutoplaySession.Mission is { } mission) MissionFrame(mission);
        else DayFrame();
    }

    void DayFrame()
    {
        if (_pilot is null)
        {
            if (SceneName == "OpenWorld" && Day1ScriptHolder.instance?.storyModeImages is { ActiveSelf: true })
            {
                BeginDay();
                return;
            }
            _waited += Clock.UnscaledDelta;
            if (_waited > ReachModeSeconds) Finish(1, $"Autoplay: the story never came up for day {AutoplaySession.Day} ({_waited:0} s, stuck in scene '{SceneName}').");
            else WalkTheMenus("ModeMenu/StoryButton");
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

    void BeginDay()
    {
        var plan = StoryDayPlans.For(AutoplaySession.Day);
        if (plan is null)
        {
            Finish(2, $"Autoplay: day {AutoplaySession.Day} has no plan yet (days 1 to 3 are played).");
            return;
        }
        // The day's page, as the selection panel opens it once that day is the one to play.
        Store.SetInt(ProgressKeys.StoryMode(DayIndex), 1);
        Store.SetInt(ProgressKeys.Days, DayIndex);
        Day1ScriptHolder.instance!.StartMethodGame();
        StartPilot(ValleyScenes.OpenWorld, plan);
    }

    void MissionFrame(string name)
    {
        if (_pilot is null)
        {
            _waited += Clock.UnscaledDelta;
            if (FreeRoamIsUp())
            {
                BeginMission(name);
                return;
            }
            if (_waited > ReachModeSeconds)
            {
                Finish(1, $"Autoplay: free roam never came up for the {name} mission ({_waited:0} s, stuck in scene '{SceneName}').");
                return;
            }
            WalkTheMenus("ModeMenu/FreeRoamButton");
            return;
        }
        var m = _mission!;
        if (m.Paid(_coinsBefore, _countBefore))
            Finish(0, $"Autoplay: the {name} mission's level 1 was played and paid ({m.Reward} coins) in {Clock.Time:0} s of game time.");
        else if (m.Lost() is { } lost)
            Finish(1, $"Autoplay: the {name} mission was lost: {lost}.");
        else if (_pilot.Failed)
            Finish(1, _pilot.FailureLine!);
        else if (_pilot.Finished && m.CountKey is null)
            Finish(0, $"Autoplay: the {name} mission was played to its end in {Clock.Time:0} s of game time.");
        else if (_pilot.Finished && m.CountKey is { } key)
            Finish(1, $"Autoplay: every step of the {name} mission was done but it was not paid ({key} is {Store.GetInt(key)}).");
    }

    static bool FreeRoamIsUp() =>
        SceneName == "GamePlay" && GameManager.instance?.player is not null && FreeModeScript.instance?.freeModePoint is { ActiveInHierarchy: true };

    /// <summary>The title's way into a mode, as a player clicks it: the title, START, then the mode's card.</summary>
    void WalkTheMenus(string modeCard)
    {
        switch (SceneName)
        {
            case "MM":
                // The prompts of a start stand in front of the menu; a player puts them off.
                if (ButtonPresser.Press("RatePanel/Card/Later")) return;
                if (ButtonPresser.Showing("MainMenu/TapToPlay"))
                {
                    ButtonPresser.Press("Canvas/MainMenu");
                    _onTitle = 0f;
                    return;
                }
                // The menu column slides in first.
                _onTitle += Clock.UnscaledDelta;
                if (_onTitle > 1f) ButtonPresser.Press("MainMenu/Buttons/STARTButton");
                return;
            case "Mode":
                ButtonPresser.Press(modeCard);
                return;
        }
    }

    void BeginMission(string name)
    {
        _mission = FreeRoamPlans.Named(name);
        var plan = _mission?.Plan();
        if (plan is null)
        {
            Finish(2, $"Autoplay: the {name} mission has no plan yet.");
            return;
        }
        _coinsBefore = Store.GetInt(ProgressKeys.Coins);
        _countBefore = _mission!.CountKey is { } key ? Store.GetInt(key) : 0;
        StartPilot(ValleyScenes.GamePlay, plan);
        _pilot!.vehicleSource = () => GameManager.instance?.player;
    }

    void StartPilot(ValleyScenes scene, List<AutopilotStep> plan)
    {
        _pilot = new SceneObject("Autopilot").AddComponent<Autoplayer>();
        _pilot.roads = ValleyRoutes.For(scene);
        _pilot.resetButton = "ResetButton";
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
