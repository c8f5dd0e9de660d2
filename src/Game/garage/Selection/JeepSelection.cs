using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// The garage: shows one jeep of the roster at a time, buys locked jeeps with coins, chooses the
/// jeep to drive and opens the parts shop for owned jeeps. One per garage scene.
/// </summary>
public sealed class JeepSelection : Component
{
    public static JeepSelection? instance;

    /// <summary>True while a story controller runs the scene the garage sits in; the story sets it.</summary>
    public static Func<bool>? storyControllerPresent;

    public JeepProperties? info;
    public JeepInfo[] jeepInfo = [];
    public List<SceneObject> cars = new();
    public int currentCar;
    public bool isfirsttime;
    public Transform? spawnpoint, lerpPositons;

    public SceneObject? Lock_btn, Unlock_btn, Lock_image, carPriceBar;
    public Text? carPrice, JeepNameText;
    public Image? controlFillBar, brakeFillBar, fuelFillBar, speedFillBar;
    public SceneObject? selectImage, selectedImage;
    public SceneObject[] selected = [];
    public SceneObject? custimization, notEnoughCoinsAnimation, Overall_UI, backGarageUI, fade_Out_Anim;
    public SceneObject? canvasOverall, disableGameObject, lights;

    /// <summary>Inside the story the garage is an overlay: leaving it goes back to the story, set by the story controller.</summary>
    public static Action? leaveToStory;

    static JeepSelection() => Engine.OnReset(() => { instance = null; storyControllerPresent = null; leaveToStory = null; });

    static bool StoryPresent => storyControllerPresent is not null && storyControllerPresent();

    static ProgressStore Store => ProgressStore.Current;

    static bool Owned(int n) => Store.GetInt(ProgressKeys.Car(n)) != 0;

