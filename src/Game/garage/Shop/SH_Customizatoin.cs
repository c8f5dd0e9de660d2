using Platform.Core;
using Platform.Hosting;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Platform.UI;
using Game.Shell;

namespace Game.Garage;

/// <summary>
/// The parts shop: one panel per customisation category where items are previewed on the jeep on
/// show and bought through the category's buy button, plus the tuning controls that go straight
/// to the vehicle's customisation interface. One per scene; a second one removes itself.
/// </summary>
public sealed partial class SH_Customizatoin : Component
{
    public static SH_Customizatoin? Instance;

    public SceneObject? wheelsMenu, configurationMenu, steeringAssistancesMenu, colorsMenu;
    /// <summary>The category panels.</summary>
    public SceneObject[] alldisable = [];

    public Slider? frontCamber, rearCamber, frontSuspensionDistances, rearSuspensionDistances, frontSuspensionDampers,
        rearSuspensionDampers, frontSuspensionSprings, rearSuspensionSprings, gearShiftingThreshold, clutchThreshold;
    public Toggle? TCS, ABS, ESP, SH, counterSteering, NOS, turbo, exhaustFlame, revLimiter, transmission;
    public InputField? maxSpeed, maxBrake, maxTorque;
    public Dropdown? drivetrainMode;

    public List<BtnReference> WheelBtn = new(), FendorBtn = new(), FrontBtn = new(), RearBtn = new(), ExautsPipeBtn = new(),
        HornsBtn = new(), RoofLightsBtn = new(), RunningBoardsBtn = new(), SnorkelsBtn = new(), SpareWheelHolderBtn = new(),
        CagesBtn = new(), FrontLightBtn = new(), GunRackBtn = new(), JackBtn = new(), ReapairBtn = new(), WinchBtn = new(),
        WinchShieldProtectionBtn = new(), CaliperBtn = new(), WindowBtn = new(), BodyColorBtn = new(), bodyTextureBtn = new();

    static SH_Customizatoin() => Engine.OnReset(() => Instance = null);

