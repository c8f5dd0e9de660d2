using System.Diagnostics;

namespace Content.Kit;

/// <summary>
/// Time slices for scene builders: a builder does small steps and yields only once the slice of
/// this frame is spent, so a load keeps the loading screen moving without wasting frames.
/// </summary>
public sealed class FrameBudget
{
    readonly double _milliseconds;
    long _sliceStart = Stopwatch.GetTimestamp();

    /// <param name="milliseconds">Work per frame before the builder should yield.</param>
    public FrameBudget(double milliseconds) => _milliseconds = milliseconds;

    /// <summary>True once this slice is used up; the next slice starts at once (the caller yields).</summary>
    public bool Spent()
    {
        if (Stopwatch.GetElapsedTime(_sliceStart).TotalMilliseconds < _milliseconds) return false;
        _sliceStart = Stopwatch.GetTimestamp();
        return true;
    }

    /// <summary>Starts a fresh slice (after a yield the caller did on its own).</summary>
    public void Restart() => _sliceStart = Stopwatch.GetTimestamp();
}
