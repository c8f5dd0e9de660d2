using Platform.Animation;
using Platform.Audio;
using Platform.Core;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// The title menu, and the mode selection (a second copy in "Mode"): start, garage, settings,
/// rate and exit, the coin read-out and the smoothed loading screen of the mode scenes.
/// </summary>
public sealed class MM : Component
{
    public SceneObject? setting;
    /// <summary>Carries the menu animation and a button covering the screen.</summary>
    public SceneObject? mainMenu;
    public SceneObject? exitPanel;
    public Text? coinsText;
    public SceneObject? taptoPlay;
    public SceneObject? loadingPanel;
    public Text? counterText;
    public float counter = 1f;

    /// <summary>Shows "coming soon" for modes whose scenes are not in the build yet.</summary>
    public Notice? notice;

    [NotCloned] SmoothedProgress _progress;

    /// <summary>True while a smoothed load runs (tests read it).</summary>
    public bool IsLoading { get; private set; }

    protected override void OnFirstFrame()
    {
        GameConstant.raceMode = false;
        AddImplimantation.Banner(false);
        if (BGMusic.instance) BGMusic.instance!.Play_BG(Audiotypes.Bg);
        AudioListener.Paused = ProgressStore.Current.GetInt(ProgressKeys.Master) == 1;
        Clock.Scale = 1f;
        if (GameConstant.animPlay) TouchAnyScreen();
        UpdateCoins();
    }

    // The read-out follows the balance from the moment the menu is up, on its first frame too.
    protected override void OnActivate()
    {
        Wallet.Changed += UpdateCoins;
        UpdateCoins();
    }

    protected override void OnDeactivate() => Wallet.Changed -= UpdateCoins;

    void UpdateCoins()
    {
        if (coinsText is not null) coinsText.Value = Wallet.BalanceText;
    }

    /// <summary>The player touched the title: the menu slides in, for the rest of this launch.</summary>
    public void TouchAnyScreen()
    {
        if (mainMenu is not null)
        {
            var anim = mainMenu.GetComponent<Animation>();
            if (anim is not null)
            {
                anim.AutoPlay = true;
                anim.Play();
            }
            var cover = mainMenu.GetComponent<Button>();
            if (cover is not null) cover.Interactable = false;
            var coverImage = mainMenu.GetComponent<Image>();
            if (coverImage is not null) coverImage.RaycastTarget = false;
        }
        taptoPlay?.SetActive(false);
        GameConstant.animPlay = true;
    }

    public void Start_Btn()
    {
        Scenes.Load("Mode");
        SoundManager.Play(AudioClp.ButtonClick);
    }

    public void Setting(bool isActive)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        setting?.SetActive(isActive);
        mainMenu?.SetActive(!isActive);
    }

    public void RateUs_Btn()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        StoreLinks.OpenStorePage();
    }

    public void ExitPanelShow()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        mainMenu?.SetActive(false);
        exitPanel?.SetActive(true);
        AddImplimantation.Interstitial();
    }

    public void YesExitPanel()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        Platform.Hosting.Engine.Quit();
    }

    public void NoExitPanel()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        exitPanel?.SetActive(false);
        mainMenu?.SetActive(true);
    }

    /// <summary>Challenge: the level select.</summary>
    public void Carear()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        LoadSmoothed("Menu");
    }

    public void FreeMode()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        if (!Available("GamePlay", "Free roam")) return;
        LoadSmoothed("GamePlay");
        AddImplimantation.Interstitial();
    }

    public void StoryMode()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        if (!Available("OpenWorld", "The story")) return;
        LoadSmoothed("OpenWorld");
        AddImplimantation.Interstitial();
    }

    public void GarageBtn()
    {
        if (Available("JeepSelection", "The garage")) Scenes.Load("JeepSelection");
        SoundManager.Play(AudioClp.ButtonClick);
    }

    /// <summary>Back from the mode selection to the title, through the scene's fade when it has one.</summary>
    public void Back_Btn()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        if (SceneObject.FindFirst<Fader>() is { } fader)
        {
            if (!fader.fading) fader.LoadLevel("MM");
            return;
        }
        Scenes.Load("MM");
    }

    bool Available(string scene, string what)
    {
        if (Scenes.Exists(scene)) return true;
        notice?.Show(what + " is coming soon.");
        Log.Info($"Scene '{scene}' is not in this build yet.");
        return false;
    }

    void LoadSmoothed(string scene)
    {
        if (IsLoading) return;
        StartSequence(SmoothedLoad(scene));
    }

    IEnumerator<Wait?> SmoothedLoad(string scene)
    {
        IsLoading = true;
        counter = 0;
        _progress = default;
        loadingPanel?.SetActive(true);
        // The overlay covers the menu; hiding it also keeps keys and pad off its buttons.
        if (loadingPanel is not null) mainMenu?.SetActive(false);
        ShowCounter();
        var load = Scenes.LoadAsync(scene);
        load.AllowActivation = false;
        while (!load.IsDone)
        {
            yield return Wait.NextFrame;
            counter = _progress.Step(load.Progress, Clock.UnscaledDelta);
            ShowCounter();
            if (_progress.ReadyToActivate) load.AllowActivation = true;
        }
        IsLoading = false;
    }

    void ShowCounter()
    {
        if (counterText is not null) counterText.Value = SmoothedProgress.Format(counter);
    }
}