    protected override void OnCreate()
    {
        if (Instance && Instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
    }

    protected override void OnFirstFrame() => CheckUIs();

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The vehicle everything in the shop acts on: the active player vehicle (the jeep on show in the garage).</summary>
    static VehicleController? Vehicle => VehicleSettings.activePlayerVehicle is { } v && v ? v : null;

    /// <summary>The customisation of the jeep on show.</summary>
    public static CarCustomValues? JeepOnShow => Vehicle?.GetComponent<CarCustomValues>();

    /// <summary>The item buttons of a category, in catalogue order.</summary>
    public List<BtnReference> ButtonsOf(CustomCategory c) => c switch
    {
        CustomCategory.Wheels => WheelBtn,
        CustomCategory.Fenders => FendorBtn,
        CustomCategory.FrontBumper => FrontBtn,
        CustomCategory.RearBumper => RearBtn,
        CustomCategory.ExhaustPipe => ExautsPipeBtn,
        CustomCategory.Horns => HornsBtn,
        CustomCategory.RoofLights => RoofLightsBtn,
        CustomCategory.RunningBoards => RunningBoardsBtn,
        CustomCategory.Snorkel => SnorkelsBtn,
        CustomCategory.SpareWheelHolder => SpareWheelHolderBtn,
        CustomCategory.Cage => CagesBtn,
        CustomCategory.FrontLights => FrontLightBtn,
        CustomCategory.GunRack => GunRackBtn,
        CustomCategory.Jack => JackBtn,
        CustomCategory.RepairPack => ReapairBtn,
        CustomCategory.Winch => WinchBtn,
        CustomCategory.WindshieldProtection => WinchShieldProtectionBtn,
        CustomCategory.CaliperColor => CaliperBtn,
        CustomCategory.WindowTint => WindowBtn,
        CustomCategory.BodyColor => BodyColorBtn,
        CustomCategory.BodyVinyl => bodyTextureBtn,
        _ => throw new ArgumentOutOfRangeException(nameof(c)),
    };

    /// <summary>The category's buy-button object, held by the interface manager.</summary>
    public static SceneObject? BuyButtonObjectOf(CustomCategory c)
    {
        var ui = UIManager.Instance;
        if (!ui) return null;
        return c switch
        {
            CustomCategory.Wheels => ui!.wheelsBuyBtn,
            CustomCategory.Fenders => ui!.fendorBuyBtn,
            CustomCategory.FrontBumper => ui!.frontBubmerBuyBtn,
            CustomCategory.RearBumper => ui!.rearBubmerBuyBtn,
            CustomCategory.ExhaustPipe => ui!.exhaustsPipeBuyBtn,
            CustomCategory.Horns => ui!.hornBuyBtn,
            CustomCategory.RoofLights => ui!.roofLightsBuyBtn,
            CustomCategory.RunningBoards => ui!.runningBoardsBuyBtn,
            CustomCategory.Snorkel => ui!.smorkalsBuyBtn,
            CustomCategory.SpareWheelHolder => ui!.spareWheelHolderBuyBtn,
            CustomCategory.Cage => ui!.cagesBuyBtn,
            CustomCategory.FrontLights => ui!.frontLightParentBuyBtn,
            CustomCategory.GunRack => ui!.gunRackParentBuyBtn,
            CustomCategory.Jack => ui!.jackParentBuyBtn,
            CustomCategory.RepairPack => ui!.repairPackParentBuyBtn,
            CustomCategory.Winch => ui!.winchparentBuyBtn,
            CustomCategory.WindshieldProtection => ui!.winchShieldProtectionParentBuyBtn,
            CustomCategory.CaliperColor => ui!.caliperBuyBtn,
            CustomCategory.WindowTint => ui!.windowBuyBtn,
            CustomCategory.BodyColor => ui!.bodyColorBuyBtn,
            CustomCategory.BodyVinyl => ui!.bodyTextureBuyBtn,
            _ => null,
        };
    }

    static BuybtnValueRef? BuyButtonOf(CustomCategory c) => BuyButtonObjectOf(c)?.GetComponent<BuybtnValueRef>();

    /// <summary>Closes <paramref name="activeMenu"/> when open; otherwise closes the four tuning menus and opens it.</summary>
    public void OpenMenu(SceneObject? activeMenu)
    {
        if (activeMenu is null) return;
        if (activeMenu.ActiveSelf)
        {
            activeMenu.SetActive(false);
            return;
        }
        CloseAllMenus();
        activeMenu.SetActive(true);
    }

    public void CloseAllMenus()
    {
        wheelsMenu?.SetActive(false);
        configurationMenu?.SetActive(false);
        steeringAssistancesMenu?.SetActive(false);
        colorsMenu?.SetActive(false);
    }

    /// <summary>Shows only category panel <paramref name="index"/>.</summary>
    public void AllGameObjectObject(int index)
    {
        AllGameObjectObjectDisable();
        if (index >= 0 && index < alldisable.Length) alldisable[index]?.SetActive(true);
    }

    public void AllGameObjectObjectDisable()
    {
        foreach (var panel in alldisable) panel?.SetActive(false);
    }

    /// <summary>Enters or leaves the vehicle's customisation mode; entering refreshes the controls.</summary>
    public void SetCustomizationMode(bool state)
    {
        var v = Vehicle;
        if (v is null) return;
        v.SetCustomizationMode(state);
        if (state) CheckUIs();
    }

    /// <summary>Stores front and rear camber of the jeep on show (keys prefixed with its name).</summary>
    public void SaveCamber()
    {
        var v = Vehicle;
        if (v is null) return;
        var store = ProgressStore.Current;
        if (v.frontLeftWheel is { } fl) store.SetFloat(v.Object.Name + CamberKeys.FrontCamber, fl.Camber);
        if (v.rearLeftWheel is { } rl) store.SetFloat(v.Object.Name + CamberKeys.RearCamber, rl.Camber);
    }

    /// <summary>Stores front and rear suspension travel of the jeep on show.</summary>
    public void SaveSpring()
    {
        var v = Vehicle;
        if (v is null) return;
        var store = ProgressStore.Current;
        if (v.frontLeftWheel is { } fl) store.SetFloat(v.Object.Name + CamberKeys.FrontSuspensionsDistance, fl.SuspensionDistance);
        if (v.rearLeftWheel is { } rl) store.SetFloat(v.Object.Name + CamberKeys.RearSuspensionsDistance, rl.SuspensionDistance);
    }

    public void SaveStats() => Vehicle?.SaveStats();

    public void LoadStats()
    {
        if (Vehicle is not { } v) return;
        v.LoadStats();
        CheckUIs();
    }

    /// <summary>Back to the reference tuning (no demo controller in the game, so reference 0).</summary>
    public void ResetStats()
    {
        if (Vehicle is not { } v) return;
        v.ResetStats(0);
        CheckUIs();
    }

    public void RepairCar() => Vehicle?.Repair();
}
