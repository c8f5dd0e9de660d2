using System.Globalization;
using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Rendering;
using Platform.UI;

namespace Game.Shell;

/// <summary>
/// The PC settings page: display, render scale, volume levels, chase camera and the controls
/// table. Every press writes its setting and applies it at once (through <see cref="PcSettings"/>).
/// One page can be opened from any panel: <see cref="Open"/> shows it over whatever is showing,
/// <see cref="Close"/> (its DONE button, Escape, B) goes back there.
/// </summary>
public sealed partial class PcPage : Component
{
    /// <summary>The tab buttons' images and the page each one shows (scene values, same order).</summary>
    public Image[] tabs = Array.Empty<Image>();
    public SceneObject[] pages = Array.Empty<SceneObject>();
    public Color tabOn = new(242, 170, 40, 255), tabOff = new(40, 50, 60, 240);

    /// <summary>The value texts, by <see cref="PcRow"/>.</summary>
    public Text[] values = Array.Empty<Text>();

    /// <summary>The sliders, by <see cref="PcRow"/> (empty for rows that are steppers).</summary>
    public Slider?[] sliders = Array.Empty<Slider?>();

    /// <summary>Feedback line at the bottom: what a rebind did, what it waits for.</summary>
    public Text? status;

    public int shownTab;

    /// <summary>Fades the page while the player tries render scales, so the 3D view behind shows them (scene value).</summary>
    public CanvasGroup? group;

    /// <summary>Seconds the page stays faded after a render scale change, and how faint it gets.</summary>
    public float previewSeconds = 2.5f, previewAlpha = 0.3f;

    [NotCloned] float _previewUntil = -1f;

    [NotCloned] float _shownScale = -1f;
    [NotCloned] int _shownWidth, _shownHeight;

    /// <summary>Slider steps: volumes in tenths, distance in half metres from 4, height in 0.2 m from 1, view in 2 degrees from 50.</summary>
    public const int SliderSteps = 10, CameraSteps = 20;

    protected override void OnActivate()
    {
        ShowTab(shownTab);
        RefreshAll();
    }

    protected override void OnDeactivate()
    {
        EndCapture(null);
        _previewUntil = -1f;
        if (group is not null) group.Alpha = 1f;
    }

    /// <summary>Shows the page over what is showing now.</summary>
    public void Open()
    {
        Object.SetActive(true);
        SoundManager.Play(AudioClp.ButtonClick);
    }

    public void Close()
    {
        SoundManager.Play(AudioClp.ButtonClick);
        Object.SetActive(false);
    }

    public void ShowTab(int index)
    {
        if (index < 0 || index >= pages.Length) return;
        shownTab = index;
        EndCapture(null);
        for (int i = 0; i < pages.Length; i++) pages[i]?.SetActive(i == index);
        for (int i = 0; i < tabs.Length; i++) if (tabs[i] is not null) tabs[i].Color = i == index ? tabOn : tabOff;
    }

