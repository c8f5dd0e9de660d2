using Game.Guidance;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics.Vehicles;
using Platform.UI;

namespace Game.Story;

/// <summary>
/// The director of the seven story days: the day-selection panel, the start of the chosen day
/// (jeep, walker, handling, screen) and every object the days' scripts switch and place.
/// </summary>
public sealed partial class Day1ScriptHolder : Component
{
    public static Day1ScriptHolder? instance;

    static Day1ScriptHolder() => Engine.OnReset(() => instance = null);

    /// <summary>The story jeep: the day-1 jeep of the scene, then the garage's jeep from day 2 on.</summary>
    public VehicleController? car;

    /// <summary>
    /// Called when the story takes another jeep (the garage's, from day 2 on), so the scene can give
    /// it what the first one had: the get-in zone, the stop triggers, the map arrow, the ground.
    /// </summary>
    [NotCloned] public Action<VehicleController>? JeepTaken;
    public Transform? cartransforRespawn;
    public SceneObject? trafficeManagers;
    /// <summary>The day-selection panel.</summary>
    public SceneObject? storyModeImages;
    public SceneObject?[] storyDays = new SceneObject?[7];
    public SceneObject? left_btn, right_btn;
    public int daysImage;
    /// <summary>One content root per day; only the current day's is active.</summary>
    public SceneObject?[] days = new SceneObject?[7];
    public SceneObject?[] Envioment = new SceneObject?[2];
    public SceneObject? enviomentFull;
    public SceneObject? arrowLocate;
    public IntelligentDistanceCalculator? arrowcamera;
    public Text? arrowText;
    public SceneObject? arrowFollow;
    public SceneObject?[] splineArrow = new SceneObject?[2];
    public SceneObject?[] splineDestinatios = new SceneObject?[2];
    /// <summary>Day-1 goals: 0 friends, 1 toll, 2 rest area, 3 highway exit, 4 hotel.</summary>
    public Transform?[] arrowday1Indicate = new Transform?[5];
    public Transform?[] day1spawnCheckPoints = new Transform?[1];
    public SceneObject? myCharacter, myCharacterCammera;
    public Transform? sapwnMyPlayer;
    public SceneObject? drivingCharacter;
    public SceneObject? friendCharacter;
    public SceneObject? friendCharacterCar;
    public Text? countDownText;

    protected override void OnCreate()
    {
        if (!instance) instance = this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Points the story arrow at <paramref name="goal"/> with the label <paramref name="label"/>.</summary>
    public void ArrowTo(Transform? goal, string label)
    {
        if (arrowcamera is not null)
        {
            arrowcamera.Enabled = true;
            arrowcamera.target = goal;
        }
        arrowLocate?.SetActive(true);
        if (arrowText is not null) arrowText.Value = label;
    }

    /// <summary>Points the arrow at a trigger goal: its first child is the spot.</summary>
    public void ArrowToTrigger(SceneObject? trigger, string label) =>
        ArrowTo(trigger is not null && trigger.Transform.ChildCount > 0 ? trigger.Transform.GetChild(0) : trigger?.Transform, label);

    public void HideArrow()
    {
        if (arrowcamera is not null) arrowcamera.Enabled = false;
        arrowLocate?.SetActive(false);
    }

    /// <summary>Day indices whose scripts are built; the other pages say the day is coming soon.</summary>
    public static readonly IReadOnlySet<int> ScriptedDays = new HashSet<int> { 0, 1, 2 };

    public static bool IsScripted(int day) => ScriptedDays.Contains(day);

    /// <summary>Runs a day's scripted sequence or step, if that day's script is built; the others start nothing.</summary>
    public void Begin(DaySequence sequence)
    {
        switch (sequence)
        {
            case DaySequence.Day1Opening: StartSequence(PlayCutSceneAndThanGamPLAY()); break;
            case DaySequence.FirstPopupDialogBox: StartSequence(FirstPopupDialogBox()); break;
            case DaySequence.CarCammera: StartSequence(CarCammera()); break;
            case DaySequence.Day2Opening: StartSequence(Day2CutSecen1Play()); break;
            case DaySequence.Days2CutScene2: StartSequence(Days2CutScene2()); break;
            case DaySequence.ShowDialogeGoToHotel: StartSequence(ShowDialogeGoToHotel()); break;
            case DaySequence.OffroadCutSceneDay2: StartSequence(OffroadCutSceneDay2()); break;
            case DaySequence.ShowDialogeBoxLakePoint: StartSequence(ShowDialogeBoxLakePoint()); break;
            case DaySequence.JeepParkDay3: JeepParkDay3(); break;
            case DaySequence.Day3Beach: StartSequence(Day3Beach()); break;
        }
    }
}
