namespace Platform.Core;

/// <summary>A running resumable sequence started by a component.</summary>
public sealed class Sequence
{
    internal readonly IEnumerator<Wait?> Routine;
    internal Component? Owner;
    internal WaitKind Kind;
    internal float ResumeAt;
    internal int WaitedFrame;
    internal Func<bool>? Condition;

    internal Sequence(Component owner, IEnumerator<Wait?> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    /// <summary>True once the sequence ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
