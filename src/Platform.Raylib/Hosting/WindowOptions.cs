namespace Platform.Raylib.Hosting;

/// <summary>How the windowed host opens and runs.</summary>
public sealed class WindowOptions
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }

    /// <summary>Frames to run before quitting; 0 runs until the window closes.</summary>
    public int Frames { get; set; }

    /// <summary>PNG written from the last frame, when set.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Folder that gets a PNG every <see cref="ShotSeconds"/> of game time, when set (to watch a run afterwards).</summary>
    public string? ShotsFolder { get; set; }

    /// <summary>Game seconds between the pictures of <see cref="ShotsFolder"/>.</summary>
    public float ShotSeconds { get; set; } = 5f;

    /// <summary>When true the frame rate is not tied to the display.</summary>
    public bool Uncapped { get; set; }

    /// <summary>Scene to show after the first scene's start-up steps (--scene).</summary>
    public string? StartScene { get; set; }

    public string Title { get; set; } = "Mudline Valley";
}
