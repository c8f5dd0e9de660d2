using Game.Freeplay;
using Game.Shell;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Storage;

namespace Game.Story;

/// <summary>
/// The trigger handler of the vehicle the player drives: the road-trip stops of the story, the
/// recovery points, the triggers that start the days' scripts, and the free-roam pickups and
/// checkpoints. A tag whose controller is not in the scene does nothing.
/// </summary>
public sealed partial class PlayerScripts : Component
{
    /// <summary>How long each stop wants the vehicle to stand still.</summary>
    public const float StopWait = 5f;

    public float time_ = StopWait;
    public float foodtime = StopWait;
    public float foodtime1 = StopWait;
    public float endTrriger = StopWait;
    public bool pickfriend;
    public bool foodbool, foodbool1, endTriggerbool;
    public bool once;
    public bool paragalding;
    public int checkPointCount;

    static StoryManager? Story => StoryManager.instance;
    static Day1ScriptHolder? Director => StoryManager.instance?.day1Script;
    static ProgressStore Store => ProgressStore.Current;

    Rigidbody? Body => GetComponent<Rigidbody>() ?? GetComponent<VehicleController>()?.rigid;

    void FreezeSelf() { if (Body is { } b) b.IsKinematic = true; }

    void UnfreezeSelf() { if (Body is { } b) b.IsKinematic = false; }

    static void Fade() => Story?.fadeInfadeOut?.SetActive(true);

    static void PausePlay()
    {
        var s = Story;
        if (s is null) return;
        s.isGameStarted = false;
        s.carUI?.SetActive(false);
        s.energyTimmer?.Object.SetActive(false);
    }

    static void ResumePlay()
    {
        var s = Story;
        if (s is null) return;
        s.isGameStarted = true;
        s.carUI?.SetActive(true);
        s.energyTimmer?.Object.SetActive(true);
    }

    static void Parking(bool shown) => Story?.parking?.Object.SetActive(shown);

    static void StoryJeepTo(Platform.Core.Transform? point)
    {
        var car = Director?.car;
        if (car is null || point is null) return;
        car.Teleport(point.Position, point.Rotation);
    }

    /// <summary>Starts one of the director's day sequences, if there is a director.</summary>
    static void Begin(DaySequence sequence) => Director?.Begin(sequence);
}
