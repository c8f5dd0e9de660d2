namespace Platform.Animation;

/// <summary>
/// The playback of one clip in an <see cref="Animation"/>: time, speed and wrap mode. A negative
/// speed plays backwards; <see cref="Animation.Play(string)"/> then starts from the clip's end.
/// </summary>
public sealed class AnimationState
{
    internal AnimationState(AnimationClip clip)
    {
        Clip = clip;
        WrapMode = clip.WrapMode;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>Playback rate: 1 normal, -1 backwards.</summary>
    public float Speed { get; set; } = 1f;

    public WrapMode WrapMode { get; set; }

    /// <summary>Length of the clip in seconds.</summary>
    public float Length => Clip.Length;

    /// <summary>Time as a fraction of the length.</summary>
    public float NormalizedTime
    {
        get => Length > 0 ? Time / Length : 0f;
        set => Time = value * Length;
    }

    /// <summary>True while this clip plays.</summary>
    public bool IsPlaying { get; internal set; }

    internal bool FreshStart;
    internal bool EndReported;
    internal bool Reverse;
    internal Platform.Core.Transform?[]? Bound;
}
