using Platform.Audio;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Physics.Vehicles;
using Platform.Rendering;
using Platform.Storage;

namespace Game.Shell;

/// <summary>
/// The PC settings of this launch: display, render scale, volume levels, chase camera and key
/// bindings. <see cref="Load"/> reads and checks the store at boot and applies everything;
/// every setter writes its key and applies at once. Display keys that were never chosen leave
/// the window as the command line opened it.
/// </summary>
public static partial class PcSettings
{
    static readonly List<VehicleCamera> _cameras = new();
    static bool _savingBindings;
    static int _chosenSize = -1;
    // The chase camera values a scene set stay until the player chooses their own.
    static bool _distanceChosen, _heightChosen, _fovChosen;

    static PcSettings() => Engine.OnReset(ResetState);

    /// <summary>Fixed render scale in percent; 0 follows the quality level.</summary>
    public static int RenderScalePercent { get; private set; }

    /// <summary>True when the render scale follows the frame rate.</summary>
    public static bool AutoScale { get; private set; }

    /// <summary>Frames per second the automatic scale holds.</summary>
    public static int AutoTarget { get; private set; } = PcChoices.DefaultAutoTarget;

    public static float CameraDistance { get; private set; } = PcChoices.DefaultDistance;
    public static float CameraHeight { get; private set; } = PcChoices.DefaultHeight;
    public static int CameraFov { get; private set; } = PcChoices.DefaultFov;
    public static bool InvertLook { get; private set; }

    static void ResetState()
    {
        RenderScalePercent = 0;
        AutoScale = false;
        AutoTarget = PcChoices.DefaultAutoTarget;
        CameraDistance = PcChoices.DefaultDistance;
        CameraHeight = PcChoices.DefaultHeight;
        CameraFov = PcChoices.DefaultFov;
        InvertLook = false;
        _cameras.Clear();
        _auto = null;
        _savingBindings = false;
        _chosenSize = -1;
        _distanceChosen = _heightChosen = _fovChosen = false;
    }

    /// <summary>Reads every PC setting (refusing damaged ones) and applies it. Runs once per launch, after the store opens.</summary>
    public static void Load()
    {
        ResetState();
        var display = Display.Current;
        if (StoredValue.TryInt(PcKeys.WindowSize, v => v >= 0 && v < PcChoices.WindowSizes.Length, out int size))
        {
            _chosenSize = size;
            display.SetWindowSize(PcChoices.WindowSizes[size].Width, PcChoices.WindowSizes[size].Height);
        }
        if (StoredValue.TryInt(PcKeys.DisplayMode, v => v is 0 or 1, out int mode)) display.Mode = (DisplayMode)mode;
        if (StoredValue.TryInt(PcKeys.VSync, v => v is 0 or 1, out int vsync)) display.VSync = vsync == 1;
        if (StoredValue.TryInt(PcKeys.FrameCap, v => Array.IndexOf(PcChoices.FrameCaps, v) >= 0, out int cap)) display.FrameCap = cap;

        if (StoredValue.TryInt(PcKeys.RenderScale, v => Array.IndexOf(PcChoices.RenderScales, v) >= 0, out int scale)) RenderScalePercent = scale;
        if (StoredValue.TryInt(PcKeys.AutoScale, v => v is 0 or 1, out int auto)) AutoScale = auto == 1;
        if (StoredValue.TryInt(PcKeys.AutoTarget, v => Array.IndexOf(PcChoices.AutoTargets, v) >= 0, out int target)) AutoTarget = target;
        ApplyRenderScale();
        Engine.AddSystem(FramePhase.EndOfFrame, RenderScaleDriver.Instance);

        AudioVolumes.Music = StoredValue.TryFloat(PcKeys.MusicVolume, 0f, 1f, out float music) ? music : PcChoices.DefaultVolume;
        AudioVolumes.Effects = StoredValue.TryFloat(PcKeys.EffectsVolume, 0f, 1f, out float effects) ? effects : PcChoices.DefaultVolume;
        AudioVolumes.Interface = StoredValue.TryFloat(PcKeys.InterfaceVolume, 0f, 1f, out float ui) ? ui : PcChoices.DefaultVolume;

        if (StoredValue.TryFloat(PcKeys.CameraDistance, PcChoices.MinDistance, PcChoices.MaxDistance, out float distance)) (CameraDistance, _distanceChosen) = (distance, true);
        if (StoredValue.TryFloat(PcKeys.CameraHeight, PcChoices.MinHeight, PcChoices.MaxHeight, out float height)) (CameraHeight, _heightChosen) = (height, true);
        if (StoredValue.TryInt(PcKeys.CameraFov, v => v >= PcChoices.MinFov && v <= PcChoices.MaxFov, out int fov)) (CameraFov, _fovChosen) = (fov, true);
        if (StoredValue.TryInt(PcKeys.InvertLook, v => v is 0 or 1, out int invert)) InvertLook = invert == 1;
        VehicleCamera.activated = Track;

        LoadBindings();
        InputBindings.Changed += SaveBindings;
    }

    // Display

    public static void SetDisplayMode(DisplayMode mode)
    {
        ProgressStore.Current.SetInt(PcKeys.DisplayMode, (int)mode);
        Display.Current.Mode = mode;
    }

    /// <summary>Chooses a window size from <see cref="PcChoices.WindowSizes"/>.</summary>
    public static void SetWindowSize(int index)
    {
        if (index < 0 || index >= PcChoices.WindowSizes.Length) return;
        ProgressStore.Current.SetInt(PcKeys.WindowSize, index);
        _chosenSize = index;
        var (w, h) = PcChoices.WindowSizes[index];
        Display.Current.SetWindowSize(w, h);
    }

