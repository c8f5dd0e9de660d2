namespace Platform.Animation;

/// <summary>
/// A move from one state (or any state, when <see cref="From"/> is null) to another, taken at
/// the first frame all its conditions hold (and, with an exit time, once the state has played
/// that fraction of its clip). Built fluently: <c>animator.AddTransition("Idle", "Wave").If("Wave")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    readonly List<AnimatorCondition> _conditions = new();

    public AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
    }

    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Normalised time (0..1 of the clip) the state must reach first, or below 0 for none.</summary>
    public float ExitTime { get; private set; } = -1f;

    public AnimatorTransition If(string parameter) => Add(new(parameter, ConditionMode.If));
    public AnimatorTransition IfNot(string parameter) => Add(new(parameter, ConditionMode.IfNot));
    public AnimatorTransition Greater(string parameter, float value) => Add(new(parameter, ConditionMode.Greater, value));
    public AnimatorTransition Less(string parameter, float value) => Add(new(parameter, ConditionMode.Less, value));
    public AnimatorTransition EqualTo(string parameter, float value) => Add(new(parameter, ConditionMode.EqualTo, value));
    public AnimatorTransition NotEqual(string parameter, float value) => Add(new(parameter, ConditionMode.NotEqual, value));

    /// <summary>Waits until the state has played this fraction of its clip (1 = its end).</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime)
    {
        ExitTime = normalizedTime;
        return this;
    }

    AnimatorTransition Add(AnimatorCondition c)
    {
        _conditions.Add(c);
        return this;
    }
}
