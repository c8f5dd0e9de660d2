/*
 * Starts a fresh headless host for each of five jeeps, waits until the yard scene has an
 * Autoplayer, then runs frames until that pilot finishes, fails or hits the frame limit. Setup and
 * play are timed separately on one stopwatch, and the play figures add up to the closing total.
 * All hosts share one temporary data folder, which is deleted once the last is disposed. One
 * unfinished tour is enough to make the exit code 1.
 */
using System.Diagnostics;
using Content.Scenes;
using Game.Autopilot;
using Game.Shell;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Autopilot;

/// <summary>
/// --bench autopilot: the yard's autopilot plays its whole tour headless for each roster jeep
/// (walk, get in, four drives, the button); prints game seconds, wall seconds and the multiple of
/// real time, the first run with the JIT still cold.
/// </summary>
public static class AutopilotBench
{
    public static int Run(TextWriter output)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "jeep-trails-bench-autopilot", Guid.NewGuid().ToString("N"));
        Log.ToConsole = false;
        int failures = 0;
        double totalGame = 0, totalWall = 0;
        output.WriteLine("autopilot yard tour, headless, 1/60 s frames");
        try
        {
            for (int jeep = 0; jeep < 5; jeep++)
            {
                var clock = Stopwatch.StartNew();
                using var host = new HeadlessHost(Content.GameSetup.Definition, dataDir, startScene: AutopilotYardScene.Name);
                host.RunUntil(() => host.ActiveScene?.Name == AutopilotYardScene.Name, 900);
                // The first jeep plays the scene the host started with. For the others the choice
                // is set first and the scene loaded again, so that the new scene is built with it.
                if (jeep > 0)
                {
                    GameConstant.currentPreviewVehicle = jeep;
                    var first = host.FindFirst<Autoplayer>();
                    Platform.Scenes.Scenes.Load(AutopilotYardScene.Name);
                    // The old pilot can still be found until the load takes effect, so the wait is
                    // for a different instance, not just for any pilot.
                    host.RunUntil(() => host.FindFirst<Autoplayer>() is { } p && !ReferenceEquals(p, first), 900);
                }
                var pilot = host.FindFirst<Autoplayer>()!;
                double built = clock.Elapsed.TotalSeconds;
                float start = Clock.Time;
                int frame0 = Clock.FrameCount;
                long bytes0 = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
                // The limit is 60 × 300 = 18,000 frames, or 300 s of game at 1/60 s, so a stuck
                // pilot cannot hang the bench.
                host.RunUntil(() => pilot.Finished || pilot.Failed, 60 * 300);
                double wall = clock.Elapsed.TotalSeconds;
                // Math.Max avoids a division by zero if the pilot was already done and no frame
                // ran.
                long perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / Math.Max(1, Clock.FrameCount - frame0);
                double game = Clock.Time - start;
                totalGame += game;
                totalWall += wall;
                string result = pilot.Finished ? "finished" : pilot.FailureLine ?? "did not finish";
                if (!pilot.Finished) failures++;
                output.WriteLine($"  jeep {jeep}: {game,6:0.0} s of game in {wall,5:0.00} s = {game / wall,5:0} x real time (scene {built:0.00} s, {perFrame} B allocated a frame) {result}");
            }
            output.WriteLine($"  all five: {totalGame:0} s of game in {totalWall:0.00} s = {totalGame / totalWall:0} x real time");
        }
        finally
        {
            // A folder that is still in use is left behind rather than turning a completed bench
            // into an error.
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
        return failures == 0 ? 0 : 1;
    }
}
