using Platform.Hosting;

namespace Game.Shell;

/// <summary>Shared state of one launch: the jeep to drive and the flags that steer the next scene load.</summary>
public static class GameConstant
{
    public static int currentPreviewVehicle;
    public static int lockOrUnlockVehicles;
    public static bool isCompleteorNo;
    public static int textureIndex;
    public static int vehinhleIndex;
    public static int wheelIndex;
    public static int colorIndex;
    public static int skinIndex;
    public static bool mode;
    public static bool raceMode;
    public static bool minigame;
    public static bool isDayCompleteOrNo;
    public static bool animPlay;
    public static bool fuelfalse;

    static GameConstant() => Engine.OnReset(Clear);

    internal static void Clear()
    {
        currentPreviewVehicle = 0;
        lockOrUnlockVehicles = 0;
        isCompleteorNo = false;
        textureIndex = 0;
        vehinhleIndex = 0;
        wheelIndex = 0;
        colorIndex = 0;
        skinIndex = 0;
        mode = false;
        raceMode = false;
        minigame = false;
        isDayCompleteOrNo = false;
        animPlay = false;
        fuelfalse = false;
    }

    /// <summary>Makes sure the launch reset is registered (the first scene calls it).</summary>
    internal static void Touch() { }
}
