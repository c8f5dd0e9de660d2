/*
 * Drives a panel that steps the quality level and picks one of six control layouts, storing both
 * in ProgressStore. Quality presses move quailtyNo and pass it to ChangeQuality, which updates the
 * label, the engine and the store. A layout press goes through JaroSetting, which stores the
 * index, applies it through SetJaroSetting and recolours the marks. One instance holds the static
 * Instance until it is destroyed or the engine resets.
 */
using Platform.Rendering;
using Platform.Core;
using Platform.Hosting;
using Platform.Physics.Vehicles;
using Platform.Storage;
using Platform.UI;

namespace Game.Shell;

/// <summary>The compact settings panel of the level select: quality and six control layouts.</summary>
public sealed class SettingSctript : Component
{
    public static SettingSctript? Instance;
    public SceneObject? SoundOff, SoundON, viboff, vibOn, MusicOff, MusicON;
    public Text? QualityText;
    public int quailtyNo;

    /// <summary>The six layout buttons' images (scene value): the chosen layout shows <see cref="chosenColor"/>.</summary>
    public Image[] layoutMarks = Array.Empty<Image>();
    public Color chosenColor = new(92, 74, 36, 245), otherColor = new(40, 50, 60, 240);

    static readonly string[] Labels = { "LOW", "MEDIUM", "HIGH" };

    static SettingSctript() => Engine.OnReset(() => Instance = null);

    protected override void OnCreate()
    {
        // A second panel destroys its own object and returns before claiming Instance, so the
        // first one stays registered.
        if (Instance && Instance != this)
        {
            SceneObject.Destroy(Object);
            return;
        }
        Instance = this;
        int stored = ProgressStore.Current.GetInt(ProgressKeys.QualityIndex);
        // Restores the counter and label only; EngineQuality is not touched here. A stored value
        // outside 0 to 2 leaves both as the scene set them, which also keeps the Labels lookup in
        // range.
        if (stored is >= 0 and <= 2)
        {
            quailtyNo = stored;
            if (QualityText is not null) QualityText.Value = Labels[stored];
        }
    }

    /// <summary>
    /// Only marks the stored layout, without applying it. With nothing stored, -1 matches no index,
    /// so every button gets otherColor instead of layout 0 looking chosen.
    /// </summary>
    protected override void OnFirstFrame() => ShowLayout(ProgressStore.Current.HasKey(ProgressKeys.JaroSeting) ? ProgressStore.Current.GetInt(ProgressKeys.JaroSeting) : -1);

    void ShowLayout(int chosen)
    {
        for (int i = 0; i < layoutMarks.Length; i++)
            if (layoutMarks[i] is not null) layoutMarks[i].Color = i == chosen ? chosenColor : otherColor;
    }

    protected override void OnDestroyed()
    {
        // A duplicate being destroyed is not the registered instance, so it must not clear the
        // reference to the first.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void ChangeQuality(int index)
    {
        if (index is >= 0 and <= 2)
        {
            if (QualityText is not null) QualityText.Value = Labels[index];
            EngineQuality.Set(index);
        }
        ProgressStore.Current.SetInt(ProgressKeys.QualityIndex, index);
    }

    public void LeftQuality()
    {
        // Wraps at both ends: from 0 a left press gives 2, and from 2 a right press gives 0.
        quailtyNo = quailtyNo <= 0 ? 2 : quailtyNo - 1;
        ChangeQuality(quailtyNo);
    }

    public void RightQuality()
    {
        quailtyNo = quailtyNo >= 2 ? 0 : quailtyNo + 1;
        ChangeQuality(quailtyNo);
    }

    /// <summary>Applies the stored quality again.</summary>
    public void ChangeValue() => ChangeQuality(ProgressStore.Current.GetInt(ProgressKeys.QualityIndex));

    /// <summary>Chooses control layout i (0 to 5) and applies it.</summary>
    public void JaroSetting(int i)
    {
        ProgressStore.Current.SetInt(ProgressKeys.JaroSeting, i);
        Log.Info("JaroSeting " + ProgressStore.Current.GetInt(ProgressKeys.JaroSeting));
        SetJaroSetting(i);
        ShowLayout(i);
    }

    /// <summary>Applies control layout i; values outside 0 to 5 apply nothing.</summary>
    public void SetJaroSetting(int i)
    {
        // The slider variants are not in a regular order: tilt is 2 without and 5 with the slider,
        // while steering is 3 and 4. These numbers are what the store holds, so renumbering would
        // change the meaning of saved choices.
        switch (i)
        {
            case 0: SetArrow(); break;
            case 1: SetArrowWithSlider(); break;
            case 2: SetJaro(); break;
            case 3: SetSteering(); break;
            case 4: SetSteeringWithSlider(); break;
            case 5: SetJaroWithSlider(); break;
        }
    }

    public void SetArrow() => Layout(ControlStyle.TouchButtons, 0);
    public void SetArrowWithSlider() => Layout(ControlStyle.TouchButtons, 1);
    public void SetJaro() => Layout(ControlStyle.Tilt, 0);
    public void SetSteering() => Layout(ControlStyle.SteeringWheel, 0);
    public void SetSteeringWithSlider() => Layout(ControlStyle.SteeringWheel, 1);
    public void SetJaroWithSlider() => Layout(ControlStyle.Tilt, 1);

    /// <summary>
    /// Splits a layout into a control style, set in VehicleSettings, and a 0 or 1 slider flag,
    /// written to the store. Layout 4, for example, becomes SteeringWheel with 1. The layout index
    /// itself is stored only by JaroSetting.
    /// </summary>
    static void Layout(ControlStyle style, int gasSlider)
    {
        VehicleSettings.controlStyle = style;
        ProgressStore.Current.SetInt(ProgressKeys.GassBtn, gasSlider);
    }
}
