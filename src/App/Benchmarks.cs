/*
 * Maps a benchmark name, matched exactly and with its case, to the bench that runs it, and turns
 * the outcome into a process exit code: 0 or the bench's own code, and 2 for a name not in the
 * switch. The render bench is handed BuildHillside as a callback.
 */
using Platform.Hosting;
using Platform.Physics;
using Platform.Raylib.Rendering;
using Platform.Raylib.UI;
using Platform.Scenes;

namespace App;

/// <summary>The project's own benchmarks, run with --bench NAME (add --frames N to change the length).</summary>
internal static class Benchmarks
{
    public static int Run(string name, CommandLine cl)
    {
        switch (name)
        {
            case "frame":
                FrameLoopBench.Run();
                return 0;
            case "render":
                // Frames is 0 when none were asked for, so 240 applies. GetFullPath comes first so
                // that a bare name such as a.png still yields a folder.
                return RenderBench.Run(BuildHillside, cl.Frames > 0 ? cl.Frames : 240, cl.Screenshot is null ? null : Path.GetDirectoryName(Path.GetFullPath(cl.Screenshot)));
            case "ui":
                Content.Look.Fonts.Register();
                UiBench.Run(cl.Frames > 0 ? cl.Frames : 600);
                return 0;
            case "physics":
                PhysicsBench.Run(output: Console.Out);
                return 0;
            case "vehicles":
                Platform.Physics.Vehicles.VehicleBench.Run(output: Console.Out);
                return 0;
            case "autopilot": return AutopilotBench.Run(Console.Out);
            default:
                Console.Error.WriteLine($"JeepTrails: unknown benchmark '{name}' (frame, render, ui, physics, vehicles, autopilot)");
                return 2;
        }
    }

    static void BuildHillside()
    {
        Scenes.BuildList = new BuildList().Add("Hillside", Content.Scenes.HillsideScene.Build);
        Scenes.LoadNow("Hillside");
    }
}
