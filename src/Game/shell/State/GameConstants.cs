using Platform.Core;
using Platform.Hosting;

namespace Game.Shell;

/// <summary>
/// Shared state of one launch, carried as statics on a component class (its instances do nothing).
/// Zero at launch; survives scene loads.
/// </summary>
public sealed class GameConstants : Component
{
    public static Mode gameMode;
    public static RewardType rewardType;
    public static int currentLevel;
    public static int currenttrailer;
    public static int controller;
    public static int freeRideVehicleIndx;
    public static DateTime timeStartedForFreeDrive;
    public static bool trailerAttached;
    public static int wheelIndex;

    // A new launch in the same process (tests, restarts) must start zeroed like a fresh one.
    static GameConstants() => Engine.OnReset(Clear);

    internal static void Clear()
    {
        gameMode = default;
        rewardType = default;
        currentLevel = 0;
        currenttrailer = 0;
        controller = 0;
        freeRideVehicleIndx = 0;
        timeStartedForFreeDrive = default;
        trailerAttached = false;
        wheelIndex = 0;
    }

    /// <summary>Makes sure the launch reset is registered (the first scene calls it).</summary>
    internal static void Touch() { }
}
