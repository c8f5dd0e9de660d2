/*
 * Decides on the first frame whether to open the day-selection panel or to start the stored day at
 * once, and sets the scene up for that day. DaysOnOf activates the content root of the stored day,
 * then PrepareDay picks a scripted opening, the common walking start, the race or the minigame.
 * The helpers share the field car, so TakeGarageJeep has to run before those that set gear,
 * handling, position or camera target, or they would act on the previous jeep. Missing scene
 * objects are skipped rather than treated as errors.
 */
using Game.Freeplay;
using Game.Garage;
using Game.Shell;
using Platform.Core;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Game.Story;

// Starting the chosen day: the jeep, the walker, the handling and the screen.
public sealed partial class Day1ScriptHolder
{
    static StoryManager? Story => StoryManager.instance;

    protected override void OnFirstFrame()
    {
        HideArrow();
        StartSequence(ClearFreezeSoon());
        if (car is not null) car.NGear = true;
        // With the flag false the player gets the selection panel and no day is started here; with
        // it true the stored day starts directly.
        if (!GameConstant.isDayCompleteOrNo)
        {
            StartMethodGame();
            return;
        }
        Env(1)?.SetActive(false);
        StartSequence(DirectStart());
    }

    /// <summary>
    /// Clears the fuel flag two seconds after the first frame, whichever way the start goes.
    /// </summary>
    IEnumerator<Wait?> ClearFreezeSoon()
    {
        yield return Wait.Seconds(2f);
        GameConstant.fuelfalse = false;
    }

    IEnumerator<Wait?> DirectStart()
    {
        Story?.fadeInfadeOut?.SetActive(true);
        DaysOnOf();
        yield return Wait.Seconds(0.2f);
    }

    SceneObject? Env(int i) => i < Envioment.Length ? Envioment[i] : null;

    /// <summary>Starts the day stored in "Days".</summary>
    public void DaysOnOf()
    {
        var story = Story;
        if (story?.canvas is { } winchCanvas) EnableWinch(winchCanvas);
        AddImplimantation.Banner(true);
        storyModeImages?.SetActive(false);

        int day = ProgressStore.Current.GetInt(ProgressKeys.Days);
        // All roots go off first, so at most one stays active. With seven roots, a stored 7 fails
        // the range check, leaves them all off and matches no case in PrepareDay.
        for (int i = 0; i < days.Length; i++) days[i]?.SetActive(false);
        if (day >= 0 && day < days.Length) days[day]?.SetActive(true);
        PrepareDay(day);
    }

    /// <summary>The winch goes live on the driving canvas when a day starts.</summary>
    static void EnableWinch(SceneObject canvas)
    {
        foreach (var c in canvas.Components)
        {
            // Matches on the bare class name, so renaming either class would leave its component
            // untouched without any compile error.
            string name = c.GetType().Name;
            if (name is "Hooker" or "TreeHookFinder") c.Enabled = true;
        }
    }

    void PrepareDay(int day)
    {
        var story = Story;
        switch (day)
        {
            // Index 0 does not take the garage's jeep, so the car set in the scene stays the story
            // jeep.
            case 0:
                Begin(DaySequence.Day1Opening);
                break;
            case 1:
                FirstChild(enviomentFull)?.SetActive(true);
                Begin(DaySequence.Day2Opening);
                TakeGarageJeep();
                Neutral();
                PlaceJeep(At(spawnPoint, 4));
                if (car is not null)
                {
                    car.canControl = false;
                    // This case does not call Handling, so it sets its own angular drag of 0.1
                    // instead of the 3.4 used on the later days.
                    if (car.rigid is not null) car.rigid.AngularDrag = 0.1f;
                    car.engineRunning = true;
                }
                CameraOnJeep();
                ProgressStore.Current.SetInt(ProgressKeys.shop, 1);
                // The winch comes with the crossing of the gorge, even when day 2 is the first played.
                story?.hookButton?.SetActive(false);
                // Both the driving and the walking screens and cameras go off here, since the day
                // begins with its opening sequence.
                story?.carUI?.SetActive(false);
                story?.thirdPersonUI?.SetActive(false);
                story?.camCar?.Object.SetActive(false);
                story?.camThirdPerson?.SetActive(false);
                break;
            case 2:
                WalkDay(At(spawnpointDay3, 0), At(spawnpointDay3, 1), hideEnvironment: true);
                break;
            case 3:
                // The walker's point is index 2 here, while the other walking days use index 1.
                WalkDay(At(spawnPointDay4, 0), At(spawnPointDay4, 2), hideEnvironment: true);
                break;
            case 4:
                WalkDay(At(spawnPointDay5, 0), At(spawnPointDay5, 1), hideEnvironment: true);
                break;
            // The guarded case has to stand before the plain case 5, which takes index 5 whenever
            // raceMode is false.
            case 5 when GameConstant.raceMode:
                RaceStart();
                break;
            case 5:
                WalkDay(At(spawnPointsDay6, 0), At(spawnPointsDay6, 1), hideEnvironment: true);
                break;
            case 6 when GameConstant.minigame:
                MinigameStart();
                break;
            case 6:
                // The last day reuses the points of day 6 and, unlike the other walking days,
                // leaves the full environment as it is.
                WalkDay(At(spawnPointsDay6, 0), At(spawnPointsDay6, 1), hideEnvironment: false);
                break;
        }
    }

