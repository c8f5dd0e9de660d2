namespace Platform.Animation;

/// <summary>A named animator parameter and its value (bools and triggers store 0 or 1).</summary>
public sealed class AnimatorParameter
{
    internal AnimatorParameter(string name, AnimatorParameterKind kind)
    {
        Name = name;
        Kind = kind;
    }

    public string Name { get; }
    public AnimatorParameterKind Kind { get; internal set; }
    public float Value { get; internal set; }
}
