/*
 * Runs the first day's sequences: the opening, the halt for the first dialog, and the two food
 * stops. The opening either plays the intro and leaves the player on foot, or resumes in the jeep
 * if the toll is already passed. At a food stop FoodMethod only records the choice in foodCount,
 * and FoodOk charges it and refills energy. Leaving without a meal goes through LeaveFoodStop,
 * which starts CarCammera. Both ways out release the jeep's body and point the arrow to the
 * highway exit.
 */
using Game.Shell;
using Platform.Core;
using Platform.Storage;

namespace Game.Story;

// Day 1: the highway trip. Intro, first dialog, the meals at the rest area.
public sealed partial class Day1ScriptHolder
{
    public const float IntroSeconds = 46f;
    public const float IntroFuelLitres = 32f;

    /// <summary>Meal prices, confirmation panels and energy, by <see cref="foodCount"/>.</summary>
    public static readonly (int Price, float Energy, bool Full)[] Meals =
    [
        (25, 600f, true),
        (15, 300f, false),
        (10, 100f, false),
    ];

    /// <summary>The day-1 opening: the intro, or straight on past the toll once it has been passed.</summary>
    public IEnumerator<Wait?> PlayCutSceneAndThanGamPLAY()
    {
        var story = Story;
        // Any nonzero value counts as passed. This branch sets up the driving state itself and
        // ends with yield break, so the intro below is not played.
        if (ProgressStore.Current.GetInt(ProgressKeys.TollCheckPoint) != 0)
        {
            story?.hookButton?.SetActive(false);
            Fade();
            story?.fourWheel?.SetActive(false);
            Walker?.SetActive(false);
            Env(1)?.SetActive(false);
            ArrowTo(At(arrowday1Indicate, 2), "Rest Point");
            car?.Object.SetActive(true);
            friendCharacter?.SetActive(true);
            drivingCharacter?.SetActive(true);
            JeepAt(At(day1spawnCheckPoints, 0));
            VehicleCamera(true);
            if (story is not null) story.isGameStarted = true;
            WalkUI(false);
            CarUI(true);
            EnergyMeter(true);
            yield return Wait.Seconds(0.7f);
            yield break;
        }

        trafficeManagers?.SetActive(true);
        story?.fourWheel?.SetActive(false);
        ReleaseWalker();
        story?.hookButton?.SetActive(false);
        MusicOff();
        cutScene?.SetActive(true);
        // A skip resumes here before the 46 seconds are up, so the lines below must set the whole
        // walking state and not count on the cutscene having run to its end.
        yield return CutsceneWait(IntroSeconds);
        MusicOn();
        Env(1)?.SetActive(false);
        EnergyMeter(true);
        if (car is not null) car.fuelTank = IntroFuelLitres;
        // Timer drains energy only while this flag is true, so it is set once the intro is over.
        if (story is not null) story.isGameStarted = true;
        friendCharacter?.SetActive(true);
        cutScene?.SetActive(false);
        myCharacter?.SetActive(true);
        myCharacterCammera?.SetActive(true);
        if (myCharacter is not null && sapwnMyPlayer is not null)
            myCharacter.Transform.SetPositionAndRotation(sapwnMyPlayer.Position, sapwnMyPlayer.Rotation);
        WalkUI(true);
        if (car is not null)
        {
            car.Object.SetActive(true);
            // The jeep is present but its engine is off, because the player starts on foot.
            car.engineRunning = false;
        }
    }

    /// <summary>The first dialog on the way to the friends.</summary>
    public IEnumerator<Wait?> FirstPopupDialogBox()
    {
        var story = Story;
        // Clearing the flag stops Timer's drain for the 5.5 seconds of the dialog; it is set again
        // below, before the jeep is released.
        if (story is not null) story.isGameStarted = false;
        FirstDialogBox?.Object.SetActive(true);
        arrowFollow?.SetActive(true);
        FreezeCar(true);
        CarUI(false);
        EnergyMeter(false);
        yield return Wait.Seconds(5.5f);
        CarUI(true);
        EnergyMeter(true);
        if (story is not null) story.isGameStarted = true;
        FirstDialogBox?.Object.SetActive(false);
        FreezeCar(false);
        ArrowTo(At(arrowday1Indicate, 0), "Pick Friends");
    }