    public void PressTab(int index)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        ShowTab(index);
    }

    // Display

    public void CycleWindowMode(int dir) => Press(() =>
        PcSettings.SetDisplayMode(Display.Current.Mode == DisplayMode.Windowed ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed));

    public void CycleWindowSize(int dir) => Press(() =>
    {
        int i = PcSettings.WindowSizeIndex;
        int n = PcChoices.WindowSizes.Length;
        PcSettings.SetWindowSize(i < 0 ? (dir > 0 ? 0 : n - 1) : (i + dir + n) % n);
    });

    public void ToggleVSync(int dir) => Press(() => PcSettings.SetVSync(!Display.Current.VSync));

    public void CycleFrameCap(int dir) => Press(() => PcSettings.SetFrameCap(Next(PcChoices.FrameCaps, Display.Current.FrameCap, dir)));

    /// <summary>Render scale choices in order: by quality, 50 % to 100 %, then automatic.</summary>
    public void CycleRenderScale(int dir) => Press(() =>
    {
        var list = PcChoices.RenderScales;
        int n = list.Length + 1; // the last place is "auto"
        int at = PcSettings.AutoScale ? list.Length : Math.Max(0, Array.IndexOf(list, PcSettings.RenderScalePercent));
        int next = (at + dir + n) % n;
        if (next == list.Length) PcSettings.SetAutoScale(true);
        else PcSettings.SetRenderScale(list[next]);
        Preview();
    });

    /// <summary>Fades the page for a moment: the live preview of the render scale is the 3D view behind it.</summary>
    void Preview()
    {
        _previewUntil = Clock.RealTime + previewSeconds;
        if (group is not null) group.Alpha = previewAlpha;
    }

    public void CycleAutoTarget(int dir) => Press(() => PcSettings.SetAutoTarget(Next(PcChoices.AutoTargets, PcSettings.AutoTarget, dir)));

    // Sound and camera (sliders hand in their step)

    public void SetMusic(float step) => Slide(() => PcSettings.SetMusicVolume(step / SliderSteps));
    public void SetEffects(float step) => Slide(() => PcSettings.SetEffectsVolume(step / SliderSteps));
    public void SetInterface(float step) => Slide(() => PcSettings.SetInterfaceVolume(step / SliderSteps));
    public void SetDistance(float step) => Slide(() => PcSettings.SetCameraDistance(PcChoices.MinDistance + step * 0.5f));
    public void SetHeight(float step) => Slide(() => PcSettings.SetCameraHeight(PcChoices.MinHeight + step * 0.2f));
    public void SetFov(float step) => Slide(() => PcSettings.SetCameraFov(PcChoices.MinFov + (int)step * 2));

    public void ToggleInvertLook(int dir) => Press(() => PcSettings.SetInvertLook(!PcSettings.InvertLook));

    static int Next(int[] list, int current, int dir)
    {
        int i = Array.IndexOf(list, current);
        int n = list.Length;
        return list[i < 0 ? (dir > 0 ? 0 : n - 1) : (i + dir + n) % n];
    }

    void Press(Action change)
    {
        SoundManager.Play(AudioClp.ButtonClick);
        change();
        RefreshAll();
    }

    void Slide(Action change)
    {
        change();
        RefreshValues();
    }

    protected override void OnFrame()
    {
        if (_previewUntil >= 0f && Clock.RealTime >= _previewUntil)
        {
            _previewUntil = -1f;
            if (group is not null) group.Alpha = 1f;
        }
        // The automatic scale moves on its own: keep its read-out (the live preview's number) true.
        if (MathF.Abs(RenderSettings.ViewScale - _shownScale) > 0.001f) SetValue(PcRow.RenderScale, ScaleText());
        // The window takes its new size a frame or two after it was asked, or when dragged.
        var d = Display.Current;
        if (d.WindowWidth != _shownWidth || d.WindowHeight != _shownHeight) RefreshValues();
        Listen();
    }

    void RefreshAll()
    {
        RefreshValues();
        RefreshCells();
    }

    void RefreshValues()
    {
        var d = Display.Current;
        SetValue(PcRow.WindowMode, d.Mode == DisplayMode.Windowed ? "WINDOWED" : "BORDERLESS FULLSCREEN");
        // The size the window really has (a monitor smaller than the preset keeps it smaller).
        _shownWidth = d.WindowWidth;
        _shownHeight = d.WindowHeight;
        string dims = $"{_shownWidth} x {_shownHeight}";
        SetValue(PcRow.WindowSize, d.Mode == DisplayMode.Windowed ? dims : dims + " WHEN WINDOWED");
        SetValue(PcRow.VSync, d.VSync ? "ON" : "OFF");
        SetValue(PcRow.FrameCap, d.FrameCap > 0 ? d.FrameCap.ToString(CultureInfo.InvariantCulture) + " FPS" : "NONE");
        SetValue(PcRow.RenderScale, ScaleText());
        SetValue(PcRow.AutoTarget, PcSettings.AutoTarget.ToString(CultureInfo.InvariantCulture) + " FPS");
        SetLevel(PcRow.Music, AudioVolumes.Music);
        SetLevel(PcRow.Effects, AudioVolumes.Effects);
        SetLevel(PcRow.Interface, AudioVolumes.Interface);
        SetValue(PcRow.Distance, PcSettings.CameraDistance.ToString("0.0", CultureInfo.InvariantCulture) + " M");
        SetSlider(PcRow.Distance, (PcSettings.CameraDistance - PcChoices.MinDistance) / 0.5f);
        SetValue(PcRow.Height, PcSettings.CameraHeight.ToString("0.0", CultureInfo.InvariantCulture) + " M");
        SetSlider(PcRow.Height, (PcSettings.CameraHeight - PcChoices.MinHeight) / 0.2f);
        SetValue(PcRow.Fov, PcSettings.CameraFov.ToString(CultureInfo.InvariantCulture) + " DEGREES");
        SetSlider(PcRow.Fov, (PcSettings.CameraFov - PcChoices.MinFov) / 2f);
        SetValue(PcRow.InvertLook, PcSettings.InvertLook ? "ON" : "OFF");
    }

    string ScaleText()
    {
        _shownScale = RenderSettings.ViewScale;
        string percent = MathF.Round(_shownScale * 100f).ToString(CultureInfo.InvariantCulture) + " %";
        if (PcSettings.AutoScale) return "AUTO (" + percent + ")";
        return PcSettings.RenderScalePercent == 0 ? "BY QUALITY (" + percent + ")" : percent;
    }

    void SetLevel(PcRow row, float level)
    {
        SetValue(row, MathF.Round(level * 100f).ToString(CultureInfo.InvariantCulture) + " %");
        SetSlider(row, level * SliderSteps);
    }

    void SetValue(PcRow row, string text)
    {
        if ((int)row < values.Length && values[(int)row] is { } t && t.Value != text) t.Value = text;
    }

    void SetSlider(PcRow row, float value)
    {
        if ((int)row < sliders.Length && sliders[(int)row] is { } s) s.SetValueWithoutNotify(MathF.Round(value));
    }
}
