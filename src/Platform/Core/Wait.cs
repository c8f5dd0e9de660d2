namespace Platform.Core;

/// <summary>What a resumable sequence waits for before it goes on.</summary>
public enum WaitKind { NextFrame, Seconds, RealSeconds, PhysicsStep, Until }

/// <summary>
/// A wait yielded by a sequence. Yielding null is the same as <see cref="NextFrame"/>.
/// </summary>
public readonly struct Wait
{
    public WaitKind Kind { get; }
    public float Duration { get; }
    public Func<bool>? Condition { get; }

    Wait(WaitKind kind, float duration, Func<bool>? condition)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
    }

    /// <summary>Resume in the next frame, after the per-frame calls.</summary>
    public static Wait? NextFrame => new Wait(WaitKind.NextFrame, 0, null);

    /// <summary>Resume after this many seconds of game time; stands still at time scale 0.</summary>
    public static Wait? Seconds(float seconds) => new Wait(WaitKind.Seconds, seconds, null);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait? RealSeconds(float seconds) => new Wait(WaitKind.RealSeconds, seconds, null);

    /// <summary>Resume right after the next physics step.</summary>
    public static Wait? PhysicsStep => new Wait(WaitKind.PhysicsStep, 0, null);

    /// <summary>Resume in the first frame in which the condition holds (checked after the per-frame calls).</summary>
    public static Wait? Until(Func<bool> condition) => new Wait(WaitKind.Until, 0, condition);
}
