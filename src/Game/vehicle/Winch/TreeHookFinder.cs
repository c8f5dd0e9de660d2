using Game.Guidance;
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Physics.Vehicles;

namespace Game.Vehicle;

/// <summary>
/// The winch button (on "Canvas"): idle → markers on every tree in reach in front of the hook
/// point; markers up → markers removed; cable on → cable released. The F key presses it; Tab
/// or the shoulder buttons choose among the markers and Enter or A hooks the chosen tree.
/// </summary>
public sealed class TreeHookFinder : Component
{
    public SceneObject? TruckHook;
    public VehicleController? car;
    public SceneObject[] Trees = [];
    /// <summary>Template of a tree marker (a <see cref="Targetter"/>).</summary>
    public SceneObject? TargetterObj;
    /// <summary>Parent of the live markers.</summary>
    public Transform? TreePoints;
    public bool clean;
    /// <summary>The winch button; while a script hides it the key does nothing either.</summary>
    public SceneObject? button;
    public bool Searching;
    public AudioClip? OnOff;
    public AudioSource? myAudio;
    /// <summary>Reset at each search; nothing advances it.</summary>
    public float timer;

    /// <summary>The marker chosen with the keys or pad, -1 for none.</summary>
    [NotCloned] int _chosen = -1;

    protected override void OnFirstFrame() => FindHook();

    /// <summary>Does the start-up lookups again after half a second.</summary>
    public IEnumerator<Wait?> WaitStart()
    {
        yield return Wait.Seconds(0.5f);
        FindHook();
    }

    void FindHook()
    {
        TruckHook = SceneObject.FindWithTag(VehicleTags.HookPoint);
        car = TruckHook?.Transform.Root.Object.GetComponent<VehicleController>();
    }

    /// <summary>The winch button.</summary>
    public void TreeSearchButton()
    {
        var hooker = GetComponent<Hooker>();
        if (Searching)
        {
            clean = true;
            Searching = false;
            if (hooker is not null) hooker.Connected = false;
        }
        else if (hooker is not null && hooker.Connected)
        {
            hooker.Connected = false;
            Searching = false;
        }
        else SearchTrees();
        myAudio?.PlayOneShot(OnOff);
    }

    void SearchTrees()
    {
        Searching = true;
        timer = 0f;
        _chosen = -1;
        Trees = SceneObject.FindAllWithTag(VehicleTags.Tree);
        if (!TruckHook) FindHook();
        if (TruckHook is null || TargetterObj is null || TreePoints is null) return;
        var hook = TruckHook.Transform;
        foreach (var tree in Trees)
        {
            var d = tree.Transform.Position - hook.Position;
            if (!WinchGeometry.InSearchWindow(hook.Forward, d)) continue;
            var marker = SceneObject.Instantiate(TargetterObj, Vector3.Zero, Quaternion.Identity, TreePoints);
            if (marker.GetComponent<Targetter>() is { } t) t.WorldObject = tree;
            marker.AddComponent<buttondikkat>();
            Log.Info("ConnectMe");
            Log.Info("ConnectMeS");
            Log.Info("ConnectMeSS");
        }
    }

    protected override void OnFrame()
    {
        if (VehicleKeys.Winch() && (button is null || button.ActiveInHierarchy)) TreeSearchButton();
        if (clean && TreePoints is not null)
        {
            if (TreePoints.ChildCount > 0) SceneObject.Destroy(TreePoints.GetChild(0).Object);
            else
            {
                clean = false;
                TreePoints.Object.SetActive(true);
            }
        }
        if (Searching && timer > 1f) TreeSearchButton();
        if (Searching && !clean) ChooseWithKeys();
    }

    void ChooseWithKeys()
    {
        if (TreePoints is null || TreePoints.ChildCount == 0) return;
        int n = TreePoints.ChildCount;
        int step = VehicleKeys.NextMarker() ? 1 : VehicleKeys.PreviousMarker() ? -1 : 0;
        if (step != 0)
        {
            _chosen = _chosen < 0 ? (step > 0 ? 0 : n - 1) : ((_chosen + step) % n + n) % n;
            for (int i = 0; i < n; i++)
                if (TreePoints.GetChild(i).Object.GetComponent<Targetter>() is { } t) t.Chosen = i == _chosen;
        }
        if (VehicleKeys.ConnectMarker() && _chosen >= 0 && _chosen < n)
            TreePoints.GetChild(_chosen).Object.GetComponent<Targetter>()?.Connect();
    }
}
