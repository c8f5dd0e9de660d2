/*
 * Steps registered clip players, then animators, then tweens, each time the engine runs the
 * animation phase. Adding a player or animator first makes sure the single instance is hooked into
 * the engine, and Run then walks the two static lists. A reset empties those lists and the tweens,
 * and lets the next call to EnsureInstalled add the system again.
 */
using Platform.Core;
using Platform.Hosting;

namespace Platform.Animation;

/// <summary>
/// Runs clip players, animators and tweens once per frame in <see cref="FramePhase.Animation"/>
/// (after sequences, before the after-frame calls). Registers itself with the engine on first use
/// and forgets everything on a new launch.
/// </summary>
public sealed class AnimationSystem : IFrameSystem
{
    static readonly AnimationSystem _instance = new();
    static readonly SlotList<Animation> _animations = new();
    static readonly SlotList<Animator> _animators = new();
    /// <summary>
    /// _hooked stays true across resets so the reset callback is registered once, while _installed
    /// is cleared so the system is added again after each reset.
    /// </summary>
    static bool _hooked, _installed;

    AnimationSystem() { }

    internal static void EnsureInstalled()
    {
        if (!_hooked)
        {
            _hooked = true;
            Engine.OnReset(Reset);
        }
        if (_installed) return;
        _installed = true;
        Engine.AddSystem(FramePhase.Animation, _instance);
    }

    static void Reset()
    {
        _animations.Clear();
        _animators.Clear();
        TweenRunner.Clear();
        _installed = false;
    }

    internal static void Add(Animation a) { EnsureInstalled(); _animations.Add(a); }
    internal static void Remove(Animation a) => _animations.Remove(a);
    internal static void Add(Animator a) { EnsureInstalled(); _animators.Add(a); }
    internal static void Remove(Animator a) => _animators.Remove(a);

    public void Run(FramePhase phase)
    {
        float scaled = Clock.Delta, real = Clock.UnscaledDelta;
        // Entries past this count are not visited in this pass. Slots may be null, and Compact
        // waits until the loop is over so indexes do not shift under it.
        int n = _animations.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animations[i];
            if (a is not null) a.Advance(a.UnscaledTime ? real : scaled);
        }
        _animations.Compact();
        n = _animators.Count;
        for (int i = 0; i < n; i++)
        {
            var a = _animators[i];
            if (a is not null) a.Advance(a.UnscaledTime ? real : scaled);
        }
        _animators.Compact();
        TweenRunner.Run(scaled, real);
    }
}
