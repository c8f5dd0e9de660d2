using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Raylib.Rendering;
using Platform.Scenes;
using Platform.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace App;

/// <summary>An uncapped 1280 x 720 window running the game's engine for the world tour and the world benchmark, on a throw-away data folder.</summary>
internal sealed class WorldWindow : IDisposable
{
    readonly string _dataDir = Path.Combine(Path.GetTempPath(), "jeep-trails-world-" + Environment.ProcessId);

    public SceneRenderer Renderer { get; } = null!;

    public bool Ready { get; }

    public WorldWindow(string title)
    {
        Rl.SetConfigFlags(0);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, title);
        if (!Rl.IsWindowReady()) return;
        Rl.SetTargetFPS(0);
        Engine.Reset();
        Engine.Headless = false;
        Launch.DataDir = _dataDir;
        ProgressStore.Current = ProgressStore.Open(_dataDir);
        Screen.Width = Rl.GetScreenWidth();
        Screen.Height = Rl.GetScreenHeight();
        Scenes.BuildList = Content.GameSetup.CreateBuildList();
        Content.Look.Fonts.Register();
        Renderer = new SceneRenderer();
        Engine.AddSystem(FramePhase.Render, Renderer);
        Ready = true;
    }

    /// <summary>Runs one frame of <paramref name="dt"/> seconds; saves it as a PNG when a path is given. Returns its wall time (ms).</summary>
    public double Frame(float dt = 1f / 60f, string? screenshot = null)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Rl.BeginDrawing();
        Engine.RunFrame(dt);
        if (screenshot is not null) Screenshot.Save(screenshot);
        Rl.EndDrawing();
        return System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>Stops the chase camera so a caller can place the main camera itself.</summary>
    public static Platform.Rendering.Camera? FreeCamera()
    {
        // The story's chase camera is "Main Camera"; free roam's is its own chase camera.
        var cam = SceneObject.Find("Main Camera") ?? SceneObject.FindFirst<Platform.Physics.Vehicles.VehicleCamera>()?.Object;
        if (cam is null) return null;
        if (cam.GetComponent<Platform.Physics.Vehicles.VehicleCamera>() is { } chase) chase.Enabled = false;
        return cam.GetComponent<Platform.Rendering.Camera>();
    }

    public void Dispose()
    {
        if (Ready)
        {
            Renderer.Dispose();
            Engine.Reset();
            Rl.CloseWindow();
        }
        try { if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, true); }
        catch (IOException) { }
    }
}
