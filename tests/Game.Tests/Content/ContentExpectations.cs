using Game.Garage;
using Game.Shell;
using Platform.Physics.Characters;
using Platform.Physics.Vehicles;

namespace Game.Tests.ContentLint;

/// <summary>
/// The content the game's code and its tests count on, as data. Extend it with the content:
/// a new scene adds its number and a <see cref="SceneExpectation"/>; a new string lookup in the
/// code adds a <see cref="CodeLookup"/> (the lint finds lookups in the sources and fails on one
/// that is missing here); a price or reward that changes changes here, on purpose.
/// </summary>
internal static class ContentExpectations
{
    /// <summary>
    /// The build list by number. Numbers are part of the save format and of the challenge flow
    /// (levels load by number, level L at L + 1), so a scene never moves once shipped.
    /// </summary>
    public static readonly (string Scene, int Number)[] SceneNumbers =
    [
        ("Boot", 0),
        ("MM", 1),
        ("Mode", 2),
        ("Menu", 3),
        ("Loading", 4),
        ("Hillside", 5),
        ("UiSample", 6),
        ("TestTrack", 7),
        ("JeepSelection", 8),
        ("SpawnTest", 9),
        ("PcSettings", 10),
        ("DrovikGame", 11),
        ("StoryStage", 12),
        ("WinchYard", 13),
        ("PropsYard", 14),
        ("OpenWorld", 15),
        ("GamePlay", 16),
        ("CutsceneStage", 17),
        ("FreeRoamYard", 18),
        ("AutopilotYard", 19),
    ];

    /// <summary>Scenes the code names before they are built; the title checks each is in the build before loading it.</summary>
    public static readonly string[] ScenesToCome = [];

