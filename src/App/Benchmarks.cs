using Platform.Hosting;

namespace App;

/// <summary>The project's own benchmarks, run with --bench NAME.</summary>
internal static class Benchmarks
{
    public static int Run(string name, CommandLine cl)
    {
        switch (name)
        {
            case "frame":
                FrameLoopBench.Run();
                return 0;
            default:
                Console.Error.WriteLine($"JeepTrails: unknown benchmark '{name}' (frame, render, ui, physics)");
                return 2;
        }
    }
}
