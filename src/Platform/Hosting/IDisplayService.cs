namespace Platform.Hosting;

/// <summary>
/// The window as the settings see it: mode, size, vertical sync and a frame cap. The windowed
/// host plugs in the real one; without a window <see cref="HeadlessDisplay"/> only keeps the state.
/// Changes apply at once, from the main thread.
/// </summary>
public interface IDisplayService
{
    DisplayMode Mode { get; set; }

    /// <summary>Window size in pixels while windowed.</summary>
    int WindowWidth { get; }
    int WindowHeight { get; }

    /// <summary>Resizes the window (ignored in borderless fullscreen until it goes back to windowed).</summary>
    void SetWindowSize(int width, int height);

    /// <summary>Waits for the display's refresh before showing a frame.</summary>
    bool VSync { get; set; }

    /// <summary>Most frames per second the loop runs; 0 for no cap.</summary>
    int FrameCap { get; set; }

    /// <summary>Seconds the last frame spent working (updating and drawing), without any wait for the cap; 0 when not measured.</summary>
    float FrameBusySeconds { get; }
}
