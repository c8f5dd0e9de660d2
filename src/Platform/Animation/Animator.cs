using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// A state machine of clips driven by parameters, with IK goals for limbs and a head look-at
/// for figures built from primitives. Every frame (animation phase): transitions are checked,
/// the state's clip advances and sets the pose, then components implementing
/// <see cref="IAnimatorIKPass"/> set goals and the limbs and head are solved.
/// </summary>
public sealed partial class Animator : Component, ISlotted
{
    readonly List<AnimatorState> _stateList = new();
    readonly List<AnimatorTransition> _transitions = new();
    [NotCloned] AnimatorState? _state;
    [NotCloned] AnimationState? _playback;
    [NotCloned] Dictionary<AnimationClip, Transform?[]>? _bindings;

    [field: NotCloned] int ISlotted.Slot { get; set; } = -1;

    /// <summary>Name of the state entered on first activation (defaults to the first state added).</summary>
    public string? DefaultState { get; set; }

    /// <summary>Playback rate of every state.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Advances in real time, through pauses.</summary>
    public bool UnscaledTime { get; set; }

    public IReadOnlyList<AnimatorState> States => _stateList;
    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    /// <summary>The current state's name, or null before the first frame.</summary>
    public string? CurrentStateName => _state?.Name;

    /// <summary>Seconds into the current state's clip.</summary>
    public float StateTime => _playback?.Time ?? 0f;

    /// <summary>Fraction of the current state's clip played, 0..1 (a looping state wraps).</summary>
    public float StateNormalizedTime => _playback?.NormalizedTime ?? 0f;

    public bool IsInState(string name) => _state?.Name == name;

    /// <summary>Adds a state (the first one added is the default).</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, bool loop = true, float speed = 1f)
    {
        var s = new AnimatorState(name, clip, loop, speed);
        _stateList.Add(s);
        DefaultState ??= name;
        return s;
    }

    /// <summary>Adds a transition; <paramref name="from"/> null means from any state.</summary>
    public AnimatorTransition AddTransition(string? from, string to)
    {
        var t = new AnimatorTransition(from, to);
        _transitions.Add(t);
        return t;
    }

    /// <summary>Jumps to a state at once, from its start.</summary>
    public void Play(string stateName)
    {
        var s = FindState(stateName);
        if (s is null) { Log.Warn($"Animator on '{SafeName()}' has no state '{stateName}'."); return; }
        Enter(s);
    }

    /// <summary>Each activation (object shown, or the animator enabled) starts again in the default state; parameters stay.</summary>
    protected internal override void OnActivate()
    {
        AnimationSystem.Add(this);
        if (DefaultState is not null && FindState(DefaultState) is { } s) Enter(s);
    }

    protected internal override void OnDeactivate() => AnimationSystem.Remove(this);

    AnimatorState? FindState(string name)
    {
        foreach (var s in _stateList) if (s.Name == name) return s;
        return null;
    }

    void Enter(AnimatorState s)
    {
        _state = s;
        _playback = null;
        if (s.Clip is null) return;
        _playback = new AnimationState(s.Clip)
        {
            WrapMode = s.Loop ? WrapMode.Loop : WrapMode.Clamp,
            Speed = s.Speed,
            IsPlaying = true,
            FreshStart = true,
        };
        if (s.Speed < 0) _playback.Time = s.Clip.Length;
        _bindings ??= new Dictionary<AnimationClip, Transform?[]>();
        if (!_bindings.TryGetValue(s.Clip, out var bound))
        {
            bound = ClipSampler.Bind(Transform, s.Clip);
            _bindings[s.Clip] = bound;
        }
        _playback.Bound = bound;
    }

    string SafeName()
    {
        try { return Object.Path; } catch (InvalidOperationException) { return "?"; }
    }

    internal void Advance(float dt)
    {
        if (_state is null && DefaultState is not null && FindState(DefaultState) is { } first) Enter(first);
        CheckTransitions();
        RestoreRestPose();
        var p = _playback;
        if (p is not null && p.Bound is not null)
        {
            Animation.StepState(p, dt * Speed, Object);
            if (ReferenceEquals(_playback, p)) ClipSampler.Sample(p.Clip, p.Bound, p.Time);
        }
        RunIKPass();
    }

    void CheckTransitions()
    {
        for (int i = 0; i < _transitions.Count; i++)
        {
            var t = _transitions[i];
            if (t.From is not null && t.From != _state?.Name) continue;
            if (t.From is null && t.To == _state?.Name) continue;
            if (t.ExitTime >= 0 && (_playback is null || _playback.NormalizedTime < t.ExitTime)) continue;
            if (!ConditionsHold(t)) continue;
            var target = FindState(t.To);
            if (target is null) continue;
            ConsumeTriggers(t);
            Enter(target);
            return;
        }
    }
}
