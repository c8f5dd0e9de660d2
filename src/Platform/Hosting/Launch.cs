namespace Platform.Hosting;

/// <summary>What the command line asked of this launch.</summary>
public static class Launch
{
    /// <summary>Scene to show after the first scene's start-up steps, instead of the title (--scene).</summary>
    public static string? StartScene { get; set; }

    /// <summary>The data folder in use.</summary>
    public static string DataDir { get; set; } = "";
}