    /// <summary>A meal of the menu: its confirmation if the coins cover it, else the no-money cue.</summary>
    public void FoodMethod(int count)
    {
        if (count < 0 || count >= Meals.Length) return;
        // A balance equal to the price is enough: 25 coins open meal 0, while 24 play the no-money
        // sound, open no panel and leave foodCount as it was.
        if (Wallet.Balance < Meals[count].Price)
        {
            SoundManager.Play(AudioClp.NoMoney);
            return;
        }
        // The comparisons open the chosen meal's panel and close the other two, so a change of
        // mind leaves one confirmation on screen.
        foodPanel?.SetActive(count == 0);
        foodPane1?.SetActive(count == 1);
        foodPanel2?.SetActive(count == 2);
        foodCount = count;
    }

    /// <summary>Eats the chosen meal: pays, refills energy and sends the jeep on to the highway exit.</summary>
    public void FoodOk()
    {
        var story = Story;
        // An index outside the menu skips payment and refill, but the stop's closing object after
        // this block is still switched off. The balance is not compared again here, so FoodMethod
        // must have accepted the meal first.
        if (foodCount >= 0 && foodCount < Meals.Length)
        {
            var meal = Meals[foodCount];
            SoundManager.Play(AudioClp.FoodOrder);
            // The body may still be kinematic from the stop; without this the jeep could not drive
            // off.
            if (story?.carPalyer?.Object.GetComponent<Platform.Physics.Vehicles.VehicleController>()?.rigid is { } body) body.IsKinematic = false;
            Wallet.Charge(meal.Price);
            Fade();
            EnergyMeter(true);
            CarUI(true);
            // A full meal sets the meter to FullEnergy whatever was left. The others add their
            // seconds up to that cap: with 50 seconds left, meal 2 gives 50 + 100 = 150.
            if (story?.energyTimmer is { } energy)
                energy.time_ = meal.Full ? StoryManager.FullEnergy : MathF.Min(StoryManager.FullEnergy, energy.time_ + meal.Energy);
            food_anim?.Object.SetActive(false);
            if (foodCount is 2 or 1) VehicleCamera(true);
            if (foodCount is 2 or 0) foodPanel?.SetActive(false);
            foodPanel2?.SetActive(false);
            foodPane1?.SetActive(false);
            SoundManager.Play(AudioClp.Purchased);
            At(splineDestinatios, 1)?.SetActive(true);
            image?.Object.SetActive(false);
            click?.SetActive(false);
            ArrowTo(At(arrowday1Indicate, 3), "Highway wxit point");
        }
        (secondrestmode ? resClosed1 : resClosed)?.SetActive(false);
    }

    /// <summary>Leaves the first food stop without eating.</summary>
    public void BackButtonToFoodPoint()
    {
        LeaveFoodStop(food_anim, back_food_anim, resClosed);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    /// <summary>Leaves the second food stop without eating.</summary>
    public void BackButtonToFoodPoint1() => LeaveFoodStop(food_anim1, back_food_anim_1, resClosed1);

    /// <summary>
    /// The shared way out of both stops, which differ only in the counter animation, the return
    /// animation and the closing object passed in. It neither charges coins nor changes the energy
    /// left; it only shows the meter again.
    /// </summary>
    void LeaveFoodStop(Platform.Animation.Animation? counter, Platform.Animation.Animation? back, SceneObject? closed)
    {
        var story = Story;
        if (story?.carPalyer?.Object.GetComponent<Platform.Physics.Vehicles.VehicleController>()?.rigid is { } body) body.IsKinematic = false;
        foodPanel?.SetActive(false);
        foodPane1?.SetActive(false);
        foodPanel2?.SetActive(false);
        EnergyMeter(true);
        CarUI(true);
        At(splineDestinatios, 1)?.SetActive(true);
        image?.Object.SetActive(false);
        counter?.Object.SetActive(false);
        back?.Object.SetActive(true);
        click?.SetActive(false);
        closed?.SetActive(false);
        StartSequence(CarCammera());
    }

    /// <summary>After leaving a stop: the way to the highway exit, and the chase camera back.</summary>
    public IEnumerator<Wait?> CarCammera()
    {
        // The return animation switched on by LeaveFoodStop gets 1.5 seconds before the arrow and
        // the vehicle camera take over.
        yield return Wait.Seconds(1.5f);
        ArrowTo(At(arrowday1Indicate, 3), "Highway Exit");
        VehicleCamera(true);
    }

    /// <summary>Fills the story jeep's tank.</summary>
    public void ReFuel()
    {
        // Sets the level and does not add to it, so the tank holds 62 whatever was in it before.
        if (car is not null) car.fuelTank = 62f;
    }
}