    protected override void OnCreate()
    {
        if (Store.GetInt(ProgressKeys.Car(currentCar)) == 1)
        {
            foreach (var j in jeepInfo) j.isSelected = false;
            if (InRange(GameConstant.currentPreviewVehicle)) jeepInfo[GameConstant.currentPreviewVehicle].isSelected = true;
        }
        GameConstants.gameMode = Mode.jeepselection;
        AddImplimantation.Banner(false);
        if (instance && instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        instance = this;
        backGarageUI?.SetActive(false);
        TruckSelect(GameConstant.currentPreviewVehicle);
        if (!StoryPresent)
        {
            // The freeze rule of Game/vehicle reads the flag.
            GameConstant.fuelfalse = true;
            foreach (var car in cars)
                if (car.GetComponent<Rigidbody>() is { } body) body.Constraints = RigidbodyConstraints.FreezePositionZ;
        }
        currentCar = GameConstant.currentPreviewVehicle;
        fade_Out_Anim?.SetActive(true);
    }

    protected override void OnFirstFrame()
    {
        if (!StoryPresent) return;
        if (InCars(currentCar)) cars[currentCar].SetActive(false);
        canvasOverall?.SetActive(false);
        disableGameObject?.SetActive(false);
        lights?.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    bool InRange(int i) => i >= 0 && i < jeepInfo.Length;
    bool InCars(int i) => i >= 0 && i < cars.Count;

    /// <summary>Shows jeep <paramref name="truckIndex"/> and refreshes the panel.</summary>
    public void TruckSelect(int truckIndex)
    {
        if (info is null || truckIndex < 0 || truckIndex >= info.Count)
        {
            Log.Warn($"Garage: no jeep {truckIndex} in the roster.");
            return;
        }
        foreach (var s in selected) s?.SetActive(false);
        if (truckIndex < selected.Length) selected[truckIndex]?.SetActive(true);

        GameConstant.currentPreviewVehicle = truckIndex;
        currentCar = truckIndex;
        GameConstant.lockOrUnlockVehicles = truckIndex;

        if (!isfirsttime)
        {
            foreach (var template in info.jeep)
            {
                var car = SceneObject.Instantiate(template);
                if (car.GetComponent<VehicleEntryPoint>() is { } entry) entry.Enabled = false;
                if (car.GetComponent<VehicleController>() is { } vc) vc.engineRunning = false;
                cars.Add(car);
            }
            Show(cars[truckIndex], lerpPositons);
            isfirsttime = true;
        }
        else
        {
            foreach (var car in cars) car.SetActive(false);
            Show(cars[truckIndex], spawnpoint);
        }

        Store.SetInt(ProgressKeys.LastShownCar, truckIndex);
        if (UIManager.Instance) UIManager.Instance!.CurCarIndex = truckIndex;

        if (Owned(truckIndex))
        {
            Lock_btn?.SetActive(false);
            Unlock_btn?.SetActive(true);
            Lock_image?.SetActive(false);
            carPriceBar?.SetActive(false);
            custimization?.SetActive(true);
            if (InRange(truckIndex)) jeepInfo[truckIndex].locks?.Object.SetActive(false);
            bool isSelected = InRange(GameConstant.currentPreviewVehicle) && jeepInfo[GameConstant.currentPreviewVehicle].isSelected;
            selectImage?.SetActive(!isSelected);
            selectedImage?.SetActive(isSelected);
        }
        else
        {
            Lock_btn?.SetActive(true);
            Unlock_btn?.SetActive(false);
            selectImage?.SetActive(false);
            selectedImage?.SetActive(false);
            Lock_image?.SetActive(true);
            carPriceBar?.SetActive(true);
            custimization?.SetActive(false);
            if (InRange(truckIndex)) jeepInfo[truckIndex].locks?.Object.SetActive(true);
        }
        UpdateInfo();
    }

    static void Show(SceneObject car, Transform? at)
    {
        car.SetActive(true);
        var vc = car.GetComponent<VehicleController>();
        if (at is not null)
        {
            if (vc is not null) vc.Teleport(at.Position, at.Rotation);
            else car.Transform.SetPositionAndRotation(at.Position, at.Rotation);
        }
        if (vc is not null)
        {
            vc.canControl = false;
            // The shop works on the active player vehicle; in the garage that is the jeep on show.
            VehicleSettings.activePlayerVehicle = vc;
        }
    }

    /// <summary>Writes name, price and stat bars of the jeep to drive.</summary>
    public void UpdateInfo()
    {
        if (!InRange(GameConstant.currentPreviewVehicle)) return;
        var j = jeepInfo[GameConstant.currentPreviewVehicle];
        if (controlFillBar) controlFillBar!.FillAmount = j.control;
        if (brakeFillBar) brakeFillBar!.FillAmount = j.brake;
        if (fuelFillBar) fuelFillBar!.FillAmount = j.fuel;
        if (speedFillBar) speedFillBar!.FillAmount = j.speed;
        if (carPrice) carPrice!.Value = "$ " + j.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (JeepNameText) JeepNameText!.Value = j.jeepName;
    }

    /// <summary>The right arrow.</summary>
    public void Rightt()
    {
        SoundManager.Play(AudioClp.CarChange);
        currentCar = RosterRules.Right(currentCar, cars.Count);
        TruckSelect(currentCar);
    }

    /// <summary>The left arrow.</summary>
    public void Leftt()
    {
        SoundManager.Play(AudioClp.CarChange);
        currentCar = RosterRules.Left(currentCar);
        TruckSelect(currentCar);
    }

    /// <summary>A thumbnail was touched.</summary>
    public void CarView(int touchindex)
    {
        currentCar = touchindex;
        TruckSelect(currentCar);
    }

    /// <summary>Buys the jeep on show, when the coins cover its price.</summary>
    public void PurchaseCar()
    {
        if (!InRange(currentCar)) return;
        // The balance and the jeep are both in the store, so they reach the disk in one write.
        if (!Wallet.Spend(jeepInfo[currentCar].price))
        {
            notEnoughCoinsAnimation?.SetActive(true);
        }
        else
        {
            Store.SetInt(ProgressKeys.Car(currentCar), 1);
            Store.SetInt(ProgressKeys.Lock(currentCar), 1);
            TruckSelect(currentCar);
            SoundManager.Play(AudioClp.Purchased);
        }
        if (UIManager.Instance) UIManager.Instance!.UpdateCoins();
    }

    /// <summary>Chooses the jeep on show to drive.</summary>
    public void SelectCar()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        foreach (var j in jeepInfo) j.isSelected = false;
        if (InRange(GameConstant.currentPreviewVehicle)) jeepInfo[GameConstant.currentPreviewVehicle].isSelected = true;
        selectImage?.SetActive(false);
        selectedImage?.SetActive(true);
    }

    /// <summary>Back to the title: the jeep to drive settles on the selected one, or on jeep 0 when a locked jeep is on show.</summary>
    public void Back_Btn()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        var flags = new bool[jeepInfo.Length];
        for (int i = 0; i < flags.Length; i++) flags[i] = jeepInfo[i].isSelected;
        GameConstant.currentPreviewVehicle = RosterRules.JeepToDriveOnLeave(Owned(currentCar), flags, GameConstant.currentPreviewVehicle);
        // Opened over the story, the garage closes back onto it instead of leaving for the title.
        if (StoryPresent && leaveToStory is { } back)
        {
            back();
            return;
        }
        Scenes.Load("MM");
    }

    /// <summary>True opens the parts shop (hides the garage panel), false closes it.</summary>
    public void CustomizationOpenClosed(bool index)
    {
        Overall_UI?.SetActive(!index);
        if (UIManager.Instance && UIManager.Instance!.CustomizationPanel is { } panel) panel.SetActive(index);
    }

    /// <summary>Shows every thumbnail's lock icon.</summary>
    public void LockCarImage()
    {
        foreach (var j in jeepInfo) j.locks?.Object.SetActive(true);
    }
}
