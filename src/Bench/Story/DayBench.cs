using System.Diagnostics;
using System.Globalization;
using Content.Autoplay;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Story;

/// <summary>
/// --bench day: the autopilot plays every story day it knows, headless, from the day page to the
/// paid end, each day in a process of its own so that its first run pays the JIT warm-up and the
/// valley's load; a second run of the same day in that process shows the warm speed.
/// --bench day1 (to day7) plays one day in this process.
/// </summary>
public static class DayBench
{
    /// <summary>The story must run headless at least this many times faster than real time, warm-up included.</summary>
    public const double RequiredMultiple = 50;

    static readonly CultureInfo Ci = CultureInfo.InvariantCulture;

    /// <summary>Plays each known day in a child process; exit 0 when every day finished at the required speed.</summary>
    public static int RunAll(TextWriter output)
    {
        output.WriteLine("story days by the autopilot, headless, 0.02 s frames; cold = fresh process (JIT and load), warm = second run");
        int worst = 0;
        for (int day = 1; day <= 7; day++)
        {
            if (!AutoplaySession.Knows(day)) continue;
            int code = RunChild(day);
            if (code != 0) output.WriteLine($"  day {day}: exit {code}");
            worst = Math.Max(worst, code);
        }
        return worst;
    }

    /// <summary>Plays one day twice in this process; exit 1 when it did not finish, 3 when it was slower than required.</summary>
    public static int RunDay(int day, TextWriter output)
    {
        if (!AutoplaySession.Knows(day))
        {
            output.WriteLine($"  day {day}: the autopilot has no plan for it");
            return 2;
        }
        Log.ToConsole = false;
        var cold = Play(day);
        var warm = cold.Finished ? Play(day) : cold;
        output.WriteLine(string.Create(Ci,
            $"  day {day}: {cold.GameSeconds,5:0} s of game, cold {cold.WallSeconds,5:0.0} s = {cold.Multiple,4:0} x (load {cold.LoadSeconds:0.0} s, main thread {cold.CpuSeconds:0.0} s, {cold.Collections} collections pausing {cold.GcSeconds:0.00} s), warm {warm.WallSeconds,5:0.0} s = {warm.Multiple,4:0} x (main thread {warm.CpuSeconds:0.0} s, {warm.Collections} collections pausing {warm.GcSeconds:0.00} s); {cold.Frames} frames, slowest {cold.SlowestMs:0} ms cold (at {cold.SlowestAt:0} s) / {warm.SlowestMs:0} ms warm (at {warm.SlowestAt:0} s), {warm.BytesPerFrame / 1024.0:0.0} KB allocated a frame; {(cold.Finished ? "paid" : cold.FailureLine)}"));
        if (!cold.Finished) return 1;
        return cold.Multiple >= RequiredMultiple ? 0 : 3;
    }

    readonly record struct DayRun(bool Finished, string? FailureLine, double GameSeconds, double WallSeconds, double CpuSeconds, double GcSeconds, int Collections, double LoadSeconds, int Frames, double SlowestMs, float SlowestAt, long BytesPerFrame)
    {
        public double Multiple => GameSeconds / WallSeconds;
    }

    /// <summary>A fresh launch on a fresh folder, played by the same runner as --autoplay at the day test's frame time.</summary>
    static DayRun Play(int day)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "mudline-valley-bench-day", Guid.NewGuid().ToString("N"));
        try
        {
            AutoplaySession.Day = day;
            AutoplaySession.ExitCode = 1;
            long start = Stopwatch.GetTimestamp();
            double cpu0 = MainThreadCpuSeconds();
            var pause0 = GC.GetTotalPauseDuration();
            int gcs0 = GC.CollectionCount(0);
            using var host = new HeadlessHost(Content.GameSetup.Definition, dataDir, startScene: "OpenWorld");
            host.FrameTime = Clock.PhysicsStep;
            double load = 0;
            long slowest = 0, bytes0 = 0;
            float slowestAt = 0;
            int frames = 0, frame0 = 0;
            // A generous limit of game time, so a stuck day ends the run rather than the bench.
            int limit = (int)(3600 / Clock.PhysicsStep);
            while (!Engine.QuitRequested && frames < limit)
            {
                if (load == 0 && Platform.Scenes.Scenes.Active?.Name == "OpenWorld")
                {
                    load = Stopwatch.GetElapsedTime(start).TotalSeconds;
                    frame0 = frames;
                    bytes0 = GC.GetAllocatedBytesForCurrentThread();
                }
                long t = Stopwatch.GetTimestamp();
                host.Step();
                long took = Stopwatch.GetTimestamp() - t;
                if (took > slowest) { slowest = took; slowestAt = Clock.Time; }
                frames++;
            }
            double wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
            double cpu = MainThreadCpuSeconds() - cpu0;
            double pauses = (GC.GetTotalPauseDuration() - pause0).TotalSeconds;
            int gcs = GC.CollectionCount(0) - gcs0;
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / Math.Max(1, frames - frame0);
            bool finished = Engine.QuitRequested && AutoplaySession.ExitCode == 0;
            string? failure = finished ? null : Log.Recent.LastOrDefault(l => l.StartsWith("[error]", StringComparison.Ordinal)) ?? "did not finish";
            return new DayRun(finished, failure, Clock.Time, wall, cpu, pauses, gcs, load, frames, slowest * 1000.0 / Stopwatch.Frequency, slowestAt, perFrame);
        }
        finally
        {
            AutoplaySession.Day = 0;
            try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Seconds this thread has run on a core (Linux; 0 elsewhere). Other work on the machine
    /// stretches the wall time but hardly this, so it is the number to compare two builds by.
    /// </summary>
    static double MainThreadCpuSeconds()
    {
        try
        {
            var text = File.ReadAllText("/proc/thread-self/schedstat");
            return long.Parse(text.AsSpan(0, text.IndexOf(' ')), Ci) / 1e9;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or ArgumentOutOfRangeException)
        {
            return 0;
        }
    }

    static int RunChild(int day)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { UseShellExecute = false };
        // Under "dotnet App.dll" the process is the host; hand it the app again.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet") start.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        start.ArgumentList.Add("--bench");
        start.ArgumentList.Add($"day{day}");
        using var child = Process.Start(start)!;
        child.WaitForExit();
        return child.ExitCode;
    }
}
