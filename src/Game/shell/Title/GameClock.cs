namespace Game.Shell;

/// <summary>The local date and time the game reads for timed rewards; tests set it.</summary>
public static class GameClock
{
    static DateTime? _fixed;

    /// <summary>The current local date and time (the set value while one is set).</summary>
    public static DateTime Now => _fixed ?? DateTime.Now;

    /// <summary>Pretends it is this moment until <see cref="UseSystemTime"/>.</summary>
    public static void Set(DateTime now) => _fixed = now;

    /// <summary>Moves a set clock forward.</summary>
    public static void Advance(TimeSpan by) => _fixed = Now + by;

    public static void UseSystemTime() => _fixed = null;
}
