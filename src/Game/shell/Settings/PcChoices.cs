namespace Game.Shell;

/// <summary>The values the PC settings page offers, and what a fresh launch starts with.</summary>
public static class PcChoices
{
    /// <summary>Window sizes offered while windowed, in pixels.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = { (1280, 720), (1600, 900), (1920, 1080), (2560, 1440) };

    /// <summary>Frame caps in frames per second; 0 is no cap.</summary>
    public static readonly int[] FrameCaps = { 30, 60, 120, 0 };

    /// <summary>Fixed render scales in percent; 0 follows the quality level.</summary>
    public static readonly int[] RenderScales = { 0, 50, 60, 70, 80, 90, 100 };

    /// <summary>Frame rates the automatic render scale can hold.</summary>
    public static readonly int[] AutoTargets = { 30, 45, 60 };

    public const int DefaultAutoTarget = 60;

    public const float DefaultVolume = 1f;

    /// <summary>Chase camera: metres behind and above the jeep, degrees of view.</summary>
    public const float DefaultDistance = 7f, MinDistance = 4f, MaxDistance = 14f;
    public const float DefaultHeight = 2.4f, MinHeight = 1f, MaxHeight = 5f;
    public const int DefaultFov = 58, MinFov = 50, MaxFov = 90;
}
