namespace Platform.Core;

/// <summary>
/// Game time. All values are seconds. <see cref="Delta"/> is the scaled frame time, or the
/// physics step length while physics steps run.
/// </summary>
public static class Clock
{
    /// <summary>Fixed length of one physics step, in seconds.</summary>
    public const float PhysicsStep = 0.02f;

    /// <summary>The longest frame time the game sees; slower frames are slowed down, not skipped.</summary>
    public const float MaxFrameTime = 0.333f;

    static float _scale = 1f;

    /// <summary>Scaled frame time (seconds); the step length inside a physics step.</summary>
    public static float Delta { get; internal set; }

    /// <summary>Frame time before scaling (seconds), capped like <see cref="Delta"/>.</summary>
    public static float UnscaledDelta { get; internal set; }

    /// <summary>Time scale: 1 is normal, 0 stops game time and physics.</summary>
    public static float Scale
    {
        get => _scale;
        set => _scale = value < 0 ? 0 : value;
    }

    /// <summary>Scaled game time since launch (seconds).</summary>
    public static float Time { get; internal set; }

    /// <summary>Real time since launch (seconds); runs at any time scale.</summary>
    public static float RealTime { get; internal set; }

    /// <summary>Frames begun since launch.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>True while physics steps run.</summary>
    public static bool InPhysicsStep { get; internal set; }

    /// <summary>Physics steps run in the last frame.</summary>
    public static int StepsThisFrame { get; internal set; }

    internal static double Accumulator;

    internal static void Reset()
    {
        _scale = 1f;
        Delta = UnscaledDelta = Time = RealTime = 0;
        FrameCount = 0;
        StepsThisFrame = 0;
        InPhysicsStep = false;
        Accumulator = 0;
    }

    /// <summary>Advances the clocks by one frame of <paramref name="realDelta"/> seconds and returns how many physics steps fit.</summary>
    internal static int BeginFrame(float realDelta)
    {
        if (realDelta < 0) realDelta = 0;
        if (realDelta > MaxFrameTime) realDelta = MaxFrameTime;
        FrameCount++;
        UnscaledDelta = realDelta;
        RealTime += realDelta;
        Delta = realDelta * _scale;
        Time += Delta;
        Accumulator += Delta;
        int steps = 0;
        // A small tolerance so 0.01 + 0.01 counts as one full step.
        while (Accumulator + 1e-7 >= PhysicsStep)
        {
            Accumulator -= PhysicsStep;
            steps++;
        }
        if (Accumulator < 0) Accumulator = 0;
        StepsThisFrame = steps;
        return steps;
    }
}