    /// <summary>Days 3 to 7: the walker beside the jeep, play running, the walking screen.</summary>
    void WalkDay(Transform? jeepAt, Transform? walkerAt, bool hideEnvironment)
    {
        var story = Story;
        ReleaseWalker();
        if (hideEnvironment) enviomentFull?.SetActive(false);
        PlayOn();
        // The swap comes before Neutral, Handling, PlaceJeep and CameraOnJeep, which all work on
        // whatever car holds at that moment.
        TakeGarageJeep();
        Neutral();
        Handling();
        PlaceWalker(walkerAt, shown: true);
        WalkScreen();
        story?.energyTimmer?.Object.SetActive(true);
        PlaceJeep(jeepAt);
        CameraOnJeep();
        // The player begins on foot, so the jeep idles without taking driving input.
        DriverOffEngineOn();
    }

    /// <summary>
    /// Starts index 5 straight at the race: the player is already driving, so control is on, the
    /// car screen and camera are shown and the walker is not placed. The jeep stands at point 2
    /// instead of point 0.
    /// </summary>
    void RaceStart()
    {
        var story = Story;
        ReleaseWalker();
        At(dialogeBoxDay6, 0)?.Object.SetActive(true);
        enviomentFull?.SetActive(false);
        raceAllDay6?.SetActive(true);
        PlayOn();
        TakeGarageJeep();
        PlaceJeep(At(spawnPointsDay6, 2));
        if (car is not null) car.engineRunning = true;
        Neutral();
        if (car is not null) car.canControl = true;
        Handling();
        story?.carUI?.SetActive(true);
        story?.energyTimmer?.Object.SetActive(true);
        story?.camCar?.Object.SetActive(true);
        Child(raceAllDay6, 1)?.SetActive(true);
        CameraOnJeep();
    }

    /// <summary>
    /// Starts index 6 as the minigame: jeep and walker are placed, but the walker is hidden, both
    /// screens and the energy timer are off, and the minigame's own objects are switched on.
    /// </summary>
    void MinigameStart()
    {
        var story = Story;
        enviomentFull?.SetActive(false);
        PlayOn();
        ReleaseWalker();
        TakeGarageJeep();
        Neutral();
        Handling();
        PlaceWalker(At(spawnPointsDay6, 1), shown: false);
        story?.camThirdPerson?.SetActive(false);
        story?.thirdPersonUI?.SetActive(false);
        story?.carUI?.SetActive(false);
        story?.energyTimmer?.Object.SetActive(false);
        PlaceJeep(At(spawnPointsDay6, 0));
        CameraOnJeep();
        GameObjectOnOf.instance?.allGameobjectOnOF?.SetActive(true);
        DriverOffEngineOn();
    }

