namespace Game.Story;

/// <summary>The story's top speed (km/h) and mass (kg) for each jeep of the roster.</summary>
public static class JeepHandling
{
    static readonly (float TopSpeed, float Mass)[] ByRoster =
    [
        (60f, 2000f),
        (60f, 2500f),
        (65f, 2000f),
        (60f, 2000f),
    ];

    public static (float TopSpeed, float Mass) For(int rosterIndex) =>
        rosterIndex >= 0 && rosterIndex < ByRoster.Length ? ByRoster[rosterIndex] : (70f, 2000f);
}
