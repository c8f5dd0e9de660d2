/*
 * Drives a settings panel from arrays of buttons and marks filled in by the scene. Quality and
 * steering are three-way selectors: the arrows step a remembered number and pass it to
 * ChangeQuality or ChangeSteering, which show the mark, apply the value and store it. The toggles
 * go through Flip, which keeps a 0 or 1 per button in the index arrays. OnCreate replays the
 * stored selector values through the same two methods, then lets the subclass show its toggles
 * through ShowStored.
 */
using Platform.Audio;
using Platform.Core;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Platform.Rendering;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// The full settings panel shared by <see cref="Options"/> and <see cref="Options1"/>: sound
/// toggles, quality and steering selectors and the interface toggles. Every press writes its
/// key at once and applies its effect.
/// </summary>
public abstract class OptionsPanel : Component
{
    /// <summary>
    /// The position in a group is the button's identity: in soundType 0 is master, 1 sound, 2
    /// interface and 3 music. Reordering a group in the scene changes which button a method lights.
    /// </summary>
    public SceneObject[] soundType = Array.Empty<SceneObject>();
    public SceneObject[] UITypes = Array.Empty<SceneObject>();
    public SceneObject[] controlTypes = Array.Empty<SceneObject>();
    public SceneObject[] GrapicsTypes = Array.Empty<SceneObject>();
    public Image[] aldeselected = Array.Empty<Image>();
    /// <summary>Highlight on and off (the tint of a button's highlight image).</summary>
    public Color slected = new(255, 196, 64, 255), Unslected = new(40, 46, 52, 230);
    public Image[] quaility = Array.Empty<Image>();
    public Image[] stearing = Array.Empty<Image>();
    /// <summary>
    /// Toggle states, 0 or 1, indexed by slot. A slot beyond an array's length makes Flip stop
    /// after the highlight.
    /// </summary>
    public int[] indexControl = new int[4], indexGrapichs = new int[4], indexSound = new int[4], indexUI = new int[4];
    public SceneObject? VibrationOn, VibrationOff, off_Btn_Sound, on_Btn_Sound, low, medium, high, arrow, steering, tilt;
    public Image? outline, outline1;
    public int quailtyNo, steerNo;

    protected override void OnCreate()
    {
        var store = ProgressStore.Current;
        int quality = store.GetInt(ProgressKeys.QualityIndex);
        int steer = store.GetInt(ProgressKeys.StearingSet);
        // The arrows start from what the panel shows, not from a value the scene guessed.
        if (quality is >= 0 and <= 2) quailtyNo = quality;
        if (steer is >= 0 and <= 2) steerNo = steer;
        // Goes through the press path without its click, so opening the panel also applies the
        // stored value. The launch detection stores 3 above 5000 MB; that is outside 0 to 2, so
        // marks, engine level and quailtyNo stay as they are and 3 is written back.
        ChangeQuality(quality);
        ChangeSteering(steer);
        FirstTimeCall();
        // Must come last: the two Change calls above each light a button, and the panel opens with
        // none lit.
        AllDeselected();
    }

    /// <summary>Shows the stored state of the toggles the panel knows at start.</summary>
    public abstract void FirstTimeCall();

    public void AllDeselected()
    {
        // Only images listed here lose their highlight; a button whose image is missing from the
        // list stays lit once pressed.
        foreach (var image in aldeselected) if (image is not null) image.Color = Unslected;
    }

    // Quality

    public void ChangeQuality(int index)
    {
        AllDeselected();
        Highlight(GrapicsTypes, 0);
        if (index is >= 0 and <= 2)
        {
            ShowOnly(quaility, index);
            EngineQuality.Set(index);
        }
        // Stored even when out of range, so a detected 3 survives opening the panel.
        ProgressStore.Current.SetInt(ProgressKeys.QualityIndex, index);
    }

