/*
 * Keeps an animator's parameters by name, all stored as floats, and tests transition conditions
 * against them. Setters go through Param, which creates a missing entry, while getters and
 * conditions go through Read, which does not. CheckTransitions calls ConsumeTriggers only for the
 * transition it takes, so a trigger outlives frames where its transition is blocked.
 */
namespace Platform.Animation;

/// <summary>Parameters: set by game code, read by transitions. An unknown name is created on first set and reads 0 / false.</summary>
public sealed partial class Animator
{
    [Platform.Core.NotCloned] Dictionary<string, AnimatorParameter>? _parameters;

    Dictionary<string, AnimatorParameter> Parameters => _parameters ??= new Dictionary<string, AnimatorParameter>();

    /// <summary>
    /// The kind matters only when the entry is created; an existing parameter keeps the kind it
    /// has.
    /// </summary>
    AnimatorParameter Param(string name, AnimatorParameterKind kind)
    {
        if (!Parameters.TryGetValue(name, out var p))
        {
            p = new AnimatorParameter(name, kind);
            Parameters[name] = p;
        }
        return p;
    }

    float Read(string name) => _parameters is not null && _parameters.TryGetValue(name, out var p) ? p.Value : 0f;

    /// <summary>Declares a parameter with a starting value.</summary>
    public void AddParameter(string name, AnimatorParameterKind kind, float value = 0f) => Param(name, kind).Value = value;

    public void SetBool(string name, bool value) => Param(name, AnimatorParameterKind.Bool).Value = value ? 1 : 0;
    public bool GetBool(string name) => Read(name) != 0;
    public void SetFloat(string name, float value) => Param(name, AnimatorParameterKind.Float).Value = value;
    public float GetFloat(string name) => Read(name);
    public void SetInteger(string name, int value) => Param(name, AnimatorParameterKind.Int).Value = value;
    /// <summary>
    /// The cast drops the fraction towards zero, so a stored 2.9 reads as 2 and -2.9 as -2.
    /// </summary>
    public int GetInteger(string name) => (int)Read(name);

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, then clears.</summary>
    public void SetTrigger(string name)
    {
        var p = Param(name, AnimatorParameterKind.Trigger);
        // Param may return an entry made with another kind, and ConsumeTriggers clears only those
        // marked Trigger, so without this line a name declared as Bool would stay set.
        p.Kind = AnimatorParameterKind.Trigger;
        p.Value = 1;
    }

    public void ResetTrigger(string name)
    {
        if (_parameters is not null && _parameters.TryGetValue(name, out var p)) p.Value = 0;
    }

    /// <summary>True while the trigger is set and not yet used.</summary>
    public bool IsTriggerSet(string name) => Read(name) != 0;

    /// <summary>
    /// All conditions must hold, and an empty list holds at once. A parameter not yet set reads 0,
    /// so Less with threshold 0.5 passes for it.
    /// </summary>
    bool ConditionsHold(AnimatorTransition t)
    {
        var list = t.Conditions;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            float v = Read(c.Parameter);
            // EqualTo and the last arm, which serves NotEqual, compare floats exactly, without a
            // tolerance.
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.EqualTo => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    void ConsumeTriggers(AnimatorTransition t)
    {
        if (_parameters is null) return;
        foreach (var c in t.Conditions)
            if (_parameters.TryGetValue(c.Parameter, out var p) && p.Kind == AnimatorParameterKind.Trigger) p.Value = 0;
    }
}
