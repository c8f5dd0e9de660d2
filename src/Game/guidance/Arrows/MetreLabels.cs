namespace Game.Guidance;

/// <summary>
/// The distance texts of the arrows ("123" and "123m"), made once per number: a driven arrow
/// changes its number every few frames, and a new string each time is garbage in the frame loop.
/// </summary>
public static class MetreLabels
{
    /// <summary>Numbers up to this are kept; farther ones are made each time (the valley is 4 km across).</summary>
    public const int Kept = 8192;

    static readonly string?[] _plain = new string?[Kept], _withUnit = new string?[Kept];

    /// <summary>"123".</summary>
    public static string Plain(int metres) =>
        metres >= 0 && metres < Kept ? _plain[metres] ??= metres.ToString(System.Globalization.CultureInfo.InvariantCulture) : metres.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>"123m".</summary>
    public static string WithUnit(int metres) =>
        metres >= 0 && metres < Kept ? _withUnit[metres] ??= Plain(metres) + "m" : Plain(metres) + "m";
}
