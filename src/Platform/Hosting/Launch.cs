using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// One launch of the game: what the command line asked of it and everything it sets up. Both
/// hosts start a launch through <see cref="Begin"/>; <see cref="Engine.Reset"/> ends it and puts
/// every launch-scoped static back as a process that just started has it, so a host started
/// after any other is a fresh launch.
/// </summary>
public static class Launch
{
    /// <summary>Scene to show after the first scene's start-up steps, instead of the title (--scene).</summary>
    public static string? StartScene { get; set; }

    /// <summary>The data folder in use; empty outside a launch.</summary>
    public static string DataDir { get; set; } = "";

    /// <summary>
    /// Starts a launch: clears the engine, takes the data folder (created when missing) and opens
    /// its progress store, runs <paramref name="devices"/> (the window host starts sound there),
    /// installs the game's build list and runs its boot step. The host then loads scene 0.
    /// </summary>
    public static void Begin(GameDefinition game, string dataDir, string? startScene, bool headless, Action? devices = null)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataDir);
        Engine.Reset();
        Engine.Headless = headless;
        Directory.CreateDirectory(dataDir);
        DataDir = dataDir;
        StartScene = startScene;
        ProgressStore.Current = ProgressStore.Open(dataDir);
        devices?.Invoke();
        Scenes.Scenes.BuildList = game.CreateBuildList();
        Scenes.Scenes.FallbackScene = game.FallbackScene;
        game.Boot?.Invoke();
    }

    /// <summary>Ends the launch: the store is written (retried briefly when the disk refuses) and the engine cleared.</summary>
    public static void End()
    {
        ProgressStore.Current.Flush();
        Engine.Reset();
    }

    // Called by Engine.Reset.
    internal static void Clear()
    {
        StartScene = null;
        DataDir = "";
        ProgressStore.Current = ProgressStore.InMemory();
        Scenes.Scenes.BuildList = new Scenes.BuildList();
        Scenes.Scenes.FallbackScene = null;
        Engine.Headless = true;
    }
}
