namespace Game.Shell;

/// <summary>The frame-time average the overlays share: d += (frame time - d) * 0.1 every frame.</summary>
public static class FrameSmoothing
{
    public const float Weight = 0.1f;

    public static float Step(float average, float frameTime) => average + (frameTime - average) * Weight;
}
