namespace Platform.Input;

/// <summary>The window's drawable size in pixels; the headless host keeps 1920 x 1080.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1920;
    public static int Height { get; set; } = 1080;
    public static bool Fullscreen { get; set; }

    /// <summary>Aspect ratio, width over height.</summary>
    public static float Aspect => Height > 0 ? (float)Width / Height : 1f;
}
