using Platform.Core;
using Platform.Scenes;
using Platform.Storage;

namespace Platform.Hosting;

/// <summary>
/// Runs the game with no window and no sound at a fixed frame time, for tests and benchmarks.
/// Dispose it to flush the store and clear the engine.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    readonly GameDefinition _game;

    public HeadlessHost(GameDefinition game, string dataDir, float frameTime = 1f / 60f, string? startScene = null)
    {
        _game = game;
        DataDir = dataDir;
        FrameTime = frameTime;
        StartScene = startScene;
        Start();
    }

    public string DataDir { get; }

    /// <summary>Seconds of real time each frame stands for.</summary>
    public float FrameTime { get; set; }

    public string? StartScene { get; }

    public ProgressStore Store => ProgressStore.Current;

    void Start()
    {
        Launch.Begin(_game, DataDir, StartScene, headless: true);
        if (Scenes.Scenes.BuildList.Count > 0) Scenes.Scenes.Load(0);
        Step();
    }

    /// <summary>Runs frames.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.RunFrame(FrameTime);
    }

    /// <summary>Runs frames covering at least this many seconds.</summary>
    public void StepSeconds(float seconds) => Step(Math.Max(1, (int)MathF.Ceiling(seconds / FrameTime - 1e-4f)));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Engine.RunFrame(FrameTime);
        }
        return condition();
    }

    public Scene? ActiveScene => Scenes.Scenes.Active;

    /// <summary>An active object by name or by path "Root/Child".</summary>
    public SceneObject? Find(string nameOrPath) => SceneObject.Find(nameOrPath);

    public T? FindFirst<T>() where T : class => SceneObject.FindFirst<T>();

    /// <summary>Clicks the UI widget at an object path as the player would; false when it is missing, hidden or not interactable.</summary>
    public bool Click(string path) => Find(path)?.GetComponent<Platform.UI.Selectable>() is { } widget && widget.Press();

    /// <summary>Ends this launch (store flushed) and launches again on the same data folder.</summary>
    public void Restart()
    {
        ProgressStore.Current.Flush();
        Start();
    }

    /// <summary>Ends the launch: the store is flushed and every launch-scoped static cleared.</summary>
    public void Dispose() => Launch.End();
}