    /// <summary>The garage's jeep of the chosen roster index becomes the story jeep and is shown.</summary>
    void TakeGarageJeep()
    {
        var garage = JeepSelection.instance;
        int index = GameConstant.currentPreviewVehicle;
        // A missing garage or an index outside the roster keeps the current car; with four cars,
        // index 4 already returns here.
        if (garage is null || index < 0 || index >= garage.cars.Count) return;
        var jeep = garage.cars[index].GetComponent<VehicleController>();
        if (jeep is null) return;
        bool changed = car != jeep;
        // The old jeep is hidden only when it really differs, so choosing the same one again does
        // not switch it off.
        if (car is not null && changed) car.Object.SetActive(false);
        car = jeep;
        jeep.Object.SetActive(true);
        // Taking the same jeep twice stops here, so JeepTaken is raised once per change and its
        // listeners do not set the jeep up again.
        if (!changed) return;
        // The garage's jeep is the one the player now drives and reads the controls.
        jeep.SetAsPlayerVehicle();
        JeepTaken?.Invoke(jeep);
    }

    /// <summary>Sets the story jeep's top speed and mass for the chosen jeep.</summary>
    public void ControllerProperties()
    {
        if (car is null) return;
        // Index 2 gives 65 km/h and 2000 kg; an index outside the table of four gives 70 km/h and
        // 2000 kg.
        var (top, mass) = JeepHandling.For(GameConstant.currentPreviewVehicle);
        car.maxspeed = top;
        if (car.rigid is not null) car.rigid.Mass = mass;
    }

    /// <summary>Chooses the global handling preset: 0 and 2 are taken, anything else is ignored.</summary>
    public void BehaviorInctance(int index)
    {
        if (index is 0 or 2) VehicleSettings.behaviorSelectedIndex = index;
    }

    /// <summary>
    /// Applies the per-jeep speed and mass first, then the drag, heat and fuel settings shared by
    /// the day starts that call it. Needs car to be the final jeep already.
    /// </summary>
    void Handling()
    {
        ControllerProperties();
        if (car is null) return;
        if (car.rigid is not null)
        {
            car.rigid.Drag = 0.1f;
            car.rigid.AngularDrag = 3.4f;
        }
        car.useEngineHeat = false;
        car.useFuelConsumption = true;
    }

    void Neutral()
    {
        if (car is not null) car.NGear = true;
    }

    void DriverOffEngineOn()
    {
        if (car is null) return;
        car.canControl = false;
        car.engineRunning = true;
    }

    /// <summary>
    /// Passes the jeep held now, so it has to be called again after car changes.
    /// </summary>
    void CameraOnJeep() => Story?.camCar?.SetTarget(car);

    void PlayOn()
    {
        var story = Story;
        if (story is null) return;
        story.isGameStarted = true;
        story.fadeInfadeOut?.SetActive(true);
    }

    /// <summary>
    /// Lets the walker move vertically again; does nothing if there is no story, player or Walker
    /// component.
    /// </summary>
    void ReleaseWalker()
    {
        var walker = Story?.thirdPersonPlayer?.Object.GetComponent<Walker>();
        if (walker is not null) walker.freezeVerticalPosition = false;
    }

    void WalkScreen()
    {
        var story = Story;
        story?.camThirdPerson?.SetActive(true);
        story?.thirdPersonUI?.SetActive(true);
        story?.carUI?.SetActive(false);
    }

    void PlaceWalker(Transform? at, bool shown)
    {
        var walker = Story?.thirdPersonPlayer?.Object;
        if (walker is null) return;
        // Without a point the walker stays where it stands but is still shown or hidden.
        if (at is not null)
        {
            walker.Transform.Position = at.Position;
            walker.Transform.Rotation = at.Rotation;
        }
        walker.SetActive(shown);
        // Hiding the walker leaves myCharacter in its present state.
        if (shown) myCharacter?.SetActive(true);
    }

    void PlaceJeep(Transform? at)
    {
        if (car is null || at is null) return;
        car.Teleport(at.Position, at.Rotation);
    }

    /// <summary>
    /// Gives null for a negative index, one past the end or an empty array, so a missing spawn
    /// point means "do not move" instead of an exception.
    /// </summary>
    static T? At<T>(T?[] list, int i) where T : class => i >= 0 && i < list.Length ? list[i] : null;

    static SceneObject? FirstChild(SceneObject? o) => Child(o, 0);

    /// <summary>
    /// Also gives null when there are too few children: index 1 needs at least two.
    /// </summary>
    static SceneObject? Child(SceneObject? o, int i) => o is not null && o.Transform.ChildCount > i ? o.Transform.GetChild(i).Object : null;
}
