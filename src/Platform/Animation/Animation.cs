using Platform.Core;

namespace Platform.Animation;

/// <summary>
/// Plays keyframed clips on its object and children, one at a time, in game time (stands
/// still at time scale 0 unless <see cref="UnscaledTime"/>). Clips are looked up by name:
/// <c>anim["Open"].Speed = -1; anim.Play("Open");</c> plays "Open" backwards from its end.
/// </summary>
public sealed class Animation : Component, ISlotted
{
    [NotCloned] Dictionary<string, AnimationState>? _states;
    [NotCloned] AnimationState? _current;

    /// <summary>The clips this player knows (content).</summary>
    public List<AnimationClip> Clips { get; } = new();

    /// <summary>The clip <see cref="Play()"/> and <see cref="AutoPlay"/> use.</summary>
    public AnimationClip? Clip { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the component becomes active.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Advances in real time, through pauses (menus shown while the game is stopped).</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>Raised once when a clip reaches its end (Once and Clamp modes), after the last pose is set.</summary>
    public event Action<AnimationState>? Ended;

    [field: NotCloned] int ISlotted.Slot { get; set; } = -1;

    /// <summary>True while any clip plays.</summary>
    public bool IsPlaying => _current is { IsPlaying: true };

    /// <summary>The state of the clip playing (or last played).</summary>
    public AnimationState? Current => _current;

    /// <summary>The playback state of a clip by name.</summary>
    /// <exception cref="ArgumentException">No clip of that name.</exception>
    public AnimationState this[string name] =>
        TryGetState(name) ?? throw new ArgumentException($"'{SafeName()}' has no animation clip '{name}'.", nameof(name));

    /// <summary>Adds a clip (replacing one of the same name).</summary>
    public void AddClip(AnimationClip clip)
    {
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
        _states?.Remove(clip.Name);
    }

    /// <summary>The state of a clip, or null when the player has no clip of that name.</summary>
    public AnimationState? TryGetState(string name)
    {
        _states ??= new Dictionary<string, AnimationState>();
        if (_states.TryGetValue(name, out var s)) return s;
        AnimationClip? clip = null;
        foreach (var c in Clips) if (c.Name == name) { clip = c; break; }
        if (clip is null && Clip?.Name == name) clip = Clip;
        if (clip is null) return null;
        s = new AnimationState(clip);
        _states[name] = s;
        return s;
    }

    /// <summary>Plays the default clip. False when there is none.</summary>
    public bool Play() => Clip is not null && Play(Clip.Name);

    /// <summary>
    /// Plays a clip from its start (from its end when its speed is negative), stopping the one
    /// that played. The first pose is set at once. False when no clip has that name.
    /// </summary>
    public bool Play(string name)
    {
        var s = TryGetState(name);
        if (s is null)
        {
            Log.Warn($"'{SafeName()}' has no animation clip '{name}'.");
            return false;
        }
        if (_current is not null && !ReferenceEquals(_current, s)) _current.IsPlaying = false;
        _current = s;
        s.Time = s.Speed < 0 ? s.Length : 0f;
        s.IsPlaying = true;
        s.FreshStart = true;
        s.EndReported = false;
        s.Reverse = false;
        s.Bound ??= ClipSampler.Bind(Transform, s.Clip);
        ClipSampler.Sample(s.Clip, s.Bound, s.Time);
        if (IsActiveAndEnabled) AnimationSystem.Add(this);
        return true;
    }

    /// <summary>True while the named clip plays.</summary>
    public bool IsPlayingClip(string name) => _current is { IsPlaying: true } c && c.Name == name;

    /// <summary>Stops playback; the pose stays where it is.</summary>
    public void Stop()
    {
        if (_current is not null) _current.IsPlaying = false;
    }

    /// <summary>Sets the pose of the current clip at its current time without advancing.</summary>
    public void Sample()
    {
        if (_current?.Bound is { } b) ClipSampler.Sample(_current.Clip, b, _current.Time);
    }

    protected internal override void OnActivate()
    {
        AnimationSystem.Add(this);
        if (AutoPlay && Clip is not null) Play(Clip.Name);
    }

    protected internal override void OnDeactivate() => AnimationSystem.Remove(this);

    string SafeName()
    {
        try { return Object.Path; } catch (InvalidOperationException) { return "?"; }
    }

    internal void Advance(float dt)
    {
        var s = _current;
        if (s is null || !s.IsPlaying || s.Bound is null) return;
        if (StepState(s, dt, Object)) ReportEnd(s);
        if (ReferenceEquals(_current, s) && s.Bound is not null) ClipSampler.Sample(s.Clip, s.Bound, s.Time);
    }

    void ReportEnd(AnimationState s)
    {
        if (s.EndReported) return;
        s.EndReported = true;
        if (s.WrapMode == WrapMode.Once) s.IsPlaying = false;
        ClipSampler.Sample(s.Clip, s.Bound!, s.Time);
        try { Ended?.Invoke(s); }
        catch (Exception e) { Log.Error($"Animation end handler on '{SafeName()}': {e}"); }
    }

    /// <summary>Moves a state's time on by dt seconds times its speed, firing events. True when it reached its end.</summary>
    internal static bool StepState(AnimationState s, float dt, SceneObject target)
    {
        float length = s.Length;
        float prev = s.Time;
        bool include = s.FreshStart;
        s.FreshStart = false;
        float speed = s.Speed * (s.Reverse ? -1f : 1f);
        float next = prev + dt * speed;
        if (length <= 0f)
        {
            ClipSampler.FireEvents(s.Clip, target, 0, 0, include);
            s.Time = 0;
            return s.WrapMode is WrapMode.Once or WrapMode.Clamp;
        }
        switch (s.WrapMode)
        {
            case WrapMode.Loop:
                if (next >= length)
                {
                    ClipSampler.FireEvents(s.Clip, target, prev, length, include);
                    next %= length;
                    ClipSampler.FireEvents(s.Clip, target, 0, next, true);
                }
                else if (next < 0)
                {
                    ClipSampler.FireEvents(s.Clip, target, prev, 0, include);
                    next = length + next % length;
                    ClipSampler.FireEvents(s.Clip, target, length, next, true);
                }
                else ClipSampler.FireEvents(s.Clip, target, prev, next, include);
                s.Time = next;
                return false;
            case WrapMode.PingPong:
                if (next > length)
                {
                    ClipSampler.FireEvents(s.Clip, target, prev, length, include);
                    next = Math.Max(0, 2 * length - next);
                    s.Reverse = !s.Reverse;
                    ClipSampler.FireEvents(s.Clip, target, length, next, false);
                }
                else if (next < 0)
                {
                    ClipSampler.FireEvents(s.Clip, target, prev, 0, include);
                    next = Math.Min(length, -next);
                    s.Reverse = !s.Reverse;
                    ClipSampler.FireEvents(s.Clip, target, 0, next, false);
                }
                else ClipSampler.FireEvents(s.Clip, target, prev, next, include);
                s.Time = next;
                return false;
            default:
                bool ended = false;
                if (speed >= 0 && next >= length) { next = length; ended = true; }
                else if (speed < 0 && next <= 0) { next = 0; ended = true; }
                if (s.EndReported) return ended;
                ClipSampler.FireEvents(s.Clip, target, prev, next, include);
                s.Time = next;
                return ended;
        }
    }
}
