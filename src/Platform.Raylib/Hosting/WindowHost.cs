using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Raylib.Input;
using Platform.Storage;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib.Hosting;

/// <summary>
/// Runs the game in a resizable desktop window: F11 or Alt+Enter toggles fullscreen, closing the
/// window quits with the progress flushed.
/// </summary>
public sealed class WindowHost
{
    readonly WindowOptions _options;
    readonly GameDefinition _game;
    readonly Func<IEnumerable<IFrameSystem>> _renderSystems;
    readonly Action? _afterWindowOpen;
    readonly Action? _beforeWindowClose;

    /// <param name="renderSystems">Made after the window opens; run in this order in the render phase.</param>
    /// <param name="afterWindowOpen">Starts devices that need the window (sound).</param>
    /// <param name="beforeWindowClose">Stops those devices.</param>
    public WindowHost(WindowOptions options, GameDefinition game, Func<IEnumerable<IFrameSystem>> renderSystems, Action? afterWindowOpen = null, Action? beforeWindowClose = null)
    {
        _beforeWindowClose = beforeWindowClose;
        _options = options;
        _game = game;
        _renderSystems = renderSystems;
        _afterWindowOpen = afterWindowOpen;
    }

    /// <summary>Opens the window and runs frames until it closes, the game quits or the frame limit is reached. Returns the exit code.</summary>
    public int Run(string dataDir)
    {
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Log.Error(noDisplay);
            return 1;
        }
        var flags = ConfigFlags.ResizableWindow;
        if (!_options.Uncapped) flags |= ConfigFlags.VSyncHint;
        Rl.SetConfigFlags(flags);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(_options.Width, _options.Height, _options.Title);
        if (!Rl.IsWindowReady())
        {
            Log.Error("The window could not be opened.");
            return 1;
        }
        Rl.SetWindowMinSize(640, 360);
        Rl.SetExitKey(KeyboardKey.Null); // Escape is the game's back key.
        if (_options.Fullscreen) Rl.ToggleBorderlessWindowed();
        int rate = Rl.GetMonitorRefreshRate(Rl.GetCurrentMonitor());

        var display = new RaylibDisplay(_options.Uncapped ? 0 : rate > 0 ? rate : 60, vsync: !_options.Uncapped);
        Launch.Begin(_game, dataDir, _options.StartScene, headless: false, devices: () =>
        {
            // The display service is part of the launch: the engine's reset put the headless one back.
            Display.Current = display;
            UpdateScreen();
            if (_afterWindowOpen is { } start) QuietNativeOutput.Run(start);
        });
        foreach (var system in _renderSystems()) Engine.AddSystem(FramePhase.Render, system);
        if (Scenes.Scenes.BuildList.Count > 0) Scenes.Scenes.Load(0);

        int frame = 0, exitCode = 0, shots = 0;
        float nextShot = 0f;
        if (_options.ShotsFolder is { } folder) Directory.CreateDirectory(folder);
        while (!Rl.WindowShouldClose() && !Engine.QuitRequested)
        {
            HandleWindowKeys();
            UpdateScreen();
            RaylibInput.Poll(Platform.Input.Input.Next);
            float dt = frame == 0 ? 1f / 60f : Rl.GetFrameTime();
            frame++;
            bool last = _options.Frames > 0 && frame >= _options.Frames;
            Rl.BeginDrawing();
            Engine.RunFrame(dt);
            if (last && _options.ScreenshotPath is { } path && !SaveScreenshot(path)) exitCode = 1;
            if (_options.ShotsFolder is { } shotsFolder && Clock.Time >= nextShot)
            {
                nextShot = Clock.Time + _options.ShotSeconds;
                SaveScreenshot(Path.Combine(shotsFolder, $"{shots++:0000}-{Clock.Time:0}s.png"));
            }
            Rl.EndDrawing();
            display.EndFrame();
            if (last) break;
        }

        Launch.End();
        _beforeWindowClose?.Invoke();
        Rl.CloseWindow();
        return exitCode;
    }

    static void HandleWindowKeys()
    {
        bool alt = Rl.IsKeyDown(KeyboardKey.LeftAlt) || Rl.IsKeyDown(KeyboardKey.RightAlt);
        if (Rl.IsKeyPressed(KeyboardKey.F11) || (alt && Rl.IsKeyPressed(KeyboardKey.Enter)))
        {
            var display = Display.Current;
            display.Mode = display.Mode == DisplayMode.Windowed ? DisplayMode.BorderlessFullscreen : DisplayMode.Windowed;
        }
    }

    static void UpdateScreen()
    {
        Screen.Width = Math.Max(1, Rl.GetScreenWidth());
        Screen.Height = Math.Max(1, Rl.GetScreenHeight());
    }

    // A path that cannot be written is one error line; the game still quits cleanly with its progress saved.
    static bool SaveScreenshot(string path)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            // Asked first, so the refusal is our one line rather than the image library's.
            using (new FileStream(full, FileMode.Create, FileAccess.Write)) { }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Screenshot could not be saved to {path}: {e.Message}");
            return false;
        }
        var image = Rl.LoadImageFromScreen();
        bool ok = Rl.ExportImage(image, full);
        Rl.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot could not be saved to {full}");
        return ok;
    }
}
