using Platform.Input;

namespace Game.Shell;

/// <summary>
/// The store keys of the PC settings page. All start with "pc." so they never meet a key of the
/// shared settings; bindings are texts named after the action and slot ("pc.bind.throttle.key").
/// </summary>
public static class PcKeys
{
    public const string DisplayMode = "pc.display.mode";
    public const string WindowSize = "pc.display.size";
    public const string VSync = "pc.display.vsync";
    public const string FrameCap = "pc.display.fpscap";
    public const string RenderScale = "pc.render.scale";
    public const string AutoScale = "pc.render.auto";
    public const string AutoTarget = "pc.render.target";
    public const string MusicVolume = "pc.audio.music";
    public const string EffectsVolume = "pc.audio.effects";
    public const string InterfaceVolume = "pc.audio.interface";
    public const string CameraDistance = "pc.camera.distance";
    public const string CameraHeight = "pc.camera.height";
    public const string CameraFov = "pc.camera.fov";
    public const string InvertLook = "pc.camera.invert";

    static readonly string[] SlotNames = { "key", "alt", "pad" };

    /// <summary>The key of one binding slot.</summary>
    public static string Binding(InputAction action, BindingSlot slot) =>
        "pc.bind." + action.ToString().ToLowerInvariant() + "." + SlotNames[(int)slot];
}
