using Game.Garage;
using Game.Guidance;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Freeplay;

/// <summary>
/// The free-roam scene controller: it brings out the chosen jeep from the whole roster, hands it
/// to the cameras and arrows, keeps the read-outs, and runs pause, home, getting in and out, the
/// time-trial route arrow and the level results of the challenge branch.
/// </summary>
public sealed partial class GameManager : Component, IFreeRoamHost
{
    public static GameManager? instance;

    static GameManager() => Engine.OnReset(() => instance = null);

    /// <summary>Angular drag the free-roam jeep gets, so it settles after jumps.</summary>
    public const float JeepAngularDrag = 3.4f;

    // Boat prompts and gates.
    /// <summary>The boat offer shown while the jeep stands at the jetty.</summary>
    public SceneObject? boatDialogejEEP;
    /// <summary>The boat offer shown to the walker at the jetty.</summary>
    public SceneObject? boatDialogeChar;
    /// <summary>The prompt at the end of a free-roam boat ride.</summary>
    public SceneObject? boatDialogeend;
    public CheckpointController? cpss;
    /// <summary>Where the walker is put back after the boat ride.</summary>
    public Transform? spawnPoint;

    public SceneObject? EnterButton;
    public Text? speedCar, gearCar, coinsText;
    public Scrollbar? changeWheelDrive;
    /// <summary>The mission countdown; the same one as the hub's.</summary>
    public Timer1? timer;
    public DirectionScript? directionScript;
    public VehicleCamera? chase_Cam;
    public SceneObject? thirdPersonCamera;
    public JeepProperties? jeeps;
    public FreeModeScript? freeModeScript;
    public Intelligent2DArrow? targetArrowDistance;
    /// <summary>The minimap's follow target (the minimap itself comes later; only the target is set).</summary>
    public Transform? targetminimap;

    public bool isGameStarted, isGameCompleted;
    /// <summary>The level uses a trailer; the trailer is hitched.</summary>
    public bool trailer, trailer_Attached;
    public bool drive = true;
    public int totalReward, vehicleNo, levelNo, currentCheckPoint, coinEarned;
    public float weight_percent, distanceToNextPoint;
    /// <summary>The instantiated roster, in roster order; only the chosen one is ever shown.</summary>
    public List<SceneObject> vehicles = new();
    /// <summary>Index 1 the wood trailer, index 2 the rock trailer.</summary>
    public SceneObject?[] trailers = new SceneObject?[3];
    public SceneObject?[] levels = [], finishPoints = [];
    public int[] coinsPerLevel = [];
    /// <summary>Time limit in seconds per level index.</summary>
    public float[] levelTimer = [];
    /// <summary>The route of the running time trial: checkpoints in order, then the finish.</summary>
    public List<SceneObject> cp = new();
    /// <summary>Sparkles spawned where a coin or a box is picked up.</summary>
    public SceneObject? coinParticles;
    public SceneObject? checkPointParticles;
    /// <summary>The chosen jeep's controller.</summary>
    public VehicleController? player;

    public SceneObject? gamePlay_UI, thirdPerson_UI, pause_UI, levelComplete_UI, levelFail_UI, countDownObj, objective_Obj, video2xBtn;
    public Text? coinEarnedTxt, levelRewardTxt, totalCoinTxt, countDownText;
    public Image? parkingFillBar;
    /// <summary>The walking character.</summary>
    public SceneObject? myPlayer;
    public SceneObject? exitButton;
    public SceneObject? spawnPointParent;
    public SceneObject? jumpButton;
    /// <summary>The paragliding launch pose.</summary>
    public Transform? paragalging;

    /// <summary>The chosen jeep's object.</summary>
    public SceneObject? Jeep => vehicleNo >= 0 && vehicleNo < vehicles.Count ? vehicles[vehicleNo] : null;

    protected override void OnCreate()
    {
        GameConstants.gameMode = Mode.FreeMode;
        BGMusic.instance?.Play_BG(Audiotypes.Bg);
        AddImplimantation.Banner(true);
        instance = this;
        // The mud zones' free-roam rules (leaving a bog or an apron sets 50 km/h) ask for the jeep here.
        VehicleHosts.FreeRoam = this;
        vehicleNo = GameConstant.currentPreviewVehicle;
        levelNo = GameConstants.currentLevel;
        VehicleEntryPoint.entered = (_, _) => instance?.EnterVehicle();
        VehicleEntryPoint.exited = (_, _) => instance?.ExitVehicle();
    }

    protected override void OnActivate()
    {
        Clock.Scale = 1f;
        levelNo = GameConstants.currentLevel;
        if (vehicles.Count == 0) BringOutRoster();
    }

    void BringOutRoster()
    {
        if (jeeps is null) return;
        foreach (var template in jeeps.jeep)
        {
            var car = SceneObject.Instantiate(template);
            car.SetActive(false);
            vehicles.Add(car);
        }
        GameConstant.fuelfalse = false;
        if (vehicleNo < 0 || vehicleNo >= vehicles.Count)
        {
            Log.Warn($"Free roam: no jeep {vehicleNo} in the roster; jeep 0 instead.");
            vehicleNo = 0;
        }
        var jeep = Jeep;
        if (jeep is null) return;
        targetminimap = jeep.Transform;
        if (targetArrowDistance is not null) targetArrowDistance.targetDestination = jeep.Transform;
        FreeRoamJeep.Fit(jeep);
        jeep.SetActive(true);
        player = jeep.GetComponent<VehicleController>();
        if (player is not null)
        {
            player.SetAsPlayerVehicle();
            chase_Cam?.SetTarget(player);
            player.NGear = true;
        }
        if (jeep.GetComponent<Rigidbody>() is { } body) body.AngularDrag = JeepAngularDrag;
        if (jeep.GetComponent<VehicleEntryPoint>() is { } entry)
        {
            entry.vehicleCamera = chase_Cam?.Object;
            entry.walkerCamera = thirdPersonCamera;
            // Free roam starts behind the wheel.
            if (myPlayer?.GetComponent<Walker>() is { } walker)
            {
                entry.driver = walker;
                walker.currentVehicle = entry;
                myPlayer.SetActive(false);
            }
        }
        DirectionScript.playerSource = () => instance?.Jeep?.Transform;

        var spawn = jeep.AddComponent<CarSpawn>();
        spawn.spawnPointsParent = spawnPointParent;
        spawn.spawnPoints = ActiveTransformsUnder(spawnPointParent);
    }

    /// <summary>
    /// The parent's own transform and every one below it that is switched on, in hierarchy order.
    /// Whether the respawn group itself shows yet does not matter: the hub switches it on only
    /// at its first frame, after this list is taken.
    /// </summary>
    public static Transform[] ActiveTransformsUnder(SceneObject? parent)
    {
        if (parent is null) return [];
        var list = new List<Transform> { parent.Transform };
        void Walk(Transform t)
        {
            for (int i = 0; i < t.ChildCount; i++)
            {
                var child = t.GetChild(i);
                if (!child.Object.ActiveSelf) continue;
                list.Add(child);
                Walk(child);
            }
        }
        Walk(parent.Transform);
        return list.ToArray();
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
        if (ReferenceEquals(VehicleHosts.FreeRoam, this)) VehicleHosts.FreeRoam = null;
    }

    VehicleController? IFreeRoamHost.player => player;
}