    public void LeftQuality()
    {
        // Wraps over 0 to 2: from 2 to 1, from 1 to 0, from 0 back to 2.
        quailtyNo = quailtyNo <= 0 ? 2 : quailtyNo - 1;
        ChangeQuality(quailtyNo);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    public void RightQuality()
    {
        quailtyNo = quailtyNo >= 2 ? 0 : quailtyNo + 1;
        ChangeQuality(quailtyNo);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    // Steering

    public void ChangeSteering(int index)
    {
        AllDeselected();
        Highlight(controlTypes, 0);
        if (index is >= 0 and <= 2)
        {
            ShowOnly(stearing, index);
            // The cast ties the order of the stearing marks to the numbers of ControlStyle: mark 2
            // must picture the style numbered 2.
            VehicleSettings.controlStyle = (ControlStyle)index;
        }
        ProgressStore.Current.SetInt(ProgressKeys.StearingSet, index);
    }

    public void LeftSter()
    {
        // Wraps like the quality arrows; the log line is written only on a plain step down, not on
        // the wrap from 0 to 2.
        if (steerNo <= 0) steerNo = 2;
        else
        {
            steerNo--;
            Log.Info("stear" + steerNo);
        }
        ChangeSteering(steerNo);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    public void RightSteer()
    {
        steerNo = steerNo >= 2 ? 0 : steerNo + 1;
        ChangeSteering(steerNo);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    // Toggles

    public void MasterMethod() => Flip(soundType, 0, indexSound, 0, true, ProgressKeys.Master, s => AudioListener.Paused = s == 1);
    /// <summary>
    /// The effect receives the new state, so on means 1 here and in the toggles below.
    /// </summary>
    public void Sound() => Flip(soundType, 1, indexSound, 1, true, ProgressKeys.Sound, s => BGMusic.ApplyVolume(s == 1));
    public void UI() => Flip(soundType, 2, indexSound, 2, true, ProgressKeys.UISound, s => SoundManager.ApplyVolume(s == 1));
    public void Music() => Flip(soundType, 3, indexSound, 3, true, ProgressKeys.Music, s => BGMusic.ApplyVolume(s == 1));
    public void SpeedoMeter() => Flip(UITypes, 0, indexUI, 0, true, ProgressKeys.SpeedOMeter, null);
    public void SterringStyle() => Flip(UITypes, 1, indexUI, 1, true, ProgressKeys.Stearing, null);
    public void FPS() => Flip(UITypes, 2, indexUI, 2, true, ProgressKeys.Fps, null);
    /// <summary>
    /// The enum is written out in full because this method's own name hides it inside the class.
    /// State 1 is miles, 0 kilometres.
    /// </summary>
    public void SpeedUnit() => Flip(UITypes, 3, indexUI, 3, true, ProgressKeys.SpeedUnit,
        s => VehicleSettings.speedUnit = s == 1 ? Platform.Physics.Vehicles.SpeedUnit.MilesPerHour : Platform.Physics.Vehicles.SpeedUnit.KilometresPerHour);
    public void Race() => Flip(controlTypes, 1, indexControl, 1, true, ProgressKeys.Race, null);
    /// <summary>
    /// With no key and no effect, the state lives only in indexControl and lasts as long as the
    /// panel.
    /// </summary>
    public void Brake() => Flip(controlTypes, 2, indexControl, 2, true, null, null);
    /// <summary>
    /// showOld displays the state from before the press: with the slot at 0, mark 0 shows while the
    /// slot becomes 1.
    /// </summary>
    public void Transmission() => Flip(controlTypes, 3, indexControl, 3, false, null, null, showOld: true);
    public void Steer() => Flip(UITypes, 0, indexUI, 0, true, null, null, showOld: true);
    public void Quality() => Flip(UITypes, 0, indexUI, 0, false, null, null, showOld: true);
    public void Vintage() => Flip(GrapicsTypes, 1, indexGrapichs, 1, false, null, null, showOld: true);

    public void Bloom()
    {
        AllDeselected();
        Highlight(GrapicsTypes, 2);
    }

    public void RanderDistance()
    {
        AllDeselected();
        Highlight(GrapicsTypes, 3);
    }

    public void PrivacyPolicy()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        StoreLinks.Open(ShellConfig.PrivacyPolicyLink);
    }

    /// <summary>One toggle press: cue, highlight, marks, new state, key and effect.</summary>
    void Flip(SceneObject[] group, int button, int[] states, int slot, bool cue, string? key, Action<int>? effect, bool showOld = false)
    {
        if (cue) SoundManager.Play(AudioClp.ButtonClick);
        AllDeselected();
        Highlight(group, button);
        // Checked after the highlight, so a button without a state slot still lights up but
        // changes no mark, key or effect.
        if (slot >= states.Length) return;
        int s = states[slot];
        // Swaps 0 and 1 only if the slot starts as one of them; a scene value of 5 would go to -4
        // and back to 5.
        int next = 1 - s;
        ShowMark(group, button, showOld ? s : next);
        states[slot] = next;
        if (key is not null) ProgressStore.Current.SetInt(key, next);
        // Runs after the store write, so an effect that reads the key finds the new value.
        effect?.Invoke(next);
    }

    /// <summary>Shows the stored state's mark: mark 1 when the key reads 1, otherwise mark 0.</summary>
    protected void ShowStored(SceneObject[] group, int button, string key) =>
        ShowMark(group, button, ProgressStore.Current.GetInt(key) == 1 ? 1 : 0);

    /// <summary>Shows one of the two state marks under a toggle button (child 0 holds them).</summary>
    protected static void ShowMark(SceneObject[] group, int button, int mark)
    {
        // A missing or empty button is skipped, which lets a panel with fewer buttons share this
        // code.
        if (button >= group.Length || group[button] is null) return;
        var t = group[button].Transform;
        if (t.ChildCount == 0) return;
        var marks = t.GetChild(0);
        // Touches only the first two children: mark 1 switches child 0 off and child 1 on, and
        // later children keep their state.
        for (int i = 0; i < marks.ChildCount && i < 2; i++) marks.GetChild(i).Object.SetActive(i == mark);
    }

    void Highlight(SceneObject[] group, int button)
    {
        // Lights one button without clearing the others; callers run AllDeselected first.
        if (button >= group.Length || group[button] is null) return;
        var image = group[button].GetComponent<Image>();
        if (image is not null) image.Color = slected;
    }

    static void ShowOnly(Image[] marks, int index)
    {
        // An index past the end hides them all: index 2 with two images leaves neither showing.
        for (int i = 0; i < marks.Length; i++) marks[i]?.Object.SetActive(i == index);
    }
}
