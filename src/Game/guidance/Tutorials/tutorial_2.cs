/*
 * Locks the winch button and slider until a collider tagged Body enters the zone. From then on,
 * while the hook is neither connected nor searching, OnFrame keeps a buttondikkat pulse on the
 * button and returns early. In other states it removes the pulse, hides hookShow and, once
 * connected, creates the slider hint. A slider value of 1 stores the level 2 key and ends the
 * tutorial.
 */
using System.Numerics;
using Game.Shell;
using Game.Vehicle;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

#pragma warning disable CS8981 // the class keeps the name the scenes know it by

namespace Game.Guidance;

/// <summary>
/// The winch tutorial of a challenge level: once the jeep is in the zone the winch button pulses
/// until a tree is hooked, then a hint shows the power slider; pulling to full unlocks level 2.
/// </summary>
public sealed class tutorial_2 : Component
{
    public Button? wrenchb;
    public Slider? wrenchs;
    public bool once;
    public Hooker? hook;
    public TreeHookFinder? searcher;
    public SceneObject? HookObj;
    public SceneObject? hooker;
    public Transform? objStart, objTarget;
    public SceneObject? hookShow;

    static readonly Vector3 HintScale = new(2.289565f, 2.28957f, 2.28957f);

    protected override void OnFirstFrame()
    {
        if (wrenchb is not null) wrenchb.Interactable = false;
        if (wrenchs is not null) wrenchs.Interactable = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (once || other.Object.Tag != "Body") return;
        once = true;
        hookShow?.SetActive(true);
        if (wrenchb is not null) wrenchb.Interactable = true;
        if (wrenchs is not null) wrenchs.Interactable = true;
    }

    protected override void OnFrame()
    {
        bool connected = hook is not null && hook.Connected;
        bool searching = searcher is not null && searcher.Searching;
        var button = wrenchb?.Object;
        if (once && !connected && !searching)
        {
            // This branch runs every frame, so the check for an existing pulse keeps the button to
            // one component.
            if (button is not null && button.GetComponent<buttondikkat>() is null) button.AddComponent<buttondikkat>();
            return;
        }
        if (button?.GetComponent<buttondikkat>() is { } pulse)
        {
            SceneObject.Destroy(pulse);
            // Destroying the pulse does not restore the scale, as only its OnOfScript does that;
            // without this line the button could stay swollen.
            button.Transform.LocalScale = Vector3.One;
        }
        hookShow?.SetActive(false);
        // The hooker field doubles as the "already made" mark, so a connected hook does not create
        // a new hint each frame.
        if (connected && hooker is null) hooker = HintSlide.Create(HookObj, objStart, objTarget, HintScale);
        if (wrenchs is not null && wrenchs.Value == 1f)
        {
            ProgressStore.Current.SetInt(ProgressKeys.Level(2), 0);
            if (hooker is not null) SceneObject.Destroy(hooker);
            SceneObject.Destroy(this);
        }
    }
}
