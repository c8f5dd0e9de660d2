using Game.Garage;
using Game.Shell;
using Game.Vehicle;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics.Vehicles;
using Platform.Scenes;
using Platform.Storage;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// Runs the story scene: sets it up, switches between walking and driving, shows the dashboard,
/// coins and fuel, owns the energy meter's empty state, sells refills, pauses, opens the garage
/// inside the story and ends each day.
/// </summary>
public sealed partial class StoryManager : Component, IStoryHost
{
    public static StoryManager? instance;

    static StoryManager() => Engine.OnReset(() => instance = null);

    public Transform? spawnJeep, spawnJeep1, spawnJeep2, spawnJeep3;
    public SceneObject? shopPanel;
    /// <summary>The driving canvas; carries the winch, which the director enables when a day starts.</summary>
    public SceneObject? canvas;
    public Day1ScriptHolder? day1Script;
    public CharacterScript? thirdPersonPlayerParacute;
    public CharacterScript? thirdPersonPlayer;
    /// <summary>The trigger handler on the day-1 jeep.</summary>
    public PlayerScripts? carPalyer;
    public Timer? energyTimmer;
    public Image? parking;
    /// <summary>Energy or fuel is out; its first child holds the text.</summary>
    public SceneObject? goToShop;
    public SceneObject? thirdPersonUI;
    public Button? car_btn;
    /// <summary>The driving controls; the first child is hidden while paused.</summary>
    public SceneObject? carUI;
    public SceneObject? AgainBoat_UI;
    public Image? fuelConfirmation;
    public Image? petrolConfirmation;
    public SceneObject? fadeInfadeOut;
    public VehicleCamera? camCar;
    public SceneObject? camThirdPerson;
    public Text? dollorText, shopDollartext;
    public bool isGameStarted;
    public bool isjeepActived;
    public Text? speedCar, speedCar1;
    public Text? gearCar, gearCar1;
    public Slider? fuelBar;
    public SceneObject? shop;
    /// <summary>The not-enough-coins dialog; its second child holds the message.</summary>
    public Image? notEnoughDialogebox;
    public bool energyYesNo;
    public SceneObject? overallcanvas, directionallight;
    public Scrollbar? fourWheelDrive;
    /// <summary>Index 0 dashboard style 0, 1 style 1, 4 the frame-rate counter.</summary>
    public SceneObject?[] allStyles = [];
    public bool isParagliding;
    public bool ischecked;
    public bool isdeadorno;
    public SceneObject? jumpButton, hookButton, fourWheel;

    /// <summary>Where leaving the story goes through the loading screen (an object with a loader that starts when shown).</summary>
    public SceneObject? menuLoading;

    [NotCloned] bool _registered;

    static ProgressStore Store => ProgressStore.Current;

    /// <summary>The story jeep (the director's <c>car</c>).</summary>
    public VehicleController? Car => day1Script is not null && day1Script.car ? day1Script.car : null;

    protected override void OnCreate()
    {
        GameConstants.gameMode = Mode.StoryMode;
        AddImplimantation.Banner(false);
        GameConstant.mode = false;

        LoadCompanionScene("JeepSelection");
        LoadCompanionScene("DrovikGame");

        if (instance && instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        instance = this;
        _registered = true;
        VehicleHosts.Story = this;
        JeepSelection.storyControllerPresent = static () => instance is not null && instance;
        JeepSelection.leaveToStory = static () => instance?.GarageMethodDisabel();

        energyTimmer?.Object.SetActive(false);
        car_btn?.Object.SetActive(false);
        shop?.SetActive(Store.GetInt(ProgressKeys.shop) != 0);
        AudioListener.Paused = Store.GetInt(ProgressKeys.Master) != 0;
        Properties();
    }

    static void LoadCompanionScene(string name)
    {
        // A companion that is missing is logged by the loader and skipped; the story runs without it.
        if (Scenes.GetLoaded(name) is null) Scenes.LoadAdditive(name);
    }

    protected override void OnActivate() => Properties();

    protected override void OnFirstFrame() => BGMusic.instance?.Play_BG(Audiotypes.Bg);

    protected override void OnDestroyed()
    {
        if (!_registered || instance != this) return;
        instance = null;
        JeepSelection.storyControllerPresent = null;
        JeepSelection.leaveToStory = null;
        if (ReferenceEquals(VehicleHosts.Story, this)) VehicleHosts.Story = null;
    }

    /// <summary>Applies the dashboard style, the speed unit and the frame-rate counter.</summary>
    public void Properties()
    {
        bool style1 = Store.GetInt(ProgressKeys.SpeedOMeter) == 1;
        Style(0)?.SetActive(!style1);
        Style(1)?.SetActive(style1);
        VehicleSettings.speedUnit = Store.GetInt(ProgressKeys.SpeedUnit) == 1 ? SpeedUnit.MilesPerHour : SpeedUnit.KilometresPerHour;
        Style(4)?.SetActive(Store.GetInt(ProgressKeys.Fps) == 1);
    }

    // What the vehicle rules ask of the story.
    VehicleController? IStoryHost.StoryJeep => Car;
    SceneObject? IStoryHost.shopPanel => shopPanel;
    Text? IStoryHost.dollorText => dollorText;
    void IStoryHost.ControllerProperties() => day1Script?.ControllerProperties();

    /// <summary>The notice once the tank is down to the empty mark.</summary>
    public const string FuelOutMessage = "Go to shop and fill fuel";

    void IStoryHost.FuelAtEmptyMark(bool empty)
    {
        energyYesNo = empty;
        if (empty) SetShopNotice(FuelOutMessage);
    }

    SceneObject? Style(int i) => i < allStyles.Length ? allStyles[i] : null;
}
