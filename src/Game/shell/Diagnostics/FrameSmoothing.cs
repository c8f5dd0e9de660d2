namespace Game.Shell;

/// <summary>The frame-time average the overlays share: d += (frame time - d) * 0.1 every frame.</summary>
public static class FrameSmoothing
{
    public const float Weight = 0.1f;

    public static float Step(float average, float frameTime)
    {
        float next = average + (frameTime - average) * Weight;
        // Near the end the step falls below the float's resolution and the average would stall a
        // hair short of a steady frame time; land on it instead.
        return next == average ? frameTime : next;
    }

    /// <summary>The whole frames per second an overlay shows for the average: the nearest, never rounded up.</summary>
    public static int Rate(float average) =>
        average > 0 ? (int)Math.Min(Math.Round(1.0 / average), 1e9) : int.MaxValue;
}
