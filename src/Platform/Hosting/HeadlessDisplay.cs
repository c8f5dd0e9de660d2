namespace Platform.Hosting;

/// <summary>The display without a window: it keeps what it is told so tests can read it back.</summary>
public sealed class HeadlessDisplay : IDisplayService
{
    int _cap = 60;

    public DisplayMode Mode { get; set; }
    public int WindowWidth { get; private set; } = 1280;
    public int WindowHeight { get; private set; } = 720;

    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
    }

    public bool VSync { get; set; } = true;

    public int FrameCap { get => _cap; set => _cap = Math.Max(0, value); }

    /// <summary>Set by tests to stand for a measured frame; 0 means nothing measured.</summary>
    public float FrameBusySeconds { get; set; }
}