    /// <summary>
    /// The preset chosen last, else the one the window has, else -1. The chosen one wins: on a
    /// small monitor the window stays smaller than a big preset, and the next press must still move on.
    /// </summary>
    public static int WindowSizeIndex
    {
        get
        {
            if (_chosenSize >= 0) return _chosenSize;
            var d = Display.Current;
            for (int i = 0; i < PcChoices.WindowSizes.Length; i++)
                if (PcChoices.WindowSizes[i].Width == d.WindowWidth && PcChoices.WindowSizes[i].Height == d.WindowHeight) return i;
            return -1;
        }
    }

    public static void SetVSync(bool on)
    {
        ProgressStore.Current.SetInt(PcKeys.VSync, on ? 1 : 0);
        Display.Current.VSync = on;
    }

    /// <summary>Sets the frame cap (one of <see cref="PcChoices.FrameCaps"/>; 0 is none).</summary>
    public static void SetFrameCap(int fps)
    {
        if (Array.IndexOf(PcChoices.FrameCaps, fps) < 0) return;
        ProgressStore.Current.SetInt(PcKeys.FrameCap, fps);
        Display.Current.FrameCap = fps;
    }

    // Render scale

    /// <summary>A fixed render scale in percent (one of <see cref="PcChoices.RenderScales"/>; 0 follows the quality level); switches the automatic scale off.</summary>
    public static void SetRenderScale(int percent)
    {
        if (Array.IndexOf(PcChoices.RenderScales, percent) < 0) return;
        RenderScalePercent = percent;
        AutoScale = false;
        ProgressStore.Current.SetInt(PcKeys.RenderScale, percent);
        ProgressStore.Current.SetInt(PcKeys.AutoScale, 0);
        ApplyRenderScale();
    }

    public static void SetAutoScale(bool on)
    {
        AutoScale = on;
        ProgressStore.Current.SetInt(PcKeys.AutoScale, on ? 1 : 0);
        ApplyRenderScale();
    }

    public static void SetAutoTarget(int fps)
    {
        if (Array.IndexOf(PcChoices.AutoTargets, fps) < 0) return;
        AutoTarget = fps;
        ProgressStore.Current.SetInt(PcKeys.AutoTarget, fps);
        if (_auto is not null) _auto.TargetFps = fps;
    }

    // Volumes

    public static void SetMusicVolume(float level)
    {
        float old = AudioVolumes.Music;
        AudioVolumes.Music = level;
        ProgressStore.Current.SetFloat(PcKeys.MusicVolume, AudioVolumes.Music);
        if (!BGMusic.instance || BGMusic.instance!.Music is not { } source) return;
        // A source at 0 while its level was up is muted by the on/off toggles: it stays muted.
        var store = ProgressStore.Current;
        bool muted = old > 0f ? source.Volume == 0f : store.GetInt(ProgressKeys.Sound) == 1 || store.GetInt(ProgressKeys.Music) == 1;
        BGMusic.ApplyVolume(muted);
    }

    public static void SetEffectsVolume(float level)
    {
        AudioVolumes.Effects = level;
        ProgressStore.Current.SetFloat(PcKeys.EffectsVolume, AudioVolumes.Effects);
    }

    public static void SetInterfaceVolume(float level)
    {
        AudioVolumes.Interface = level;
        ProgressStore.Current.SetFloat(PcKeys.InterfaceVolume, AudioVolumes.Interface);
        SoundManager.ApplyVolume(ProgressStore.Current.GetInt(ProgressKeys.UISound) == 1);
    }

    // Chase camera

    public static void SetCameraDistance(float metres)
    {
        CameraDistance = Math.Clamp(metres, PcChoices.MinDistance, PcChoices.MaxDistance);
        _distanceChosen = true;
        ProgressStore.Current.SetFloat(PcKeys.CameraDistance, CameraDistance);
        ApplyCameras();
    }

    public static void SetCameraHeight(float metres)
    {
        CameraHeight = Math.Clamp(metres, PcChoices.MinHeight, PcChoices.MaxHeight);
        _heightChosen = true;
        ProgressStore.Current.SetFloat(PcKeys.CameraHeight, CameraHeight);
        ApplyCameras();
    }

    public static void SetCameraFov(int degrees)
    {
        CameraFov = Math.Clamp(degrees, PcChoices.MinFov, PcChoices.MaxFov);
        _fovChosen = true;
        ProgressStore.Current.SetInt(PcKeys.CameraFov, CameraFov);
        ApplyCameras();
    }

    public static void SetInvertLook(bool on)
    {
        InvertLook = on;
        ProgressStore.Current.SetInt(PcKeys.InvertLook, on ? 1 : 0);
        ApplyCameras();
    }

    static void Track(VehicleCamera camera)
    {
        if (!_cameras.Contains(camera)) _cameras.Add(camera);
        Apply(camera);
    }

    static void ApplyCameras()
    {
        // Destroyed cameras test as missing.
        _cameras.RemoveAll(c => c == null);
        foreach (var c in _cameras) Apply(c);
    }

    static void Apply(VehicleCamera camera)
    {
        if (_distanceChosen) camera.distance = Math.Clamp(CameraDistance, camera.minDistance, camera.maxDistance);
        if (_heightChosen) camera.height = CameraHeight;
        if (_fovChosen) camera.fieldOfView = CameraFov;
        camera.invertLook = InvertLook;
    }
}
