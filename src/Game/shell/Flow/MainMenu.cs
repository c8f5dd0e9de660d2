/*
 * Switches between the main panel and the stage pages, and hands the chosen stage to the next
 * scene through ProgressStore. A LevelButton calls OpenStage, which stores the scene number and
 * the stage and loads "Loading"; that scene reads the number back. While the stored firsttime
 * value is 0, the menu opens on the stage pages and closing them leads to "MM". After a finished
 * stage, ResumeGame works out the following stage from CurrentStageSource and only stores it.
 */
using Platform.Core;
using Platform.Scenes;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The challenge level select: the main panel, one page of stage buttons per level, the
/// continue button, the options and the shop. Level scenes carry one too, on "Canvas".
/// </summary>
public sealed class MainMenu : Component
{
    public SceneObject[] Stages = Array.Empty<SceneObject>();
    public SceneObject? panel;
    public SceneObject? ResumeGameButton;
    public SceneObject? Options;
    public SceneObject? StageMain;
    public int currentStage;
    public SceneObject? devamBut;
    public SceneObject? MarketObj;
    public SceneObject? back_btn;

    /// <summary>The level scene's stage controller tells how many stages a level has; null outside level scenes.</summary>
    public static Func<(int stage, int maxStage)>? CurrentStageSource { get; set; }

    /// <summary>
    /// The source is static and outlives its scene, so an engine reset has to drop it.
    /// </summary>
    static MainMenu() => Platform.Hosting.Engine.OnReset(() => CurrentStageSource = null);

    protected override void OnCreate() => AddImplimantation.Banner(true);

    protected override void OnFirstFrame()
    {
        var store = ProgressStore.Current;
        Clock.Scale = 1f;
        // LevelButton stays locked while its level's key is missing; storing 0 opens stage 0 of
        // level 1 and leaves stage 1 locked.
        if (!store.HasKey(ProgressKeys.Level(1))) store.SetInt(ProgressKeys.Level(1), 0);
        if (!store.HasKey(ProgressKeys.PlayedLastlevel)) devamBut?.SetActive(false);
        if (store.GetInt(ProgressKeys.firsttime) == 0)
        {
            // A first visit goes straight to the stage pages.
            panel?.SetActive(false);
            StageMain?.SetActive(true);
            ShowOnly(currentStage);
        }
        else
        {
            panel?.SetActive(true);
            StageMain?.SetActive(false);
        }
    }

    public void OpenStage(int stage, int level)
    {
        var store = ProgressStore.Current;
        // Loading takes this as a scene number, so level 1 loads scene 2; both values must be
        // stored before the load starts.
        store.SetInt(ProgressKeys.LoadLevel, level + 1);
        store.SetInt(ProgressKeys.Stage, stage);
        Scenes.Load("Loading");
    }

    /// <summary>The continue button.</summary>
    public void ResumeGame()
    {
        SoundManager.Play(AudioClp.LetsGo);
        var store = ProgressStore.Current;
        if (!GameConstant.isCompleteorNo)
        {
            store.SetInt(ProgressKeys.LoadLevel, store.GetInt(ProgressKeys.PlayedLastlevel));
            Scenes.Load("Loading");
            AddImplimantation.Interstitial();
            return;
        }
        // The stage of the running level scene was just finished: the next load picks the stage up.
        int activeNumber = Scenes.Active?.BuildIndex ?? 0;
        var (stage, maxStage) = CurrentStageSource?.Invoke() ?? (0, 0);
        // With 5 stages, finishing stage 2 stores 3, while finishing stage 4 gives 5, which is out
        // of range, and stores 0. Without a source the pair is (0, 0), so 1 < 0 fails and 0 is
        // stored too.
        int s = stage + 1;
        if (s < maxStage)
        {
            store.SetInt(ProgressKeys.Stage, s);
            store.SetInt(ProgressKeys.LoadLevel, activeNumber);
            GameConstant.isCompleteorNo = false;
        }
        else
        {
            store.SetInt(ProgressKeys.Stage, 0);
            store.SetInt(ProgressKeys.LoadLevel, activeNumber);
        }
    }

    public void NewGame()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        StageMain?.SetActive(true);
        ShowOnly(currentStage);
    }

    public void NexStage(int i)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        if (Stages.Length == 0) return;
        // Stepping past either end wraps: with 3 pages, 2 + 1 shows page 0 and 0 - 1 shows page 2.
        currentStage += i;
        if (currentStage >= Stages.Length) currentStage = 0;
        else if (currentStage < 0) currentStage = Stages.Length - 1;
        ShowOnly(currentStage);
    }

    /// <summary>Swaps which of the stage holder's two halves is shown.</summary>
    public void ChangeStage()
    {
        if (StageMain is null || StageMain.Transform.ChildCount < 2) return;
        var a = StageMain.Transform.GetChild(0).Object;
        var b = StageMain.Transform.GetChild(1).Object;
        // Read before either half changes, so exactly one is switched on even if both started in
        // the same state.
        bool firstShown = a.ActiveSelf;
        a.SetActive(!firstShown);
        b.SetActive(firstShown);
    }

    public void CloseStages()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        // LevelButton sets this to 1 when a stage is opened; until then the menu started with its
        // main panel hidden, so closing goes to the title.
        if (ProgressStore.Current.GetInt(ProgressKeys.firsttime) == 0)
        {
            Scenes.Load("MM");
            return;
        }
        foreach (var page in Stages) page?.SetActive(false);
        StageMain?.SetActive(false);
        panel?.SetActive(true);
    }

    public void OptionsToggle()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        if (Options is null) return;
        bool showing = Options.ActiveSelf;
        Options.SetActive(!showing);
        // The panel takes the options' former state, which keeps the two opposite.
        panel?.SetActive(showing);
    }

    public void MarketToggle() => MarketObj?.SetActive(!MarketObj.ActiveSelf);

    public void back()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        Scenes.Load("MM");
    }

    public void QuitGame() => Platform.Hosting.Engine.Quit();

    void ShowOnly(int page)
    {
        for (int i = 0; i < Stages.Length; i++) Stages[i]?.SetActive(i == page);
    }
}
