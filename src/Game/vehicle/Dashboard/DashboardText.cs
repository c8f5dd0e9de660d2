namespace Game.Vehicle;

/// <summary>The dashboard's texts: the speed rounded down, and the gear letter.</summary>
public static class DashboardText
{
    static readonly string[] DriveGears = ["D1", "D2", "D3", "D4", "D5", "D6", "D7", "D8", "D9"];

    /// <summary>Speeds this close to zero are a jeep at rest rocking on its springs, shown as 0 (km/h).</summary>
    public const float AtRest = 0.1f;

    /// <summary>The whole number a speed shows as: always rounded down (49.9 is 49, -0.5 is -1).</summary>
    public static int ShownSpeed(float speed) => MathF.Abs(speed) < AtRest ? 0 : (int)MathF.Floor(speed);

    /// <summary>
    /// The gear read-out: "P" parked, else "R" reversing, else "H" with the extra axle driven, else
    /// "N" in neutral, else "D" and the gear counted from 1.
    /// </summary>
    public static string Gear(bool park, bool reverse, bool extraAxle, bool neutral, int currentGear)
    {
        if (park) return "P";
        if (reverse) return "R";
        if (extraAxle) return "H";
        if (neutral) return "N";
        int n = currentGear + 1;
        return n >= 1 && n <= DriveGears.Length ? DriveGears[n - 1] : "D" + n;
    }
}
