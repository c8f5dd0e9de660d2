namespace Game.Garage;

/// <summary>Facts about the categories that do not depend on a jeep: their order, kinds and record member names.</summary>
public static class CustomCategories
{
    /// <summary>All 21 categories in record order.</summary>
    public static IReadOnlyList<CustomCategory> All { get; } = Enum.GetValues<CustomCategory>();

    /// <summary>Categories 2 to 10: one part out of a list of templates.</summary>
    public static bool IsListPart(CustomCategory c) => c >= CustomCategory.Fenders && c <= CustomCategory.SpareWheelHolder;

    /// <summary>Categories 11 to 17: a single template, fitted when the index is 0 or more.</summary>
    public static bool IsSinglePart(CustomCategory c) => c >= CustomCategory.Cage && c <= CustomCategory.WindshieldProtection;

    /// <summary>Categories 2 to 17: parts hung under a mount point.</summary>
    public static bool IsMountedPart(CustomCategory c) => IsListPart(c) || IsSinglePart(c);

    /// <summary>
    /// Whether the unlock operation appends only indices of 0 or more (parts and body colour);
    /// wheels, calipers, windows and vinyls append whatever they get.
    /// </summary>
    public static bool UnlockNeedsIndex(CustomCategory c) => IsMountedPart(c) || c == CustomCategory.BodyColor;

    /// <summary>Name of the selected-index member in the record and the save file.</summary>
    public static string SelectedMember(CustomCategory c) => SelectedNames[(int)c - 1];

    /// <summary>Name of the bought-list member in the record and the save file.</summary>
    public static string UnlockedMember(CustomCategory c) => UnlockedNames[(int)c - 1];

    static readonly string[] SelectedNames =
    [
        "selectedWheel", "selectedFendor", "selectedFrontBubmer", "selectedRearBumber", "selectedExautsPipe",
        "selectedHorns", "selectedRoofLights", "selectedRunningBoards", "selectedSmokals", "selectedSpareWheelHolder",
        "selectedCages", "selectedFrontLightParent", "selectedGunRackParent", "selectedJackParent", "selectedRepairParent",
        "selectedWinchParent", "selectedWinchShieldProtectionParent", "selectedCaliper", "selectedWindow",
        "selectedBodyColor", "selectedBodyTexture",
    ];

    static readonly string[] UnlockedNames =
    [
        "unlockedWheel", "unlockedFendor", "unlockedFrontBubmer", "unlockedRearBubmer", "unlockExautsPipe",
        "unlockHorns", "unlockRoofLights", "unlockRunningBoard", "unlockSmorkels", "unlockSpareWheelHolder",
        "unlockCages", "unlockFrontLightParent", "unlockGunRackParent", "unlockJackParent", "unlockRepairPack",
        "unlockWinchParent", "unlockWinchShieldProtectionParent", "unlockedCaliper", "unlockedWindow",
        "unlockedBodyColor", "unlockedBodyTexture",
    ];

    /// <summary>Name of the flag member that says the body shows a vinyl.</summary>
    public const string IsTextureMember = "isTexture";

    /// <summary>Name of the flag member kept for the record's owner state.</summary>
    public const string CarIsUnlockedMember = "carIsUnlocked";
}