    /// <summary>Every string lookup in the game's code, with the component that makes it.</summary>
    public static readonly CodeLookup[] Lookups =
    [
        new(LookupKind.Tag, "Player", typeof(SoundPlayer)),
        new(LookupKind.Tag, "Player", typeof(WindSounder)),
        new(LookupKind.Tag, "door", typeof(VehicleEntryPoint)),
        new(LookupKind.Tag, "Terrain", typeof(GliderController)),
        new(LookupKind.Name, "Canvas", typeof(LevelButton)),
        new(LookupKind.Name, "Crow(Clone)", typeof(OrvelMenuIK)),
        new(LookupKind.Scene, "MM", typeof(JeepSelection)),
        new(LookupKind.Scene, "MM", typeof(MM)),
        new(LookupKind.Scene, "MM", typeof(MainMenu)),
        new(LookupKind.Scene, "Mode", typeof(MM)),
        new(LookupKind.Scene, "JeepSelection", typeof(MM)),
        new(LookupKind.Scene, "JeepSelection", typeof(SelectCar)),
        new(LookupKind.Scene, "Loading", typeof(MainMenu)),
        new(LookupKind.Scene, "GamePlay", typeof(MM)),
        new(LookupKind.Scene, "OpenWorld", typeof(MM)),
        new(LookupKind.Scene, "MM", typeof(Game.Story.StoryManager)),
        new(LookupKind.Name, "InfoText", typeof(Game.Story.Speakers)),
        new(LookupKind.Name, "Canvas", typeof(Game.Vehicle.Targetter)),
        new(LookupKind.Tag, "Water", typeof(Game.Vehicle.VehicleSound)) { WhereThere = true },
        new(LookupKind.Tag, "Vehicle", typeof(Game.Freeplay.LandSlidingScript)) { WhereThere = true },
        new(LookupKind.Tag, "door", typeof(Game.Autopilot.WalkController)) { WhereThere = true },
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.WoodFinishLevel)) { WhereThere = true },
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.StuntMissionFailCheck)) { WhereThere = true },
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.StuntFinishLevel)) { WhereThere = true },
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.TimeTrailFinishLevel)) { WhereThere = true },
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.MissionMarker)) { WhereThere = true },
        new(LookupKind.Tag, "Player", typeof(Game.Freeplay.Parking)) { WhereThere = true },
        new(LookupKind.Tag, "Player", typeof(Game.Freeplay.CarFreer)),
        new(LookupKind.Tag, "Body", typeof(Game.Freeplay.RockFinishLevel)) { WhereThere = true },
        // The drive selector of the challenge levels, yet to come.
        new(LookupKind.Name, "TorqShift", typeof(Game.Guidance.tutroail_1)),
        new(LookupKind.Name, "InfoText", typeof(Game.Story.TranslateME)),
        new(LookupKind.Tag, "Player", typeof(Game.Story.l2s6zilboz)),
        new(LookupKind.Tag, "Player", typeof(Game.Story.KeldoIkControl)),
        new(LookupKind.Name, "Canvas", typeof(Game.Freeplay.RainStarter)),
        new(LookupKind.Name, "Canvas", typeof(Game.Vehicle.TreeDetector)),
    ];

    /// <summary>
    /// Components whose object references the scenes set: every public field holding an object,
    /// a component or an array of them, but for the optional ones. A line with a scene applies
    /// there and takes the place of the type's general line.
    /// </summary>
    public static readonly Wiring[] Wired =
    [
        new(typeof(JeepSelection)),
        new(typeof(SH_Customizatoin)),
        new(typeof(BtnReference)),
        new(typeof(BuybtnValueRef)),
        new(typeof(ThumbnailPaint)),
        new(typeof(JeepHolderManage)),
        new(typeof(InAd)),
        new(typeof(RateScript)),
        new(typeof(MM), "MM"),
        // The mode menu has no exit prompt and no touch-to-play cover.
        new(typeof(MM), "Mode") { Optional = ["exitPanel", "taptoPlay"] },
        new(typeof(UIManager), "JeepSelection"),
        // Outside the garage the coin read-out is all a scene's UIManager serves.
        new(typeof(UIManager)) { Only = ["Cointext"] },
        // Documented as unused: the free ride is a UI card with no sprite or collider.
        new(typeof(DailyWaitScipt)) { Optional = ["sr", "col"] },
        // The phone layout's marks and outlines: the desktop panel shows state with its own marks.
        new(typeof(Options1)) { Optional = ["VibrationOn", "VibrationOff", "off_Btn_Sound", "on_Btn_Sound", "low", "medium", "high", "arrow", "steering", "tilt", "outline", "outline1"] },
    ];

    /// <summary>Fields that name a scene to load, set in the scenes: each must name a scene of the build (or one to come).</summary>
    public static readonly (Type Component, string Field)[] SceneNameFields =
    [
        (typeof(Splash), nameof(Splash.titleScene)),
        (typeof(AsyncLoading), nameof(AsyncLoading.SceneName)),
    ];

    const string Garage = "GarageCanvas/Overall_UI/";
    const string Shop = "GarageCanvas/CustomizationPanel/";

    /// <summary>Per scene, what the code, the tests and the menus' buttons reach by name, path or tag.</summary>
    public static readonly SceneExpectation[] Scenes =
    [
        new("Boot") { Names = ["Diagnostics", "Main Camera"], Tags = ["MainCamera"], SettleSeconds = 0f },
        new("MM")
        {
            Paths =
            [
                "Canvas/MainMenu", "Canvas/MainMenu/TapToPlay", "Canvas/MainMenu/Logo/Title",
                "Canvas/MainMenu/Buttons/STARTButton", "Canvas/MainMenu/Buttons/GARAGEButton", "Canvas/MainMenu/Buttons/SETTINGSButton",
                "Canvas/MainMenu/Buttons/RATEUSButton", "Canvas/MainMenu/Buttons/EXITButton",
                "Canvas/MainMenu/FreeRide/Offer/GetRide", "Canvas/MainMenu/FreeRide/Active",
                "Settings/Card/Close", "Settings/Card/PrivacyPolicy", "ExitPanel/Card/Yes", "ExitPanel/Card/No",
                "Rating/RatePanel/Card/Never", "Rating/RatePanel/Card/Later", "Rating/RatePanel/Card/Rate",
                "Promotion/InAdPanel/Card/Close", "Promotion/InAdPanel/Card/Open",
                "LoadingPanel/Counter", "LoadingPanel/Percent", "Notice/Card/Message",
            ],
            Tags = ["MainCamera", "Player"],
            // The crow flies in after the start.
            SettleSeconds = 4f,
        },
        new("Mode") { Paths = ["Canvas/ModeMenu/BackButton", "Canvas/ModeMenu/ChallengeButton", "Canvas/ModeMenu/StoryButton"] },
        new("Menu") { Paths = ["StageMain/CloseButton", "StageMain/Pages/ComingSoon"] },
        new("Loading"),
        new("Hillside") { Tags = ["MainCamera"] },
        new("UiSample") { Names = ["Diagnostics"] },
        new("TestTrack")
        {
            Names = ["PlayerCar", "Driver", "Mud", "Terrain"],
            Tags = ["Player", "MainCamera", "Terrain", "Mud", "door", "Tree"],
            Components = [("PlayerCar", typeof(WorldEdge)), ("PlayerCar", typeof(VehicleController))],
        },
        new("JeepSelection")
        {
            Paths =
            [
                Garage + "Back", Garage + "LeftArrow", Garage + "RightArrow", Garage + "InfoPanel/JeepName",
                Garage + "Actions/Lock_btn", Garage + "Actions/Unlock_btn", Garage + "Actions/custimization", Garage + "Actions/carPriceBar/carPrice",
                .. Enumerable.Range(0, 5).Select(i => $"{Garage}Thumbnails/Thumb{i}/Picture/Paint"),
                Shop + "Done", Shop + "TuningTabs/TuningWHEELS", Shop + "TuningTabs/TuningSETUP", Shop + "TuningTabs/TuningASSISTS", Shop + "TuningTabs/TuningCOLOURS",
                Shop + "WHEELSMenu/SaveCamber", Shop + "WHEELSMenu/SaveSpring",
                .. Enum.GetValues<CustomCategory>().Select(c => $"{Shop}Categories/Tab{(int)c}"),
                .. Enum.GetValues<CustomCategory>().Select(c => $"{Shop}Panel{(int)c}/BuyButton"),
                .. Enum.GetValues<CustomCategory>().Select(c => $"{Shop}Panel{(int)c}/Items/Item0/Button"),
            ],
            Tags = ["Player"],
        },
        new("SpawnTest") { Names = ["JeepHolder", "SpawnPoint0", "SpawnPoint1", "SpawnPoint2"], Tags = ["Player"] },
        new("PcSettings"),
        new("DrovikGame") { Names = ["GameObjectOnOf", "AllGameObjectOnOF"] },
        new("StoryStage")
        {
            Names = ["StoryManager", "DayDirector", "InfoText", "StoryCanvas", "ThirdPersonPlayer", "camThirdPerson"],
            Paths = ["PausePanel/Card/ResumeButton", "ShopPanel/Card/FuelOffer", "FuelConfirmation/Card/YesButton", "NotEnoughDialog/Message"],
            Tags = ["Player", "Terrain"],
        },
        new("WinchYard") { Names = ["Canvas"], Tags = ["Player", "Tree"] },
        new("PropsYard"),
        new("OpenWorld")
        {
            Names = ["days[0]", "days[6]", "Envioment[1]", "trafficeManagers", "GarageStage", "MiniGameStage"],
            Tags = ["Terrain", "Tree", "Player", global::Content.Story.ScenicPoints.Tag, .. global::Content.World.OpenWorldOverlay.Tags],
        },
        new("GamePlay") { Tags = ["Terrain", "Tree", "Player"] },
        new("FreeRoamYard") { Tags = ["Terrain", "Player"] },
        new("AutopilotYard") { Tags = ["Terrain", "Player"] },
        new("CutsceneStage")
        {
            Names = ["StoryManager", "DayDirector", "CutsceneReel", "GarageDoor"],
            Paths = ["toolImage/Card/PayButton", "image/Menu1/Card/Items/Meal0", "image/Menu2/Card/BackButton", "foodPanel/Card/OkButton", "AgainBoat_UI/Card/LeaveButton"],
            Tags = ["Player", "Terrain"],
        },
    ];

    /// <summary>One jeep of the roster: its price and the price of an item of each category (1 to 21) on it.</summary>
    public sealed record RosterEntry(string Name, int Price, int[] PartPrices);

    /// <summary>The garage economy: a new player's 500 coins buy parts for the starter jeep, and each jeep costs a few days of rewards more than the last.</summary>
    public static readonly RosterEntry[] Roster =
    [
        new("TRAIL CUB", 0, [250, 150, 150, 150, 100, 75, 150, 150, 200, 150, 300, 150, 150, 75, 75, 450, 150, 50, 50, 100, 200]),
        new("RIDGE RUNNER", 4000, [450, 300, 300, 300, 200, 150, 300, 300, 400, 300, 600, 300, 300, 150, 150, 900, 300, 100, 100, 200, 400]),
        new("MUD BADGER", 9000, [700, 450, 450, 450, 300, 225, 450, 450, 600, 450, 900, 450, 450, 225, 225, 1350, 450, 150, 150, 300, 600]),
        new("TIMBER WOLF", 16000, [900, 600, 600, 600, 400, 300, 600, 600, 800, 600, 1200, 600, 600, 300, 300, 1800, 600, 200, 200, 400, 800]),
        new("GOLIATH 6X6", 30000, [1400, 900, 900, 900, 600, 450, 900, 900, 1200, 900, 1800, 900, 900, 450, 450, 2700, 900, 300, 300, 600, 1200]),
    ];

    /// <summary>Coins on the first launch.</summary>
    public const int FirstLaunchCoins = 500;

    /// <summary>Whole hours a daily free ride lasts before it is taken back (from the 25th hour on).</summary>
    public const int FreeRideHours = 24;
}
