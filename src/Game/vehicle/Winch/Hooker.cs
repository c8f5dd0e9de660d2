using System.Numerics;
using Game.Garage;
using Game.Shell;
using Platform.Audio;
using Platform.Core;
using Platform.Physics;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.UI;

namespace Game.Vehicle;

/// <summary>
/// The winch (on "Canvas"): once a tree is hooked, the power slider pulls the jeep and the tree
/// together with a force that grows with their distance, the cable is drawn and the motor hums
/// higher with the power. The cable comes off when the jeep gets within 3 m of the anchor, more
/// than 50 m away, or turns more than 75 degrees away from the tree.
/// </summary>
public sealed class Hooker : Component
{
    public Transform? Hook;
    /// <summary>The physics tree on the cable: child 0 carries the trunk's body, child 1 is the cable anchor.</summary>
    public Transform? Tree;
    public bool Connected;
    /// <summary>Pull strength (scene value).</summary>
    public float Force = 1500f;
    /// <summary>The power slider's value this frame.</summary>
    public float Multipler;
    public Slider? Power;
    public Rigidbody? Truck, Trunk;
    public LineRenderer? myline;
    public AudioSource? myAudio;
    public AudioClip? engineSound;
    /// <summary>The winch controls shown while the cable is on.</summary>
    public SceneObject? Wrench;

    /// <summary>Wheel steps and key seconds to a full slider.</summary>
    const float WheelStep = 0.1f, KeySeconds = 1.5f;

    protected override void OnFirstFrame() => FindParts();

    /// <summary>Does the start-up lookups again after half a second.</summary>
    public IEnumerator<Wait?> WaitStart()
    {
        yield return Wait.Seconds(0.5f);
        FindParts();
    }

    void FindParts()
    {
        var hookObject = SceneObject.FindWithTag(VehicleTags.HookPoint);
        Hook = hookObject?.Transform;
        if (hookObject is not null)
        {
            myAudio = hookObject.GetComponent<AudioSource>() ?? hookObject.AddComponent<AudioSource>();
            myAudio.Spatial = false;
            myAudio.Loop = true;
            myAudio.Clip = engineSound;
        }
        Truck = JeepBody(hookObject);
        myline = GetComponent<LineRenderer>();
    }

    /// <summary>The jeep by mode (free roam, challenge levels, the garage instances), or else the body the hook point sits on.</summary>
    static Rigidbody? JeepBody(SceneObject? hookObject)
    {
        SceneObject? jeep = GameConstants.gameMode switch
        {
            Mode.FreeMode => VehicleHosts.FreeRoam?.player?.Object,
            Mode.Challange => Pick(JeepHolderManage.instance?.cars),
            _ => Pick(JeepSelection.instance?.cars),
        };
        if (jeep?.GetComponent<Rigidbody>() is { } body) return body;
        return hookObject?.GetComponentInParent<Rigidbody>();
    }

    static SceneObject? Pick(List<SceneObject>? cars)
    {
        int i = GameConstant.currentPreviewVehicle;
        return cars is not null && i >= 0 && i < cars.Count ? cars[i] : null;
    }

    /// <summary>Hooks the cable to a tree: it turns into a physics tree, the markers go, and 0.3 s later the cable is on.</summary>
    public void ConnectMe(SceneObject? tre)
    {
        if (tre is null) return;
        var changer = GetComponent<TreeChanger>();
        var finder = GetComponent<TreeHookFinder>();
        changer?.ChangeTree(tre);
        finder?.TreePoints?.Object.SetActive(false);
        StartSequence(Attach(changer, finder));
    }

    IEnumerator<Wait?> Attach(TreeChanger? changer, TreeHookFinder? finder)
    {
        yield return Wait.Seconds(0.3f);
        if (changer?.BrandTree is not { } tree || tree.Transform.ChildCount < 2)
        {
            Log.Warn("Winch: the tree has no trunk and anchor to hook to.");
            yield break;
        }
        Tree = tree.Transform;
        Trunk = Tree.GetChild(0).Object.GetComponent<Rigidbody>();
        if (finder is not null)
        {
            finder.clean = true;
            finder.Searching = false;
        }
        Connected = true;
    }

    protected override void OnFrame()
    {
        // No jeep yet (it may spawn after the canvas): look again twice a second, not every frame.
        if (!Truck && Clock.FrameCount % 30 == 0) FindParts();
        if (Truck is null || Hook is null) return;
        ReadPowerControls();
        Multipler = Power?.Value ?? 0f;
        if (!Connected || Tree is null)
        {
            Connected = false;
            SetCable(Vector3.Zero, Vector3.Zero);
            Power?.SetValueWithoutNotify(0f);
            if (Wrench is not null && Wrench.ActiveSelf) Wrench.SetActive(false);
            if (myAudio is not null && myAudio.IsPlaying) myAudio.Stop();
            return;
        }
        if (Wrench is not null && !Wrench.ActiveSelf) Wrench.SetActive(true);
        if (myAudio is not null)
        {
            if (!myAudio.IsPlaying) myAudio.Play();
            myAudio.Pitch = 1f + Multipler / 10f;
        }
        Pull();
    }

    void Pull()
    {
        var hook = Hook!.Position;
        var tree = Tree!.Position;
        float k = Force * Multipler * Clock.Delta;
        if (k != 0f)
        {
            Truck!.AddForceAtPosition(k * (tree - hook), hook);
            Trunk?.AddForceAtPosition(k * (hook - tree), tree + Vector3.UnitY * 5f);
        }
        var anchor = Tree.GetChild(1).Position;
        SetCable(hook, anchor);
        float angle = WinchGeometry.Angle(Hook.Forward, tree - hook);
        if (WinchGeometry.Breaks(Vector3.Distance(hook, anchor), angle)) Connected = false;
    }

    void SetCable(Vector3 from, Vector3 to)
    {
        if (myline is null) return;
        var points = myline.Points;
        while (points.Count < 2) points.Add(Vector3.Zero);
        myline.SetPosition(0, from);
        myline.SetPosition(1, to);
    }

    /// <summary>While the cable is on, the mouse wheel over the slider and the power keys move it.</summary>
    void ReadPowerControls()
    {
        if (!Connected || Power is null) return;
        float change = VehicleKeys.PowerKeys() * (Power.MaxValue - Power.MinValue) / KeySeconds * Clock.UnscaledDelta;
        var rect = Power.GetComponent<RectTransform>();
        if (rect is not null && rect.ContainsScreenPoint(Platform.Input.Input.MousePosition))
            change += VehicleKeys.Wheel() * WheelStep * (Power.MaxValue - Power.MinValue);
        if (change != 0f) Power.Value = Math.Clamp(Power.Value + change, Power.MinValue, Power.MaxValue);
    }
}
