using System.Globalization;

namespace Game.Shell;

/// <summary>
/// Every key the game keeps in the progress store. Fixed keys are constants named as the key;
/// keys built at run time append the decimal number to a fixed text ("Car" + 3 = "Car3").
/// </summary>
public static class ProgressKeys
{
    // Economy
    public const string Coins = "Coins";
    public const string Money = "Money";
    public const string Dollor = "Dollor";

    // Launch, prompts and promotions
    public const string First = "First";
    public const string LastUnlockCar = "LastUnlockCar";
    public const string CurrentGraphicsLevel = "CurrentGraphicsLevel";
    public const string CurrentControllerType = "CurrentControllerType";
    public const string QualityIndex = "QualityIndex";
    public const string InAd = "InAd";
    public const string neverrate = "neverrate";

    // Settings
    public const string Master = "Master";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string UISound = "UISound";
    public const string SpeedOMeter = "SpeedOMeter";
    public const string SpeedUnit = "SpeedUnit";
    public const string Fps = "Fps";
    public const string Stearing = "Stearing";
    public const string Race = "Race";
    public const string StearingSet = "StearingSet";
    public const string JaroSeting = "JaroSeting";
    public const string GassBtn = "GassBtn";

    // Title menu, level select and challenge levels
    public const string LoadLevel = "LoadLevel";
    public const string Stage = "Stage";
    public const string PlayedLastlevel = "PlayedLastlevel";
    public const string firsttime = "firsttime";
    public const string LevelUnlocked = "LevelUnlocked";
    public const string level_pack_2 = "level_pack_2";
    public const string CheckPoint = "CheckPoint";
    public const string PPX = "PPX", PPY = "PPY", PPZ = "PPZ";
    public const string PRX = "PRX", PRY = "PRY", PRZ = "PRZ";

    // Free roam
    public const string TimeTrail = "TimeTrail";
    public const string WoodCarry = "WoodCarry";
    public const string RocksCarry = "RocksCarry";
    public const string Stunt = "Stunt";
    public const string FreeRide = "FreeRide";
    public const string FreeRideCollectedTime = "FreeRideCollectedTime";
    public const string FreeRideVehicleIndx = "FreeRideVehicleIndx";

    // Story
    public const string Days = "Days";
    public const string shop = "shop";
    public const string TollCheckPoint = "TollCheckPoint";

    // Garage
    /// <summary>"Car" with no number: the roster index last shown in the garage.</summary>
    public const string LastShownCar = "Car";
    public const string SelectedVehicle = "SelectedVehicle";

    static string N(string prefix, int n) => prefix + n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Non-zero = jeep n owned.</summary>
    public static string Car(int n) => N("Car", n);
    public static string Lock(int n) => N("lock", n);
    /// <summary>1 = story day n unlocked.</summary>
    public static string StoryMode(int n) => N("StoryMode", n);
    /// <summary>Highest stage unlocked in level n (present = at least stage 0).</summary>
    public static string Level(int n) => N("Level", n);
    public static string LevelStars(int n) => N("Level", n) + "stars";
    public static string LevelCompleted(int n) => N("Level", n) + "completed";
    public static string LastUpgrade(int n) => N("LastUpgrade", n);
    public static string TPX(int i) => N("TPX", i);
    public static string TPY(int i) => N("TPY", i);
    public static string TPZ(int i) => N("TPZ", i);
    public static string TRX(int i) => N("TRX", i);
    public static string TRY(int i) => N("TRY", i);
    public static string TRZ(int i) => N("TRZ", i);
}
