namespace Platform.Animation;

/// <summary>Easing curves for tweens. The default value, <see cref="OutQuad"/>, starts fast and settles.</summary>
public enum Ease
{
    OutQuad = 0,
    Linear,
    InQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}
