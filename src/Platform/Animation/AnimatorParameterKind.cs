namespace Platform.Animation;

/// <summary>Kinds of animator parameters. A trigger is a bool that a transition clears when it uses it.</summary>
public enum AnimatorParameterKind { Float, Int, Bool, Trigger }
