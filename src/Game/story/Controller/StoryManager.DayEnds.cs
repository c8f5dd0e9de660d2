using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Scenes;

namespace Game.Story;

public sealed partial class StoryManager
{
    /// <summary>The scene every day end and restart reloads.</summary>
    public const string SceneName = "OpenWorld";

    public void Day_1_end() => EndDay(DayEnd.All[0]);
    public void Day2_btn() => EndDay(DayEnd.All[1]);
    public void Day3_end() => EndDay(DayEnd.All[2]);
    public void Day4_btn() => EndDay(DayEnd.All[3]);
    public void Day5_btn() => EndDay(DayEnd.All[4]);
    public void Day6_end() => EndDay(DayEnd.All[5]);
    /// <summary>Ends day 7: the story starts over at day 1, every day stays unlocked.</summary>
    public void Day_0_end() => EndDay(DayEnd.All[6]);

    [NotCloned] bool _ending;
    [NotCloned] bool _pagesBeforeGarage;

    void EndDay(DayEnd end)
    {
        // A second press while the reload is on its way must not pay twice.
        if (_ending) return;
        _ending = true;
        Store.SetInt(ProgressKeys.Days, end.NextDay);
        if (end.Unlocks >= 0) Store.SetInt(ProgressKeys.StoryMode(end.Unlocks), 1);
        Wallet.Earn(end.Coins);
        AddImplimantation.Interstitial();
        if (end.ResetsTimeScale) Clock.Scale = 1f;
        Scenes.Load(SceneName);
    }

    /// <summary>Plays the story scene again from its start.</summary>
    public void Restart()
    {
        GameConstant.raceMode = false;
        SoundManager.Play(AudioClp.ButtonClick);
        camCar?.ChangeCamera(0);
        Scenes.Load(SceneName);
        Clock.Scale = 1f;
    }

    /// <summary>Back to the title through the loading screen.</summary>
    public void BackToMenu()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        camCar?.ChangeCamera(0);
        GameConstant.raceMode = false;
        Clock.Scale = 1f;
        if (menuLoading is not null) menuLoading.SetActive(true);
        else Scenes.Load("MM");
    }

    /// <summary>Opens the garage inside the story: the story jeep and world make way for the garage's set.</summary>
    public void GarageMethodEnable()
    {
        var garage = JeepSelection.instance;
        // The day pages make way too, and come back when the garage closes.
        _pagesBeforeGarage = day1Script?.storyModeImages is { ActiveSelf: true } pages;
        day1Script?.storyModeImages?.SetActive(false);
        Car?.Object.SetActive(false);
        if (garage is not null && garage.currentCar >= 0 && garage.currentCar < garage.cars.Count)
            garage.cars[garage.currentCar].SetActive(true);
        overallcanvas?.SetActive(false);
        camCar?.Object.SetActive(false);
        directionallight?.SetActive(false);
        garage?.disableGameObject?.SetActive(true);
        garage?.canvasOverall?.SetActive(true);
        garage?.lights?.SetActive(true);
    }

    /// <summary>Closes the garage overlay and brings the story's screen and world back.</summary>
    public void GarageMethodDisabel()
    {
        var garage = JeepSelection.instance;
        overallcanvas?.SetActive(true);
        camCar?.Object.SetActive(true);
        directionallight?.SetActive(true);
        day1Script?.enviomentFull?.SetActive(true);
        garage?.disableGameObject?.SetActive(false);
        garage?.canvasOverall?.SetActive(false);
        garage?.lights?.SetActive(false);
        // The story jeep comes back; the garage's choice takes over when the next day starts.
        if (garage is not null && garage.currentCar >= 0 && garage.currentCar < garage.cars.Count && garage.cars[garage.currentCar] != Car?.Object)
            garage.cars[garage.currentCar].SetActive(false);
        Car?.Object.SetActive(true);
        if (_pagesBeforeGarage) day1Script?.storyModeImages?.SetActive(true);
        _pagesBeforeGarage = false;
    }
}
