using System.Diagnostics;
using System.Globalization;
using Platform.Core;
using Platform.Hosting;
using Platform.Input;
using Platform.Raylib.Rendering;
using Platform.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Bench.Rendering;

/// <summary>
/// The render benchmark (`--bench render`): opens a 1280 x 720 window without a frame cap,
/// lets the caller build a scene, then measures the median frame time of our drawing path at the
/// current quality and of a naive path (no culling, one call per instance, light per pixel,
/// full render scale) in the same run, and prints both and their ratio.
/// </summary>
public static class RenderBench
{
    /// <param name="buildScene">Loads the scene to measure (runs after the engine is reset and the window is open).</param>
    /// <param name="frames">Frames measured for our path; the naive path gets a third (at least 30).</param>
    /// <param name="screenshotDir">When set, a PNG of each path's last frame is written there.</param>
    /// <returns>0 when both targets hold (our path at least 30 fps and at least 3 times the naive path), else 2.</returns>
    public static int Run(Action buildScene, int frames = 240, string? screenshotDir = null)
    {
        Rl.SetConfigFlags(0);
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.InitWindow(1280, 720, "Render benchmark");
        if (!Rl.IsWindowReady())
        {
            Console.Error.WriteLine("The benchmark window could not be opened.");
            return 1;
        }
        Rl.SetTargetFPS(0);
        Engine.Reset();
        Engine.Headless = false;
        Screen.Width = Rl.GetScreenWidth();
        Screen.Height = Rl.GetScreenHeight();
        var renderer = new SceneRenderer();
        var build = Stopwatch.StartNew();
        buildScene();
        build.Stop();
        Engine.AddSystem(FramePhase.Render, renderer);

        Frames(30, null);
        double ours = Frames(Math.Max(10, frames), Shot(screenshotDir, "bench-ours.png"));
        var stats = (RenderStats.DrawCalls, RenderStats.Triangles, RenderStats.Instances, RenderStats.ViewWidth, RenderStats.ViewHeight);

        renderer.NaivePath = true;
        renderer.RenderScaleOverride = 1f;
        Frames(5, null);
        double naive = Frames(Math.Max(30, frames / 3), Shot(screenshotDir, "bench-naive.png"));
        var naiveStats = (RenderStats.DrawCalls, RenderStats.Triangles);

        double oursFps = 1000.0 / ours, naiveFps = 1000.0 / naive;
        double ratio = oursFps / naiveFps;
        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Create(ci, $"render bench: scene built in {build.Elapsed.TotalSeconds:F2} s, quality {QualitySettings.Name}, draw distance {RenderSettings.DrawDistance:F0} m"));
        Console.WriteLine(string.Create(ci, $"  ours : median {ours:F2} ms = {oursFps:F1} fps ({stats.DrawCalls} calls, {stats.Triangles} triangles, {stats.Instances} instances, view {stats.ViewWidth}x{stats.ViewHeight})"));
        Console.WriteLine(string.Create(ci, $"  naive: median {naive:F2} ms = {naiveFps:F1} fps ({naiveStats.DrawCalls} calls, {naiveStats.Triangles} triangles, view 1280x720)"));
        bool ok = oursFps >= 30 && ratio >= 3;
        Console.WriteLine(string.Create(ci, $"  ratio: {ratio:F2}x  target (>= 30 fps and >= 3x): {(ok ? "met" : "missed")}"));

        renderer.Dispose();
        Engine.Reset();
        Rl.CloseWindow();
        return ok ? 0 : 2;
    }

    /// <summary>Command-line form: "--frames N" and "--shots DIR"; the scene comes from <paramref name="buildScene"/>.</summary>
    public static int Run(string[] args, Action buildScene)
    {
        int frames = 240;
        string? shots = null;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--frames" && int.TryParse(args[i + 1], out var f)) frames = f;
            if (args[i] == "--shots") shots = args[i + 1];
        }
        return Run(buildScene, frames, shots);
    }

    static string? Shot(string? dir, string name) => dir is null ? null : Path.Combine(dir, name);

    /// <summary>Runs frames and returns the median frame time in milliseconds.</summary>
    static double Frames(int count, string? screenshot)
    {
        var times = new double[count];
        var sw = new Stopwatch();
        bool trace = Environment.GetEnvironmentVariable("BENCH_TRACE") is not null;
        for (int i = 0; i < count; i++)
        {
            sw.Restart();
            Rl.BeginDrawing();
            Engine.RunFrame(1f / 60f);
            if (i == count - 1 && screenshot is not null) Screenshot.Save(screenshot);
            double cpu = sw.Elapsed.TotalMilliseconds;
            Rl.EndDrawing();
            times[i] = sw.Elapsed.TotalMilliseconds;
            // BENCH_TRACE=1 shows how much of a frame is our own work before the buffer swap.
            if (trace && i % 20 == 0) Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {i}: before swap {cpu:F2} ms, total {times[i]:F2} ms"));
        }
        Array.Sort(times);
        return times[count / 2];
    }
}
