/*
 * Fills a freshly reset engine with Spinner objects, runs 60 unmeasured frames, then times each
 * further frame and counts the bytes this thread allocates. The engine is global state, so it is
 * reset again at the end to leave nothing for later code.
 */
using System.Diagnostics;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Hosting;

/// <summary>Measures the bare frame loop: many objects with one per-frame component each.</summary>
public static class FrameLoopBench
{
    /// <summary>
    /// Does a single addition per frame, so the time measured is nearly all the engine's own cost
    /// of reaching each component.
    /// </summary>
    sealed class Spinner : Component
    {
        float _angle;
        protected internal override void OnFrame() => _angle += Clock.Delta;
    }

    /// <summary>Prints the median frame time and the bytes allocated per frame.</summary>
    public static (double medianMs, long bytesPerFrame) Run(int objects = 10_000, int frames = 600)
    {
        Engine.Reset();
        for (int i = 0; i < objects; i++) new SceneObject("Spinner " + i).AddComponent<Spinner>();
        for (int i = 0; i < 60; i++) Engine.RunFrame(1f / 60f); // warm up
        // Allocated before the byte counter is read, so the array is not charged to the frames.
        var times = new double[frames];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            Engine.RunFrame(1f / 60f);
            times[i] = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        }
        long bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / frames;
        Array.Sort(times);
        double median = times[frames / 2];
        Console.WriteLine($"frame loop: {objects} objects, median {median:F3} ms per frame, p99 {times[frames * 99 / 100]:F3} ms, {bytes} bytes allocated per frame");
        Engine.Reset();
        return (median, bytes);
    }
}
