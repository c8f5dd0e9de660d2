namespace Platform.Animation;

/// <summary>Tests of a transition condition against a parameter.</summary>
public enum ConditionMode
{
    /// <summary>Bool or trigger is set.</summary>
    If,
    /// <summary>Bool is clear.</summary>
    IfNot,
    Greater,
    Less,
    EqualTo,
    NotEqual,
}
