using Bench.Audio;
using Bench.Autopilot;
using Bench.Hosting;
using Bench.Physics;
using Bench.Rendering;
using Bench.Story;
using Bench.UI;
using Platform.Scenes;

namespace Bench;

/// <summary>The project's own benchmarks, run by the app with --bench NAME (--frames N changes the length).</summary>
public static class Benchmarks
{
    /// <summary>The names --bench accepts.</summary>
    public static readonly string[] Names = ["frame", "render", "ui", "physics", "vehicles", "sound", "world", "autopilot", "day", "day1", "day2", "day3", "day4", "day5", "day6", "day7"];

    /// <param name="frames">Frames to measure where the benchmark is frame-based; 0 keeps its default.</param>
    /// <param name="screenshot">The render benchmark writes its pictures next to this path.</param>
    /// <returns>The process exit code.</returns>
    public static int Run(string name, int frames = 0, string? screenshot = null)
    {
        switch (name)
        {
            case "frame":
                FrameLoopBench.Run();
                return 0;
            case "render":
                return RenderBench.Run(BuildHillside, frames > 0 ? frames : 240, screenshot is null ? null : Path.GetDirectoryName(Path.GetFullPath(screenshot)));
            case "ui":
                Content.Look.Fonts.Register();
                UiBench.Run(frames > 0 ? frames : 600);
                return 0;
            case "physics":
                PhysicsBench.Run(output: Console.Out);
                return 0;
            case "vehicles":
                VehicleBench.Run(output: Console.Out);
                return 0;
            case "sound":
                return SoundBench.Run(screenshot);
            case "autopilot":
                return AutopilotBench.Run(Console.Out);
            case "day":
                return DayBench.RunAll(Console.Out);
            case ['d', 'a', 'y', >= '1' and <= '7']:
                return DayBench.RunDay(name[3] - '0', Console.Out);
            default:
                Console.Error.WriteLine($"MudlineValley: unknown benchmark '{name}' ({string.Join(", ", Names)})");
                return 2;
        }
    }

    static void BuildHillside()
    {
        Scenes.BuildList = new BuildList().Add("Hillside", Content.Scenes.HillsideScene.Build);
        Scenes.LoadNow("Hillside");
    }
}
