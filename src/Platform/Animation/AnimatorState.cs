namespace Platform.Animation;

/// <summary>A state of an <see cref="Animator"/>: the clip it plays, its speed and whether it loops.</summary>
public sealed class AnimatorState
{
    public AnimatorState(string name, AnimationClip? clip = null, bool loop = true, float speed = 1f)
    {
        Name = name;
        Clip = clip;
        Loop = loop;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public bool Loop { get; }
    public float Speed { get; }
}
