namespace Content.Autoplay;

/// <summary>
/// What the command line asked of the autopilot (--autoplay DAY or --autoplay MISSION) and how
/// it ended. Set before the launch and read after it, so it belongs to the process, not to a launch.
/// </summary>
public static class AutoplaySession
{
    /// <summary>The story day to play (1 to 7), 0 for none.</summary>
    public static int Day;

    /// <summary>The free-roam mission to play ("timetrial", "wood", "rock", "stunt", "boat"), null for none.</summary>
    public static string? Mission;

    /// <summary>0 once the day's end or the mission's reward has been paid, else 1 or 2; the one line saying why is logged.</summary>
    public static int ExitCode = 1;

    /// <summary>True when the command line asked for anything at all.</summary>
    public static bool Asked => Day > 0 || Mission is not null;

    /// <summary>The days the autopilot knows how to play.</summary>
    public static bool Knows(int day) => StoryDayPlans.For(day) is not null;
}
