namespace Content.Autoplay;

/// <summary>
/// What the command line asked of the autopilot (--autoplay DAY) and how it ended. Set before
/// the launch and read after it, so it belongs to the process, not to a launch.
/// </summary>
public static class AutoplaySession
{
    /// <summary>The story day to play (1 to 3), 0 for none.</summary>
    public static int Day;

    /// <summary>0 once the day's end has been paid, else 1; the one line saying why is logged.</summary>
    public static int ExitCode = 1;

    /// <summary>The days the autopilot knows how to play.</summary>
    public static bool Knows(int day) => StoryDayPlans.For(day) is not null;
}
