namespace Game.Shell;

/// <summary>The rows of the PC page that show a chosen value, by position in <see cref="PcPage.values"/>.</summary>
public enum PcRow
{
    WindowMode, WindowSize, VSync, FrameCap, RenderScale, AutoTarget,
    Music, Effects, Interface, Distance, Height, Fov, InvertLook,
    Count,
}
