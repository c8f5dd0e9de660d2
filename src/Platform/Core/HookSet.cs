/*
 * Works out by reflection which per-frame hooks a component type overrides and caches the answer
 * per type. FrameRunner reads the resulting flags to choose a component's lists.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Platform.Core;

/// <summary>Which per-frame hooks a component type overrides, so the loop never calls empty ones.</summary>
[Flags]
internal enum HookSet
{
    /// <summary>
    /// Each hook has its own bit, so a type overriding OnFrame and OnLateFrame gets 2 | 4 = 6.
    /// </summary>
    None = 0,
    FirstFrame = 1,
    Frame = 2,
    LateFrame = 4,
    PhysicsStep = 8,
}

internal static class HookTable
{
    static readonly ConcurrentDictionary<Type, HookSet> _cache = new();

    public static HookSet For(Type type) => _cache.GetOrAdd(type, Compute);

    static HookSet Compute(Type type)
    {
        HookSet set = HookSet.None;
        if (Overrides(type, nameof(Component.OnFirstFrame))) set |= HookSet.FirstFrame;
        if (Overrides(type, nameof(Component.OnFrame))) set |= HookSet.Frame;
        if (Overrides(type, nameof(Component.OnLateFrame))) set |= HookSet.LateFrame;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) set |= HookSet.PhysicsStep;
        return set;
    }

    static bool Overrides(Type type, string name)
    {
        // The empty parameter list rules out overloads. The lookup returns the most derived
        // version, so an override in an intermediate base class counts too.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
