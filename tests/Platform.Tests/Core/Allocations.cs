namespace Platform.Tests.Core;

/// <summary>
/// Bytes a piece of code allocates on this thread, measured with no garbage collection under
/// way. A background collection (started by whatever allocated before, for instance a test's
/// own set-up) that finishes during the measurement makes the thread's count jump by up to a
/// few kilobytes though nothing was allocated; starting a no-GC region first finishes any
/// collection in progress and holds off new ones until the measurement is done.
/// </summary>
public static class Allocations
{
    public static long During(Action run)
    {
        bool quiet = GC.TryStartNoGCRegion(4 * 1024 * 1024);
        try
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            run();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally
        {
            if (quiet && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
        }
    }
}
