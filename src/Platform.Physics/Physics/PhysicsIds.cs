namespace Platform.Physics;

/// <summary>Process-wide numbers for colliders and wheels, used as keys of contact and trigger pairs.</summary>
internal static class PhysicsIds
{
    static int _next;

    public static int Next() => Interlocked.Increment(ref _next);

    public static long Pair(int a, int b) => ((long)a << 32) | (uint)b;
}
