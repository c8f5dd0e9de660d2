using System.Globalization;

namespace Game.Shell;

/// <summary>What the start-up check does with a lent jeep.</summary>
public enum FreeRideCheck
{
    /// <summary>Nothing to do: no time stored, the time does not parse, or the clock went back.</summary>
    Untouched,
    /// <summary>Still inside the ride: keep lending.</summary>
    Keep,
    /// <summary>More than the wait in whole hours has passed: take the jeep back.</summary>
    Stop,
}

/// <summary>The timing and choice rules of the daily free ride.</summary>
public static class FreeRideRule
{
    /// <summary>How the collection time is written and read back.</summary>
    public static string FormatTime(DateTime time) => time.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseTime(string text, out DateTime time) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);

    /// <summary>
    /// Whole hours since collection (fraction dropped) against the wait: from wait + 1 whole
    /// hours on the ride ends, so 24 h 59 min keeps it and 25 h ends it.
    /// </summary>
    public static FreeRideCheck Check(string collectedText, DateTime now, int timeToWaitHours)
    {
        if (string.IsNullOrEmpty(collectedText) || !TryParseTime(collectedText, out var collected)) return FreeRideCheck.Untouched;
        if (now <= collected) return FreeRideCheck.Untouched;
        long hours = (long)Math.Floor((now - collected).TotalHours);
        return timeToWaitHours < hours ? FreeRideCheck.Stop : FreeRideCheck.Keep;
    }

    /// <summary>The jeep to lend: the cheapest one not owned (lowest index on equal prices); -1 when every jeep is owned.</summary>
    public static int ChooseJeep(IReadOnlyList<int> prices, Func<int, bool> owned)
    {
        int best = -1;
        for (int i = 0; i < prices.Count; i++)
        {
            if (owned(i)) continue;
            if (best < 0 || prices[i] < prices[best]) best = i;
        }
        return best;
    }
}
