using Game.Guidance;
using Game.Shell;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics.Vehicles;

namespace Game.Freeplay;

/// <summary>
/// The free-roam hub: it switches the free-roam content on, puts the jeep at a random start,
/// runs the paragliding ride and holds the mission panels and their outcome handlers.
/// </summary>
public sealed partial class FreeModeScript : Component
{
    public static FreeModeScript? instance;

    static FreeModeScript() => Engine.OnReset(() => instance = null);

    /// <summary>Top speed of the jeep in free roam, km/h.</summary>
    public const float FreeRoamTopSpeed = 60f;

    public TimeTrailMissionScript? timeTrailMissionScript;
    public WoodCarryMissionScript? woodCarryMissionScript;
    public RocksCarryMissionScript? rocksCarryMissionScript;
    public StuntMissionScript? stuntMissionScript;
    /// <summary>The time-trial countdown; the same one as the scene controller's.</summary>
    public Timer1? timer_Script;
    /// <summary>The minimap's object; switched on with the free-roam content.</summary>
    public SceneObject? biMinimap_Script;
    public SceneObject? freeMode_UI;
    public SceneObject? timeTrailMissionPick_UI, timeTrailLevelComp_UI, timeTrailLevelFail_UI, timetrail_Timmer_UI;
    public SceneObject? woodCarryMissionPick_UI, woodCarryLevelComp_UI, rockCarryMissionPick_UI, rockCarryLevelComp_UI;
    public SceneObject? stuntCarryFillBar_UI, stuntMissionPick_UI, stuntLevelComp_UI, stuntLevelFail_UI;
    /// <summary>Paragliding panels: [0] at the site by jeep, [1] the take-off offer on foot, [2] after landing.</summary>
    public SceneObject?[] paragling = new SceneObject?[3];
    public SceneObject? fadeinFadeOutAnimation;
    public SceneObject? freeModeEnv, freeModePoint, freeModeSpawnPoint, freeModeLevels;
    /// <summary>The paragliding set: child 0 the offer point, 2 the take-off scene, 3 the flight props, 5 the walker's return pose.</summary>
    public SceneObject? Allparagalinding;
    public SceneObject? paraGalidingPalyer, paraGalidingPalyerCamera;
    public SceneObject? arrowToCar;
    /// <summary>The walker's target arrow.</summary>
    public Intelligent2DArrow? myPlayer;
    /// <summary>The paraglider's target arrow.</summary>
    public Intelligent2DArrow? myPlayerParagalding;
    public CharaterSciptFreeMode? myPlayerss;
    /// <summary>Start poses of the jeep; one is picked at random.</summary>
    public Transform[] freeModePlayerSpawnPositions = [];
    public bool isTimeTrailStart, isStuntOn, paragaldingbool;

    /// <summary>Picks the start index; tests put a fixed one here.</summary>
    public Func<int, int> pickStart = RandomStart;

    /// <summary>A uniform pick from 0 up to (not including) <paramref name="n"/>.</summary>
    public static int RandomStart(int n) => Random.Shared.Next(0, n);

    static GameManager? Gm => GameManager.instance;
    static VehicleController? Car => GameManager.instance?.player;

    protected override void OnCreate()
    {
        if (!instance) instance = this;
    }

    protected override void OnFirstFrame()
    {
        if (GameConstants.gameMode != Mode.FreeMode) return;
        freeModeEnv?.SetActive(true);
        freeModePoint?.SetActive(true);
        freeModeSpawnPoint?.SetActive(true);
        freeModeLevels?.SetActive(true);
        biMinimap_Script?.SetActive(true);
        freeMode_UI?.SetActive(true);
        var gm = Gm;
        var start = StartPose(freeModePlayerSpawnPositions, pickStart);
        if (start is not null) gm?.PlaceJeep(start.Position, start.Rotation);
        if (gm is null) return;
        gm.targetminimap = gm.Jeep?.Transform;
        gm.countDownObj?.SetActive(false);
        gm.isGameStarted = true;
        if (Car is { } c) c.maxspeed = FreeRoamTopSpeed;
    }

    /// <summary>The start pose for a pick from 0 up to (not including) the number of poses; none without poses.</summary>
    public static Transform? StartPose(Transform[] poses, Func<int, int> pick)
    {
        if (poses.Length == 0) return null;
        int i = Math.Clamp(pick(poses.Length), 0, poses.Length - 1);
        return poses[i];
    }

    protected override void OnFrame() => CheckTimeTrailTimeout();

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
