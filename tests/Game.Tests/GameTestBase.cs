using Game.Shell;
using Platform.Core;
using Platform.Hosting;
using Platform.Storage;

namespace Game.Tests;

/// <summary>
/// Boots the real game headless on a fresh temporary data folder, and cleans up after.
/// Scene tests read as named steps: <see cref="Step"/> runs until a condition holds or fails
/// with the step's name once the frame limit is reached.
/// </summary>
public abstract class GameTestBase : IDisposable
{
    protected string DataDir { get; } = Path.Combine(Path.GetTempPath(), "mudline-valley-game-tests", Guid.NewGuid().ToString("N"));

    HeadlessHost? _host;

    protected GameTestBase()
    {
        Log.ToConsole = false;
        Log.Clear();
        GameClock.UseSystemTime();
        DeviceInfo.ClearOverrides();
    }

    protected HeadlessHost Host => _host ?? throw new InvalidOperationException("Call Boot() first.");

    protected ProgressStore Store => ProgressStore.Current;

    /// <summary>Launches the game (first scene at index 0), optionally asking for a start scene like --scene.</summary>
    protected HeadlessHost Boot(string? startScene = null)
    {
        _host?.Dispose();
        _host = new HeadlessHost(Content.GameSetup.Definition, DataDir, startScene: startScene);
        return _host;
    }

    /// <summary>Ends this launch and starts a new one on the same data folder.</summary>
    protected void Relaunch() => Host.Restart();

    /// <summary>Runs frames until the condition holds; fails naming the step when it does not within the limit.</summary>
    protected void Step(string name, Func<bool> until, int maxFrames = 600)
    {
        if (!Host.RunUntil(until, maxFrames))
            Assert.Fail($"Step '{name}' did not finish within {maxFrames} frames (scene '{Host.ActiveScene?.Name}'). Recent log:\n{string.Join("\n", Log.Recent.TakeLast(15))}");
    }

    /// <summary>Waits until the named scene is active.</summary>
    protected void ReachScene(string scene, int maxFrames = 900) =>
        Step($"reach scene {scene}", () => Host.ActiveScene?.Name == scene, maxFrames);

    protected string ActiveSceneName => Host.ActiveScene?.Name ?? "(none)";

    protected SceneObject Find(string path) =>
        Host.Find(path) ?? throw new Xunit.Sdk.XunitException($"No active object '{path}' in scene '{ActiveSceneName}'.");

    protected void AssertNoErrors()
    {
        var errors = Log.Recent.Where(l => l.StartsWith("[error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, "Errors were logged:\n" + string.Join("\n", errors));
    }

    public virtual void Dispose()
    {
        _host?.Dispose();
        _host = null;
        GameClock.UseSystemTime();
        DeviceInfo.ClearOverrides();
        try { if (Directory.Exists(DataDir)) Directory.Delete(DataDir, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}
