namespace Game.Story;

/// <summary>
/// What ending a day does: the day to play next, the day unlocked (-1 for none), the coins paid,
/// and whether the time scale goes back to 1.
/// </summary>
public sealed record DayEnd(string Handler, int NextDay, int Unlocks, int Coins, bool ResetsTimeScale)
{
    /// <summary>The seven day ends, in story order (day 1 first).</summary>
    public static IReadOnlyList<DayEnd> All { get; } =
    [
        new("Day_1_end", 1, 1, 2000, true),
        new("Day2_btn", 2, 2, 3000, false),
        new("Day3_end", 3, 3, 4000, false),
        new("Day4_btn", 4, 4, 5000, false),
        new("Day5_btn", 5, 5, 7000, false),
        new("Day6_end", 6, 6, 10000, false),
        new("Day_0_end", 0, -1, 1000, true),
    ];
}
